using System.Numerics;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// An ejected magazine: pushed up in its own axes when made, it clatters on every contact and is destroyed
/// <see cref="despawnTimer"/> seconds after it starts.
/// </summary>
public sealed class MagazineScript : Component
{
    /// <summary>Seconds it lies about.</summary>
    public float despawnTimer = 15f;

    /// <summary>The push when ejected.</summary>
    public float ejectForce;

    /// <summary>The clatter.</summary>
    public AudioSource? impactSound;

    /// <inheritdoc />
    protected override void Awake()
    {
        GameObject.GetComponent<Rigidbody>()?.AddForce(Vector3.Transform(new Vector3(0f, ejectForce, 0f), Transform.Rotation));
    }

    /// <inheritdoc />
    protected override void Start() => StartRoutine(Destroy.Later(this, despawnTimer));

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collision collision) => impactSound?.Play();
}
