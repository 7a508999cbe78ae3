using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;
using Log = Ostrel.Platform.Diagnostics.Log;

namespace Ostrel.Game.Floor;

// The dungeon floor build, one stage per frame behind the loading screen, so the bar is drawn between them.
public sealed partial class Gamemanager
{
    private Transform? itemsNode;
    private Transform? terrainNode;
    private Vector3 itemsScale = Vector3.One;
    private Vector3 terrainScale = Vector3.One;

    /// <summary>The dungeon floor build (started by <see cref="Build"/>); its first stage runs at once.</summary>
    public IEnumerator RebuildDungeonLevel() => RebuildDungeonLevel(false);

    private IEnumerator RebuildDungeonLevel(bool rebuild)
    {
        // Stage 1: the loading screen over the old floor, which goes.
        Log.Info("Gamemanager.RebuildDungeonLevel");
        SceneNode("MiniMap/WaveMode")?.SetActive(false);
        int floor = ShowLoadingScreen(rebuild);
        yield return null;

        // Stage 2: the black cover fades away and shows the loading screen.
        yield return FadeOut();

        // Stage 3: the layout, its navigation, the hero, the waypoints and their test, the enemies.
        ResumeBehindLoadingScreen();
        if (!GenerateLayout(floor)) yield break;
        if (!TestReachability(floor)) yield break;
        SetLoading(0.25f, TextKeys.FindDungeon);
        PlaceEnemies();
        ReserveExitPortal();
        yield return null;

        // Stage 4: the lights are baked on the layout at its unscaled size.
        SetScales(itemsScale, terrainScale);
        ColorChildren(itemsNode);
        ColorChildren(terrainNode);
        long stamp = Stopwatch.GetTimestamp();
        int lights = BakeLights();
        Log.Info("light baking : " + lights + " lights, " + MsSince(stamp) + "ms");
        yield return null;

        // Stage 5
        stamp = Stopwatch.GetTimestamp();
        SetLoading(0.5f, TextKeys.DiscoveryDungeon);
        var scale = dungeon!.Config.vWorldScale;
        SetScales(scale, scale);
        Log.Info("world scale : " + MsSince(stamp) + "ms");
        yield return null;

        // Stage 6: the minimap copy and the batches.
        SetLoading(0.55f, null);
        stamp = Stopwatch.GetTimestamp();
        Services.BuildMiniMap(dungeon);
        minimapUI?.SetActive(true);
        Log.Info("miniMap : " + MsSince(stamp) + "ms");
        if (AutoMode) SwitchOffChests();
        stamp = Stopwatch.GetTimestamp();
        CombineMesh("DungeonItems", 40f, true);
        Log.Info("CombineMesh : " + MsSince(stamp) + "ms");
        yield return null;

        // Stage 7: the building-only colliders go; the companions join the hero.
        SetLoading(0.8f, TextKeys.ReadyComplete);
        foreach (var c in TempColliders) if (c != null && !c.IsDestroyed) c.Enabled = false;
        TempColliders.Clear();
        GatherPartyAtHero();
        yield return null;

        // Stage 8: ready; the player (or, in auto mode, a second) continues.
        SwitchOffChildren("MinimapItems");
        if (AutoMode)
        {
            ps.Clear();
            itemsNode?.GameObject.GetComponentsInChildren(ps, includeInactive: true);
        }
        Services.PowerSavingMode(false);
        // Spliced, not waited for: the build ends in the step the player continues, as its own last stage would.
        var ready = ReadyToContinue();
        while (ready.MoveNext()) yield return ready.Current;
    }

    // The first stage of a floor or wave build: music, sounds and game time stop, the played time is counted,
    // the loading screen comes up at nought with the floor's title, and the old floor goes. Returns the floor.
    private int ShowLoadingScreen(bool rebuild)
    {
        StopMusic();
        StopBossSound();
        Time.TimeScale = 0f;
        SoundManager.Instance?.PauseEffectVolmue();
        AddPlayedSeconds(rebuild);
        Services.Boost_StartLoadingScreen();
        Services.Boost_Pause = true;
        int floor = CurrentFloor();
        LoadingContinueBtn?.SetActive(false);
        LoadingRoot?.SetActive(true);
        SetLoading(0f, TextKeys.Equiping);
        if (loadingTitle != null) loadingTitle.Text = LanguageFormat.Floor(floor);
        DestroyDungeon();
        return floor;
    }

    // Once the cover has faded: game time runs again behind the loading screen, the hero may not attack yet,
    // and a player in control mode without the no-adverts purchase may be shown an interstitial.
    private void ResumeBehindLoadingScreen()
    {
        Time.TimeScale = GetTS();
        if (Hero != null) Hero.bNonAttacking = true;
        var info = MyInfo.Instance.currentCharInfo;
        if (info != null && !info.bNoAds && info.nMode == 0 && Services.HasAdverts) Services.ShowImageAD();
    }

    /// <summary>Bakes the floor's point lights into its props' colours and destroys them; returns how many there were.</summary>
    public int BakeLights()
    {
        int lights = pointlight.Count;
        foreach (var light in pointlight)
        {
            light.go();
            GameObject.Destroy(light.GameObject);
        }
        // Baked and destroyed: kept in the list, they would outlive the floor with what they lit.
        pointlight.Clear();
        return lights;
    }

