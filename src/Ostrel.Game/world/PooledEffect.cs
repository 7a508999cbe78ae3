using System.Numerics;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World;

/// <summary>
/// The stand-in copy of a pool: a primitive look (and a particle burst) described by a
/// <see cref="PooledEffectKind"/> row, which grows, fades, spins or flies as the row says and switches
/// itself off when its life is over, returning to its pool. Taken under a parent, a following row stays on it.
/// </summary>
public sealed class PooledEffect : PooledObject
{
    /// <summary>The name of the child holding the look.</summary>
    public const string LookName = "Look";

    /// <summary>The row this copy draws.</summary>
    public PooledEffectKind Kind = PooledEffectKinds.Fallback;

    /// <summary>Seconds of game time since the copy was taken.</summary>
    public float timer;

    /// <summary>The look's renderer.</summary>
    public MeshRenderer? Look;

    /// <summary>The burst, when the row has particles.</summary>
    public ParticleSystem? Particles;

    /// <summary>Makes a switched-off copy of <paramref name="kind"/> named <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static GameObject Make(string name, PooledEffectKind kind, Transform? parent)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false); // nothing plays while the pool is being filled
        var effect = go.AddComponent<PooledEffect>();
        effect.Kind = kind;
        var look = new GameObject(LookName, go.Transform);
        look.Transform.LocalPosition = new Vector3(0, kind.Lift, 0);
        look.Transform.LocalScale = kind.Size;
        var r = look.AddComponent<MeshRenderer>();
        r.Mesh = EffectMeshes.For(kind.Shape, kind.Size);
        r.BaseColor = kind.Color;
        r.RimColor = Colors.Lerp(kind.Color, Colors.White, 0.5f);
        effect.Look = r;
        if (kind.HasParticles)
        {
            var p = go.AddComponent<ParticleSystem>();
            p.Duration = MathF.Max(0.05f, kind.Life - kind.ParticleLife);
            p.Looping = false;
            p.BurstCount = kind.Burst;
            p.EmissionRate = kind.Rate;
            p.StartColor = kind.ParticleColor ?? kind.Color;
            p.StartSize = kind.ParticleSize;
            p.StartSpeed = kind.ParticleSpeed;
            p.StartLifetime = MathF.Min(kind.ParticleLife, kind.Life);
            p.ConeAngle = kind.Cone;
            p.GravityModifier = kind.Gravity;
            p.MaxParticles = Math.Max(kind.Burst + (int)MathF.Ceiling(kind.Rate * kind.Life), 1);
            effect.Particles = p;
        }
        return go;
    }

    /// <inheritdoc />
    protected override void OnTaken()
    {
        timer = 0f;
        Pose(0f);
    }

    /// <inheritdoc />
    protected override void OnReturned()
    {
        timer = 0f;
        if (Look != null) Look.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        timer += dt;
        if (timer >= Kind.Life)
        {
            Disable();
            return;
        }
        if (Kind.Follow && FollowTarget != null && !FollowTarget.GameObject.IsDestroyed)
            Transform.Position = FollowTarget.Position;
        else if (Kind.Speed != 0f)
            Transform.Position += Transform.Forward * (Kind.Speed * dt);
        Pose(timer / Kind.Life);
    }

    private void Pose(float t)
    {
        if (Look == null) return;
        Look.Transform.LocalScale = Kind.Size * (1f + (Kind.Grow - 1f) * t);
        if (Kind.Fade) Look.Alpha = 1f - t;
        if (Kind.Spin != 0f)
            Look.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Kind.Spin * MathEx.Deg2Rad * timer);
    }
}
