namespace Ostrel.Platform.Diagnostics;

/// <summary>Severity of a diagnostic line (<c>Info</c>, <c>Warn</c>, <c>Error</c>).</summary>
public enum LogLevel
{
    /// <summary>Normal progress worth recording.</summary>
    Info = 0,

    /// <summary>Something unexpected that the program works around.</summary>
    Warn = 1,

    /// <summary>A failure: an operation could not do its work.</summary>
    Error = 2,
}
