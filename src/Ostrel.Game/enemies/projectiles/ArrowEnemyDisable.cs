using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Enemies;

/// <summary>
/// An enemy arrow: its shooter takes it from the pool and gives it its velocity; it flies until anything enters
/// its trigger or its lifetime is up (counted in physics steps), then stops and goes back to its pool. The hit
/// itself is the struck side's business, through the arrow's <see cref="EnemyWeaponInfo"/>.
/// </summary>
public sealed class ArrowEnemyDisable : PooledObject
{
    /// <summary>Seconds since the arrow was switched on, counted in physics steps.</summary>
    public float timer;

    /// <summary>Lifetime in seconds.</summary>
    public float DisableTime = 2f;

    /// <summary>The arrow's own body.</summary>
    public Rigidbody? rg;

    /// <summary>Its trail (its own, else the first of its children), or none.</summary>
    public TrailRenderer? trail;

    private bool created;

    /// <inheritdoc />
    protected override void Awake() => Create();

    private void Create()
    {
        if (created) return;
        created = true;
        rg = GameObject.GetComponent<Rigidbody>();
        trail = GameObject.GetComponent<TrailRenderer>() ?? GameObject.GetComponentInChildren<TrailRenderer>(includeInactive: true);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Create();
        trail?.Clear();
        timer = 0f;
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        timer += Time.FixedDeltaTime;
        if (timer > DisableTime) Stop();
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other) => Stop();

    private void Stop()
    {
        if (rg != null) rg.Velocity = Vector3.Zero;
        if (GameObject.ActiveSelf) Disable();
    }
}
