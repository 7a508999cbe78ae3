using System.Numerics;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Shell;

/// <summary>
/// The one sound service of the run: plays one-shot sounds by name from the pools under its own object (a
/// sound is a named pool, not code), guards against repeats within 0.15 seconds of real time, and owns the
/// mixer's music, effect and interface-effect volumes and the effect pause while menus are open. A copy
/// brought by a later scene removes itself at once.
/// </summary>
public sealed partial class SoundManager : Component
{
    /// <summary>Seconds of real time within which a guarded repeat of a name is dropped.</summary>
    public const float RepeatGuard = 0.15f;

    /// <summary>The effect level while a menu is open.</summary>
    public const float PausedEffect = -50f;

    public readonly Dictionary<string, soundPool> soundClips = new(StringComparer.Ordinal);
    public float fMusicVolume;
    public float fEffectVolume;
    private AudioMixer? audioMixer;

    /// <summary>The sound service of the run, or none before one was created.</summary>
    public static SoundManager? Instance
    {
        get
        {
            var s = Runtime.Current.Services.Find<SoundManager>();
            return s != null && !s.IsDestroyed ? s : null;
        }
    }

    /// <summary>The mixer the volumes go to.</summary>
    public AudioMixer audio_Mixer => audioMixer ??= AudioSystem.Of(Runtime).Mixer;

    /// <inheritdoc />
    protected override void Awake()
    {
        var existing = Instance;
        if (existing != null && existing != this)
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }
        Runtime.Services.Register(this);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        var pools = new List<SoundPoolObject>();
        Transform.Root.GameObject.GetComponentsInChildren(pools);
        foreach (var p in pools)
        {
            if (p.pool == null) continue;
            if (!soundClips.TryAdd(p.GameObject.Name, new soundPool(p.pool)))
                Log.Warn("sound pool \"" + p.GameObject.Name + "\" registered twice; the first one plays");
        }
    }

    /// <summary>Plays one copy of the named sound; with <paramref name="bClacTime"/> a repeat within 0.15 s of real time is dropped.</summary>
    public void PlaySound(string soundName, bool bClacTime)
    {
        if (!soundClips.TryGetValue(soundName, out var sound)) return;
        float now = Time.RealTimeSinceStartup;
        if (bClacTime && now - sound.fPlayTime < RepeatGuard) return;
        sound.fPlayTime = now;
        sound.pool.Take(Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>The entry of a name, or none.</summary>
    public soundPool? GetSound(string soundName) => soundClips.GetValueOrDefault(soundName);

    public void SetMusicVolmue(float fDesibel)
    {
        fMusicVolume = fDesibel;
        audio_Mixer.SetFloat(AudioMixer.MusicVolume, fDesibel);
    }

    public void SetEffectVolmue(float fDesibel)
    {
        fEffectVolume = fDesibel;
        audio_Mixer.SetFloat(AudioMixer.EffectVolume, fDesibel);
        audio_Mixer.SetFloat(AudioMixer.UIEffectVolume, fDesibel);
    }

    /// <summary>Mutes the effect group to −50 dB; the interface effects and the music go on.</summary>
    public void PauseEffectVolmue() => audio_Mixer.SetFloat(AudioMixer.EffectVolume, PausedEffect);

    public void UnPauseEffectVolmue() => audio_Mixer.SetFloat(AudioMixer.EffectVolume, fEffectVolume);

    /// <summary>Looks the name up and does nothing else.</summary>
    public void StopSound(string soundName) => _ = GetSound(soundName);

    /// <summary>Looks the name up and answers false.</summary>
    public bool IsPlayingSound(string soundName)
    {
        _ = GetSound(soundName);
        return false;
    }
}
