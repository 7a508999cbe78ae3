using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Items;

// Reaching the hero: the reward goes into the purse once, the pick-up is told and the pickup goes back to its pool.
public sealed partial class FotuneEffectDisable
{
    private void Eat()
    {
        if (bEaten) return;
        bEaten = true;
        if (bGem || bRuby) EatGemRuby();
        else EatCoin();
    }

    /// <summary>Adds the gold to the purse and tells of the pick-up (a single coin counts toward the floor's gold).</summary>
    public void EatCoin()
    {
        SoundManager.Instance?.PlaySound(SoundNames.Eat_Coin, true);
        var gm = Gamemanager.Instance;
        if (fotune != null) PickUps.Raise(new PickUpNotice(fotune, DropPickupKind.Coin));
        AddToPurse();
        PutAway(gm);
        UI_EatFotuneEffect.Show(gm?.UI_GoldEffect, MyInfo.Instance.currentCharInfo?.nMoney ?? 0);
    }

    /// <summary>Adds the gems or rubies to the purse and tells of the pick-up (a single gem counts toward the floor's gems).</summary>
    public void EatGemRuby()
    {
        SoundManager.Instance?.PlaySound(SoundNames.Eat_Gem, true);
        AddToPurse();
        var gm = Gamemanager.Instance;
        var info = MyInfo.Instance.currentCharInfo;
        if (bRuby) UI_EatFotuneEffect.Show(gm?.UI_RubyEffect, info?.nRuby ?? 0);
        else UI_EatFotuneEffect.Show(gm?.UI_GemEffect, info?.nSP ?? 0);
        if (fotune != null) PickUps.Raise(new PickUpNotice(fotune, bRuby ? DropPickupKind.Ruby : DropPickupKind.Gem));
        PutAway(gm);
    }

    // The run's listeners of pick-ups, looked up once per pile object.
    private PickUpNotices? pickUps;

    private PickUpNotices PickUps => pickUps ??= PickUpNotices.Instance;

    private void AddToPurse()
    {
        if (fotune == null) return;
        var inventory = Inventory.Instance;
        if (inventory != null) inventory.AddItem(fotune, false);
        else PayDirect(fotune);
    }

    // Without the inventory the amount still reaches the purse.
    private static void PayDirect(ItemBase reward)
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null) return;
        LogOnce.Warn("items", "pickup without inventory", "no inventory in the scene; pickups pay into the purse directly");
        if (reward is Item_Gold gold) info.nMoney = Inventory.SaturatingAdd(info.nMoney, Math.Max(0, gold.Gold));
        else if (reward is Item_Gem { bRuby: true } ruby) info.nRuby = Inventory.SaturatingAdd(info.nRuby, Math.Max(0, ruby.GemCount));
        else if (reward is Item_Gem gem) info.nSP = Inventory.SaturatingAdd(info.nSP, Math.Max(0, gem.GemCount));
    }

    private void PutAway(Gamemanager? gm)
    {
        gm?.Loot.RemoveFotune(GameObject);
        Disable();
    }
}
