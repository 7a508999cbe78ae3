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
/// The renderers of a baked body whose parts stay near its root (a few cells at most) sit in the cell of the root,
/// the cell's box widened by their reach, and move with the root alone: a part's own moves (its poses) are not
/// heard, and a root's move that stays in its cell touches none of its parts.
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
    private readonly List<BakedBody> movedBodies = new(256);
    private int placings;
    private int layersVersion;

    /// <summary>Renderers in the wide list (wider than a cell).</summary>
    public int WideCount => wide.Count;

    public void Insert(MeshRenderer r)
    {
        r.grid = this;
        placings++; // a body's spot from the last cull may be stale by now
        // Placing starts hearing the renderer's moves, or its body root's.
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
        for (int i = 0; i < movedBodies.Count; i++)
        {
            var body = movedBodies[i];
            body.gridQueued = false;
            Settle(body);
        }
        movedBodies.Clear();
    }

    /// <summary>A body's root moved: the body is looked at again at the next cull.</summary>
    public void BodyMoved(BakedBody body)
    {
        if (body.gridQueued) return;
        body.gridQueued = true;
        movedBodies.Add(body);
    }

    // A moved body's renderers go to the cell of its root when that changed, or each by its own box when the body
    // stopped fitting at its root (and back).
    private void Settle(BakedBody body)
    {
        var cell = BodySpot(body);
        // In the same cell as when last settled, or placed by their own boxes then and now (their own moves are
        // heard then). A renderer placed since was put where the root is (or by its box) already.
        if (body.gridSettled && ReferenceEquals(cell, body.gridCell)) return;
        body.gridSettled = true;
        body.gridCell = cell;
        var renderers = body.Renderers;
        for (int i = 0; i < renderers.Length; i++)
            if (ReferenceEquals(renderers[i].grid, this) && renderers[i].gridSlot >= 0) Place(renderers[i]);
    }

    private void Place(MeshRenderer r)
    {
        if (r.Body is { } body && BodySpot(body) is { } spot)
        {
            // The root's moves place it from now on.
            r.Transform.RemoveMoveListener(r);
            PutIn(r, spot);
            return;
        }
        r.Transform.AddMoveListener(r);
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
        if (cell == null || cell.X != x || cell.Z != z || r.gridSlot < 0) cell = CellAt(x, z);
        PutIn(r, cell);
        if (b.Min.Y < cell.MinY) cell.MinY = b.Min.Y;
        if (b.Max.Y > cell.MaxY) cell.MaxY = b.Max.Y;
    }

    private void PutIn(MeshRenderer r, Cell cell)
    {
        if (!ReferenceEquals(r.gridCell, cell) || r.gridSlot < 0)
        {
            Unplace(r);
            r.gridCell = cell;
            r.gridSlot = cell.Items.Count;
            cell.Items.Add(r);
        }
        cell.Layers |= 1 << r.GameObject.Layer;
    }

    /// <summary>
    /// How far, times the reach the parts had from the root when the body was first placed, a body's parts may
    /// swing out in their poses.
    /// </summary>
    public const float BodyReach = 1.5f;

    /// <summary>The farthest reach of a body placed at its root (a larger one places each renderer by its box).</summary>
    public const float MaxBodyReach = 2f * CellSize;

    // The cell of a body's renderers, worked out once a placing from its root, its box widened to their reach and
    // heights: null when its parts reach too far for the root's cell (each renderer is then placed by its own box).
    private Cell? BodySpot(BakedBody body)
    {
        if (body.gridPlacing == placings && ReferenceEquals(body.gridGrid, this)) return body.gridSpot;
        body.gridPlacing = placings;
        if (!ReferenceEquals(body.gridGrid, this))
        {
            // The root's moves place the body's renderers from now on.
            body.gridGrid = this;
            body.gridReach = float.NaN;
            body.gridSettled = false;
            body.Root.AddMoveListener(body);
        }
        // Reading the root's matrix lets its next move be heard.
        var m = body.Root.LocalToWorld;
        float scale = AxisScale(m);
        if (float.IsNaN(body.gridReach)) body.gridReach = MeasureReach(body, m.Translation, scale);
        float reach = body.gridReach * scale;
        if (!(reach > 0f && reach <= MaxBodyReach)) return body.gridSpot = null;
        var p = m.Translation;
        var cell = CellAt((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
        if (p.Y - reach < cell.MinY) cell.MinY = p.Y - reach;
        if (p.Y + reach > cell.MaxY) cell.MaxY = p.Y + reach;
        if (reach > cell.Pad) cell.Pad = reach;
        return body.gridSpot = cell;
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
