namespace Ostrel.Platform.World.Navigation;

/// <summary>How navigation data is built for one agent type: the agent's size and how finely the world is sampled.</summary>
public struct NavMeshBuildSettings
{
    /// <summary>The agent type these settings belong to (0 is the default agent).</summary>
    public int AgentTypeId;

    /// <summary>Agent radius in world units; walkable ground closer than this to an edge or wall is left out.</summary>
    public float AgentRadius;

    /// <summary>Agent height: a surface needs this much free space above it to be walkable.</summary>
    public float AgentHeight;

    /// <summary>Largest height step the agent walks up or down between neighbouring cells.</summary>
    public float AgentClimb;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float AgentSlope;

    /// <summary>Edge of one sampling cell in world units.</summary>
    public float VoxelSize;

    /// <summary>Cells per side of one region tile; carving rebuilds only the tiles it touches.</summary>
    public int TileSize;

    /// <summary>The settings of the default agent (type 0).</summary>
    public static NavMeshBuildSettings Default => new()
    {
        AgentTypeId = 0,
        AgentRadius = 0.5f,
        AgentHeight = 2f,
        AgentClimb = 0.45f,
        AgentSlope = 45f,
        VoxelSize = 0.5f,
        TileSize = 64,
    };
}
