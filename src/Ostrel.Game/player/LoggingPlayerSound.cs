using System.Globalization;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Player;

/// <summary>Keeps the last volumes set and logs them; stands in for the sound service until it is registered.</summary>
public sealed class LoggingPlayerSound : IPlayerSound
{
    /// <summary>The last music volume in decibels, or null.</summary>
    public float? MusicDecibels { get; private set; }

    /// <summary>The last effect volume in decibels, or null.</summary>
    public float? EffectDecibels { get; private set; }

    public void SetMusicVolmue(float fDesibel)
    {
        MusicDecibels = fDesibel;
        Log.Info("music volume " + fDesibel.ToString("0.##", CultureInfo.InvariantCulture) + " dB");
    }

    public void SetEffectVolmue(float fDesibel)
    {
        EffectDecibels = fDesibel;
        Log.Info("effect volume " + fDesibel.ToString("0.##", CultureInfo.InvariantCulture) + " dB");
    }
}
