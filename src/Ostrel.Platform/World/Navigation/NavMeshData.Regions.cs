using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ostrel.Platform.World.Navigation;

public sealed partial class NavMeshData
{
    internal readonly List<NavRegion> regions = new();
    private readonly Stack<int> freeRegions = new();
    internal int[] nodeRegion = Array.Empty<int>();
    private int tileSize, tilesX, tilesZ;
    private List<int>[] tileRegions = Array.Empty<List<int>>();
    private int[][] tileNodes = Array.Empty<int[]>();
    private int tileNodesUsed;
    private bool[] tileDirty = Array.Empty<bool>();
    private readonly List<int> dirtyTiles = new();
    private readonly HashSet<int> portalTiles = new();
    private int[] rowScratch = new int[64];
    // The regions a tile had before its rebuild, handed back to it in the same scan order: carving changes a
    // tile's rectangles only a little, so each keeps a portal list of about the size it needs, where regions
    // drawn from other tiles would keep growing theirs in play.
    private readonly List<int> tileReuse = new();
    private int tileReuseNext;

    /// <summary>Number of live regions (for diagnostics and benchmarks).</summary>
    internal int RegionCount { get { int n = 0; foreach (var r in regions) if (r.Alive) n++; return n; } }

    /// <summary>Counts the rebuilds of the regions: a region's number names the same rectangle only while it stands.</summary>
    internal int Changes { get; private set; }

    internal void BuildRegions()
    {
        Changes++;
        tileSize = Math.Max(4, settings.TileSize);
        tilesX = (width + tileSize - 1) / tileSize;
        tilesZ = (depth + tileSize - 1) / tileSize;
        nodeRegion = new int[nodeY.Length];
        Array.Fill(nodeRegion, -1);
        tileRegions = new List<int>[tilesX * tilesZ];
        tileDirty = new bool[tilesX * tilesZ];
        if (rowScratch.Length < tileSize) rowScratch = new int[tileSize];
        tileNodes = new int[tilesX * tilesZ][];
        for (int t = 0; t < tileRegions.Length; t++)
        {
            tileRegions[t] = new List<int>();
            tileNodes[t] = new int[NodesInTile(t)];
        }
        for (int t = 0; t < tileRegions.Length; t++) BuildTileRegions(t);
        foreach (var r in regions) if (r.Alive) BuildPortals(r);
        // As many spare regions as built ones, and tile lists with room to spare, before play carves the floor: a
        // crowd fighting on one tile cuts it into hundreds of small rectangles.
        int built = RegionCount;
        if (freeRegions.Count < built) AddSpareRegions(built - freeRegions.Count);
        int most = 0;
        foreach (var list in tileRegions)
        {
            list.Capacity = Math.Max(list.Capacity, Math.Max(list.Count * 2 + 16, 256));
            most = Math.Max(most, list.Capacity);
        }
        tileReuse.EnsureCapacity(most);
        dirtyTiles.EnsureCapacity(tileRegions.Length);
        portalTiles.EnsureCapacity(tileRegions.Length);
    }

    internal void MarkDirty(int x, int z)
    {
        int t = (z / tileSize) * tilesX + x / tileSize;
        if (tileDirty[t]) return;
        tileDirty[t] = true;
        dirtyTiles.Add(t);
    }

