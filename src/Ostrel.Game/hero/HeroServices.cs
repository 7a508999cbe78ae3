using Ostrel.Game.Items;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The hero's services from the loaded scene: the inventory's weapon tabs and the wave floor's pause go to the
/// scene's inventory and wave manager (a scene without one logs the call once); the pickups and the purse
/// widgets are the loot's own.
/// </summary>
public sealed class HeroServices : IHeroServices
{
    /// <inheritdoc />
    public void WeaponTabEnabled(bool enabled)
    {
        // The inventory and its weapon tabs exist: they take the call; without an inventory it is logged once.
        if (Inventory.Instance is { } inventory) inventory.WeaponTabEnabled(enabled);
        else LogOnce.NotYet("hero", "the inventory's weapon tabs", "the hero skips it");
    }
    /// <inheritdoc />
    public bool IsVideoReady => Shop.VideoAdsManager.Instance.isReady();
    /// <inheritdoc />
    public bool IsVideoUnderWay => Runtime.Current.Services.Scene<Shop.VideoAdsManager>()?.IsBusy ?? false;
    /// <inheritdoc />
    public void SetWavePause(bool pause)
    {
        if (Bosses.WaveManager.Instance is { } wave) wave.SetPause(pause);
        else LogOnce.NotYet("hero", "pausing the wave floor", "the hero skips it");
    }
    /// <inheritdoc />
    public void ThrowFortune(GameObject pickup, ItemBase reward, bool bGem) => FotuneEffectDisable.Throw(pickup, reward, bGem);
    /// <inheritdoc />
    public void ShowPurse(GameObject? purseEffect, int total) => UI_EatFotuneEffect.Show(purseEffect, total);
}
