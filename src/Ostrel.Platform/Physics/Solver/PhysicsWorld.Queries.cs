using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

internal sealed partial class PhysicsWorld
{
    private readonly List<PhysicsShape> queryCandidates = new(64);
    private static readonly IComparer<RayResult> ByDistance = Comparer<RayResult>.Create((a, b) => a.Distance.CompareTo(b.Distance));

    /// <summary>Brings shapes moved since the last step up to date for queries, without reporting anything.</summary>
    public void RefreshForQueries()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            // The coming step still treats a refreshed shape as moved.
            Refresh(pending[i]);
        }
    }

    /// <summary>Brings one shape's geometry up to date outside a step (its pair search still happens in the step).</summary>
    public void Refresh(PhysicsShape s)
    {
        if (!s.Registered) return;
        if (s.UpdateWorld()) s.MovedStep = queueStep;
        // Also refreshes the grid's copy of the layer.
        grid.Update(s);
    }

    private bool Accepts(PhysicsShape s, int layerMask, bool hitTriggers)
        => (layerMask & (1 << s.Layer)) != 0 && (hitTriggers || !s.IsTrigger);

    /// <summary>The candidates of the mask along a ray segment; false when there are none.</summary>
    private bool GatherAlongRay(Vector3 origin, Vector3 dir, ref float maxDistance, int layerMask)
    {
        queryCandidates.Clear();
        var extent = grid.Extent;
        if (extent.Min.X > extent.Max.X) return false;
        if (!float.IsFinite(maxDistance) || maxDistance > 1e6f)
        {
            // Clip an endless ray to the occupied part of the world.
            var far = extent.Max - extent.Min;
            maxDistance = (origin - (extent.Min + extent.Max) * 0.5f).Length() + far.Length();
        }
        grid.QueryRay(origin, dir, maxDistance, layerMask, queryCandidates);
        return queryCandidates.Count > 0;
    }

    /// <summary>The nearest hit of a ray (unit direction) on shapes of the mask.</summary>
    public bool Raycast(Vector3 origin, Vector3 dir, float maxDistance, int layerMask, bool hitTriggers, out RayResult hit)
    {
        hit = default;
        if (maxDistance < 0f || !GatherAlongRay(origin, dir, ref maxDistance, layerMask)) return false;
        float best = float.MaxValue;
        for (int i = 0; i < queryCandidates.Count; i++)
        {
            var s = queryCandidates[i];
            if (!Accepts(s, layerMask, hitTriggers)) continue;
            if (!ShapeRay.Cast(s, origin, dir, maxDistance, out float d, out var n) || d >= best) continue;
            best = d;
            hit = new RayResult { Shape = s, Distance = d, Point = origin + dir * d, Normal = n };
        }
        queryCandidates.Clear();
        return best != float.MaxValue;
    }

    /// <summary>Every hit of a ray, nearest first, appended to <paramref name="results"/>; the number appended.</summary>
    public int RaycastAll(Vector3 origin, Vector3 dir, float maxDistance, int layerMask, bool hitTriggers, List<RayResult> results)
    {
        if (maxDistance < 0f || !GatherAlongRay(origin, dir, ref maxDistance, layerMask)) return 0;
        int start = results.Count;
        for (int i = 0; i < queryCandidates.Count; i++)
        {
            var s = queryCandidates[i];
            if (!Accepts(s, layerMask, hitTriggers)) continue;
            if (ShapeRay.Cast(s, origin, dir, maxDistance, out float d, out var n))
                results.Add(new RayResult { Shape = s, Distance = d, Point = origin + dir * d, Normal = n });
        }
        queryCandidates.Clear();
        int count = results.Count - start;
        if (count > 1) results.Sort(start, count, ByDistance);
        return count;
    }

    /// <summary>The registered shapes of the mask that overlap a probe shape (whose world geometry is up to date).</summary>
    public int Overlap(PhysicsShape probe, int layerMask, bool hitTriggers, List<PhysicsShape> results)
    {
        queryCandidates.Clear();
        grid.Query(probe.Bounds, queryCandidates, layerMask);
        int start = results.Count;
        for (int i = 0; i < queryCandidates.Count; i++)
        {
            var s = queryCandidates[i];
            if (!Accepts(s, layerMask, hitTriggers)) continue;
            if (ShapeOverlap.Test(probe, s, out _)) results.Add(s);
        }
        queryCandidates.Clear();
        return results.Count - start;
    }
}
