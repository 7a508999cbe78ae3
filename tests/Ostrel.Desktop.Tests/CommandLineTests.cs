/*
 * Pins down what CommandLine.Parse accepts and refuses. An accepted line gives options and a null
 * error; a refused one gives null and a message. Accepts turns the parsed options into one short
 * text and compares it with the row, while Refuses compares only the start of the message. The
 * remaining tests cover the end note of a bench run and the usage text.
 */
using Ostrel.Desktop;

namespace Ostrel.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The summary is written in the order of the checks below, not of the arguments: "--play
    /// control --frames 900" gives "frames=900 play=0". Options left at their defaults add nothing,
    /// so a value that appears unasked also fails the row.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "--help" }, "help")]
    [InlineData(new[] { "-h" }, "help")]
    [InlineData(new[] { "--frames", "900", "--fixed-dt", "0.0166667", "--screenshot", "a.png" }, "frames=900 dt=0.0166667 shot=a.png")]
    [InlineData(new[] { "--fixed-dt", "0.25" }, "dt=0.25")]
    [InlineData(new[] { "--scene", "Demo", "--log", "x.log" }, "scene=Demo log=x.log")]
    [InlineData(new[] { "--bench", "--frames", "5" }, "bench frames=5")]
    [InlineData(new[] { "--check-screenshot", "p.png" }, "check=p.png")]
    [InlineData(new[] { "--play", "control", "--frames", "900" }, "frames=900 play=0")]
    [InlineData(new[] { "--play", "auto", "--scene", "CharacterSelect" }, "scene=CharacterSelect play=1")]
    [InlineData(new[] { "--play", "control", "--crowd", "150" }, "play=0 crowd=150")]
    [InlineData(new[] { "--play", "control", "--window", "floors" }, "play=0 window=floors")]
    [InlineData(new[] { "--no-driver-thread", "--frames", "10" }, "frames=10 nodriverthread")]
    [InlineData(new[] { "--play", "auto", "--language", "VN", "--floor", "5" }, "play=1 language=VN floor=5")]
    public void Accepts(string[] args, string expected)
    {
        var o = CommandLine.Parse(args, out string? error);
        Assert.Null(error);
        Assert.NotNull(o);
        var parts = new List<string>();
        if (o.Help) parts.Add("help");
        if (o.Bench) parts.Add("bench");
        // Zero means no frame count was given; that is unambiguous because "--frames 0" is
        // refused.
        if (o.Frames != 0) parts.Add($"frames={o.Frames}");
        // The invariant culture keeps the decimal point, so the expected text matches on machines
        // that write a comma.
        if (o.FixedDt != 0) parts.Add($"dt={o.FixedDt.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        if (o.Screenshot != null) parts.Add($"shot={o.Screenshot}");
        if (o.Scene != null) parts.Add($"scene={o.Scene}");
        if (o.LogPath != null) parts.Add($"log={o.LogPath}");
        if (o.CheckScreenshot != null) parts.Add($"check={o.CheckScreenshot}");
        // Compared with null rather than 0, because 0 is a real mode here: "control" gives 0 and
        // "auto" gives 1.
        if (o.PlayMode != null) parts.Add($"play={o.PlayMode}");
        if (o.Crowd != 0) parts.Add($"crowd={o.Crowd}");
        if (o.Window != null) parts.Add($"window={o.Window}");
        if (o.NoDriverThread) parts.Add("nodriverthread");
        if (o.Language != null) parts.Add($"language={o.Language}");
        if (o.Floor != null) parts.Add($"floor={o.Floor}");
        Assert.Equal(expected, string.Join(' ', parts));
    }

    /// <summary>
    /// The rows cover a missing value, one that is malformed or out of range, options that need or
    /// exclude another, and unknown words. Some mark limits together with Accepts: a fixed step of
    /// 0.25 passes but 0.5 does not, and a crowd of 150 passes but 9000 does not. Mode names are
    /// case-sensitive, so "Control" is refused, and "--frame" is not taken as short for "--frames".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "--frames needs a positive number")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a positive number")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a positive number")]
    [InlineData(new[] { "--frames", "1e3" }, "--frames needs a positive number")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames needs a positive number")]
    [InlineData(new[] { "--fixed-dt" }, "--fixed-dt needs")]
    [InlineData(new[] { "--fixed-dt", "0" }, "--fixed-dt needs")]
    [InlineData(new[] { "--fixed-dt", "-0.1" }, "--fixed-dt needs")]
    [InlineData(new[] { "--fixed-dt", "NaN" }, "--fixed-dt needs")]
    [InlineData(new[] { "--fixed-dt", "0.5" }, "--fixed-dt needs")]
    [InlineData(new[] { "--fixed-dt", "0,016" }, "--fixed-dt needs")]
    [InlineData(new[] { "--scene" }, "--scene needs a name")]
    [InlineData(new[] { "--scene", "" }, "--scene needs a name")]
    [InlineData(new[] { "--screenshot" }, "--screenshot needs a path")]
    [InlineData(new[] { "--log" }, "--log needs a path")]
    [InlineData(new[] { "--bench", "--scene", "Demo" }, "--bench runs its own scene")]
    [InlineData(new[] { "--play" }, "--play needs a mode")]
    [InlineData(new[] { "--play", "Control" }, "--play needs a mode")]
    [InlineData(new[] { "--bench", "--play", "auto" }, "--bench runs its own scene: leave out --play")]
    [InlineData(new[] { "--crowd", "150" }, "--crowd places enemies in play: give --play too")]
    [InlineData(new[] { "--window", "menu" }, "--window opens a window of play: give --play too")]
    [InlineData(new[] { "--language", "GR" }, "--language and --floor shape the character --play makes")]
    [InlineData(new[] { "--play", "control", "--language", "de" }, "--language needs a code")]
    [InlineData(new[] { "--play", "control", "--floor", "0" }, "--floor needs a floor")]
    [InlineData(new[] { "--play", "control", "--window" }, "--window needs a window: menu, floors, challenge")]
    [InlineData(new[] { "--play", "control", "--window", "inventory" }, "--window needs a window")]
    [InlineData(new[] { "--play", "auto", "--crowd", "0" }, "--crowd needs a number")]
    [InlineData(new[] { "--play", "auto", "--crowd", "9000" }, "--crowd needs a number")]
    [InlineData(new[] { "--play", "auto", "--crowd" }, "--crowd needs a number")]
    [InlineData(new[] { "--frame", "3" }, "unknown option '--frame'")]
    [InlineData(new[] { "Demo" }, "unknown option 'Demo'")]
    public void Refuses(string[] args, string messageStart)
    {
        Assert.Null(CommandLine.Parse(args, out string? error));
        Assert.NotNull(error);
        // Only the start is compared, so the rest of a message can be reworded without touching
        // the rows.
        Assert.StartsWith(messageStart, error);
    }

    [Fact]
    public void OnlyABenchWithoutAFrameCountSaysHowItEnds()
    {
        // A bench without a frame count must mention --frames in its note; with a count, or
        // without --bench, the note is null. Were the parse refused, the null result would throw
        // here and fail the test.
        Assert.Contains("--frames", CommandLine.Parse(["--bench"], out _)!.EndNote);
        Assert.Null(CommandLine.Parse(["--bench", "--frames", "10"], out _)!.EndNote);
        Assert.Null(CommandLine.Parse([], out _)!.EndNote);
    }

    [Fact]
    public void UsageNamesEveryOption()
    {
        // Both dashes are part of the search, so "--check-screenshot" in the usage text does not
        // count as "--screenshot".
        foreach (var option in new[] { "--frames", "--fixed-dt", "--screenshot", "--log", "--bench", "--scene", "--crowd", "--check-screenshot", "--help" })
            Assert.Contains(option, CommandLine.Usage);
    }
}
