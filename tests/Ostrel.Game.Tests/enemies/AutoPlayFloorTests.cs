using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Enemies;

/// <summary>The floor loop with real monsters, played by auto mode from the character screen.</summary>
public class AutoPlayFloorTests
{
    /// <summary>What a run of the first floor left behind.</summary>
    private sealed record FloorRun(int Spawned, int Goal, int Killed, int StepsAtCall, bool KeeperCalled, bool KeeperFell, bool Reached, float Seconds);

    // Plays from a new auto-mode character until play begins on the second floor (or the hero dies, or the
    // floor's 300 seconds and some are over), watching the first floor's monsters, kill bar and keeper.
    private static FloorRun PlayFirstFloor(HeadlessHost host)
    {
        ScreenHost.NewCharacter(host, 1);
        var info = MyInfo.Instance.currentCharInfo!;
        // The first-time tutorials stop game time until the player presses OK; this player has seen them all.
        info.bTutorial_Movement = info.bTutorial_Attack = info.bTutorial_Loot = info.bTutorial_Cloud = true;
        info.bTutorial_WeaponSlot = info.bTutorial_OpenInven = info.bTutorial_Menu = info.bTutorial_LevelSelect = true;
        ScreenHost.StartGame(host);
        ScreenHost.PlayFloor(host);
        var gm = Gamemanager.Instance!;
        Assert.Equal(2, info.nCurrentFloor);
        var hero = Assert.IsType<Hero_Main>(Gamemanager.Hero);
        var spawner = Assert.IsType<EnemySpawner>(gm.enemySpawner);
        var monsters = spawner.listWaypoint.SelectMany(w => w.EnemyList).Select(m => m.GetComponent<EnemyBase>()!).ToList();
        Assert.All(monsters, Assert.NotNull);
        Assert.Equal(spawner.AllEnemyCount, monsters.Count);
        var bar = gm.stepBar!;
        int goal = bar.nNumStepCount;
        var keeper = gm.heroAndDKSpawner!.DKEnemy!;

        var dead = new HashSet<EnemyBase>();
        int stepsAtCall = -1;
        // The floor's 300 seconds and some, counted in frames as well: a window that stops game time must not
        // hold the run for ever.
        float start = host.Runtime.GameTime, until = start + 330f;
        int frames = 0, maxFrames = (int)(330f / host.FrameStep);
        while (!(info.nCurrentFloor == 4 && gm.bStartGame) && host.Runtime.GameTime < until && !hero.bDie && frames++ < maxFrames)
        {
            host.RunFrames(1);
            if (info.nCurrentFloor != 2) continue;
            foreach (var m in monsters)
                if (!m.IsDestroyed && m.IsDead) dead.Add(m);
            if (stepsAtCall < 0 && keeper.GameObject.ActiveInHierarchy) stepsAtCall = bar.nCurrentStep;
        }
        Assert.True(frames <= maxFrames, $"game time stood still at {host.Runtime.GameTime - start:F0} s (time scale {host.Runtime.TimeScale})");
        bool fell = keeper is KeeperStandIn k && k.bDie;
        return new FloorRun(monsters.Count, goal, dead.Count, stepsAtCall, stepsAtCall >= 0, fell,
            info.nCurrentFloor == 4 && gm.bStartGame, host.Runtime.GameTime - start);
    }

    [Fact]
    public void A_new_auto_mode_character_fights_through_the_first_floors_monsters_calls_the_keeper_at_the_goal_and_reaches_the_second_floor()
    {
        using var host = ScreenHost.Create();
        var run = PlayFirstFloor(host);
        var hero = (Hero_Main)Gamemanager.Hero!;

        Assert.False(hero.bDie, $"the hero died after {run.Seconds:F0} s, {run.Killed} of {run.Spawned} monsters down");
        Assert.True(run.Spawned >= 10, $"the first floor holds only {run.Spawned} monsters");
        Assert.Equal(FloorRules.Goal(run.Spawned, autoMode: true), run.Goal);
        Assert.True(run.KeeperCalled, $"the keeper was never called: {run.Killed} of {run.Spawned} monsters down, goal {run.Goal}");
        Assert.Equal(run.Goal, run.StepsAtCall);
        Assert.True(run.Killed >= run.Goal, $"{run.Killed} monsters died, the goal was {run.Goal}");
        Assert.True(run.KeeperFell);
        Assert.True(run.Reached, $"the second floor was not reached in {run.Seconds:F0} s");
        Assert.Equal(CharacterSelect.GameSceneName, SceneManager.ActiveScene.Name);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
