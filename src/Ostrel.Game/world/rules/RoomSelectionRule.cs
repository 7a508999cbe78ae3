using System.Numerics;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

/// <summary>Restricts props to rooms: admits a marker whose cell is a room of a grid layout.</summary>
public class RoomSelectionRule : SelectorRule
{
    /// <inheritdoc />
    public override bool CanSelect(PropSocket socket, PropTemplateData propData, Matrix4x4 propTransform, DungeonModel model, DungeonRandom random)
        => InRoom(socket, model, "RoomSelectionRule.layout", "RoomSelectionRule.cell");

    // The keys are constants so that a refusal asked for again allocates nothing; the rule's name is their prefix.
    internal static bool InRoom(PropSocket socket, DungeonModel model, string layoutKey, string cellKey)
    {
        if (model is not GridDungeonModel grid)
        {
            if (RuleNotices.First(layoutKey)) Log.Warn(layoutKey + ": the layout is not a grid layout; no prop is admitted");
            return false;
        }
        var cell = grid.GetCell(socket.cellId);
        if (cell == null)
        {
            if (RuleNotices.First(cellKey)) Log.Warn(cellKey + ": marker " + socket + " names no cell of the layout; its props are refused");
            return false;
        }
        return cell.CellType == CellType.Room;
    }
}

/// <summary>The minimap themes' room rule: the same test as <see cref="RoomSelectionRule"/>.</summary>
public class MMRoomSelector : SelectorRule
{
    /// <inheritdoc />
    public override bool CanSelect(PropSocket socket, PropTemplateData propData, Matrix4x4 propTransform, DungeonModel model, DungeonRandom random)
        => RoomSelectionRule.InRoom(socket, model, "MMRoomSelector.layout", "MMRoomSelector.cell");
}
