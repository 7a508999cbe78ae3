/*
 * Drops gold, gem and ruby rewards through the item service and follows each pickup from the pool
 * to the moment it pays the character. A test finds the active copy with Live, runs the host's
 * frames, and takes the copy turning inactive as the sign that it was collected. Expected sums are
 * always built on balances read before the drop. StandingAutoMode lets pickups fly by themselves,
 * while a plain LootFixture leaves them to control mode. The remaining tests cover the shared
 * reward records, pooled copies being reset, the porter's sale and an exhausted pool.
 */
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Tests.Items.Loot;

/// <summary>Gold, gem and ruby pickups on the real game scene: the burst, the flight to the hero and the purse.</summary>
public class PickupTests
{
    /// <summary>
    /// The search starts at the end of the copies, so with several pickups out the active one with
    /// the highest index is returned. Tests that need a certain copy therefore call this straight
    /// after their drop.
    /// </summary>
    private static FotuneEffectDisable Live(Pool pool)
    {
        for (int i = pool.Copies.Count - 1; i >= 0; i--)
            if (pool.Copies[i].GameObject.ActiveSelf && pool.Copies[i].GameObject.GetComponent<FotuneEffectDisable>() is { } p) return p;
        throw new InvalidOperationException("no pickup out");
    }

    /// <summary>
    /// The purse and the floor counter follow different rules: a pile of 250 pays 250 but adds 0 to
    /// nGoldInDungeon, while a single coin adds 1 to both.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0)]
    [InlineData(250, 250, 0, 0)]
    public void In_auto_mode_a_coin_flies_to_the_hero_and_pays_once(int amount, int gain, int counted, int unused)
    {
        _ = unused;
        using var f = LootFixture.StandingAutoMode();
        int gold = LootFixture.Character.nMoney;
        int counter = LootFixture.Manager.nGoldInDungeon;
        ItemManager.Instance.Drop(new Item_Gold(amount), f.Hero.Transform.Position + new Vector3(8f, 0f, 0f), 1f);
        var coin = Live(ObjectPool.Instance!.DropItem_Coin01!);
        Assert.Contains(coin.GameObject, LootFixture.Manager.DropFotunes);
        // The two short runs bracket the takeoff: at 0.45 seconds the coin must still rest, and at
        // about 0.55 seconds it must be following the hero.
        f.Host.RunSeconds(0.45f);
        Assert.False(coin.bFollowHero);
        f.Host.RunSeconds(0.1f);
        Assert.True(coin.bFollowHero);
        Assert.True(f.Host.RunUntil(() => !coin.GameObject.ActiveSelf, 600), "the coin never reached the hero");
        Assert.Equal(gold + gain, LootFixture.Character.nMoney);
        Assert.Equal(counter + counted, LootFixture.Manager.nGoldInDungeon);
        Assert.DoesNotContain(coin.GameObject, LootFixture.Manager.DropFotunes);
        // Runs on after the coin has gone, so that a second payment would show up in the balance.
        f.Host.RunFrames(30);
        Assert.Equal(gold + gain, LootFixture.Character.nMoney);
    }

    [Fact]
    public void A_pooled_coin_dropped_again_lands_and_flies_on_time_each_drop_even_after_one_cut_short()
    {
        // A copy's landing and takeoff are objects it keeps from drop to drop.
        using var f = LootFixture.StandingAutoMode();
        var pool = ObjectPool.Instance!.DropItem_Coin01!;
        var at = f.Hero.Transform.Position + new Vector3(8f, 0f, 0f);
        int gold = LootFixture.Character.nMoney;
        for (int drop = 0; drop < 3; drop++)
        {
            ItemManager.Instance.Drop(new Item_Gold(5), at, 1f);
            var coin = Live(pool);
            if (drop == 1)
            {
                // Put back in the middle of its landing, then dropped anew: the new landing starts from its beginning.
                f.Host.RunSeconds(0.2f);
                // Switching the copy off at 0.2 seconds frees it before it has landed or paid. The
                // timing checks below then apply to the new drop, so a landing resumed from the
                // old one would take off too early and fail.
                coin.GameObject.SetActive(false);
                ItemManager.Instance.Drop(new Item_Gold(5), at, 1f);
                coin = Live(pool);
            }
            f.Host.RunSeconds(0.45f);
            Assert.False(coin.bFollowHero);
            f.Host.RunSeconds(0.1f);
            Assert.True(coin.bFollowHero);
            Assert.True(f.Host.RunUntil(() => !coin.GameObject.ActiveSelf, 600), $"drop {drop}: the coin never reached the hero");
        }
        // Four coins of 5 are dropped but one is cut short, so three pay: 3 x 5 = 15.
        Assert.Equal(gold + 15, LootFixture.Character.nMoney);
    }

