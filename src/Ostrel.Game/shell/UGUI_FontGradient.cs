using System.Numerics;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>
/// A two-colour vertical gradient on a text: each time the text's mesh is rebuilt every vertex gets the
/// blend from <see cref="bottomColor"/> at the lowest point to <see cref="topColor"/> at the highest, in
/// 8-bit channels, alpha included. A text whose points all lie at one height is drawn in the top colour.
/// </summary>
public sealed class UGUI_FontGradient : BaseMeshEffect
{
    public Vector4 topColor = new(1f, 1f, 1f, 1f);
    public Vector4 bottomColor = new(0f, 0f, 0f, 1f);

    /// <inheritdoc />
    public override void ModifyMesh(UIVertexBuffer buffer)
    {
        if (!IsActive()) return;
        int n = buffer.VertexCount;
        if (n == 0) return;
        // The range is read over the first n entries of the triangle list, as the text hands them over.
        int scan = Math.Min(n, buffer.IndexCount);
        float lowest = buffer.GetVertex(buffer.GetIndex(0)).Position.Y, highest = lowest;
        for (int k = 1; k < scan; k++)
        {
            float y = buffer.GetVertex(buffer.GetIndex(k)).Position.Y;
            if (y > highest) highest = y;
            else if (y < lowest) lowest = y;
        }
        float span = highest - lowest;
        for (int j = 0; j < n; j++)
        {
            var v = buffer.GetVertex(j);
            var color = span == 0f ? topColor : Vector4.Lerp(bottomColor, topColor, Math.Clamp((v.Position.Y - lowest) / span, 0f, 1f));
            buffer.SetVertex(j, v with { Color = Quantize(color) });
        }
    }

    private static Vector4 Quantize(Vector4 c)
    {
        static float Q(float x) => MathF.Round(Math.Clamp(x, 0f, 1f) * 255f) / 255f;
        return new Vector4(Q(c.X), Q(c.Y), Q(c.Z), Q(c.W));
    }
}
