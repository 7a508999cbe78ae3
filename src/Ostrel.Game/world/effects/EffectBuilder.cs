/*
 * Turns an effect template into a ready, switched-off object tree. Build makes the root, switches
 * it off, and lets the template's behaviour decide which pieces go on it and how its self-ending
 * component is wired to them. Parts makes the primitives and the EffectLook that moves them,
 * Sparks fills in particle systems, and Dress runs both; shots and blasts add trigger colliders to
 * these. No state is kept between calls, so a copy depends only on its template and parent. Look
 * offers the same dressing, without an ending, to classes that bring their own behaviour.
 */
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// Makes a switched-off copy of an <see cref="EffectTemplate"/>: its primitives and particle systems, the
/// self-ending class of its behaviour wired to them, and its damage colliders on its side's weapon layer.
/// </summary>
public static class EffectBuilder
{
    /// <summary>The child of a shot holding what shows in flight only.</summary>
    public const string BodyName = "Body";

    /// <summary>The explosion child of a shot or of the armour-piercing blast.</summary>
    public const string ExplosionName = "Explosion";

    /// <summary>The damage collider child of an explosion.</summary>
    public const string CollName = "Coll";

    /// <summary>Makes a switched-off copy of <paramref name="t"/> under <paramref name="parent"/>.</summary>
    public static GameObject Build(EffectTemplate t, Transform? parent)
    {
        var go = new GameObject(t.Name, parent);
        // EffectLook restarts its clock and poses the parts when it is enabled, so its rows and
        // renderers have to be in place before the copy is first switched on.
        go.SetActive(false); // nothing plays while the pool is being filled
        switch (t.Behaviour)
        {
            case EffectBehaviour.TimedHitDisable:
                Dress(go, t, sparksOnRoot: true);
                var timed = go.AddComponent<TimedHitDisable>();
                timed.DisableTime = t.DisableTime;
                timed.fCameraDistance = t.CameraDistance;
                break;
            case EffectBehaviour.ArmorPiercingDisable:
                Dress(go, t, sparksOnRoot: false);
                var ap = go.AddComponent<ArmorPiercingDisable>();
                if (t.Blast != null)
                {
                    // The blast is asked for with no side, so this child is look only. The damage
                    // collider is a sibling built below, which lets the two be switched
                    // separately. For Hit_ArmorPiercing that collider has radius 1.5 on the
                    // player's weapon layer.
                    ap.Explotion = Blast(go.Transform, t.Blast, EffectSide.None);
                    // Both children are off in their own right, so switching the root on shows the
                    // parts of the round alone until these are switched on too.
                    ap.Explotion.SetActive(false);
                    ap.Coll_Explotion = DamageCollider(go.Transform, CollName, t.Blast.Side, t.Blast.HitRadius);
                    ap.Coll_Explotion.SetActive(false);
                }
                break;
            case EffectBehaviour.Explosion01Disable:
                Dress(go, t, sparksOnRoot: true);
                var ex = go.AddComponent<Explosion01Disable>();
                // Coll stays unset for an effect without a side. The collider is left on under the
                // switched-off root, so it becomes active together with the effect.
                if (t.Side != EffectSide.None) ex.Coll = DamageCollider(go.Transform, CollName, t.Side, t.HitRadius);
                break;
            case EffectBehaviour.FadeDisable:
                var fade = go.AddComponent<FadeDisable>();
                fade.Rend = Dress(go, t, sparksOnRoot: false);
                break;
            case EffectBehaviour.FlashDisable:
                Dress(go, t, sparksOnRoot: true);
                go.AddComponent<FlashDisable>();
                go.AddComponent<SelfParticleSystemDisable>();
                break;
            case EffectBehaviour.ProjectileShotDisable:
                Projectile(go, t);
                break;
            case EffectBehaviour.MonsterDie:
                Dress(go, t, sparksOnRoot: true);
                go.AddComponent<MonsterDie>();
                break;
            case EffectBehaviour.SelfParticleSystemDisable:
                Dress(go, t, sparksOnRoot: true);
                go.AddComponent<SelfParticleSystemDisable>();
                break;
            default:
                // The behaviour is printed as a number because a value outside the enum has no
                // name to show.
                throw new ArgumentException("effect '" + t.Name + "' has no behaviour " + (int)t.Behaviour, nameof(t));
        }
        return go;
    }

