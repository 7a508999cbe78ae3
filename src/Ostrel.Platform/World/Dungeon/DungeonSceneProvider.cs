using Ostrel.Platform.Core;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>Where a dungeon puts the objects it creates.</summary>
public sealed class DungeonSceneProvider
{
    /// <summary>Name of the scene node used when no parent is set.</summary>
    public const string DefaultParentName = "DungeonItems";

    /// <summary>Parent of every prop; when null, the active node "DungeonItems", else the dungeon's own object.</summary>
    public Transform? ItemParent;

    internal Transform Resolve(DungeonGenerator dungeon)
    {
        if (ItemParent != null && !ItemParent.IsDestroyed) return ItemParent;
        return GameObject.Find(DefaultParentName)?.Transform ?? dungeon.Transform;
    }
}
