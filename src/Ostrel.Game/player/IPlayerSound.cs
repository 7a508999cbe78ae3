namespace Ostrel.Game.Player;

/// <summary>
/// The sound calls of the character screen, in decibels: the interface shell's sound service plugs in here
/// (register it as a run service); <see cref="LoggingPlayerSound"/> keeps and logs the values until then.
/// </summary>
public interface IPlayerSound
{
    /// <summary>Sets the music group's volume in decibels.</summary>
    void SetMusicVolmue(float fDesibel);

    /// <summary>Sets the effect groups' volume in decibels.</summary>
    void SetEffectVolmue(float fDesibel);
}
