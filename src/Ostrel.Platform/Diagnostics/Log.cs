namespace Ostrel.Platform.Diagnostics;

/// <summary>
/// The diagnostic log: <c>Log.Info</c>, <c>Log.Warn</c>, <c>Log.Error</c> write to <see cref="LogSinks.Current"/>.
/// Lines are never shown to players and never carry secrets (use <see cref="Secret.Mask"/>).
/// </summary>
public static class Log
{
    /// <summary>Records normal progress.</summary>
    public static void Info(string message) => LogSinks.Current.Write(LogLevel.Info, message);

    /// <summary>Records something unexpected that the program works around.</summary>
    public static void Warn(string message) => LogSinks.Current.Write(LogLevel.Warn, message);

    /// <summary>Records a failure.</summary>
    public static void Error(string message) => LogSinks.Current.Write(LogLevel.Error, message);
}
