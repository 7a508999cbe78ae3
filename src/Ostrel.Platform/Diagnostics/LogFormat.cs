using System.Globalization;

namespace Ostrel.Platform.Diagnostics;

/// <summary>The text layout of a diagnostic line, shared by the sinks that write text.</summary>
internal static class LogFormat
{
    /// <summary>"2024-05-01 12:00:00.000 WARN  message" in the invariant culture, local time.</summary>
    public static string Line(DateTime local, LogLevel level, string message)
    {
        string tag = level switch
        {
            LogLevel.Info => "INFO ",
            LogLevel.Warn => "WARN ",
            _ => "ERROR",
        };
        return local.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + tag + " " + message;
    }
}
