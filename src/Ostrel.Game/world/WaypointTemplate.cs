using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.World;

/// <summary>
/// A waypoint object: the node and its trigger, on the waypoint layer that only the hero's collider reaches.
/// Invisible; the trigger spans about two tiles so the hero passing along a corridor or across a room's middle
/// wakes its enemies.
/// </summary>
public static class WaypointTemplate
{
    /// <summary>The template's resource path.</summary>
    public const string Path = "World/Waypoint";

    /// <summary>The trigger's box (world units; the node stands 1 above the cell's floor).</summary>
    public static readonly Vector3 TriggerSize = new(8f, 3f, 8f);

    /// <summary>Builds one waypoint under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform? parent)
    {
        var go = new GameObject("Waypoint", parent) { Layer = GameLayers.Index(GameLayers.Waypoint) };
        go.AddComponent<Waypoint>();
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = TriggerSize;
        return go;
    }
}
