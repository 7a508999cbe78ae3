using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// Sends a shot off along its forward axis at its template's speed whenever it is switched on; the shot's owner
/// may set another velocity right after the take.
/// </summary>
public sealed class ShotLaunch : Component
{
    /// <summary>Units per second.</summary>
    public float fSpeed;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var body = GameObject.GetComponent<Rigidbody>();
        if (body != null) body.Velocity = Transform.Forward * fSpeed;
    }
}
