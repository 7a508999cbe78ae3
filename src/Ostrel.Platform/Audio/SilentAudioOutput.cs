namespace Ostrel.Platform.Audio;

/// <summary>The output of a headless run or a machine without a sound device: plays nothing.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    /// <inheritdoc />
    public bool IsReady => false;

    /// <inheritdoc />
    public void Play(int voice, SoundClip clip, float gain, bool loop) { }

    /// <inheritdoc />
    public void Stop(int voice) { }

    /// <inheritdoc />
    public void SetGain(int voice, float gain) { }

    /// <inheritdoc />
    public void Update() { }
}
