namespace Ostrel.Platform.World.Batching;

/// <summary>How a batcher's grid cells are counted.</summary>
public enum MeshBatcherGridType
{
    /// <summary>Cells on the ground plane (x, z).</summary>
    Grid2D = 0,

    /// <summary>Cells in space (x, y, z).</summary>
    Grid3D = 1,
}
