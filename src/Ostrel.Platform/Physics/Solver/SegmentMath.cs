using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

/// <summary>Closest-point helpers for points, segments and oriented boxes.</summary>
internal static class SegmentMath
{
    /// <summary>The parameter (0..1) of the point of segment a-b closest to p.</summary>
    public static float ClosestT(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        if (len < 1e-12f) return 0f;
        return Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
    }

    /// <summary>The closest points of two segments p1-q1 and p2-q2.</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) { c1 = p1; c2 = p2; return; }
        if (a <= 1e-12f) { s = 0; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>A world point in the box's local axes (relative to its centre).</summary>
    public static Vector3 ToBox(PhysicsShape box, Vector3 p)
    {
        var d = p - box.WCenter;
        return new Vector3(Vector3.Dot(d, box.AxisX), Vector3.Dot(d, box.AxisY), Vector3.Dot(d, box.AxisZ));
    }

    /// <summary>A local box vector back in world space (a direction, not a point).</summary>
    public static Vector3 FromBox(PhysicsShape box, Vector3 v) => box.AxisX * v.X + box.AxisY * v.Y + box.AxisZ * v.Z;

    /// <summary>The point of segment a-b (world) nearest to the box, found by alternating projections.</summary>
    public static Vector3 SegmentPointNearBox(PhysicsShape box, Vector3 a, Vector3 b)
    {
        var la = ToBox(box, a);
        var lb = ToBox(box, b);
        float t = ClosestT(la, lb, Vector3.Zero);
        for (int i = 0; i < 4; i++)
        {
            var s = Vector3.Lerp(la, lb, t);
            var q = Vector3.Clamp(s, -box.Half, box.Half);
            float nt = ClosestT(la, lb, q);
            if (MathF.Abs(nt - t) < 1e-5f) { t = nt; break; }
            t = nt;
        }
        return Vector3.Lerp(a, b, t);
    }
}
