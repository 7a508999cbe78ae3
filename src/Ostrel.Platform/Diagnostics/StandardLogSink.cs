using System.Text;

namespace Ostrel.Platform.Diagnostics;

/// <summary>
/// The default sink of a desktop run: every line goes to standard error and to the file
/// <c>ostrel.log</c> (<see cref="FileName"/>) in the persistent data folder. The log of the previous run is
/// kept as <c>ostrel.prev.log</c> (<see cref="PreviousFileName"/>) so a crash can be looked at after a
/// restart, and the file never grows past one run. When the file cannot be opened the sink writes to
/// standard error only.
/// </summary>
public sealed class StandardLogSink : ILogSink, IDisposable
{
    /// <summary>The log file's name in the data folder: "ostrel.log".</summary>
    public const string FileName = "ostrel.log";

    /// <summary>The previous run's log: "ostrel.prev.log".</summary>
    public const string PreviousFileName = "ostrel.prev.log";

    private readonly object gate = new();
    private readonly TextWriter console;
    private StreamWriter? file;

    /// <summary>
    /// Opens the sink. <paramref name="dataFolder"/> null writes to the console only;
    /// <paramref name="console"/> defaults to <see cref="Console.Error"/>.
    /// </summary>
    public StandardLogSink(string? dataFolder, TextWriter? console = null)
    {
        this.console = console ?? Console.Error;
        if (dataFolder == null) return;
        try
        {
            Directory.CreateDirectory(dataFolder);
            string path = Path.Combine(dataFolder, FileName);
            if (File.Exists(path)) File.Move(path, Path.Combine(dataFolder, PreviousFileName), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            this.console.WriteLine("log file not opened in " + dataFolder + ": " + e.Message);
        }
    }

    /// <summary>The full path of the log file, or null when the sink writes to the console only.</summary>
    public string? FilePath { get; }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        string line = LogFormat.Line(DateTime.Now, level, message);
        lock (gate)
        {
            console.WriteLine(line);
            if (file == null) return;
            try
            {
                file.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not take the game down; the console still has the line.
                file.Dispose();
                file = null;
            }
        }
    }

    /// <summary>Closes the log file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
