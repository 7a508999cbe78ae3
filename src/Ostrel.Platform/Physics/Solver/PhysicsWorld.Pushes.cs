using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

// The push that parts two moving bodies. A fast body driven deep into another (a charge into a monster) parts
// them by a large shift in one step, and a shift is not a move: without a limit it carries the body pushed
// into a wall behind it, past the wall's middle, and the wall's own contact then pushes it out on the far side.
internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Shifts <paramref name="body"/> by a contact push from another moving body, as far as the solid surfaces
    /// that do not move (walls, floors, kinematic bodies) let it go: the push stops where one of the body's
    /// shapes would meet such a surface ahead of it.
    /// </summary>
    private void PushAside(PhysicsBody body, Vector3 offset)
    {
        float length = offset.Length();
        if (length <= 1e-6f) return;
        var dir = offset / length;
        float allowed = length;
        for (int k = 0; k < body.Shapes.Count; k++)
        {
            var s = body.Shapes[k];
            if (!s.Registered || s.IsTrigger || !s.GeometryValid) continue;
            float reach = Vector3.Dot(s.Support(dir) - s.WCenter, dir);
            var origin = s.WCenter;
            var end = origin + dir * (length + reach);
            sweepCandidates.Clear();
            grid.Query(new Aabb(Vector3.Min(origin, end) - new Vector3(reach), Vector3.Max(origin, end) + new Vector3(reach)), sweepCandidates, Matrix.MaskOf(s.Layer));
            for (int c = 0; c < sweepCandidates.Count; c++)
            {
                var o = sweepCandidates[c];
                if (o.IsTrigger || (o.Body != null && o.Body.IsDynamic) || !MayPair(s, o)) continue;
                if (!ShapeRay.Cast(o, origin, dir, length + reach, out float d, out _)) continue;
                allowed = MathF.Min(allowed, MathF.Max(0f, d - reach));
            }
        }
        sweepCandidates.Clear();
        if (allowed > 0f) Shift(body, dir * allowed);
    }
}
