namespace Ostrel.Platform.Physics.Solver;

internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Finds the trigger overlaps of this step. Only shapes that moved or changed search the grid; a pair of two
    /// unmoved shapes keeps the state it had. A moved solid shape that touches a resting body wakes it. A moved
    /// passive solid (static, or of a kinematic body) meets nothing in another passive solid, so it searches only
    /// the triggers and dynamic bodies.
    /// </summary>
    private void FindTriggerPairs()
    {
        for (int i = 0; i < moved.Count; i++)
        {
            var s = moved[i];
            if (!s.Registered) continue;
            bool fast = IsFast(s);
            candidates.Clear();
            var area = s.Bounds;
            if (fast)
            {
                var back = -s.Body!.StepMove;
                area = area.Union(new Aabb(area.Min + back, area.Max + back));
            }
            grid.Query(area, candidates, Matrix.MaskOf(s.Layer), passive: SpatialGrid.IsActive(s));
            for (int c = 0; c < candidates.Count; c++)
            {
                var o = candidates[c];
                // When both moved, one of them handles the pair: a fast one (it sweeps its path), else the lower id.
                if (!fast && o.MovedStep == step && (o.Id < s.Id || IsFast(o))) continue;
                if (!MayPair(s, o)) continue;
                if (s.IsTrigger || o.IsTrigger)
                {
                    if (ShapeOverlap.Test(s, o, out _) || (fast && SweptOverlap(s, o))) triggers.Touch(new ShapePair(s, o), step);
                }
                else if ((IsDisturbable(s.Body) || IsDisturbable(o.Body)) && ShapeOverlap.Test(s, o, out _))
                {
                    if (IsDisturbable(s.Body)) s.Body!.WakeUp();
                    if (IsDisturbable(o.Body)) o.Body!.WakeUp();
                }
            }
        }
        candidates.Clear();
    }

    /// <summary>Whether a shape's body moved farther in this step than the shape is thick, so it could skip a trigger.</summary>
    private bool IsFast(PhysicsShape s)
    {
        var b = s.Body;
        return b != null && b.StepMoveStep == step && b.StepMove.LengthSquared() > s.Reach * s.Reach;
    }

    /// <summary>Whether the shape touched <paramref name="o"/> anywhere on the path it moved along in this step.</summary>
    private static bool SweptOverlap(PhysicsShape s, PhysicsShape o)
    {
        var move = s.Body!.StepMove;
        int samples = Math.Min(64, (int)MathF.Ceiling(move.Length() / MathF.Max(s.Reach, 1e-3f)));
        var stride = -move / samples;
        bool hit = false;
        int k = 1;
        for (; k < samples && !hit; k++)
        {
            s.Translate(stride);
            hit = ShapeOverlap.Test(s, o, out _);
        }
        s.Translate(-stride * (k - 1));
        return hit;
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

    /// <summary>
    /// Reports the trigger pairs: first the exits (pairs not found again, or whose shapes left), then the
    /// entries and stays; a pair of two unmoved shapes keeps its state. Then the new solid contacts.
    /// </summary>
    private void EmitEvents()
    {
        for (int i = triggers.Count - 1; i >= 0; i--)
        {
            if (triggers.SeenStep(i) == step) continue;
            var p = triggers.Pairs[i];
            if (p.Live && p.A.MovedStep != step && p.B.MovedStep != step)
            {
                triggers.MarkSeen(i, step);
                continue;
            }
            Events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, p));
            triggers.RemoveAt(i);
        }
        for (int i = 0; i < triggers.Count; i++)
            Events.Add(new PhysicsEvent(triggers.FirstStep(i) == step ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.TriggerStay, triggers.Pairs[i]));
        var touching = contacts.Items;
        for (int i = 0; i < touching.Count; i++)
            if (!previousContacts.Contains(touching[i].Key)) Events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, touching[i]));
    }
}
