using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Minimap;

/// <summary>
/// The minimap's objects in the game scene, made by <see cref="Build"/>: the root "MiniMap" with the
/// generator, the fog quad "FOWQuad" and its camera "FOWCamera", the tracker over the hero carrying the
/// minimap camera, the hero's marker (the tile-revealing trigger and its arrow) and the reveal mask the fog
/// camera sees, the keeper's and the wave exit's dots, and "WaveMode" with its "Enemies" and "EnemyPortals".
/// The minimap camera draws into <see cref="Texture"/>, which <see cref="MiniMapPanel"/> shows on the screen.
/// </summary>
public sealed class MiniMapRig
{
    /// <summary>The render texture of the minimap's picture.</summary>
    public const string Texture = "Minimap";

    /// <summary>The render texture the fog camera keeps the revealed places in.</summary>
    public const string FogTexture = "MinimapFog";

    /// <summary>The picture's size in pixels (square).</summary>
    public const int TextureSize = 256;

    /// <summary>The fog texture's size in pixels (square, over the whole floor).</summary>
    public const int FogTextureSize = 256;

    /// <summary>How far around the hero the map is revealed, in world units.</summary>
    public const float RevealRadius = 12f;

    /// <summary>Half the height of the minimap's view, in world units.</summary>
    public const float ViewHalfSize = 26f;

    /// <summary>How far above their followed objects the markers are drawn: over the fog, which lies 8 units over the tiles.</summary>
    public const float MarkerLift = 40f;

    /// <summary>The minimap camera's height over the tracker.</summary>
    public const float CameraHeight = 100f;

    public required GameObject Root { get; init; }
    public required MiniMapGenerator Generator { get; init; }
    public required GameObject FOWQuad { get; init; }
    public required Camera FOWCamera { get; init; }
    public required MiniMapCameraTracker Tracker { get; init; }
    public required Camera Camera { get; init; }
    public required MiniMapPlayer PlayerMarker { get; init; }
    /// <summary>The reveal mask the fog camera sees; the floor shows it once the hero stands on a new floor.</summary>
    public required GameObject PlayerMask { get; init; }
    public required MiniMapEnemyDots KeeperDot { get; init; }
    public required MiniMapEnemyDots ExitPortalDot { get; init; }
    public required GameObject WaveMode { get; init; }

