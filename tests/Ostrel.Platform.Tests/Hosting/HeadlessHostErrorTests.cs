/*
 * Checks that an Error line in the log makes a headless host throw UnexpectedErrorLogException,
 * either from the run call that was stepping frames or from Dispose when the line was written
 * outside them. Each test builds a host, plants failures with FailOn or logs directly, then looks
 * at the lines the exception carries. The host has to be built first, because neither FailOn nor
 * Log is told which host it works on. Hosts that are expected to throw are mostly disposed by
 * hand, so that the dispose is a step of the test.
 */
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;

namespace Ostrel.Platform.Tests.Hosting;

public class HeadlessHostErrorTests
{
    /// <summary>Logs an Error line in the update of the frame number given, once.</summary>
    private sealed class FailsOnFrame : Component
    {
        /// <summary>
        /// Compared with FrameCount inside Update, where the first frame already reads 1, so 3
        /// means the third update.
        /// </summary>
        public int Frame;
        public string Line = "";
        protected override void Update()
        {
            if (Runtime.Current.FrameCount == Frame) Log.Error(Line);
        }
    }

    private static void FailOn(int frame, string line)
    {
        // The fields are set after AddComponent returns, which is early enough: they are read in
        // Update, and that waits for the next RunFrames.
        var c = new GameObject("failing").AddComponent<FailsOnFrame>();
        c.Frame = frame;
        c.Line = line;
    }

    [Fact]
    public void An_error_line_fails_the_frame_it_was_written_in_and_names_the_line()
    {
        var host = new HeadlessHost();
        FailOn(3, "the floor lost its exit");
        host.RunFrames(2);
        // Frames 1 and 2 have passed cleanly, so this run meets the failing frame on its first
        // step, with four still to go.
        var e = Assert.Throws<UnexpectedErrorLogException>(() => host.RunFrames(5));
        Assert.Equal(new[] { "the floor lost its exit" }, e.Lines);
        Assert.Equal(3, host.Runtime.FrameCount); // stopped right after the frame, not at the end of the run
        host.Dispose(); // already reported: the dispose does not throw it again

        var waiting = new HeadlessHost();
        var fromCondition = Assert.Throws<UnexpectedErrorLogException>(() => waiting.RunUntil(() =>
        {
            // The condition runs between frames: a line logged at count 1 is reported by the frame
            // after it, hence the count of 2 below.
            if (waiting.Runtime.FrameCount == 1) Log.Error("from a condition");
            return false;
        }, maxFrames: 3));
        Assert.Equal(new[] { "from a condition" }, fromCondition.Lines);
        Assert.Equal(2, waiting.Runtime.FrameCount);
        waiting.Dispose();
    }

    [Fact]
    public void An_error_written_outside_the_frames_fails_on_dispose_and_warnings_never_do()
    {
        var host = new HeadlessHost();
        Log.Warn("only a warning");
        host.RunFrames(2);
        Log.Error("written by the test body");
        var e = Assert.Throws<UnexpectedErrorLogException>(host.Dispose);
        Assert.Contains("written by the test body", e.Message);
        Assert.Contains("ExpectError", e.Message); // says how to opt out
    }

    [Fact]
    public void An_expected_fragment_lets_only_its_lines_pass()
    {
        using (var host = new HeadlessHost().ExpectError("save unreadable"))
        {
            FailOn(1, "save unreadable: bad padding");
            host.RunFrames(3);
            Assert.True(host.Log.Contains(LogLevel.Error, "save unreadable"));
        }

        var other = new HeadlessHost().ExpectError("save unreadable");
        FailOn(1, "save unreadable: bad padding");
        FailOn(2, "shop row 7 has no price");
        // Frame 1 writes just the expected line and must pass; frame 2 writes the other one, which
        // alone may appear in the exception.
        other.RunFrames(1);
        var e = Assert.Throws<UnexpectedErrorLogException>(() => other.RunFrames(1));
        Assert.Equal(new[] { "shop row 7 has no price" }, e.Lines);
        other.Dispose();
    }

    [Fact]
    public void Expecting_any_error_lets_every_line_pass()
    {
        using var host = new HeadlessHost().ExpectErrors();
        FailOn(1, "first");
        FailOn(2, "second");
        host.RunFrames(3);
        Log.Error("outside");
        // Expected errors are still recorded: two from the frames and one from outside, which the
        // closing dispose must let pass as well.
        Assert.Equal(3, host.Log.Entries.Count(l => l.Level == LogLevel.Error));
    }
}
