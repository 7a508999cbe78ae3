using Ostrel.Game.Player;

namespace Ostrel.Game.Heroes;

/// <summary>
/// What the hero's potions take from the inventory: one healing or mana potion used up. The inventory sets its
/// own when it is built; until then the stand-in logs once and finds none, so only unlimited healing potions
/// work.
/// </summary>
public interface IHeroSupplies
{
    /// <summary>Uses up one healing potion; false when the character has none.</summary>
    bool UseHealingPosion();

    /// <summary>Uses up one mana potion; false when the character has none.</summary>
    bool UseManaPosion();
}

/// <summary>The potions before the inventory exists: none to use, said once.</summary>
public sealed class HeroSuppliesStandIn : IHeroSupplies
{
    /// <inheritdoc />
    public bool UseHealingPosion()
    {
        HeroLog.NotYet("using up healing potions from the inventory");
        return false;
    }

    /// <inheritdoc />
    public bool UseManaPosion()
    {
        HeroLog.NotYet("using up mana potions from the inventory");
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
    public IHeroSupplies Supplies { get; set; } = new HeroSuppliesStandIn();
}