    /// <summary>
    /// The root carries the physics, while the visible parts and trail sit on a Body child. Hiding
    /// Body therefore leaves the collider, particle systems and explosion, which hang from the
    /// root, untouched.
    /// </summary>
    private static void Projectile(GameObject go, EffectTemplate t)
    {
        if (t.Side != EffectSide.None) go.Layer = GameLayers.Index(WeaponLayer(t.Side));
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var hit = go.AddComponent<SphereCollider>();
        hit.IsTrigger = true;
        hit.Radius = t.HitRadius;
        var flight = new GameObject(BodyName, go.Transform);
        Parts(flight, t);
        if (t.Trail is { } trail)
        {
            var tr = flight.AddComponent<TrailRenderer>();
            tr.Color = trail.Color;
            tr.Width = trail.Width;
            tr.Time = trail.Time;
            // Trail points are half a width apart but never closer than 0.05: a width of 0.3 gives
            // 0.15, and a width of 0.06 gives 0.05 instead of 0.03.
            tr.MinVertexDistance = MathF.Max(0.05f, trail.Width * 0.5f);
            if (trail.Scroll != 0f)
            {
                // A band is four widths long, at least 0.2: a width of 0.3 gives 1.2. It is set
                // only for a scrolling trail, and a negative scroll counts as scrolling.
                tr.BandLength = MathF.Max(0.2f, trail.Width * 4f);
                var scroll = flight.AddComponent<scrollingTrail>();
                scroll.tail = tr;
                scroll.scrollSpeed = trail.Scroll;
            }
        }
        var systems = new ParticleSystem[t.Sparks.Length];
        for (int i = 0; i < systems.Length; i++) systems[i] = Sparks(Child(go.Transform, t.Sparks[i]), t.Sparks[i]);
        var shot = go.AddComponent<ProjectileShotDisable>();
        shot.DisableTime = t.DisableTime;
        shot.bAlwaysThrough = t.AlwaysThrough;
        shot.ProjectileEffect = systems;
        shot.HideObjects = [flight];
        if (t.Blast != null)
        {
            // Unlike the armour-piercing case, the blast's own side is passed, so its collider
            // sits on the explosion object and goes on and off with the look.
            var blast = Blast(go.Transform, t.Blast, t.Blast.Side);
            blast.SetActive(false);
            shot.ExpolsionEffect = blast;
        }
        if (t.LaunchSpeed != 0f) go.AddComponent<ShotLaunch>().fSpeed = t.LaunchSpeed;
    }

    // An explosion child: its look and particles on its own object, with its damage collider there when it has a side.
    private static GameObject Blast(Transform parent, EffectTemplate b, EffectSide side)
    {
        var blast = new GameObject(ExplosionName, parent);
        Dress(blast, b, sparksOnRoot: true);
        if (side != EffectSide.None)
        {
            blast.Layer = GameLayers.Index(WeaponLayer(side));
            var c = blast.AddComponent<SphereCollider>();
            c.IsTrigger = true;
            c.Radius = b.HitRadius;
        }
        return blast;
    }

    /// <summary>
    /// With no side the collider is still made, only its layer is left alone, so callers that want
    /// none must check first. It is returned switched on.
    /// </summary>
    private static GameObject DamageCollider(Transform parent, string name, EffectSide side, float radius)
    {
        var go = new GameObject(name, parent);
        if (side != EffectSide.None) go.Layer = GameLayers.Index(WeaponLayer(side));
        var c = go.AddComponent<SphereCollider>();
        c.IsTrigger = true;
        c.Radius = radius;
        return go;
    }

    /// <summary>
    /// Dresses <paramref name="holder"/> in the look of <paramref name="t"/> (its parts, and its particle systems
    /// on named children), for a class that brings its own behaviour to an effect's look; returns the systems.
    /// </summary>
    public static ParticleSystem[] Look(GameObject holder, EffectTemplate t)
    {
        Parts(holder, t);
        var systems = new ParticleSystem[t.Sparks.Length];
        // Even the first system gets a child here, so the holder gains no particle system of its
        // own, and the result keeps the order of the template's rows.
        for (int i = 0; i < systems.Length; i++) systems[i] = Sparks(Child(holder.Transform, t.Sparks[i]), t.Sparks[i]);
        return systems;
    }

