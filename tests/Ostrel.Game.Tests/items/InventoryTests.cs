/*
 * Drives `Inventory` through an `InventoryFixture` to check which items it accepts, where they go
 * and what is recorded on the character `f.Info`. Items take different paths: currencies grow a
 * purse, relics grow a record, costumes use their own slots, stacks merge by id and the rest take
 * a normal slot. The second argument of `AddItem` asks for registration, which lists the item or
 * saves the purse. Relic records and the saved character are reached through the static
 * `MyInfo.Instance`, so those reads come after the fixture is built.
 */
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;

namespace Ostrel.Game.Tests.Items;

public class InventoryTests
{
    /// <summary>
    /// The base is 35 slots and an extension adds 5, with the owned count held between 0 and 4: 1
    /// gives 40, 4 gives 55, and 9 gives 55 instead of 80.
    /// </summary>
    [Theory]
    [InlineData(0, 35)]
    [InlineData(1, 40)]
    [InlineData(4, 55)]
    [InlineData(9, 55)]   // more than the shop sells: the grid caps it
    [InlineData(-3, 35)]  // a damaged save: no extension
    public void Capacity_follows_the_extensions_owned(int nNumInven, int capacity)
    {
        using var f = new InventoryFixture(nNumInven);
        Assert.Equal(capacity, f.Inventory.GetRemainingNumNoramlSlot());
        // Filling to exactly the expected capacity tests the limit from both sides: all these
        // items fit, and the next one must be refused without being left in the list.
        f.Fill(capacity);
        Assert.Equal(0, f.Inventory.GetRemainingNumNoramlSlot());
        var one_more = InventoryFixture.Plain(9999);
        Assert.False(f.Inventory.AddItem(one_more, true));
        Assert.DoesNotContain(one_more, f.Info.MyItemList);
        Assert.Equal(capacity, f.Info.MyItemList.Count);
    }

    [Fact]
    public void The_store_grant_opens_twenty_more_slots_and_marks_the_extension_sold_out()
    {
        using var f = new InventoryFixture(0);
        f.Fill(35);
        Assert.False(f.Inventory.AddItem(InventoryFixture.Plain(1), true));
        // The owned count is written first because `UpdateNumInventory` works from it. Four
        // extensions of 5 slots give 20 free ones beside the 35 that stay occupied.
        f.Info.nNumInven = 4;
        f.Inventory.UpdateNumInventory();
        Assert.Equal(20, f.Inventory.GetRemainingNumNoramlSlot());
        Assert.True(f.Inventory.AddItem(InventoryFixture.Plain(1), true));
        Assert.Equal(36, f.Info.MyItemList.Count);
    }

    [Fact]
    public void The_extension_buy_button_opens_the_extension_row_and_nothing_once_all_are_owned()
    {
        // The first request is made with no extension owned and the second with all four. A single
        // recorded shop id therefore shows both that the first opened the dialog and that the
        // second did not.
        using var f = new InventoryFixture(0);
        f.Inventory.BuyInventory();
        f.Info.nNumInven = 4;
        f.Inventory.BuyInventory();
        Assert.Equal([Inventory.InventoryExtensionShopID], f.Window.ShopBuys);
        // The literal pins the constant itself, because the assertion above would follow it to any
        // other value.
        Assert.Equal(104, Inventory.InventoryExtensionShopID);
    }

    /// <summary>
    /// Each row holds a label, the item, and the growth expected in gold, gems and rubies. The flag
    /// on `Item_Gem` picks the purse: false pays gems, true pays rubies.
    /// </summary>
    public static TheoryData<string, ItemBase, int, int, int> Currencies => new()
    {
        { "gold", new Item_Gold(250), 250, 0, 0 },
        { "gems", new Item_Gem(30, false), 0, 30, 0 },
        { "rubies", new Item_Gem(7, true), 0, 0, 7 },
    };

    [Theory]
    [MemberData(nameof(Currencies))]
    public void Currencies_fill_their_purse_without_a_slot_even_when_full_and_registration_saves(string kind, ItemBase item, int gold, int gems, int rubies)
    {
        _ = kind;
        // The three purses start at different non-zero amounts, so a payment into the wrong purse,
        // or one that replaces the balance, shows up. The gold case must end at 260, 20 and 30.
        using var f = new InventoryFixture(0, prepare: i => { i.nMoney = 10; i.nSP = 20; i.nRuby = 30; });
        f.Fill(35);
        Assert.True(f.Inventory.AddItem(item, true));
        Assert.Equal((10 + gold, 20 + gems, 30 + rubies), (f.Info.nMoney, f.Info.nSP, f.Info.nRuby));
        Assert.Equal(35, f.Info.MyItemList.Count);
        // Reading the character back from the save shows that registration stored the new balance
        // and did not only change it in memory.
        var saved = MyInfo.Instance.LoadCharInfo_ControlMode()!;
        Assert.Equal((10 + gold, 20 + gems, 30 + rubies), (saved.nMoney, saved.nSP, saved.nRuby));
    }

