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
/// reads as the hero at a glance from the top-down camera: the costume's figure (the gold knight until the
/// hero dresses) with a glowing rim, on a pale ring that stands out from any floor or wall, and the animator
/// playing the hero's pose clips.
/// </summary>
public static class HeroBody
{
    /// <summary>The object's name.</summary>
    public const string Name = "Hero";

    /// <summary>The body's main colour: warm gold.</summary>
    public static readonly Vector4 BodyColour = new(1f, 0.82f, 0.3f, 1f);

    /// <summary>The rim every part of the body glows with.</summary>
    public static readonly Vector4 RimColour = new(1f, 0.95f, 0.7f, 1f);

    /// <summary>The navigation agent's largest change of speed, in units per second per second.</summary>
    public const float AgentAcceleration = 100f;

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
        // The agent walks the hero in auto mode at the hero's run speed (about 12 units a second): it gets up to
        // that speed and stops from it within a stride, as the stick moves the hero in control mode, rather than
        // an agent's default ease that would keep a hero stopping for every blow at a walk.
        var agent = hero.AddComponent<NavMeshAgent>();
        agent.Acceleration = AgentAcceleration;
        agent.Enabled = false;
        new GameObject("InfoTextPos", hero.Transform).Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        HeroSensors.Build(hero);
        // A soft blob shadow a little wider than the ring grounds the hero on any floor.
        ShadowPlane.Create(hero.Transform, 0.2f);
        // The pale ring the hero stands on picks it out from any floor or wall.
        var ring = new GameObject("Ring", hero.Transform);
        ring.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        ring.Transform.LocalScale = new Vector3(1.5f, 0.04f, 1.5f);
        var rr = ring.AddComponent<MeshRenderer>();
        rr.Mesh = Mesh.Primitive(PrimitiveType.Cylinder);
        rr.BaseColor = new Vector4(0.55f, 0.95f, 1f, 1f);
        rr.RimColor = RimColour;
        rr.FlashAmount = 0.6f;
        // The default costume until the hero dresses: the knight's body, the hero's child "Model".
        var runtime = Runtime.Current;
        HeroTemplates.EnsureRegistered(runtime);
        var model = runtime.Templates.Instantiate(HeroCostumes.ManDress, hero.Transform);
        model.Name = HeroCostumes.ModelName;
        model.Transform.LocalScale = new Vector3(HeroCostumes.ModelScale);
        hero.GetComponent<Animator>()!.Rebind();
        return hero;
    }
}