    /// <summary>Rebuilds the regions of tiles changed by carving, and the portals around them.</summary>
    internal void FlushDirty()
    {
        if (dirtyTiles.Count == 0) return;
        Changes++;
        portalTiles.Clear();
        for (int i = 0; i < dirtyTiles.Count; i++)
        {
            int t = dirtyTiles[i];
            tileDirty[t] = false;
            BuildTileRegions(t);
            int tx = t % tilesX, tz = t / tilesX;
            portalTiles.Add(t);
            if (tx > 0) portalTiles.Add(t - 1);
            if (tx < tilesX - 1) portalTiles.Add(t + 1);
            if (tz > 0) portalTiles.Add(t - tilesX);
            if (tz < tilesZ - 1) portalTiles.Add(t + tilesX);
        }
        dirtyTiles.Clear();
        foreach (int t in portalTiles)
        {
            var list = tileRegions[t];
            for (int i = 0; i < list.Count; i++) BuildPortals(regions[list[i]]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BuildTileRegions(int tile)
    {
        var list = tileRegions[tile];
        tileReuse.Clear();
        tileReuseNext = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var old = regions[list[i]];
            old.Alive = false;
            old.Portals.Clear();
            tileReuse.Add(list[i]);
        }
        list.Clear();
        tileNodesUsed = 0;
        int tx0 = (tile % tilesX) * tileSize, tz0 = (tile / tilesX) * tileSize;
        int tx1 = Math.Min(width, tx0 + tileSize) - 1, tz1 = Math.Min(depth, tz0 + tileSize) - 1;
        for (int z = tz0; z <= tz1; z++)
            for (int x = tx0; x <= tx1; x++)
            {
                int c = z * width + x;
                for (int n = columnStart[c]; n < columnStart[c + 1]; n++) nodeRegion[n] = -1;
            }
        for (int z = tz0; z <= tz1; z++)
        {
            for (int x = tx0; x <= tx1; x++)
            {
                int c = z * width + x;
                for (int n = columnStart[c]; n < columnStart[c + 1]; n++)
                {
                    if (nodeRegion[n] != -1 || !Usable(n)) continue;
                    GrowRegion(n, x, z, tx1, tz1, tile, list);
                }
            }
        }
        for (int i = tileReuseNext; i < tileReuse.Count; i++) freeRegions.Push(tileReuse[i]);
        tileReuse.Clear();
    }

    private int NodesInTile(int tile)
    {
        int tx0 = (tile % tilesX) * tileSize, tz0 = (tile / tilesX) * tileSize;
        int tx1 = Math.Min(width, tx0 + tileSize) - 1, tz1 = Math.Min(depth, tz0 + tileSize) - 1;
        int n = 0;
        for (int z = tz0; z <= tz1; z++)
            for (int x = tx0; x <= tx1; x++) n += columnStart[z * width + x + 1] - columnStart[z * width + x];
        return n;
    }

    private bool Free(int n) => n != NoNode && nodeRegion[n] == -1 && Usable(n);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void GrowRegion(int start, int x, int z, int tx1, int tz1, int tile, List<int> list)
    {
        // Greedy rectangle: as wide as the first row runs, then as many rows as stay fully connected.
        int w = 0;
        int cur = start;
        while (true)
        {
            if (w == rowScratch.Length) Array.Resize(ref rowScratch, w * 2);
            rowScratch[w++] = cur;
            if (x + w > tx1) break;
            int next = neighbours[cur * 4 + 0];
            if (!Free(next)) break;
            cur = next;
        }
        int id = tileReuseNext < tileReuse.Count ? tileReuse[tileReuseNext++] : freeRegions.Count > 0 ? freeRegions.Pop() : NewRegion();
        var r = regions[id];
        r.MinX = x; r.MinZ = z; r.MaxX = x + w - 1; r.MaxZ = z; r.Tile = tile; r.Alive = true;
        // Every node of the tile joins one region at most, so the tile's buffer always has room.
        r.Nodes = tileNodes[tile];
        r.NodeOffset = tileNodesUsed;
        int rows = 1;
        int at = r.NodeOffset;
        for (int i = 0; i < w; i++) { r.Nodes[at + i] = rowScratch[i]; nodeRegion[rowScratch[i]] = id; }
        while (z + rows <= tz1)
        {
            bool ok = true;
            int baseIndex = (rows - 1) * w;
            for (int i = 0; i < w && ok; i++)
            {
                int up = neighbours[r.Nodes[at + baseIndex + i] * 4 + 1];
                if (!Free(up)) { ok = false; break; }
                if (i > 0 && neighbours[rowScratch[i - 1] * 4 + 0] != up) ok = false;
                rowScratch[i] = up;
            }
            if (!ok) break;
            for (int i = 0; i < w; i++) { r.Nodes[at + rows * w + i] = rowScratch[i]; nodeRegion[rowScratch[i]] = id; }
            rows++;
        }
        r.MaxZ = z + rows - 1;
        tileNodesUsed += w * rows;
        list.Add(id);
    }

    // Regions are made in batches as large as all made so far, the spare ones kept free: carving splits the
    // rectangles of a floor into more regions as a crowd gathers, and the regions (and the path finder's tables
    // sized to them) then grow a few times at most, not a region at a time in the middle of play.
    private int NewRegion()
    {
        int first = regions.Count;
        AddSpareRegions(Math.Max(16, first));
        return freeRegions.Pop();
    }

    private void AddSpareRegions(int count)
    {
        int first = regions.Count;
        regions.EnsureCapacity(first + count);
        freeRegions.EnsureCapacity(first + count);
        for (int i = 0; i < count; i++) regions.Add(new NavRegion());
        for (int i = first + count - 1; i >= first; i--) freeRegions.Push(i);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BuildPortals(NavRegion r)
    {
        r.Portals.Clear();
        // +x side, -x side, +z side, -z side: runs of border cells that lead into the same neighbour region.
        Side(r, 0, r.MaxX, r.MinZ, r.MaxZ, false);
        Side(r, 2, r.MinX, r.MinZ, r.MaxZ, false);
        Side(r, 1, r.MaxZ, r.MinX, r.MaxX, true);
        Side(r, 3, r.MinZ, r.MinX, r.MaxX, true);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Side(NavRegion r, int dir, int fixedCoord, int from, int to, bool alongX)
    {
        int runRegion = -1, runStart = 0;
        float yStart = 0, yLast = 0;
        for (int i = from; i <= to + 1; i++)
        {
            int q = -1;
            float y = 0;
            if (i <= to)
            {
                int n = alongX ? r.NodeAt(i, fixedCoord) : r.NodeAt(fixedCoord, i);
                int m = neighbours[n * 4 + dir];
                if (m != NoNode && Usable(m) && nodeRegion[m] >= 0) { q = nodeRegion[m]; y = (nodeY[n] + nodeY[m]) * 0.5f; }
            }
            if (q != runRegion)
            {
                if (runRegion >= 0) AddPortal(r, dir, fixedCoord, runStart, i - 1, alongX, runRegion, yStart, yLast);
                runRegion = q; runStart = i; yStart = y;
            }
            yLast = y;
        }
    }

    private void AddPortal(NavRegion r, int dir, int fixedCoord, int a, int b, bool alongX, int neighbour, float ya, float yb)
    {
        // The border line lies between the last cell of this region and the first of the neighbour.
        float line = (dir == 0 || dir == 1) ? fixedCoord + 1 : fixedCoord;
        Vector3 pa, pb;
        if (alongX)
        {
            float z = origin.Z + line * voxel;
            pa = new Vector3(origin.X + (a + 0.5f) * voxel, ya, z);
            pb = new Vector3(origin.X + (b + 0.5f) * voxel, yb, z);
        }
        else
        {
            float x = origin.X + line * voxel;
            pa = new Vector3(x, ya, origin.Z + (a + 0.5f) * voxel);
            pb = new Vector3(x, yb, origin.Z + (b + 0.5f) * voxel);
        }
        r.Portals.Add(new NavPortal { Neighbour = neighbour, A = pa, B = pb, Mid = (pa + pb) * 0.5f });
    }

    /// <summary>Squared horizontal distance from a point to a region's cell centres.</summary>
    internal float FlatDistanceSquared(NavRegion r, Vector3 p)
    {
        float x = Math.Clamp(p.X, origin.X + (r.MinX + 0.5f) * voxel, origin.X + (r.MaxX + 0.5f) * voxel);
        float z = Math.Clamp(p.Z, origin.Z + (r.MinZ + 0.5f) * voxel, origin.Z + (r.MaxZ + 0.5f) * voxel);
        return (x - p.X) * (x - p.X) + (z - p.Z) * (z - p.Z);
    }

    /// <summary>The centre of a region's cell area at the surface height of the nearest cell.</summary>
    internal Vector3 ClosestPointInRegion(NavRegion r, Vector3 p)
    {
        float x = Math.Clamp(p.X, origin.X + (r.MinX + 0.5f) * voxel, origin.X + (r.MaxX + 0.5f) * voxel);
        float z = Math.Clamp(p.Z, origin.Z + (r.MinZ + 0.5f) * voxel, origin.Z + (r.MaxZ + 0.5f) * voxel);
        int cx = Math.Clamp((int)MathF.Floor((x - origin.X) / voxel), r.MinX, r.MaxX);
        int cz = Math.Clamp((int)MathF.Floor((z - origin.Z) / voxel), r.MinZ, r.MaxZ);
        return new Vector3(x, nodeY[r.NodeAt(cx, cz)], z);
    }
}
