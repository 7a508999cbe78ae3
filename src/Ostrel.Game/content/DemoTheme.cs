/*
 * Maps dungeon markers to box props and turns the placed boxes into navigation sources. Create
 * calls Prop for each template; no object is built until a template's Builder is run with a
 * parent. NavigationSources reads the dungeon's spawned objects, so it has to run after they
 * exist, and it relies on the collider that Prop puts on the root.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Content;

/// <summary>A stone theme of box props with colliders, used by the world showcase.</summary>
public static class DemoTheme
{
    private static readonly Vector4 Stone = new(0.46f, 0.44f, 0.42f, 1f);
    private static readonly Vector4 Brick = new(0.55f, 0.36f, 0.28f, 1f);
    private static readonly Vector4 Moss = new(0.32f, 0.42f, 0.3f, 1f);

    /// <summary>The theme for a grid cell size.</summary>
    public static DungeonTheme Create(Vector3 cell)
    {
        var theme = new DungeonTheme("DemoStone");
        theme.Add(DungeonMarkerNames.Ground, Prop("Floor", new Vector3(cell.X, 0.4f, cell.Z), new Vector3(0, -0.2f, 0), Stone));
        // The extra 0.4 of length, equal to the wall's thickness, lets two walls meeting at a
        // right angle fill the corner.
        theme.Add(DungeonMarkerNames.Wall, Prop("Wall", new Vector3(0.4f, 3f, cell.Z + 0.4f), new Vector3(0, 1.5f, 0), Brick, new NonViewBlockingSelectionRule()));
        theme.Add(DungeonMarkerNames.Wall, Prop("LowWall", new Vector3(0.3f, 1.2f, cell.Z + 0.3f), new Vector3(0, 0.6f, 0), Brick));
        theme.Add(DungeonMarkerNames.Fence, Prop("Fence", new Vector3(0.3f, 1.2f, cell.Z + 0.3f), new Vector3(0, 0.6f, 0), Moss));
        float pitch = -MathF.Atan2(cell.Y, cell.Z);
        var stair = Prop("Stair", new Vector3(cell.X, 0.2f, MathF.Sqrt(cell.Y * cell.Y + cell.Z * cell.Z) + 0.3f), Vector3.Zero, Stone);
        // Matrices apply from left to right: lowering by half the thickness puts the top face on
        // the pivot, the tilt lifts the +Z end, and the raise by half a cell makes the face run
        // from 0 to cell.Y. A cell 2 high and 4 deep tilts by about 26.6 degrees.
        stair.Offset = Matrix4x4.CreateTranslation(0, -0.1f, 0) * Matrix4x4.CreateRotationX(pitch) * Matrix4x4.CreateTranslation(0, cell.Y / 2, 0);
        theme.Add(DungeonMarkerNames.Stair, stair);
        return theme;
    }

    private static PropTemplateData Prop(string id, Vector3 size, Vector3 offset, Vector4 color, SelectorRule? rule = null) => new()
    {
        NodeId = id,
        Offset = Matrix4x4.CreateTranslation(offset),
        SelectionRule = rule,
        Builder = parent =>
        {
            var go = new GameObject(id, parent) { Layer = 17 };
            // The size goes on the collider and on the child's scale, so the root needs no scale
            // of its own and box.Size can be read as the prop's size.
            go.AddComponent<BoxCollider>().Size = size;
            var view = new GameObject("View", go.Transform) { Layer = 17 };
            view.Transform.LocalScale = size;
            var r = view.AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Primitive(PrimitiveType.Cube);
            r.BaseColor = color;
            return go;
        },
    };

    /// <summary>Navigation boxes of the props that affect navigation, from their box colliders.</summary>
    public static List<NavMeshBuildSource> NavigationSources(DungeonGenerator dungeon)
    {
        var list = new List<NavMeshBuildSource>();
        foreach (var go in dungeon.SpawnedObjects)
        {
            var data = go.GetComponent<DungeonPropData>();
            var box = go.GetComponent<BoxCollider>();
            // A prop without DungeonPropData counts as affecting navigation; one without a box is
            // left out.
            if (box == null || (data != null && !data.AffectsNavigation)) continue;
            list.Add(NavMeshBuildSource.CreateBox(Matrix4x4.CreateTranslation(box.Center) * go.Transform.LocalToWorld, box.Size));
        }
        return list;
    }
}
