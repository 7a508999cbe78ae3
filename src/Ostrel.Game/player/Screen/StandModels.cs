/*
 * Builds simple placeholder figures and weapons out of coloured primitive meshes and offers them
 * to a template registry under fixed paths. RegisterIfMissing is the entry point: it pairs each
 * path with a build delegate, and Add skips paths already taken. A body is an unrendered root with
 * rendered parts and empty marker points below it, while a weapon is one rendered object. Both get
 * their mesh, scale and colour from Piece. The class keeps no state beyond the fixed weapon table.
 */
using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Player;

/// <summary>
/// Stand-in models for the character screen's stand, built from primitives: the two default bodies and the
/// basic weapons. Each is registered only when no template of that path exists, so the hero's own templates
/// take over once they are registered.
/// </summary>
public static class StandModels
{
    private static readonly (string Path, PrimitiveType Shape, Vector3 Scale, uint Colour)[] Weapons =
    {
        ("Item/WeaponPrefab/Blade_00", PrimitiveType.Cube, new(0.08f, 0.9f, 0.08f), 0xc9ccd6),
        ("Item/WeaponPrefab/Pistol_00", PrimitiveType.Cube, new(0.12f, 0.18f, 0.4f), 0x4a4f5c),
        ("Item/WeaponPrefab/Wand_00", PrimitiveType.Cylinder, new(0.05f, 0.7f, 0.05f), 0x9b6ad6),
    };

    /// <summary>Registers every stand-in whose path has no template yet.</summary>
    public static void RegisterIfMissing(TemplateRegistry templates)
    {
        Add(templates, CharacterSelect.ManModel, p => Body(p, 0x3f6fb5, 1.0f));
        Add(templates, CharacterSelect.WomanModel, p => Body(p, 0xb5486f, 0.92f));
        // The object is named after the last path segment, so "Item/WeaponPrefab/Blade_00" gives
        // "Blade_00"; a path without a slash would give the whole path, since -1 + 1 is 0.
        foreach (var (path, shape, scale, colour) in Weapons)
            Add(templates, path, p => Piece(new GameObject(path.Substring(path.LastIndexOf('/') + 1), p), shape, scale, colour));
    }

    private static void Add(TemplateRegistry templates, string path, Func<Transform?, GameObject> build)
    {
        // Only the delegate is handed over; Add itself builds no object.
        if (!templates.Exists(path)) templates.Register(path, build);
    }

    private static GameObject Body(Transform? parent, uint colour, float size)
    {
        var root = new GameObject("Body", parent);
        // Scales parts and marker points together: at 0.92 the head's centre, 1.75 locally, sits
        // 1.61 above the root.
        root.Transform.LocalScale = new Vector3(size);
        Part(root, "Torso", PrimitiveType.Capsule, new(0, 1.0f, 0), new(0.55f, 0.6f, 0.4f), colour);
        Part(root, "Head", PrimitiveType.Sphere, new(0, 1.75f, 0), new(0.38f), 0xe9c9a8);
        Part(root, "LegL", PrimitiveType.Capsule, new(-0.14f, 0.35f, 0), new(0.18f, 0.38f, 0.18f), 0x2a2e38);
        Part(root, "LegR", PrimitiveType.Capsule, new(0.14f, 0.35f, 0), new(0.18f, 0.38f, 0.18f), 0x2a2e38);
        Point(root, "Dummy_LeftHand", new(-0.42f, 0.95f, 0.1f));
        Point(root, "Dummy_RightHand", new(0.42f, 0.95f, 0.1f));
        Point(root, "Dummy_Wing", new(0, 1.25f, -0.25f));
        return root;
    }

    private static void Part(GameObject root, string name, PrimitiveType shape, Vector3 at, Vector3 scale, uint colour)
    {
        var go = Piece(new GameObject(name, root.Transform), shape, scale, colour);
        go.Transform.LocalPosition = at;
    }

    /// <summary>
    /// These objects get no renderer, so they mark a position without being drawn.
    /// </summary>
    private static void Point(GameObject root, string name, Vector3 at) => new GameObject(name, root.Transform).Transform.LocalPosition = at;

    private static GameObject Piece(GameObject go, PrimitiveType shape, Vector3 scale, uint colour)
    {
        // For a weapon this is the root's own scale, so resetting it on the built object would
        // lose the weapon's proportions.
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(shape);
        renderer.BaseColor = Ui.Rgb(colour);
        return go;
    }
}
