using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

/// <summary>
/// The broad phase: a hash of square columns over the ground plane (x, z), each listing the shapes whose bounds
/// touch it. Levels stack only a few units high, so columns beat cubes here: a query visits fewer cells. Shapes
/// that would cover too many columns are kept in a separate list that every query visits. Emptied columns go
/// back to a pool, so a world whose objects roam (or fall forever) neither grows nor allocates once warm.
/// Columns list slot numbers; the slots' bounds sit in one array, so a query reads memory in order and
/// touches a shape only when its bounds overlap. Each column keeps its passive shapes (solids that only their
/// owner moves: static geometry and kinematic bodies) apart from the rest (triggers and dynamic bodies): a moved
/// passive solid has nothing to do with another passive solid, so its pair search skips them, and a dense crowd
/// of kinematic bodies costs each of them only the triggers and dynamic bodies near it.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerShape = 256;
    private const int MaxCellsPerQuery = 1024;

    // Room for a column packed with a crowd (two or three bodies a square unit, their triggers and what they
    // throw) from the start, so that a crowd pressing together does not grow the lists in play.
    // The passive solids are kept in two lists, those without a body (the level's walls and floors) apart from
    // those of kinematic bodies (a crowd), and each list knows the layers it has held since the column was taken:
    // a ray for walls through a packed crowd skips the crowd's list, a look for bodies skips the walls'.
    private sealed class Column
    {
        public readonly List<int> Passive = new(32), Carried = new(64), Active = new(32);
        public int PassiveLayers, CarriedLayers, ActiveLayers;
        public int Count => Passive.Count + Carried.Count + Active.Count;

        public List<int> ListOf(PhysicsShape s) => s.GridActive ? Active : s.GridCarried ? Carried : Passive;

        public void Add(PhysicsShape s, int slot)
        {
            int bit = 1 << s.Layer;
            if (s.GridActive) { Active.Add(slot); ActiveLayers |= bit; }
            else if (s.GridCarried) { Carried.Add(slot); CarriedLayers |= bit; }
            else { Passive.Add(slot); PassiveLayers |= bit; }
        }

        public void AddLayer(PhysicsShape s)
        {
            int bit = 1 << s.Layer;
            if (s.GridActive) ActiveLayers |= bit;
            else if (s.GridCarried) CarriedLayers |= bit;
            else PassiveLayers |= bit;
        }

        public void Clear() => PassiveLayers = CarriedLayers = ActiveLayers = 0;
    }

    private readonly Dictionary<long, Column> cells = new(1024);
    private readonly Stack<Column> freeCells = new();
    private int columnsMade;
    private readonly Stack<int> freeSlots = new();
    private PhysicsShape?[] slotShape = new PhysicsShape?[256];
    private Aabb[] slotBounds = new Aabb[256];
    private int[] slotStamp = new int[256];
    private int[] slotLayerBit = new int[256];
    private int slotCount;
    private readonly List<PhysicsShape> oversize = new();
    private readonly List<PhysicsShape> all = new();
    private readonly float inverseCellSize;
    private int stamp;

    public SpatialGrid(float cellSize = 4f)
    {
        CellSize = cellSize;
        inverseCellSize = 1f / cellSize;
    }

    public float CellSize { get; }

    /// <summary>Every shape in the grid (for linear scans).</summary>
    public IReadOnlyList<PhysicsShape> All => all;

    /// <summary>The union of the bounds of every shape inserted so far (grows only).</summary>
    public Aabb Extent { get; private set; } = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * inverseCellSize, -1_000_000_000f, 1_000_000_000f));

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    /// <summary>Whether pair searches of passive solids must see the shape: a trigger, or a solid of a dynamic body.</summary>
    internal static bool IsActive(PhysicsShape s) => s.IsTrigger || s.Body is { IsDynamic: true };

    /// <summary>Whether a passive solid belongs to a (kinematic) body rather than to the level.</summary>
    internal static bool IsCarried(PhysicsShape s) => !IsActive(s) && s.Body != null;

    /// <summary>Whether the shape sits in the lists its kind asks for (a body made kinematic or dynamic in place moves it).</summary>
    internal static bool ListedRight(PhysicsShape s) => s.GridActive == IsActive(s) && s.GridCarried == IsCarried(s);

    /// <summary>Puts a shape in the columns of its current bounds, or moves it when they changed.</summary>
    public void Update(PhysicsShape s)
    {
        int x0 = Cell(s.Bounds.Min.X), z0 = Cell(s.Bounds.Min.Z);
        int x1 = Cell(s.Bounds.Max.X), z1 = Cell(s.Bounds.Max.Z);
        Extent = Extent.Union(s.Bounds);
        bool active = IsActive(s), carried = IsCarried(s);
        if (s.InGrid)
        {
            slotBounds[s.GridSlot] = s.Bounds;
            int bit = 1 << s.Layer;
            bool relayered = slotLayerBit[s.GridSlot] != bit;
            slotLayerBit[s.GridSlot] = bit;
            if (x0 == s.CellMinX && z0 == s.CellMinZ && x1 == s.CellMaxX && z1 == s.CellMaxZ && active == s.GridActive && carried == s.GridCarried)
            {
                if (relayered && !s.Oversize) AddLayerToCells(s);
                return;
            }
            RemoveFromCells(s);
        }
        else
        {
            s.GridAllIndex = all.Count;
            all.Add(s);
            s.GridSlot = TakeSlot(s);
        }
        s.InGrid = true;
        s.GridActive = active;
        s.GridCarried = carried;
        s.CellMinX = x0; s.CellMinZ = z0;
        s.CellMaxX = x1; s.CellMaxZ = z1;
        long count = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        if (count > MaxCellsPerShape)
        {
            s.Oversize = true;
            s.GridOversizeIndex = oversize.Count;
            oversize.Add(s);
            return;
        }
        s.Oversize = false;
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                long key = Key(x, z);
                if (!cells.TryGetValue(key, out var column))
                {
                    if (freeCells.Count == 0) AddSpareColumns();
                    column = freeCells.Pop();
                    cells.Add(key, column);
                }
                column.Add(s, s.GridSlot);
            }
    }

    private void AddLayerToCells(PhysicsShape s)
    {
        for (int x = s.CellMinX; x <= s.CellMaxX; x++)
            for (int z = s.CellMinZ; z <= s.CellMaxZ; z++)
                if (cells.TryGetValue(Key(x, z), out var column)) column.AddLayer(s);
    }

    // Columns are made in batches as large as all made so far: shapes spreading over new ground (a crowd let
    // loose, bodies knocked about) take spare ones instead of making one at a time in play.
    private void AddSpareColumns()
    {
        int batch = Math.Max(64, columnsMade);
        freeCells.EnsureCapacity(columnsMade + batch);
        cells.EnsureCapacity(columnsMade + batch);
        for (int i = 0; i < batch; i++) freeCells.Push(new Column());
        columnsMade += batch;
    }

    /// <summary>Takes a shape out of the grid.</summary>
    public void Remove(PhysicsShape s)
    {
        if (!s.InGrid) return;
        RemoveFromCells(s);
        SwapRemove(all, s.GridAllIndex, static (o, i) => o.GridAllIndex = i);
        s.GridAllIndex = -1;
        s.InGrid = false;
        slotShape[s.GridSlot] = null;
        freeSlots.Push(s.GridSlot);
        s.GridSlot = -1;
    }

    /// <summary>Removes the item at <paramref name="index"/> by moving the last one into its place (order is not kept).</summary>
    private static void SwapRemove(List<PhysicsShape> list, int index, Action<PhysicsShape, int> setIndex)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            var moved = list[last];
            list[index] = moved;
            setIndex(moved, index);
        }
        list.RemoveAt(last);
    }

    private int TakeSlot(PhysicsShape s)
    {
        int slot;
        if (freeSlots.Count > 0) slot = freeSlots.Pop();
        else
        {
            slot = slotCount++;
            if (slot == slotShape.Length)
            {
                Array.Resize(ref slotShape, slot * 2);
                Array.Resize(ref slotBounds, slot * 2);
                Array.Resize(ref slotStamp, slot * 2);
                Array.Resize(ref slotLayerBit, slot * 2);
            }
        }
        slotShape[slot] = s;
        slotBounds[slot] = s.Bounds;
        slotStamp[slot] = 0;
        slotLayerBit[slot] = 1 << s.Layer;
        return slot;
    }

    private void RemoveFromCells(PhysicsShape s)
    {
        if (s.Oversize)
        {
            SwapRemove(oversize, s.GridOversizeIndex, static (o, i) => o.GridOversizeIndex = i);
            s.GridOversizeIndex = -1;
            s.Oversize = false;
            return;
        }
        for (int x = s.CellMinX; x <= s.CellMaxX; x++)
            for (int z = s.CellMinZ; z <= s.CellMaxZ; z++)
            {
                long key = Key(x, z);
                if (!cells.TryGetValue(key, out var column)) continue;
                // Order within a cell means nothing: the last entry fills the gap instead of the tail moving up.
                var list = column.ListOf(s);
                int i = list.IndexOf(s.GridSlot);
                if (i >= 0)
                {
                    list[i] = list[^1];
                    list.RemoveAt(list.Count - 1);
                }
                if (column.Count > 0) continue;
                cells.Remove(key);
                column.Clear();
                freeCells.Push(column);
            }
    }

    /// <summary>
    /// Appends (once each) the shapes of <paramref name="layerMask"/> whose bounds overlap <paramref name="box"/>;
    /// without <paramref name="passive"/>, only triggers and the solids of dynamic bodies.
    /// </summary>
    public void Query(in Aabb box, List<PhysicsShape> results, int layerMask = -1, bool passive = true)
    {
        int mark = ++stamp;
        int x0 = Cell(box.Min.X), z0 = Cell(box.Min.Z);
        int x1 = Cell(box.Max.X), z1 = Cell(box.Max.Z);
        long count = (long)(x1 - x0 + 1) * (z1 - z0 + 1);
        if (count > MaxCellsPerQuery || count > cells.Count)
        {
            for (int i = 0; i < all.Count; i++)
            {
                var s = all[i];
                if ((layerMask & (1 << s.Layer)) != 0 && (passive || s.GridActive) && s.Bounds.Overlaps(box)) results.Add(s);
            }
            return;
        }
        bool single = count == 1;
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var column)) continue;
                if (passive)
                {
                    if ((column.PassiveLayers & layerMask) != 0) Gather(column.Passive, box, results, layerMask, single, mark);
                    if ((column.CarriedLayers & layerMask) != 0) Gather(column.Carried, box, results, layerMask, single, mark);
                }
                if ((column.ActiveLayers & layerMask) != 0) Gather(column.Active, box, results, layerMask, single, mark);
            }
        for (int i = 0; i < oversize.Count; i++)
        {
            var s = oversize[i];
            if ((layerMask & (1 << s.Layer)) != 0 && (passive || s.GridActive) && s.Bounds.Overlaps(box)) results.Add(s);
        }
    }

    private void Gather(List<int> list, in Aabb box, List<PhysicsShape> results, int layerMask, bool single, int mark)
    {
        var bounds = slotBounds;
        var stamps = slotStamp;
        var layers = slotLayerBit;
        for (int i = 0; i < list.Count; i++)
        {
            int slot = list[i];
            // The layer first: most shapes of a crowded column are of layers the query does not want.
            if ((layers[slot] & layerMask) == 0) continue;
            if (!single)
            {
                if (stamps[slot] == mark) continue;
                stamps[slot] = mark;
            }
            if (bounds[slot].Overlaps(box)) results.Add(slotShape[slot]!);
        }
    }

    /// <summary>
    /// Appends (once each) the shapes of <paramref name="layerMask"/> in the columns a ray crosses, nearest
    /// column first, whose bounds the ray's segment meets.
    /// </summary>
    public void QueryRay(Vector3 origin, Vector3 dir, float maxDistance, int layerMask, List<PhysicsShape> results)
    {
        int mark = ++stamp;
        var end = origin + dir * maxDistance;
        var inverse = new Vector3(1f / dir.X, 1f / dir.Y, 1f / dir.Z);
        int x = Cell(origin.X), z = Cell(origin.Z);
        int xEnd = Cell(end.X), zEnd = Cell(end.Z);
        int stepX = dir.X > 0 ? 1 : -1, stepZ = dir.Z > 0 ? 1 : -1;
        // Distances along the ray to the next column borders, and between borders.
        float nextX = dir.X != 0 ? ((x + (stepX > 0 ? 1 : 0)) * CellSize - origin.X) / dir.X : float.PositiveInfinity;
        float nextZ = dir.Z != 0 ? ((z + (stepZ > 0 ? 1 : 0)) * CellSize - origin.Z) / dir.Z : float.PositiveInfinity;
        float deltaX = dir.X != 0 ? CellSize / MathF.Abs(dir.X) : float.PositiveInfinity;
        float deltaZ = dir.Z != 0 ? CellSize / MathF.Abs(dir.Z) : float.PositiveInfinity;
        int guard = Math.Abs(xEnd - x) + Math.Abs(zEnd - z) + 1;
        for (int n = 0; n <= guard; n++)
        {
            if (cells.TryGetValue(Key(x, z), out var column))
            {
                if ((column.PassiveLayers & layerMask) != 0) GatherOnRay(column.Passive, origin, inverse, maxDistance, layerMask, mark, results);
                if ((column.CarriedLayers & layerMask) != 0) GatherOnRay(column.Carried, origin, inverse, maxDistance, layerMask, mark, results);
                if ((column.ActiveLayers & layerMask) != 0) GatherOnRay(column.Active, origin, inverse, maxDistance, layerMask, mark, results);
            }
            if (x == xEnd && z == zEnd) break;
            // Never step past the last column on one axis while the other still has columns to go.
            if (z == zEnd || (x != xEnd && nextX < nextZ)) { x += stepX; nextX += deltaX; }
            else { z += stepZ; nextZ += deltaZ; }
        }
        for (int i = 0; i < oversize.Count; i++)
        {
            var s = oversize[i];
            if (((1 << s.Layer) & layerMask) != 0 && SegmentMeets(s.Bounds, origin, inverse, maxDistance)) results.Add(s);
        }
    }

    private void GatherOnRay(List<int> list, Vector3 origin, Vector3 inverse, float maxDistance, int layerMask, int mark, List<PhysicsShape> results)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int slot = list[i];
            if ((slotLayerBit[slot] & layerMask) == 0 || slotStamp[slot] == mark) continue;
            slotStamp[slot] = mark;
            if (SegmentMeets(slotBounds[slot], origin, inverse, maxDistance)) results.Add(slotShape[slot]!);
        }
    }

    private static bool SegmentMeets(in Aabb b, Vector3 origin, Vector3 inverse, float maxDistance)
    {
        var t1 = (b.Min - origin) * inverse;
        var t2 = (b.Max - origin) * inverse;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        // A NaN from a zero direction inside the slab compares false and so does not reject.
        float enter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        float exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxDistance));
        return enter <= exit;
    }
}
