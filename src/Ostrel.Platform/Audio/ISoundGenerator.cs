namespace Ostrel.Platform.Audio;

/// <summary>Makes the samples of a sound from its parameters; the same parameters give the same samples.</summary>
public interface ISoundGenerator
{
    /// <summary>Mono 16-bit samples at <paramref name="sampleRate"/> per second.</summary>
    short[] Generate(SoundSpec spec, int sampleRate);
}
