using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Desktop;

/// <summary>
/// The drawing benchmark's scene: a floor of the largest configuration, its lights baked as the floor build
/// bakes them and the floor scaled to its world scale, not yet batched, seen whole from above by a camera
/// that swings slowly round it. <see cref="Batch"/> batches it as the floor build's batching step does.
/// </summary>
internal static class FloorBenchScene
{
    public const string Name = "FloorBench";

    /// <summary>The floor's seed.</summary>
    public const uint Seed = 7003;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, _ => Build());

    /// <summary>The lights baked when the scene was built.</summary>
    public static int LightsBaked { get; private set; }

    private static void Build()
    {
        var light = AmbientLight.Current;
        light.Color = new Vector4(0.45f, 0.43f, 0.5f, 1f);
        var managerObject = new GameObject("Gamemanager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<Gamemanager>();
        new GameObject(GameScenePaths.MeshBatchController).AddComponent<MeshBatchController>();
        var dungeon = LitFloorSample.Build(Seed);
        LitFloorSample.WriteAmbient(manager);
        LightsBaked = LitFloorSample.BakeLights(manager);
        var items = GameObject.Find(DungeonSceneProvider.DefaultParentName)!.Transform;
        items.LocalScale = dungeon.Config.vWorldScale;

        var renderers = new List<MeshRenderer>();
        items.GameObject.GetComponentsInChildren(renderers);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            var b = r.WorldBounds;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
        }
        var centre = (min + max) * 0.5f;
        float radius = MathF.Max(max.X - min.X, max.Z - min.Z) * 0.5f;
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.FarClip = radius * 6f;
        camera.ClearColor = new Vector4(0.06f, 0.06f, 0.09f, 1f);
        var orbit = cam.AddComponent<Orbit>();
        orbit.Centre = centre;
        // Far enough that the whole floor fits the view's height from the game's slant.
        orbit.Distance = radius / MathF.Tan(25f * MathF.PI / 180f) * 1.1f;
    }

    /// <summary>Batches the floor's props by cells of 40, as the floor build does.</summary>
    public static void Batch()
    {
        var manager = Gamemanager.Instance;
        if (manager != null) LitFloorSample.Batch(manager);
    }

    /// <summary>Swings the camera slowly round the floor, looking down at the game's slant.</summary>
    private sealed class Orbit : Component
    {
        public Vector3 Centre;
        public float Distance = 40f;

        protected override void LateUpdate()
        {
            float a = MathF.Sin(Runtime.GameTime * 0.3f) * 0.35f;
            var back = Vector3.Normalize(new Vector3(MathF.Sin(a) * 14f, 20f, -MathF.Cos(a) * 14f));
            Transform.Position = Centre + back * Distance;
            Transform.LookAt(Centre);
        }
    }
}
