using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Tests.Floor;

/// <summary>The dungeon floor build on real generated floors, from the scene's start to play.</summary>
public class FloorBuildTests
{
    [Fact]
    public void FloorOneIsBuiltBehindTheLoadingScreenAndWaitsForTheContinue()
    {
        using var f = new FloorFixture(counter: 2);
        f.Enter();
        var m = FloorFixture.Manager;

        f.RunToContinue();

        Assert.True(m.IsBuildingFloor);
        Assert.Equal(GameMode.GameMode_Floor, m.currentGameMode);
        Assert.Equal("Dungeons/Crypt", m.curDungeonName);
        Assert.Equal(0, m.nSelectDungeonIndex);
        Assert.Equal([(FloorRules.Floor1Seed, "Dungeon_Crypt")], f.Script.Layouts);
        Assert.Equal(0u, m.curDungeonSeed);
        Assert.Equal(1f, m.loadingAmountImage!.FillAmount);
        Assert.True(m.LoadingRoot!.ActiveSelf);
        Assert.Equal(new Vector4(0.3f, 0.3f, 0.4f, 1f), m.AmbientColor);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(FloorFixture.Hero.bNonAttacking);
        Assert.False(m.bStartGame);

        // The layout stands at world scale with its navigation; the hero is on it, the dummy agent is gone.
        Assert.Equal(new Vector3(1.5f, 1f, 1.5f), FloorFixture.Items.Transform.LocalScale);
        Assert.Equal(1, NavigationWorld.Current.DataCount);
        Assert.True(NavMesh.SamplePosition(FloorFixture.Hero.Transform.Position, out _, 0.5f));
        Assert.Equal(m.heroAndDKSpawner!.startPosition + new Vector3(0, HeroAndDKSpawn.HeroLift, 0), FloorFixture.Hero.Transform.Position);
        Assert.False(m.DummyAgent!.GameObject.ActiveSelf);
        // The scaffolds shaped the build and are switched off for play.
        var scaffolds = FloorFixture.Items.GetComponentsInChildrenList<TempCollider>();
        Assert.NotEmpty(scaffolds);
        Assert.All(scaffolds, s => Assert.False(s.GameObject.GetComponent<BoxCollider>()!.Enabled));
        Assert.Empty(m.TempColliders);
        // The companions joined the hero.
        Assert.Equal(1, f.Friend.Warps);
        Assert.Equal(1, f.Porter.Warps);
        Assert.True(Vector3.Distance(f.Friend.LastWarp, FloorFixture.Hero.Transform.Position) < 5f);
        // Every later subsystem was called once; boost times stand still until play.
        foreach (var call in new[] { "Boost_StartLoadingScreen", "Boost_EndLoadingScreen", "BuildMiniMap", "DungeonCombineMeshes", "PowerSavingMode" })
            Assert.Equal(1, f.Services.Count(call));
        Assert.True(f.Services.Boost_Pause);
        // The continue is the player's: nothing moves on by itself.
        f.Host.RunFrames(120);
        Assert.True(m.IsBuildingFloor);

        m.LoadEndAndContinue();
        f.Scene.PlayFloor();
        Assert.False(m.IsBuildingFloor);
        Assert.False(m.LoadingContinueBtn!.ActiveSelf);
        Assert.Equal(1, m.nBuildAttempt);
        Assert.False(f.Services.Boost_Pause);
    }

