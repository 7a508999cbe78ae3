/*
 * Plays the game's start-up scene frame by frame on a headless host, up to the opened character
 * screen, against a local web server that stands for the version service. `Host` writes the
 * settings and loads the scene; `VersionCheck` then asks for the store version and leaves the
 * result in `VersionHolder`, which outlives the scene. The tests vary the reply, the time-out and
 * the address, and check that a failed request still leads to the character screen. Others watch
 * timing, loading and sound on the same path.
 */
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Settings;
using Ostrel.Tests.Shared;

namespace Ostrel.Game.Tests.Player;

public class StartUpTests
{
    /// <summary>
    /// A null `webServer` leaves the setting out altogether, which makes the version request fail
    /// at once without any network.
    /// </summary>
    private static HeadlessHost Host(string? webServer, string appVersion = "1.4", string timeout = "60")
    {
        var more = new List<(string, string)> { (PlayerSettingNames.AppVersion, appVersion), (SettingNames.HttpTimeoutSeconds, timeout) };
        if (webServer != null) more.Add((SettingNames.WebServer, webServer));
        var host = PlayerHost.Create(PlayerHost.Key, more.ToArray());
        // The scene must be registered before it is loaded by name. The single frame afterwards
        // carries out the load, so callers can find `VersionCheck` as soon as they have the host.
        StartUpScene.Register(host.Runtime);
        SceneManager.LoadScene(StartUpScene.SceneName);
        host.RunFrames(1);
        return host;
    }

    // The web server setting names the game's folder on the server.
    private static string GameFolder(LoopbackHttpServer server) => server.Address + "game/";

    /// <summary>
    /// The scene can already be found while it is still being built, so its presence is not enough;
    /// `IsOpened` must be true as well. Comparing with true turns a missing `CharacterSelect` into
    /// false.
    /// </summary>
    private static bool AtCharacterScreen() => SceneManager.GetScene(CharacterSelect.SceneName) != null
        && GameObject.FindObjectOfType<CharacterSelect>()?.IsOpened == true;

    // Real time passes while the request runs on the thread pool; frames keep stepping meanwhile. The time-out
    // and the wait are generous: a loaded test machine can keep the local server from answering for seconds.
    private static void RunToCharacterScreen(HeadlessHost host)
    {
        // Ninety seconds is longer than the default request time-out of 60, so a stuck request
        // fails by its own time-out before this wait gives up.
        var deadline = DateTime.UtcNow.AddSeconds(90);
        while (!AtCharacterScreen() && DateTime.UtcNow < deadline)
        {
            host.RunFrames(1);
            var check = GameObject.FindObjectOfType<VersionCheck>();
            // Sleeping gives the request real time to finish. Once `bLoadOK` is set only game time
            // matters, and that advances with frames, so the loop then runs at full speed.
            if (check != null && !check.bLoadOK) Thread.Sleep(1);
        }
        Assert.True(AtCharacterScreen(), "the character screen did not open");
    }

    [Fact]
    public void A_newer_store_version_shows_the_forced_update_notice()
    {
        using var server = new LoopbackHttpServer("1.5");
        using var host = Host(GameFolder(server));
        RunToCharacterScreen(host);
        var holder = VersionHolder.Instance!;
        // Versions are kept times ten: "1.5" becomes 15 and "1.4" becomes 14.
        Assert.Equal(15f, holder.fStoreMajorVersion);
        Assert.Equal(14f, holder.fAppMajorVersion);
        Assert.True(holder.NeedUpdate());
        Assert.True(GameObject.FindObjectOfType<CharacterSelect>()!.NeedUpdate!.ActiveSelf);
        // Proves that the script name is appended to the folder in the web server setting.
        Assert.Contains("/game/GetAppVersion.php", server.Paths);
    }

