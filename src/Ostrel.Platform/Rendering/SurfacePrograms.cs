using System.Numerics;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// The surface programs materials choose by name, and the textures by name, as our renderers draw them: each
/// program turns a material's colour, texture and properties into the renderer's look (base colour, rim
/// light, flash toward white, opacity and dissolve), which both the headless model and the desktop renderer
/// draw. A program name nobody knows draws lit, so content that names a program of its own still shows.
/// </summary>
public static class SurfacePrograms
{
    /// <summary>The lit vertex-colour program; its float "_Outline" and colour "_OutlineColor" give a steady rim.</summary>
    public const string Lit = "Quorvane/Lit";

    /// <summary>The hero's hit flash: the whole surface pushed toward "_HitColor" (white unless set).</summary>
    public const string HeroFlash = "Quorvane/heroFlashShader";

    /// <summary>The enemies' hit flash, the same look as the hero's.</summary>
    public const string Flash = "Quorvane/FlashShader";

    /// <summary>The rim light: the edges lit in "_RimColor" with the strength "_RimPower".</summary>
    public const string RimLight = "Quorvane/RimLight";

    /// <summary>The frozen look of a slowed enemy: an icy tint with a pale blue rim.</summary>
    public const string Cold = "Quorvane/ColdShader";

    /// <summary>The dissolve: "_DissolveAmount" 0 to 1 eats the surface away, its edge glowing in "_EdgeColor".</summary>
    public const string Dissolve = "Quorvane/Dissolve";

    /// <summary>The texture name of the frozen look the hero's freeze lays over every material.</summary>
    public const string FrozenTexture = "Textures/Frozen";

    /// <summary>The icy tint of the cold program and the frozen texture.</summary>
    public static readonly Vector4 IceTint = new(0.55f, 0.8f, 1f, 1f);

    /// <summary>The rim of the cold program.</summary>
    public static readonly Vector4 IceRim = new(0.7f, 0.9f, 1f, 0.9f);

    private static readonly Dictionary<string, Vector4> textures = new(StringComparer.Ordinal)
    {
        [FrozenTexture] = IceTint,
    };

    private static readonly Lock gate = new();

    /// <summary>Names a texture with the tint it gives a surface (our textures are flat tints).</summary>
    public static void RegisterTexture(string name, Vector4 tint)
    {
        lock (gate) textures[name] = tint;
    }

    /// <summary>The tint of a texture by name: white for none or an unknown name.</summary>
    public static Vector4 TintOf(string? texture)
    {
        if (texture == null) return Vector4.One;
        lock (gate) return textures.TryGetValue(texture, out var t) ? t : Vector4.One;
    }

    /// <summary>Whether a program name is one the renderers draw in a look of its own.</summary>
    public static bool IsKnown(string program)
        => program is Lit or HeroFlash or Flash or RimLight or Cold or Dissolve;

    /// <summary>Writes what the material's program makes of it into the renderer's look.</summary>
    public static void Apply(Material m, MeshRenderer r)
    {
        var baseColour = m.Color * TintOf(m.MainTexture);
        var rim = Vector4.Zero;
        float flash = 0f, dissolve = 0f, vertexColours = 1f;
        switch (m.Shader)
        {
            case HeroFlash:
            case Flash:
                // White by default; a hit colour set on the material glows the surface in that colour instead.
                if (m.HasProperty("_HitColor"))
                {
                    var hit = m.GetColor("_HitColor");
                    baseColour = new Vector4(hit.X, hit.Y, hit.Z, baseColour.W);
                    rim = new Vector4(hit.X, hit.Y, hit.Z, 1f);
                    flash = 0.2f;
                    // The whole surface in that colour, whatever colours its vertices carry.
                    vertexColours = 0f;
                }
                else flash = 1f;
                break;
            case RimLight:
                var rc = m.GetColor("_RimColor", Vector4.One);
                rim = new Vector4(rc.X, rc.Y, rc.Z, Math.Clamp(m.GetFloat("_RimPower", 1f), 0f, 2f));
                break;
            case Cold:
                baseColour *= IceTint;
                rim = IceRim;
                break;
            case Dissolve:
                dissolve = Math.Clamp(m.GetFloat("_DissolveAmount"), 0f, 1f);
                var edge = m.GetColor("_EdgeColor", new Vector4(1f, 0.5f, 0.1f, 1f));
                rim = new Vector4(edge.X, edge.Y, edge.Z, dissolve > 0f ? 1f : 0f);
                break;
            default:
                var oc = m.GetColor("_OutlineColor", Vector4.Zero);
                rim = new Vector4(oc.X, oc.Y, oc.Z, m.GetFloat("_Outline", oc.W));
                break;
        }
        r.BaseColor = baseColour;
        r.RimColor = rim;
        r.FlashAmount = flash;
        r.Dissolve = dissolve;
        r.VertexColours = vertexColours;
    }
}
