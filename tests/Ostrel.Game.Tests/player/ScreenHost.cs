using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Player;

/// <summary>Opens the character screen in a headless host and presses its buttons by name.</summary>
internal static class ScreenHost
{
    public static HeadlessHost Create(string? copyFrom = null, Action<HeadlessHost>? before = null)
    {
        var host = PlayerHost.Create();
        if (copyFrom != null)
            foreach (var file in Directory.GetFiles(copyFrom)) System.IO.File.Copy(file, Path.Combine(host.DataFolder, Path.GetFileName(file)));
        before?.Invoke(host);
        // The game's scenes as the desktop registers them: starting play loads the real game scene.
        GameEntry.Register(host.Runtime);
        var load = SceneManager.LoadScene(CharacterSelect.SceneName);
        Assert.True(host.RunUntil(() => load.IsDone, maxFrames: 10)); // built over a few frames
        host.RunFrames(1); // the screen opens on its first frame
        Assert.True(Screen.IsOpened);
        return host;
    }

    public static CharacterSelect Screen => GameObject.FindObjectOfType<CharacterSelect>()!;

    /// <summary>Presses the active button of that name; fails when there is none.</summary>
    public static void Press(HeadlessHost host, string name)
    {
        var go = GameObject.Find(name);
        Assert.True(go != null, "no active object " + name);
        Assert.True(go!.GetComponent<Button>()!.Press(), name + " did not take the press");
        host.RunFrames(1);
    }

    /// <summary>Creates a new character of the mode (0 control, 1 auto) on the screen and selects it.</summary>
    public static void NewCharacter(HeadlessHost host, int nMode)
    {
        string panel = nMode == 0 ? "ModeC_" : "ModeA_";
        Press(host, panel + "Create");
        Press(host, panel + "Confirm");
        Press(host, panel + "Select");
    }

    /// <summary>Presses Start Game and runs until the game scene's manager exists.</summary>
    public static void StartGame(HeadlessHost host)
    {
        Press(host, "StartGame");
        Assert.True(host.RunUntil(() => Gamemanager.Instance != null, 240), "the game scene did not start");
    }

    /// <summary>Runs the floor's build to the start of play, pressing the loading screen's continue when it is offered.</summary>
    public static void PlayFloor(HeadlessHost host)
    {
        var gm = Gamemanager.Instance!;
        Assert.True(host.RunUntil(() => gm.bStartGame || gm.LoadingContinueBtn!.ActiveInHierarchy, 2400), "the floor build did not end");
        if (!gm.bStartGame) Assert.True(gm.LoadingContinueBtn!.GetComponent<Button>()!.Press());
        Assert.True(host.RunUntil(() => gm.bStartGame, 1200), "play of the floor did not begin");
    }

    /// <summary>
    /// A new character of the mode made on the screen, the game started and its first floor played into, with
    /// the first-time tutorials that hold a floor's start (movement, floor selection, cloud) already seen.
    /// </summary>
    public static HeadlessHost EnterPlay(int nMode)
    {
        var host = Create();
        NewCharacter(host, nMode);
        StartGame(host);
        var info = MyInfo.Instance.currentCharInfo!;
        info.bTutorial_Movement = info.bTutorial_LevelSelect = info.bTutorial_Cloud = true;
        PlayFloor(host);
        return host;
    }

    /// <summary>Whether the object is active and no open/close tween above it is fully closed.</summary>
    public static bool IsShown(string name)
    {
        var go = GameObject.Find(name);
        if (go == null) return false;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var tween = t.GameObject.GetComponent<Ostrel.Platform.UI.UITween>();
            if (tween != null && !tween.IsOpen && tween.Progress == 0f) return false;
        }
        return true;
    }

    public static string File(HeadlessHost host, string name) => Path.Combine(host.DataFolder, name);
}
