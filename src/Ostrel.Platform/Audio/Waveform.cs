namespace Ostrel.Platform.Audio;

/// <summary>The oscillator shape of a synthesised sound.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,
    /// <summary>A hollow, buzzy tone.</summary>
    Square,
    /// <summary>A soft tone between sine and square.</summary>
    Triangle,
    /// <summary>A bright, harsh tone.</summary>
    Saw,
}
