using System.Numerics;
using Ostrel.Platform.Physics.Solver;

namespace Ostrel.Platform.Physics;

/// <summary>
/// Ray casts and overlap queries against the colliders of the current runtime, filtered by layer mask. Queries
/// see the scene as of the first query of the frame or the last physics step; call <see cref="SyncTransforms"/>
/// after moving objects when a query in the same frame must see the move. Rays that start inside a collider
/// do not hit it. Nothing allocates: results go to the caller's buffers.
/// </summary>
public static partial class Physics
{
    /// <summary>Every layer but "Ignore Raycast" (layer 2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>The mask of the layer "Ignore Raycast".</summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    /// <summary>Brings the queries up to date with every transform moved so far.</summary>
    public static void SyncTransforms() => PhysicsSimulation.CurrentOrNull?.SyncForQueries(force: true);

    private static PhysicsWorld? QueryWorld()
    {
        var sim = PhysicsSimulation.CurrentOrNull;
        if (sim == null) return null;
        sim.SyncForQueries();
        return sim.World;
    }

    private static bool HitTriggers(PhysicsWorld world, QueryTriggerInteraction q)
        => q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && world.QueriesHitTriggers);

    private static bool Direction(Vector3 direction, out Vector3 unit)
    {
        float len = direction.Length();
        unit = len > 1e-12f ? direction / len : Vector3.Zero;
        return len > 1e-12f && float.IsFinite(len);
    }

    /// <summary>Casts a ray and gives its nearest hit on a collider of <paramref name="layerMask"/> within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        var world = QueryWorld();
        if (world == null || !Direction(direction, out var dir)) return false;
        if (!world.Raycast(origin, dir, maxDistance, layerMask, HitTriggers(world, queryTriggerInteraction), out var r)) return false;
        hit = new RaycastHit((Collider)r.Shape.Owner!, r.Point, r.Normal, r.Distance);
        return true;
    }

    /// <summary>Whether a ray meets a collider of <paramref name="layerMask"/> within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Whether a collider of <paramref name="layerMask"/> lies on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(start, end - start, out hit, (end - start).Length(), layerMask, queryTriggerInteraction);
}
