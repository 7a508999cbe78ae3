using System.Numerics;

namespace Ostrel.Platform.World.Navigation;

/// <summary>The navigation system of the current runtime, reached statically.</summary>
public static class NavMesh
{
    /// <summary>The build settings of an agent type in the current runtime.</summary>
    public static NavMeshBuildSettings GetSettingsByID(int agentTypeId) => NavigationWorld.Current.GetSettingsByID(agentTypeId);

    /// <summary>Replaces the build settings of the settings' agent type in the current runtime.</summary>
    public static void SetSettings(NavMeshBuildSettings settings) => NavigationWorld.Current.SetSettings(settings);

    /// <summary>Adds navigation data to the current runtime's world.</summary>
    public static NavMeshDataInstance AddNavMeshData(NavMeshData data) => NavigationWorld.Current.AddNavMeshData(data);

    /// <summary>Removes all navigation data of the current runtime.</summary>
    public static void RemoveAllNavMeshData() => NavigationWorld.Current.RemoveAllNavMeshData();

    /// <summary>Computes a path (see <see cref="NavigationWorld.CalculatePath"/>).</summary>
    public static bool CalculatePath(Vector3 source, Vector3 target, NavMeshPath path) => NavigationWorld.Current.CalculatePath(source, target, path);

    /// <summary>The nearest point on the mesh within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 position, out NavMeshHit hit, float maxDistance)
        => NavigationWorld.Current.SamplePosition(position, out hit, maxDistance);
}
