/*
 * Exercises the sound service on a headless host, where time moves only when a test runs frames or
 * seconds. Most tests build the service through Service, play sounds by name, and then look at
 * three things: the sound's pool of copies, its last play time, and the voices in the audio
 * system. The rest cover mixer levels, the survival of a single service across scene loads, the
 * sound table with its generated clips, and interface sounds built as scene objects. The host has
 * to exist before anything else, since the service and the voices belong to the current runtime.
 */
using Ostrel.Game.Shell;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Text;

namespace Ostrel.Game.Tests.Shell;

public class SoundManagerTests
{
    /// <summary>
    /// Builds the service and lets one frame pass, so each test starts from objects that have
    /// already been through a frame.
    /// </summary>
    private static SoundManager Service(Ostrel.Platform.Hosting.HeadlessHost host)
    {
        var service = SoundObjects.BuildService();
        host.RunFrames(1);
        return service;
    }

    /// <summary>
    /// Counts the voices of the current runtime with exactly this name; copies of one sound playing
    /// together count separately.
    /// </summary>
    private static int Playing(string name)
    {
        int n = 0;
        foreach (var v in AudioSystem.Of(Runtime.Current).Voices) if (v.Name == name) n++;
        return n;
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.2f, true)]
    public void The_repeat_guard_drops_a_second_play_within_0_15_seconds(float apart, bool second)
    {
        using var host = ShellHost.Create();
        var sound = Service(host);
        // Without this second the first guarded play would itself be dropped, as it is right after
        // start-up.
        host.RunSeconds(1f);
        var orc = sound.GetSound("Orc_Hit")!;
        sound.PlaySound("Orc_Hit", true);
        float first = orc.fPlayTime;
        int free = orc.pool.FreeCount;
        host.RunSeconds(apart);
        // Read again after the wait, because the first copy may have gone back to the pool
        // meanwhile. Comparing with the earlier count would confuse that return with the second
        // play.
        int freeBefore = orc.pool.FreeCount;
        sound.PlaySound("Orc_Hit", true);

        // The first play must have stamped the time it happened, which is now the current real
        // time less the wait, to three decimals.
        Assert.Equal(Time.RealTimeSinceStartup - apart, first, 3);
        Assert.Equal(second, orc.fPlayTime > first);
        Assert.Equal(second ? freeBefore - 1 : freeBefore, orc.pool.FreeCount);
        Assert.True(free < orc.pool.Count);
    }

    /// <summary>
    /// The guard argument decides only whether a play may be refused. Three unguarded plays at the
    /// same instant take three copies, yet each stamps the play time, so the guarded play that
    /// follows at zero distance is refused and the voice count stays at 3.
    /// </summary>
    [Fact]
    public void Unguarded_shots_in_one_frame_each_take_a_copy_and_still_move_the_guard()
    {
        using var host = ShellHost.Create();
        var sound = Service(host);
        host.RunSeconds(1f);
        var pool = sound.GetSound("Gun_Revolver01")!.pool;
        for (int i = 0; i < 3; i++) sound.PlaySound("Gun_Revolver01", false);
        Assert.Equal(pool.Count - 3, pool.FreeCount);
        Assert.Equal(3, Playing("Gun_Revolver01"));

        sound.PlaySound("Gun_Revolver01", true);
        Assert.Equal(3, Playing("Gun_Revolver01"));
        // Exact equality holds because no frame has run since the shots, so the clock has not
        // moved.
        Assert.Equal(Time.RealTimeSinceStartup, sound.GetSound("Gun_Revolver01")!.fPlayTime);
    }

    [Fact]
    public void A_guarded_play_right_after_start_up_is_dropped()
    {
        using var host = ShellHost.Create();
        var sound = Service(host);
        // The sound has not been played before, yet a guarded play this early is refused. Tests
        // that need a guarded play to be heard therefore run the host for a second first.
        sound.PlaySound("Hit_Fire", true);
        Assert.Equal(0, Playing("Hit_Fire"));
    }

    [Fact]
    public void Copies_go_back_to_their_pool_when_the_sound_has_played_and_unknown_names_are_silent()
    {
        using var host = ShellHost.Create();
        var sound = Service(host);
        host.RunSeconds(1f);
        sound.PlaySound("LevelUp", true);
        // An unknown name must neither throw nor take a copy from another sound's pool.
        sound.PlaySound("No_Such_Sound", false);
        var pool = sound.GetSound("LevelUp")!.pool;
        Assert.Equal(pool.Count - 1, pool.FreeCount);
        Assert.Null(sound.GetSound("No_Such_Sound"));

        // Long enough for the sound to end; the copy returns without any call from the test.
        host.RunSeconds(2.5f);
        Assert.Equal(pool.Count, pool.FreeCount);
        Assert.Equal(0, Playing("LevelUp"));
    }

    [Fact]
    public void Effect_pause_mutes_only_the_effect_group_and_unpause_restores_the_stored_level()
    {
        using var host = ShellHost.Create();
        var sound = Service(host);
        var mixer = sound.audio_Mixer;
        // Unpausing before a level was set gives 0 dB, so the stored level starts at full volume.
        sound.UnPauseEffectVolmue();
        Assert.True(mixer.GetFloat(AudioMixer.EffectVolume, out float db) && db == 0f);

        sound.SetMusicVolmue(VolumeRule.ToDecibel(0.5f));
        // 0.8 becomes 30 * (0.8 - 1) = -6 dB. The call sets the interface group as well as the
        // effect group, which is why the interface reads -6 below while the paused effects read
        // -50.
        sound.SetEffectVolmue(VolumeRule.ToDecibel(0.8f));
        sound.PauseEffectVolmue();
        mixer.GetFloat(AudioMixer.EffectVolume, out float effect);
        mixer.GetFloat(AudioMixer.UIEffectVolume, out float ui);
        mixer.GetFloat(AudioMixer.MusicVolume, out float music);
        Assert.Equal(-50f, effect);
        Assert.Equal(-6f, ui, 4);
        Assert.Equal(-15f, music);

        sound.UnPauseEffectVolmue();
        mixer.GetFloat(AudioMixer.EffectVolume, out effect);
        Assert.Equal(-6f, effect, 4);
    }

    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.001f, -29.97f)]
    [InlineData(0.5f, -15f)]
    [InlineData(1f, 0f)]
    public void Device_volume_becomes_decibels(float v, float db) => Assert.Equal(db, VolumeRule.ToDecibel(v), 3);

    [Fact]
    public void A_second_service_brought_by_a_later_scene_removes_itself_and_the_first_survives_scene_loads()
    {
        using var host = ShellHost.Create();
        var first = Service(host);
        SoundManager? brought = null;
        SceneManager.Register("Next", _ =>
        {
            // Asking for the service again must hand back the living one. The next line adds a
            // second component by hand, as a scene with its own copy would, to make the duplicate
            // remove itself.
            Assert.Same(first, SoundObjects.BuildService());
            brought = new GameObject(SoundObjects.ServiceName).AddComponent<SoundManager>();
        });
        SceneManager.LoadScene("Next");
        host.RunFrames(2);

        Assert.True(brought!.IsDestroyed);
        Assert.Same(first, SoundManager.Instance);
        Assert.False(first.IsDestroyed);
        var services = new List<SoundManager>();
        // Inactive objects are included so that a duplicate merely switched off would still be
        // counted.
        GameObject.FindObjectsOfType(services, includeInactive: true);
        Assert.Single(services);
    }

    [Fact]
    public void Every_played_name_has_a_pool_and_every_sound_its_own_generator()
    {
        using var host = ShellHost.Create();
        var sound = Service(host);
        // SoundNames is read through its constants, so a newly added name is checked without
        // touching this test.
        foreach (string name in Constants.Of(typeof(SoundNames))) Assert.True(sound.GetSound(name) != null, name + " has no pool");

        var table = SoundTable.Load(TextTable.DefaultDataFolder);
        var recipes = table.Entries.Select(e => SoundRecipes.For(e.name, e.kind)!).ToList();
        // Distinct drops repeats, so equal counts mean that no two table entries share a
        // generator.
        Assert.Equal(recipes.Count, recipes.Distinct().Count());
        Assert.Contains(table.Entries, e => e.name == "BGM_1" && e.IsMusic);
        // Falls back to walking the scene because a music track may be inactive and not found by
        // its path.
        Assert.NotNull(GameObject.Find("SoundManager/BGM/BGM_1") ?? FindInactive("BGM_1"));
    }

    [Fact]
    public void Generated_sounds_are_audible_and_the_music_tracks_loop_through_the_music_group()
    {
        using var host = ShellHost.Create();
        Service(host);
        var bank = AudioSystem.Of(host.Runtime).Bank;
        foreach (string name in new[] { "Hit_Normal", "Eat_Coin", "LevelUp", "Managers/UISound/Boss_Apear", "BGM_3" })
        {
            var clip = bank.GetClip(name)!;
            // One sample louder than 1000 in either direction is enough to count as audible. The
            // cast comes before Math.Abs because Math.Abs of the 16-bit value -32768 throws.
            Assert.Contains(clip.Samples, s => Math.Abs((int)s) > 1000);
        }

        var track = FindInactive("BGM_3")!;
        // Activating the object is what starts the music; no play call is made.
        track.SetActive(true);
        Assert.Equal(1, Playing("BGM_3"));
        Assert.Contains(AudioSystem.Of(host.Runtime).Voices, v => v.Name == "BGM_3" && v.Loop && v.Group == AudioGroup.Music);
    }

    [Fact]
    public void Interface_sounds_are_objects_found_by_path_under_the_managers()
    {
        // Interface sounds are reached by path rather than by pool, so the parent must be called
        // "Managers" for the lookup below to match.
        using var host = ShellHost.Create();
        var managers = new GameObject("Managers");
        SoundObjects.BuildObjectSounds(managers.Transform);
        var buy = GameObject.Find("Managers/UISound/BuyItem");
        Assert.NotNull(buy);
        var source = buy!.GetComponent<AudioSource>()!;
        Assert.Equal(AudioGroup.UIEffect, source.Group);
        source.Play();
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Each row breaks one rule of the table: a repeated name, an unknown kind, a missing name. The
    /// expected fragment must appear in the message, so that whoever edits the table can find the
    /// bad row.
    /// </summary>
    [Theory]
    [InlineData("[{\"name\": \"A\", \"kind\": \"hit\"}, {\"name\": \"A\", \"kind\": \"coin\"}]", "listed twice")]
    [InlineData("[{\"name\": \"B\", \"kind\": \"kazoo\"}]", "kazoo")]
    [InlineData("[{\"kind\": \"hit\"}]", "no name")]
    public void A_bad_sound_row_is_an_error_naming_it(string json, string expected)
    {
        // A fresh folder for each case keeps parallel runs apart; the finally block removes it
        // even when an assertion fails.
        string folder = Path.Combine(Path.GetTempPath(), "ostrel-sounds-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, SoundTable.FileName), json);
            var e = Assert.Throws<InvalidDataException>(() => SoundTable.Load(folder));
            Assert.Contains(expected, e.Message);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Searches below every root object of every loaded scene and returns the first hit, or null
    /// when there is none. Unlike a path lookup, it needs only the object's own name.
    /// </summary>
    private static GameObject? FindInactive(string name)
    {
        foreach (var scene in Runtime.Current.Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                if (ShellBinding.FindObject(root.Transform, name) is { } hit) return hit;
        return null;
    }
}
