using System.Numerics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Tests.World.Rules;

/// <summary>
/// A hand-drawn layout with one of everything the rules look at, on cells of (4, 2, 4):
/// <code>
///   z=2   R6 R6 R6 | R1 R1 R1 | P3 P3 P3
///   z=1   R6 R6 R6]|[R1 R1 R1]|[C2 C2 C2/ C4 C4   (C4 one step up; the stair on C2's last tile climbs +x)
///   z=0   R6 R6 R6 | R1 R1 R1 | U5
///         x=-3..-1   x=0..2     x=3..5    x=6..7      R7 alone at (20, 20)
/// </code>
/// Doors: R6 (-1,1) to R1 (0,1), and R1 (2,1) to C2 (3,1).
/// </summary>
internal static class RuleLayouts
{
    public static readonly Vector3 CellSize = new(4, 2, 4);

    public const int R1 = 1, C2 = 2, P3 = 3, C4 = 4, U5 = 5, R6 = 6, R7 = 7;

    public static GridDungeonModel Sample()
    {
        var draft = new GridLayoutDraft(new GridDungeonConfig { GridCellSize = CellSize });
        draft.AddCell(CellType.Room, new IntVector3(0, 0, 0), new IntVector3(3, 1, 3));
        draft.AddCell(CellType.Corridor, new IntVector3(3, 0, 1), new IntVector3(3, 1, 1));
        draft.AddCell(CellType.CorridorPadding, new IntVector3(3, 0, 2), new IntVector3(3, 1, 1));
        draft.AddCell(CellType.Corridor, new IntVector3(6, 1, 1), new IntVector3(2, 1, 1));
        draft.AddCell(CellType.Unknown, new IntVector3(3, 0, 0), new IntVector3(1, 1, 1));
        draft.AddCell(CellType.Room, new IntVector3(-3, 0, 0), new IntVector3(3, 1, 3));
        draft.AddCell(CellType.Room, new IntVector3(20, 0, 20), new IntVector3(1, 1, 1));
        draft.AddDoor(R6, R1, new IntVector3(-1, 0, 1), new IntVector3(0, 0, 1));
        draft.AddDoor(R1, C2, new IntVector3(2, 0, 1), new IntVector3(3, 0, 1));
        draft.AddStair(C2, C4, new IntVector3(5, 0, 1), new IntVector3(1, 0, 0));
        return draft.Build();
    }

    /// <summary>A marker of a cell whose local +X points along the angle (degrees from +X toward +Z), optionally scaled.</summary>
    public static PropSocket Marker(int cellId, float facingDegrees = 0, IntVector3 grid = default, Vector3? at = null, float scale = 1)
    {
        float a = facingDegrees * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        var p = at ?? Vector3.Zero;
        var m = new Matrix4x4(c * scale, 0, s * scale, 0, 0, scale, 0, 0, -s * scale, 0, c * scale, 0, p.X, p.Y, p.Z, 1);
        return new PropSocket { SocketType = DungeonMarkerNames.Wall, Transform = m, GridPosition = grid, cellId = cellId };
    }

    /// <summary>A layout of another kind than a grid, which the grid rules refuse.</summary>
    public static DungeonModel City() => new CityDungeonModel(new CityDungeonConfig(), 4, 4);
}