    /// <summary>Makes the minimap's objects and render textures in the current run, with the minimap theme.</summary>
    public static MiniMapRig Build()
    {
        var rt = Runtime.Current;
        int mapLayer = GameLayers.Index(GameLayers.MiniMap);
        int maskLayer = GameLayers.Index(GameLayers.MiniMapMask);
        RenderWorld.Of(rt).GetRenderTexture(Texture, TextureSize, TextureSize);
        RenderWorld.Of(rt).GetRenderTexture(FogTexture, FogTextureSize, FogTextureSize);

        var root = new GameObject("MiniMap");
        root.Transform.Position = new Vector3(0f, MiniMapGenerator.MapHeight, 0f);
        var generator = root.AddComponent<MiniMapGenerator>();
        generator.miniMapThemes.Add(MiniMapTheme.Create());

        // The fog lies flat, its front up toward the minimap camera; its camera, a child, looks straight down
        // with north up, so the quad's unit square and the camera's picture cover the same ground.
        var quad = new GameObject("FOWQuad", root.Transform) { Layer = mapLayer };
        quad.Transform.Position = new Vector3(0f, 3f, 0f);
        quad.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var fog = quad.AddComponent<MeshRenderer>();
        fog.Mesh = Mesh.Primitive(PrimitiveType.Quad);
        fog.BaseColor = MiniMapLook.Fog;
        fog.MaskTexture = FogTexture;
        fog.MaterialKey = null;
        var fowCamObject = new GameObject("FOWCamera", quad.Transform) { Layer = mapLayer };
        var fowCam = fowCamObject.AddComponent<Camera>();
        fowCam.Projection = CameraProjection.Orthographic;
        fowCam.OrthographicSize = 0.5f;
        fowCam.NearClip = 0.01f;
        fowCam.FarClip = 2000f;
        fowCam.TargetTexture = FogTexture;
        fowCam.ClearColor = Colors.Black;
        fowCam.CullingMask = 1 << maskLayer;
        fowCam.Depth = -20f;

        var trackerObject = new GameObject("Tracker", root.Transform);
        var tracker = trackerObject.AddComponent<MiniMapCameraTracker>();
        var camObject = new GameObject("MinimapCamera", trackerObject.Transform);
        camObject.Transform.LocalPosition = new Vector3(0f, CameraHeight, 0f);
        camObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var cam = camObject.AddComponent<Camera>();
        cam.Projection = CameraProjection.Orthographic;
        cam.OrthographicSize = ViewHalfSize;
        cam.NearClip = 1f;
        cam.FarClip = CameraHeight * 3f;
        cam.TargetTexture = Texture;
        cam.ClearColor = MiniMapLook.Fog;
        cam.CullingMask = 1 << mapLayer;
        cam.Depth = -10f;

        var markerObject = new GameObject("PlayerMarker", trackerObject.Transform) { Layer = mapLayer };
        var reach = markerObject.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = RevealRadius;
        var player = markerObject.AddComponent<MiniMapPlayer>();
        var arrow = View("Arrow", markerObject.Transform, MiniMapLook.Arrow, MiniMapLook.Hero, new Vector3(6f, 1f, 6f), mapLayer);
        arrow.AddComponent<MiniMapHeading>();

        var mask = new GameObject("minimapPlayerMask", trackerObject.Transform) { Layer = maskLayer };
        mask.Transform.LocalScale = new Vector3(RevealRadius * 2f, 0.05f, RevealRadius * 2f);
        var maskView = mask.AddComponent<MeshRenderer>();
        maskView.Mesh = Mesh.Primitive(PrimitiveType.Cylinder);
        maskView.BaseColor = Colors.White;
        mask.SetActive(false);
        fowCamObject.AddComponent<MiniMapFogDraw>().Mask = mask;

        var keeper = Dot(root.Transform, "KeeperDot", MiniMapLook.Keeper, 5f, mapLayer);
        var exit = Dot(root.Transform, "ExitPortalDot", MiniMapLook.ExitPortal, 6f, mapLayer);
        var wave = new GameObject("WaveMode", root.Transform);
        MarkPool(wave.Transform, "Enemies", WaveEnemyMarks, p => Dot(p, "WaveEnemyDot", MiniMapLook.WaveEnemy, 3.5f, mapLayer).GameObject);
        MarkPool(wave.Transform, "EnemyPortals", WavePortalMarks, p => Dot(p, "WavePortalDot", MiniMapLook.Keeper, 4.5f, mapLayer).GameObject);
        wave.SetActive(false);

        return new MiniMapRig
        {
            Root = root, Generator = generator, FOWQuad = quad, FOWCamera = fowCam, Tracker = tracker, Camera = cam,
            PlayerMarker = player, PlayerMask = mask, KeeperDot = keeper, ExitPortalDot = exit, WaveMode = wave,
        };
    }

    /// <summary>Marks made at first for the wave floor's enemies; the pool grows past them in a crowded wave.</summary>
    public const int WaveEnemyMarks = 64;

    /// <summary>Marks made for the wave floor's portals.</summary>
    public const int WavePortalMarks = 8;

    // A pool of marks on an object of its own name, found by path like the plain node it stands for.
    private static void MarkPool(Transform parent, string name, int size, Func<Transform, GameObject> make)
    {
        var pool = new Ostrel.Platform.Pooling.Pool(name, make, size, canGrow: true, parent: parent);
        pool.Root.AddComponent<MiniMapMarkPool>().Pool = pool;
    }

    /// <summary>A dot for a wave enemy under "WaveMode/Enemies" (the wave floor points it at its enemy and switches it on).</summary>
    public MiniMapEnemyDots AddWaveEnemyDot(string name)
    {
        var parent = WaveMode.Transform.Find("Enemies")!;
        return Dot(parent, name, MiniMapLook.WaveEnemy, 3.5f, GameLayers.Index(GameLayers.MiniMap));
    }

    // A switched-off marker that follows what the floor points it at; its disc floats over the fog.
    private static MiniMapEnemyDots Dot(Transform parent, string name, Vector4 colour, float size, int layer)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        View("View", go.Transform, Mesh.Primitive(PrimitiveType.Cylinder), colour, new Vector3(size, 0.05f, size), layer);
        var dots = go.AddComponent<MiniMapEnemyDots>();
        go.SetActive(false);
        return dots;
    }

    private static GameObject View(string name, Transform parent, Mesh mesh, Vector4 colour, Vector3 scale, int layer)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = new Vector3(0f, MarkerLift, 0f);
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.BaseColor = colour;
        return go;
    }
}
