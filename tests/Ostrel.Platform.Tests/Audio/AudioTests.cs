/*
 * Exercises the audio layer from parameters to voices: decibel settings become gains, sound
 * recipes become 16-bit samples, a bank caches those samples under names, and an audio system
 * plays them as voices. The first tests use the mixer, generator and bank directly. The later ones
 * build a headless host, take the audio system from its runtime, and advance frames by hand so
 * that voices can end or change gain without real waiting. A recording output stands in as the
 * device where the gains or stops sent to it matter. Each test builds its own objects.
 */
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Platform.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// The gain is 10^(dB/20): −20 gives 10^−1 = 0.1, and −6.0206 gives 10^−0.30103, which is 0.5
    /// to the three decimals compared.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]   // kept at −80: silence
    [InlineData(40f, 10f)]    // kept at +20
    public void DecibelsBecomeGains(float db, float gain)
    {
        var mixer = new AudioMixer();
        Assert.True(mixer.SetFloat(AudioMixer.EffectVolume, db));
        Assert.Equal(gain, mixer.Gain(AudioGroup.Effect), 3);
        // A group that was not set stays at gain 1, so a change to one group must not leak into
        // another.
        Assert.Equal(1f, mixer.Gain(AudioGroup.Music));
    }

    [Fact]
    public void OnlyTheExposedParametersExist()
    {
        var mixer = new AudioMixer();
        Assert.True(mixer.SetFloat("MusicVolume", -10f));
        Assert.True(mixer.GetFloat("MusicVolume", out float v));
        Assert.Equal(-10f, v);
        // An unknown name is refused through the return value, not an exception, and names are
        // case-sensitive, as the next line shows.
        Assert.False(mixer.SetFloat("MasterVolume", -10f));
        Assert.False(mixer.GetFloat("musicvolume", out _));
        // NaN is accepted as a value but must come out as silence, so that it can't spread into
        // the samples or the device gain.
        Assert.True(mixer.SetFloat("UIEffectVolume", float.NaN));
        Assert.Equal(0f, mixer.Gain(AudioGroup.UIEffect));
    }

    public static TheoryData<SoundRecipe> Recipes => new()
    {
        new SoundRecipe { Kind = SoundKind.Tone, Wave = Waveform.Square, Pitch = 880, EndPitch = 220, Length = 0.15f },
        new SoundRecipe { Kind = SoundKind.Noise, Pitch = 800, Length = 0.3f, Seed = 9 },
        new SoundRecipe { Kind = SoundKind.Arpeggio, Wave = Waveform.Triangle, Pitch = 523, Notes = [0, 4, 7, 12], Length = 0.4f },
        new SoundRecipe { Kind = SoundKind.Music, Wave = Waveform.Saw, Pitch = 220, Notes = [0, 3, 7, 10, 0, 5, 8, 12], Length = 2f, Volume = 0.3f },
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void GeneratorsAreDeterministicAudibleAndFadeToSilence(SoundRecipe recipe)
    {
        var gen = new SynthGenerator();
        var a = gen.Generate(recipe, 44100);
        Assert.Equal(a, gen.Generate(recipe, 44100));
        // The length in seconds times the rate, cut to a whole number: 2 s at 44100 gives 88200
        // samples, one value per instant.
        Assert.Equal((int)(recipe.Length * 44100), a.Length);
        int peak = 0;
        // The widening to int comes before Abs because Math.Abs on a short throws for −32768,
        // which has no positive counterpart in 16 bits.
        foreach (short s in a) peak = Math.Max(peak, Math.Abs((int)s));
        Assert.True(peak > 3000, $"peak {peak}");
        // The envelope closes: no click at the end.
        Assert.True(Math.Abs((int)a[^1]) < 200, $"last sample {a[^1]}");
    }

    [Fact]
    public void DifferentParametersSoundDifferent()
    {
        var gen = new SynthGenerator();
        var low = gen.Generate(new SoundRecipe { Pitch = 220 }, 44100);
        var high = gen.Generate(new SoundRecipe { Pitch = 660 }, 44100);
        Assert.NotEqual(low, high);
        // Only the seed differs between these two, so it alone must change the noise.
        var n1 = gen.Generate(new SoundRecipe { Kind = SoundKind.Noise, Seed = 1 }, 44100);
        var n2 = gen.Generate(new SoundRecipe { Kind = SoundKind.Noise, Seed = 2 }, 44100);
        Assert.NotEqual(n1, n2);
    }

    [Fact]
    public void TheSameParametersShareTheirSamplesAndTheMakingDependsOnNothingMadeBefore()
    {
        var gen = new SynthGenerator();
        var arp = new SoundRecipe { Kind = SoundKind.Arpeggio, Pitch = 611, Notes = [0, 4, 7], Length = 0.3f, Seed = 77 };
        var a = gen.Generate(arp, 44100);
        // The copy carries a separately built note list with equal contents, so samples are shared
        // by the notes' values and not by the list's identity.
        Assert.Same(a, gen.Generate(arp with { Notes = [0, 4, 7] }, 44100));
        Assert.NotEqual(a, gen.Generate(arp with { Notes = [0, 4, 8] }, 44100));
        // The sample rate counts as a parameter too: 0.3 s is 13230 samples at 44100 but 6615 at
        // 22050, so a cached array must not serve both.
        Assert.NotEqual(a.Length, gen.Generate(arp, 22050).Length);

        // The mix is summed in a reused buffer: a sound made after a long loud one comes out as it did alone.
        var alone = SynthGenerator.Make(arp, 44100);
        // Three seconds at full volume is ten times as long as the arpeggio, so anything left
        // behind in the buffer would cover the whole of the next sound.
        SynthGenerator.Make(new SoundRecipe { Kind = SoundKind.Noise, Length = 3f, Volume = 1f, Seed = 3 }, 44100);
        var after = SynthGenerator.Make(arp, 44100);
        // Make returns a new array on each of these calls, unlike Generate, so the equality below
        // compares two separate computations.
        Assert.NotSame(alone, after);
        Assert.Equal(alone, after);
        Assert.Equal(a, alone);
    }

    [Fact]
    public void TheBankKeepsSamplesForParametersRegisteredAgainAndPreparesOnlyWhatIsPickedAndMissing()
    {
        var bank = new SoundBank();
        bank.Register("Hit", new SoundRecipe { Kind = SoundKind.Noise, Length = 0.1f, Seed = 5 });
        bank.Register("Tune", new SoundRecipe { Kind = SoundKind.Music, Notes = [0, 4], Length = 1f });
        bank.Register("Chime", new SoundRecipe { Kind = SoundKind.Arpeggio, Notes = [0, 7], Length = 0.2f });
        var hit = bank.GetClip("Hit");
        // Prepare returns how many clips it made: Hit exists already through GetClip and Tune is
        // rejected by the filter, which leaves only Chime.
        Assert.Equal(1, bank.Prepare(recipe => recipe.Kind != SoundKind.Music));
        var chime = bank.GetClip("Chime");
        Assert.Equal(0, bank.Prepare(recipe => recipe.Kind != SoundKind.Music));

        // The table registered again, as each scene with sounds does: the clips made stay.
        bank.Register("Hit", new SoundRecipe { Kind = SoundKind.Noise, Length = 0.1f, Seed = 5 });
        bank.Register("Chime", new SoundRecipe { Kind = SoundKind.Arpeggio, Notes = [0, 7], Length = 0.2f });
        // Registering equal parameters must keep the clip object itself, so that a scene change
        // doesn't pay for generating it again.
        Assert.Same(hit, bank.GetClip("Hit"));
        Assert.Same(chime, bank.GetClip("Chime"));
        // New parameters make new samples.
        bank.Register("Chime", new SoundRecipe { Kind = SoundKind.Arpeggio, Notes = [0, 5], Length = 0.2f });
        Assert.NotSame(chime, bank.GetClip("Chime"));
        Assert.NotEqual(chime!.Samples, bank.GetClip("Chime")!.Samples);
        Assert.Equal(1, bank.Prepare(_ => true)); // the tune, left out before
    }

    [Fact]
    public void VoicesFollowTheMixerAndEndByRealTime()
    {
        // Each frame lasts 0.1 s, so the 0.25 s sound is still playing after one frame and over
        // after three.
        using var host = new HeadlessHost(0.1f);
        var audio = AudioSystem.Of(host.Runtime);
        var output = new RecordingOutput();
        audio.Output = output;
        audio.Bank.Register("Hit", new SoundRecipe { Length = 0.25f });
        audio.Mixer.SetFloat(AudioMixer.EffectVolume, -20f);
        int id = audio.Play("Hit", AudioGroup.Effect, 0.5f);
        // The voice's own volume is multiplied by its group's gain: 0.5 × 0.1 = 0.05.
        Assert.Equal(0.05f, output.Gains[id], 4);

        host.Runtime.TimeScale = 0f; // sound runs on real time
        audio.Mixer.SetFloat(AudioMixer.EffectVolume, 0f);
        // The new group gain must reach a voice that is already playing: 0.5 × 1 = 0.5, even with
        // game time frozen.
        host.RunFrames(1);
        Assert.Equal(0.5f, output.Gains[id], 4);
        Assert.True(audio.IsPlaying(id));
        host.RunFrames(2);
        Assert.False(audio.IsPlaying(id));
        // A voice that runs out must also be stopped on the output, or the device would keep
        // holding it.
        Assert.Contains(id, output.Stopped);
    }

    [Fact]
    public void MusicLoopsAndIsReplacedAndUnknownNamesAreQuiet()
    {
        using var host = new HeadlessHost(0.5f);
        var audio = AudioSystem.Of(host.Runtime);
        audio.Output = new RecordingOutput();
        audio.Bank.Register("Town", new SoundRecipe { Kind = SoundKind.Music, Notes = [0, 4, 7, 4], Length = 1f });
        audio.Bank.Register("Dungeon", new SoundRecipe { Kind = SoundKind.Music, Notes = [0, 3, 7, 3], Length = 1f });
        audio.PlayMusic("Town");
        // Three seconds is three times the tune's length, so a voice that didn't loop would be
        // gone by now.
        host.RunSeconds(3f);
        Assert.Equal("Town", audio.MusicName);
        Assert.Single(audio.Voices);
        audio.PlayMusic("Dungeon");
        Assert.Equal("Dungeon", audio.MusicName);
        // Still a single voice: starting a new tune ends the old one instead of layering over it.
        Assert.Single(audio.Voices);
        audio.StopMusic();
        Assert.Empty(audio.Voices);

        // Zero is the id returned when nothing was started. The same name is asked for twice so
        // that the log check can prove the warning is written once per name, not once per call.
        Assert.Equal(0, audio.Play("NoSuchSound", AudioGroup.UIEffect));
        Assert.Equal(0, audio.Play("NoSuchSound", AudioGroup.UIEffect));
        Assert.Single(host.Log.Entries, e => e.Message.Contains("NoSuchSound"));
    }

    [Fact]
    public void SourceStopsItsSoundsWhenSwitchedOff()
    {
        using var host = new HeadlessHost();
        var audio = AudioSystem.Of(host.Runtime);
        audio.Bank.Register("Loop", new SoundRecipe { Length = 0.5f });
        var src = new GameObject("Sfx").AddComponent<AudioSource>();
        src.Clip = "Loop";
        src.Loop = true;
        src.Play();
        src.PlayOneShot("Loop");
        src.PlayOneShot("Loop");
        // One voice from Play and two from PlayOneShot: one-shots add to what the source is
        // playing and don't replace it.
        Assert.Equal(3, audio.Voices.Count);
        // Two seconds outlasts the 0.5 s clip, so both one-shots end. The one voice left is the
        // looping one, which shows that Loop doesn't apply to one-shots.
        host.RunSeconds(2f);
        Assert.True(src.IsPlaying);
        Assert.Single(audio.Voices);
        // Switching the object off must end even a looping voice, which would otherwise never
        // finish by itself.
        src.GameObject.SetActive(false);
        Assert.Empty(audio.Voices);
        Assert.False(src.IsPlaying);
    }
}
