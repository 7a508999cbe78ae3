using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Game.World.Minimap;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    /// <summary>The normal orthographic size of the camera rig's camera.</summary>
    public const float CameraOrthoSize = 8.2f;

    /// <summary>The camera node's offset above and behind the rig: a steep top-down view.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 22f, -15f);

    /// <summary>The render texture the minimap camera draws into.</summary>
    public const string MinimapTexture = MiniMapRig.Texture;

    private static readonly Vector4 ClearColour = Ui.Rgb(0x07080c);

    /// <summary>The world objects of the scene, for the interface and the manager.</summary>
    internal sealed class WorldRefs
    {
        public required GameObject Hero, Rig, MainCamera, UiCamera, DummyAgent, MiniMap, WaveMode, ObjectPool;
        public required Dictionary<string, GameObject> FloorNodes;
        public required MiniMapEnemyDots KeeperMarker, ExitPortalMarker;
        public required GameObject MiniMapPlayerMask;
    }

    private static WorldRefs BuildWorld()
    {
        AmbientLight.Of(Runtime.Current).Color = new Vector4(0.5f, 0.5f, 0.56f, 1f);
        var nodes = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (string name in FloorNodes) nodes[name] = new GameObject(name);

        var hero = HeroBody.Build();
        var (rig, main) = BuildCameraRig(hero.Transform.Position);

        // The interface camera shows 3D models in windows; with nothing on its layers yet it draws nothing.
        var uiCam = new GameObject("3DUICamera");
        var uiCamera = uiCam.AddComponent<Camera>();
        uiCamera.CullingMask = 0;
        uiCamera.Depth = 2f;
        uiCamera.ClearColor = ClearColour;

        // Used only for path tests while a floor is built; its agent is placed and asked for paths.
        var dummy = new GameObject("DummyAgent");
        var agent = dummy.AddComponent<NavMeshAgent>();
        agent.Speed = 0f;
        agent.Avoidance = false;

        var miniMap = BuildMiniMap(out var waveMode, out var keeperMarker, out var exitMarker, out var playerMask);

        // The floor's props and the minimap's tiles are batched under this object.
        new GameObject(GameScenePaths.MeshBatchController).AddComponent<MeshBatchController>();

        var managers = new GameObject("Managers");
        new GameObject("UISound", managers.Transform);
        SoundObjects.BuildObjectSounds(managers.Transform);

        // The run's pools: one holder for the whole run (a later entry into the scene finds the kept one).
        var pool = ObjectPoolTree.Build()?.GameObject ?? throw new InvalidOperationException("the game scene could not make its object pools");
        return new WorldRefs
        {
            Hero = hero, Rig = rig, MainCamera = main, UiCamera = uiCam, DummyAgent = dummy, MiniMap = miniMap,
            WaveMode = waveMode, ObjectPool = pool, FloorNodes = nodes, KeeperMarker = keeperMarker,
            ExitPortalMarker = exitMarker, MiniMapPlayerMask = playerMask,
        };
    }

    // The rig "Camera" sits at the top of the hierarchy (its local position is its world position) and follows
    // the hero; its child carries the orthographic main camera looking down at the rig.
    private static (GameObject Rig, GameObject Camera) BuildCameraRig(Vector3 at)
    {
        var rig = new GameObject("Camera");
        rig.Transform.Position = at;
        var node = new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        node.Transform.LocalPosition = CameraOffset;
        node.Transform.LookAt(at);
        var cam = node.AddComponent<Camera>();
        cam.Projection = CameraProjection.Orthographic;
        cam.OrthographicSize = CameraOrthoSize;
        cam.NearClip = 0.5f;
        cam.FarClip = 200f;
        cam.ClearColor = ClearColour;
        node.AddComponent<GrayscaleEffect>().Enabled = false;
        rig.AddComponent<TopCamera>();
        return (rig, node);
    }

    // The minimap: the floor's copy in tiles high above, its fog of war, the tracker over the hero with the
    // minimap camera, the hero's arrow and reveal mask, the keeper's and the wave exit's dots.
    private static GameObject BuildMiniMap(out GameObject waveMode, out MiniMapEnemyDots keeper, out MiniMapEnemyDots exit, out GameObject playerMask)
    {
        var map = MiniMapRig.Build();
        waveMode = map.WaveMode;
        keeper = map.KeeperDot;
        exit = map.ExitPortalDot;
        playerMask = map.PlayerMask;
        return map.Root;
    }
}
