using System.Text;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Desktop;

/// <summary>
/// The log of a desktop run: every line to the log file given with --log (as "[Level] message"), warnings
/// and errors also to standard error. Counts the errors so the exit code can tell a clean run.
/// </summary>
internal sealed class DesktopLog : ILogSink, IDisposable
{
    private readonly object gate = new();
    private StreamWriter? file;

    public DesktopLog(string? path)
    {
        if (path == null) return;
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
    }

    /// <summary>The number of error lines written.</summary>
    public int Errors { get; private set; }

    public void Write(LogLevel level, string message)
    {
        string line = $"[{level}] {message}";
        lock (gate)
        {
            if (level == LogLevel.Error) Errors++;
            if (level >= LogLevel.Warn) Console.Error.WriteLine(line);
            try { file?.WriteLine(line); }
            catch (IOException) { file?.Dispose(); file = null; }
        }
    }

    public void Dispose()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }
}
