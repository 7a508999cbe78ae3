using System.Numerics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

/// <summary>
/// Keeps props off stair tiles: the standard facing test (+X or +Z, no roll) first, then the prop's grid tile
/// (its position divided by the cell size, rounded down) must hold no stair. Only grid layouts are admitted.
/// </summary>
public class NonStairTileSelectorRule : NonViewBlockingSelectionRule
{
    /// <inheritdoc />
    public override bool CanSelect(PropSocket socket, PropTemplateData propData, Matrix4x4 propTransform, DungeonModel model, DungeonRandom random)
    {
        if (!base.CanSelect(socket, propData, propTransform, model, random)) return false;
        if (model is not GridDungeonModel grid)
        {
            RuleNotices.Warn("NonStairTileSelectorRule.layout", "NonStairTileSelectorRule: the layout is not a grid layout; no prop is admitted");
            return false;
        }
        var (x, z) = RuleGeometry.Tile(propTransform.Translation, grid.GridConfig.GridCellSize);
        return !grid.ContainsStairAtLocation(x, z);
    }
}
