using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Bosses;

/// <summary>
/// A keeper's meteor: taken <see cref="FallHeight"/> above the spot it is meant for, it drops straight down at
/// <see cref="FallSpeed"/>, and where it lands its rock gives way to the blast, whose child "Coll_Weapon" hurts for
/// <see cref="HitTime"/> seconds; the copy switches itself off <see cref="BlastTime"/> seconds after landing.
/// </summary>
public sealed class DemonMeteoDisable : PooledObject
{
    /// <summary>How far above its target a meteor is taken.</summary>
    public const float FallHeight = 15f;
    /// <summary>Units per second of the fall: about 0.7 s from the sky, just after the warning sign has shown.</summary>
    public const float FallSpeed = 22f;
    /// <summary>Seconds the blast's collider is on, and seconds from landing until the copy is off.</summary>
    public const float HitTime = 0.2f, BlastTime = 1.2f;
    /// <summary>The damage collider's child.</summary>
    public const string CollName = "Coll_Weapon";

    /// <summary>The falling rock, shown until it lands.</summary>
    public GameObject? Rock;
    /// <summary>The blast's look, shown from the landing.</summary>
    public GameObject? Blast;
    /// <summary>The blast's damage collider.</summary>
    public GameObject? Coll;

    private float groundY, sinceLanding;
    private bool landed;

    /// <summary>Whether it has reached the ground.</summary>
    public bool Landed => landed;

    /// <inheritdoc />
    protected override void OnTaken()
    {
        groundY = Transform.Position.Y - FallHeight;
        landed = false;
        sinceLanding = 0f;
        Rock?.SetActive(true);
        Blast?.SetActive(false);
        Coll?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (!landed)
        {
            var p = Transform.Position;
            p.Y -= FallSpeed * dt;
            if (p.Y <= groundY)
            {
                p.Y = groundY;
                Land();
            }
            Transform.Position = p;
            return;
        }
        sinceLanding += dt;
        if (sinceLanding >= HitTime && Coll is { ActiveSelf: true }) Coll.SetActive(false);
        if (sinceLanding >= BlastTime) Disable();
    }

    private void Land()
    {
        landed = true;
        sinceLanding = 0f;
        Rock?.SetActive(false);
        Blast?.SetActive(true);
        Coll?.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnReturned()
    {
        landed = false;
        Coll?.SetActive(false);
    }

    /// <summary>The point a meteor taken at <paramref name="target"/> is dropped from.</summary>
    public static Vector3 DropPoint(Vector3 target) => target + new Vector3(0f, FallHeight, 0f);
}
