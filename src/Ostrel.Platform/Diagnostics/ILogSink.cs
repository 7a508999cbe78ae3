namespace Ostrel.Platform.Diagnostics;

/// <summary>
/// Receives diagnostic lines. Diagnostics are for maintainers only: they are never shown to players, and
/// callers never pass secrets (mask them with <see cref="Secret.Mask"/>).
/// </summary>
public interface ILogSink
{
    /// <summary>Records one line. Implementations must be safe to call from any thread.</summary>
    void Write(LogLevel level, string message);
}
