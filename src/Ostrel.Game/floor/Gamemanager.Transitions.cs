using System.Collections;
using System.Numerics;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Floor;

// The moves between floors.
public sealed partial class Gamemanager
{
    /// <summary>The exit portal's object on a cleared floor.</summary>
    public const string ExitPortalName = GameScenePaths.ExitPortal;

    /// <summary>The camera rig's object.</summary>
    public const string CameraRigName = GameScenePaths.CameraRig;

    /// <summary>Game seconds the camera looks at the exit portal before the fade.</summary>
    public const float PortalPanSeconds = 1.25f;

    // Where the world-space canvas stands while the play interface is shown.
    private static readonly Vector3 WorldCanvasShown = new(0f, 0f, 100f);

    // The largest floor the counter can hold (it is twice the floor shown).
    private const int MaxShownFloor = int.MaxValue / 2;

    // The move to another floor under way, from its call until its build has started.
    private Routine? transition;

    /// <summary>Whether a move to another floor is under way (its look at the portal or its fade).</summary>
    public bool IsMovingToFloor => transition != null && !transition.IsDone;

    // A second tap on the next-floor button while the camera looks at the portal must not skip a floor.
    private bool RefuseWhileMoving(string what)
    {
        if (!IsMovingToFloor) return false;
        Log.Warn(what + ": a move to another floor is under way; ignored");
        return true;
    }

    // A rebuild (after a death, a time-out or a floor choice) takes over from a move under way.
    private void StartTransition(IEnumerator routine)
    {
        if (IsMovingToFloor) StopRoutine(transition);
        transition = StartRoutine(routine);
    }

    /// <summary>The next floor after a cleared one.</summary>
    public void BuildNextLevel()
    {
        Log.Info("BuildNextLevel");
        if (RefuseWhileMoving("BuildNextLevel")) return;
        // A challenge run ends with its cleared floor.
        bChalangeMode = false;
        var info = MyInfo.Instance.currentCharInfo;
        if (info != null)
        {
            // A counter at the top of its range stays there rather than wrapping to a negative floor.
            if (info.nCurrentFloor <= int.MaxValue - 2) info.nCurrentFloor += 2;
            if (info.nMaxFloor < info.nCurrentFloor) info.nMaxFloor = info.nCurrentFloor;
            MyInfo.Instance.Save_currentCharInfo();
        }
        curDungeonName = "";
        curDungeonSeed = 0;
        StartTransition(cBuildLevelWithExitPortal());
    }

    /// <summary>A challenge run on a shown floor; the best floor is not touched and nothing is saved.</summary>
    public void BuildChallenge(int nFloor)
    {
        Log.Info("BuildChallenge " + nFloor);
        if (RefuseWhileMoving("BuildChallenge")) return;
        var info = MyInfo.Instance.currentCharInfo;
        if (info != null) info.nCurrentFloor = 2 * Math.Clamp(nFloor, 1, MaxShownFloor);
        bChalangeMode = true;
        curDungeonName = "";
        curDungeonSeed = 0;
        StartTransition(cBuildLevelWithExitPortal());
    }

    /// <summary>Builds the floor now in the floor counter afresh.</summary>
    public void BuildCurrentLevel()
    {
        Log.Info("BuildCurrentLevel");
        if (bChalangeMode)
        {
            bChalangeMode = false;
            if (MyInfo.Instance.currentCharInfo is { } info) info.nCurrentFloor = info.nMaxFloor;
        }
        curDungeonName = "";
        curDungeonSeed = 0;
        StartTransition(cBuildCurrentLevel());
    }

    /// <summary>Retries the current floor with the same layout: the same template and the floor's own seed.</summary>
    public void reBuildCurrentLevel()
    {
        Log.Info("reBuildCurrentLevel");
        StartTransition(cBuildCurrentLevel());
    }

    /// <summary>Routine of the next floor and of the challenge jump: a look at the exit portal, the fade, the build.</summary>
    public IEnumerator cBuildLevelWithExitPortal()
    {
        Log.Info("cBuildLevelWithExitPortal");
        uiCam?.SetActive(false);
        var portal = GameObject.Find(ExitPortalName);
        var rig = GameObject.Find(CameraRigName)?.GetComponent<TopCamera>();
        if (portal != null && !bChalangeMode)
        {
            rig?.GoingTarget(portal.Transform.Position);
            yield return Wait.Seconds(PortalPanSeconds);
        }
        else rig?.NoneTarget();
        yield return FadeIn();
        RestorePlayInterface();
        Build();
        rig?.PlayerTarget();
    }

    /// <summary>Routine of the rebuild and the retry: the fade, colour back, the build and, after a death, the revival.</summary>
    public IEnumerator cBuildCurrentLevel()
    {
        Log.Info("cBuildCurrentLevel");
        yield return FadeIn();
        var grey = Camera.Main?.GameObject.GetComponent<GrayscaleEffect>();
        if (grey != null) grey.Enabled = false;
        RestorePlayInterface();
        curDungeonSeed = 0;
        Build();
        if (Hero is { bDie: true } hero) hero.RevivalImmediate();
    }

    /// <summary>Shows the play interface again: the interface camera, the overlay, the world canvas and its bars.</summary>
    public void RestorePlayInterface()
    {
        uiCam?.SetActive(true);
        Canvas_Overlay?.SetActive(true);
        if (Canvas_World == null) return;
        var rect = Canvas_World.GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition3D = WorldCanvasShown;
        else Canvas_World.Transform.LocalPosition = WorldCanvasShown;
        Canvas_World.Transform.Find(GameScenePaths.WorldHealthBar)?.GameObject.SetActive(true);
    }
}
