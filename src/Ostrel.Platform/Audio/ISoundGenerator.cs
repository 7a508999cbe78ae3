namespace Ostrel.Platform.Audio;

/// <summary>Makes the samples of a sound from its parameters; the same parameters give the same samples.</summary>
public interface ISoundGenerator
{
    /// <summary>Mono 16-bit samples at <paramref name="sampleRate"/> per second.</summary>
    short[] Generate(SoundRecipe recipe, int sampleRate);

    /// <summary>
    /// Whether <see cref="Generate"/> may be called from several threads at once; a bank then makes the sounds it
    /// prepares side by side. False unless the generator says so.
    /// </summary>
    bool GeneratesConcurrently => false;
}