    [Theory]
    [InlineData(14, 2, new uint[] { 1774351104, 1774451104, 1774551104 })]
    [InlineData(2, 1, new uint[] { FloorRules.Floor1Seed, FloorRules.Floor1Seed + FloorRules.SeedStep })]
    public void AnUnreachableWaypointGivesTheFloorUpForTheNextSeedOfTheSameTemplate(int counter, int refusals, uint[] seeds)
    {
        using var f = new FloorFixture(counter);
        f.Script.Refusals = refusals;
        f.Script.Enemies = 5;
        f.Enter();
        var m = FloorFixture.Manager;

        f.Play();

        Assert.Equal(seeds, f.Script.Layouts.Select(l => l.Seed));
        Assert.Single(f.Script.Layouts.Select(l => l.Template).Distinct());
        Assert.Equal(seeds.Length, m.nBuildAttempt);
        // Only the accepted layout placed enemies, and none stands where the hero cannot go.
        Assert.Equal(1, f.Script.Placements);
        Assert.DoesNotContain(f.Script.Placed, w => w.GameObject.Name == FixtureSpawner.LostName);
        Assert.Equal(5, GameObject.Find("Enemies")!.Transform.ChildCount - 1); // and the keeper
        // Nothing of a refused layout is left: one template, one graph, one navigation mesh.
        var live = new List<DungeonGenerator>();
        GameObject.FindObjectsOfType(live);
        Assert.Single(live);
        Assert.Same(m.dungeon, live[0]);
        Assert.Equal(seeds[^1], m.dungeon!.Config.Seed);
        Assert.Equal(1, NavigationWorld.Current.DataCount);
        var waypoints = new List<Waypoint>();
        GameObject.FindObjectsOfType(waypoints);
        Assert.DoesNotContain(waypoints, w => w.GameObject.Name == FixtureSpawner.LostName);
        Assert.Equal(waypoints.Count, GameObject.Find("Waypoints")!.Transform.ChildCount);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(14)]
    public void AFloorWhoseLayoutsAllFailKeepsTheTenthWithoutItsUnreachableWaypoints(int counter)
    {
        using var f = new FloorFixture(counter);
        f.Script.Refusals = int.MaxValue;
        f.Script.Enemies = 3;
        f.Enter();

        f.Play();

        var seeds = f.Script.Layouts.Select(l => l.Seed).ToList();
        Assert.Equal(FloorRules.MaxBuildAttempts, seeds.Count);
        Assert.Equal(seeds.Count, seeds.Distinct().Count());
        for (int i = 1; i < seeds.Count; i++) Assert.Equal(unchecked(seeds[i - 1] + FloorRules.SeedStep), seeds[i]);
        Assert.Equal(FloorRules.MaxBuildAttempts, FloorFixture.Manager.nBuildAttempt);
        Assert.Equal(1, f.Script.Placements);
        Assert.NotEmpty(f.Script.Placed);
        Assert.DoesNotContain(f.Script.Placed, w => w.GameObject.Name == FixtureSpawner.LostName);
        Assert.True(FloorFixture.Manager.bStartGame);
    }

    [Fact]
    public void ARetryAfterARefusedLayoutLandsOnTheSameAcceptedLayoutAndCountsThePlayedSecondsOnce()
    {
        using var f = new FloorFixture(counter: 14);
        f.Script.RefusedSeeds.Add(1774351104);
        f.Enter();
        f.Play();
        var m = FloorFixture.Manager;
        var layout = FloorFixture.Props();
        Assert.Equal(1774451104u, m.dungeon!.Config.Seed);
        f.Host.RunFrames(10 * 60);
        int passed = m.dungeonTimer!.GetPassedTime();
        Assert.InRange(passed, 9, 11);
        int before = FloorFixture.Character.nRandomBoostSec;
        f.Script.Layouts.Clear();

        m.reBuildCurrentLevel();
        Assert.True(f.Host.RunUntil(() => m.IsBuildingFloor, 300), "the retry never built");
        f.Play();

        // The floor's own seed again, refused again, and the same step to the same layout.
        Assert.Equal([1774351104u, 1774451104u], f.Script.Layouts.Select(l => l.Seed));
        Assert.Equal(2, m.nBuildAttempt);
        Assert.Equal(layout, FloorFixture.Props());
        // The seconds of the floor left count once, not once per layout built.
        Assert.InRange(FloorFixture.Character.nRandomBoostSec - before, passed, passed + 1);
    }

