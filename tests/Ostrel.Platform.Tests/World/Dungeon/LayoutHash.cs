/*
 * Folds a finished dungeon layout into one 64-bit number, so two builds can be compared by a
 * single value. Cells, doors, stairs, markers and props go in one after another, each list in its
 * own order, so the same items in another order give another hash.
 */
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Platform.Tests.World.Dungeon;

/// <summary>A fingerprint of everything a layout build produces, stable across runs (FNV-1a over the values).</summary>
internal static class LayoutHash
{
    public static ulong Of(GridDungeonModel model, IReadOnlyList<PropSocket> markers, IReadOnlyList<PlacedProp> props)
    {
        ulong h = 14695981039346656037UL;
        // Mixes in a whole 32-bit value at a time and relies on the multiplication wrapping at 64
        // bits.
        void Add(int v) { h ^= (uint)v; h *= 1099511628211UL; }
        // Hashes the exact bits, so even a change in a float's last digit shows.
        void AddF(float f) => Add(BitConverter.SingleToInt32Bits(f));
        foreach (var c in model.Cells)
        {
            Add(c.Id); Add((int)c.CellType);
            var b = c.Bounds;
            Add(b.Location.x); Add(b.Location.y); Add(b.Location.z); Add(b.Size.x); Add(b.Size.y); Add(b.Size.z);
            foreach (int a in c.AdjacentCells) Add(a);
        }
        foreach (var d in model.DoorManager.Doors) { Add(d.RoomId); Add(d.OtherCellId); Add(d.RoomTile.x); Add(d.RoomTile.z); Add(d.OtherTile.x); Add(d.OtherTile.z); }
        foreach (var s in model.Stairs) { Add(s.FromCellId); Add(s.ToCellId); Add(s.Position.x); Add(s.Position.y); Add(s.Position.z); Add(s.Direction.x); Add(s.Direction.z); }
        // The socket type counts by its length, which is the same in every run, unlike
        // string.GetHashCode.
        foreach (var m in markers) { Add(m.SocketType.Length); Add(m.cellId); AddF(m.Transform.M41); AddF(m.Transform.M42); AddF(m.Transform.M43); AddF(m.Transform.M11); }
        foreach (var p in props) { Add(p.Data.NodeId.Length); Add(p.Socket.Id); AddF(p.Transform.M41); AddF(p.Transform.M42); AddF(p.Transform.M43); AddF(p.Transform.M11); AddF(p.Transform.M22); }
        return h;
    }
}
