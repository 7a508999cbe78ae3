using System.Numerics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Content;

/// <summary>
/// Admits a dungeon look's prop by where its marker lies: the facing of a wall marker toward the top-down
/// camera, rooms only or the border tiles of rooms only, then the prop's chance on the generator's seeded source
/// (so the same seed dresses the same tiles).
/// </summary>
public sealed class LookSelectorRule : SelectorRule
{
    private static readonly NonViewBlockingSelectionRule OpenFacing = new();

    /// <summary>Which wall facings are admitted.</summary>
    public WallFacing Facing { get; init; } = WallFacing.Any;

    /// <summary>Only markers of room cells.</summary>
    public bool RoomOnly { get; init; }

    /// <summary>Only the outer ring of a room's tiles, leaving out door and stair tiles: dressing hugs the walls and keeps the walkways clear.</summary>
    public bool RoomBorderOnly { get; init; }

    /// <inheritdoc />
    public override bool CanSelect(PropSocket socket, PropTemplateData propData, Matrix4x4 propTransform, DungeonModel model, DungeonRandom random)
    {
        if (Facing != WallFacing.Any && OpenFacing.CanSelect(socket, propData, propTransform, model, random) != (Facing == WallFacing.Open))
            return false;
        if (RoomOnly || RoomBorderOnly)
        {
            if (model is not GridDungeonModel grid || grid.GetCell(socket.cellId) is not { CellType: CellType.Room } cell) return false;
            if (RoomBorderOnly && !OnBorder(grid, cell, socket.GridPosition)) return false;
        }
        return propData.Affinity >= 1f || random.NextDouble() < propData.Affinity;
    }

    private static bool OnBorder(GridDungeonModel grid, Cell cell, IntVector3 p)
    {
        var b = cell.Bounds;
        bool edge = p.x == b.Location.x || p.z == b.Location.z || p.x == b.Location.x + b.Size.x - 1 || p.z == b.Location.z + b.Size.z - 1;
        if (!edge) return false;
        if (grid.GetGridCellLookup(p.x, p.z) is { ContainsDoor: true }) return false;
        return !grid.ContainsStairAtLocation(p.x, p.z);
    }
}
