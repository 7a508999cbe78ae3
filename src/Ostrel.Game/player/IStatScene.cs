using Ostrel.Game.Items;

namespace Ostrel.Game.Player;

/// <summary>
/// What the stat computation reads of the game scene and pushes into it: the attack-speed curve, the worn
/// items by slot, the hero's weapon group, animation speed, movement speed and bars, and the mercenaries'
/// attack speed. The game scene binds its hero, inventory and companions; <see cref="StandaloneStatScene"/>
/// serves without them.
/// </summary>
public interface IStatScene
{
    /// <summary>The attack-speed-by-level curve at level × 0.01: a speed fraction.</summary>
    float EvaluateAttackSpeedByLevel(float x);

    /// <summary>The item worn in a slot (for the left hand, of the same weapon family), or none.</summary>
    ItemBase? GetEquipItem(eEquipType slot, eWeaponType weapon);

    /// <summary>The weapon group in the hero's hand.</summary>
    eWeaponType HeroWeaponType { get; }

    /// <summary>Sets the hero animator's float "ComboSpeed".</summary>
    void SetComboSpeed(float comboSpeed);

    /// <summary>Sets the hero's movement from the movement sum (speed factor = movement / 100 + 1.25).</summary>
    void SetMoveSpeed(float movement);

    /// <summary>Redraws the health and mana bars.</summary>
    void UpdateBars();

    /// <summary>Sets every mercenary in play to its attack speed (the companion relic at 100 or more).</summary>
    void SetFriendsAttackSpeed();
}
