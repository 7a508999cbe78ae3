namespace Ostrel.Game.Items;

/// <summary>What the world makes of a thrown drop.</summary>
public enum DropPickupKind
{
    /// <summary>A pooled dropped-item object (pool "DropItem_Armor") thrown with torque and the force.</summary>
    DroppedItem,

    /// <summary>A gold coin pickup (pool "DropItem_Coin01").</summary>
    Coin,

    /// <summary>A gem pickup (pool "DropItem_Gem").</summary>
    Gem,

    /// <summary>A ruby pickup (pool "DropItem_Ruby").</summary>
    Ruby,
}
