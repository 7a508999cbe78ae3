using Ostrel.Platform.Diagnostics;

namespace Ostrel.Platform.Core;

/// <summary>Level helpers for any log sink.</summary>
public static class LogSinkExtensions
{
    /// <summary>Writes an information line.</summary>
    public static void Info(this ILogSink log, string message) => log.Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warn(this ILogSink log, string message) => log.Write(LogLevel.Warn, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(this ILogSink log, string message) => log.Write(LogLevel.Error, message);

    /// <summary>Whether a memory sink holds an error line.</summary>
    public static bool HasErrors(this MemoryLogSink log)
    {
        foreach (var e in log.Entries) if (e.Level == LogLevel.Error) return true;
        return false;
    }
}
