using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Curves;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    /// <summary>The names of the three wave scenes.</summary>
    public static readonly IReadOnlyList<string> WaveScenes = ["WaveScene_01", "WaveScene_02", "WaveScene_03"];

    /// <summary>The keeper templates under "Enemy/" the floor's placement picks among.</summary>
    public static readonly IReadOnlyList<string> Keepers = ["Demon_Cyclops", "Demon_Evil", "Demon_FrozenMage", "Demon_GatlingGiant", "Demon_Juggernaut", "Demon_Necromancer", "Demon_Wolf"];

    /// <summary>
    /// The enemies' attack factor over the floor counter × 0.005 (floor 100 at 1): a twentieth of the base
    /// attack on the first floors, where a new hero of 100 health and no armour takes a blow of about 6, growing
    /// to the full attack at floor 100, where the linear growth alone takes over. Flat at 1, a first-floor blow
    /// of about 130 ended a new hero at the first hit.
    /// </summary>
    public static FloatCurve MonsterAttackCurve() => new(new Keyframe(0f, 0.05f), new Keyframe(0.1f, 0.15f), new Keyframe(0.3f, 0.4f), new Keyframe(0.6f, 0.7f), new Keyframe(1f, 1f));

    /// <summary>The rarity weight over the floor counter × 0.1: 1 at the top, 2.5 from floor 100 on.</summary>
    public static FloatCurve ItemRarityCurve() => new(new Keyframe(0f, 1f), new Keyframe(20f, 2.5f));

    /// <summary>The hero's attack speed fraction over the level × 0.01: up to 30 % faster at level 100.</summary>
    public static FloatCurve AttackSpeedCurve() => new(new Keyframe(0f, 0f), new Keyframe(1f, 0.3f));

    // The manager is made switched off with its waypoint builder and placement, every scene field is set, and
    // it is switched on last: its creation looks up the scene's objects by name.
    private static void BuildManager(Refs ui)
    {
        var w = ui.World;
        var go = new GameObject(ManagerName);
        go.SetActive(false);
        go.AddComponent<WaypointGenerator>().waypointParent = new GameObject("Waypoints");
        var placement = go.AddComponent<HeroAndDKSpawn>();
        placement.DKNameList.AddRange(Keepers);
        var gm = go.AddComponent<Gamemanager>();

        gm.HydraCount = ui.HydraCount;
        gm.TurretCount = ui.TurretCount;
        gm.Tween_AutoMenu = ui.AutoMenu;
        gm.Button_AutoMenu = ui.ButtonAutoMenu;
        gm.Button_Upgrade = ui.ButtonUpgrade;
        gm.enemyHealthBarParent = ui.EnemyBars.Transform;
        gm._eventSystem = ui.EventSystem;
        gm.DungeonResource = [.. DungeonTemplates.DungeonResource];
        gm.DungeonName = [.. DungeonTemplates.DungeonName];
        gm.WaveSceneNames = [.. WaveScenes];
        gm.Canvas_Overlay = ui.Overlay;
        gm.Canvas_World = ui.WorldTexts;
        gm.NextLevelButton = ui.NextLevelButton;
        gm.LoadingRoot = ui.LoadingRoot;
        gm.loadingAmountImage = ui.LoadingBar;
        gm.loadingTitle = ui.LoadingTitle;
        gm.loadingText = ui.LoadingText;
        gm.LoadingContinueBtn = ui.LoadingContinue;
        gm.FadeImage = ui.Fade;
        gm.title = ui.Title;
        gm.stepBar = ui.StepBar;
        gm.DKAppearText = ui.DKAppearText;
        gm.WaveText = ui.WaveText;
        gm.minimapEnemy = w.KeeperMarker;
        gm.WaveExitPortalMinimap = w.ExitPortalMarker;
        gm.minimapPlayerMask = w.MiniMapPlayerMask;
        gm.minimapUI = ui.MinimapUI;
        gm.minimapFloorInfo = ui.MinimapFloorInfo;
        gm.ClearNumBonusText = ui.ClearNumBonusText;
        gm.MessageBox = ui.MessageBox;
        gm.dungeonTimer = ui.Timer;
        gm.ChangeMonAttByLevelCurve = MonsterAttackCurve();
        gm.ItemRarityByFloor_Curve = ItemRarityCurve();
        gm.AttackSpeedByLevel_Curve = AttackSpeedCurve();
        gm.HideObjects = [.. ui.HideObjects];
        gm.UI_randBox = ui.RandBox;
        gm.UI_rubyBox = ui.RubyBox;
        gm.RootModeButton = ui.RootModeButton;
        gm.ChalangeModeButton = ui.ChallengeButton;
        gm.PowerSavingButton = ui.PowerSaving;
        gm.FastTimeButton = ui.FastTime;
        gm.ButtonLevelSelector = ui.LevelSelector;
        gm.joystick = ui.Joystick;
        // The hero's component comes once the interface it binds exists, before the manager that drives it.
        foreach (var call in ui.ManagerCalls) call(gm);
        var hero = w.Hero.AddComponent<Heroes.Hero_Main>();
        hero.CanvasOverlay = ui.Overlay;
        hero.QuitGame = ui.QuitDialog;
        // The hero's clip events (its swings, steps and casts) find their handlers now, not at its first blow.
        w.Hero.GetComponent<Platform.Animation.Animator>()?.PrepareEvents();
        go.SetActive(true);
    }
}
