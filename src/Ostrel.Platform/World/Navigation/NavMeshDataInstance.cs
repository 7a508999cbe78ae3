namespace Ostrel.Platform.World.Navigation;

/// <summary>Handle of navigation data added to a navigation world.</summary>
public readonly struct NavMeshDataInstance
{
    internal readonly NavigationWorld? world;

    /// <summary>The data behind the handle.</summary>
    public NavMeshData? Data { get; }

    internal NavMeshDataInstance(NavigationWorld world, NavMeshData data) { this.world = world; Data = data; }

    /// <summary>Whether the data is still part of its world.</summary>
    public bool Valid => world != null && Data != null && world.Contains(Data);

    /// <summary>Takes the data out of its world; does nothing when it is already gone.</summary>
    public void Remove()
    {
        if (world != null && Data != null) world.RemoveNavMeshData(Data);
    }
}
