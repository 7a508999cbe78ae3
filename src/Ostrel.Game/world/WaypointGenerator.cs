using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World;

/// <summary>Builds the floor's waypoint graph: a node per cell, linked where the hero can walk across directly.</summary>
public sealed class WaypointGenerator : Component
{
    /// <summary>Template path of a waypoint object (scene).</summary>
    public string waypointTemplate = "";
    /// <summary>Parent of every waypoint of the floor (scene).</summary>
    public GameObject? waypointParent;
    public Vector3 waypointOffset = new(0, 1, 0);
    public Vector3 vScale;
    public Vector3 heroPosition;
    public Vector3 dkPosition;

    /// <summary>Stores the floor's scale and anchors and builds the graph.</summary>
    public void BuildWaypoints(DungeonModel? model, IReadOnlyList<PropSocket> markers, Vector3 heroPos, Vector3 dkPos, Vector3 vWorldSclae)
        => throw new NotImplementedException();

    /// <summary>Removes every waypoint of the floor.</summary>
    public void DestroyAllWaypoints() => throw new NotImplementedException();
}
