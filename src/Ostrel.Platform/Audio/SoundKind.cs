namespace Ostrel.Platform.Audio;

/// <summary>What a sound generator makes.</summary>
public enum SoundKind
{
    /// <summary>One tone gliding from the pitch to the end pitch (clicks, blips, lasers).</summary>
    Tone,
    /// <summary>A noise burst, darker at lower pitch (hits, explosions, footsteps).</summary>
    Noise,
    /// <summary>The notes played one after another (coins, level-ups, fanfares).</summary>
    Arpeggio,
    /// <summary>A looping tune of the notes over a bass line (music tracks).</summary>
    Music,
}
