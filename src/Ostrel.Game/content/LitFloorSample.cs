using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Content;

/// <summary>
/// A generated floor dressed as the floor build leaves it before its lights are baked, for the baking and
/// drawing benchmarks: the largest floor configuration the game builds, its props under "DungeonItems" and a
/// baked point light over every room and along the corridors. <see cref="BakeAndBatch"/> then runs the build's
/// own stages: the ambient colour, the lights, and the batching of the floor.
/// </summary>
public static class LitFloorSample
{
    /// <summary>The ambient colour written into the props' vertex colours.</summary>
    public static readonly Vector4 Ambient = new(0.55f, 0.52f, 0.6f, 1f);

    private static readonly Vector4 Torch = new(0.9f, 0.55f, 0.25f, 1f);
    private static readonly Vector4 Cold = new(0.25f, 0.4f, 0.7f, 1f);

    /// <summary>The largest floor configuration: the most rooms, at the largest room sizes the templates use.</summary>
    public static GridDungeonConfig LargestConfig(uint seed) => new()
    {
        Seed = seed,
        RoomCount = 10,
        MinRoomSize = 4,
        MaxRoomSize = 8,
        MaxHeight = 3,
        HeightVariationProbability = 0.5f,
        LoopProbability = 0.25f,
        AmbientLight = Ambient,
        vWorldScale = new Vector3(1.1f),
    };

    /// <summary>
    /// Builds the floor of <paramref name="seed"/> with its props under "DungeonItems" (made when missing) and
    /// its lights, each registered with the scene's manager when there is one.
    /// </summary>
    public static DungeonGenerator Build(uint seed)
    {
        var items = GameObject.Find(DungeonSceneProvider.DefaultParentName) ?? new GameObject(DungeonSceneProvider.DefaultParentName);
        var dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
        dungeon.Config = LargestConfig(seed);
        dungeon.Themes.Add(DemoTheme.Create(dungeon.Config.GridCellSize));
        dungeon.Build();
        PlaceLights(dungeon, items.Transform);
        return dungeon;
    }

    /// <summary>A light over every room's centre and over every third corridor cell, in layout units.</summary>
    public static int PlaceLights(DungeonGenerator dungeon, Transform items)
    {
        if (dungeon.ActiveModel is not GridDungeonModel model) return 0;
        var cell = dungeon.Config.GridCellSize;
        int count = 0, corridor = 0;
        foreach (var c in model.Cells)
        {
            bool room = c.CellType == CellType.Room;
            if (!room && (c.CellType != CellType.Corridor || corridor++ % 3 != 0)) continue;
            var at = new Vector3(c.Center.X * cell.X, c.Bounds.Location.y * cell.Y + 2.5f, c.Center.Z * cell.Z);
            float reach = room ? MathF.Max(c.Bounds.Size.x * cell.X, c.Bounds.Size.z * cell.Z) * 0.6f : 9f;
            VertexColor_PointLight.Create(items, at, room ? Torch : Cold, Math.Clamp(reach, 8f, 18f), room ? 1.1f : 0.8f);
            count++;
        }
        return count;
    }

    /// <summary>
    /// The floor build's baking and batching: the ambient colour into every prop, each registered light baked
    /// and destroyed, then the props of "DungeonItems" batched by cells of 40. Returns the number of lights baked.
    /// </summary>
    public static int BakeAndBatch(Gamemanager manager)
    {
        WriteAmbient(manager);
        int lights = BakeLights(manager);
        Batch(manager);
        return lights;
    }

    /// <summary>The ambient colour into the vertex colours of every prop of "DungeonItems".</summary>
    public static void WriteAmbient(Gamemanager manager)
    {
        manager.AmbientColor = Ambient;
        var items = GameObject.Find(DungeonSceneProvider.DefaultParentName)!.Transform;
        for (int i = 0; i < items.ChildCount; i++) manager.newColor(items.GetChild(i).GameObject);
    }

    /// <summary>Bakes and destroys every light registered with the manager; returns how many.</summary>
    public static int BakeLights(Gamemanager manager)
    {
        int lights = manager.pointlight.Count;
        foreach (var light in manager.pointlight)
        {
            light.go();
            GameObject.Destroy(light.GameObject);
        }
        manager.pointlight.Clear();
        return lights;
    }

    /// <summary>Batches the props of "DungeonItems" by cells of 40, as the floor build does.</summary>
    public static void Batch(Gamemanager manager) => manager.CombineMesh(DungeonSceneProvider.DefaultParentName, 40f, false);
}
