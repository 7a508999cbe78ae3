/*
 * Supplies the other dungeon tests with a stone theme and with a way to generate and navigate a
 * layout without scene objects. Generate builds the layout, emits its markers and applies the
 * themes; Navigation turns the resulting props into boxes through Sources and builds a mesh from
 * them. The offsets in Stone and the sizes in BoxSize belong together: change one without the
 * other and the walkable surfaces shift.
 */
using System.Numerics;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Platform.Tests.World.Dungeon;

/// <summary>A plain stone theme whose props are boxes, and the navigation sources they make.</summary>
internal static class DungeonTestThemes
{
    public const float WallHeight = 3f;

    public static DungeonTheme Stone(Vector3 s, SelectorRule? floorRule = null, TransformationRule? floorTransform = null)
    {
        var theme = new DungeonTheme("Stone");
        // The floor box is 0.4 thick, so lowering its centre by 0.2 puts its top at marker height.
        // Walls and fences are raised by half their height to stand on that level.
        theme.Add(DungeonMarkerNames.Ground, new PropTemplateData { NodeId = "Floor", Offset = Matrix4x4.CreateTranslation(0, -0.2f, 0), SelectionRule = floorRule, TransformRule = floorTransform });
        theme.Add(DungeonMarkerNames.Wall, new PropTemplateData { NodeId = "Wall", Offset = Matrix4x4.CreateTranslation(0, WallHeight / 2, 0) });
        theme.Add(DungeonMarkerNames.Fence, new PropTemplateData { NodeId = "Fence", Offset = Matrix4x4.CreateTranslation(0, 0.6f, 0) });
        // Negative, so that the +Z end rises. A cell of (4, 2, 4) gives about -0.46 radians, or
        // 26.6 degrees.
        float pitch = -MathF.Atan2(s.Y, s.Z);
        // Applied from left to right: half the 0.2 thickness down, then the tilt, then half a
        // storey up. For a (4, 2, 4) cell the top surface runs from height 0 at one edge to 2 at
        // the other.
        theme.Add(DungeonMarkerNames.Stair, new PropTemplateData
        {
            NodeId = "Stair",
            Offset = Matrix4x4.CreateTranslation(0, -0.1f, 0) * Matrix4x4.CreateRotationX(pitch) * Matrix4x4.CreateTranslation(0, s.Y / 2, 0),
        });
        theme.Add(DungeonMarkerNames.Door, new PropTemplateData { NodeId = "DoorFrame", AffectsNavigation = false });
        return theme;
    }

    /// <summary>
    /// Null means the node has no box, and Sources then leaves the prop out.
    /// </summary>
    public static Vector3? BoxSize(string nodeId, Vector3 s) => nodeId switch
    {
        "Floor" => new Vector3(s.X, 0.4f, s.Z),
        "Wall" => new Vector3(0.4f, WallHeight, s.Z + 0.4f),
        "Fence" => new Vector3(0.3f, 1.2f, s.Z),
        "Stair" => new Vector3(s.X, 0.2f, MathF.Sqrt(s.Y * s.Y + s.Z * s.Z) + 0.3f),
        _ => null,
    };

    public static List<NavMeshBuildSource> Sources(IReadOnlyList<PlacedProp> props, GridDungeonConfig config)
    {
        var list = new List<NavMeshBuildSource>(props.Count);
        var world = Matrix4x4.CreateScale(config.vWorldScale);
        foreach (var p in props)
        {
            if (!p.Data.AffectsNavigation) continue;
            var size = BoxSize(p.Data.NodeId, config.GridCellSize);
            // World scale comes after the prop's transform, so it scales positions as well as
            // boxes: x = 8 at scale 1.5 becomes 12.
            if (size != null) list.Add(NavMeshBuildSource.CreateBox(p.Transform * world, size.Value));
        }
        return list;
    }

    /// <summary>Layout, markers and props of a seed without scene objects.</summary>
    public static (GridDungeonModel Model, List<PropSocket> Markers, List<PlacedProp> Props) Generate(GridDungeonConfig config, params DungeonTheme[] themes)
    {
        var model = GridDungeonLayout.Build(config);
        var markers = new List<PropSocket>();
        GridDungeonLayout.EmitMarkers(model, new DungeonBuilder(model, markers));
        var props = new List<PlacedProp>();
        // The random source is derived from the seed, so rules that draw from it repeat for the
        // same config.
        ThemeApplier.Apply(markers, themes.Length > 0 ? themes : new[] { Stone(config.GridCellSize) }, Array.Empty<ThemeVolume>(), model,
            GridDungeonLayout.ThemeRandom(config.Seed), props);
        return (model, markers, props);
    }

    public static NavigationWorld Navigation(GridDungeonModel model, List<PlacedProp> props)
    {
        var c = model.GridConfig;
        var s = c.GridCellSize * c.vWorldScale;
        // One storey is added below and two above, leaving room for floor boxes under the lowest
        // level and walls over the highest.
        var bounds = NavBounds.FromMinMax(new Vector3(model.Min.x * s.X, (model.Min.y - 1) * s.Y, model.Min.z * s.Z),
            new Vector3(model.Max.x * s.X, (model.Max.y + 2) * s.Y, model.Max.z * s.Z));
        var world = new NavigationWorld();
        world.AddNavMeshData(NavMeshBuilder.BuildNavMeshData(NavMeshBuildSettings.Default, Sources(props, c), bounds, Vector3.Zero, Quaternion.Identity));
        return world;
    }

    public static Vector3 WorldCentre(GridDungeonModel model, Cell cell)
        => cell.Center * model.GridConfig.GridCellSize * model.GridConfig.vWorldScale;
}
