/*
 * Supplies box props and their matching navigation boxes to the benchmarks, so a floor can be
 * built without real meshes. Create ties marker names to templates whose NodeId Sources later
 * turns into a box size, so a NodeId, its offset and its size have to change together.
 */
using System.Numerics;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Bench.World;

/// <summary>A stone theme of box props for the world benchmarks, and the navigation sources its props make.</summary>
internal static class DungeonBenchTheme
{
    public static DungeonTheme Create(Vector3 s)
    {
        var theme = new DungeonTheme("BenchStone");
        theme.Add(DungeonMarkerNames.Ground, new PropTemplateData { NodeId = "Floor", Offset = Matrix4x4.CreateTranslation(0, -0.2f, 0) });
        theme.Add(DungeonMarkerNames.Wall, new PropTemplateData { NodeId = "Wall", Offset = Matrix4x4.CreateTranslation(0, 1.5f, 0), SelectionRule = new NonViewBlockingSelectionRule() });
        theme.Add(DungeonMarkerNames.Wall, new PropTemplateData { NodeId = "LowWall", Offset = Matrix4x4.CreateTranslation(0, 0.6f, 0) });
        theme.Add(DungeonMarkerNames.Fence, new PropTemplateData { NodeId = "Fence", Offset = Matrix4x4.CreateTranslation(0, 0.6f, 0) });
        // Negative pitch lifts the +Z end of the box. With s.Y = 2 and s.Z = 4 it is about -26.6
        // degrees, and Sources makes the ramp 4.47 + 0.3 long to match.
        float pitch = -MathF.Atan2(s.Y, s.Z);
        theme.Add(DungeonMarkerNames.Stair, new PropTemplateData
        {
            NodeId = "Stair",
            Offset = Matrix4x4.CreateTranslation(0, -0.1f, 0) * Matrix4x4.CreateRotationX(pitch) * Matrix4x4.CreateTranslation(0, s.Y / 2, 0),
        });
        theme.Add(DungeonMarkerNames.Door, new PropTemplateData { NodeId = "DoorFrame", AffectsNavigation = false });
        return theme;
    }

    public static List<NavMeshBuildSource> Sources(IReadOnlyList<PlacedProp> props, GridDungeonConfig config)
    {
        var s = config.GridCellSize;
        var world = Matrix4x4.CreateScale(config.vWorldScale);
        var list = new List<NavMeshBuildSource>(props.Count);
        foreach (var p in props)
        {
            if (!p.Data.AffectsNavigation) continue;
            // Sizes are in layout units, since the world scale comes in through the transform
            // below. The floor's 0.4 thickness with its -0.2 offset puts the walking surface at
            // height 0. A NodeId not listed gets a zero size and yields no source.
            Vector3 size = p.Data.NodeId switch
            {
                "Floor" => new Vector3(s.X, 0.4f, s.Z),
                "Wall" => new Vector3(0.4f, 3f, s.Z + 0.4f),
                "LowWall" or "Fence" => new Vector3(0.3f, 1.2f, s.Z + 0.3f),
                "Stair" => new Vector3(s.X, 0.2f, MathF.Sqrt(s.Y * s.Y + s.Z * s.Z) + 0.3f),
                _ => Vector3.Zero,
            };
            if (size != Vector3.Zero) list.Add(NavMeshBuildSource.CreateBox(p.Transform * world, size));
        }
        return list;
    }
}