    [Fact]
    public void TheSameFloorBuiltInTwoRunsGetsTheSameTemplateAndLayout()
    {
        List<(string, Vector3)> first;
        int template;
        using (var a = new FloorFixture(counter: 14))
        {
            a.Enter();
            a.RunToContinue();
            first = FloorFixture.Props();
            template = FloorFixture.Manager.nSelectDungeonIndex;
        }
        using var b = new FloorFixture(counter: 14);
        b.Enter();
        b.RunToContinue();

        Assert.InRange(template, 1, FloorFixture.TemplateNames.Length - 1);
        Assert.Equal(template, FloorFixture.Manager.nSelectDungeonIndex);
        Assert.NotEmpty(first);
        Assert.Equal(first, FloorFixture.Props());
    }

    [Theory]
    [InlineData(20, 0, 16)]
    [InlineData(20, 1, 17)]
    [InlineData(1, 0, 0)]
    public void TheKeeperIsCalledOnceByTheKillThatReachesTheGoal(int enemies, int nMode, int killsBefore)
    {
        using var f = new FloorFixture(counter: 4, nMode: nMode);
        f.Script.Enemies = enemies;
        f.Enter();
        f.Play();
        var m = FloorFixture.Manager;
        var keeper = m.heroAndDKSpawner!.DKEnemy!;
        Assert.False(keeper.GameObject.ActiveSelf);

        for (int i = 0; i < killsBefore; i++) m.IncreaseStepBar();
        f.Host.RunFrames(30);
        Assert.Equal(0, f.KeeperBanners);
        Assert.False(keeper.GameObject.ActiveSelf);

        // The goal kill, and the kills after it, which the bar no longer counts.
        for (int i = 0; i < 3; i++) m.IncreaseStepBar();
        f.Host.RunFrames(6 * 60);

        Assert.True(keeper.GameObject.ActiveSelf);
        Assert.Equal(1, f.KeeperBanners);
        Assert.False(m.bCallKeeperAtStart);
    }

    [Fact]
    public void AFloorWithoutEnemiesCallsItsKeeperOnceWhenPlayBegins()
    {
        using var f = new FloorFixture(counter: 4);
        f.Script.Enemies = 0;
        f.Enter();
        f.RunToContinue();
        var m = FloorFixture.Manager;
        Assert.True(m.bCallKeeperAtStart);
        Assert.Equal(0, m.stepBar!.nNumStepCount);
        var keeper = m.heroAndDKSpawner!.DKEnemy!;
        Assert.False(keeper.GameObject.ActiveSelf);

        f.Play();
        f.Host.RunFrames(6 * 60);
        // A kill reported all the same does not call it again.
        m.IncreaseStepBar();
        f.Host.RunFrames(60);

        Assert.True(keeper.GameObject.ActiveSelf);
        Assert.Equal(1, f.KeeperBanners);
        Assert.False(m.bCallKeeperAtStart);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(11, true)]
    [InlineData(12, false)]
    public void EveryFifthFloorIsHandedToTheWaveBuild(int counter, bool wave)
    {
        using var f = new FloorFixture(counter);
        f.Enter();
        f.Host.RunFrames(60);

        var m = FloorFixture.Manager;
        Assert.Equal(wave ? GameMode.GameMode_Wave : GameMode.GameMode_Floor, m.currentGameMode);
        Assert.Equal(wave ? 1 : 0, f.Services.WaveLevels);
        Assert.Equal(!wave, m.IsBuildingFloor);
        Assert.Equal(wave ? 0 : 1, f.Script.Layouts.Count);
    }

