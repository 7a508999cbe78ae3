/*
 * Turns a finished grid layout into the markers that themes later dress. Emit walks the tiles of
 * each cell, gives each tile a ground marker and asks EdgeMarker what stands on its four edges,
 * then adds one marker per door and per stair. EdgeMarker compares the cells on both sides of an
 * edge and leaves it open for a door or, between cells that are not rooms, for a stair found by
 * StairOnEdge. No state is kept between calls.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>The grid builder's own markers: floors, walls, fences, doors and stairs of every cell.</summary>
internal static class GridMarkerEmitter
{
    private static readonly (int x, int z)[] Steps = { (1, 0), (0, 1), (-1, 0), (0, -1) };

    /// <summary>
    /// Markers are numbered as they are emitted, and prop rolls run through the marker list, so
    /// reordering these loops or Steps can change the props a seed gives.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Emit(GridDungeonModel model, DungeonBuilder builder)
    {
        var s = model.GridConfig.GridCellSize;
        foreach (var cell in model.Cells)
        {
            var b = cell.Bounds;
            int y = b.Location.y;
            for (int z = b.Location.z; z < b.Location.z + b.Size.z; z++)
            {
                for (int x = b.Location.x; x < b.Location.x + b.Size.x; x++)
                {
                    // The height is the cell's floor level, not the tile's middle: with a grid
                    // cell size of 4 on each axis, tile (2, 1, 3) gives (10, 4, 14).
                    var centre = new Vector3((x + 0.5f) * s.X, y * s.Y, (z + 0.5f) * s.Z);
                    builder.EmitMarker(DungeonMarkerNames.Ground, Matrix4x4.CreateTranslation(centre), new IntVector3(x, y, z), cell.Id);
                    foreach (var (dx, dz) in Steps)
                    {
                        string? name = EdgeMarker(model, cell, x, z, dx, dz);
                        if (name == null) continue;
                        var at = centre + new Vector3(dx * 0.5f * s.X, 0, dz * 0.5f * s.Z);
                        builder.EmitMarker(name, Facing(dx, dz, at), new IntVector3(x, y, z), cell.Id);
                    }
                }
            }
        }
        foreach (var door in model.DoorManager.Doors)
        {
            var room = model.GetCell(door.RoomId)!;
            int dx = door.OtherTile.x - door.RoomTile.x, dz = door.OtherTile.z - door.RoomTile.z;
            // Half a step from the room tile's centre is the shared edge: tiles (4, 0, 2) and (5,
            // 0, 2) give x 5 and z 2.5 before scaling. The tiles must be direct neighbours, since
            // dx and dz also form the rotation.
            var at = new Vector3((door.RoomTile.x + 0.5f + dx * 0.5f) * s.X, room.Bounds.Location.y * s.Y, (door.RoomTile.z + 0.5f + dz * 0.5f) * s.Z);
            builder.EmitMarker(DungeonMarkerNames.Door, Facing(dx, dz, at), door.RoomTile, room.Id);
        }
        foreach (var stair in model.Stairs)
        {
            var p = stair.Position;
            var at = new Vector3((p.x + 0.5f) * s.X, p.y * s.Y, (p.z + 0.5f) * s.Z);
            // Local +Z up the stair: the row images of X and Z are (uz, 0, -ux) and (ux, 0, uz).
            int ux = stair.Direction.x, uz = stair.Direction.z;
            // Climbing along +X (ux 1, uz 0) makes the Z row (1, 0, 0); edge and door markers
            // point their local +X instead.
            var m = new Matrix4x4(uz, 0, -ux, 0, 0, 1, 0, 0, ux, 0, uz, 0, at.X, at.Y, at.Z, 1);
            builder.EmitMarker(DungeonMarkerNames.Stair, m, p, stair.FromCellId);
        }
    }

    /// <summary>A transform at <paramref name="at"/> whose local +X axis points along (dx, 0, dz).</summary>
    private static Matrix4x4 Facing(int dx, int dz, Vector3 at) => new(dx, 0, dz, 0, 0, 1, 0, 0, -dz, 0, dx, 0, at.X, at.Y, at.Z, 1);

    private static string? EdgeMarker(GridDungeonModel model, Cell cell, int x, int z, int dx, int dz)
    {
        var info = model.GetGridCellLookup(x + dx, z + dz);
        if (info == null) return DungeonMarkerNames.Wall;
        if (info.CellId == cell.Id) return null;
        var other = model.GetCell(info.CellId)!;
        int y = cell.Bounds.Location.y, oy = other.Bounds.Location.y;
        var here = new IntVector3(x, y, z);
        var there = new IntVector3(x + dx, oy, z + dz);
        // A room's edge opens only at a door, even between equal heights; other cells merge when
        // level and need a stair otherwise.
        if (cell.CellType == CellType.Room || other.CellType == CellType.Room)
        {
            if (model.DoorManager.DoorOnEdge(here, there)) return null;
        }
        else if (y == oy) return null;
        else if (StairOnEdge(model, here, there)) return null;
        // Both sides ask about this edge, so the lower id alone emits: between cells 3 and 7, only
        // 3 gives the wall.
        if (y == oy) return cell.Id < other.Id ? DungeonMarkerNames.Wall : null;
        // Here both sides emit: the lower cell a wall against the rise, the upper one a fence
        // along the drop.
        return y < oy ? DungeonMarkerNames.Wall : DungeonMarkerNames.Fence;
    }

    /// <summary>
    /// Compares x and z only, in either order, because the lower and the upper cell both ask about
    /// the edge.
    /// </summary>
    private static bool StairOnEdge(GridDungeonModel model, IntVector3 a, IntVector3 b)
    {
        foreach (var st in model.Stairs)
        {
            var p = st.Position;
            var top = new IntVector3(p.x + st.Direction.x, 0, p.z + st.Direction.z);
            if ((p.x == a.x && p.z == a.z && top.x == b.x && top.z == b.z) || (p.x == b.x && p.z == b.z && top.x == a.x && top.z == a.z)) return true;
        }
        return false;
    }
}
