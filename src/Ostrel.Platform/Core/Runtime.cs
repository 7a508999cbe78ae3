using Ostrel.Platform.Random;

namespace Ostrel.Platform.Core;

/// <summary>
/// The ambient run: time, scenes, services and the shared random source of one host. Every static
/// <c>Instance</c> of the game resolves through <see cref="Current"/>, so each host (and each test) has its own.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> current = new();

    /// <summary>The runtime of the calling host; throws when no host was created.</summary>
    public static Runtime Current => current.Value ?? throw new InvalidOperationException("no runtime: create a host first");

    /// <summary>The runtime of the calling host, or null.</summary>
    public static Runtime? CurrentOrNull => current.Value;

    /// <summary>The run-wide shared random generator; reseed it for repeatable runs.</summary>
    public Rng Random { get; } = new(Environment.TickCount);

    /// <summary>Makes this runtime the ambient one of the calling flow.</summary>
    public void MakeCurrent() => current.Value = this;

    /// <inheritdoc />
    public void Dispose()
    {
        if (current.Value == this) current.Value = null;
    }
}