    [Fact]
    public void ATemplateWithoutSpawnerGivesAFloorWithoutEnemiesKeeperOrGuardianAndNoBar()
    {
        using var f = new FloorFixture(counter: 4, spawner: false);
        f.Enter();
        f.Play();

        var m = FloorFixture.Manager;
        Assert.Null(m.enemySpawner);
        Assert.Empty(GameObject.Find("Enemies")!.Transform.Children());
        Assert.Null(m.heroAndDKSpawner!.DKEnemy);
        Assert.Null(m.heroAndDKSpawner.GuardianObj);
        Assert.False(m.stepBar!.GameObject.ActiveSelf);
        Assert.False(m.bCallKeeperAtStart);
        f.Host.RunFrames(120);
        Assert.Equal(0, f.KeeperBanners);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AutoModeFloorsHaveNoChestAndGoOnWithoutATap(int nMode)
    {
        using var f = new FloorFixture(counter: 4, nMode: nMode);
        f.Enter();

        if (nMode == 1) Assert.True(f.Host.RunUntil(() => FloorFixture.Manager.bStartGame, 1200), "auto mode did not go on by itself");
        else f.RunToContinue();

        var chests = FloorFixture.Items.GetComponentsInChildrenList<TestChest>();
        Assert.NotEmpty(chests);
        Assert.All(chests, c => Assert.Equal(nMode == 0, c.GameObject.ActiveSelf));
    }
}

/// <summary>The floor teardown on a built and played floor.</summary>
public class FloorTeardownTests
{
    [Fact]
    public void TeardownLeavesNoLiveFloorObjectAndEveryPoolSwitchedOff()
    {
        using var f = new FloorFixture(counter: 14, nPorterType: 1);
        f.Script.Enemies = 6;
        f.Enter();
        f.Play();
        var m = FloorFixture.Manager;
        var layout = m.dungeon!.GameObject;

        // The floor in play: enemies awake, the keeper out, a copy of every pool taken, drops lying about.
        var enemies = GameObject.Find("Enemies")!.Transform;
        for (int i = 0; i < enemies.ChildCount; i++) enemies.GetChild(i).GameObject.SetActive(true);
        var pools = f.PooledCopies().Select(c => c.Pool!).Distinct().ToList();
        Assert.True(pools.Count > 65, "the run's pools, the magician's and the hit effects'");
        foreach (var pool in pools) Assert.NotNull(pool.Take(FloorFixture.Hero.Transform.Position, Quaternion.Identity));
        Assert.All(pools, p => Assert.True(p.LiveCount > 0));
        m.DropFotunes.Add(new GameObject("Coin"));
        m.TempColliders.Add(new GameObject("Lost").AddComponent<BoxCollider>());
        new GameObject("ExitPortal");
        f.Porter.GameObject.GetComponent<Collider>()!.Enabled = false; // the hero died meanwhile
        m.currentWaveSceneNamae = "Wave_NotLoaded";
        m.bClearStage = true;
        Assert.NotEmpty(FloorFixture.Items.Transform.Children());
        Assert.NotEmpty(GameObject.Find("Waypoints")!.Transform.Children());

        m.DestroyDungeon();
        f.Host.RunFrames(1);

        Assert.True(layout.IsDestroyed);
        // The manager lets go of the layout and its spawner (a wave floor next would keep them otherwise).
        Assert.Null(m.dungeon);
        Assert.Null(m.enemySpawner);
        foreach (var node in new[] { "DungeonItems", "MinimapItems", "Enemies", "Waypoints" })
            Assert.Empty(GameObject.Find(node)!.Transform.Children());
        Assert.Null(GameObject.Find("ExitPortal"));
        Assert.Null(m.heroAndDKSpawner!.DKEnemy);
        var generators = new List<DungeonGenerator>();
        GameObject.FindObjectsOfType(generators);
        Assert.Empty(generators);
        Assert.Equal(0, NavigationWorld.Current.DataCount);
        Assert.Equal(Vector3.One, FloorFixture.Items.Transform.LocalScale);
        Assert.All(pools, p => Assert.Equal(0, p.LiveCount));
        Assert.All(f.PooledCopies(), c => Assert.False(c.GameObject.ActiveSelf, c.GameObject.Name + " is still on"));
        Assert.Empty(m.DropFotunes);
        Assert.Empty(m.DropItems);
        Assert.Empty(m.pointlight);
        Assert.False(m.bClearStage);
        Assert.False(m.stepBar!.GameObject.ActiveSelf);
        Assert.False(m.minimapPlayerMask!.ActiveSelf);
        // A wave scene that is not loaded is forgotten, not ended again.
        Assert.Equal("", m.currentWaveSceneNamae);
        Assert.Equal(0, f.Services.Count("EndWaveMode"));
        // The scene's own objects stay, reset for the next floor.
        Assert.False(FloorFixture.Hero.GameObject.IsDestroyed);
        Assert.False(f.Porter.GameObject.IsDestroyed);
        Assert.True(f.Porter.GameObject.GetComponent<Collider>()!.Enabled);
        Assert.Equal(2, f.Friend.Stops); // the build's own teardown, and this one
        Assert.False(m.Pools().IsDestroyed);
        // The layout is remembered for a retry.
        Assert.Equal("Dungeons/" + FloorFixture.TemplateNames[m.nSelectDungeonIndex], m.curDungeonName);
        Assert.Equal(1774351104u, m.curDungeonSeed);
    }

