using Ostrel.Platform.Audio;

namespace Ostrel.Platform.Tests.Audio;

/// <summary>An output that keeps what it was asked to do, as a device would hear it.</summary>
public sealed class RecordingOutput : IAudioOutput
{
    public readonly Dictionary<int, float> Gains = new();
    public readonly List<string> Played = new();
    public readonly List<int> Stopped = new();

    public bool IsReady => true;

    public void Play(int voice, SoundClip clip, float gain, bool loop) { Played.Add(clip.Name); Gains[voice] = gain; }

    public void Stop(int voice) { Stopped.Add(voice); Gains.Remove(voice); }

    public void SetGain(int voice, float gain) => Gains[voice] = gain;

    public void Update() { }
}
