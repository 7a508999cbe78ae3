using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// One showcase scene per wave arena, "WaveLook/" + its scene name, started with the desktop option --scene: the
/// arena's scene with its colour and lights baked as the wave floor build bakes them, a wave portal on every
/// point of its first group, the exit portal and the opened chest at their marks and a hero-sized marker at the
/// start, seen from above and behind by an orthographic camera wide enough for the whole arena. The pictures
/// of docs/waves are taken from these scenes.
/// </summary>
public static class WaveLookScene
{
    /// <summary>The scene name prefix.</summary>
    public const string Prefix = "WaveLook/";

    /// <summary>The camera's offset from the arena's centre and its half height.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 60f, -42f);
    public const float OrthoSize = 27f;

    /// <summary>Registers one scene per arena; the world templates and the wave scenes must be registered too.</summary>
    public static void Register(Runtime runtime)
    {
        foreach (var arena in WaveArenas.All)
        {
            var a = arena;
            runtime.Scenes.Register(Prefix + a.Id, _ => Build(a));
        }
    }

    private static readonly List<VertexColor_PointLight> lights = new();

    private static void Build(WaveArena arena)
    {
        var node = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = node.AddComponent<Camera>();
        var wave = WaveScenes.Build(arena);
        var items = GameObject.Find(WaveScenes.ItemsNode)!.Transform;

        var painter = new GameObject("Painter");
        painter.SetActive(false);
        var manager = painter.AddComponent<Gamemanager>();
        manager.UseAmbientColor(wave.ambient_color);
        for (int i = 0; i < items.ChildCount; i++) manager.newColor(items.GetChild(i).GameObject);
        lights.Clear();
        items.GameObject.GetComponentsInChildren(lights);
        foreach (var light in lights)
        {
            light.go();
            GameObject.Destroy(light.GameObject);
        }

        foreach (var point in arena.PortalGroups()[0]) Templates.Instantiate(WavePortalTemplate.Path, point, Quaternion.Identity);
        Templates.Instantiate(ExitPortalTemplate.Path, wave.dummy_exitportal!.Position, Quaternion.Identity).SetActive(true);
        var chest = Templates.Instantiate(Items.ChestTemplate.EpicPath, wave.dummy_chest!.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 135f * MathF.PI / 180f));
        chest.Transform.LocalScale = new Vector3(0.7f, 0.6f, 0.6f);
        chest.SetActive(true);

        var hero = new GameObject("Hero");
        hero.Transform.Position = arena.Cells('S')[0] + new Vector3(0, 0.9f, 0);
        hero.Transform.LocalScale = new Vector3(0.8f, 0.9f, 0.8f);
        var body = hero.AddComponent<MeshRenderer>();
        body.Mesh = Mesh.Primitive(PrimitiveType.Capsule);
        body.BaseColor = new Vector4(0.95f, 0.8f, 0.3f, 1f);

        int rows = arena.Map.Length, cols = arena.Map.Max(r => r.Length);
        var centre = arena.Origin + new Vector3(cols * WaveArena.CellSize / 2, 0, -rows * WaveArena.CellSize / 2);
        node.Transform.Position = centre + CameraOffset;
        node.Transform.LookAt(centre);
        cam.Projection = CameraProjection.Orthographic;
        cam.OrthographicSize = OrthoSize;
        cam.NearClip = 0.5f;
        cam.FarClip = 300f;
        cam.ClearColor = arena.Underlay;
        wave.GameObject.GetComponent<WaveSceneLight>()!.Apply();
    }
}
