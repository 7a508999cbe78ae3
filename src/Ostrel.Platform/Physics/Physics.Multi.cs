using System.Numerics;
using Ostrel.Platform.Physics.Solver;

namespace Ostrel.Platform.Physics;

public static partial class Physics
{
    [ThreadStatic] private static List<RayResult>? rayResults;
    [ThreadStatic] private static List<PhysicsShape>? overlapResults;
    [ThreadStatic] private static PhysicsShape? sphereProbe, boxProbe;

    /// <summary>Appends every hit of a ray, nearest first, to <paramref name="results"/>; gives the number appended.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = QueryWorld();
        if (world == null || !Direction(direction, out var dir)) return 0;
        var found = rayResults ??= new List<RayResult>(16);
        found.Clear();
        int n = world.RaycastAll(origin, dir, maxDistance, layerMask, HitTriggers(world, queryTriggerInteraction), found);
        for (int i = 0; i < n; i++)
        {
            var r = found[i];
            results.Add(new RaycastHit((Collider)r.Shape.Owner!, r.Point, r.Normal, r.Distance));
        }
        found.Clear();
        return n;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders of <paramref name="layerMask"/> that overlap a sphere; gives how many were written (at most the buffer's length).</summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var probe = sphereProbe ??= new PhysicsShape(ShapeKind.Sphere);
        probe.Radius = radius;
        probe.SetPose(center, Quaternion.Identity, Vector3.One);
        return Overlap(probe, results, layerMask, queryTriggerInteraction);
    }

    /// <summary>Fills <paramref name="results"/> with the colliders of <paramref name="layerMask"/> that overlap an oriented box given by its half extents; gives how many were written.</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var probe = boxProbe ??= new PhysicsShape(ShapeKind.Box);
        probe.Size = halfExtents * 2f;
        probe.SetPose(center, Quaternion.Normalize(orientation), Vector3.One);
        return Overlap(probe, results, layerMask, queryTriggerInteraction);
    }

    /// <inheritdoc cref="OverlapBox(Vector3, Vector3, Collider[], Quaternion, int, QueryTriggerInteraction)"/>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => OverlapBox(center, halfExtents, results, Quaternion.Identity, layerMask, queryTriggerInteraction);

    private static int Overlap(PhysicsShape probe, Collider[] results, int layerMask, QueryTriggerInteraction q)
    {
        var world = QueryWorld();
        if (world == null || results.Length == 0) return 0;
        probe.UpdateWorld();
        var found = overlapResults ??= new List<PhysicsShape>(32);
        found.Clear();
        world.Overlap(probe, layerMask, HitTriggers(world, q), found);
        int n = Math.Min(found.Count, results.Length);
        for (int i = 0; i < n; i++) results[i] = (Collider)found[i].Owner!;
        found.Clear();
        return n;
    }
}
