/*
 * Checks how ItemManager turns a TreasureClass of weights into a drop, and how a drop becomes a
 * throw order. Where the exact result matters, a test seeds a second Rng like the manager's and
 * repeats the draws in the same order, so adding, removing or reordering a draw in the roll breaks
 * the match. Other tests roll many times and check which kinds or rarities can appear, depending
 * on floor, mode and challenge flag. The last group covers PlanDrop and Drop, with a recording
 * world in place of the real one.
 */
using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Random;
using static Ostrel.Game.Tests.Items.ItemFixtures;

namespace Ostrel.Game.Tests.Items;

public class DropRollTests
{
    /// <summary>
    /// Holds plain and set rows side by side for weapon and boots, but just one ring and one relic.
    /// A returned id therefore shows whether the roll chose from the set rows or the plain ones.
    /// </summary>
    private static ItemDataBase Catalogue()
    {
        var gun = Weapon(1020);
        var setGun = Weapon(5200, eItemSetType.eItemSetType_SET02);
        var boots = Row(eItemType.eItemType_Boots, 2051);
        var setBoots = Row(eItemType.eItemType_Boots, 5206, eItemSetType.eItemSetType_SET02);
        var ring = Row(eItemType.eItemType_Ring, 3011);
        var relic = Row(eItemType.eItemType_Relic, 16000);
        relic.RelicPropertyList = new() { eItemRelicPropertyType.eItemRelicPropertyType_AttacPower };
        relic.nMinRelicAvil = 5; relic.nMaxRelicAvil = 15;
        return new ItemDataBase
        {
            database = new() { gun, setGun, boots, setBoots, ring, relic, Row(eItemType.eItemType_WeaponEnchant, 21000), Row(eItemType.eItemType_ArmorEnchant, 22000) },
        };
    }

    [Fact]
    public void A_table_of_zeros_drops_nothing_and_says_so()
    {
        var m = Manager(1, Character(), Catalogue());
        var log = new MemoryLogSink();
        using (LogSinks.Use(log))
        {
            // A default table has a total weight of zero, so there is nothing to draw from. The
            // result must be no drop plus a log entry, not an exception.
            Assert.Equal(eTreasureClassType.eTCType_NoDrop, m.DecisionTCType(default));
            Assert.Null(m.RandomGenerateItem(default));
        }
        Assert.True(log.ContainsAnywhere("DecisionTCType 이상"));
    }

    [Fact]
    public void Drop_kind_follows_the_cumulative_weights_exactly()
    {
        var tc = new TreasureClass { NoDrop = 5, Gold = 4, Weapon = 3, Armor = 2, Accessory = 2, Relic = 1, Enchant = 3 };
        // Running totals of the weights, with a leading 0 so that index minus one gives the kind:
        // 5, then 5+4=9, 9+3=12, 12+2=14, 14+2=16, 16+1=17 and 17+3=20.
        var kinds = new[] { 0, 5, 9, 12, 14, 16, 17, 20 };
        foreach (int floor in new[] { 27, 28 })
        {
            // The enchant weight of 3 is left out of the total up to floor 27, so draws there stop
            // at 17 and never reach the last band.
            int total = floor > 27 ? 20 : 17;
            for (int seed = 0; seed < 200; seed++)
            {
                int o = new Rng(seed).Range(1, total + 1);
                // The upper bound of Range is exclusive, hence total + 1 above. The search starts
                // at index 1 and takes the first bound not below the draw: 5 stops at index 1 and
                // gives kind 0, while 6 stops at the bound 9 and gives kind 1.
                int expected = Array.FindIndex(kinds, 1, k => o <= k) - 1;
                Assert.Equal((eTreasureClassType)expected, Manager(seed, Character(floor)).DecisionTCType(tc));
            }
        }
    }

