/*
 * Checks where log lines end up and what may appear in them. LogSinks.Use sets the sink for the
 * calling flow until its scope is disposed, and the Log facade writes to whichever sink is current
 * there. StandardLogSink writes to the console and to a file in a folder, keeping the last run's
 * file under another name. The Secret tests cover masking values and telling secret setting names
 * from plain ones.
 */
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Tests.Storage;

namespace Ostrel.Platform.Tests.Diagnostics;

public class LogTests
{
    [Fact]
    public async Task Facade_writes_to_the_sink_of_the_calling_flow_only()
    {
        var mine = new MemoryLogSink();
        var other = new MemoryLogSink();
        using (LogSinks.Use(mine))
        {
            Log.Info("hello");
            Log.Warn("careful");
            // The task starts with the caller's execution context, and its own Use must change the
            // sink for the task alone. The line logged after the await shows that nothing leaked
            // back.
            await Task.Run(() =>
            {
                using (LogSinks.Use(other)) Log.Error("elsewhere");
            });
            Log.Error("broken");
        }
        Assert.Equal(
            new[] { new LogEntry(LogLevel.Info, "hello"), new LogEntry(LogLevel.Warn, "careful"), new LogEntry(LogLevel.Error, "broken") },
            mine.Entries);
        Assert.Single(other.Entries);
    }

    [Fact]
    public void Scope_restores_the_previous_sink()
    {
        var outer = new MemoryLogSink();
        var inner = new MemoryLogSink();
        using (LogSinks.Use(outer))
        {
            using (LogSinks.Use(inner)) Log.Info("in");
            Log.Info("out");
        }
        // Each sink holds a single line, so disposing the inner scope brought the outer sink back
        // and nothing was written to both.
        Assert.Equal("in", Assert.Single(inner.Entries).Message);
        Assert.Equal("out", Assert.Single(outer.Entries).Message);
    }

    [Fact]
    public void Standard_sink_writes_the_console_and_the_log_file_and_keeps_the_previous_run()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();
        // Disposed before the second sink is made, so its file is finished when it becomes the
        // previous run's.
        using (var first = new StandardLogSink(folder.Path, console)) first.Write(LogLevel.Warn, "first run");
        using (var sink = new StandardLogSink(folder.Path, console))
        {
            sink.Write(LogLevel.Error, "second run");
            Assert.Equal(Path.Combine(folder.Path, "ostrel.log"), sink.FilePath);
        }
        string now = File.ReadAllText(Path.Combine(folder.Path, StandardLogSink.FileName));
        string before = File.ReadAllText(Path.Combine(folder.Path, StandardLogSink.PreviousFileName));
        Assert.Contains("ERROR second run", now);
        Assert.DoesNotContain("first run", now);
        // Two spaces follow WARN because it is padded to the width of ERROR, which keeps messages
        // aligned.
        Assert.Contains("WARN  first run", before);
        Assert.Contains("second run", console.ToString());
    }

    [Fact]
    public void Standard_sink_without_a_usable_folder_still_writes_the_console()
    {
        using var folder = new TempFolder();
        // A plain file sits at the path given as the folder, so no log file can be created under
        // it.
        string blocked = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(blocked, "not a folder");
        var console = new StringWriter();
        using var sink = new StandardLogSink(blocked, console);
        sink.Write(LogLevel.Info, "still here");
        // A null FilePath tells the caller that only the console is being written.
        Assert.Null(sink.FilePath);
        Assert.Contains("still here", console.ToString());
    }

    [Theory]
    [InlineData(null, Secret.Empty)]
    [InlineData("", Secret.Empty)]
    [InlineData("0123456789abcdef", Secret.Hidden)]
    public void Mask_gives_nothing_of_the_value_away(string? value, string expected)
    {
        // Only empty or not empty may show; a filled value gives a fixed text, so not even its
        // length leaks.
        Assert.Equal(expected, Secret.Mask(value));
    }

    /// <summary>
    /// The telling word may sit inside a longer name and in lower case, as in "clientsecret".
    /// </summary>
    [Theory]
    [InlineData("CharacterFileKey", true)]
    [InlineData("ApiToken", true)]
    [InlineData("DbPassword", true)]
    [InlineData("clientsecret", true)]
    [InlineData("WebServer", false)]
    [InlineData("StorePage", false)]
    public void Secret_names(string name, bool secret) => Assert.Equal(secret, Secret.IsSecretName(name));
}
