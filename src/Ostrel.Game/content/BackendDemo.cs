/*
 * Builds a fixed scene by hand to exercise the platform's rendering, particles and interface.
 * Register hands Build to the scene registry; Build sets up the light, cameras and shapes, then
 * calls BuildInterface for the overlay canvas and the label in the world. Shape and Element are
 * small factories that return the new part, so a caller can set what is special about it. The
 * minimap hangs together by the texture name "Minimap", which the camera, the render texture and
 * the map image have to spell alike.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Content;

/// <summary>
/// The backend's showcase, started with the desktop option --scene Demo: a lit floor, primitive meshes,
/// particles, a minimap camera, a world-space label and an interface with texts in several scripts, a
/// button and filled images.
/// </summary>
public static class BackendDemo
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "Demo";

    /// <summary>The demo's lines, titles and labels, so their characters get glyphs.</summary>
    public static IReadOnlyList<string> ShownTexts => DemoTexts;

    /// <summary>
    /// Order counts: the interface shows entries 0 to 5 as the panel's lines, so a new greeting
    /// belongs before "Start" and the loop's limit has to grow with it. "Start" and "Hero" are
    /// typed again at their labels; a label changed there has to be changed here too, to keep its
    /// glyphs.
    /// </summary>
    private static readonly string[] DemoTexts =
    [
        "Ostrel — Hello, adventurer!", "Привет, искатель приключений!", "안녕하세요, 모험가님!",
        "こんにちは、冒険者さん！", "你好，冒险者！", "สวัสดี นักผจญภัย", "Start", "Hero",
    ];

    /// <summary>Registers the scene.</summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        var rt = Runtime.Current;
        AmbientLight.Of(rt).Color = new Vector4(0.42f, 0.42f, 0.48f, 1f);
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 7, -11);
        cam.Transform.LookAt(new Vector3(0, 0.5f, 1));
        cam.AddComponent<Camera>().ClearColor = new Vector4(0.10f, 0.11f, 0.16f, 1f);

        // A plane is 10 by 10 at scale 1, so this one covers 16 by 14 units: x from -8 to 8, z
        // from -5 to 9.
        Shape("Floor", PrimitiveType.Plane, new Vector3(0, 0, 2), new Vector3(1.6f, 1, 1.4f), new Vector4(0.35f, 0.42f, 0.33f, 1));
        // The centre's height is half the scaled height, 0.75 for a 1.5 cube, which sets the shape
        // on the floor at y 0.
        Shape("Cube", PrimitiveType.Cube, new Vector3(-4, 0.75f, 0), new Vector3(1.5f), new Vector4(0.85f, 0.3f, 0.25f, 1));
        Shape("Sphere", PrimitiveType.Sphere, new Vector3(-1.5f, 0.75f, 1), new Vector3(1.5f), new Vector4(0.3f, 0.55f, 0.95f, 1)).RimColor = new Vector4(1, 0.35f, 0, 1);
        Shape("Hero", PrimitiveType.Capsule, new Vector3(1.2f, 1, 0), Vector3.One, new Vector4(0.95f, 0.8f, 0.3f, 1));
        Shape("Cylinder", PrimitiveType.Cylinder, new Vector3(3.6f, 0.75f, 1.5f), new Vector3(1, 0.75f, 1), new Vector4(0.55f, 0.35f, 0.8f, 1)).FlashAmount = 0.35f;
        Shape("Cone", PrimitiveType.Cone, new Vector3(5.5f, 0.6f, -1), new Vector3(1.2f), new Vector4(0.3f, 0.8f, 0.45f, 1));
        Shape("Glass", PrimitiveType.Cube, new Vector3(-1, 0.5f, -2.5f), new Vector3(1.2f, 1, 0.3f), new Vector4(0.6f, 0.9f, 1f, 1)).Alpha = 0.45f;
        // Posts run from x -7 to 7.3, and i % 4 repeats the heights 0.6, 0.9, 1.2 and 1.5.
        for (int i = 0; i < 12; i++)
            Shape("Post" + i, PrimitiveType.Cube, new Vector3(-7 + i * 1.3f, 0.3f, 6), new Vector3(0.5f, 0.6f + (i % 4) * 0.3f, 0.5f), new Vector4(0.6f, 0.6f, 0.62f, 1));

        var sparks = new GameObject("Sparks");
        sparks.Transform.Position = new Vector3(-4, 1.6f, 0);
        sparks.Transform.Forward = Vector3.UnitY;
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.Looping = true;
        ps.EmissionRate = 60;
        ps.StartColor = new Vector4(1f, 0.7f, 0.2f, 1);
        ps.StartSpeed = 3;
        ps.GravityModifier = 0.4f;
        ps.StartSize = 0.15f;

        var mini = new GameObject("Minimap Camera");
        mini.Transform.Position = new Vector3(0, 30, 2);
        // The view goes straight down, parallel to the Y axis, which therefore can't serve as the
        // up direction; Z does, so things further from the main camera lie nearer the top of the
        // map.
        mini.Transform.LookAt(new Vector3(0, 0, 2), Vector3.UnitZ);
        var miniCam = mini.AddComponent<Camera>();
        miniCam.Projection = CameraProjection.Orthographic;
        miniCam.OrthographicSize = 9;
        miniCam.TargetTexture = "Minimap";
        miniCam.ClearColor = new Vector4(0.05f, 0.05f, 0.08f, 1);
        RenderWorld.Of(rt).GetRenderTexture("Minimap", 256, 256);

        BuildInterface();
    }

    /// <summary>
    /// Adds a part with no parent and hands back its renderer, which lets single shapes get a rim,
    /// a flash or an alpha in the same statement.
    /// </summary>
    private static MeshRenderer Shape(string name, PrimitiveType type, Vector3 position, Vector3 scale, Vector4 color)
        => PrimitiveParts.Add(null, name, type, position, scale, color);

    private static void BuildInterface()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvasGo = new GameObject("Canvas(Overlay)");
        canvasGo.AddComponent<Canvas>();
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        // Positions and sizes on this canvas are in units of a 1280 by 720 screen, and the scaler
        // fits them to the real one.
        scaler.ReferenceResolution = new Vector2(1280, 720);
        var root = canvasGo.Transform;

        var panel = Element("Panel", root, new Vector2(0, 1), new Vector2(250, -175), new Vector2(480, 330));
        panel.GameObject.AddComponent<UIImage>().Color = new Vector4(0, 0, 0, 0.6f);
        // Lines are 40 high and 44 apart, which leaves a gap of 4; the last sits at -30 - 5 * 44 =
        // -250.
        for (int i = 0; i < 6; i++)
        {
            var line = Element("Line" + i, panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -30 - i * 44), new Vector2(460, 40));
            var text = line.GameObject.AddComponent<UIText>();
            text.Text = ShownTexts[i];
            text.FontSize = 26;
            text.Alignment = TextAnchor.MiddleLeft;
        }

        var button = Element("StartButton", root, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(220, 64));
        button.GameObject.AddComponent<UIImage>().Color = new Vector4(0.95f, 0.6f, 0.15f, 1);
        button.GameObject.AddComponent<Button>().OnClick.AddListener(() => Runtime.Current.Log.Info("start pressed"));
        var label = Element("Text", button.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 64)).GameObject.AddComponent<UIText>();
        label.Text = "Start";
        label.FontSize = 32;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = new Vector4(0.1f, 0.05f, 0, 1);

        var cooldown = Element("Cooldown", root, new Vector2(1, 0), new Vector2(-90, 90), new Vector2(110, 110)).GameObject.AddComponent<UIImage>();
        cooldown.Sprite = "Icon/Weapon/Sword_01";
        // A child as large as the icon, so its dark fill of 0.65 leaves 35% of the icon undimmed.
        var sweep = Element("Sweep", cooldown.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 110)).GameObject.AddComponent<UIImage>();
        sweep.Color = new Vector4(0, 0, 0, 0.6f);
        sweep.Type = ImageType.Filled;
        sweep.FillMethod = FillMethod.Radial360;
        sweep.FillOrigin = 2;
        sweep.FillAmount = 0.65f;

        var barBack = Element("HpBack", root, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(400, 22)).GameObject.AddComponent<UIImage>();
        barBack.Color = new Vector4(0.15f, 0.15f, 0.15f, 0.9f);
        var bar = Element("HpFill", barBack.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 22)).GameObject.AddComponent<UIImage>();
        bar.Color = new Vector4(0.85f, 0.15f, 0.2f, 1);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.7f;

        var map = Element("Minimap", root, new Vector2(1, 1), new Vector2(-120, -120), new Vector2(200, 200)).GameObject.AddComponent<RawImage>();
        map.Texture = "Minimap";

        var label3d = new GameObject("HeroLabel");
        label3d.Transform.Position = new Vector3(1.2f, 2.6f, 0);
        // At 0.01 the 200 by 60 canvas becomes 2 by 0.6 world units; at scale 1 the label would be
        // 200 units wide.
        label3d.Transform.LocalScale = new Vector3(0.01f);
        label3d.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        RectTransform.Of(label3d).SizeDelta = new Vector2(200, 60);
        var name = Element("Name", label3d.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(200, 36)).GameObject.AddComponent<UIText>();
        name.Text = "Hero";
        name.FontSize = 32;
        name.Alignment = TextAnchor.MiddleCenter;
        var hp = Element("Hp", label3d.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -18), new Vector2(160, 14)).GameObject.AddComponent<UIImage>();
        hp.Color = new Vector4(0.2f, 0.9f, 0.3f, 1);
        hp.Type = ImageType.Filled;
        hp.FillAmount = 0.8f;
    }

    /// <summary>
    /// With both anchors on one point the element keeps a fixed size, and position is an offset
    /// from that point of the parent: (0, 1) is the top left corner, (1, 0) the bottom right, so
    /// the cooldown's (-90, 90) leads inwards, left and up.
    /// </summary>
    private static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }
}
