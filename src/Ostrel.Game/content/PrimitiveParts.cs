using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// Bodies, props and effects of the game are built from the renderer's primitives: one named child per
/// part, placed and scaled under its parent and tinted with one of the game's colours.
/// </summary>
public static class PrimitiveParts
{
    /// <summary>A child of <paramref name="parent"/> (a root object when null) drawing one primitive.</summary>
    public static MeshRenderer Add(Transform? parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Vector4 colour)
    {
        var go = new GameObject(name, parent);
        if (parent == null) go.Transform.Position = position;
        else go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(type);
        r.BaseColor = colour;
        return r;
    }
}
