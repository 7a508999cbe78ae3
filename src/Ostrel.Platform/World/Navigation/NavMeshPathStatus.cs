namespace Ostrel.Platform.World.Navigation;

/// <summary>How far a computed path gets.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path reaches the goal.</summary>
    PathComplete = 0,

    /// <summary>The goal cannot be reached; the path ends at the reachable point nearest the goal.</summary>
    PathPartial = 1,

    /// <summary>No path: the start is not on the navigation mesh.</summary>
    PathInvalid = 2,
}