    [Fact]
    public void Enchant_weight_counts_only_from_floor_counter_28()
    {
        var tc = new TreasureClass { Enchant = 5, nUnique = 1 };
        var below = Manager(2, Character(27), Catalogue());
        // Enchant is the sole weight, so on floor 27 the total is zero and nothing can drop. The
        // log sink catches the entries this causes.
        using (LogSinks.Use(new MemoryLogSink()))
            for (int i = 0; i < 30; i++) Assert.Null(below.RandomGenerateItem(tc));
        var from = Manager(2, Character(28), Catalogue());
        var ids = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            // With enchant as the only weight, a roll from floor 28 on cannot miss, so a null here
            // would be a failure. 200 rolls are enough for both scroll rows to turn up.
            var scroll = from.RandomGenerateItem(tc)!;
            Assert.Equal((1, eRarity.eRarity_Unique), (scroll.nItemLevel, scroll.Rarity));
            ids.Add(scroll.nItemID);
        }
        Assert.Equal(new HashSet<int> { 21000, 22000 }, ids);
    }

    [Fact]
    public void Auto_mode_drops_no_normal_or_rare_equipment()
    {
        // The kind weights have no NoDrop share, so a null in auto mode comes from the rarity
        // being refused and not from the kind roll.
        var tc = new TreasureClass { Weapon = 1, Armor = 1, Accessory = 1, nNormal = 3, nRare = 2 };
        var auto = Manager(3, Character(10, mode: 1), Catalogue());
        for (int i = 0; i < 200; i++) Assert.Null(auto.RandomGenerateItem(tc));
        // The same seed, floor and table in mode 0 act as the control: they show that the table
        // does yield equipment and that the mode alone suppresses it.
        var control = Manager(3, Character(10, mode: 0), Catalogue());
        var rarities = new HashSet<eRarity>();
        for (int i = 0; i < 200; i++) rarities.Add(control.RandomGenerateItem(tc)!.Rarity);
        Assert.Equal(new HashSet<eRarity> { eRarity.eRarity_Normal, eRarity.eRarity_Rare }, rarities);
    }

    [Fact]
    public void A_challenge_run_drops_only_gold_and_gems()
    {
        var ctx = Character(60);
        ctx.bChalangeMode = true;
        var m = Manager(4, ctx, Catalogue());
        // Equipment, relics and scrolls all carry weight and floor 60 is past the enchant limit,
        // so the challenge flag is what keeps them out.
        var tc = new TreasureClass { Gold = 1, Weapon = 1, Armor = 1, Accessory = 1, Relic = 1, Enchant = 1, nUnique = 1 };
        for (int i = 0; i < 300; i++)
        {
            var drop = m.RandomGenerateItem(tc);
            Assert.True(drop is null or Item_Gold or Item_Gem);
        }
    }

    [Fact]
    public void A_roll_draws_kind_then_rarity_then_row_then_the_item_itself()
    {
        // Scrolls draw a rarity too, though it is never used; the row index comes after the rarity.
        static ItemDataBase Db() => new()
        {
            database = new() { Weapon(1020), Weapon(1030), Row(eItemType.eItemType_WeaponEnchant, 21000), Row(eItemType.eItemType_ArmorEnchant, 22000) },
        };
        var tc = new TreasureClass { Weapon = 1, Enchant = 1, nNormal = 1, nEpic = 1, nAddLevel = 3 };
        // The expected damage factor comes to 0.9 + 1.5 * 0.01 = 0.915. A drawn minimum of 12 then
        // gives 10.98, which the cast cuts to 10.
        float m = 0.9f + 15 / 10f * 0.01f;
        for (int seed = 0; seed < 60; seed++)
        {
            var drop = Manager(seed, Character(30), Db()).RandomGenerateItem(tc)!;
            var r = new Rng(seed);
            // Two kinds of weight 1 make a draw from 1 to 2, where 1 is the weapon and 2 the
            // scroll. The rarity draw below works alike, with 2 meaning epic. It must be made
            // before the branch, because scrolls consume it too.
            bool weapon = r.Range(1, 3) == 1;
            bool epic = r.Range(1, 3) == 2;
            if (!weapon)
            {
                // Zero out of three values selects the weapon scroll, so it comes up for one value
                // and the armour scroll for the other two.
                Assert.Equal(r.Range(0, 3) == 0 ? 21000 : 22000, drop.nItemID);
                continue;
            }
            int id = r.Range(0, 2) == 0 ? 1020 : 1030;
            if (epic) r.Range(0, 2);  // the option count of an empty option list
            // The minimum is drawn before the maximum, and swapping them would shift the sequence.
            // Epic raises the lower bounds only: the minimum runs from 12 to 16 instead of 10 to
            // 16, the maximum from 24 to 32 instead of 20 to 32.
            int min = r.Range(10 + (epic ? 2 : 0), 17), max = r.Range(20 + (epic ? 4 : 0), 33);
            // The item level is the floor plus nAddLevel, 30 + 3 = 33, for both rarities.
            Assert.Equal((id, 33, epic ? eRarity.eRarity_Epic : eRarity.eRarity_Normal, (int)(m * min), (int)(m * max)),
                (drop.nItemID, drop.nItemLevel, drop.Rarity, drop.nWeaponDmgMin, drop.nWeaponDmgMax));
        }
    }

    [Fact]
    public void A_gold_roll_is_a_gem_of_one_when_a_draw_below_45_comes_up()
    {
        var tc = new TreasureClass { Gold = 1 };
        for (int seed = 0; seed < 200; seed++)
        {
            var r = new Rng(seed);
            // Gold is the only weight, so this draw can only return 1. It still has to be made,
            // because the manager spends a draw on the kind before it decides between gold and
            // gem.
            r.Range(1, 2);
            bool gem = r.Range(0, 100) < 45;
            var drop = Manager(seed, Character()).RandomGenerateItem(tc);
            if (gem) Assert.Equal((1, false), (Assert.IsType<Item_Gem>(drop).GemCount, ((Item_Gem)drop!).bRuby));
            else Assert.Equal(1, Assert.IsType<Item_Gold>(drop).Gold);
        }
    }

    [Fact]
    public void Levels_sets_accessories_and_relics()
    {
        var ctx = Character(40);
        ctx.nSetWeaponLevel = 3;
        ctx.nSetArmorLevel = 4;
        var m = Manager(5, ctx, Catalogue());

        var weapon = m.RandomGenerateItem(new TreasureClass { Weapon = 1, nEpic = 1, nAddLevel = 6 })!;
        // 40 + 6 = 46 is floor plus added level. Getting 1020 also shows that an epic roll passes
        // over the set row 5200.
        Assert.Equal((1020, 46, eRarity.eRarity_Epic), (weapon.nItemID, weapon.nItemLevel, weapon.Rarity));

        var setWeapon = m.RandomGenerateItem(new TreasureClass { Weapon = 1, nSet = 1, nAddLevel = 6 })!;
        // Set pieces take their level from the character's set levels, 3 for weapons and 4 for
        // armour, and ignore both the floor and nAddLevel.
        Assert.Equal((5200, 3, eRarity.eRarity_Set), (setWeapon.nItemID, setWeapon.nItemLevel, setWeapon.Rarity));
        var setArmour = m.RandomGenerateItem(new TreasureClass { Armor = 1, nSet = 1 })!;
        Assert.Equal((5206, 4), (setArmour.nItemID, setArmour.nItemLevel));

        var ring = m.RandomGenerateItem(new TreasureClass { Accessory = 1, nSet = 1 })!;
        // Accessories do not come out as set items: a table with only set weight still yields a
        // unique ring. Relics likewise end up unique although the table below has only normal
        // weight.
        Assert.Equal((3011, eRarity.eRarity_Unique), (ring.nItemID, ring.Rarity));

        var relic = m.RandomGenerateItem(new TreasureClass { Relic = 1, nNormal = 1 })!;
        Assert.Equal((eRarity.eRarity_Unique, eItemRelicPropertyType.eItemRelicPropertyType_AttacPower), (relic.Rarity, relic.eRelicType));
    }

    [Fact]
    public void Costume_and_boost_raise_only_the_set_weight_and_only_from_floor_counter_28()
    {
        var tc = new TreasureClass { nNormal = 1 };
        var ctx = Character(20);
        ctx.IsCostumeWorn = true;
        ctx.IsItemRarityBoost = true;
        var below = Manager(6, ctx);
        for (int i = 0; i < 100; i++) Assert.Equal(eRarity.eRarity_Normal, below.DecisionTCRatiry(tc));
        // The manager reads the floor from the context it shares with this test, so the change is
        // made before the second one rolls.
        ctx.nCurrentFloor = 28;
        var from = Manager(6, ctx);
        int sets = 0;
        for (int i = 0; i < 500; i++) if (from.DecisionTCRatiry(tc) == eRarity.eRarity_Set) sets++;
        // The boosts add 4 to a set weight of 0, against a normal weight of 1, so about 400 of 500
        // rolls should be sets. The lower limit of 300 leaves ample room for chance.
        Assert.InRange(sets, 300, 500);  // weights 1 : 4
        Assert.Equal(eRarity.eRarity_NONE, Manager(1, Character(10)).DecisionTCRatiry(default));
        // An empty table gives no rarity on floor 10, but here the boosts supply the whole weight,
        // so a set is the only outcome.
        Assert.Equal(eRarity.eRarity_Set, from.DecisionTCRatiry(default));
    }

    [Fact]
    public void An_empty_view_drops_nothing_and_is_logged()
    {
        var m = Manager(7, Character(), new ItemDataBase());
        var log = new MemoryLogSink();
        using (LogSinks.Use(log)) Assert.Null(m.RandomGenerateItem(new TreasureClass { Armor = 1, nEpic = 1 }));
        Assert.True(log.ContainsAnywhere("Armor"));
    }

    [Theory]
    [InlineData(eItemType.eItemType_Weapon, eWeaponType.eWeaponType_TwoHand, DropPickupKind.DroppedItem, "Item_Sword")]
    [InlineData(eItemType.eItemType_Weapon, eWeaponType.eWeaponType_HeavyGun, DropPickupKind.DroppedItem, "Item_Gun")]
    [InlineData(eItemType.eItemType_Weapon, eWeaponType.eWeaponType_Wand, DropPickupKind.DroppedItem, "Item_Wand")]
    [InlineData(eItemType.eItemType_Weapon, eWeaponType.eWeaponType_NONE, DropPickupKind.DroppedItem, null)]
    [InlineData(eItemType.eItemType_Gauntlet, eWeaponType.eWeaponType_NONE, DropPickupKind.DroppedItem, "Item_Armor")]
    [InlineData(eItemType.eItemType_Amulet, eWeaponType.eWeaponType_NONE, DropPickupKind.DroppedItem, "Item_Amul")]
    [InlineData(eItemType.eItemType_Relic, eWeaponType.eWeaponType_NONE, DropPickupKind.DroppedItem, "Item_Ring")]
    [InlineData(eItemType.eItemType_ManaPosion, eWeaponType.eWeaponType_NONE, DropPickupKind.DroppedItem, "Item_Potion")]
    [InlineData(eItemType.eItemType_ArmorEnchant, eWeaponType.eWeaponType_NONE, DropPickupKind.DroppedItem, "Item_Scroll")]
    public void Thrown_items_become_dropped_items_with_their_landing_sound(eItemType kind, eWeaponType weapon, DropPickupKind pickup, string? sound)
    {
        var order = ItemManager.PlanDrop(new ItemBase { ItemType = kind, weaponType = weapon }, new Vector3(1, 2, 3), 1.5f)!.Value;
        // The throw starts 1.5 above the given point, so Y goes from 2 to 3.5. The lift is not the
        // force, which happens to be 1.5 here as well: the Drop test uses a force of 1 and is
        // still lifted by 1.5.
        Assert.Equal((pickup, sound, new Vector3(1, 3.5f, 3), 1.5f, "DropItem_Armor"), (order.Kind, order.Sound, order.Point, order.Force, order.PoolName));
    }

    [Fact]
    public void Rewards_become_pickups_and_other_kinds_are_not_thrown()
    {
        Assert.Equal((DropPickupKind.Coin, "Coin_Flip", "DropItem_Coin01"), Plan(new Item_Gold(1)));
        Assert.Equal((DropPickupKind.Gem, "Gem_Flip", "DropItem_Gem"), Plan(new Item_Gem(1, false)));
        Assert.Equal((DropPickupKind.Ruby, "Gem_Flip", "DropItem_Ruby"), Plan(new Item_Gem(5, true)));
        // For these kinds PlanDrop returns no order at all, and a null item gets the same answer,
        // so callers must be ready for null.
        foreach (var kind in new[] { eItemType.eItemType_Avatar, eItemType.eItemType_Wing, eItemType.eItemType_SmeltStone, eItemType.eItemType_Mercenary, eItemType.eItemType_RevivalStone, eItemType.eItemType_Shield, eItemType.eItemType_None })
            Assert.Null(ItemManager.PlanDrop(new ItemBase { ItemType = kind }, Vector3.Zero, 1f));
        Assert.Null(ItemManager.PlanDrop(null, Vector3.Zero, 1f));

        static (DropPickupKind, string?, string) Plan(ItemBase item)
        {
            var o = ItemManager.PlanDrop(item, Vector3.Zero, 1f)!.Value;
            return (o.Kind, o.Sound, o.PoolName);
        }
    }

    /// <summary>
    /// Keeps the orders in the sequence they arrive, so a test can count the throws and inspect
    /// them without a scene.
    /// </summary>
    private sealed class RecordingWorld : IItemDropWorld
    {
        public readonly List<DropOrder> Orders = new();
        public void Throw(in DropOrder order) => Orders.Add(order);
    }

    [Fact]
    public void Drop_hands_each_throw_to_the_world_and_a_gold_record_can_be_thrown_again()
    {
        var world = new RecordingWorld();
        var m = Manager(1, Character());
        m.DropWorld = world;
        var gold = new Item_Gold(1);
        m.Drop(gold, Vector3.Zero, 1f);
        // The same record is thrown a second time from another place. Both throws must reach the
        // world, which shows that Drop does not use the record up.
        m.Drop(gold, Vector3.One, 1f);
        m.Drop(null, Vector3.Zero, 1f);
        m.Drop(new ItemBase { ItemType = eItemType.eItemType_Wing }, Vector3.Zero, 1f);
        // Of the four calls only the two with gold count. The null and the wing have no drop plan,
        // so Drop passes nothing on for them.
        Assert.Equal(2, world.Orders.Count);
        Assert.Same(gold, world.Orders[1].Item);
        Assert.Equal(new Vector3(1, 2.5f, 1), world.Orders[1].Point);
    }
}
