/*
 * Fells a real cyclops in the small game scene and checks what its death changes in each run type.
 * Felled does the shared work: it enters the floor, sets mode, floor and best floor, swaps in a
 * recorder for thrown items, waits for the keeper to stand and kills it with one blow. The tests
 * then run the host for a few seconds, since the portal and the released drops come after the
 * death, and read the manager, the recorder and the saved character. The challenge drop table is
 * checked on a keeper that is never struck.
 */
using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Tests.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Tests.Bosses;

/// <summary>What a keeper's death leaves on a floor of the small game scene: the clear, the portal, the relics and the held-back drops.</summary>
public class KeeperDeathTests
{
    /// <summary>
    /// Takes the place of the world that would throw items onto the floor, so a test can count what
    /// was dropped.
    /// </summary>
    private sealed class Throws : IItemDropWorld
    {
        public readonly List<DropOrder> All = new();
        public void Throw(in DropOrder order) => All.Add(order);
    }

    private sealed record Fall(Demon_Cyclops Keeper, Throws Throws, Gamemanager Manager);

    // A cyclops next to the real hero on a floor in play, in the run and mode asked, with the held-back drops
    // given; it is felled by one blow once it stands.
    private static Fall Felled(GameSceneFixture f, GameMode mode, bool challenge, int floor, int best, int held = 0)
    {
        // The scene has to be entered and its floor in play first, because the character, the
        // manager and the hero used below belong to it.
        f.Enter();
        f.PlayFloor();
        GameSceneFixture.Character.nCurrentFloor = floor;
        GameSceneFixture.Character.nMaxFloor = best;
        ItemManager.Instance.LoadDB();
        var throws = new Throws();
        // The recorder must be in place before the blow, or the drops of the death would go
        // elsewhere.
        ItemManager.Instance.DropWorld = throws;
        var gm = GameSceneFixture.Manager;
        gm.currentGameMode = mode;
        gm.bChalangeMode = challenge;
        for (int i = 0; i < held; i++) gm.delayDropItems.Add(new Item_Gold(10 + i));
        var hero = Hero.Instance!;
        var at = hero.Transform.Position + new Vector3(4f, 0f, 0f);
        var keeper = f.Host.Runtime.Templates.Instantiate("Enemy/Demon_Cyclops", at, Quaternion.Identity).GetComponent<Demon_Cyclops>()!;
        // The blow helper needs a keeper that has finished its start, so the scene runs until this
        // one is idle.
        Assert.True(f.Host.RunUntil(() => keeper.state == Ostrel.Game.Enemies.EnemyBase.eEnemyState.State_Idle, 120), "the keeper never stood");
        keeper.TC = new TreasureClass { NoDrop = 1 }; // no loot: the relics and held-back drops are looked at
        KeeperBlows.Fell(keeper);
        Assert.True(keeper.IsDead);
        return new Fall(keeper, throws, gm);
    }

    /// <summary>
    /// Relics are told apart by one item row, 16002, so this count fits the cyclops and not a
    /// keeper with another relic.
    /// </summary>
    private static int Relics(IEnumerable<ItemBase> items) => items.Count(i => i.nItemID == 16002);

    [Fact]
    public void On_a_dungeon_floor_the_keepers_fall_clears_it_stops_the_countdown_and_places_the_exit_portal_on_the_mesh_a_second_later()
    {
        using var f = new GameSceneFixture(realHero: true);
        // At the 92 % chance noted below, ten independent rolls all missing has a chance of 0.08
        // to the tenth, about 1e-11, so the test needs no seed.
        var (keeper, throws, gm) = Felled(f, GameMode.GameMode_Floor, challenge: false, floor: 20, best: 2);
        Assert.True(gm.bClearStage);
        // Read right after the fall and compared again some 4.2 s later; a countdown still running
        // would have lost seconds by then.
        int left = gm.dungeonTimer!.TimeLeft_Sec;
        // Looking at 0.9 s and again at 1.2 s brackets the one-second delay of the portal.
        f.Host.RunSeconds(0.9f);
        Assert.Null(GameObject.Find(Gamemanager.ExitPortalName));
        f.Host.RunSeconds(0.3f);
        var portal = GameObject.Find(Gamemanager.ExitPortalName);
        Assert.NotNull(portal);
        // The expected spot is worked out the same way, from the keeper's place with the keeper's
        // own snap radius, and the portal stands 0.1 above the mesh point.
        Assert.True(NavMesh.SamplePosition(keeper.Transform.Position, out var hit, DemonBase.PortalSnapRadius));
        Assert.Equal(hit.Position + new Vector3(0f, 0.1f, 0f), portal!.Transform.Position);
        f.Host.RunSeconds(3f);
        Assert.Equal(left, gm.dungeonTimer.TimeLeft_Sec);
        // Ten rolls at 92 % (nine floors above the best): relics fall where the keeper fell.
        Assert.True(Relics(throws.All.Select(t => t.Item)) > 0, "no relic fell");
        Assert.Empty(gm.delayDropItems);
        Assert.Equal(2, GameSceneFixture.Character.nMaxFloor); // a normal run leaves the best floor alone
    }

