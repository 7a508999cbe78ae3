namespace Ostrel.Platform.Diagnostics;

/// <summary>A sink that keeps every line in memory, for tests: <c>Entries</c>, <c>Contains</c>, <c>Clear</c>.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = new();
    private int errorCount;

    /// <summary>The number of Error lines written so far (cheap to poll every frame).</summary>
    public int ErrorCount => Volatile.Read(ref errorCount);

    /// <summary>A snapshot of the lines written so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries) return entries.ToArray();
        }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        lock (entries)
        {
            entries.Add(new LogEntry(level, message));
            if (level == LogLevel.Error) errorCount++;
        }
    }

    /// <summary>Whether any line of the given level contains <paramref name="fragment"/> (ordinal).</summary>
    public bool Contains(LogLevel level, string fragment)
    {
        lock (entries)
        {
            foreach (LogEntry e in entries)
                if (e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>Whether any line of any level contains <paramref name="fragment"/> (ordinal).</summary>
    public bool ContainsAnywhere(string fragment)
    {
        lock (entries)
        {
            foreach (LogEntry e in entries)
                if (e.Message.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>Forgets every line.</summary>
    public void Clear()
    {
        lock (entries)
        {
            entries.Clear();
            errorCount = 0;
        }
    }
}
