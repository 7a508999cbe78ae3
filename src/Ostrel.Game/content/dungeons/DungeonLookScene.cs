using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Content;

/// <summary>
/// One showcase scene per dungeon template, "DungeonLook/" + name, started with the desktop option
/// --scene: the template's floor built from a fixed seed, coloured with its ambient colour and its baked
/// lights as the floor build does, seen through the game's camera (orthographic, from above and behind) over
/// the start room with a hero-sized marker, its props batched as the floor build batches them. The pictures of docs/dungeons are taken from these scenes.
/// </summary>
public static class DungeonLookScene
{
    /// <summary>The scene name prefix.</summary>
    public const string Prefix = "DungeonLook/";

    /// <summary>The seed every showcase floor is built from (floor 1's).</summary>
    public const uint Seed = FloorRules.Floor1Seed;

    /// <summary>The game camera's offset from what it looks at, and its half height.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 22f, -15f);

    /// <summary>The orthographic half height: wider than the game camera's 8.2, so a picture shows a room and its surroundings.</summary>
    public const float OrthoSize = 13f;

    /// <summary>Registers one scene per template; the world templates must be registered too.</summary>
    public static void Register(Runtime runtime)
    {
        foreach (var look in DungeonLooks.All)
            runtime.Scenes.Register(Prefix + look.Name, _ => Build(look));
    }

    private static readonly List<VertexColor_PointLight> lights = new();

    private static void Build(DungeonLook look)
    {
        new GameObject("DungeonItems");
        new GameObject("TerrainMesh");
        var dungeon = Templates.Instantiate(look.TemplatePath).GetComponent<DungeonGenerator>()!;
        dungeon.Config.Seed = Seed;
        dungeon.Build();
        var items = GameObject.Find("DungeonItems")!.Transform;

        // The floor's colour and lights, as the floor build bakes them, on the layout at its unscaled size.
        var painter = new GameObject("Painter");
        painter.SetActive(false);
        var manager = painter.AddComponent<Gamemanager>();
        manager.UseAmbientColor(dungeon.Config.AmbientLight);
        for (int i = 0; i < items.ChildCount; i++) manager.newColor(items.GetChild(i).GameObject);
        lights.Clear();
        items.GameObject.GetComponentsInChildren(lights);
        foreach (var light in lights)
        {
            light.go();
            GameObject.Destroy(light.GameObject);
        }
        items.LocalScale = dungeon.Config.vWorldScale;
        // Batched as the floor build batches it, so the picture shows what survives batching.
        new GameObject(GameScenePaths.MeshBatchController).AddComponent<MeshBatchController>();
        manager.CombineMesh(items.GameObject.Name, 40f, false);

        var model = (GridDungeonModel)dungeon.ActiveModel!;
        var start = model.FindFurthestRooms()[0]!;
        var s = model.GridConfig.GridCellSize * dungeon.Config.vWorldScale;
        var at = new Vector3(start.Bounds.Center.X * s.X, start.Bounds.Location.y * s.Y, start.Bounds.Center.Z * s.Z);

        var hero = new GameObject("Hero");
        hero.Transform.Position = at + new Vector3(0, 0.9f, 0);
        var body = hero.AddComponent<MeshRenderer>();
        body.Mesh = Mesh.Primitive(PrimitiveType.Capsule);
        body.BaseColor = new Vector4(0.95f, 0.8f, 0.3f, 1f);
        hero.Transform.LocalScale = new Vector3(0.8f, 0.9f, 0.8f);

        var node = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        node.Transform.Position = at + CameraOffset;
        node.Transform.LookAt(at);
        var cam = node.AddComponent<Camera>();
        cam.Projection = CameraProjection.Orthographic;
        cam.OrthographicSize = OrthoSize;
        cam.NearClip = 0.5f;
        cam.FarClip = 200f;
        DungeonLookListener.ApplyScene(look);
    }
}