    [Fact]
    public void An_equal_store_version_shows_no_notice_and_the_label_shows_the_version()
    {
        // The line break at the end of the reply must not stop it from being read as a number.
        using var server = new LoopbackHttpServer("1.4\n");
        using var host = Host(GameFolder(server));
        // The label is filled some frames after the load, and it has to be read while the start-up
        // scene still exists.
        host.RunUntil(() => GameObject.FindObjectOfType<VersionCheck>()?._textVersion?.Text.Length > 0, 200);
        Assert.Equal("v1.4", GameObject.FindObjectOfType<VersionCheck>()!._textVersion!.Text);
        RunToCharacterScreen(host);
        Assert.False(VersionHolder.Instance!.NeedUpdate());
        Assert.Equal(14f, VersionHolder.Instance.fStoreMajorVersion);
        Assert.False(GameObject.FindObjectOfType<CharacterSelect>()!.NeedUpdate!.ActiveSelf);
    }

    [Theory]
    [InlineData("not a number")]
    [InlineData("")]
    [InlineData("<html>error</html>")]
    public void A_reply_that_is_not_a_number_counts_as_a_failed_request(string reply)
    {
        using var server = new LoopbackHttpServer(reply);
        using var host = Host(GameFolder(server));
        RunToCharacterScreen(host);
        // A failed request leaves the app version at 0 too, not just the store version. With 0
        // against 0 no update is asked for, so a broken server cannot lock the player out.
        Assert.Equal((0f, 0f), (VersionHolder.Instance!.fStoreMajorVersion, VersionHolder.Instance.fAppMajorVersion));
        Assert.False(VersionHolder.Instance.NeedUpdate());
    }

    [Fact]
    public void A_server_that_never_answers_times_out_and_the_screen_still_loads()
    {
        // The server is declared before the host, so it is disposed after it and the connection
        // stays open for as long as the host runs.
        using var silent = new LoopbackSilentServer();
        using var host = Host(silent.Address, timeout: "1");
        var check = GameObject.FindObjectOfType<VersionCheck>()!;
        // Ten seconds of real time leave ample room for the one-second time-out set above.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!check.bLoadOK && DateTime.UtcNow < deadline) { host.RunFrames(1); Thread.Sleep(1); }
        Assert.Contains("timed out", check.LastFailure);
        RunToCharacterScreen(host);
        Assert.Equal(0f, VersionHolder.Instance!.fStoreMajorVersion);
    }

    // 1e12 used to overflow when the service was made, which killed the request and held the logo for ever;
    // five million seconds made every request wait without end. Both fall back to the default time-out.
    [Theory]
    [InlineData("1e12")]
    [InlineData("5000000")]
    [InlineData("-1")]
    [InlineData("0")]
    public void A_time_out_setting_out_of_range_falls_back_and_the_version_is_still_read(string timeout)
    {
        using var server = new LoopbackHttpServer("1.5");
        using var host = Host(GameFolder(server), timeout: timeout);
        RunToCharacterScreen(host);
        // The fallback is 10 seconds, which differs from the 60 this class normally sets, so the
        // check cannot pass by way of the helper's own default.
        Assert.Equal(TimeSpan.FromSeconds(10), host.Runtime.Web.Timeout);
        Assert.Equal(15f, VersionHolder.Instance!.fStoreMajorVersion);
    }

    [Fact]
    public void A_refused_connection_fails_and_the_screen_still_loads()
    {
        // The port was free a moment ago and nothing listens on it, so the connection is refused
        // instead of timing out.
        using var host = Host("http://127.0.0.1:" + LoopbackHttpServer.FreePort() + "/");
        RunToCharacterScreen(host);
        Assert.False(VersionHolder.Instance!.NeedUpdate());
    }

    [Fact]
    public void Failing_at_once_reaches_the_character_screen_after_about_three_point_six_seconds()
    {
        using var host = Host(webServer: null);
        // Measured in game time, so the speed of the machine does not matter. The count starts
        // after the one frame that `Host` has already run.
        float start = Time.GameTime;
        Assert.True(host.RunUntil(AtCharacterScreen, 400));
        float took = Time.GameTime - start;
        Assert.InRange(took, 3.55f, 3.75f);
    }

