using Ostrel.Platform.Pooling;

namespace Ostrel.Game.World;

// The screen texts and the loot lying in the world.
public sealed partial class ObjectPool
{
    /// <summary>Floating combat texts, bound to the game scene's canvas.</summary>
    public Pool? CombatTextPool;

    /// <summary>Floating gain texts over the hero, bound to the game scene's canvas.</summary>
    public Pool? AnimTextPool;

    /// <summary>Name labels over dropped items, bound to the game scene's canvas.</summary>
    public Pool? ItemNameToolTip;

    /// <summary>Gold coins.</summary>
    public Pool? DropItem_Coin01;

    /// <summary>Gems.</summary>
    public Pool? DropItem_Gem;

    /// <summary>Rubies.</summary>
    public Pool? DropItem_Ruby;

    /// <summary>Dropped items of every kind but coins and gems.</summary>
    public Pool? DropItem_Armor;
}
