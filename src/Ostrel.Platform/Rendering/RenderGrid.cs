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
/// The renderers of a baked body whose parts stay near its root (a few cells at most) sit in the cell of the root
/// and move with it, the cell's box widened by their reach: placing them reads no part's box, and parts whose
/// matrices nobody read since they last moved (a body out of view) are not placed again until the root moves.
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

        // How far past the cell's square its members have reached: half a cell for a renderer by its own box
        // (no wider than a cell, centred in the square), a body's reach from its root for the body's renderers.
        public float Pad = CellSize * 0.5f;

        // The cell's square widened by the pad on each side, over the heights its members have had.
        public Bounds Box => new(new Vector3(X * CellSize - Pad, MinY, Z * CellSize - Pad),
            new Vector3((X + 1) * CellSize + Pad, MaxY, (Z + 1) * CellSize + Pad));
    }

    private readonly Dictionary<long, Cell> cells = new();
    private readonly List<Cell> cellList = new(256);
    private readonly List<MeshRenderer> wide = new(64);
    private readonly List<MeshRenderer> moved = new(1024);
    private int placings;
    private int layersVersion;

    /// <summary>Renderers in the wide list (wider than a cell).</summary>
    public int WideCount => wide.Count;

    public void Insert(MeshRenderer r)
    {
        r.grid = this;
        r.Transform.AddMoveListener(r);
        placings++; // a body's spot from the last cull may be stale by now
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
        placings++;
        for (int i = 0; i < moved.Count; i++)
        {
            var r = moved[i];
            r.gridQueued = false;
            // Switched off since it moved: it left the grid then.
            if (r.gridSlot >= 0) Place(r);
        }
        moved.Clear();
    }

    /// <summary>A body's root moved: its renderers in the grid are placed again at the next cull.</summary>
    public void BodyMoved(BakedBody body)
    {
        var renderers = body.Renderers;
        for (int i = 0; i < renderers.Length; i++)
            if (ReferenceEquals(renderers[i].grid, this) && renderers[i].gridSlot >= 0) Moved(renderers[i]);
    }

    private void Place(MeshRenderer r)
    {
        if (r.Body is { } body && BodySpot(body))
        {
            // The heights span the reach either side of the root.
            PlaceIn(r, body.gridX, body.gridZ, body.gridMinY, body.gridMaxY, (body.gridMaxY - body.gridMinY) * 0.5f);
            return;
        }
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
        PlaceIn(r, (int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize), b.Min.Y, b.Max.Y, 0f);
    }

    private void PlaceIn(MeshRenderer r, int x, int z, float minY, float maxY, float pad)
    {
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
        if (minY < cell.MinY) cell.MinY = minY;
        if (maxY > cell.MaxY) cell.MaxY = maxY;
        if (pad > cell.Pad) cell.Pad = pad;
    }

    /// <summary>
    /// How far, times the reach the parts had from the root when the body was first placed, a body's parts may
    /// swing out in their poses.
    /// </summary>
    public const float BodyReach = 1.5f;

    /// <summary>The farthest reach of a body placed at its root (a larger one places each renderer by its box).</summary>
    public const float MaxBodyReach = 2f * CellSize;

    // The cell and heights of a body's renderers, worked out once a placing from its root: false when its parts
    // reach too far for the root's cell (each renderer is then placed by its own box).
    private bool BodySpot(BakedBody body)
    {
        if (body.gridPlacing == placings && body.gridGrid == this) return body.gridInRoot;
        body.gridPlacing = placings;
        if (!ReferenceEquals(body.gridGrid, this))
        {
            // The root's moves place the body's renderers from now on (theirs are not heard while nobody reads them).
            body.gridGrid = this;
            body.gridReach = float.NaN;
            body.Root.AddMoveListener(body);
        }
        // Reading the root's matrix lets its next move be heard.
        var m = body.Root.LocalToWorld;
        float scale = AxisScale(m);
        if (float.IsNaN(body.gridReach)) body.gridReach = MeasureReach(body, m.Translation, scale);
        float reach = body.gridReach * scale;
        body.gridInRoot = reach > 0f && reach <= MaxBodyReach;
        if (!body.gridInRoot) return false;
        var p = m.Translation;
        body.gridX = (int)MathF.Floor(p.X / CellSize);
        body.gridZ = (int)MathF.Floor(p.Z / CellSize);
        body.gridMinY = p.Y - reach;
        body.gridMaxY = p.Y + reach;
        return true;
    }

    // The reach of the body's parts from its root in their present pose, with room for swings, in the root's units;
    // 0 when the root has no size.
    private static float MeasureReach(BakedBody body, Vector3 root, float scale)
    {
        if (scale <= 1e-6f) return 0f;
        float reach = 0f;
        var renderers = body.Renderers;
        for (int i = 0; i < renderers.Length; i++)
        {
            var b = renderers[i].WorldBounds;
            reach = MathF.Max(reach, Vector3.Distance(b.Center, root) + b.Extents.Length());
        }
        return reach * BodyReach / scale;
    }

    private static float AxisScale(in Matrix4x4 m)
        => MathF.Sqrt(MathF.Max(MathF.Max(
            new Vector3(m.M11, m.M12, m.M13).LengthSquared(), new Vector3(m.M21, m.M22, m.M23).LengthSquared()),
            new Vector3(m.M31, m.M32, m.M33).LengthSquared()));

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
