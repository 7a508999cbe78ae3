using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Content;

/// <summary>
/// The hero's object "Hero", tagged "Player", with the hero's rigid body, animator and navigation agent, and a body of primitives that
/// reads as the hero at a glance from the top-down camera: a bright gold and white figure with a glowing
/// rim, a blue cape and a raised blade, on a pale ring that stands out from any floor or wall.
/// </summary>
public static class HeroBody
{
    /// <summary>The object's name.</summary>
    public const string Name = "Hero";

    /// <summary>The body's main colour: warm gold.</summary>
    public static readonly Vector4 BodyColour = new(1f, 0.82f, 0.3f, 1f);

    /// <summary>The rim every part of the body glows with.</summary>
    public static readonly Vector4 RimColour = new(1f, 0.95f, 0.7f, 1f);

    /// <summary>Builds the hero at the origin of the scene being built.</summary>
    public static GameObject Build()
    {
        var hero = new GameObject(Name) { Tag = GameTags.Player, Layer = GameLayers.Index(GameLayers.Player) };
        // The body the floor's triggers meet (the exit portal's, the drops'): the hero's height, its feet at the origin.
        var collider = hero.AddComponent<CapsuleCollider>();
        collider.Radius = 0.4f;
        collider.Height = 1.8f;
        collider.Center = new Vector3(0f, 0.9f, 0f);
        // The hero's own body parts; the hero component itself is added when the scene's interface stands.
        var rb = hero.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.MaxAngularVelocity = 0f;
        hero.AddComponent<Animator>().Controller = HeroAnimations.Ensure(Runtime.Current.Services.Get<AnimationLibrary>());
        HeroWeaponParts.Build(hero);
        hero.AddComponent<NavMeshAgent>().Enabled = false;
        new GameObject("InfoTextPos", hero.Transform).Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        HeroSensors.Build(hero);
        // A soft blob shadow a little wider than the ring grounds the hero on any floor.
        ShadowPlane.Create(hero.Transform, 0.2f);
        var body = new GameObject("Body", hero.Transform);
        Part(body, "Ring", PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(1.5f, 0.04f, 1.5f), new Vector4(0.55f, 0.95f, 1f, 1f), 0.6f);
        Part(body, "Torso", PrimitiveType.Capsule, new Vector3(0, 0.95f, 0), new Vector3(0.7f, 0.75f, 0.55f), BodyColour);
        Part(body, "Head", PrimitiveType.Sphere, new Vector3(0, 1.85f, 0), new Vector3(0.5f), new Vector4(1f, 0.93f, 0.82f, 1f));
        Part(body, "Helm", PrimitiveType.Cone, new Vector3(0, 2.2f, 0), new Vector3(0.42f, 0.35f, 0.42f), new Vector4(0.95f, 0.95f, 1f, 1f));
        Part(body, "Cape", PrimitiveType.Cube, new Vector3(0, 1.05f, -0.32f), new Vector3(0.75f, 1.1f, 0.08f), new Vector4(0.2f, 0.45f, 1f, 1f));
        Part(body, "ShoulderL", PrimitiveType.Sphere, new Vector3(-0.42f, 1.45f, 0), new Vector3(0.3f), new Vector4(0.95f, 0.95f, 1f, 1f));
        Part(body, "ShoulderR", PrimitiveType.Sphere, new Vector3(0.42f, 1.45f, 0), new Vector3(0.3f), new Vector4(0.95f, 0.95f, 1f, 1f));
        Part(body, "Blade", PrimitiveType.Cube, new Vector3(0.55f, 1.35f, 0.35f), new Vector3(0.1f, 1.2f, 0.1f), new Vector4(0.85f, 0.95f, 1f, 1f), 0.3f);
        Part(body, "Guard", PrimitiveType.Cube, new Vector3(0.55f, 0.8f, 0.35f), new Vector3(0.35f, 0.08f, 0.12f), BodyColour);
        return hero;
    }

    private static void Part(GameObject body, string name, PrimitiveType type, Vector3 position, Vector3 scale, Vector4 colour, float flash = 0f)
    {
        var go = new GameObject(name, body.Transform);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(type);
        r.BaseColor = colour;
        r.RimColor = RimColour;
        r.FlashAmount = flash;
    }
}
