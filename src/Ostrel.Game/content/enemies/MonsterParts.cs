using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// One primitive part of a monster's body wearing its own lit material named after the part, so the enemy's
/// hit flash, rim and freeze can swap its program and give it back; and the empty pivots the clips turn.
/// </summary>
internal static class MonsterParts
{
    public static Transform Pivot(Transform parent, string name, Vector3 position, Vector3? eulerDegrees = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        if (eulerDegrees is { } e) go.Transform.LocalRotation = Euler(e);
        return go.Transform;
    }

    /// <summary>
    /// A part: a primitive at a position, scale and turn under its parent, in one colour, with a soft rim of
    /// <paramref name="rim"/> that lifts it off the floor, or its own colour's stronger rim when it glows.
    /// </summary>
    public static MeshRenderer Add(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Vector4 colour,
        Vector4 rim, float glow = 0f, Vector3? eulerDegrees = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (eulerDegrees is { } e) go.Transform.LocalRotation = Euler(e);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(type);
        var m = new Material(name, SurfacePrograms.Lit, colour);
        if (glow > 0f)
        {
            m.SetColor("_OutlineColor", new Vector4(Vector3.Lerp(new Vector3(colour.X, colour.Y, colour.Z), Vector3.One, 0.35f), 1f));
            m.SetFloat("_Outline", Math.Clamp(0.6f + glow, 0f, 1.6f));
        }
        else
        {
            m.SetColor("_OutlineColor", rim);
            m.SetFloat("_Outline", rim.W);
        }
        r.Material = m;
        return r;
    }

    public static Quaternion Euler(Vector3 degrees)
        => Quaternion.CreateFromYawPitchRoll(degrees.Y * MathF.PI / 180f, degrees.X * MathF.PI / 180f, degrees.Z * MathF.PI / 180f);

    public static Vector4 Shade(Vector4 c, float f) => new(Math.Clamp(c.X * f, 0f, 1f), Math.Clamp(c.Y * f, 0f, 1f), Math.Clamp(c.Z * f, 0f, 1f), c.W);
}
