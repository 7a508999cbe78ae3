/*
 * Finds where a ray first enters a sphere, capsule or box, and the outward normal there. Cast
 * picks the test by kind, and each test rejects a start inside or on the surface before solving
 * for the entry. The direction must have unit length, because the solutions are used directly as
 * distances.
 */
using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

/// <summary>Ray tests against single shapes. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRay
{
    /// <summary>Casts a ray (unit direction) up to <paramref name="maxDistance"/>; gives the distance and surface normal of the first hit.</summary>
    public static bool Cast(PhysicsShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        bool hit = s.Kind switch
        {
            ShapeKind.Sphere => Sphere(s.WCenter, s.WRadius, origin, dir, out distance, out normal),
            ShapeKind.Capsule => Capsule(s, origin, dir, out distance, out normal),
            _ => Box(s, origin, dir, maxDistance, out distance, out normal),
        };
        // Sphere and Capsule know nothing of the range, so it is checked here. After a miss the
        // distance and normal may hold leftovers and must not be read.
        return hit && distance <= maxDistance;
    }

    private static bool Sphere(Vector3 c, float r, Vector3 o, Vector3 d, out float t, out Vector3 n)
    {
        t = 0; n = default;
        var m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = m.LengthSquared() - r * r;
        // A start inside or on the sphere, or a ray heading away from its centre, cannot enter it.
        if (cc <= 0f || b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        // The smaller root is the entry: from 5 units away straight at a radius of 1, b is -5, cc
        // is 24, disc is 1 and t is 4.
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        var p = o + d * t - c;
        float len = p.Length();
        n = len > 1e-9f ? p / len : -d;
        return true;
    }

    private static bool Capsule(PhysicsShape s, Vector3 o, Vector3 d, out float t, out Vector3 n)
    {
        t = float.MaxValue; n = default;
        float r = s.WRadius;
        var p0 = s.P0;
        var axis = s.P1 - p0;
        float len = axis.Length();
        var closest = Vector3.Lerp(p0, s.P1, SegmentMath.ClosestT(p0, s.P1, o));
        // Checked for the whole capsule first; otherwise a ray starting in its middle could hit an
        // end sphere from within.
        if ((o - closest).LengthSquared() <= r * r) return false;
        bool hit = false;
        if (len > 1e-6f)
        {
            var u = axis / len;
            var m = o - p0;
            // Removing the part along the axis leaves a ray against a circle. dp is no longer of
            // unit length, hence the a in the quadratic.
            var dp = d - u * Vector3.Dot(d, u);
            var mp = m - u * Vector3.Dot(m, u);
            float a = dp.LengthSquared();
            // A ray parallel to the axis cannot cross the side; only the end spheres can stop it.
            if (a > 1e-12f)
            {
                float b = Vector3.Dot(mp, dp);
                float c = mp.LengthSquared() - r * r;
                float disc = b * b - a * c;
                if (disc >= 0f)
                {
                    float tc = (-b - MathF.Sqrt(disc)) / a;
                    float along = Vector3.Dot(m + d * tc, u);
                    // The side exists only between the two ends; a crossing beyond them is left to
                    // the end spheres.
                    if (tc >= 0f && along >= 0f && along <= len)
                    {
                        t = tc;
                        n = Vector3.Normalize(mp + dp * tc);
                        hit = true;
                    }
                }
            }
        }
        // t starts at float.MaxValue, so the nearest of side and ends wins.
        if (Sphere(p0, r, o, d, out float t0, out var n0) && t0 < t) { t = t0; n = n0; hit = true; }
        if (Sphere(s.P1, r, o, d, out float t1, out var n1) && t1 < t) { t = t1; n = n1; hit = true; }
        return hit;
    }

    private static bool Box(PhysicsShape s, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 n)
    {
        t = 0; n = default;
        var lo = SegmentMath.ToBox(s, o);
        // A direction is only rotated into the box's axes, without subtracting the centre as ToBox
        // does.
        var ld = new Vector3(Vector3.Dot(d, s.AxisX), Vector3.Dot(d, s.AxisY), Vector3.Dot(d, s.AxisZ));
        var h = s.Half;
        if (MathF.Abs(lo.X) <= h.X && MathF.Abs(lo.Y) <= h.Y && MathF.Abs(lo.Z) <= h.Z) return false;
        // The ray is inside the box while it is between all three pairs of faces, so tmin keeps
        // the latest entry and tmax the earliest exit.
        float tmin = 0f, tmax = maxDistance;
        int axis = -1;
        float sign = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? lo.X : i == 1 ? lo.Y : lo.Z;
            float di = i == 0 ? ld.X : i == 1 ? ld.Y : ld.Z;
            float hi = i == 0 ? h.X : i == 1 ? h.Y : h.Z;
            if (MathF.Abs(di) < 1e-12f)
            {
                // A ray parallel to these faces never crosses them, so it misses unless it already
                // runs between them.
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            float t1 = (-hi - oi) * inv, t2 = (hi - oi) * inv;
            float enterSign = -1f;
            // Moving down an axis enters through the positive face: from 5 toward a half size of
            // 1, t1 is 6 and t2 is 4, so they swap and the sign becomes 1.
            if (t1 > t2) { (t1, t2) = (t2, t1); enterSign = 1f; }
            if (t1 > tmin) { tmin = t1; axis = i; sign = enterSign; }
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return false;
        }
        // Without an entry beyond distance 0 there is no face to take a normal from.
        if (axis < 0) return false;
        t = tmin;
        var local = axis == 0 ? new Vector3(sign, 0, 0) : axis == 1 ? new Vector3(0, sign, 0) : new Vector3(0, 0, sign);
        n = SegmentMath.FromBox(s, local);
        return true;
    }
}
