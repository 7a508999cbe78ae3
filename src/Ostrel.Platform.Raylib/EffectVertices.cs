using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// A frame's effect geometry as quads of four vertices each, in drawing order: the buffer the effect pass fills
/// and hands to the driver in one piece. A quad is drawn as the triangles (0, 1, 2) and (0, 2, 3)
/// (<see cref="QuadIndices"/>). The array grows to the largest frame seen and is kept.
/// </summary>
internal sealed class EffectVertices
{
    /// <summary>One vertex as the driver reads it: position and colour, sixteen bytes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct Vertex
    {
        public Vector3 Position;
        public Color Color;
    }

    /// <summary>Bytes a vertex takes.</summary>
    public const int VertexBytes = 16;

    /// <summary>Quads one draw may take with 16-bit indices counted from its first vertex.</summary>
    public const int QuadsPerDraw = 65536 / 4;

    private Vertex[] items = new Vertex[4096];

    /// <summary>Vertices written since <see cref="Clear"/>; always a multiple of four.</summary>
    public int Count { get; private set; }

    /// <summary>Quads written since <see cref="Clear"/>.</summary>
    public int Quads => Count / 4;

    /// <summary>The vertices written.</summary>
    public ReadOnlySpan<Vertex> Written => items.AsSpan(0, Count);

    /// <summary>Starts an empty frame.</summary>
    public void Clear() => Count = 0;

    /// <summary>A quad of one colour.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color colour) => Quad(a, b, c, d, colour, colour);

    /// <summary>A quad whose first two corners take <paramref name="ab"/> and last two <paramref name="cd"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color ab, Color cd)
    {
        if (Count + 4 > items.Length) Array.Resize(ref items, items.Length * 2);
        var v = items.AsSpan(Count, 4);
        v[0] = new Vertex { Position = a, Color = ab };
        v[1] = new Vertex { Position = b, Color = ab };
        v[2] = new Vertex { Position = c, Color = cd };
        v[3] = new Vertex { Position = d, Color = cd };
        Count += 4;
    }

    /// <summary>
    /// A flat fan on the ground around <paramref name="centre"/>, facing <paramref name="heading"/> (radians from +Z
    /// toward +X), <paramref name="half"/> radians to each side, in <paramref name="segments"/> slices, a slice a
    /// quad with its second triangle folded flat. Two slices in one quad (the centre and three rim points) lose a
    /// slice now and then on the software rasteriser, as the screen interface's fans did.
    /// </summary>
    public void Fan(Vector3 centre, float heading, float half, int segments, float radius, Color colour)
    {
        if (segments <= 0 || radius <= 0f) return;
        var p0 = Rim(centre, heading, half, segments, radius, 0);
        for (int i = 1; i <= segments; i++)
        {
            var p1 = Rim(centre, heading, half, segments, radius, i);
            Quad(centre, p0, p1, centre, colour);
            p0 = p1;
        }
    }

    private static Vector3 Rim(Vector3 centre, float heading, float half, int segments, float radius, int i)
    {
        float a = heading - half + 2f * half * i / segments;
        return centre + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * radius;
    }

    /// <summary>The indices of <paramref name="quads"/> quads laid one after the other: (0, 1, 2) and (0, 2, 3) of each.</summary>
    public static ushort[] QuadIndices(int quads)
    {
        if (quads < 0 || quads > QuadsPerDraw) throw new ArgumentOutOfRangeException(nameof(quads));
        var indices = new ushort[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (ushort)v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v;
            indices[i + 4] = (ushort)(v + 2);
            indices[i + 5] = (ushort)(v + 3);
        }
        return indices;
    }
}
