using System.Numerics;

namespace Ostrel.Platform.World.Navigation;

/// <summary>An axis-aligned box given by its centre and full size.</summary>
public readonly struct NavBounds
{
    /// <summary>Centre of the box.</summary>
    public readonly Vector3 Center;

    /// <summary>Full edge lengths of the box.</summary>
    public readonly Vector3 Size;

    /// <summary>A box from its centre and size.</summary>
    public NavBounds(Vector3 center, Vector3 size) { Center = center; Size = size; }

    /// <summary>The lowest corner.</summary>
    public Vector3 Min => Center - Size * 0.5f;

    /// <summary>The highest corner.</summary>
    public Vector3 Max => Center + Size * 0.5f;

    /// <summary>A box from its two corners.</summary>
    public static NavBounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>Whether the point lies inside or on the box.</summary>
    public bool Contains(Vector3 p)
    {
        var a = Min; var b = Max;
        return p.X >= a.X && p.X <= b.X && p.Y >= a.Y && p.Y <= b.Y && p.Z >= a.Z && p.Z <= b.Z;
    }

    /// <inheritdoc />
    public override string ToString() => $"center {Center}, size {Size}";
}
