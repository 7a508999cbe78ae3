using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// The enabled renderers of a render world in cells of a grid over the ground (X and Z), so that culling looks
/// at the cells a view reaches instead of every renderer of the floor. A renderer sits in the cell of its box's
/// centre; one wider than a cell sits in a list that every view looks at. A renderer is placed again when its
/// transform (or a parent's) moves or its mesh is changed, at the next cull: its transform tells it when it
/// first moves after its box was last read. Each cell knows the layers its renderers are on (a superset: a
/// renderer leaving takes nothing away until the layers are gathered anew), so a view of a few layers (the
/// minimap's) skips the cells of the rest; any object's layer change makes the cells gather theirs again.
/// </summary>
internal sealed class RenderGrid
{
    public const float CellSize = 8f;

    internal sealed class Cell(int x, int z)
    {
        public readonly int X = x, Z = z;
        public readonly List<MeshRenderer> Items = new(16);
        public float MinY = float.MaxValue, MaxY = float.MinValue;
        public int Layers;

        // The cell's square widened by half a cell on each side (its members reach that far past it), over the
        // heights its members have had.
        public Bounds Box => new(new Vector3((X - 0.5f) * CellSize, MinY, (Z - 0.5f) * CellSize),
            new Vector3((X + 1.5f) * CellSize, MaxY, (Z + 1.5f) * CellSize));
    }

    private readonly Dictionary<long, Cell> cells = new();
    private readonly List<Cell> cellList = new(256);
    private readonly List<MeshRenderer> wide = new(64);
    private readonly List<MeshRenderer> moved = new(1024);
    private int layersVersion;

    /// <summary>Renderers in the wide list (wider than a cell).</summary>
    public int WideCount => wide.Count;

    public void Insert(MeshRenderer r)
    {
        r.grid = this;
        r.Transform.AddMoveListener(r);
        Place(r);
    }

    public void Remove(MeshRenderer r)
    {
        r.Transform.RemoveMoveListener(r);
        Unplace(r);
        r.grid = null;
    }

    /// <summary>The renderer moved or changed its mesh: placed again at the next cull.</summary>
    public void Moved(MeshRenderer r)
    {
        if (r.gridQueued) return;
        r.gridQueued = true;
        moved.Add(r);
    }

    /// <summary>
    /// Appends the renderers of the cells that <paramref name="view"/> may see and that hold a renderer on one of
    /// <paramref name="layers"/> (a bit a layer), and the wide ones. <paramref name="layersVersion"/> is the
    /// runtime's count of layer changes: when it moved, every cell gathers its layers again first.
    /// </summary>
    public void Cull(in Frustum view, int layers, int layersVersion, List<MeshRenderer> into)
    {
        Flush();
        if (layersVersion != this.layersVersion) GatherLayers(layersVersion);
        into.AddRange(wide);
        for (int i = 0; i < cellList.Count; i++)
        {
            var c = cellList[i];
            if (c.Items.Count > 0 && (c.Layers & layers) != 0 && view.Intersects(c.Box)) into.AddRange(c.Items);
        }
    }

    private void GatherLayers(int version)
    {
        layersVersion = version;
        for (int i = 0; i < cellList.Count; i++)
        {
            var c = cellList[i];
            int layers = 0;
            for (int k = 0; k < c.Items.Count; k++) layers |= 1 << c.Items[k].GameObject.Layer;
            c.Layers = layers;
        }
    }

    private void Flush()
    {
        for (int i = 0; i < moved.Count; i++)
        {
            var r = moved[i];
            r.gridQueued = false;
            // Switched off since it moved: it left the grid then.
            if (r.gridSlot >= 0) Place(r);
        }
        moved.Clear();
    }

    private void Place(MeshRenderer r)
    {
        // Reading the box refreshes the transform, so its next move is heard again.
        var b = r.WorldBounds;
        var size = b.Size;
        if (MathF.Max(size.X, size.Z) > CellSize)
        {
            if (r.gridCell == null && r.gridSlot >= 0) return; // already wide
            Unplace(r);
            r.gridSlot = wide.Count;
            wide.Add(r);
            return;
        }
        var centre = b.Center;
        int x = (int)MathF.Floor(centre.X / CellSize), z = (int)MathF.Floor(centre.Z / CellSize);
        var cell = r.gridCell;
        if (cell == null || cell.X != x || cell.Z != z || r.gridSlot < 0)
        {
            Unplace(r);
            cell = CellAt(x, z);
            r.gridCell = cell;
            r.gridSlot = cell.Items.Count;
            cell.Items.Add(r);
        }
        cell.Layers |= 1 << r.GameObject.Layer;
        if (b.Min.Y < cell.MinY) cell.MinY = b.Min.Y;
        if (b.Max.Y > cell.MaxY) cell.MaxY = b.Max.Y;
    }

    private void Unplace(MeshRenderer r)
    {
        if (r.gridSlot < 0) return;
        var list = r.gridCell?.Items ?? wide;
        int last = list.Count - 1;
        if (r.gridSlot != last)
        {
            var other = list[last];
            list[r.gridSlot] = other;
            other.gridSlot = r.gridSlot;
        }
        list.RemoveAt(last);
        r.gridSlot = -1;
        r.gridCell = null;
    }

    private Cell CellAt(int x, int z)
    {
        long key = ((long)x << 32) | (uint)z;
        if (cells.TryGetValue(key, out var c)) return c;
        c = new Cell(x, z);
        cells[key] = c;
        cellList.Add(c);
        return c;
    }
}
