using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.World.Navigation;

/// <summary>
/// Navigation data that belongs to a scene object: it is part of the navigation world while the object is
/// switched on and leaves it when the object is switched off, destroyed or unloaded with its scene. A scene
/// loaded on top of another brings its own walkable ground this way.
/// </summary>
public sealed class NavMeshSurface : Component
{
    private NavMeshData? data;
    private NavMeshDataInstance instance;

    /// <summary>The agent type whose build settings <see cref="Build"/> uses.</summary>
    public int AgentTypeId;

    /// <summary>The data this surface holds; setting it while the object is on swaps it in the world at once.</summary>
    public NavMeshData? Data
    {
        get => data;
        set
        {
            if (ReferenceEquals(data, value)) return;
            instance.Remove();
            instance = default;
            data = value;
            if (IsActiveAndEnabled && data != null) instance = NavigationWorld.Current.AddNavMeshData(data);
        }
    }

    /// <summary>Whether the data is part of the navigation world now (a removal of all data also takes it out).</summary>
    public bool IsAdded => instance.Valid;

    /// <summary>
    /// Builds the data from <paramref name="sources"/> (world units) within <paramref name="bounds"/>, which are
    /// relative to this object's position, with the build settings of <see cref="AgentTypeId"/>, and holds it.
    /// </summary>
    public NavMeshData Build(List<NavMeshBuildSource> sources, NavBounds bounds)
    {
        var built = NavMeshBuilder.BuildNavMeshData(NavigationWorld.Current.GetSettingsByID(AgentTypeId), sources, bounds,
            Transform.Position, Quaternion.Identity);
        Data = built;
        return built;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (data != null && !instance.Valid) instance = NavigationWorld.Current.AddNavMeshData(data);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        instance.Remove();
        instance = default;
    }
}
