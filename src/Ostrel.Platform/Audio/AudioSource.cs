using Ostrel.Platform.Core;

namespace Ostrel.Platform.Audio;

/// <summary>
/// Plays named sounds from its object through a mixer group: its own sound with <see cref="Play"/> (once
/// or looping) and any number of overlapping one-shots. Switching the object off stops them.
/// </summary>
public sealed class AudioSource : Component
{
    private int voice;
    private readonly List<int> oneShots = new(4);

    /// <summary>The name of the sound <see cref="Play"/> plays.</summary>
    public string? Clip;

    /// <summary>The mixer group.</summary>
    public AudioGroup Group = AudioGroup.Effect;

    /// <summary>The volume, 0 to 1.</summary>
    public float Volume = 1f;

    /// <summary>Whether <see cref="Play"/> loops until stopped.</summary>
    public bool Loop;

    /// <summary>Whether the sound plays when the object is switched on.</summary>
    public bool PlayOnAwake;

    /// <summary>Whether the source's own sound is playing.</summary>
    public bool IsPlaying => voice != 0 && AudioSystem.Of(Runtime).IsPlaying(voice);

    /// <summary>Plays <see cref="Clip"/> from the start (stopping its previous play).</summary>
    public void Play()
    {
        var audio = AudioSystem.Of(Runtime);
        if (voice != 0) audio.Stop(voice);
        voice = Clip == null ? 0 : audio.Play(Clip, Group, Volume, Loop);
    }

    /// <summary>Plays a sound once over whatever else plays, at <see cref="Volume"/> times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(string sound, float volumeScale = 1f)
    {
        var audio = AudioSystem.Of(Runtime);
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!audio.IsPlaying(oneShots[i])) oneShots.RemoveAt(i);
        int id = audio.Play(sound, Group, Volume * volumeScale);
        if (id != 0) oneShots.Add(id);
    }

    /// <summary>Stops the source's own sound and its one-shots.</summary>
    public void Stop()
    {
        var audio = AudioSystem.Of(Runtime);
        if (voice != 0) audio.Stop(voice);
        voice = 0;
        foreach (int id in oneShots) audio.Stop(id);
        oneShots.Clear();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();
}
