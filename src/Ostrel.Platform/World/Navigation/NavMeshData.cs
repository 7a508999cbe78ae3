using System.Numerics;

namespace Ostrel.Platform.World.Navigation;

/// <summary>
/// Navigation data of one build: a grid of walkable cells over the build bounds, each column holding one node
/// per walkable surface (so stairs and floors above floors both count), linked to its four neighbours when the
/// height step between them is climbable. Nodes are grouped into rectangular regions per tile; paths run over
/// the regions and are pulled tight through the region borders.
/// </summary>
public sealed partial class NavMeshData
{
    internal const int NoNode = -1;

    internal readonly NavMeshBuildSettings settings;
    internal readonly Vector3 origin;
    internal readonly float voxel;
    internal readonly int width, depth;

    // Compact node storage: columnStart[c]..columnStart[c + 1] are the nodes of column c = z * width + x.
    internal int[] columnStart = Array.Empty<int>();
    internal float[] nodeY = Array.Empty<float>();
    internal float[] nodeCeiling = Array.Empty<float>();
    internal int[] nodeColumn = Array.Empty<int>();
    internal int[] neighbours = Array.Empty<int>(); // 4 per node: +x, +z, -x, -z
    internal bool[] walkable = Array.Empty<bool>();
    internal ushort[] blocked = Array.Empty<ushort>();

    /// <summary>The settings the data was built with.</summary>
    public NavMeshBuildSettings Settings => settings;

    /// <summary>The world box the data covers.</summary>
    public NavBounds Bounds { get; }

    /// <summary>Number of walkable surface cells (before carving).</summary>
    public int WalkableCellCount { get; private set; }

    internal int NodeCount => nodeY.Length;

    internal NavMeshData(NavMeshBuildSettings settings, NavBounds bounds)
    {
        this.settings = settings;
        voxel = MathF.Max(0.05f, settings.VoxelSize);
        Bounds = bounds;
        origin = bounds.Min;
        width = Math.Max(1, (int)MathF.Ceiling(bounds.Size.X / voxel));
        depth = Math.Max(1, (int)MathF.Ceiling(bounds.Size.Z / voxel));
    }

    internal static readonly int[] Dx = { 1, 0, -1, 0 };
    internal static readonly int[] Dz = { 0, 1, 0, -1 };

    internal bool Usable(int node) => walkable[node] && blocked[node] == 0;

    internal int ColumnX(int node) => nodeColumn[node] % width;

    internal int ColumnZ(int node) => nodeColumn[node] / width;

    internal Vector3 NodePosition(int node)
    {
        int c = nodeColumn[node];
        return new Vector3(origin.X + (c % width + 0.5f) * voxel, nodeY[node], origin.Z + (c / width + 0.5f) * voxel);
    }

