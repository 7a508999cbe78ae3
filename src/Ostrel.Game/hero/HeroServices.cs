using Ostrel.Game.Items;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>
/// What the hero calls of subsystems built after it: the inventory's weapon tabs, the advert service, the
/// wave floor and the gold and gem pickups. <see cref="Current"/> starts as a stand-in that logs each call
/// once; the subsystem sets its own when it is created.
/// </summary>
public interface IHeroServices
{
    /// <summary>Enables or disables the inventory's weapon tabs.</summary>
    void WeaponTabEnabled(bool enabled);

    /// <summary>Whether a rewarded video can be shown now.</summary>
    bool IsVideoReady { get; }

    /// <summary>Pauses or resumes the wave floor's spawning (only on wave floors).</summary>
    void SetWavePause(bool pause);

    /// <summary>
    /// Gives a pickup taken from the coin or gem pool its reward, enlarges it (size class 2) and throws it.
    /// </summary>
    void ThrowFortune(GameObject pickup, ItemBase reward, bool bGem);

    /// <summary>Plays the purse counter's animation up to the new total.</summary>
    void ShowPurse(GameObject? purseEffect, int total);
}

/// <summary>The hero's bindings to later subsystems, for the current run.</summary>
public sealed class HeroHooks
{
    /// <summary>The bindings of the current run.</summary>
    public static HeroHooks Instance => Runtime.Current.Services.Get<HeroHooks>();

    /// <summary>The services the hero calls.</summary>
    public IHeroServices Services { get; set; } = new HeroServicesStandIn();
}

/// <summary>
/// The hero's services before their subsystems exist: each call logs once and does nothing more; the pickups
/// and the purse widgets are the loot's own.
/// </summary>
public sealed class HeroServicesStandIn : IHeroServices
{
    /// <inheritdoc />
    public void WeaponTabEnabled(bool enabled)
    {
        // The inventory and its weapon tabs exist: they take the call; without an inventory it is logged once.
        if (Inventory.Instance is { } inventory) inventory.WeaponTabEnabled(enabled);
        else HeroLog.NotYet("the inventory's weapon tabs");
    }
    /// <inheritdoc />
    public bool IsVideoReady => Shop.VideoAdsManager.Instance.isReady();
    /// <inheritdoc />
    public void SetWavePause(bool pause)
    {
        if (Bosses.WaveManager.Instance is { } wave) wave.bPause = pause;
        else HeroLog.NotYet("pausing the wave floor");
    }
    /// <inheritdoc />
    public void ThrowFortune(GameObject pickup, ItemBase reward, bool bGem) => FotuneEffectDisable.Throw(pickup, reward, bGem);
    /// <inheritdoc />
    public void ShowPurse(GameObject? purseEffect, int total) => UI_EatFotuneEffect.Show(purseEffect, total);
}