    [Fact]
    public void In_control_mode_a_coin_by_the_hero_waits_for_its_sensing_sphere()
    {
        using var f = new LootFixture();
        int gold = LootFixture.Character.nMoney;
        ItemManager.Instance.Drop(new Item_Gold(1), f.Hero.Transform.Position, 1f);
        var coin = Live(ObjectPool.Instance!.DropItem_Coin01!);
        // The coin lies at the hero's own position, yet after 0.85 seconds it is not following and
        // its sensing object is still inactive. Being close is not enough; collection has to come
        // later, in the wait below.
        f.Host.RunSeconds(0.85f);
        Assert.False(coin.bFollowHero);
        Assert.False(coin.HeroColl!.GameObject.ActiveSelf);
        Assert.True(f.Host.RunUntil(() => !coin.GameObject.ActiveSelf, 600), "the coin was never collected");
        Assert.Equal(gold + 1, LootFixture.Character.nMoney);
    }

    [Fact]
    public void A_resting_coin_far_from_the_hero_stays_in_control_mode()
    {
        using var f = new LootFixture();
        ItemManager.Instance.Drop(new Item_Gold(1), f.Hero.Transform.Position + new Vector3(12f, 0f, 0f), 1f);
        var coin = Live(ObjectPool.Instance!.DropItem_Coin01!);
        // Four seconds is well past the 0.85 at which the coin beside the hero was still waiting.
        // The coin has changed layer and isHeroColl is true by then, so it is distance that keeps
        // it on the floor.
        f.Host.RunSeconds(4f);
        Assert.True(coin.GameObject.ActiveSelf);
        Assert.True(coin.LayerChange);
        Assert.False(coin.bFollowHero);
        Assert.True(coin.isHeroColl());
    }

    /// <summary>
    /// The last number is the change in nSPInDungeon. One gem adds 1, a pile of 40 gems pays 40 but
    /// adds 0, and a ruby goes to nRuby and leaves the gem counter alone.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 1, 1)]
    [InlineData(false, 40, 0)]
    public void Gems_and_rubies_go_to_their_purses_and_only_single_gems_count(bool ruby, int amount, int counted)
    {
        using var f = LootFixture.StandingAutoMode();
        var info = LootFixture.Character;
        int gems = info.nSP, rubies = info.nRuby, counter = LootFixture.Manager.nSPInDungeon;
        ItemManager.Instance.Drop(new Item_Gem(amount, ruby), f.Hero.Transform.Position + new Vector3(5f, 0f, 0f), 1f);
        var pickup = Live(ruby ? ObjectPool.Instance!.DropItem_Ruby! : ObjectPool.Instance!.DropItem_Gem!);
        Assert.Equal((!ruby, ruby), (pickup.bGem, pickup.bRuby));
        Assert.True(f.Host.RunUntil(() => !pickup.GameObject.ActiveSelf, 600));
        Assert.Equal(ruby ? (gems, rubies + amount) : (gems + amount, rubies), (info.nSP, info.nRuby));
        Assert.Equal(counter + counted, LootFixture.Manager.nSPInDungeon);
    }

    [Fact]
    public void Rolled_rewards_share_one_record_of_each_kind_and_every_pile_of_them_pays_one()
    {
        using var f = LootFixture.StandingAutoMode();
        var info = LootFixture.Character;
        var items = ItemManager.Instance;
        var table = new TreasureClass { Gold = 1 };
        // Rolling goes on until there are at least 12 rewards with both kinds among them. The loop
        // has no upper limit, so the table must be able to yield both gold and gems.
        var rolls = new List<ItemBase>();
        while (rolls.Count < 12 || !rolls.Exists(r => r is Item_Gold) || !rolls.Exists(r => r is Item_Gem)) rolls.Add(items.RandomGenerateItem(table)!);
        var gold = (Item_Gold)rolls.Find(r => r is Item_Gold)!;
        var gem = (Item_Gem)rolls.Find(r => r is Item_Gem)!;
        Assert.All(rolls, r => Assert.Same(r is Item_Gold ? gold : gem, r));
        // A record someone changed after its roll is worth 1 again at the next roll of its kind.
        gold.Gold = 9;
        gem.GemCount = 9;
        gem.bRuby = true;
        ItemBase next;
        // Each loop rolls until its kind comes up again, because it is that roll which puts the
        // changed record back to its starting values.
        do next = items.RandomGenerateItem(table)!; while (next is not Item_Gold);
        do next = items.RandomGenerateItem(table)!; while (next is not Item_Gem);
        Assert.Equal((1, 1, false), (gold.Gold, gem.GemCount, gem.bRuby));

        // Piles of both records in flight at once each pay one, and the purse keeps no item.
        int money = info.nMoney, gems = info.nSP, kept = info.MyItemList.Count;
        var at = f.Hero.Transform.Position + new Vector3(6f, 0f, 0f);
        // The same record object is dropped several times, so a pile must not depend on having the
        // record to itself. Three gold piles and two gem piles should pay exactly 3 and 2.
        for (int i = 0; i < 3; i++) items.Drop(gold, at, 1f);
        for (int i = 0; i < 2; i++) items.Drop(gem, at, 1f);
        Assert.True(f.Host.RunUntil(() => info.nMoney == money + 3 && info.nSP == gems + 2, 900), $"paid {info.nMoney - money} gold and {info.nSP - gems} gems");
        f.Host.RunFrames(30);
        Assert.Equal((money + 3, gems + 2, kept), (info.nMoney, info.nSP, info.MyItemList.Count));
        Assert.DoesNotContain(info.MyItemList, i => ReferenceEquals(i, gold) || ReferenceEquals(i, gem));
    }

