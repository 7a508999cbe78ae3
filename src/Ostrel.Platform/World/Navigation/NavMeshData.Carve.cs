using System.Numerics;

namespace Ostrel.Platform.World.Navigation;

public sealed partial class NavMeshData
{
    // How far from its centre an obstacle blocks cells: its footprint's reach (any turn) plus an agent's radius.
    private float CarveReach(NavObstacleShape shape, Vector3 size)
    {
        var half = size * 0.5f;
        return shape == NavObstacleShape.Box ? MathF.Sqrt(half.X * half.X + half.Z * half.Z) + settings.AgentRadius : half.X + settings.AgentRadius;
    }

    /// <summary>
    /// The most cells an obstacle of that shape and size can block wherever it stands and however it turns: the
    /// square it reaches, a cell per column (more only where levels stack).
    /// </summary>
    internal int CarveCapacity(NavObstacleShape shape, Vector3 size)
    {
        int side = (int)MathF.Ceiling(2f * CarveReach(shape, size) / voxel) + 2;
        return side * side;
    }

    /// <summary>Blocks every cell whose agent would overlap the obstacle, and records them on the obstacle.</summary>
    internal void Carve(NavCarve o)
    {
        float r = settings.AgentRadius;
        var half = o.Size * 0.5f;
        float minY = o.Center.Y - half.Y, maxY = o.Center.Y + half.Y;
        var right = Vector3.Transform(Vector3.UnitX, o.Rotation);
        var fwd = Vector3.Transform(Vector3.UnitZ, o.Rotation);
        right = Flat(right, Vector3.UnitX); fwd = Flat(fwd, Vector3.UnitZ);
        float reach = CarveReach(o.Shape, o.Size);
        int x0 = Math.Max(0, (int)MathF.Floor((o.Center.X - reach - origin.X) / voxel));
        int x1 = Math.Min(width - 1, (int)MathF.Floor((o.Center.X + reach - origin.X) / voxel));
        int z0 = Math.Max(0, (int)MathF.Floor((o.Center.Z - reach - origin.Z) / voxel));
        int z1 = Math.Min(depth - 1, (int)MathF.Floor((o.Center.Z + reach - origin.Z) / voxel));
        float rr = (half.X + r) * (half.X + r);
        // An obstacle that moves and turns does not grow its record in play.
        o.Cells.EnsureCapacity(o.Cells.Count + CarveCapacity(o.Shape, o.Size));
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float dx = origin.X + (x + 0.5f) * voxel - o.Center.X, dz = origin.Z + (z + 0.5f) * voxel - o.Center.Z;
                bool inside;
                if (o.Shape == NavObstacleShape.Box)
                {
                    float lx = dx * right.X + dz * right.Z, lz = dx * fwd.X + dz * fwd.Z;
                    inside = MathF.Abs(lx) <= half.X + r && MathF.Abs(lz) <= half.Z + r;
                }
                else inside = dx * dx + dz * dz <= rr;
                if (!inside) continue;
                int c = z * width + x;
                for (int n = columnStart[c]; n < columnStart[c + 1]; n++)
                {
                    float y = nodeY[n];
                    if (y >= maxY || y + settings.AgentHeight <= minY) continue;
                    if (blocked[n]++ == 0 && walkable[n]) MarkDirty(x, z);
                    o.Cells.Add((this, n));
                }
            }
        }
    }

    internal void Uncarve(int node)
    {
        if (blocked[node] == 0) return;
        if (--blocked[node] == 0 && walkable[node]) MarkDirty(ColumnX(node), ColumnZ(node));
    }

    private static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        v.Y = 0;
        float l = v.Length();
        return l < 1e-5f ? fallback : v / l;
    }
}
