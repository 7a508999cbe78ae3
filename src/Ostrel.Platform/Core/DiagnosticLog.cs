namespace Ostrel.Platform.Core;

/// <summary>Severity of a diagnostic line.</summary>
public enum LogLevel { Info, Warn, Error }

/// <summary>The diagnostic log of a run: for maintainers, never shown to players, never given secrets.</summary>
public interface IDiagnosticLog
{
    /// <summary>Writes one line.</summary>
    void Write(LogLevel level, string message);
}

/// <summary>Level helpers for any log.</summary>
public static class DiagnosticLogExtensions
{
    /// <summary>Writes an information line.</summary>
    public static void Info(this IDiagnosticLog log, string message) => log.Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warn(this IDiagnosticLog log, string message) => log.Write(LogLevel.Warn, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(this IDiagnosticLog log, string message) => log.Write(LogLevel.Error, message);
}

/// <summary>Writes warnings and errors to standard error.</summary>
public sealed class ConsoleLog : IDiagnosticLog
{
    /// <summary>The lowest level written.</summary>
    public LogLevel MinLevel { get; set; } = LogLevel.Warn;

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (level >= MinLevel) Console.Error.WriteLine($"[{level}] {message}");
    }
}

/// <summary>Keeps every line in memory, for tests and the smoke run.</summary>
public sealed class MemoryLog : IDiagnosticLog
{
    private readonly List<(LogLevel Level, string Message)> lines = new();

    /// <summary>The lines written so far.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (lines) return lines.ToArray(); } }

    /// <summary>Whether an error line was written.</summary>
    public bool HasErrors { get { lock (lines) return lines.Exists(static l => l.Level == LogLevel.Error); } }

    /// <inheritdoc />
    public void Write(LogLevel level, string message) { lock (lines) lines.Add((level, message)); }
}
