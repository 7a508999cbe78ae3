using Ostrel.Game.Player;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Heroes;

/// <summary>
/// What the hero's potions take from the inventory: one healing or mana potion used up. By default the game
/// scene's inventory; tests may give a bag of their own.
/// </summary>
public interface IHeroSupplies
{
    /// <summary>Uses up one healing potion; false when the character has none.</summary>
    bool UseHealingPosion();

    /// <summary>Uses up one mana potion; false when the character has none.</summary>
    bool UseManaPosion();
}

/// <summary>The potions of the scene's inventory; without one (a scene that has none) there are none, said once.</summary>
public sealed class InventorySupplies : IHeroSupplies
{
    /// <inheritdoc />
    public bool UseHealingPosion()
    {
        var inventory = Ostrel.Game.Items.Inventory.Instance;
        if (inventory != null) return inventory.UseHealingPosion();
        LogOnce.NotYet("hero", "using up healing potions without an inventory", "the hero skips it");
        return false;
    }

    /// <inheritdoc />
    public bool UseManaPosion()
    {
        var inventory = Ostrel.Game.Items.Inventory.Instance;
        if (inventory != null) return inventory.UseManaPosion();
        LogOnce.NotYet("hero", "using up mana potions without an inventory", "the hero skips it");
        return false;
    }
}

/// <summary>A companion as the hero sees it: the healing potion and the companion damage formula (the companions implement it).</summary>
public interface IHeroFriend
{
    /// <summary>Whether the companion is dead.</summary>
    bool IsDead { get; }
    /// <summary>Its health now.</summary>
    float currentHP { get; set; }
    /// <summary>Its maximum health.</summary>
    float fMaxHP { get; }
    /// <summary>Redraws its bar.</summary>
    void HealthBarUpdate();
    /// <summary>Its damage factor, crit chance (percent) and crit power.</summary>
    float fDmgUp { get; }
    float fCritProb { get; }
    float fCritPower { get; }
}

/// <summary>The potions' inventory for the current run.</summary>
public sealed class HeroSupplyHooks
{
    /// <summary>The bindings of the current run.</summary>
    public static HeroSupplyHooks Instance => Ostrel.Platform.Core.Runtime.Current.Services.Get<HeroSupplyHooks>();

    /// <summary>Where potions are used up.</summary>
    public IHeroSupplies Supplies { get; set; } = new InventorySupplies();
}
