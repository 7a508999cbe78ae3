using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Floor;

/// <summary>The floor flow on the real game scene, entered from the real character screen.</summary>
public class FloorFlowOnGameSceneTests
{
    private static Gamemanager Manager => Gamemanager.Instance!;
    private static _CharacterInfo Info => MyInfo.Instance.currentCharInfo!;

    private static HeadlessHost Enter(int nMode)
    {
        var host = ScreenHost.Create();
        string panel = nMode == 0 ? "ModeC_" : "ModeA_";
        ScreenHost.Press(host, panel + "Create");
        ScreenHost.Press(host, panel + "Confirm");
        ScreenHost.Press(host, panel + "Select");
        ScreenHost.Press(host, "StartGame");
        Assert.True(host.RunUntil(() => Gamemanager.Instance != null, 240), "the game scene did not start");
        return host;
    }

    // Runs the floor's build to the start of play, pressing the loading screen's continue when it is offered.
    private static void PlayFloor(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => Manager.bStartGame || Manager.LoadingContinueBtn!.ActiveInHierarchy, 2400), "the floor build did not end");
        if (!Manager.bStartGame) Assert.True(Manager.LoadingContinueBtn!.GetComponent<Button>()!.Press());
        Assert.True(host.RunUntil(() => Manager.bStartGame, 1200), "play of the floor did not begin");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_floor_is_cleared_at_its_keeper_and_left_for_the_next_one_then_the_character_screen(int nMode)
    {
        using var host = Enter(nMode);
        // The first-time tutorials that hold the floor's start are shown elsewhere.
        Info.bTutorial_Movement = Info.bTutorial_LevelSelect = Info.bTutorial_Cloud = true;
        PlayFloor(host);
        Assert.Equal(2, Info.nCurrentFloor);
        var keeper = (KeeperStandIn)Manager.heroAndDKSpawner!.DKEnemy!;
        Assert.True(host.RunUntil(() => keeper.GameObject.ActiveSelf, 600), "the keeper was never called");

        var hero = Gamemanager.Hero!.GameObject.Transform;
        hero.Position = keeper.Transform.Position + new Vector3(1f, 0f, 0f);
        Assert.True(host.RunUntil(() => Manager.bClearStage, 30), "the keeper did not fall");
        Assert.NotNull(GameObject.Find(GameScenePaths.ExitPortal));

        if (nMode == 0)
        {
            // Stepping into the portal offers the next-floor button.
            var portal = GameObject.Find(GameScenePaths.ExitPortal)!;
            hero.Position = portal.Transform.Position;
            Assert.True(host.RunUntil(() => Manager.NextLevelButton!.ActiveSelf, 30), "the next-floor button did not show in the portal");
            Assert.True(Manager.NextLevelButton!.GetComponent<Button>()!.Press());
        }
        else Manager.BuildNextLevel(); // the result window's own way on in auto mode
        Assert.True(host.RunUntil(() => !Manager.bStartGame, 300));
        PlayFloor(host);
        Assert.Equal(4, Info.nCurrentFloor);
        Assert.Equal(4, Info.nMaxFloor);
        Assert.Equal(4, (nMode == 0 ? MyInfo.Instance.LoadCharInfo_ControlMode() : MyInfo.Instance.LoadCharInfo_AutoMode())!.nMaxFloor);
        Assert.Null(GameObject.Find(GameScenePaths.ExitPortal));

        var first = Manager;
        first.GoCharacterSelect(true);
        Assert.True(host.RunUntil(() => SceneManager.ActiveScene.Name == CharacterSelect.SceneName, 300), "the character screen was not loaded");
        Assert.Null(Gamemanager.Instance);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