    internal bool ColumnOf(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - origin.X) / voxel);
        z = (int)MathF.Floor((p.Z - origin.Z) / voxel);
        return x >= 0 && z >= 0 && x < width && z < depth;
    }

    /// <summary>
    /// The usable node nearest to <paramref name="p"/> within <paramref name="radius"/> (horizontal and vertical),
    /// with the nearest point on that node's cell; -1 when none.
    /// </summary>
    internal int FindNearest(Vector3 p, float radius, out Vector3 point)
    {
        point = p;
        int best = NoNode;
        float bestD = radius * radius;
        int r = (int)MathF.Ceiling(radius / voxel) + 1;
        int cx = (int)MathF.Floor((p.X - origin.X) / voxel);
        int cz = (int)MathF.Floor((p.Z - origin.Z) / voxel);
        int x0 = Math.Max(0, cx - r), x1 = Math.Min(width - 1, cx + r);
        int z0 = Math.Max(0, cz - r), z1 = Math.Min(depth - 1, cz + r);
        float half = voxel * 0.5f;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int c = z * width + x;
                for (int n = columnStart[c]; n < columnStart[c + 1]; n++)
                {
                    if (!Usable(n)) continue;
                    float mx = origin.X + (x + 0.5f) * voxel, mz = origin.Z + (z + 0.5f) * voxel;
                    var q = new Vector3(Math.Clamp(p.X, mx - half, mx + half), nodeY[n], Math.Clamp(p.Z, mz - half, mz + half));
                    float d = Vector3.DistanceSquared(q, p);
                    if (d <= bestD) { bestD = d; best = n; point = q; }
                }
            }
        }
        return best;
    }

    /// <summary>
    /// The usable node nearest to <paramref name="p"/> horizontally within <paramref name="horizontal"/>, among
    /// surfaces from <paramref name="below"/> under the point to <paramref name="above"/> over it; -1 when none.
    /// </summary>
    internal int FindNearestColumn(Vector3 p, float horizontal, float below, float above, out Vector3 point)
    {
        point = p;
        int best = NoNode;
        float bestD = horizontal * horizontal, bestDy = float.MaxValue;
        int r = (int)MathF.Ceiling(horizontal / voxel);
        int cx = (int)MathF.Floor((p.X - origin.X) / voxel);
        int cz = (int)MathF.Floor((p.Z - origin.Z) / voxel);
        int x0 = Math.Max(0, cx - r), x1 = Math.Min(width - 1, cx + r);
        int z0 = Math.Max(0, cz - r), z1 = Math.Min(depth - 1, cz + r);
        float half = voxel * 0.5f;
        // Nearly always a surface lies in the point's own column (or, on a border, in a column it touches):
        // nothing else can be nearer, so the search round it is needed only when none does.
        int touching = NearestTouching(p, below, above, Math.Max(z0, cz - 1), Math.Min(z1, cz + 1), Math.Max(x0, cx - 1), Math.Min(x1, cx + 1), out var on);
        if (touching != NoNode) { point = on; return touching; }
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int c = z * width + x;
                float mx = origin.X + (x + 0.5f) * voxel, mz = origin.Z + (z + 0.5f) * voxel;
                float qx = Math.Clamp(p.X, mx - half, mx + half), qz = Math.Clamp(p.Z, mz - half, mz + half);
                float d = (qx - p.X) * (qx - p.X) + (qz - p.Z) * (qz - p.Z);
                if (d > bestD) continue;
                for (int n = columnStart[c]; n < columnStart[c + 1]; n++)
                {
                    float dy = nodeY[n] - p.Y;
                    if (dy < -below || dy > above || !Usable(n)) continue;
                    float ady = MathF.Abs(dy);
                    if (d < bestD || ady < bestDy) { bestD = d; bestDy = ady; best = n; point = new Vector3(qx, nodeY[n], qz); }
                }
            }
        }
        return best;
    }

    // The usable node at no horizontal distance from the point with the least height difference (the first in
    // scan order among equals, as the full search picks), among the columns from z0, x0 to z1, x1; -1 when none.
    private int NearestTouching(Vector3 p, float below, float above, int z0, int z1, int x0, int x1, out Vector3 point)
    {
        point = p;
        int best = NoNode;
        float bestDy = float.MaxValue;
        float half = voxel * 0.5f;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float mx = origin.X + (x + 0.5f) * voxel, mz = origin.Z + (z + 0.5f) * voxel;
                float qx = Math.Clamp(p.X, mx - half, mx + half), qz = Math.Clamp(p.Z, mz - half, mz + half);
                if ((qx - p.X) * (qx - p.X) + (qz - p.Z) * (qz - p.Z) > 0f) continue;
                int c = z * width + x;
                for (int n = columnStart[c]; n < columnStart[c + 1]; n++)
                {
                    float dy = nodeY[n] - p.Y;
                    if (dy < -below || dy > above || !Usable(n)) continue;
                    float ady = MathF.Abs(dy);
                    if (ady < bestDy) { bestDy = ady; best = n; point = new Vector3(qx, nodeY[n], qz); }
                }
            }
        }
        return best;
    }
}
