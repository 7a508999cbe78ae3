namespace Ostrel.Platform.Audio;

/// <summary>The generated samples of a named sound: mono, 16-bit.</summary>
public sealed class SoundClip
{
    internal SoundClip(string name, short[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The sound's name in the bank.</summary>
    public string Name { get; }

    /// <summary>The samples.</summary>
    public short[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => SampleRate > 0 ? Samples.Length / (float)SampleRate : 0f;
}
