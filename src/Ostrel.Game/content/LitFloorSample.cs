using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Content;

/// <summary>
/// A floor of the largest dungeon template, dressed as the floor build leaves it before its lights are baked,
/// for the baking and drawing benchmarks: the template's props (its light props with their baked point lights
/// among them) under "DungeonItems". <see cref="BakeAndBatch"/> then runs the build's own stages: the ambient
/// colour, the lights, and the batching of the floor.
/// </summary>
public static class LitFloorSample
{
    private static string? largest;
    private static readonly List<MeshRenderer> counted = new();

    /// <summary>
    /// The template path of the largest floor: the template whose floors of <paramref name="seeds"/> seeds carry
    /// the most drawn vertices, measured once per process. The templates must be registered.
    /// </summary>
    public static string LargestTemplate(int seeds = 3)
    {
        if (largest != null) return largest;
        long best = -1;
        foreach (var look in DungeonLooks.All)
        {
            long vertices = 0;
            for (int i = 0; i < seeds; i++)
            {
                var dungeon = Build(look.TemplatePath, (uint)(9100 + i));
                var items = Items();
                counted.Clear();
                items.GameObject.GetComponentsInChildren(counted);
                foreach (var r in counted) vertices += r.Mesh?.VertexCount ?? 0;
                Clear(dungeon);
            }
            if (vertices > best) { best = vertices; largest = look.TemplatePath; }
        }
        counted.Clear();
        return largest ?? throw new InvalidOperationException("no dungeon template is registered");
    }

    /// <summary>
    /// Builds the floor of <paramref name="template"/> and <paramref name="seed"/>, its props under "DungeonItems"
    /// (made when missing, with "TerrainMesh"); its lights register with the scene's manager when there is one.
    /// </summary>
    public static DungeonGenerator Build(string template, uint seed)
    {
        if (GameObject.Find(DungeonSceneProvider.DefaultParentName) == null) new GameObject(DungeonSceneProvider.DefaultParentName);
        if (GameObject.Find("TerrainMesh") == null) new GameObject("TerrainMesh");
        var dungeon = Templates.Instantiate(template).GetComponent<DungeonGenerator>()
            ?? throw new InvalidOperationException("template '" + template + "' has no dungeon generator");
        dungeon.Config.Seed = seed;
        dungeon.Build();
        return dungeon;
    }

    /// <summary>Destroys a floor made by <see cref="Build"/>: its props and lights at once, then its generator.</summary>
    public static void Clear(DungeonGenerator dungeon)
    {
        var items = Items();
        for (int i = items.ChildCount - 1; i >= 0; i--) GameObject.DestroyImmediate(items.GetChild(i).GameObject);
        var terrain = GameObject.Find("TerrainMesh")?.Transform;
        if (terrain != null) for (int i = terrain.ChildCount - 1; i >= 0; i--) GameObject.DestroyImmediate(terrain.GetChild(i).GameObject);
        items.LocalScale = Vector3.One;
        if (terrain != null) terrain.LocalScale = Vector3.One;
        dungeon.DestroyDungeon();
        GameObject.DestroyImmediate(dungeon.GameObject);
        Gamemanager.Instance?.ForgetPointLights();
    }

    private static Transform Items() => GameObject.Find(DungeonSceneProvider.DefaultParentName)!.Transform;

    /// <summary>
    /// The floor build's baking and batching: the ambient colour into every prop, each registered light baked
    /// and destroyed, the floor scaled to its world scale, then the props of "DungeonItems" batched by cells of 40. Returns the number of lights baked.
    /// </summary>
    public static int BakeAndBatch(Gamemanager manager, DungeonGenerator dungeon)
    {
        WriteAmbient(manager, dungeon);
        int lights = BakeLights(manager);
        ToWorldScale(dungeon);
        Batch(manager);
        return lights;
    }

    /// <summary>The floor's ambient colour into the vertex colours of every prop and terrain mesh.</summary>
    public static void WriteAmbient(Gamemanager manager, DungeonGenerator dungeon)
    {
        manager.UseAmbientColor(dungeon.Config.AmbientLight);
        var items = Items();
        for (int i = 0; i < items.ChildCount; i++) manager.newColor(items.GetChild(i).GameObject);
        var terrain = GameObject.Find("TerrainMesh")?.Transform;
        if (terrain != null) for (int i = 0; i < terrain.ChildCount; i++) manager.newColor(terrain.GetChild(i).GameObject);
    }

    /// <summary>Bakes and destroys every light registered with the manager; returns how many.</summary>
    public static int BakeLights(Gamemanager manager) => manager.BakeLights();

    /// <summary>Scales the floor's props and terrain to the template's world scale, as the build does after baking.</summary>
    public static void ToWorldScale(DungeonGenerator dungeon)
    {
        Items().LocalScale = dungeon.Config.vWorldScale;
        var terrain = GameObject.Find("TerrainMesh")?.Transform;
        if (terrain != null) terrain.LocalScale = dungeon.Config.vWorldScale;
    }

    /// <summary>Batches the props of "DungeonItems" by cells of 40, as the floor build does.</summary>
    public static void Batch(Gamemanager manager) => manager.CombineMesh(DungeonSceneProvider.DefaultParentName, 40f, false);
}
