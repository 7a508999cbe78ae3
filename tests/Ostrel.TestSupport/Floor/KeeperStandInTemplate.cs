using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.TestSupport.Floor;

/// <summary>
/// The keeper stand-in's template "Enemy/DK_StandIn": a large hooded figure in dark red, about 3.7 units tall
/// (the hero stands about 2), with a shadowed face and glowing eyes, so it reads as the floor's keeper at a glance.
/// </summary>
public static class KeeperStandInTemplate
{
    /// <summary>The name placement lists under "Enemy/".</summary>
    public const string Name = "DK_StandIn";

    /// <summary>The template's resource path.</summary>
    public const string Path = "Enemy/" + Name;

    private static readonly Vector4 Robe = new(0.42f, 0.05f, 0.07f, 1f);
    private static readonly Vector4 RobeDark = new(0.28f, 0.03f, 0.05f, 1f);
    private static readonly Vector4 Rim = new(0.95f, 0.25f, 0.12f, 1f);
    private static readonly Vector4 Shadow = new(0.03f, 0.02f, 0.02f, 1f);
    private static readonly Vector4 Eyes = new(1f, 0.55f, 0.1f, 1f);

    /// <summary>Registers the template with a run.</summary>
    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    /// <summary>Makes one keeper stand-in under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject(Name, parent);
        var body = root.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, 1.8f, 0f);
        body.Height = 3.6f;
        body.Radius = 0.9f;
        root.AddComponent<KeeperStandIn>();

        var look = new GameObject("Body", root.Transform).Transform;
        Part(look, "Robe", PrimitiveType.Cone, new Vector3(0f, 1.3f, 0f), new Vector3(2f, 2.6f, 2f), Robe);
        Part(look, "Chest", PrimitiveType.Capsule, new Vector3(0f, 2.05f, 0f), new Vector3(1.15f, 0.8f, 0.95f), Robe);
        Part(look, "SleeveL", PrimitiveType.Capsule, new Vector3(-0.78f, 2.0f, 0.12f), new Vector3(0.45f, 0.7f, 0.45f), RobeDark);
        Part(look, "SleeveR", PrimitiveType.Capsule, new Vector3(0.78f, 2.0f, 0.12f), new Vector3(0.45f, 0.7f, 0.45f), RobeDark);
        Part(look, "Hood", PrimitiveType.Sphere, new Vector3(0f, 2.95f, 0f), new Vector3(1.05f, 1.1f, 1.05f), Robe);
        Part(look, "HoodPeak", PrimitiveType.Cone, new Vector3(0f, 3.4f, -0.12f), new Vector3(0.7f, 0.6f, 0.7f), Robe);
        Part(look, "Face", PrimitiveType.Sphere, new Vector3(0f, 2.9f, 0.32f), new Vector3(0.7f, 0.75f, 0.5f), Shadow).RimColor = Vector4.Zero;
        Part(look, "EyeL", PrimitiveType.Sphere, new Vector3(-0.15f, 2.95f, 0.58f), new Vector3(0.1f), Eyes).FlashAmount = 0.8f;
        Part(look, "EyeR", PrimitiveType.Sphere, new Vector3(0.15f, 2.95f, 0.58f), new Vector3(0.1f), Eyes).FlashAmount = 0.8f;
        return root;
    }

    private static MeshRenderer Part(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Vector4 colour)
    {
        var r = PrimitiveParts.Add(parent, name, type, position, scale, colour);
        r.RimColor = Rim;
        return r;
    }
}
