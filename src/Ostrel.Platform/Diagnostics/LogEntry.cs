namespace Ostrel.Platform.Diagnostics;

/// <summary>One diagnostic line kept by <see cref="MemoryLogSink"/>.</summary>
/// <param name="Level">Its severity.</param>
/// <param name="Message">Its text.</param>
public readonly record struct LogEntry(LogLevel Level, string Message);