    /// <summary>The weapon layer of a side.</summary>
    public static string WeaponLayer(EffectSide side) => side == EffectSide.Enemy ? GameLayers.Coll_EnemyWeapon : GameLayers.Coll_PlayerWeapon;

    // The parts and the particle systems; the first system on the object itself when asked.
    private static MeshRenderer[] Dress(GameObject go, EffectTemplate t, bool sparksOnRoot)
    {
        var renderers = Parts(go, t);
        for (int i = 0; i < t.Sparks.Length; i++)
        {
            var s = t.Sparks[i];
            // Child is what applies a row's name, offset and turn, so a system placed on the root
            // runs in the root's own pose. EffectEnd.FindParticles looks there before it searches
            // children.
            Sparks(i == 0 && sparksOnRoot ? go : Child(go.Transform, s), s);
        }
        return renderers;
    }

    private static MeshRenderer[] Parts(GameObject holder, EffectTemplate t)
    {
        var renderers = new MeshRenderer[t.Parts.Length];
        for (int i = 0; i < renderers.Length; i++)
        {
            var p = t.Parts[i];
            var part = new GameObject(p.Name, holder.Transform);
            part.Transform.LocalPosition = p.Offset;
            part.Transform.LocalRotation = MathEx.Euler(p.Turn);
            part.Transform.LocalScale = p.Size;
            var r = part.AddComponent<MeshRenderer>();
            // The mesh is chosen once, from the starting size and turn. That stays valid because
            // EffectLook scales all axes alike and spins about the up axis. A 1.2 × 0.02 × 1.2
            // cylinder is flat, as 0.02 is under a quarter of 1.2, and gets the disc.
            r.Mesh = EffectMeshes.For(p.Shape, p.Size, p.Turn);
            // Opacity is held in Alpha alone, which EffectLook rewrites at each pose as the row's
            // W times its fade.
            r.BaseColor = p.Color with { W = 1f };
            // The rim colour is halfway from the part's colour to white: (0.3, 0.22, 0.18) becomes
            // (0.65, 0.61, 0.59). The fourth component carries the row's Rim value.
            r.RimColor = new Vector4(Vector3.Lerp(new Vector3(p.Color.X, p.Color.Y, p.Color.Z), Vector3.One, 0.5f), p.Rim);
            r.Alpha = p.Color.W;
            renderers[i] = r;
        }
        if (renderers.Length > 0)
        {
            var look = holder.AddComponent<EffectLook>();
            // The rows are the template's own array, shared by its copies, and are matched to the
            // renderers by index, so they must be neither edited nor reordered here.
            look.Parts = t.Parts;
            look.Renderers = renderers;
            look.LookTime = t.LookTime;
        }
        return renderers;
    }

    private static GameObject Child(Transform parent, SparkLook s)
    {
        var go = new GameObject(s.Name, parent);
        go.Transform.LocalPosition = s.Offset;
        go.Transform.LocalRotation = MathEx.Euler(s.Turn);
        return go;
    }

    private static ParticleSystem Sparks(GameObject host, SparkLook s)
    {
        var p = host.AddComponent<ParticleSystem>();
        // A zero or negative duration becomes 0.02 s.
        p.Duration = MathF.Max(0.02f, s.Duration);
        p.Looping = s.Looping;
        // Burst and rate add up: Demon_Summon asks for 10 at once plus 30 per second over 0.4 s,
        // about 22 in all, within MaxParticles.
        p.BurstCount = s.Burst;
        p.EmissionRate = s.Rate;
        p.StartColor = s.Color;
        p.StartSize = s.Size;
        p.StartSpeed = s.Speed;
        p.StartLifetime = s.Life;
        p.ConeAngle = s.Cone;
        p.GravityModifier = s.Gravity;
        p.MaxParticles = s.Capacity;
        return p;
    }
}
