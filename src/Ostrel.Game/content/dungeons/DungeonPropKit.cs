using System.Numerics;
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

    /// <summary>Makes a part look lit from within: a strong rim of its own colour and a push toward white.</summary>
    public static MeshRenderer Glow(MeshRenderer renderer, Vector4 glow)
    {
        renderer.RimColor = new Vector4(glow.X, glow.Y, glow.Z, 1f);
        renderer.FlashAmount = 0.35f;
        return renderer;
    }

    /// <summary>A light marker node at a local position, carrying the look's light for the later baking.</summary>
    public static void Light(Transform parent, Vector3 position, DungeonLook look)
    {
        var go = new GameObject("Light", parent) { Layer = parent.GameObject.Layer };
        go.Transform.LocalPosition = position;
        var light = go.AddComponent<LightMarker>();
        light.Color = look.LightColor;
        light.Range = look.LightRange;
        light.Intensity = look.LightIntensity;
    }

    /// <summary>A turn about the vertical axis, in degrees.</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>A turn about the marker's outward axis (+X), in degrees: leans a part sideways.</summary>
    public static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    /// <summary>A turn about the marker's along-wall axis (+Z), in degrees: leans a part outward or inward.</summary>
    public static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>A colour darkened (factor below 1) or lightened (above 1), alpha kept.</summary>
    public static Vector4 Shade(Vector4 c, float factor) => new(MathF.Min(1f, c.X * factor), MathF.Min(1f, c.Y * factor), MathF.Min(1f, c.Z * factor), c.W);
}
