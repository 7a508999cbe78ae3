using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Content;

/// <summary>
/// A showcase of the world layer, started with the desktop option --scene WorldDemo: a generated dungeon of
/// primitive props, its navigation data, a walker going between the two rooms farthest apart, and crates
/// and balls falling onto the floor of the start room, and a ground warning filling up beside them.
/// </summary>
public static class WorldDemo
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "WorldDemo";

    /// <summary>The floor seed the demo builds.</summary>
    public const uint Seed = 830143872;

    /// <summary>Registers the scene.</summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneName, _ => Build());

    private static void Build()
    {
        var rt = Runtime.Current;
        AmbientLight.Of(rt).Color = new Vector4(0.45f, 0.43f, 0.5f, 1f);
        new GameObject("DungeonItems");
        var dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
        dungeon.Config.Seed = Seed;
        dungeon.Themes.Add(DemoTheme.Create(dungeon.Config.GridCellSize));
        dungeon.Build();

        NavMesh.AddNavMeshData(NavMeshBuilder.BuildNavMeshData(NavMesh.GetSettingsByID(0), DemoTheme.NavigationSources(dungeon), dungeon.GetDungeonBounds(), Vector3.Zero, Quaternion.Identity));

        var model = (GridDungeonModel)dungeon.ActiveModel!;
        var rooms = model.FindFurthestRooms();
        var s = dungeon.Config.GridCellSize * dungeon.Config.vWorldScale;
        Vector3 World(Cell c) => new(c.Bounds.Center.X * s.X, c.Bounds.Location.y * s.Y, c.Bounds.Center.Z * s.Z);
        var start = World(rooms[0]!);
        var end = World(rooms[1]!);

        var walker = DemoActors.Walker(start, end);
        DemoActors.Warning(start + new Vector3(3, 0.05f, -3));
        DemoActors.DropCrates(start + new Vector3(0, 6, 0), 16);

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().ClearColor = new Vector4(0.06f, 0.06f, 0.09f, 1f);
        cam.AddComponent<FollowFromAbove>().Target = walker.Transform;
    }

    /// <summary>Keeps the camera above and behind a target.</summary>
    public sealed class FollowFromAbove : Component
    {
        /// <summary>The followed object.</summary>
        public Transform? Target;

        /// <summary>The camera's offset from the target.</summary>
        public Vector3 Offset = new(0, 22, -16);

        /// <inheritdoc />
        protected override void LateUpdate()
        {
            if (Target == null) return;
            Transform.Position = Target.Position + Offset;
            Transform.LookAt(Target.Position);
        }
    }
}
