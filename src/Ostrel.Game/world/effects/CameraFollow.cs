using System.Collections;
using System.Numerics;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.World.Effects;

/// <summary>A camera that follows a target from behind and above, smoothed over 0.18 s, looking at it.</summary>
public sealed class CameraFollow : Component
{
    /// <summary>Seconds of the smoothing.</summary>
    public const float SmoothTime = 0.18f;

    /// <summary>What it follows.</summary>
    public Transform? target;

    /// <summary>Height above the target.</summary>
    public float distanceUp;

    /// <summary>Distance along the target's forward axis (negative is behind).</summary>
    public float distanceback;

    /// <summary>The lowest height it goes to.</summary>
    public float minimumHeight;

    /// <summary>The smoothing's velocity.</summary>
    public Vector3 positionVelocity;

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (target == null) return;
        var goal = target.Position + target.Forward * distanceback;
        goal.Y = MathF.Max(goal.Y + distanceUp, minimumHeight);
        Transform.Position = SmoothDamp(Transform.Position, goal, ref positionVelocity, SmoothTime, Time.DeltaTime);
        var look = target.Position - Transform.Position;
        if (look.LengthSquared() > 1e-8f) Transform.Rotation = MathEx.LookRotation(look, Vector3.UnitY);
    }

    /// <summary>Critically damped smoothing toward <paramref name="goal"/> over about <paramref name="time"/> seconds.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 goal, ref Vector3 velocity, float time, float dt)
    {
        float omega = 2f / MathF.Max(1e-4f, time);
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return goal + (change + temp) * exp;
    }
}
