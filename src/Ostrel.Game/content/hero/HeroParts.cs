using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// One primitive part of the hero's models wearing its own lit material, named after the part, so the hero's
/// looks (flash, rim light, freeze) can switch it by material and give it back.
/// </summary>
internal static class HeroParts
{
    /// <summary>The soft rim every part of the hero glows with, so it reads against any floor.</summary>
    public static readonly Vector4 Outline = new(1f, 0.95f, 0.75f, 0.55f);

    public static GameObject Pivot(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        return go;
    }

    public static MeshRenderer Add(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Vector4 colour,
        float glow = 0f, Vector3? eulerDegrees = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (eulerDegrees is { } e)
            go.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(e.Y * MathF.PI / 180f, e.X * MathF.PI / 180f, e.Z * MathF.PI / 180f);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(type);
        var m = new Material(name, SurfacePrograms.Lit, colour);
        // A glowing part (a crystal, an orb, a blade's edge) has a stronger rim of its own colour.
        m.SetColor("_OutlineColor", glow > 0f ? new Vector4(Vector3.Lerp(new Vector3(Outline.X, Outline.Y, Outline.Z), new Vector3(colour.X, colour.Y, colour.Z), 0.5f), 1f) : Outline);
        m.SetFloat("_Outline", glow > 0f ? Math.Clamp(0.55f + glow, 0f, 1.5f) : Outline.W);
        r.Material = m;
        return r;
    }

    public static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);
}
