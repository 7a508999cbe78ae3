using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Platform.Tests.Physics;

/// <summary>Writes every physics notification its object receives as "Kind:other object".</summary>
public sealed class EventRecorder : Component
{
    public readonly List<string> Log = new();
    // What each contact said: the world hands handlers one reused description, cleared after the step.
    public readonly List<(Vector3 Normal, Rigidbody? Rigidbody)> Collisions = new();

    public int CountOf(string entry) => Log.Count(e => e == entry);

    protected override void OnTriggerEnter(Collider other) => Log.Add("Enter:" + other.GameObject.Name);

    protected override void OnTriggerStay(Collider other) => Log.Add("Stay:" + other.GameObject.Name);

    protected override void OnTriggerExit(Collider other) => Log.Add("Exit:" + other.GameObject.Name);

    protected override void OnCollisionEnter(Collision collision)
    {
        Log.Add("Hit:" + collision.GameObject.Name);
        Collisions.Add((collision.Normal, collision.Rigidbody));
    }
}
