using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

/// <summary>
/// Brings a prop down (or up) to the floor of its marker's cell: position y = the cell's floor height minus
/// the prop's height. A prop above a tile of kind <see cref="CellType.Unknown"/> keeps its place; a tile no
/// cell covers counts as a room and is clamped. Only grid layouts are clamped.
/// </summary>
public class ClampToGroundTransformRule : TransformationRule
{
    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        base.GetTransform(socket, model, propTransform, random, out position, out rotation, out scale);
        if (model is not GridDungeonModel grid)
        {
            RuleNotices.Warn("ClampToGroundTransformRule.layout", "ClampToGroundTransformRule: the layout is not a grid layout; props keep their height");
            return;
        }
        var s = grid.GridConfig.GridCellSize;
        var t = propTransform.Translation;
        var (x, z) = RuleGeometry.Tile(t, s);
        var info = grid.GetGridCellLookup(x, z);
        if (info != null && info.CellType == CellType.Unknown) return;
        var cell = grid.GetCell(socket.cellId);
        if (cell == null)
        {
            if (RuleNotices.First("ClampToGroundTransformRule.cell"))
                Log.Warn("ClampToGroundTransformRule: marker " + socket + " names no cell of the layout; its props keep their height");
            return;
        }
        position.Y = s.Y * cell.Bounds.Location.y - t.Y;
    }
}

/// <summary>
/// Turns a prop 60 degrees about y when its marker's cell is the neighbour of any cell of the grid layout
/// (cells and their neighbour lists searched in order, stopping at the first match); otherwise no turn.
/// </summary>
public class DoorLookatTransformRule : TransformationRule
{
    private static readonly Quaternion Turn = MathEx.Euler(0, 60, 0);

    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        base.GetTransform(socket, model, propTransform, random, out position, out rotation, out scale);
        if (model is not GridDungeonModel grid)
        {
            RuleNotices.Warn("DoorLookatTransformRule.layout", "DoorLookatTransformRule: the layout is not a grid layout; props are not turned");
            return;
        }
        // Some cell lists the marker's cell as a neighbour exactly when that cell has a neighbour of its own: the
        // layout records every adjacency both ways. Asking the cell spares a walk through every cell per prop.
        if (grid.GetCell(socket.cellId) is { AdjacentCells.Count: > 0 }) rotation = Turn;
    }
}

/// <summary>
/// The scales of the minimap's ground and wall tiles, set by each minimap build for the floor's cell size and
/// read by the two minimap rules. One pair per run.
/// </summary>
public sealed class MiniMapTileScales
{
    /// <summary>Scale of a minimap ground tile.</summary>
    public Vector3 minimapGroundScale = Vector3.One;

    /// <summary>Scale of a minimap wall tile.</summary>
    public Vector3 minimapWallScale = Vector3.One;

    private static readonly MiniMapTileScales Loose = new();

    /// <summary>A minimap build of a grid floor with cell size <paramref name="s"/>: ground (s.x, 1, s.z), wall (s.x + 2, 1, 2).</summary>
    public void SetForGrid(Vector3 s)
    {
        minimapGroundScale = new Vector3(s.X, 1, s.Z);
        minimapWallScale = new Vector3(s.X + 2, 1, 2);
    }

    /// <summary>A minimap build of a city with cell size (cx, cy): ground (cx, 1, cy); the wall scale stays as it was.</summary>
    public void SetForCity(Vector2 cell) => minimapGroundScale = new Vector3(cell.X, 1, cell.Y);

    /// <summary>The current run's scales (a shared pair when no run is current).</summary>
    public static MiniMapTileScales Current => Runtime.CurrentOrNull?.Services.Get<MiniMapTileScales>() ?? Loose;
}

/// <summary>Gives a minimap ground tile the minimap's ground scale.</summary>
public class MiniMapGroundTransformRule : TransformationRule
{
    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        base.GetTransform(socket, model, propTransform, random, out position, out rotation, out scale);
        scale = MiniMapTileScales.Current.minimapGroundScale;
    }
}

/// <summary>Gives a minimap wall tile the minimap's wall scale.</summary>
public class MiniMapWallTransformRule : TransformationRule
{
    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        base.GetTransform(socket, model, propTransform, random, out position, out rotation, out scale);
        scale = MiniMapTileScales.Current.minimapWallScale;
    }
}
