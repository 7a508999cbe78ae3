namespace Ostrel.Game;

/// <summary>
/// What the start-up checks found: errors (the game cannot start; each line names the file or setting, the
/// row and the reason) and warnings (it starts, but the player will miss something, such as a language).
/// </summary>
public sealed class StartUpReport
{
    /// <summary>The exit code of a program whose start-up was refused.</summary>
    public const int RefusedExitCode = 4;

    private readonly List<string> errors = new();
    private readonly List<string> warnings = new();

    /// <summary>Faults that stop the start.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>Faults the game starts with.</summary>
    public IReadOnlyList<string> Warnings => warnings;

    /// <summary>Whether the game may start.</summary>
    public bool Ok => errors.Count == 0;

    /// <summary>0 when the game may start, else <see cref="RefusedExitCode"/>.</summary>
    public int ExitCode => Ok ? 0 : RefusedExitCode;

    /// <summary>Adds a fault that stops the start.</summary>
    public void Error(string line) => errors.Add(line);

    /// <summary>Adds a fault the game starts with.</summary>
    public void Warn(string line) => warnings.Add(line);
}
