using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Desktop;

/// <summary>
/// The drawing benchmark's scene: a floor of the largest dungeon template, its lights baked as the floor build
/// bakes them and the floor scaled to its world scale, not yet batched, seen whole from above by a camera
/// that swings slowly round it, or through the play camera walking from room to room (<see cref="WholeFloor"/>).
/// <see cref="Batch"/> batches it as the floor build's batching step does.
/// </summary>
internal static class FloorBenchScene
{
    public const string Name = "FloorBench";

    /// <summary>The floor's seed.</summary>
    public const uint Seed = 7003;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, _ => Build());

    /// <summary>The template the floor was built from.</summary>
    public static string Template { get; private set; } = "";

    /// <summary>The lights baked when the scene was built.</summary>
    public static int LightsBaked { get; private set; }

    private static void Build()
    {
        var managerObject = new GameObject("Gamemanager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<Gamemanager>();
        new GameObject(GameScenePaths.MeshBatchController).AddComponent<MeshBatchController>();
        Template = LitFloorSample.LargestTemplate();
        var dungeon = LitFloorSample.Build(Template, Seed);
        LitFloorSample.WriteAmbient(manager, dungeon);
        LightsBaked = LitFloorSample.BakeLights(manager);
        LitFloorSample.ToWorldScale(dungeon);
        var items = GameObject.Find(DungeonSceneProvider.DefaultParentName)!.Transform;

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
        view = cam.AddComponent<BenchCamera>();
        view.Centre = centre;
        // Far enough that the whole floor fits the view's height from the game's slant.
        view.Distance = radius / MathF.Tan(25f * MathF.PI / 180f) * 1.1f;
        if (dungeon.ActiveModel is GridDungeonModel model)
        {
            var s = model.GridConfig.GridCellSize * dungeon.Config.vWorldScale;
            foreach (var c in model.Cells)
                if (c.CellType == CellType.Room)
                    view.Rooms.Add(new Vector3(c.Bounds.Center.X * s.X, c.Bounds.Location.y * s.Y, c.Bounds.Center.Z * s.Z));
        }
        view.Whole = true;
    }

    private static BenchCamera? view;

    /// <summary>
    /// The view: the whole floor from far above (true), or the play camera's (orthographic, from above and
    /// behind, over a point walking from room to room at a hero's pace).
    /// </summary>
    public static bool WholeFloor
    {
        get => view?.Whole ?? true;
        set { if (view != null) view.Whole = value; }
    }

    /// <summary>Batches the floor's props by cells of 40, as the floor build does.</summary>
    public static void Batch()
    {
        var manager = Gamemanager.Instance;
        if (manager != null) LitFloorSample.Batch(manager);
    }

    /// <summary>Swings round the whole floor slowly, or walks the play camera from room to room.</summary>
    private sealed class BenchCamera : Component
    {
        private const float WalkSpeed = 6f;
        public Vector3 Centre;
        public float Distance = 40f;
        public bool Whole = true;
        public readonly List<Vector3> Rooms = new();
        private int room;
        private Vector3 walker;
        private bool walking;

        protected override void LateUpdate()
        {
            var cam = GameObject.GetComponent<Camera>()!;
            if (Whole || Rooms.Count == 0)
            {
                cam.Projection = CameraProjection.Perspective;
                float a = MathF.Sin(Runtime.GameTime * 0.3f) * 0.35f;
                var back = Vector3.Normalize(new Vector3(MathF.Sin(a) * 14f, 20f, -MathF.Cos(a) * 14f));
                Transform.Position = Centre + back * Distance;
                Transform.LookAt(Centre);
                return;
            }
            cam.Projection = CameraProjection.Orthographic;
            cam.OrthographicSize = TopCamera.NormalOrthoSize;
            if (!walking) { walker = Rooms[0]; walking = true; }
            var goal = Rooms[room];
            var to = goal - walker;
            float step = WalkSpeed * Time.DeltaTime;
            if (to.Length() <= step) { walker = goal; room = (room + 1) % Rooms.Count; }
            else walker += Vector3.Normalize(to) * step;
            Transform.Position = walker + DungeonLookScene.CameraOffset;
            Transform.LookAt(walker);
        }
    }
}
