using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>Small helpers that put dungeon props together from primitive meshes.</summary>
internal static class DungeonPropKit
{
    /// <summary>An empty node under <paramref name="parent"/> at a local position.</summary>
    public static GameObject Node(string name, Transform? parent, Vector3 position, int layer)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>A drawn primitive under <paramref name="parent"/>: no collider, so it never shapes navigation by itself.</summary>
    public static MeshRenderer Part(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Vector4 color,
        Quaternion? rotation = null)
    {
        var go = new GameObject(name, parent) { Layer = parent.GameObject.Layer };
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (rotation is { } r) go.Transform.LocalRotation = r;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(type);
        renderer.BaseColor = color;
        return renderer;
    }

    /// <summary>
    /// A solid node: a box collider of <paramref name="size"/> centred on the node's origin (the navigation
    /// build ignores a collider's centre offset, so the node itself stands at the box's centre) and a cube drawn
    /// at the same size.
    /// </summary>
    public static GameObject SolidBox(string name, Transform? parent, Vector3 position, Vector3 size, Vector4 color, int layer,
        Quaternion? rotation = null)
    {
        var go = Node(name, parent, position, layer);
        if (rotation is { } r) go.Transform.LocalRotation = r;
        go.AddComponent<BoxCollider>().Size = size;
        Part(go.Transform, "View", PrimitiveType.Cube, Vector3.Zero, size, color);
        return go;
    }

    /// <summary>How much brighter than its colour a glowing part is drawn, so it stays bright under the floor's dim light.</summary>
    public const float GlowBoost = 2.6f;

    /// <summary>
    /// Makes a part look lit from within: drawn brighter than its colour (the brightness lives in the colour, so
    /// it is kept when the floor's props are batched into one mesh), with a faint push toward white.
    /// </summary>
    public static MeshRenderer Glow(MeshRenderer renderer, Vector4 glow)
    {
        renderer.BaseColor = new Vector4(glow.X * GlowBoost, glow.Y * GlowBoost, glow.Z * GlowBoost, 1f);
        renderer.FlashAmount = 0.08f;
        return renderer;
    }

    /// <summary>
    /// A point light at a local position with the look's light colour, range and strength: the floor build bakes
    /// it into the vertex colours of the props around it and then removes it.
    /// </summary>
    public static void Light(Transform parent, Vector3 position, DungeonLook look)
        => VertexColor_PointLight.Create(parent, position, look.LightColor, look.LightRange, look.LightIntensity);

    /// <summary>A turn about the vertical axis, in degrees.</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>A turn about the marker's outward axis (+X), in degrees: leans a part sideways.</summary>
    public static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    /// <summary>A turn about the marker's along-wall axis (+Z), in degrees: leans a part outward or inward.</summary>
    public static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>A colour darkened (factor below 1) or lightened (above 1), alpha kept.</summary>
    public static Vector4 Shade(Vector4 c, float factor) => new(MathF.Min(1f, c.X * factor), MathF.Min(1f, c.Y * factor), MathF.Min(1f, c.Z * factor), c.W);
}