    [Fact]
    public void On_a_wave_floor_the_keeper_places_no_portal_sets_no_clear_and_holds_its_relics_back()
    {
        using var f = new GameSceneFixture(realHero: true);
        var (_, throws, gm) = Felled(f, GameMode.GameMode_Wave, challenge: false, floor: 20, best: 2);
        // Three seconds is well past the moment a dungeon floor would have its portal, so its
        // absence means none is coming.
        f.Host.RunSeconds(3f);
        Assert.False(gm.bClearStage);
        Assert.Null(GameObject.Find(Gamemanager.ExitPortalName));
        // No drops were held at the start, so a relic in this list came from this fall; the
        // recorder must have seen none.
        Assert.True(Relics(gm.delayDropItems) > 0, "no relic was held back");
        Assert.Equal(0, Relics(throws.All.Select(t => t.Item)));
    }

    [Theory]
    [InlineData(20, 2, 20)] // the best floor rises to the floor played
    [InlineData(8, 12, 12)] // and never falls: a best of 12 stays
    public void In_a_challenge_run_the_fall_raises_the_best_floor_saves_it_and_releases_the_held_back_drops(int floor, int best, int bestAfter)
    {
        using var f = new GameSceneFixture(realHero: true);
        var (_, throws, gm) = Felled(f, GameMode.GameMode_Floor, challenge: true, floor, best, held: 3);
        f.Host.RunSeconds(4f);
        Assert.Equal(bestAfter, GameSceneFixture.Character.nMaxFloor);
        // The save is read back even where the best stays 12, so the fall has to write the
        // character whether or not the record was beaten.
        Assert.Equal(bestAfter, f.Saved()!.nMaxFloor);
        // The keeper's own loot table was emptied, so the three gold items thrown are the ones put
        // in the held-back list before the fall.
        Assert.Equal(3, throws.All.Count(t => t.Item is Item_Gold));
        Assert.Empty(gm.delayDropItems);
    }

    [Fact]
    public void In_a_challenge_run_a_keeper_drops_forty_picks_of_gold_or_nothing()
    {
        using var f = new GameSceneFixture(realHero: true);
        f.Enter();
        f.PlayFloor();
        // The challenge flag is set before the keeper is made, because its loot table and pick
        // count are read with no frame run in between. Felled cannot be used here, as it replaces
        // that table.
        GameSceneFixture.Manager.bChalangeMode = true;
        var keeper = f.Host.Runtime.Templates.Instantiate("Enemy/Demon_Cyclops", Vector3.Zero, Quaternion.Identity).GetComponent<Demon_Cyclops>()!;
        Assert.Equal(40, keeper.nNumTCPick);
        // NoDrop is expected at zero too, so of the weights read here gold is the only one above
        // zero.
        Assert.Equal((0, 0, 0, 0, 0, 0), (keeper.TC.NoDrop, keeper.TC.Weapon, keeper.TC.Armor, keeper.TC.Accessory, keeper.TC.Relic, keeper.TC.Enchant));
        Assert.True(keeper.TC.Gold > 0);
    }

    [Fact]
    public void Below_the_fourth_floor_a_keeper_rolls_no_relic_however_far_above_the_best_floor_it_falls()
    {
        using var f = new GameSceneFixture(realHero: true);
        var (_, throws, gm) = Felled(f, GameMode.GameMode_Floor, challenge: false, floor: 6, best: 0);
        f.Host.RunSeconds(3f);
        // The clear shows that the death was handled in full, so the missing relics are due to the
        // low floor.
        Assert.True(gm.bClearStage);
        Assert.Equal(0, Relics(throws.All.Select(t => t.Item)));
    }
}
