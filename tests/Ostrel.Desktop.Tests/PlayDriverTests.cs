/*
 * Runs PlayDriver against a headless host, from the character screen into play of a floor. Host
 * prepares the data folder, registers the game and loads the character screen; the tests then step
 * the driver through RunUntil until play has begun or a window is open. What the driver did is
 * read afterwards from the game's static instances, the runtime and the host's log. Those
 * instances are reached without naming a host, so read them while the host they belong to is the
 * one running.
 */
using Ostrel.Desktop;
using Ostrel.Game;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Settings;

namespace Ostrel.Desktop.Tests;

public class PlayDriverTests
{
    private static HeadlessHost Host(string? copyFrom = null)
    {
        // Each host gets the same character file key, so files copied from an earlier host's
        // folder meet the key they were saved under. The copy comes before the scene is loaded, so
        // the character screen finds them in place.
        var host = new HeadlessHost(settings: AppSettings.FromValues(new Dictionary<string, string> { [PlayerSettingNames.CharacterFileKey] = "drv-Key_01234567" }));
        if (copyFrom != null)
            foreach (var file in Directory.GetFiles(copyFrom)) File.Copy(file, Path.Combine(host.DataFolder, Path.GetFileName(file)));
        GameEntry.Register(host.Runtime);
        SceneManager.LoadScene(CharacterSelect.SceneName);
        return host;
    }

    // Steps the driver once a frame, as the desktop loop does, until play of the first floor has begun.
    private static bool DriveIntoPlay(HeadlessHost host, PlayDriver driver, int maxFrames) => host.RunUntil(() =>
    {
        // The scene's name alone is not enough: the floor must also have set bStartGame. Comparing
        // with true lets a Gamemanager that does not exist yet count as not started.
        driver.Step(host.Runtime);
        return SceneManager.ActiveScene.Name == CharacterSelect.GameSceneName && Ostrel.Game.Floor.Gamemanager.Instance?.bStartGame == true;
    }, maxFrames);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_run_plays_in_with_a_new_character_and_a_later_run_plays_the_saved_one(int nMode)
    {
        // A folder of its own for each case keeps the character saved for mode 0 out of the run
        // for mode 1.
        string saved = Path.Combine(Path.GetTempPath(), "ostrel-driver-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(saved);
        try
        {
            // The files are copied out before the first host is disposed, and the second host is
            // made only after that, so the two never run side by side.
            using (var first = Host())
            {
                Assert.True(DriveIntoPlay(first, new PlayDriver(nMode), 3000), "the first run did not reach play");
                Assert.Equal(nMode, MyInfo.Instance.currentCharInfo!.nMode);
                foreach (var file in Directory.GetFiles(first.DataFolder)) File.Copy(file, Path.Combine(saved, Path.GetFileName(file)));
            }
            // The data folder now holds a character of the mode, so the screen offers Select in place of Create:
            // a driver waiting for Create would stand on the character screen for good.
            using var second = Host(saved);
            Assert.True(DriveIntoPlay(second, new PlayDriver(nMode), 3000), "the run with a saved character did not reach play");
            // Reaching play does not show which way the driver went. This log entry does, and the
            // next check rules out a driver that got there after warnings of its own.
            Assert.Contains(second.Log.Entries, e => e.Message.Contains("play: the data folder holds a"));
            Assert.DoesNotContain(second.Log.Entries, e => e.Level >= LogLevel.Warn && e.Message.StartsWith("play:"));
        }
        finally { Directory.Delete(saved, recursive: true); }
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("floors")]
    [InlineData("challenge")]
    public void A_run_asked_for_a_window_opens_it_once_the_floor_title_has_gone(string window)
    {
        using var host = Host();
        var driver = new PlayDriver(0, window);
        Assert.True(host.RunUntil(() =>
        {
            // The driver reports the window itself; the game's own state is checked separately
            // below, so a wrong report does not pass.
            driver.Step(host.Runtime);
            return driver.WindowOpened;
        }, 4000), "the " + window + " window was not opened");
        var gm = Ostrel.Game.Floor.Gamemanager.Instance!;
        bool open = window switch
        {
            "menu" => gm.IsMenuOpen,
            "floors" => gm.levelSelector!.GameObject.ActiveSelf,
            _ => gm.chalangeMode!.IsOpen,
        };
        Assert.True(open);
        // Game time stands still while the window is open.
        Assert.Equal(0f, host.Runtime.TimeScale);
        // Further steps press only the tutorials' OK (the menu's walk-through), never the window's button again.
        for (int i = 0; i < 10 * PlayDriver.PlayLookEvery; i++)
        {
            driver.Step(host.Runtime);
            host.RunFrames(1);
        }
        // A second press that opened the window again would log a second entry and fail here.
        Assert.Single(host.Log.Entries, e => e.Message.StartsWith("play: opened the window"));
    }

    [Fact]
    public void A_run_given_a_language_and_a_floor_picks_the_language_on_the_screen_and_plays_that_floor()
    {
        using var host = Host();
        // Floor 3 as given to the driver is 6 in the character's info, for the current and the
        // highest floor alike. Likewise "GR" is the code the texts use, while the character's info
        // holds the enum's German; both must follow the one choice.
        Assert.True(DriveIntoPlay(host, new PlayDriver(0, language: "GR", floor: 3), 3000), "the run did not reach play");
        Assert.Equal("GR", host.Runtime.Texts.CurrentLanguage);
        var info = MyInfo.Instance.currentCharInfo!;
        Assert.Equal((6, 6), (info.nCurrentFloor, info.nMaxFloor));
        Assert.Equal(Ostrel.Game.Shell.SystemLanguage.German, info.nLanguage);
    }
}