    /// <summary>
    /// Class 7 gives the same 2.3 as class 2, so a class above the listed ones takes the largest
    /// scale instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, 1.3f)]
    [InlineData(1, 1.8f)]
    [InlineData(2, 2.3f)]
    [InlineData(7, 2.3f)]
    public void BigSize_enlarges_by_its_class_and_a_new_take_resets_it(int size, float scale)
    {
        using var f = new LootFixture();
        var pool = ObjectPool.Instance!.DropItem_Coin01!;
        var go = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        var pickup = go.GetComponent<FotuneEffectDisable>()!;
        var init = pickup.InitSize;
        pickup.BigSize(size);
        Assert.True(Vector3.Distance(init * scale, go.Transform.LocalScale) < 1e-5f);
        // Switching the copy off returns it to the pool, and the next Take hands out the same
        // object. Without a reset on Take, the enlarged scale would pass to the next drop.
        go.SetActive(false);
        Assert.Same(go, pool.Take(Vector3.Zero, Quaternion.Identity));
        Assert.Equal(init, go.Transform.LocalScale);
        Assert.False(pickup.bBig);
    }

    [Fact]
    public void The_porter_sells_a_hidden_item_for_pickups_and_the_item_goes()
    {
        // Turning set items off in the character's loot choices is what makes the set item below a
        // hidden one. The callback runs before the scene is entered, so the choice is in place
        // from the start.
        using var f = LootFixture.StandingAutoMode(c => { c.bEnable_SetItem = false; c.nPorterType = 1; });
        var info = LootFixture.Character;
        int gold = info.nMoney, gems = info.nSP;
        var item = LootFixture.Item(eRarity.eRarity_Set, id: 9);
        var dropped = f.ThrowAndLand(item, new Vector3(6f, 0f, 0f));
        f.Host.RunFrames(2);
        Assert.True(dropped.IsCollEnabled);
        // This body stands in for the porter: a kinematic sphere on the Water layer, moved onto
        // the landed item. The frames that follow let the physics report the contact.
        var porterBody = new GameObject("PorterBody") { Layer = GameLayers.Index(GameLayers.Water) };
        porterBody.AddComponent<Ostrel.Platform.Physics.SphereCollider>().Radius = 0.5f;
        porterBody.AddComponent<Ostrel.Platform.Physics.Rigidbody>().IsKinematic = true;
        porterBody.Transform.Position = dropped.Transform.Position;
        f.Host.RunFrames(3);
        Assert.False(dropped.GameObject.ActiveSelf);
        Assert.DoesNotContain(dropped, LootFixture.Manager.DropItems);
        // The sale pays through pickups that must first reach the hero, so the test waits for both
        // balances to rise by 40.
        Assert.True(f.Host.RunUntil(() => info.nMoney == gold + 40 && info.nSP == gems + 40, 900), $"paid {info.nMoney - gold} gold and {info.nSP - gems} gems");
    }

    [Fact]
    public void A_pool_with_no_free_pickup_skips_the_drop_and_a_sale_pays_the_purse_at_once()
    {
        using var f = new LootFixture();
        var pool = ObjectPool.Instance!.DropItem_Coin01!;
        // With growth off and each free copy taken, the next request finds nothing. The copies are
        // placed far below the floor, away from the hero.
        pool.CanGrow = false;
        while (pool.FreeCount > 0) pool.Take(new Vector3(0, -50, 0), Quaternion.Identity);
        int gold = LootFixture.Character.nMoney;
        int live = pool.LiveCount;
        ItemManager.Instance.Drop(new Item_Gold(1), f.Hero.Transform.Position, 1f);
        Assert.Equal(live, pool.LiveCount);
        Assert.Equal(gold, LootFixture.Character.nMoney);
        Assert.True(f.Host.Log.Contains(Ostrel.Platform.Diagnostics.LogLevel.Warn, "DropItem_Coin01"));
        // ThrowReward also finds no copy and returns false, but it credits the 20 gold directly.
        // The ordinary Drop above pays nothing in the same state, so the balance rises by 20 and
        // not 21.
        Assert.False(FotuneEffectDisable.ThrowReward(pool, Vector3.Zero, new Item_Gold(20), false, false, 0, "Coin_Flip"));
        Assert.Equal(gold + 20, LootFixture.Character.nMoney);
    }
}
