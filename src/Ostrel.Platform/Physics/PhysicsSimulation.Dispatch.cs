using Ostrel.Platform.Core;
using Ostrel.Platform.Physics.Solver;

namespace Ostrel.Platform.Physics;

internal sealed partial class PhysicsSimulation
{
    private readonly List<Component> receivers = new(16);

    /// <summary>Delivers the step's events to every component of both objects (and of the bodies they move with).</summary>
    private void Dispatch()
    {
        var events = World.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Pair.A.Owner is not Collider a || e.Pair.B.Owner is not Collider b) continue;
            if (e.Kind == PhysicsEventKind.CollisionEnter)
            {
                var p = e.Pair;
                Deliver(a, e.Kind, b, new Collision(b, p.Point, p.Normal, p.RelativeVelocity));
                Deliver(b, e.Kind, a, new Collision(a, p.Point, -p.Normal, -p.RelativeVelocity));
            }
            else
            {
                Deliver(a, e.Kind, b, null);
                Deliver(b, e.Kind, a, null);
            }
        }
    }

    private void Deliver(Collider self, PhysicsEventKind kind, Collider other, Collision? collision)
    {
        receivers.Clear();
        if (self.IsDestroyed) return;
        var go = self.GameObject;
        if (!go.IsDestroyed && go.ActiveInHierarchy) go.GetComponents(receivers);
        var rb = self.AttachedRigidbody;
        if (rb != null && !rb.IsDestroyed)
        {
            var owner = rb.GameObject;
            if (owner != go && !owner.IsDestroyed && owner.ActiveInHierarchy) owner.GetComponents(receivers);
        }
        for (int i = 0; i < receivers.Count; i++)
        {
            var c = receivers[i];
            if (c.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.TriggerEnter: c.CallTriggerEnter(other); break;
                    case PhysicsEventKind.TriggerStay: c.CallTriggerStay(other); break;
                    case PhysicsEventKind.TriggerExit: c.CallTriggerExit(other); break;
                    default: c.CallCollisionEnter(collision!); break;
                }
            }
            catch (Exception ex)
            {
                // One faulty handler must not stop the others or the frame.
                runtime.Log.Error($"{c}: {kind} failed: {ex}");
            }
        }
        receivers.Clear();
    }
}
