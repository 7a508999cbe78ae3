using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.World.Terrain;

/// <summary>
/// A height-field terrain: heights 0 to 1 on a square grid scaled to <see cref="Size"/>, and splat weights
/// per layer on a grid of their own. The object's position is the terrain's corner.
/// </summary>
public sealed class TerrainData : Component
{
    /// <summary>Width (x), height range (y) and length (z) in units.</summary>
    public Vector3 Size = new(100, 10, 100);

    /// <summary>Heights 0 to 1, [z, x]; at least 2 by 2.</summary>
    public float[,] Heights = new float[2, 2];

    /// <summary>The painted layers.</summary>
    public List<TerrainLayer> Layers { get; } = new();

    /// <summary>Splat weights [z, x, layer], or null when the terrain is unpainted.</summary>
    public float[,,]? Alphamaps;

    /// <summary>The height in units at a point of the terrain's grid (bilinear).</summary>
    public float SampleHeight(float u, float v)
    {
        int rz = Heights.GetLength(0) - 1, rx = Heights.GetLength(1) - 1;
        float fx = Math.Clamp(u, 0f, 1f) * rx, fz = Math.Clamp(v, 0f, 1f) * rz;
        int x0 = Math.Min((int)fx, rx - 1), z0 = Math.Min((int)fz, rz - 1);
        float tx = fx - x0, tz = fz - z0;
        float h = (Heights[z0, x0] * (1 - tx) + Heights[z0, x0 + 1] * tx) * (1 - tz)
                + (Heights[z0 + 1, x0] * (1 - tx) + Heights[z0 + 1, x0 + 1] * tx) * tz;
        return h * Size.Y;
    }

    /// <summary>The splat colour at a point of the terrain (weights blend the layer colours).</summary>
    public Vector4 SampleColor(float u, float v)
    {
        if (Alphamaps == null || Layers.Count == 0) return Vector4.One;
        int az = Alphamaps.GetLength(0) - 1, ax = Alphamaps.GetLength(1) - 1;
        int x = Math.Clamp((int)MathF.Round(u * ax), 0, ax), z = Math.Clamp((int)MathF.Round(v * az), 0, az);
        Vector4 c = Vector4.Zero;
        float total = 0;
        int layers = Math.Min(Layers.Count, Alphamaps.GetLength(2));
        for (int l = 0; l < layers; l++)
        {
            float w = Alphamaps[z, x, l];
            c += Layers[l].Color * w;
            total += w;
        }
        return total > 0 ? c / total : Layers[0].Color;
    }
}
