using Ostrel.Game.Bosses;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Enemies;

/// <summary>The floor loop with real monsters and a real keeper, played by auto mode from the character screen.</summary>
public class AutoPlayFloorTests
{
    /// <summary>What a run of the first floor left behind.</summary>
    private sealed record FloorRun(int Spawned, int Goal, int Killed, int StepsAtCall, bool KeeperCalled, DemonBase? Keeper, bool KeeperFell,
        bool KeeperHurt, bool Cleared, bool PortalPlaced, int Stars, bool NextFloorBegan, int FloorAfter, float Seconds, string Keeper_);

    // Plays from a new auto-mode character until play begins on the floor after the first floor's result (the
    // second floor, or the first again when the clear earned one star only), or the hero dies, or 330 s of the
    // first floor's play have passed without a clear. Watches the monsters, the kill bar and the keeper.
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
        var keeper = gm.heroAndDKSpawner!.DKEnemy as DemonBase;

        var dead = new HashSet<EnemyBase>();
        int stepsAtCall = -1, stars = -1;
        bool hurt = false, cleared = false, portal = false, leftFloor = false;
        // The floor's 300 seconds and some until the clear, then the result and the next build; counted in
        // frames as well, so that a window that stops game time cannot hold the run for ever.
        float start = host.Runtime.GameTime, until = start + 330f;
        int frames = 0, maxFrames = (int)(500f / host.FrameStep);
        while (host.Runtime.GameTime < until && !hero.bDie && frames++ < maxFrames)
        {
            host.RunFrames(1);
            if (!leftFloor)
            {
                foreach (var m in monsters)
                    if (!m.IsDestroyed && m.IsDead) dead.Add(m);
                if (keeper != null && stepsAtCall < 0 && keeper.GameObject.ActiveInHierarchy) stepsAtCall = bar.nCurrentStep;
                if (keeper != null && !keeper.IsDestroyed && keeper.currentHP < keeper.stat.nMaxHP && keeper.GameObject.ActiveInHierarchy) hurt = true;
                cleared |= gm.bClearStage;
                portal |= GameObject.Find(Gamemanager.ExitPortalName) != null;
                if (cleared && !gm.bStartGame)
                {
                    leftFloor = true;
                    stars = gm.FloorlevelResultWindow?.nNumStar ?? -1;
                    // The result and the next build take their own time, past the floor's countdown.
                    until = host.Runtime.GameTime + 120f;
                }
            }
            else if (gm.bStartGame) break;
        }
        Assert.True(frames <= maxFrames, $"game time stood still at {host.Runtime.GameTime - start:F0} s (time scale {host.Runtime.TimeScale})");
        string state = keeper == null ? "none" : $"{keeper.state} in {keeper.phaseState}, health {keeper.currentHP:F0} of {keeper.stat.nMaxHP:F0}";
        return new FloorRun(monsters.Count, goal, dead.Count, stepsAtCall, stepsAtCall >= 0, keeper, keeper is { IsDead: true }, hurt, cleared, portal,
            stars, leftFloor && gm.bStartGame, info.nCurrentFloor, host.Runtime.GameTime - start, state);
    }

    [Fact]
    public void A_new_auto_mode_character_fights_through_the_first_floors_monsters_and_its_keeper_and_play_goes_on_past_the_floors_result()
    {
        using var host = ScreenHost.Create();
        var run = PlayFirstFloor(host);
        var hero = (Hero_Main)Gamemanager.Hero!;

        Assert.False(hero.bDie, $"the hero died after {run.Seconds:F0} s, {run.Killed} of {run.Spawned} monsters down, keeper {run.Keeper_}");
        Assert.True(run.Spawned >= 10, $"the first floor holds only {run.Spawned} monsters");
        Assert.Equal(FloorRules.Goal(run.Spawned, autoMode: true), run.Goal);
        Assert.NotNull(run.Keeper);
        Assert.True(run.KeeperCalled, $"the keeper was never called: {run.Killed} of {run.Spawned} monsters down, goal {run.Goal}");
        Assert.Equal(run.Goal, run.StepsAtCall);
        Assert.True(run.Killed >= run.Goal, $"{run.Killed} monsters died, the goal was {run.Goal}");
        Assert.True(run.KeeperHurt, "the hero never hurt the keeper: " + run.Keeper_);
        Assert.True(run.KeeperFell, $"the keeper stood after {run.Seconds:F0} s: {run.Keeper_}");
        Assert.True(run.Cleared && run.PortalPlaced, $"cleared {run.Cleared}, exit portal {run.PortalPlaced}");
        Assert.True(run.NextFloorBegan, $"no floor began after the result ({run.Stars} stars) in {run.Seconds:F0} s");
        // Two stars or more go on to the second floor; one star plays the first again.
        Assert.Equal(run.Stars > 1 ? 4 : 2, run.FloorAfter);
        Assert.Equal(CharacterSelect.GameSceneName, SceneManager.ActiveScene.Name);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>Item level of the gear the floor-6 run wears: about what floor 15's monsters drop.</summary>
    private const int RunGearLevel = 30;

    // The character's worn starting gear swapped for epic pieces of the same slots at the run's level, made by
    // the item service as loot is: the run is about the floors' loop, not about how long the starting gear lasts.
    private static void WearRunGear(_CharacterInfo info)
    {
        var items = ItemManager.Instance;
        var db = items.ItemDB!;
        foreach (var worn in info.MyItemList.Where(i => i.bEquip).ToList())
        {
            var rows = worn.ItemType == eItemType.eItemType_Weapon ? db.weapon.Where(r => r.weaponType == worn.weaponType) : db.Armor.Where(r => r.ItemType == worn.ItemType);
            var row = rows.Where(r => r.nItemID >= 10 && r.setiTemType == eItemSetType.NONE).MaxBy(r => r.nItemID);
            if (row == null) continue;
            var piece = items.GenerateItem(row, RunGearLevel, eRarity.eRarity_Epic, false)!;
            piece.bEquip = true;
            info.MyItemList[info.MyItemList.IndexOf(worn)] = piece;
        }
    }

    [Fact]
    public void A_new_auto_mode_character_plays_floors_1_to_4_then_the_wave_floor_5_through_its_five_phases_and_its_chest_to_floor_6()
    {
        using var host = ScreenHost.Create();
        ScreenHost.NewCharacter(host, 1);
        var info = MyInfo.Instance.currentCharInfo!;
        info.bTutorial_Movement = info.bTutorial_Attack = info.bTutorial_Loot = info.bTutorial_Cloud = true;
        info.bTutorial_WeaponSlot = info.bTutorial_OpenInven = info.bTutorial_Menu = info.bTutorial_LevelSelect = true;
        WearRunGear(info);
        ScreenHost.StartGame(host);
        ScreenHost.PlayFloor(host);
        var gm = Gamemanager.Instance!;

        var played = new List<int>();
        int deepestPhase = 0;
        bool chestOpened = false, waveCleared = false;
        var keepers = new HashSet<DemonBase>();
        string? waveScene = null;
        float start = host.Runtime.GameTime;
        int frames = 0, maxFrames = (int)(2400f / host.FrameStep);
        // Play of a floor: begun, and not the moment between the exit's counter raise and the next build.
        bool Playing() => gm.bStartGame && !gm.IsMovingToFloor;
        while (!(info.nCurrentFloor == 12 && Playing()) && frames++ < maxFrames)
        {
            host.RunFrames(1);
            if (Playing() && (played.Count == 0 || played[^1] != info.nCurrentFloor / 2)) played.Add(info.nCurrentFloor / 2);
            if (gm.currentGameMode != GameMode.GameMode_Wave || WaveManager.Instance is not { } wave) continue;
            waveScene ??= gm.currentWaveSceneNamae;
            deepestPhase = Math.Max(deepestPhase, wave.currentPhase);
            foreach (var e in wave.spawnEnemies) if (e is DemonBase keeper) keepers.Add(keeper);
            chestOpened |= wave.BomulBox?.GetComponent<TreasureBox>() is { bEndDrop: true };
            waveCleared |= gm.bClearStage && GameObject.Find(Gamemanager.ExitPortalName) != null;
        }

        Assert.True(info.nCurrentFloor == 12 && Playing(), $"floor 6 was not reached in {host.Runtime.GameTime - start:F0} game s; floors played: {string.Join(", ", played)}");
        Assert.Equal([1, 2, 3, 4, 5, 6], played.Distinct().Order());
        Assert.Equal("WaveScene_02", waveScene);
        Assert.Equal(WaveRules.PhaseCount, deepestPhase);
        // Phase 5 ends with the keeper of the floors, which falls before the clear.
        var fallen = Assert.Single(keepers);
        Assert.Contains(fallen.GameObject.Name, GameScene.Keepers);
        Assert.True(fallen.IsDestroyed || fallen.IsDead);
        Assert.True(chestOpened, "the wave chest never finished dropping");
        Assert.True(waveCleared);
        Assert.Equal(GameMode.GameMode_Floor, gm.currentGameMode);
        Assert.Null(SceneManager.GetScene(waveScene!));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
