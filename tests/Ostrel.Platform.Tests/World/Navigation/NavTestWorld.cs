using System.Numerics;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Platform.Tests.World.Navigation;

/// <summary>Small hand-made levels of box sources.</summary>
internal static class NavTestWorld
{
    public static NavMeshBuildSource Box(Vector3 center, Vector3 size, float yawDegrees = 0, float pitchDegrees = 0)
        => NavMeshBuildSource.CreateBox(
            Matrix4x4.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180f, pitchDegrees * MathF.PI / 180f, 0) * Matrix4x4.CreateTranslation(center),
            size);

    /// <summary>A 20 x 20 floor with its top at height 0.</summary>
    public static NavMeshBuildSource Floor(float cx = 0, float cz = 0, float size = 20, float top = 0)
        => Box(new Vector3(cx, top - 0.25f, cz), new Vector3(size, 0.5f, size));

    /// <summary>A wall across the floor at z = 0 from x = -10 to x = 6, leaving a gap at the +x end.</summary>
    public static NavMeshBuildSource WallWithGap() => Box(new Vector3(-2, 1.5f, 0), new Vector3(16, 3, 0.5f));

    public static NavBounds Bounds => NavBounds.FromMinMax(new Vector3(-12, -2, -12), new Vector3(12, 8, 12));

    public static NavigationWorld Build(params NavMeshBuildSource[] sources)
    {
        var world = new NavigationWorld();
        world.AddNavMeshData(NavMeshBuilder.BuildNavMeshData(NavMeshBuildSettings.Default, new List<NavMeshBuildSource>(sources), Bounds,
            Vector3.Zero, Quaternion.Identity));
        return world;
    }

    /// <summary>Whether the segment from a to b crosses the line z = 0 at an x below the gap.</summary>
    public static bool CrossesWall(Vector3 a, Vector3 b)
    {
        if (MathF.Sign(a.Z) == MathF.Sign(b.Z) || a.Z == b.Z) return false;
        float t = a.Z / (a.Z - b.Z);
        float x = a.X + (b.X - a.X) * t;
        return x < 6.4f;
    }
}
