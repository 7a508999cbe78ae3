using Ostrel.Platform.Audio;
using Ostrel.Platform.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Plays the synthesised sounds on the sound device. Every call checks that the device is ready: with no
/// device the game runs on in silence. Each clip is loaded once; each voice plays an alias of it, so one
/// sound can overlap itself. A device whose feed does not wait for it (a null sink) is closed after a
/// second of watching, rather than leaving a thread to spin a core for nothing.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly Dictionary<SoundClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (Sound Alias, bool Loop)> voices = new();
    private FeedSpinGuard? spinGuard;

    /// <summary>Opens the default sound device; without one, every call does nothing.</summary>
    public RaylibAudio()
    {
        NativeLogs.Install();
        var before = FeedSpinGuard.CurrentThreads();
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            Log.Warn("no sound device: sound is off");
            return;
        }
        var feed = FeedSpinGuard.NativeThreadsSince(before);
        if (feed.Count > 0) spinGuard = new FeedSpinGuard(feed);
    }

    /// <inheritdoc />
    public bool IsReady => RL.IsAudioDeviceReady();

    /// <inheritdoc />
    public void Play(int voice, SoundClip clip, float gain, bool loop)
    {
        if (!RL.IsAudioDeviceReady() || clip.Samples.Length == 0) return;
        if (!sounds.TryGetValue(clip, out var sound))
        {
            sound = Load(clip);
            sounds[clip] = sound;
        }
        var alias = RL.LoadSoundAlias(sound);
        RL.SetSoundVolume(alias, Math.Clamp(gain, 0f, 1f));
        RL.PlaySound(alias);
        voices[voice] = (alias, loop);
    }

    private static Sound Load(SoundClip clip)
    {
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return RL.LoadSoundFromWave(wave);
        }
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v) || !RL.IsAudioDeviceReady()) return;
        RL.StopSound(v.Alias);
        RL.UnloadSoundAlias(v.Alias);
    }

    /// <inheritdoc />
    public void SetGain(int voice, float gain)
    {
        if (RL.IsAudioDeviceReady() && voices.TryGetValue(voice, out var v)) RL.SetSoundVolume(v.Alias, Math.Clamp(gain, 0f, 1f));
    }

    /// <inheritdoc />
    public void Update()
    {
        if (spinGuard != null && spinGuard.Poll())
        {
            Log.Warn($"the sound device takes samples without waiting (a null device?): sound is off ({spinGuard.BusiestShare:P0} of a core, runnable in {spinGuard.RunnableShare:P0} of the looks)");
            Close();
        }
        if (!RL.IsAudioDeviceReady()) return;
        foreach (var v in voices.Values)
            if (v.Loop && !RL.IsSoundPlaying(v.Alias)) RL.PlaySound(v.Alias);
    }

    /// <inheritdoc />
    public void Dispose() => Close();

    private void Close()
    {
        spinGuard = null;
        if (RL.IsAudioDeviceReady())
        {
            foreach (var v in voices.Values) { RL.StopSound(v.Alias); RL.UnloadSoundAlias(v.Alias); }
            foreach (var s in sounds.Values) RL.UnloadSound(s);
            RL.CloseAudioDevice();
        }
        voices.Clear();
        sounds.Clear();
    }
}
