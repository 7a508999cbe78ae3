using Ostrel.Platform.Core;

namespace Ostrel.Platform.Audio;

/// <summary>
/// The sound of a run: the mixer, the bank of named sounds, the output and the voices playing. A voice
/// plays a named sound through a mixer group; its gain is its own volume times the group's gain, renewed
/// when the mixer changes. Voices end by real time (sound goes on while game time is stopped). Created on
/// first use, it adds itself to the runtime's frame systems.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly Runtime runtime;
    private readonly List<AudioVoice> voices = new(32);
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private int nextVoice = 1, mixerVersion = -1, musicVoice;

    private AudioSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The sound of a run, made and hooked into its frame on first use.</summary>
    public static AudioSystem Of(Runtime runtime)
    {
        var audio = runtime.Services.Find<AudioSystem>();
        if (audio != null) return audio;
        audio = new AudioSystem(runtime);
        runtime.Services.Register(audio);
        runtime.FrameSystems.Add(audio);
        return audio;
    }

    /// <summary>The mixer with the exposed group volumes.</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>The named sounds.</summary>
    public SoundBank Bank { get; } = new();

    /// <summary>Where sounds are heard; silent until the backend sets its device.</summary>
    public IAudioOutput Output { get; set; } = new SilentAudioOutput();

    /// <summary>The voices playing now.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>The name of the music playing, or null.</summary>
    public string? MusicName { get; private set; }

    /// <summary>
    /// Plays a named sound once (or looping) through a group at a volume from 0 to 1 and returns its voice
    /// id, or 0 when the name is unknown (logged once per name).
    /// </summary>
    public int Play(string name, AudioGroup group, float volume = 1f, bool loop = false)
    {
        var clip = Bank.GetClip(name);
        if (clip == null)
        {
            if (warned.Add(name)) runtime.Log.Warn($"no sound named '{name}'");
            return 0;
        }
        int id = nextVoice++;
        volume = Math.Clamp(volume, 0f, 1f);
        voices.Add(new AudioVoice(id, name, group, volume, loop, runtime.RealTimeSinceStartup, clip.Length));
        Output.Play(id, clip, volume * Mixer.Gain(group), loop);
        return id;
    }

    /// <summary>Whether a voice is still playing.</summary>
    public bool IsPlaying(int voice)
    {
        for (int i = 0; i < voices.Count; i++) if (voices[i].Id == voice) return true;
        return false;
    }

    /// <summary>Stops a voice; unknown or finished ids are ignored.</summary>
    public void Stop(int voice)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id != voice) continue;
            voices.RemoveAt(i);
            Output.Stop(voice);
            if (voice == musicVoice) { musicVoice = 0; MusicName = null; }
            return;
        }
    }

    /// <summary>Plays a music track looping through the music group, replacing the one playing.</summary>
    public void PlayMusic(string name)
    {
        if (MusicName == name && musicVoice != 0) return;
        StopMusic();
        musicVoice = Play(name, AudioGroup.Music, 1f, loop: true);
        if (musicVoice != 0) MusicName = name;
    }

    /// <summary>Stops the music.</summary>
    public void StopMusic()
    {
        if (musicVoice != 0) Stop(musicVoice);
        musicVoice = 0;
        MusicName = null;
    }

    /// <inheritdoc />
    public void OnFrame(Runtime rt)
    {
        float now = rt.RealTimeSinceStartup;
        bool gainsChanged = Mixer.Version != mixerVersion;
        mixerVersion = Mixer.Version;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (!v.Loop && now - v.StartTime >= v.Length)
            {
                voices.RemoveAt(i);
                Output.Stop(v.Id);
                continue;
            }
            if (gainsChanged) Output.SetGain(v.Id, v.Volume * Mixer.Gain(v.Group));
        }
        Output.Update();
    }
}
