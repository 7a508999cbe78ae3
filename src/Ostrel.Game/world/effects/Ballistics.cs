using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// Throws <see cref="Projectile"/> from here to <see cref="Target"/> on a parabola: a second after it starts it
/// puts the projectile here, works out the launch speed for the firing angle and gravity, aims it at the target
/// and moves it in its own axes for one and a half times the level flight time.
/// </summary>
public sealed class Ballistics : Component
{
    /// <summary>Where it lands.</summary>
    public Transform? Target;

    /// <summary>Degrees above level.</summary>
    public float firingAngle = 45f;

    /// <summary>Downward acceleration.</summary>
    public float gravity = 9.8f;

    /// <summary>What flies.</summary>
    public Transform? Projectile;

    /// <summary>Its own transform.</summary>
    public Transform? myTransform;

    /// <summary>Seconds of the flight now under way.</summary>
    public float FlightTime { get; private set; }

    /// <inheritdoc />
    protected override void Awake() => myTransform = Transform;

    /// <inheritdoc />
    protected override void Start() => StartRoutine(SimulateProjectile());

    /// <summary>Launch speed, its level and upward parts, and the flight time for a throw over <paramref name="distance"/>.</summary>
    public static (float V, float Vx, float Vy, float Flight) Solve(float distance, float angleDegrees, float g)
    {
        float rad = angleDegrees * MathF.PI / 180f;
        float v = MathF.Sqrt(distance / (MathF.Sin(2f * rad) / g));
        float vx = v * MathF.Cos(rad);
        float vy = v * MathF.Sin(rad);
        return (v, vx, vy, distance * 1.5f / vx);
    }

    private IEnumerator SimulateProjectile()
    {
        yield return Wait.Seconds(1f);
        if (Projectile == null || Target == null) yield break;
        Projectile.Position = Transform.Position;
        float d = Vector3.Distance(Projectile.Position, Target.Position);
        var (_, vx, vy, flight) = Solve(d, firingAngle, gravity);
        FlightTime = flight;
        Projectile.Rotation = MathEx.LookRotation(Target.Position - Projectile.Position, Vector3.UnitY);
        float elapsed = 0f;
        while (elapsed < flight)
        {
            float dt = Time.DeltaTime;
            var step = new Vector3(0f, (vy - gravity * elapsed) * dt, vx * dt);
            Projectile.Position += Vector3.Transform(step, Projectile.Rotation);
            elapsed += dt;
            yield return null;
        }
    }
}