    [Theory]
    [InlineData(2)]   // floor 1: stone halls
    [InlineData(4)]   // floor 2: sand tomb
    [InlineData(6)]   // floor 3: crystal mine
    [InlineData(14)]  // floor 7: forest ruin
    [InlineData(16)]  // floor 8: lava forge
    [InlineData(22)]  // floor 11: ice cavern
    [InlineData(32)]  // floor 16: crypt
    [InlineData(44)]  // floor 22: cave
    public void TheGameTemplatesLeaveNothingOfTheirFloorBehind(int counter)
    {
        using var f = new FloorFixture(counter, gameTemplates: true);
        f.Enter();
        f.Play();
        var m = FloorFixture.Manager;
        var layout = m.dungeon!.GameObject;
        var floorObjects = new List<GameObject>();
        foreach (var node in new[] { "DungeonItems", "TerrainMesh", "MinimapItems", "Enemies", "Waypoints" })
            floorObjects.AddRange(GameObject.Find(node)!.Transform.Children().Select(t => t.GameObject));
        Assert.NotEmpty(floorObjects);

        m.DestroyDungeon();
        f.Host.RunFrames(1);

        Assert.True(layout.IsDestroyed);
        Assert.All(floorObjects, o => Assert.True(o.IsDestroyed, o.Name + " outlived its floor"));
        foreach (var node in new[] { "DungeonItems", "TerrainMesh", "MinimapItems", "Enemies", "Waypoints" })
            Assert.Empty(GameObject.Find(node)!.Transform.Children());
        var generators = new List<DungeonGenerator>();
        GameObject.FindObjectsOfType(generators);
        Assert.Empty(generators);
        var lights = new List<VertexColor_PointLight>();
        GameObject.FindObjectsOfType(lights);
        Assert.Empty(lights);
        Assert.Equal(0, NavigationWorld.Current.DataCount);
        Assert.All(f.PooledCopies(), c => Assert.False(c.GameObject.ActiveSelf, c.GameObject.Name + " is still on"));
    }

    [Fact]
    public void TheNextBuildAfterATeardownMeetsNothingOfTheOldFloor()
    {
        using var f = new FloorFixture(counter: 14);
        f.Script.Enemies = 4;
        f.Enter();
        f.Play();
        var m = FloorFixture.Manager;
        var old = FloorFixture.Items.Transform.Children().Select(t => t.GameObject).ToList();

        m.curDungeonSeed = 0; // as the retry of the floor does
        m.Build();
        f.RunToContinue();

        Assert.All(old, o => Assert.True(o.IsDestroyed));
        Assert.Equal(4, GameObject.Find("Enemies")!.Transform.ChildCount - 1);
        var generators = new List<DungeonGenerator>();
        GameObject.FindObjectsOfType(generators);
        Assert.Single(generators);
        Assert.Equal(1, NavigationWorld.Current.DataCount);
    }
}

internal static class ComponentLists
{
    public static List<T> GetComponentsInChildrenList<T>(this GameObject go) where T : class
    {
        var list = new List<T>();
        go.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    public static List<Transform> Children(this Transform t)
    {
        var list = new List<Transform>();
        for (int i = 0; i < t.ChildCount; i++) list.Add(t.GetChild(i));
        return list;
    }

    public static GameObject Pools(this Gamemanager _) => ObjectPool.Instance!.GameObject;
}
