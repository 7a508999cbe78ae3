/*
 * Tests the wave floor in the real game scene, from loading it to clearing it and tearing it down.
 * Most tests enter through EnterWaveFloor, which plays up to a floor given by its counter, and
 * then work on the shared Gamemanager.Instance and WaveManager.Instance. These belong to the
 * running scene, so they are read only after entry. Several tests call ClearWave, open the chest
 * or build the squad directly instead of fighting through the phases. The host returned on entry
 * must be disposed by the test.
 */
using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Player;
using Ostrel.Game.World.Minimap;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Bosses;

/// <summary>The wave floor in the real game scene: a character whose best floor is floor 5 starts play on it.</summary>
public class WaveFloorTests
{
    /// <summary>
    /// The counter is twice the floor number, so the default of 10 is floor 5.
    /// </summary>
    private static HeadlessHost EnterWaveFloor(int nMode, int counter = 10) => KeeperScreen.Play(nMode, counter);

    [Theory]
    [InlineData(1, 10, "WaveScene_02")]
    [InlineData(0, 30, "WaveScene_01")]
    public void A_fifth_floor_loads_its_wave_scene_puts_the_hero_at_the_start_and_opens_phase_1_at_its_third_second(int nMode, int counter, string scene)
    {
        using var host = EnterWaveFloor(nMode, counter);
        var gm = Gamemanager.Instance!;
        var wave = WaveManager.Instance!;
        Assert.Equal(GameMode.GameMode_Wave, gm.currentGameMode);
        Assert.Equal(scene, gm.currentWaveSceneNamae);
        Assert.True(SceneManager.GetScene(scene)!.IsLoaded);
        Assert.Equal(wave.ambient_color, gm.AmbientColor);
        var start = GameObject.Find("dummies/dummy_start")!.Transform.Position;
        var hero = Gamemanager.Hero!.GameObject.Transform.Position;
        // Only the distance on the ground counts, and three units are allowed because the hero may
        // already have taken some steps.
        Assert.True(Vector2.Distance(new(hero.X, hero.Z), new(start.X, start.Z)) < 3f, $"the hero stands at {hero}, the start is {start}");
        // Auto mode's guardian stands at its wave place; control mode has none.
        var guardian = gm.heroAndDKSpawner!.GuardianObj;
        if (nMode == 1) Assert.Equal(Gamemanager.WaveGuardianPosition, guardian!.Transform.Position);
        else Assert.True(guardian == null || guardian.IsDestroyed);
        Assert.False(gm.dungeonTimer!.IsShown);

        // The wait ends as soon as phase 1 opens, so the wave second read next is the one in which
        // it opened.
        Assert.True(host.RunUntil(() => wave.currentPhase == 1, 6 * 60));
        Assert.Equal(3, wave.currentTimeSec);
        Assert.True(wave.ProgressBar!.ActiveSelf);
        Assert.NotEmpty(wave.spawnEnemies);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);

