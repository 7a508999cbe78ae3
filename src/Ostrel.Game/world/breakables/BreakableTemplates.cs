using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Breakables;

/// <summary>
/// The templates of the breakable props, "Props/Breakable/Crate", ".../Barrel", ".../Urn" and ".../Pot", which
/// the dungeon themes place. A prop stands on its position on the layer "BreakableObj" with a trigger of its box;
/// its pieces are kinematic with their colliders off until it breaks. Place them with navigation off: they go.
/// </summary>
public static class BreakableTemplates
{
    /// <summary>The folder of the templates.</summary>
    public const string Folder = "Props/Breakable";

    /// <summary>The crate's template.</summary>
    public const string Crate = Folder + "/Crate";

    /// <summary>The barrel's template.</summary>
    public const string Barrel = Folder + "/Barrel";

    /// <summary>The urn's template.</summary>
    public const string Urn = Folder + "/Urn";

    /// <summary>The pot's template.</summary>
    public const string Pot = Folder + "/Pot";

    /// <summary>Every template path, in the order of <see cref="BreakableKinds.All"/>.</summary>
    public static readonly string[] Paths = [Crate, Barrel, Urn, Pot];

    /// <summary>The path of a kind's template.</summary>
    public static string PathOf(BreakableKind kind) => Folder + "/" + kind.Name;

    /// <summary>Registers every breakable prop's template with <paramref name="runtime"/>.</summary>
    public static void Register(Runtime runtime)
    {
        foreach (var kind in BreakableKinds.All)
        {
            var k = kind;
            runtime.Templates.Register(PathOf(k), parent => Build(k, parent));
        }
    }

    /// <summary>Makes a whole prop of <paramref name="kind"/> under <paramref name="parent"/>.</summary>
    public static GameObject Build(BreakableKind kind, Transform? parent)
    {
        var go = new GameObject(kind.Name, parent) { Layer = GameLayers.Index(GameLayers.BreakableObj) };
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = kind.Box;
        trigger.Center = new System.Numerics.Vector3(0, kind.Box.Y * 0.5f, 0);
        var prop = go.AddComponent<BreakableObject>();
        prop.bJar = kind.bJar;
        var bodies = new Rigidbody[kind.Pieces.Length];
        for (int i = 0; i < bodies.Length; i++) bodies[i] = Piece(go.Transform, kind.Pieces[i], kind.PieceMass);
        prop.rg = bodies;
        return go;
    }

    private static Rigidbody Piece(Transform parent, LookPart p, float mass)
    {
        var go = new GameObject(p.Name, parent);
        go.Transform.LocalPosition = p.Offset;
        go.Transform.LocalRotation = MathEx.Euler(p.Turn);
        go.Transform.LocalScale = p.Size;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(p.Shape);
        r.BaseColor = p.Color;
        r.RimColor = new System.Numerics.Vector4(1f, 0.95f, 0.85f, 0.15f);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = mass;
        body.MaxAngularVelocity = 12f;
        var c = go.AddComponent<BoxCollider>();
        c.IsTrigger = true;
        c.Enabled = false;
        return body;
    }
}
