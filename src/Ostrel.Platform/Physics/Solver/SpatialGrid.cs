using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

/// <summary>
/// The broad phase: a hash of uniform cells, each listing the shapes whose bounds touch it. Shapes that would
/// cover too many cells are kept in a separate list that every query visits. Cell lists are kept when they
/// empty, so a steady world does not allocate.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerShape = 512;
    private const int MaxCellsPerQuery = 4096;

    private readonly Dictionary<long, List<PhysicsShape>> cells = new(1024);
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

    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * inverseCellSize, -1_000_000f, 1_000_000f));

    private static long Key(int x, int y, int z) => ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (uint)(z & 0x1FFFFF);

    /// <summary>Puts a shape in the cells of its current bounds, or moves it when they changed.</summary>
    public void Update(PhysicsShape s)
    {
        int x0 = Cell(s.Bounds.Min.X), y0 = Cell(s.Bounds.Min.Y), z0 = Cell(s.Bounds.Min.Z);
        int x1 = Cell(s.Bounds.Max.X), y1 = Cell(s.Bounds.Max.Y), z1 = Cell(s.Bounds.Max.Z);
        Extent = Extent.Union(s.Bounds);
        if (s.InGrid && x0 == s.CellMinX && y0 == s.CellMinY && z0 == s.CellMinZ && x1 == s.CellMaxX && y1 == s.CellMaxY && z1 == s.CellMaxZ)
            return;
        if (s.InGrid) RemoveFromCells(s);
        else all.Add(s);
        s.InGrid = true;
        s.CellMinX = x0; s.CellMinY = y0; s.CellMinZ = z0;
        s.CellMaxX = x1; s.CellMaxY = y1; s.CellMaxZ = z1;
        long count = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (count > MaxCellsPerShape)
        {
            s.Oversize = true;
            oversize.Add(s);
            return;
        }
        s.Oversize = false;
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    long key = Key(x, y, z);
                    if (!cells.TryGetValue(key, out var list))
                    {
                        list = new List<PhysicsShape>(4);
                        cells.Add(key, list);
                    }
                    list.Add(s);
                }
    }

    /// <summary>Takes a shape out of the grid.</summary>
    public void Remove(PhysicsShape s)
    {
        if (!s.InGrid) return;
        RemoveFromCells(s);
        all.Remove(s);
        s.InGrid = false;
    }

    private void RemoveFromCells(PhysicsShape s)
    {
        if (s.Oversize) { oversize.Remove(s); s.Oversize = false; return; }
        for (int x = s.CellMinX; x <= s.CellMaxX; x++)
            for (int y = s.CellMinY; y <= s.CellMaxY; y++)
                for (int z = s.CellMinZ; z <= s.CellMaxZ; z++)
                    if (cells.TryGetValue(Key(x, y, z), out var list)) list.Remove(s);
    }

    /// <summary>Appends (once each) the shapes whose bounds overlap <paramref name="box"/>.</summary>
    public void Query(in Aabb box, List<PhysicsShape> results)
    {
        int mark = ++stamp;
        int x0 = Cell(box.Min.X), y0 = Cell(box.Min.Y), z0 = Cell(box.Min.Z);
        int x1 = Cell(box.Max.X), y1 = Cell(box.Max.Y), z1 = Cell(box.Max.Z);
        long count = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (count > MaxCellsPerQuery || count > cells.Count)
        {
            for (int i = 0; i < all.Count; i++)
            {
                var s = all[i];
                if (s.Bounds.Overlaps(box)) results.Add(s);
            }
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    if (!cells.TryGetValue(Key(x, y, z), out var list)) continue;
                    for (int i = 0; i < list.Count; i++)
                    {
                        var s = list[i];
                        if (s.QueryStamp == mark) continue;
                        s.QueryStamp = mark;
                        if (s.Bounds.Overlaps(box)) results.Add(s);
                    }
                }
        for (int i = 0; i < oversize.Count; i++)
        {
            var s = oversize[i];
            if (s.QueryStamp != mark && s.Bounds.Overlaps(box)) { s.QueryStamp = mark; results.Add(s); }
        }
    }
}