        // The teardown hides the wave's interface and unloads its scene.
        gm.DestroyDungeon();
        // The scene and the interface are checked after two frames, which lets the unload finish.
        // The bar is still reached through the wave variable taken before the teardown.
        host.RunFrames(2);
        Assert.False(wave.ProgressBar.ActiveSelf);
        Assert.Null(SceneManager.GetScene(scene));
        Assert.Equal("", gm.currentWaveSceneNamae);
        var dots = GameObject.Find("MiniMap")!.Transform.Find("WaveMode/Enemies")!.GameObject.GetComponent<MiniMapMarkPool>()!.Pool!;
        Assert.Equal(0, dots.LiveCount);
    }

    /// <summary>
    /// The run's counter is 10. A normal run leaves the best floor alone, while a challenge run
    /// raises 6 to 10 but does not lower 40.
    /// </summary>
    [Theory]
    // challenge run, best floor counter before, best after
    [InlineData(false, 10, 10)]
    [InlineData(true, 6, 10)]
    [InlineData(true, 40, 40)]
    public void The_clear_drops_the_held_back_items_at_the_exit_in_either_run_and_a_challenge_run_counts_as_cleared(bool challenge, int best, int bestAfter)
    {
        using var host = EnterWaveFloor(1);
        var gm = Gamemanager.Instance!;
        var wave = WaveManager.Instance!;
        var info = MyInfo.Instance.currentCharInfo!;
        var items = ItemManager.Instance;
        var held = Enumerable.Range(0, 3).Select(_ => items.GenerateItem(items.GetItemRow(16000), 1, eRarity.eRarity_Unique, false)!).ToList();
        // ClearWave takes the items to throw from this list, so they have to be in it before the
        // call.
        gm.delayDropItems.AddRange(held);
        gm.bChalangeMode = challenge;
        info.nMaxFloor = best;

        wave.ClearWave();
        // The two runs end differently: a challenge run counts as cleared at once and shows no
        // chest, while a normal run shows the chest and is not yet cleared.
        Assert.Equal(challenge, gm.bClearStage);
        Assert.Equal(!challenge, wave.BomulBox!.ActiveSelf);
        Assert.Equal(bestAfter, info.nMaxFloor);
        var portal = GameObject.Find(Gamemanager.ExitPortalName)!;
        Assert.Equal(wave.dummy_exitportal!.Position, portal.Transform.Position);
        host.RunSeconds(1.5f);
        Assert.Empty(gm.delayDropItems);
        var thrown = new List<DropItemDisable>();
        GameObject.FindObjectsOfType(thrown);
        // The items are compared as sets because the order in which they land does not matter, and
        // other drops lying in the scene are filtered out.
        Assert.Equal(held.ToHashSet(), thrown.Where(d => d.Item != null && held.Contains(d.Item)).Select(d => d.Item!).ToHashSet());
        Assert.True(gm.WaveExitPortalMinimap!.GameObject.ActiveSelf);
        // The countdown stopped: its seconds no longer go down.
        int left = gm.dungeonTimer!.TimeLeft_Sec;
        host.RunSeconds(3f);
        Assert.Equal(left, gm.dungeonTimer.TimeLeft_Sec);
    }

    [Fact]
    public void The_wave_chest_opens_by_touch_from_where_auto_mode_stops_before_it_and_drops_the_wave_loot()
    {
        using var host = EnterWaveFloor(1);
        var wave = WaveManager.Instance!;
        var chest = wave.BomulBox!;
        var box = chest.GetComponent<TreasureBox>()!;
        // The chest is switched on by hand, which spares the test from playing and clearing the
        // wave.
        chest.SetActive(true);
        Assert.False(box.HasMenu);
        Assert.Equal(ChestTables.WaveRolls(10), box.nNumTCPick);
        // Auto mode's hero stands still once within 6 squared units of the chest.
        var hero = Gamemanager.Hero!.GameObject;
        // The offset gives 2.3² + 0.6² = 5.65, just inside the 6 squared units, so the touch is
        // tried from nearly the farthest place where the hero would stop.
        var at = chest.Transform.Position + new Vector3(2.3f, 0f, 0.6f);
        hero.Transform.Position = at;
        host.RunSeconds(0.5f);
        Assert.True(box.isOpen, "the chest did not open from where auto mode's hero stops");
        Assert.True(host.RunUntil(() => box.bEndDrop, 60 * 20));
    }

    [Fact]
    public void A_wave_run_from_the_wave_window_holds_the_heros_loop_while_it_loads_and_plays_the_wave_floor()
    {
        using var host = ScreenHost.EnterPlay(1);
        var gm = Gamemanager.Instance!;
        var info = MyInfo.Instance.currentCharInfo!;
        Assert.True(gm.bStartGame);
        // The counter is set before the call so that the wave built is that of floor 5.
        info.nCurrentFloor = 10;
        gm.BuildWaveMode();
        // This is read with no frame run in between: the hero's loop has to be held from the call
        // itself, before the scene has loaded.
        Assert.False(gm.bStartGame);
        Assert.Equal(GameMode.GameMode_Wave, gm.currentGameMode);
        ScreenHost.PlayFloor(host);
        Assert.NotNull(WaveManager.Instance);
        Assert.Equal("WaveScene_02", gm.currentWaveSceneNamae);
    }

    [Fact]
    public void The_heros_death_and_revival_pause_and_resume_the_wave()
    {
        using var host = EnterWaveFloor(1);
        var wave = WaveManager.Instance!;
        // The pause goes through the hero's services, so this checks that they are connected to
        // the current wave manager without having to kill the hero.
        HeroHooks.Instance.Services.SetWavePause(true);
        Assert.True(wave.bPause);
        HeroHooks.Instance.Services.SetWavePause(false);
        Assert.False(wave.bPause);
        // The hero's targets on a wave floor are the wave's enemies.
        Assert.True(host.RunUntil(() => wave.spawnEnemies.Count > 0, 8 * 60));
        // It must be the same list object, not an equal copy, so that enemies added or removed
        // later are seen by the hero's targeting.
        Assert.Same(wave.spawnEnemies, HeroAutoHooks.Instance.Services.WaveEnemies);
        Assert.Same(wave.BomulBox, HeroAutoHooks.Instance.Services.WaveChest);
    }

    [Fact]
    public void Each_phase_is_announced_by_the_wave_banner_for_four_seconds()
    {
        using var host = EnterWaveFloor(1);
        var gm = Gamemanager.Instance!;
        var wave = WaveManager.Instance!;
        Assert.False(gm.WaveText!.IsOpen);
        Assert.True(host.RunUntil(() => wave.currentPhase == 1, 6 * 60));
        Assert.True(gm.WaveText.IsOpen);
        // The banner is checked at 3.8 and again at 4.2 seconds, which brackets the four seconds
        // by 0.2 on either side.
        host.RunSeconds(3.8f);
        Assert.True(gm.WaveText.IsOpen);
        host.RunSeconds(0.4f);
        Assert.False(gm.WaveText.IsOpen);
    }

    /// <summary>
    /// A squad member that only records what it is given, so that the test can compare its place
    /// number and the point it was warped to.
    /// </summary>
    private sealed class SquadMember : Component, IWaveSquadMember
    {
        public ItemBase? Item;
        public Vector3 WarpedTo;
        public int nPosition { get; set; }
        public void SetItem(ItemBase item) => Item = item;
        public void Stop() { }
        public void Warp(Vector3 position) => WarpedTo = position;
    }

    [Fact]
    public void The_wave_squad_takes_the_place_of_the_companions_with_up_to_five_flagged_mercenaries_in_list_order()
    {
        using var host = EnterWaveFloor(1);
        var gm = Gamemanager.Instance!;
        var info = MyInfo.Instance.currentCharInfo!;
        // The item row names a template path, and the next line registers that path; the squad
        // needs both to turn an item into an object.
        ItemManager.Instance.ItemDB!.database!.Add(new ItemDBClass { nItemID = 18999, ItemType = eItemType.eItemType_Mercenary, prefabPath = "Friend/TestMercenary" });
        host.Runtime.Templates.Register("Friend/TestMercenary", p => { var go = new GameObject("Merc", p); go.AddComponent<SquadMember>(); return go; });
        var friends = new GameObject(WaveManager.FriendsNode);
        new GameObject("OldCompanion", friends.Transform);
        var squad = new GameObject(WaveManager.WaveFriendsNode).Transform;
        info.MyMercenaryList.Clear();
        // Here bDoubleHand is the flag that puts a mercenary in the squad. Of the ids 500 to 507
        // only 501 lacks it, so the first five flagged are 500, 502, 503, 504 and 505, and the
        // last two find no place.
        for (int i = 0; i < 8; i++)
            info.MyMercenaryList.Add(new ItemBase { nItemID = 18999, nUniqueID = 500 + i, ItemType = eItemType.eItemType_Mercenary, bDoubleHand = i != 1 });

        WaveManager.Instance!.CreateMercendary();
        // The children are counted after a frame has run, so that the removal of the old companion
        // has taken effect.
        host.RunFrames(1);
        Assert.Equal(0, friends.Transform.ChildCount);
        var made = Enumerable.Range(0, squad.ChildCount).Select(i => squad.GetChild(i).GameObject.GetComponent<SquadMember>()!).ToList();
        Assert.Equal(["500", "502", "503", "504", "505"], made.Select(m => m.GameObject.Name));
        // Places are numbered by squad member and not by list index, so 502 gets place 1 although
        // it is third in the list.
        Assert.Equal([0, 1, 2, 3, 4], made.Select(m => m.nPosition));
        Assert.All(made, m => Assert.Equal(m.WarpedTo, Gamemanager.Hero!.GetAroundPoint(m.nPosition)));
        Assert.Equal(made.Cast<IFloorFriend>(), gm.listFriend);
    }
}
