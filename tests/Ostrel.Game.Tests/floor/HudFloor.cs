/*
 * Builds a reduced game scene in which tests drive the floor's steps by hand and read the results
 * from the interface pieces. Create makes the host and character first, then the recording
 * services, sounds, hero and required nodes, and last the manager with its parts, before one frame
 * lets it start. The returned object gives direct access to those parts. When advances the host
 * until a condition holds, while Music and TracksOn look at the background music from two sides.
 * The caller owns the host and has to dispose it.
 */
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Game.Tests.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Floor;

/// <summary>
/// A game scene cut down to the interface the floor start, the countdown and the kill bar drive: a manager
/// with its countdown, bar, title, fade, loading screen, mode buttons, keeper banner and minimap marker, a
/// hero tagged "Player", the run's sound service and the floor's later subsystems as a list of calls.
/// </summary>
internal sealed class HudFloor
{
    /// <summary>
    /// Create hands the manager a clone, so a change to the manager's numbers cannot alter this
    /// shared array for later tests.
    /// </summary>
    public static readonly int[] Tracks = [7, 2, 5, 1, 6, 7, 7, 4, 3];

    public required HeadlessHost Host;
    public required Gamemanager Manager;
    public required DungeonTimer Timer;
    public required StepBar Bar;
    public required Title Title;
    public required HudServices Services;
    public required HudHero Hero;
    public required UIImage Fade;
    public required GameObject LoadingRoot, ContinueButton, RootModeButton, ChallengeButton;
    public required Button LevelSelector;
    public required UITween KeeperBanner;
    public required MiniMapEnemyDots KeeperMarker;

    /// <summary>A host with a character of <paramref name="nMode"/> and the cut-down scene.</summary>
    public static HudFloor Create(int nMode = 0, bool tutorialsDone = true)
    {
        // The host comes first because the objects below are created in its runtime, and the
        // character must exist before its tutorial flags can be set.
        var host = ShellHost.Create(nMode: nMode);
        if (tutorialsDone)
        {
            var info = ShellHost.Current;
            // Marking these tutorials as done keeps them from being pending at floor start. Pass
            // false for tutorialsDone to test them, together with AddTutorials.
            info.bTutorial_Movement = info.bTutorial_LevelSelect = info.bTutorial_Cloud = true;
        }
        var services = new HudServices();
        // The hooks are a shared instance, so each Create replaces the services left by an earlier
        // test. Doing it before the manager exists lets calls made during its creation be recorded
        // too.
        FloorHooks.Instance.Services = services;
        SoundObjects.BuildService();
        SoundObjects.BuildObjectSounds(new GameObject("Managers").Transform);

        var hero = new GameObject("Hero") { Tag = GameTags.Player }.AddComponent<HudHero>();
        // The manager looks up its required objects when it is created and logs an error for a
        // missing one, so they must stand before it is added.
        GameSceneNodes.AddRequired();
        var root = new GameObject("Gamemanager");
        // The root is active, so creation runs inside this call with the fields below still unset.
        // The start of play waits for the first frame, which leaves time to switch it off and wire
        // the rest.
        var m = root.AddComponent<Gamemanager>();
        // The tests drive the floor's steps themselves.
        m.bPlayOnStart = false;
        m.nBGMNumber = (int[])Tracks.Clone();
        m.DungeonName = [TextKeys.Notice];
        m.dungeonTimer = MakeTimer(root.Transform);
        m.stepBar = MakeBar(root.Transform);
        m.title = MakeTitle(root.Transform);
        // The fade starts transparent and switched off, so a test can tell when the floor start
        // brings it up.
        m.FadeImage = Node("FadeImage", root.Transform).AddComponent<UIImage>();
        m.FadeImage.Color = new Vector4(0, 0, 0, 0);
        m.FadeImage.GameObject.SetActive(false);
        m.LoadingRoot = Node("LoadingRoot", root.Transform);
        m.LoadingContinueBtn = Node("LoadingContinueBtn", m.LoadingRoot.Transform);
        m.RootModeButton = Node("RootModeButton", root.Transform);
        m.ChalangeModeButton = Node("ChalangeModeButton", root.Transform);
        m.ButtonLevelSelector = Node("ButtonLevelSelector", root.Transform).AddComponent<Button>();
        m.DKAppearText = Node("DKAppearText", root.Transform).AddComponent<UITween>();
        m.minimapEnemy = Node("minimapEnemy", root.Transform).AddComponent<MiniMapEnemyDots>();
        // The marker starts hidden, so finding it switched on later means the code under test
        // showed it.
        m.minimapEnemy.GameObject.SetActive(false);
        // This frame runs the start code with every part wired. Running it earlier would start the
        // manager without its interface.
        host.RunFrames(1);
        return new HudFloor
        {
            Host = host, Manager = m, Timer = m.dungeonTimer, Bar = m.stepBar, Title = m.title, Services = services,
            Hero = hero, Fade = m.FadeImage, LoadingRoot = m.LoadingRoot, ContinueButton = m.LoadingContinueBtn,
            RootModeButton = m.RootModeButton, ChallengeButton = m.ChalangeModeButton, LevelSelector = m.ButtonLevelSelector,
            KeeperBanner = m.DKAppearText, KeeperMarker = m.minimapEnemy,
        };
    }

