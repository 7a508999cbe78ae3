namespace Ostrel.Platform.Audio;

/// <summary>
/// The parameters of one synthesised sound. Pitches are in hertz; notes are semitone steps above
/// <see cref="Pitch"/>; times are in seconds.
/// </summary>
public sealed record SoundRecipe
{
    /// <summary>What is generated.</summary>
    public SoundKind Kind { get; init; } = SoundKind.Tone;

    /// <summary>The oscillator shape (not used by noise).</summary>
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>The starting pitch, or the base note, in hertz.</summary>
    public float Pitch { get; init; } = 440f;

    /// <summary>The pitch at the end of a tone (the same as <see cref="Pitch"/> when 0).</summary>
    public float EndPitch { get; init; }

    /// <summary>The length in seconds (one pass of a music loop).</summary>
    public float Length { get; init; } = 0.2f;

    /// <summary>Seconds the level rises at the start (of each note).</summary>
    public float Attack { get; init; } = 0.005f;

    /// <summary>Seconds the level falls at the end (of each note).</summary>
    public float Release { get; init; } = 0.1f;

    /// <summary>How much noise is mixed into a tone, 0 to 1.</summary>
    public float Noise { get; init; }

    /// <summary>The peak level, 0 to 1.</summary>
    public float Volume { get; init; } = 0.5f;

    /// <summary>Semitone steps of an arpeggio or a tune.</summary>
    public int[] Notes { get; init; } = [];

    /// <summary>The seed of the noise, so a sound is the same every time.</summary>
    public int Seed { get; init; } = 1;
}
