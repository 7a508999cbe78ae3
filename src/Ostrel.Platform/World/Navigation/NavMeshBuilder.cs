using System.Numerics;

namespace Ostrel.Platform.World.Navigation;

/// <summary>Builds navigation data from box sources at run time.</summary>
public static class NavMeshBuilder
{
    /// <summary>
    /// Builds navigation data for the agent of <paramref name="settings"/> from <paramref name="sources"/> within
    /// <paramref name="bounds"/>, which are relative to <paramref name="position"/>. Sources are in world units;
    /// geometry outside the placed bounds is ignored. Only the identity rotation is supported: the grid is axis-aligned.
    /// </summary>
    public static NavMeshData BuildNavMeshData(NavMeshBuildSettings settings, List<NavMeshBuildSource> sources, NavBounds bounds,
        Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(sources);
        if (MathF.Abs(MathF.Abs(Quaternion.Normalize(rotation).W) - 1f) > 1e-5f)
            throw new ArgumentException("navigation data is built axis-aligned: pass the identity rotation", nameof(rotation));
        var data = new NavMeshData(settings, new NavBounds(bounds.Center + position, bounds.Size));
        data.Build(sources);
        data.BuildRegions();
        return data;
    }
}
