using Ostrel.Platform.Core;
using Ostrel.Platform.Physics.Solver;

namespace Ostrel.Platform.Physics;

internal sealed partial class PhysicsSimulation
{
    /// <summary>Delivers the step's events to every component of both objects (and of the bodies they move with).</summary>
    private void Dispatch()
    {
        var events = World.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Pair.A.Owner is not Collider a || e.Pair.B.Owner is not Collider b) continue;
            Deliver(a, b, e.Kind, in e.Pair, forA: true);
            Deliver(b, a, e.Kind, in e.Pair, forA: false);
        }
        // The reused description lets go of the step's last collider: held until the next contact, a collider
        // destroyed meanwhile would keep its object, and all the object holds, in memory.
        scratch.Set(null!, default, default, default);
    }

    private readonly Collision scratch = new(null!, default, default, default);

    private void Deliver(Collider self, Collider other, PhysicsEventKind kind, in ShapePair pair, bool forA)
    {
        if (self.IsDestroyed) return;
        Collision? collision = null;
        var go = self.GameObject;
        DeliverTo(go, other, kind, in pair, forA, ref collision);
        var rb = self.AttachedRigidbody;
        if (rb != null && !rb.IsDestroyed && rb.GameObject != go) DeliverTo(rb.GameObject, other, kind, in pair, forA, ref collision);
    }

    private void DeliverTo(GameObject go, Collider other, PhysicsEventKind kind, in ShapePair pair, bool forA, ref Collision? collision)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        // Handlers may add or remove components: walk by index over the count at the start.
        var list = go.components;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.TriggerEnter: c.CallTriggerEnter(other); break;
                    case PhysicsEventKind.TriggerStay: if (CollisionListeners.ListensStay(c)) c.CallTriggerStay(other); break;
                    case PhysicsEventKind.TriggerExit: c.CallTriggerExit(other); break;
                    default:
                        // The contact's description is made only for a component that handles it.
                        if (!CollisionListeners.Listens(c)) break;
                        collision ??= forA
                            ? scratch.Set(other, pair.Point, pair.Normal, pair.RelativeVelocity)
                            : scratch.Set(other, pair.Point, -pair.Normal, -pair.RelativeVelocity);
                        c.CallCollisionEnter(collision);
                        break;
                }
            }
            catch (Exception ex)
            {
                // One faulty handler must not stop the others or the frame.
                runtime.Log.Error($"{c}: {kind} failed: {ex}");
            }
            // A handler that switched the object off ends its notifications.
            if (!go.ActiveInHierarchy) return;
        }
    }
}
