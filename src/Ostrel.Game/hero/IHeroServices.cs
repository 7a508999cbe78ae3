using Ostrel.Game.Items;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>
/// What the hero calls of subsystems built after it: the inventory's weapon tabs, the advert service, the
/// wave floor and the gold and gem pickups. <see cref="HeroHooks.Services"/> starts as <see cref="HeroServices"/>,
/// which goes to the loaded scene's own; a test sets its own.
/// </summary>
public interface IHeroServices
{
    /// <summary>Enables or disables the inventory's weapon tabs.</summary>
    void WeaponTabEnabled(bool enabled);

    /// <summary>Whether a rewarded video can be shown now.</summary>
    bool IsVideoReady { get; }

    /// <summary>Whether a rewarded video was asked for and has not ended yet (waiting for it or playing).</summary>
    bool IsVideoUnderWay { get; }

    /// <summary>Pauses or resumes the wave floor's spawning (only on wave floors).</summary>
    void SetWavePause(bool pause);

    /// <summary>
    /// Gives a pickup taken from the coin or gem pool its reward, enlarges it (size class 2) and throws it.
    /// </summary>
    void ThrowFortune(GameObject pickup, ItemBase reward, bool bGem);

    /// <summary>Plays the purse counter's animation up to the new total.</summary>
    void ShowPurse(GameObject? purseEffect, int total);
}
