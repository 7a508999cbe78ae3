using System.Collections;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Content;

/// <summary>
/// Builds the scene "Game": the world nodes a floor is built into, the hero, the camera rig, the minimap,
/// the sounds and pools, the interface (play screen, loading screen, floor title, banners, fades, notice
/// dialog, tutorials and options) and, last, the manager object with its placement and waypoint components,
/// every field the scene owns wired. It is built over four frames while the character screen stays on
/// screen; the manager's object is switched on only at the end, so its creation finds every object it
/// looks up by name. Each window has its own layout builder (GameScene*.cs).
/// </summary>
public static partial class GameScene
{
    /// <summary>The scene's name, the one the character screen loads.</summary>
    public const string SceneName = CharacterSelect.GameSceneName;

    /// <summary>The canvas of the notice dialog, over every other.</summary>
    public const string NoticeCanvasName = "Canvas(Notice)";

    /// <summary>The manager's object.</summary>
    public const string ManagerName = "Gamemanager";

    /// <summary>The floor's world nodes: props, terrain, minimap props and enemies (a wave scene brings its "WaveItems").</summary>
    public static readonly IReadOnlyList<string> FloorNodes = ["DungeonItems", "TerrainMesh", "MinimapItems", "Enemies"];

    /// <summary>The objects the scene must hold, by path from a root ("Canvas(Overlay)/HealthBar/Fortune/Gold").</summary>
    public static readonly IReadOnlyList<string> NamedNodes =
    [
        "DungeonItems", "TerrainMesh", "MinimapItems", "Enemies", "MiniMap", "MiniMap/WaveMode",
        "SoundManager/BGM", "Managers/UISound/Boss_Apear", "Canvas(Overlay)", "Canvas(Overlay)/HealthBar/Fortune/Gold",
        "Canvas(Overlay)/HealthBar/Fortune/Gem", "Canvas(Overlay)/HealthBar/Fortune/Ruby", "Canvas(HealthBar)",
        "Canvas(HealthBar)/CombatText", "Canvas(HealthBar)/AnimText", "Canvas(HealthBar)/ItemNameToolTip",
        "Canvas(HealthBar)/HealthBar", "3DUICamera", "DummyAgent", "Camera", "ObjectPool", "Hero", ManagerName,
        "Localizer", "EventSystem",
    ];

    /// <summary>The music tracks of the sound service's "BGM" node.</summary>
    public const int MusicTracks = 7;

    /// <summary>Registers the scene (the dungeon templates it lists come with the world templates).</summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneName, Build);

    /// <summary>The scene's builder: world, interface, screens, then the manager.</summary>
    public static IEnumerator Build(Scene scene)
    {
        // The sound service lives for the run; a run started on this scene makes it here.
        SoundObjects.BuildService();
        // Ready before play: made on their first use, sounds would cost a blow's or a death's frame their making.
        SoundObjects.PrepareEffects();
        var world = BuildWorld();
        scene.ReportBuildProgress(0.25f);
        yield return null;

        var ui = new Refs { World = world };
        BuildCanvases(ui);
        BuildPlayScreen(ui);
        BuildWaveProgress(ui.Overlay);
        BuildControls(ui);
        scene.ReportBuildProgress(0.5f);
        yield return null;

        BuildLoadingScreen(ui);
        BuildTitle(ui);
        BuildBanners(ui);
        BuildDeathWindow(ui);
        BuildQuitDialog(ui);
        BuildProgressWindows(ui);
        BuildFade(ui);
        // Over the play interface and the result window, each on its canvas: the windows that take the screen from
        // play (the options over the menu; the floor selection opens from the result window too), the tutorials'
        // steps (they point at the menu's tabs too), and the notice dialog on top.
        BuildWindowCanvas(ui);
        BuildMenuWindow(ui);
        BuildOptions(ui);
        BuildLevelSelector(ui);
        BuildChallengeWindow(ui);
        BuildTutorials(ui);
        ui.MessageBox = UIMessageBoxLayout.Build(Ui.Canvas(NoticeCanvasName, 8).Transform);
        scene.ReportBuildProgress(0.8f);
        yield return null;

        var labels = ui.Overlay.AddComponent<GameSceneLabels>();
        labels.Bind(ui.Overlay);
        labels.Bind(ui.Windows);
        labels.Bind(ui.Tutorial);
        // The inventory stands before the manager: the manager's start fills it from the character.
        var inventory = new GameObject("Inventory").AddComponent<Ostrel.Game.Items.Inventory>();
        GameSceneLootNotices.Build(ui.Overlay, inventory);
        BuildManager(ui);
        // Labels are in the character's language from the first frame; the manager's start sets them again.
        ui.Localizer.Localize_AllTexts();
        scene.ReportBuildProgress(1f);
    }
}