    // The companions round the hero, the porter behind it, and the summons that were active called again.
    private void GatherPartyAtHero()
    {
        var hero = Hero;
        if (hero == null) return;
        for (int i = 0; i < listFriend.Count; i++) listFriend[i].Warp(hero.GetAroundPoint(i));
        porter?.Warp(hero.GetAroundPoint(-1));
        hero.SummonSpawn();
    }

    /// <summary>
    /// The last stage of a floor or wave build: the loading screen says continue; in auto mode (or without a
    /// continue button) the build goes on after a second, else when the player's press has switched the button
    /// off; then the effect sounds play again.
    /// </summary>
    private IEnumerator ReadyToContinue()
    {
        SetLoading(1f, TextKeys.TabContinue);
        minimapPlayerMask?.SetActive(true);
        Services.Boost_EndLoadingScreen();
        if (AutoMode || LoadingContinueBtn == null)
        {
            yield return Wait.Seconds(1f);
            LoadEndAndContinue();
        }
        else
        {
            LoadingContinueBtn.SetActive(true);
            while (LoadingContinueBtn.ActiveSelf) yield return null;
        }
        SoundManager.Instance?.UnPauseEffectVolmue();
    }

    /// <summary>
    /// Stage 3's generation: the template, its seed, the layout at world scale, the navigation mesh, the hero
    /// and the waypoint graph. False when the scene gives nothing to build.
    /// </summary>
    private bool GenerateLayout(int floor)
    {
        string? path = ChooseTemplate(floor);
        if (path == null) return false;
        var template = Templates.Instantiate(path);
        dungeon = template.GetComponent<DungeonGenerator>();
        if (dungeon == null)
        {
            Log.Error("floor build: template '" + path + "' has no dungeon generator");
            GameObject.Destroy(template);
            return false;
        }
        uint seed = ChooseSeed(floor);
        dungeon.Config.Seed = seed;
        if (minimapFloorInfo != null)
            minimapFloorInfo.Text = CurrentDungeonName() + " " + LanguageFormat.Floor(floor);
        AmbientColor = dungeon.Config.AmbientLight;
        long stamp = Stopwatch.GetTimestamp();
        dungeon.Build();
        Log.Info("floor " + floor + ": " + path + ", seed " + seed + ", layout " + nBuildAttempt);

        itemsNode = SceneNode("DungeonItems")?.Transform;
        terrainNode = SceneNode("TerrainMesh")?.Transform;
        itemsScale = itemsNode?.LocalScale ?? Vector3.One;
        terrainScale = terrainNode?.LocalScale ?? Vector3.One;
        var scale = dungeon.Config.vWorldScale;
        SetScales(scale, scale);
        BuildNavMesh();

        heroAndDKSpawner?.SpawnHero(dungeon, dungeon.ActiveModel);
        var start = heroAndDKSpawner?.startPosition ?? Vector3.Zero;
        var end = heroAndDKSpawner?.endPosition ?? Vector3.Zero;
        if (DummyAgent != null)
        {
            DummyAgent.GameObject.SetActive(true);
            DummyAgent.Warp(start);
        }
        WayGen?.BuildWaypoints(dungeon.ActiveModel, dungeon.Markers, start, end, scale);
        enemySpawner = dungeon.GameObject.GetComponent<IFloorSpawner>();
        enemySpawner?.OptimizeWaypoint();
        buildStamp = stamp;
        return true;
    }

    private long buildStamp;

    /// <summary>Stage 3's enemies, keeper, guardian and kill goal; a template without a spawner has none.</summary>
    private void PlaceEnemies()
    {
        if (DummyAgent != null)
        {
            DummyAgent.Velocity = Vector3.Zero;
            DummyAgent.IsStopped = true;
            DummyAgent.GameObject.SetActive(false);
        }
        Log.Info("dungeon.Build() : " + MsSince(buildStamp) + "ms");
        if (enemySpawner == null) return;
        enemySpawner.BuildEnemy();
        heroAndDKSpawner?.SpawnDK();
        heroAndDKSpawner?.SpawnGuardian();
        int count = enemySpawner.AllEnemyCount;
        stepBar?.GameObject.SetActive(true);
        stepBar?.ResetStepBar(FloorRules.Goal(count, AutoMode));
        // No enemy to kill: nothing would ever fill the bar, so play calls the keeper when it begins.
        bCallKeeperAtStart = count < 1;
    }

    private void SetScales(Vector3 items, Vector3 terrain)
    {
        if (itemsNode != null && !itemsNode.IsDestroyed) itemsNode.LocalScale = items;
        if (terrainNode != null && !terrainNode.IsDestroyed) terrainNode.LocalScale = terrain;
    }

    private void ColorChildren(Transform? node)
    {
        if (node == null) return;
        for (int i = 0; i < node.ChildCount; i++) newColor(node.GetChild(i).GameObject);
    }

    private readonly List<ITreasureBox> chests = new();

    /// <summary>Auto-mode floors have no chests.</summary>
    private void SwitchOffChests()
    {
        if (itemsNode == null) return;
        chests.Clear();
        itemsNode.GameObject.GetComponentsInChildren(chests, includeInactive: true);
        foreach (var chest in chests) chest.GameObject.SetActive(false);
        chests.Clear();
    }
}
