using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Bosses;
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
        ScreenHost.NewCharacter(host, nMode);
        ScreenHost.StartGame(host);
        return host;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_floor_is_cleared_at_its_keeper_and_left_for_the_next_one_then_the_character_screen(int nMode)
    {
        using var host = Enter(nMode);
        // The first-time tutorials that hold the floor's start, and the loot's that the keeper's drops would
        // call up, are shown elsewhere.
        Info.bTutorial_Movement = Info.bTutorial_LevelSelect = Info.bTutorial_Cloud = true;
        Info.bTutorial_Loot = Info.bTutorial_Attack = Info.bTutorial_WeaponSlot = Info.bTutorial_OpenInven = Info.bTutorial_Menu = true;
        ScreenHost.PlayFloor(host);
        Enemies.FloorMonsters.Clear();
        Assert.Equal(2, Info.nCurrentFloor);
        var keeper = KeeperBlows.Of(Manager);
        Assert.True(host.RunUntil(() => KeeperBlows.Started(keeper), 600), "the keeper was never called");

        var hero = Gamemanager.Hero!.GameObject.Transform;
        hero.Position = keeper.Transform.Position + new Vector3(3f, 0f, 0f);
        KeeperBlows.Fell(keeper);
        Assert.True(host.RunUntil(() => Manager.bClearStage, 30), "the keeper did not fall");
        Assert.True(host.RunUntil(() => GameObject.Find(GameScenePaths.ExitPortal) != null, 120), "no exit portal where the keeper fell");

        if (nMode == 0)
        {
            // Stepping into the portal offers the next-floor button.
            var portal = GameObject.Find(GameScenePaths.ExitPortal)!;
            hero.Position = portal.Transform.Position;
            Assert.True(host.RunUntil(() => Manager.NextLevelButton!.ActiveSelf, 30), "the next-floor button did not show in the portal");
            Assert.True(Manager.NextLevelButton!.GetComponent<Button>()!.Press());
            // The button opens the result window; its next-floor button goes on once the figures are shown.
            var result = Manager.FloorlevelResultWindow!;
            Assert.True(result.IsOpen);
            Assert.True(host.RunUntil(() => result.NextLevelButton!.Interactable, 300), "the result window never offered the next floor");
            Assert.True(result.NextLevelButton!.Press());
        }
        else Manager.BuildNextLevel(); // the result window's own way on in auto mode
        Assert.True(host.RunUntil(() => !Manager.bStartGame, 300));
        ScreenHost.PlayFloor(host);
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
    [Fact]
    public void Auto_mode_keeps_playing_its_first_floor_for_a_minute_then_clears_it_at_the_keeper_for_the_second()
    {
        using var host = Enter(1);
        // The loot tutorial that the keeper's drops would call up stops game time until someone presses it.
        Info.bTutorial_Movement = Info.bTutorial_LevelSelect = Info.bTutorial_Cloud = true;
        Info.bTutorial_Loot = Info.bTutorial_Attack = Info.bTutorial_WeaponSlot = Info.bTutorial_OpenInven = Info.bTutorial_Menu = true;
        ScreenHost.PlayFloor(host);
        // The loop's own way about the floor and out of it; its fights are tested on their own.
        Enemies.FloorMonsters.Clear();
        var manager = Manager;
        var hero = Gamemanager.Hero!;
        Assert.Equal(2, Info.nCurrentFloor);

        // A minute of game time with no one at the controls: play goes on in the same scene, the hero never
        // dies, and the auto loop finds its own way (it may leave the floor for the next one meanwhile).
        float until = host.Runtime.GameTime + 60f;
        int frames = 0;
        while (host.Runtime.GameTime < until && frames++ < 6000)
        {
            host.RunFrames(1);
            Assert.True(SceneManager.ActiveScene.Name == CharacterSelect.GameSceneName, $"the game scene was left after {host.Runtime.GameTime:F1} s");
            Assert.Same(manager, Gamemanager.Instance);
            Assert.False(hero.bDie, $"the hero died after {host.Runtime.GameTime:F1} s");
        }
        Assert.True(host.Runtime.GameTime >= until);
        Assert.True(Info.stat.fMaxHP > 0f && Info.stat.fCurHP > 0f, "the hero's health was never computed");

        // The auto loop walks to the keeper, fells it and leaves by the exit portal for the second floor.
        Assert.True(host.RunUntil(() => Info.nCurrentFloor == 4 && manager.bStartGame, 12000), "auto mode did not reach the second floor");
        Assert.Equal(CharacterSelect.GameSceneName, SceneManager.ActiveScene.Name);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warn);
    }
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Play_starts_with_health_and_mana_computed_from_the_level_and_the_worn_items_and_filled(int nMode)
    {
        using var host = ScreenHost.Create();
        ScreenHost.NewCharacter(host, nMode);
        // A record whose stats were never computed, of a hero who has since gained levels.
        var info = Info;
        info.nLevel = 5;
        info.stat.fMaxHP = info.stat.fCurHP = info.stat.fDestHP = 0f;
        info.stat.fMaxMP = info.stat.fCurMP = 0f;
        info.stat.nAttackPower = 0;
        info.bTutorial_Movement = info.bTutorial_LevelSelect = info.bTutorial_Cloud = true;
        var worn = info.MyItemList.Where(i => i.bEquip).ToList();
        Assert.NotEmpty(worn);
        worn[0].nAttackPower = 7; // a worn item's attack counts only once the item is worn in the scene
        ScreenHost.StartGame(host);
        ScreenHost.PlayFloor(host);
        host.RunFrames(2);

        var stat = Info.stat;
        Assert.Equal(worn, Info.MyEquipedList);
        Assert.True(stat.nAttackPower >= 7, "the worn item's attack was not counted");
        Assert.True(stat.fMaxHP >= 100f + 4 * 5f, $"maximum health {stat.fMaxHP} leaves out the level");
        Assert.True(stat.fMaxMP >= 130f, $"maximum mana {stat.fMaxMP}");
        Assert.Equal(stat.fMaxHP, stat.fCurHP);
        Assert.Equal(stat.fMaxHP, stat.fDestHP);
        Assert.Equal(stat.fMaxMP, stat.fCurMP);
        var hp = GameObject.Find("HPText")!.Transform;
        Assert.Equal(((int)stat.fMaxHP).ToString(), hp.Find("Value")!.GameObject.GetComponent<UIText>()!.Text);
        Assert.Equal(((int)stat.fMaxHP).ToString(), hp.Find("Max")!.GameObject.GetComponent<UIText>()!.Text);
        var mp = GameObject.Find("MPText")!.Transform;
        Assert.Equal(((int)stat.fMaxMP).ToString(), mp.Find("Value")!.GameObject.GetComponent<UIText>()!.Text);
        Assert.Equal(((int)stat.fMaxMP).ToString(), mp.Find("Max")!.GameObject.GetComponent<UIText>()!.Text);
    }
}
