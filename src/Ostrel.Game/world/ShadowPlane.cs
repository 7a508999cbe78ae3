using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World;

/// <summary>
/// The blob shadow under a character: a dark, half-transparent disc just above the ground, child of the
/// character. Its size and lift are applied on its first frame, so a builder that sets them after adding the
/// component is heard.
/// </summary>
public sealed class ShadowPlane : Component
{
    /// <summary>Scale of the disc across (the disc mesh is 10 units wide, as the plane primitive).</summary>
    public float fSize = 0.2f;
    /// <summary>Height above the character's feet.</summary>
    public float fOffset = 0.15f;
    public int _layerMask = -1;
    public bool bShow;
    public Vector3 _normal = Vector3.UnitY;

    /// <summary>The shadow's colour: near black, half transparent.</summary>
    public static readonly Vector4 ShadowColor = new(0.02f, 0.02f, 0.03f, 0.55f);

    /// <summary>
    /// The shadows' place among see-through renderers: before the rest, all together. They share one colour, so
    /// they blend alike in any order among themselves, and lie on the ground under what else is see-through.
    /// </summary>
    public const int BlendOrder = -100;

    private static readonly Lazy<Mesh> disc = new(BuildDisc);

    /// <inheritdoc />
    protected override void Start() => Apply();

    /// <summary>Sets the disc's scale and lift under its character.</summary>
    public void Apply()
    {
        Transform.LocalScale = new Vector3(fSize, 1, fSize);
        Transform.LocalPosition = new Vector3(0, fOffset, 0);
    }

    /// <summary>Adds the blob shadow under a character: a direct child named "shadow", which looks that flash or recolour a body leave out.</summary>
    public static ShadowPlane Create(Transform character, float size = 0.2f)
    {
        var go = new GameObject("shadow", character);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Disc();
        renderer.BaseColor = ShadowColor;
        renderer.BlendOrder = BlendOrder;
        var shadow = go.AddComponent<ShadowPlane>();
        shadow.fSize = size;
        shadow.Apply();
        return shadow;
    }

    /// <summary>
    /// The shared disc: 10 units across like the plane primitive, its rim fading out (soft edge); drawn with 12
    /// sides while its bounding radius (1.41 times its own) covers <see cref="FineAbove"/> pixels or fewer on
    /// screen, which the soft rim hides (the play camera's shadows are all that small), with 24 above.
    /// </summary>
    public static Mesh Disc() => disc.Value;

    /// <summary>The bounding radius on screen, in pixels, above which the disc is drawn with 24 sides.</summary>
    public const float FineAbove = 170f;

    private static Mesh BuildDisc()
    {
        var fine = BuildDisc(24);
        fine.DrawCoarserBelow(FineAbove, BuildDisc(12));
        return fine;
    }

    private static Mesh BuildDisc(int segments)
    {
        var b = new MeshBuilder();
        // An inner disc at full darkness (a polygon: one colour, so no centre vertex is needed) and a ring
        // whose outer vertices are fully transparent.
        b.Color = Vector4.One;
        int inner = b.VertexCount;
        for (int s = 0; s < segments; s++) b.Vertex(Rim(s, segments, 3.5f), Vector3.UnitY);
        b.Color = new Vector4(1, 1, 1, 0);
        int outer = b.VertexCount;
        for (int s = 0; s < segments; s++) b.Vertex(Rim(s, segments, 5f), Vector3.UnitY);
        for (int s = 1; s < segments - 1; s++) b.Triangle(inner, inner + s, inner + s + 1);
        for (int s = 0; s < segments; s++)
        {
            int n = (s + 1) % segments;
            b.Quad(inner + s, inner + n, outer + n, outer + s);
        }
        return b.Build("ShadowDisc");
    }

    private static Vector3 Rim(int s, int segments, float radius)
    {
        float phi = MathF.Tau * s / segments;
        return new Vector3(MathF.Cos(phi) * radius, 0, MathF.Sin(phi) * radius);
    }
}
