namespace Ostrel.Platform.Audio;

/// <summary>
/// Where sounds are heard: the desktop's sound device, or nothing. Every call must be safe when no
/// device is present (sound is then off and the game goes on).
/// </summary>
public interface IAudioOutput
{
    /// <summary>Whether a device plays the sounds.</summary>
    bool IsReady { get; }

    /// <summary>Starts a voice playing a clip at a linear gain, once or looping.</summary>
    void Play(int voice, SoundClip clip, float gain, bool loop);

    /// <summary>Stops a voice.</summary>
    void Stop(int voice);

    /// <summary>Changes the gain of a playing voice.</summary>
    void SetGain(int voice, float gain);

    /// <summary>Called once per frame (restarts loops, frees finished voices).</summary>
    void Update();
}
