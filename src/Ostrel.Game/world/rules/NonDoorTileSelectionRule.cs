using System.Numerics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

/// <summary>
/// Keeps props off door tiles: admits a prop whose grid tile (its position divided by the cell size, rounded
/// down) has no door; a tile no cell covers counts as having none. Only grid layouts are admitted.
/// </summary>
public class NonDoorTileSelectionRule : SelectorRule
{
    /// <inheritdoc />
    public override bool CanSelect(PropSocket socket, PropTemplateData propData, Matrix4x4 propTransform, DungeonModel model, DungeonRandom random)
    {
        if (model is not GridDungeonModel grid)
        {
            RuleNotices.Warn("NonDoorTileSelectionRule.layout", "NonDoorTileSelectionRule: the layout is not a grid layout; no prop is admitted");
            return false;
        }
        var (x, z) = RuleGeometry.Tile(propTransform.Translation, grid.GridConfig.GridCellSize);
        var info = grid.GetGridCellLookup(x, z);
        return info == null || !info.ContainsDoor;
    }
}
