using System.Numerics;

namespace Ostrel.Platform.Physics;

/// <summary>The physics settings of the current runtime: the layer collision matrix, gravity and query defaults.</summary>
public static class PhysicsSettings
{
    /// <summary>Makes layers <paramref name="layerA"/> and <paramref name="layerB"/> ignore each other (or collide again), for contacts and triggers.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
        => PhysicsSimulation.Current.World.Matrix.SetIgnore(layerA, layerB, ignore);

    /// <summary>Whether two layers ignore each other.</summary>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        if ((uint)layerA >= 32) throw new ArgumentOutOfRangeException(nameof(layerA));
        if ((uint)layerB >= 32) throw new ArgumentOutOfRangeException(nameof(layerB));
        return !PhysicsSimulation.Current.World.Matrix.Collides(layerA, layerB);
    }

    /// <summary>The mask of the layers that collide with <paramref name="layer"/>.</summary>
    public static int GetCollisionMask(int layer) => PhysicsSimulation.Current.World.Matrix.MaskOf(layer);

    /// <summary>The acceleration of bodies with gravity on; (0, -9.81, 0) unless set.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsSimulation.Current.World.Gravity;
        set => PhysicsSimulation.Current.World.Gravity = value;
    }

    /// <summary>Whether ray casts and overlap queries report triggers unless the query says otherwise (true unless set).</summary>
    public static bool QueriesHitTriggers
    {
        get => PhysicsSimulation.Current.World.QueriesHitTriggers;
        set => PhysicsSimulation.Current.World.QueriesHitTriggers = value;
    }
}