    private static GameObject Node(string name, Transform parent) => new(name, parent);

    /// <summary>
    /// The parts hang below the timer's own object, so switching that object off hides them all
    /// together.
    /// </summary>
    private static DungeonTimer MakeTimer(Transform parent)
    {
        var go = Node("DungeonTimer", parent);
        var t = go.AddComponent<DungeonTimer>();
        t.BackImage = Node("BackImage", go.Transform).AddComponent<UIImage>();
        t.TimerImage = Node("TimerImage", go.Transform).AddComponent<UIImage>();
        t.TimeMinText = Node("TimeMinText", go.Transform).AddComponent<UIText>();
        t.TimeSecText = Node("TimeSecText", go.Transform).AddComponent<UIText>();
        t.TimeColonText = Node("TimeColonText", go.Transform).AddComponent<UIText>();
        t.TimeColonText.Text = ":";
        t.StepBar01 = Node("StepBar01", go.Transform).AddComponent<UIImage>();
        t.StepBar02 = Node("StepBar02", go.Transform).AddComponent<UIImage>();
        t.StepBar03 = Node("StepBar03", go.Transform).AddComponent<UIImage>();
        return t;
    }

    private static StepBar MakeBar(Transform parent)
    {
        var go = Node("StepBar", parent);
        var bar = go.AddComponent<StepBar>();
        bar.fill = Node("Fill", go.Transform).AddComponent<UIImage>();
        // The Filled type lets the image be drawn in part, which a progress bar needs.
        bar.fill.Type = ImageType.Filled;
        bar.bubble = RectTransform.Of(Node("Bubble", go.Transform));
        return bar;
    }

    private static Title MakeTitle(Transform parent)
    {
        var go = Node("Title", parent);
        var title = go.AddComponent<Title>();
        title.StartTween = Node("StartTween", go.Transform).AddComponent<UITween>();
        title.EndTween = Node("EndTween", go.Transform).AddComponent<UITween>();
        title.ChallangeTween = Node("ChallangeTween", go.Transform).AddComponent<UITween>();
        // Both texts are children of the start tween, so they are shown, hidden and moved with it.
        title.textDungeonName = Node("textDungeonName", title.StartTween.Transform).AddComponent<UIText>();
        title.textFloor = Node("textFloor", title.StartTween.Transform).AddComponent<UIText>();
        return title;
    }

    /// <summary>The first-time tutorials with the objects their floor-title steps show.</summary>
    public static Tutorials AddTutorials()
    {
        var root = new GameObject("Tutorials");
        // The step objects start hidden and are made before the Tutorials component, so they
        // already exist when it is created.
        foreach (string name in new[] { "mask", "Mask_Movement", "Mess_Movement", "JoystickBase", "JoystickStick", "Mask_LvSelect", "Mess_LvSelect", "Mess_CloudSave" })
            new GameObject(name, root.Transform).SetActive(false);
        return root.AddComponent<Tutorials>();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; the real time since start-up then.</summary>
    public float When(Func<bool> condition, float maxSeconds = 30f)
    {
        // The time limit becomes a number of frames, rounded down: with a step of 1/64 s, 30
        // seconds gives 1920 frames. Running out of frames fails the test.
        Assert.True(Host.RunUntil(condition, (int)(maxSeconds / Host.FrameStep)), "condition not met in " + maxSeconds + " s");
        // Real time runs on while game time is stopped, so the difference between two results
        // measures a span even across a pause.
        return Time.RealTimeSinceStartup;
    }

    /// <summary>The music tracks playing now.</summary>
    public static List<string> Music()
    {
        // This reads the voices in the audio system, not the scene's objects, so a track that is
        // switched on but silent is left out. The prefix filters out other sounds.
        var names = new List<string>();
        foreach (var v in AudioSystem.Of(Runtime.Current).Voices)
            if (v.Name.StartsWith("BGM_", StringComparison.Ordinal)) names.Add(v.Name);
        return names;
    }

    /// <summary>The music tracks switched on under "SoundManager/BGM".</summary>
    public static List<string> TracksOn()
    {
        // ActiveSelf is each track's own switch, whatever the state of its parents. The names come
        // in child order.
        var names = new List<string>();
        var node = GameObject.Find(Gamemanager.MusicNodePath)!.Transform;
        for (int i = 0; i < node.ChildCount; i++)
            if (node.GetChild(i).GameObject.ActiveSelf) names.Add(node.GetChild(i).GameObject.Name);
        return names;
    }
}
