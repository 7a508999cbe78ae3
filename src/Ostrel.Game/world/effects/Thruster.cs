using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// Hover thrusters: every physics step each thruster casts a ray down its own axis and, on a hit, pushes the body
/// up at the thruster, the harder the nearer the ground (nothing at the full distance).
/// </summary>
public sealed class Thruster : Component
{
    /// <summary>The push at the ground.</summary>
    public float thrusterStrengh;

    /// <summary>How far a thruster feels the ground.</summary>
    public float thrusterDistance;

    /// <summary>The thrusters.</summary>
    public Transform[] thrusters = [];

    /// <summary>Its own rigid body.</summary>
    public Rigidbody? rbody;

    /// <inheritdoc />
    protected override void Awake() => rbody = GameObject.GetComponent<Rigidbody>();

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (rbody == null) return;
        for (int i = 0; i < thrusters.Length; i++)
        {
            var t = thrusters[i];
            if (t == null || !Physics.Raycast(t.Position, -t.Up, out var hit, thrusterDistance)) continue;
            float share = Share(hit.Distance, thrusterDistance);
            rbody.AddForceAtPosition(Transform.Up * (thrusterStrengh * share * Time.DeltaTime * rbody.Mass), t.Position);
        }
    }

    /// <summary>The share of the full push at a hit distance <paramref name="d"/>: 1 at the thruster, 0 at the full distance.</summary>
    public static float Share(float d, float distance) => d >= distance ? 0f : 1f - d / distance;
}
