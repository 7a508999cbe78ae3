using System.Numerics;

namespace Ostrel.Game.Items;

/// <summary>
/// One throw the item service hands to the world: the item, the object to make of it, the throw point
/// (the dropper's position raised by 1.5, identity rotation), the force and the sound. For a dropped item
/// the sound plays when it lands; for a pickup it plays at once, with the repeat guard on.
/// </summary>
public readonly record struct DropOrder(ItemBase Item, DropPickupKind Kind, Vector3 Point, float Force, string? Sound)
{
    /// <summary>The pool the world takes the object from.</summary>
    public string PoolName => Kind switch
    {
        DropPickupKind.Coin => "DropItem_Coin01",
        DropPickupKind.Gem => "DropItem_Gem",
        DropPickupKind.Ruby => "DropItem_Ruby",
        _ => "DropItem_Armor",
    };
}
