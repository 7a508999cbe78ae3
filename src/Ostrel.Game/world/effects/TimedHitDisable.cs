using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// A hit spark on a clock: it switches itself off once its running time exceeds <see cref="DisableTime"/>. Taken
/// under a target it stays on it, pulled toward the camera by <see cref="fCameraDistance"/> so it shows in front.
/// </summary>
public sealed class TimedHitDisable : PooledObject
{
    /// <summary>Seconds on.</summary>
    public float timer;

    /// <summary>The lifetime.</summary>
    public float DisableTime = 0.5f;

    /// <summary>The pull toward the camera, as a share of the way there.</summary>
    public float fCameraDistance;

    /// <inheritdoc />
    protected override void OnEnable() => timer = 0f;

    /// <inheritdoc />
    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer > DisableTime)
        {
            Disable();
            return;
        }
        var target = FollowTarget;
        if (target == null || target.GameObject.IsDestroyed) return;
        var offset = System.Numerics.Vector3.Zero;
        if (fCameraDistance != 0f && Camera.Main is { } cam)
            offset = fCameraDistance * (cam.Transform.Position - Transform.Position);
        Transform.Position = target.Position + offset;
    }
}