    [Fact]
    public void A_floor_pickup_without_registration_grows_the_purse_but_does_not_save()
    {
        // The fixture starts without a saved character, so a null load at the end proves that this
        // pickup wrote none.
        using var f = new InventoryFixture(0);
        Assert.True(f.Inventory.AddItem(new Item_Gold(5), false));
        Assert.Equal(5, f.Info.nMoney);
        Assert.Null(MyInfo.Instance.LoadCharInfo_ControlMode());
    }

    [Fact]
    public void A_purse_stops_at_the_largest_number_instead_of_turning_negative()
    {
        // Adding 1000 to a purse 10 below the limit would wrap to a negative number in plain int
        // arithmetic, so the sum has to be clamped.
        using var f = new InventoryFixture(0, prepare: i => i.nMoney = int.MaxValue - 10);
        Assert.True(f.Inventory.AddItem(new Item_Gold(1000), false));
        Assert.Equal(int.MaxValue, f.Info.nMoney);
    }

    /// <summary>
    /// Registration decides only whether the weapon enters `MyItemList`. The slot is taken in both
    /// cases, which leaves 34 of 35 free.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_weapon_takes_the_first_free_slot_and_is_listed_only_with_registration(bool register, int listed)
    {
        using var f = new InventoryFixture(0);
        var weapon = InventoryFixture.Weapon(100, eWeaponType.eWeaponType_Pistol);
        Assert.True(f.Inventory.AddItem(weapon, register));
        Assert.Same(weapon, f.Inventory.UIItemSlotList[0].Item);
        Assert.Equal(listed, f.Info.MyItemList.Count);
        Assert.Equal(34, f.Inventory.GetRemainingNumNoramlSlot());
    }

    [Fact]
    public void A_stack_joins_the_carried_stack_of_its_id_even_with_every_slot_full()
    {
        using var f = new InventoryFixture(0);
        var carried = InventoryFixture.Stack(11000, 3);
        Assert.True(f.Inventory.AddItem(carried, true));
        // With the carried stack, these 34 items occupy all 35 slots, so the next stack can only
        // be accepted by merging.
        f.Fill(34);
        var more = InventoryFixture.Stack(11000, 1_000_000);
        Assert.True(f.Inventory.CanEatItem(more));
        Assert.True(f.Inventory.AddItem(more, true));
        // The amount goes into the object already carried, 3 + 1,000,000, and the incoming object
        // is dropped, so callers must not expect to find it in the list.
        Assert.Equal(1_000_003, carried.nStack);
        Assert.DoesNotContain(more, f.Info.MyItemList);
        Assert.Equal(1_000_003, f.Inventory.HealingPotionCount);
        // Another id finds no room.
        var other = InventoryFixture.Stack(11001, 1);
        Assert.False(f.Inventory.CanEatItem(other));
        Assert.False(f.Inventory.AddItem(other, true));
    }

    [Fact]
    public void A_negative_stack_from_a_save_adds_nothing_to_the_carried_one()
    {
        using var f = new InventoryFixture(0);
        var carried = InventoryFixture.Stack(11000, 5);
        f.Inventory.AddItem(carried, true);
        // A plain sum would leave 5 - 40 = -35, so a negative amount has to count as nothing.
        f.Inventory.AddItem(InventoryFixture.Stack(11000, -40), true);
        Assert.Equal(5, carried.nStack);
    }

    [Fact]
    public void Two_carried_stacks_of_one_id_become_one_when_the_slots_are_filled()
    {
        var first = InventoryFixture.Stack(11000, 4);
        var second = InventoryFixture.Stack(11000, 6);
        // Both stacks are in the list before the slots are filled, so the merge happens while the
        // fixture is being built. The earlier one survives with 4 + 6 = 10 and uses one slot.
        using var f = new InventoryFixture(0, prepare: i => { i.MyItemList.Add(first); i.MyItemList.Add(second); });
        Assert.Equal([first], f.Info.MyItemList);
        Assert.Equal(10, first.nStack);
        Assert.Equal(34, f.Inventory.GetRemainingNumNoramlSlot());
    }

