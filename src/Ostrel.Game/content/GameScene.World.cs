using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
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
    public const string MinimapTexture = "Minimap";

    private static readonly Vector4 ClearColour = Ui.Rgb(0x07080c);

    /// <summary>The world objects of the scene, for the interface and the manager.</summary>
    internal sealed class WorldRefs
    {
        public required GameObject Hero, Rig, MainCamera, UiCamera, DummyAgent, MiniMap, WaveMode, ObjectPool;
        public required Dictionary<string, GameObject> FloorNodes;
        public required MiniMapEnemyDots KeeperMarker, ExitPortalMarker;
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

        var miniMap = BuildMiniMap(hero.Transform, out var waveMode, out var keeperMarker, out var exitMarker);

        var managers = new GameObject("Managers");
        new GameObject("UISound", managers.Transform);
        SoundObjects.BuildObjectSounds(managers.Transform);

        // The run's pools: one holder for the whole run (a later entry into the scene finds the kept one).
        var pool = ObjectPoolTree.Build()?.GameObject ?? throw new InvalidOperationException("the game scene could not make its object pools");
        return new WorldRefs
        {
            Hero = hero, Rig = rig, MainCamera = main, UiCamera = uiCam, DummyAgent = dummy, MiniMap = miniMap,
            WaveMode = waveMode, ObjectPool = pool, FloorNodes = nodes, KeeperMarker = keeperMarker,
            ExitPortalMarker = exitMarker,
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
        rig.AddComponent<TopCamera>();
        return (rig, node);
    }

    private static GameObject BuildMiniMap(Transform hero, out GameObject waveMode, out MiniMapEnemyDots keeper, out MiniMapEnemyDots exit)
    {
        var miniMap = new GameObject("MiniMap");
        var camObject = new GameObject("MinimapCamera", miniMap.Transform);
        camObject.Transform.Position = hero.Position + new Vector3(0, 60, 0);
        camObject.Transform.LookAt(hero.Position, Vector3.UnitZ);
        var cam = camObject.AddComponent<Camera>();
        cam.Projection = CameraProjection.Orthographic;
        cam.OrthographicSize = 28f;
        cam.TargetTexture = MinimapTexture;
        cam.ClearColor = Ui.Rgb(0x05060a);
        camObject.AddComponent<FollowHero>().Offset = new Vector3(0, 60, 0);
        RenderWorld.Of(Runtime.Current).GetRenderTexture(MinimapTexture, 256, 256);
        // The wave floor's minimap content lives here; it is shown only on a wave floor.
        waveMode = new GameObject("WaveMode", miniMap.Transform);
        waveMode.SetActive(false);
        keeper = Marker(miniMap.Transform, "KeeperDot", Ui.Rgb(0xff3b30));
        exit = Marker(miniMap.Transform, "ExitPortalDot", Ui.Rgb(0x4cd9ff));
        return miniMap;
    }

    // A flat disc the minimap camera sees, following a transform once the floor points it at one.
    private static MiniMapEnemyDots Marker(Transform parent, string name, Vector4 colour)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalScale = new Vector3(2.4f, 0.05f, 2.4f);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(PrimitiveType.Cylinder);
        r.BaseColor = colour;
        var dots = go.AddComponent<MiniMapEnemyDots>();
        go.SetActive(false);
        return dots;
    }
}
