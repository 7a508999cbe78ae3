using Ostrel.Game.Content;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// One pooled effect as data: the self-ending class its copies carry, their look (primitives, particles, a
/// trail) and the values that class reads. <see cref="EffectBuilder"/> makes a copy from it; the rows live in
/// <see cref="EffectTable"/>, one per pool that shows a real effect.
/// </summary>
/// <param name="Name">The pool's name (also the copies' name).</param>
/// <param name="Behaviour">How a copy ends itself.</param>
public sealed record EffectTemplate(string Name, EffectBehaviour Behaviour)
{
    /// <summary>Seconds over which the parts grow and fade (the whole look of a one-off effect).</summary>
    public float LookTime { get; init; } = 0.3f;

    /// <summary>The primitives of the look.</summary>
    public LookPart[] Parts { get; init; } = [];

    /// <summary>The particle systems: the first sits on the copy's own object, the others on children.</summary>
    public SparkLook[] Sparks { get; init; } = [];

    /// <summary>The ribbon behind a shot, or none.</summary>
    public TrailLook? Trail { get; init; }

    /// <summary>Lifetime of a timed hit, flight time of a projectile.</summary>
    public float DisableTime { get; init; }

    /// <summary>How far a following hit is pulled toward the camera (so it shows in front of its target).</summary>
    public float CameraDistance { get; init; }

    /// <summary>Whose weapon the damage collider is; none makes no collider.</summary>
    public EffectSide Side { get; init; }

    /// <summary>Radius of the damage collider (a shot's own, an explosion's).</summary>
    public float HitRadius { get; init; } = 0.2f;

    /// <summary>Speed a shot leaves at along its forward axis; its owner may set another velocity after the take.</summary>
    public float LaunchSpeed { get; init; }

    /// <summary>A shot that passes through everything and ends only by its time.</summary>
    public bool AlwaysThrough { get; init; }

    /// <summary>The explosion child: a projectile's blast on impact, the armour-piercing burst. Its owner ends it, so
    /// only its look, particles, side and radius are read.</summary>
    public EffectTemplate? Blast { get; init; }
}
