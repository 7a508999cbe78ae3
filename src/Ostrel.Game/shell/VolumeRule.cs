namespace Ostrel.Game.Shell;

/// <summary>How a device volume from 0 to 1 reaches the mixer: −80 dB (silent) at 0, else 30 × v − 30 dB.</summary>
public static class VolumeRule
{
    /// <summary>The decibels of the silent setting.</summary>
    public const float Mute = -80f;

    /// <summary>The mixer value in decibels of the device volume <paramref name="v"/>.</summary>
    public static float ToDecibel(float v) => v == 0f ? Mute : v * 30f - 30f;
}
