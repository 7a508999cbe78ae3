/*
 * Decides whether two shapes overlap and, when they do, gives the direction, depth and a point for
 * pushing them apart. Test switches on both kinds and turns each pair other than box against box
 * into a sphere against a sphere or a box, with a capsule standing in as a sphere at a point of
 * its axis near the other shape. Two boxes go through the separating-axis search in Boxes. The
 * tests read the world geometry stored in the shapes, so it must be up to date before the call.
 */
using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

/// <summary>Narrow-phase tests between two shapes, giving the separating normal and depth.</summary>
internal static class ShapeOverlap
{
    /// <summary>Whether shapes a and b overlap; the contact's normal points from b toward a.</summary>
    public static bool Test(PhysicsShape a, PhysicsShape b, out ShapeContact contact)
    {
        contact = default;
        bool hit;
        switch (a.Kind)
        {
            case ShapeKind.Sphere:
                hit = b.Kind switch
                {
                    ShapeKind.Sphere => Spheres(a.WCenter, a.WRadius, b.WCenter, b.WRadius, out contact),
                    ShapeKind.Capsule => Spheres(a.WCenter, a.WRadius, OnSegment(b, a.WCenter), b.WRadius, out contact),
                    _ => SphereBox(a.WCenter, a.WRadius, b, out contact),
                };
                break;
            case ShapeKind.Capsule:
                switch (b.Kind)
                {
                    case ShapeKind.Sphere:
                        hit = Spheres(OnSegment(a, b.WCenter), a.WRadius, b.WCenter, b.WRadius, out contact);
                        break;
                    case ShapeKind.Capsule:
                        // Two capsules overlap when the closest points of their axes are nearer
                        // than the sum of the radii, so two spheres at those points settle it.
                        SegmentMath.ClosestPoints(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
                        hit = Spheres(ca, a.WRadius, cb, b.WRadius, out contact);
                        break;
                    default:
                        hit = SphereBox(SegmentMath.SegmentPointNearBox(b, a.P0, a.P1), a.WRadius, b, out contact);
                        break;
                }
                break;
            default:
                switch (b.Kind)
                {
                    case ShapeKind.Sphere:
                        hit = SphereBox(b.WCenter, b.WRadius, a, out contact);
                        // SphereBox points its normal from the box to the sphere, which here is
                        // from a to b, so it is turned round to point from b toward a.
                        contact.Normal = -contact.Normal;
                        break;
                    case ShapeKind.Capsule:
                        hit = SphereBox(SegmentMath.SegmentPointNearBox(a, b.P0, b.P1), b.WRadius, a, out contact);
                        contact.Normal = -contact.Normal;
                        break;
                    default:
                        hit = Boxes(a, b, out contact);
                        break;
                }
                break;
        }
        return hit;
    }

    private static Vector3 OnSegment(PhysicsShape capsule, Vector3 p)
        => Vector3.Lerp(capsule.P0, capsule.P1, SegmentMath.ClosestT(capsule.P0, capsule.P1, p));

    private static bool Spheres(Vector3 ca, float ra, Vector3 cb, float rb, out ShapeContact contact)
    {
        contact = default;
        var d = ca - cb;
        float distSq = d.LengthSquared();
        float r = ra + rb;
        // Comparing squares spares a miss the square root; shapes that just touch do not count as
        // overlapping.
        if (distSq >= r * r) return false;
        float dist = MathF.Sqrt(distSq);
        // Coinciding centres give no direction, and dividing by their distance would give NaN, so
        // up is used.
        contact.Normal = dist > 1e-6f ? d / dist : Vector3.UnitY;
        contact.Depth = r - dist;
        // The middle of the overlap: with both radii 1 and centres 1.5 apart, the depth is 0.5 and
        // the point lies 0.75 from cb.
        contact.Point = cb + contact.Normal * (rb - contact.Depth * 0.5f);
        return true;
    }

    /// <summary>A sphere against a box; the normal points from the box toward the sphere.</summary>
    private static bool SphereBox(Vector3 c, float r, PhysicsShape box, out ShapeContact contact)
    {
        contact = default;
        var p = SegmentMath.ToBox(box, c);
        var h = box.Half;
        // Clamping gives the box point nearest the centre; it equals p when the centre is inside,
        // which makes the distance zero and leaves no direction to divide out.
        var q = Vector3.Clamp(p, -h, h);
        var d = p - q;
        float distSq = d.LengthSquared();
        if (distSq > r * r) return false;
        if (distSq > 1e-12f)
        {
            float dist = MathF.Sqrt(distSq);
            if (dist >= r) return false;
            contact.Normal = SegmentMath.FromBox(box, d / dist);
            contact.Depth = r - dist;
            contact.Point = box.WCenter + SegmentMath.FromBox(box, q);
            return true;
        }
        // The centre is inside the box: leave through the nearest face.
        float dx = h.X - MathF.Abs(p.X), dy = h.Y - MathF.Abs(p.Y), dz = h.Z - MathF.Abs(p.Z);
        // The face with the least distance to go wins, X before Y before Z on a tie. With half
        // sizes of 1, radius 0.5 and p at (0.8, 0, 0), dx is 0.2 and the depth 0.7, which moves
        // the centre to 1.5, just clear of the face.
        Vector3 local;
        float depth;
        if (dx <= dy && dx <= dz) { local = new Vector3(p.X < 0 ? -1 : 1, 0, 0); depth = dx; }
        else if (dy <= dz) { local = new Vector3(0, p.Y < 0 ? -1 : 1, 0); depth = dy; }
        else { local = new Vector3(0, 0, p.Z < 0 ? -1 : 1); depth = dz; }
        contact.Normal = SegmentMath.FromBox(box, local);
        contact.Depth = depth + r;
        contact.Point = c;
        return true;
    }

    /// <summary>Two oriented boxes by separating axes; the axis of least overlap gives the normal (faces preferred).</summary>
    private static bool Boxes(PhysicsShape a, PhysicsShape b, out ShapeContact contact)
    {
        contact = default;
        var t = b.WCenter - a.WCenter;
        float best = float.MaxValue;
        Vector3 bestAxis = Vector3.UnitY;
        // One axis with a gap proves the boxes apart, so the first failure ends the test; the six
        // face axes come before the nine edge pairs.
        for (int i = 0; i < 3; i++)
            if (!Axis(a, b, AxisOf(a, i), t, 1f, ref best, ref bestAxis)) return false;
        for (int i = 0; i < 3; i++)
            if (!Axis(a, b, AxisOf(b, i), t, 1f, ref best, ref bestAxis)) return false;
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var l = Vector3.Cross(AxisOf(a, i), AxisOf(b, j));
                float len = l.Length();
                // Nearly parallel edges have a cross product too short to normalise.
                if (len < 1e-3f) continue;
                // The bias lets an edge axis win only when clearly shallower: against a best of
                // 0.10, an overlap of 0.097 loses (0.102) and 0.09 wins (0.0945).
                if (!Axis(a, b, l / len, t, 1.05f, ref best, ref bestAxis)) return false;
            }
        // bestAxis points from a toward b; the contact normal points from b toward a.
        contact.Normal = -bestAxis;
        contact.Depth = best;
        contact.Point = a.Support(bestAxis) - bestAxis * (best * 0.5f);
        return true;
    }

    private static Vector3 AxisOf(PhysicsShape box, int i) => i == 0 ? box.AxisX : i == 1 ? box.AxisY : box.AxisZ;

    /// <summary>
    /// Half the length of the box's shadow on l, in world units only if l has unit length.
    /// </summary>
    private static float Radius(PhysicsShape box, Vector3 l)
        => box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, l)) + box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, l)) + box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, l));

    private static bool Axis(PhysicsShape a, PhysicsShape b, Vector3 l, Vector3 t, float bias, ref float best, ref Vector3 bestAxis)
    {
        float d = Vector3.Dot(t, l);
        float overlap = Radius(a, l) + Radius(b, l) - MathF.Abs(d);
        if (overlap <= 0f) return false;
        // The bias affects only the comparison; best keeps the true overlap, since it becomes the
        // contact depth.
        if (overlap * bias < best)
        {
            best = overlap;
            // t runs from a to b, so the sign of d turns the axis to point the same way.
            bestAxis = d >= 0 ? l : -l;
        }
        return true;
    }
}
