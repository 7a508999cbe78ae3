namespace Ostrel.Platform.World.Navigation;

/// <summary>The shape of a navigation build source.</summary>
public enum NavMeshBuildSourceShape
{
    /// <summary>An oriented box centred on the source's transform, of the source's size in local units.</summary>
    Box = 0,
}
