/*
 * Checks that LogOnce tells a line once per run, where a run lasts as long as a HeadlessHost. The
 * tests collect output in a memory sink and compare it with the exact entries expected, across two
 * runs and outside any run. Repeats must also cost no allocation, so such calls can sit in code
 * that runs every frame.
 */
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;

namespace Ostrel.Platform.Tests.Diagnostics;

public class LogOnceTests
{
    [Fact]
    public void A_key_is_told_once_a_run_for_each_teller_and_again_in_a_new_run()
    {
        var sink = new MemoryLogSink();
        using (LogSinks.Use(sink))
        {
            using (new HeadlessHost(1f / 60f))
            {
                for (int i = 0; i < 3; i++)
                {
                    LogOnce.Warn("keeper", "spike", "no spike row");
                    // Same key as the keeper's line, but another teller, so both are told.
                    LogOnce.Info("hero", "spike", "no spike sensor");
                    LogOnce.NotYet("hero", "the drone", "the hero skips it");
                    LogOnce.Info("menus", "the scene has no menu window");
                }
            }
            // A second host starts a new run, so the keeper's line is told again and becomes the
            // fifth entry.
            using (new HeadlessHost(1f / 60f)) LogOnce.Warn("keeper", "spike", "no spike row");
        }
        Assert.Equal(
            new[]
            {
                new LogEntry(LogLevel.Warn, "keeper: no spike row"),
                new LogEntry(LogLevel.Info, "hero: no spike sensor"),
                new LogEntry(LogLevel.Info, "hero: the drone is not built yet; the hero skips it"),
                new LogEntry(LogLevel.Info, "menus: the scene has no menu window"),
                new LogEntry(LogLevel.Warn, "keeper: no spike row"),
            },
            sink.Entries);
    }

    [Fact]
    public void Outside_a_run_nothing_is_told_and_a_repeated_line_allocates_nothing()
    {
        var sink = new MemoryLogSink();
        using (LogSinks.Use(sink))
        {
            LogOnce.Warn("keeper", "spike", "no spike row");
            Assert.Empty(sink.Entries);
            using var host = new HeadlessHost(1f / 60f);
            // The first call uses up the key, so the measured calls below are repeats.
            LogOnce.NotYet("hero", "the drone", "the hero skips it");
            Assert.Equal(0, Ostrel.Tests.Shared.Allocations.Least(() => LogOnce.NotYet("hero", "the drone", "the hero skips it")));
        }
        // The warning given before the host existed is dropped, not held back for the run.
        Assert.Single(sink.Entries);
    }
}
