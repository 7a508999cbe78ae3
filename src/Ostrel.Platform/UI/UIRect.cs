using System.Numerics;

namespace Ostrel.Platform.UI;

/// <summary>An axis-aligned rectangle: a corner (<see cref="X"/>, <see cref="Y"/>) and a size.</summary>
/// <remarks>In interface units the corner is the bottom left (y up); in screen pixels it is the top left (y down).</remarks>
public struct UIRect : IEquatable<UIRect>
{
    /// <summary>The corner's x.</summary>
    public float X;

    /// <summary>The corner's y.</summary>
    public float Y;

    /// <summary>The width.</summary>
    public float Width;

    /// <summary>The height.</summary>
    public float Height;

    /// <summary>Makes a rectangle from a corner and a size.</summary>
    public UIRect(float x, float y, float width, float height) { X = x; Y = y; Width = width; Height = height; }

    /// <summary>The smallest x.</summary>
    public readonly float XMin => X;

    /// <summary>The largest x.</summary>
    public readonly float XMax => X + Width;

    /// <summary>The smallest y.</summary>
    public readonly float YMin => Y;

    /// <summary>The largest y.</summary>
    public readonly float YMax => Y + Height;

    /// <summary>The corner as a vector.</summary>
    public readonly Vector2 Position => new(X, Y);

    /// <summary>The size as a vector.</summary>
    public readonly Vector2 Size => new(Width, Height);

    /// <summary>The centre point.</summary>
    public readonly Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Whether a point lies inside (edges included).</summary>
    public readonly bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>The overlap of two rectangles (zero size when they do not overlap).</summary>
    public static UIRect Intersect(UIRect a, UIRect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new UIRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <inheritdoc />
    public readonly bool Equals(UIRect other) => X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is UIRect r && Equals(r);

    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    /// <summary>Equality of all four values.</summary>
    public static bool operator ==(UIRect a, UIRect b) => a.Equals(b);

    /// <summary>Inequality of any value.</summary>
    public static bool operator !=(UIRect a, UIRect b) => !a.Equals(b);

    /// <inheritdoc />
    public override readonly string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})";
}
