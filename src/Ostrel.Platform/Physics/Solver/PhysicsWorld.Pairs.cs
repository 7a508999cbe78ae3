namespace Ostrel.Platform.Physics.Solver;

internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Finds the trigger overlaps of this step. Only shapes that moved or changed search the grid; a pair of two
    /// unmoved shapes keeps the state it had. A moved solid shape that touches a resting body wakes it.
    /// </summary>
    private void FindTriggerPairs()
    {
        for (int i = 0; i < moved.Count; i++)
        {
            var s = moved[i];
            if (!s.Registered) continue;
            candidates.Clear();
            grid.Query(s.Bounds, candidates);
            for (int c = 0; c < candidates.Count; c++)
            {
                var o = candidates[c];
                // When both moved, the one with the lower id handles the pair.
                if (o.MovedStep == step && o.Id < s.Id) continue;
                if (!MayPair(s, o)) continue;
                if (s.IsTrigger || o.IsTrigger)
                {
                    if (ShapeOverlap.Test(s, o, out _)) triggers.Add(new ShapePair(s, o));
                }
                else if ((IsDisturbable(s.Body) || IsDisturbable(o.Body)) && ShapeOverlap.Test(s, o, out _))
                {
                    if (IsDisturbable(s.Body)) s.Body!.WakeUp();
                    if (IsDisturbable(o.Body)) o.Body!.WakeUp();
                }
            }
        }
        candidates.Clear();
        var old = previousTriggers.Items;
        for (int i = 0; i < old.Count; i++)
        {
            var p = old[i];
            if (p.Live && p.A.MovedStep != step && p.B.MovedStep != step) triggers.Add(p);
        }
    }

    // A body that fell asleep in this very step is not woken by its own last movement.
    private bool IsDisturbable(PhysicsBody? b) => b != null && b.IsDynamic && b.Sleeping && b.SleepStep != step;

    /// <summary>Keeps the solid contacts of bodies that did not move (asleep or held still), so waking does not report them again.</summary>
    private void CarryContacts()
    {
        var old = previousContacts.Items;
        for (int i = 0; i < old.Count; i++)
        {
            var p = old[i];
            if (p.Live && p.A.MovedStep != step && p.B.MovedStep != step) contacts.Add(p);
        }
    }

    /// <summary>Compares this step's pairs with the last step's: exits first, then enters and stays, then new contacts.</summary>
    private void EmitEvents()
    {
        var old = previousTriggers.Items;
        for (int i = 0; i < old.Count; i++)
            if (!triggers.Contains(old[i].Key)) Events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, old[i]));
        var now = triggers.Items;
        for (int i = 0; i < now.Count; i++)
            Events.Add(new PhysicsEvent(previousTriggers.Contains(now[i].Key) ? PhysicsEventKind.TriggerStay : PhysicsEventKind.TriggerEnter, now[i]));
        var touching = contacts.Items;
        for (int i = 0; i < touching.Count; i++)
            if (!previousContacts.Contains(touching[i].Key)) Events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, touching[i]));
    }
}