    [Fact]
    public void Costumes_go_to_costume_slots_and_are_refused_when_none_is_free()
    {
        using var f = new InventoryFixture(0);
        for (int i = 0; i < Inventory.CostumeGridSize; i++)
            Assert.True(f.Inventory.AddItem(InventoryFixture.Plain(15000 + i, eItemType.eItemType_Avatar), true));
        Assert.Equal(Inventory.CostumeGridSize, f.Info.MyAvatarList.Count);
        Assert.Empty(f.Info.MyItemList);
        Assert.Equal(0, f.Inventory.GetRemainingNumCostumeSlot());
        Assert.False(f.Inventory.AddItem(InventoryFixture.Plain(15999, eItemType.eItemType_Avatar), true));
        // The normal slots are all still free, so the refusal above came from the costume slots
        // alone and a costume does not spill over into the normal ones.
        Assert.Equal(35, f.Inventory.GetRemainingNumNoramlSlot());
    }

    /// <summary>
    /// The cap is exclusive: a stack one below it is accepted and a stack equal to it is refused.
    /// The cases place it at 3000 for HP and at 1000 for XP.
    /// </summary>
    [Theory]
    [InlineData(eItemRelicPropertyType.eItemRelicPropertyType_HP, 2999, true)]
    [InlineData(eItemRelicPropertyType.eItemRelicPropertyType_HP, 3000, false)]
    [InlineData(eItemRelicPropertyType.eItemRelicPropertyType_CritDmg, 2999, true)]
    [InlineData(eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt, 3000, false)]
    [InlineData(eItemRelicPropertyType.eItemRelicPropertyType_XP, 999, true)]
    [InlineData(eItemRelicPropertyType.eItemRelicPropertyType_XP, 1000, false)]
    [InlineData(eItemRelicPropertyType.eItemRelicPropertyType_AttacPower, 1000, false)]
    [InlineData(eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg, 0, true)]
    [InlineData(eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend, 999, true)]
    public void Relics_are_picked_up_below_their_cap(eItemRelicPropertyType kind, int stack, bool accepted)
    {
        using var f = new InventoryFixture(0);
        // With no normal slot free, the answer can depend only on the relic's stack and not on
        // room in the bag.
        f.Fill(35);
        MyInfo.Instance.GetRelic(kind)!.nStack = stack;
        var relic = new ItemBase { ItemType = eItemType.eItemType_Relic, eRelicType = kind, nRelicAvil = 1 };
        // At the cap the two methods differ: `CanEatItem` answers false while `AddItem` still
        // returns true, so the decision to pick up rests on `CanEatItem`.
        Assert.Equal(accepted, f.Inventory.CanEatItem(relic));
        // Adding always succeeds and uses no slot.
        Assert.True(f.Inventory.AddItem(relic, true));
        Assert.Equal(35, f.Info.MyItemList.Count);
    }

    [Fact]
    public void A_relic_without_its_record_is_not_picked_up()
    {
        // The records are removed before the inventory is built, so the lookup by kind finds
        // nothing and must lead to a refusal, not an exception.
        using var f = new InventoryFixture(0, prepare: i => i.RelicList.Clear());
        var relic = new ItemBase { ItemType = eItemType.eItemType_Relic, eRelicType = eItemRelicPropertyType.eItemRelicPropertyType_HP };
        Assert.False(f.Inventory.CanEatItem(relic));
    }

    [Fact]
    public void A_relic_added_grows_its_record_and_recomputes_the_stats()
    {
        using var f = new InventoryFixture(0);
        var record = MyInfo.Instance.GetRelic(eItemRelicPropertyType.eItemRelicPropertyType_HP)!;
        int before = record.nStack;
        // Maximum HP is read before the relic is added. A different value afterwards shows that
        // `AddItem` recomputed the stats as well as growing the record.
        float maxHp = f.Info.stat.fMaxHP;
        f.Inventory.AddItem(new ItemBase { ItemType = eItemType.eItemType_Relic, eRelicType = eItemRelicPropertyType.eItemRelicPropertyType_HP, nRelicAvil = 1 }, true);
        Assert.Equal(before + 1, record.nStack);
        Assert.NotEqual(maxHp, f.Info.stat.fMaxHP);
    }
}
