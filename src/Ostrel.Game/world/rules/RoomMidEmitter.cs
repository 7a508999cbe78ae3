using System.Numerics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

/// <summary>
/// Adds a marker at the centre of every cell's floor, so themes can dress room and corridor centres:
/// "RoomCenter" for rooms, "CorridorCenter" for every other kind. Emits nothing on a layout that is not a grid.
/// </summary>
public sealed class RoomMidEmitter : DungeonMarkerEmitter
{
    /// <summary>The marker at a room's centre.</summary>
    public const string RoomCenter = "RoomCenter";

    /// <summary>The marker at the centre of a corridor, a corridor padding or a cell of unknown kind.</summary>
    public const string CorridorCenter = "CorridorCenter";

    /// <inheritdoc />
    public override void EmitMarkers(DungeonBuilder builder)
    {
        if (builder.Model is not GridDungeonModel grid || builder.Config == null)
        {
            RuleNotices.Warn("RoomMidEmitter.layout", "RoomMidEmitter: the layout is not a grid layout; no centre markers");
            return;
        }
        var s = grid.GridConfig.GridCellSize;
        var cells = grid.Cells;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            var at = cell.Bounds.Location;
            var size = cell.Bounds.Size;
            var position = new Vector3(s.X * (at.x + size.x * 0.5f), s.Y * at.y, s.Z * (at.z + size.z * 0.5f));
            string name = cell.CellType == CellType.Room ? RoomCenter : CorridorCenter;
            builder.EmitMarker(name, Matrix4x4.CreateTranslation(position), at, cell.Id);
        }
    }
}