    [Fact]
    public void The_covered_logo_stays_while_the_character_screen_is_built_over_frames()
    {
        using var host = Host(webServer: null);
        var scenes = host.Runtime.Scenes;
        // Stops at the first frame on which the new scene exists, when it is still only partly
        // built; the checks below depend on catching that moment.
        Assert.True(host.RunUntil(() => scenes.GetScene(CharacterSelect.SceneName) != null, 400));
        var load = scenes.CurrentLoad!;
        Assert.Equal(CharacterSelect.SceneName, load.SceneName);
        Assert.True(load.Scene!.IsBuilding);
        Assert.InRange(load.Progress, 0.1f, 0.99f);
        Assert.NotNull(GameObject.Find("Logo")); // the start-up scene is the loading screen meanwhile
        Assert.Equal(StartUpScene.SceneName, scenes.ActiveScene.Name);
        Assert.False(GameObject.FindObjectOfType<CharacterSelect>()?.IsOpened ?? false);
        // Ten frames bound the loop, so a load that never ends fails at `IsDone` below instead of
        // hanging.
        for (int frame = 0; !load.IsDone && frame < 10; frame++)
        {
            // Nothing of the half-made screen is drawn over the logo's cover.
            var canvases = new List<Ostrel.Platform.UI.Canvas>();
            GameObject.FindObjectsOfType(canvases, includeInactive: true);
            Assert.DoesNotContain(canvases, c => c.GameObject.Scene == load.Scene && c.Enabled);
            host.RunFrames(1);
        }

        Assert.True(load.IsDone);
        // The start-up scene may go only once the load is done, since its logo is the cover until
        // then.
        Assert.Null(scenes.GetScene(StartUpScene.SceneName));
        Assert.Null(GameObject.Find("Logo"));
        Assert.True(host.RunUntil(AtCharacterScreen, 2));
    }

    [Fact]
    public void The_holder_survives_into_the_character_screen_and_a_second_start_up_keeps_it()
    {
        using var server = new LoopbackHttpServer("2.0");
        using var host = Host(GameFolder(server));
        RunToCharacterScreen(host);
        var first = VersionHolder.Instance!;
        SceneManager.LoadScene(StartUpScene.SceneName);
        // Running the scene again makes a second `VersionHolder`, which must remove itself within
        // these two frames.
        host.RunFrames(2);
        var all = new List<VersionHolder>();
        GameObject.FindObjectsOfType(all, includeInactive: true);
        Assert.Same(first, Assert.Single(all));
        Assert.Equal(20f, first.fStoreMajorVersion);
    }

    [Fact]
    public void The_start_up_brings_the_one_sound_service_and_the_character_screen_sets_its_volumes()
    {
        using var host = Host(webServer: null);
        var service = SoundManager.Instance;
        Assert.NotNull(service);
        host.RunFrames(1);
        Assert.NotEmpty(service!.soundClips);
        // Written after start-up but before the character screen opens, because that screen is
        // what applies the stored volumes. A value of 0.5 must arrive as -15 and 0 as -80.
        File.WriteAllText(Path.Combine(host.DataFolder, "LocalOption.qvd"), "{\"fVolume_Music\":0.5,\"fVolume_Effect\":0}");
        Assert.True(host.RunUntil(AtCharacterScreen, 400));

        Assert.Same(service, SoundManager.Instance);
        var all = new List<SoundManager>();
        GameObject.FindObjectsOfType(all, includeInactive: true);
        Assert.Single(all);
        Assert.Equal((-15f, -80f), (service.fMusicVolume, service.fEffectVolume));
        // The mixer is asked as well, since the service's own field could change without the value
        // reaching the mixer.
        Assert.True(service.audio_Mixer.GetFloat(Ostrel.Platform.Audio.AudioMixer.MusicVolume, out float music));
        Assert.Equal(-15f, music);
    }
}
