/*
 * Drives the inventory through its public operations: looking up worn items, using potions,
 * picking up, selling, dismantling, protecting and moving to the porter bag. Tests prepare a
 * character, call the inventory and then check the character's lists and purse, the slots, the
 * window spy or the reloaded save. The character record and the inventory share the same item
 * objects, so a flag changed on an item in a test is seen by the next inventory call. Small
 * recording doubles stand in for the bag and the dismantle list.
 */
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Items;

public class InventoryOperationTests
{
    /// <summary>
    /// Builds an item that is already flagged as worn. The slot is passed apart from the kind
    /// because the worn lookup goes by slot.
    /// </summary>
    private static ItemBase Worn(eItemType kind, eEquipType slot, int id)
        => new() { nItemID = id, ItemType = kind, EquipedType = slot, bEquip = true, Icon = "icon" };

    /// <summary>
    /// The asked type need not match the worn one exactly, only its family: asking for DoubleHand
    /// finds the worn TwoHand weapon 1, and HeavyGun finds the Pistol 3. An id of 0 means that no
    /// weapon is expected.
    /// </summary>
    [Theory]
    [InlineData(eWeaponType.eWeaponType_DoubleHand, 1)]
    [InlineData(eWeaponType.eWeaponType_TwoHand, 1)]
    [InlineData(eWeaponType.eWeaponType_Pistol, 3)]
    [InlineData(eWeaponType.eWeaponType_HeavyGun, 3)]
    [InlineData(eWeaponType.eWeaponType_Wand, 0)]   // no magic weapon worn
    [InlineData(eWeaponType.eWeaponType_Staff, 0)]
    [InlineData(eWeaponType.eWeaponType_NONE, 0)]
    public void The_hand_answers_by_weapon_family(eWeaponType asked, int expectedId)
    {
        using var f = new InventoryFixture(0, prepare: i =>
        {
            i.MyItemList.Add(InventoryFixture.Weapon(1, eWeaponType.eWeaponType_TwoHand, worn: true));
            i.MyItemList.Add(InventoryFixture.Weapon(3, eWeaponType.eWeaponType_Pistol, worn: true));
            // This staff is carried but not worn, so asking for a wand or a staff must still come
            // back empty.
            i.MyItemList.Add(InventoryFixture.Weapon(5, eWeaponType.eWeaponType_Staff, worn: false));
        });
        Assert.Equal(expectedId, f.Inventory.GetEquipItem(eEquipType.eEquipType_LHand, asked)?.nItemID ?? 0);
        // The shell's grants, the hero and the stat computation ask the same inventory.
        Assert.Same(f.Inventory, ShellHooks.Instance.Inventory);
    }

    [Fact]
    public void Worn_items_are_found_by_slot_and_the_worn_lists_are_rebuilt_from_the_flags()
    {
        var armour = Worn(eItemType.eItemType_Armor, eEquipType.eEquipType_Armor, 3000);
        armour.eSetType = eItemSetType.eItemSetType_SET01;
        var second = Worn(eItemType.eItemType_Armor, eEquipType.eEquipType_Armor, 3001); // a damaged save: two in one slot
        var costume = Worn(eItemType.eItemType_Avatar, eEquipType.eEquipType_Avatar, 15000);
        using var f = new InventoryFixture(0, prepare: i =>
        {
            i.MyItemList.Add(armour);
            i.MyItemList.Add(second);
            i.MyAvatarList.Add(costume);
            i.MyEquipedList.Add(armour); // stale entries from before are not kept
        });
        Assert.Same(armour, f.Inventory.GetEquipItem(eEquipType.eEquipType_Armor, eWeaponType.eWeaponType_NONE));
        Assert.Same(costume, f.Inventory.GetEquipItem(eEquipType.eEquipType_Avatar, eWeaponType.eWeaponType_NONE));
        Assert.Null(f.Inventory.GetEquipItem(eEquipType.eEquipType_Helm, eWeaponType.eWeaponType_NONE));
        // The list holds each worn item once, although the armour was in it before Init, and the
        // second armour is missing because its slot was already taken.
        Assert.Equal([armour, costume], f.Info.MyEquipedList);
        Assert.Equal([eItemSetType.eItemSetType_SET01], f.Info.MySetList);
        // The item that lost the slot also loses its flag, so the flags and the worn list agree
        // again.
        Assert.False(second.bEquip);
        // The worn armour keeps its item slot.
        Assert.NotNull(f.Inventory.GetItemSlot(armour));
        Assert.Same(armour, MyInfo.Instance.StatScene.GetEquipItem(eEquipType.eEquipType_Armor, eWeaponType.eWeaponType_NONE));
    }

    [Fact]
    public void Potions_are_taken_from_the_smallest_stack_and_an_empty_stack_leaves_its_slot_and_the_list()
    {
        var big = InventoryFixture.Stack(11000, 5);
        var small = InventoryFixture.Stack(11001, 1);
        var mana = InventoryFixture.Stack(12000, 2, eItemType.eItemType_ManaPosion);
        using var f = new InventoryFixture(0, prepare: i => { i.MyItemList.Add(big); i.MyItemList.Add(small); i.MyItemList.Add(mana); });
        var counter = new Ostrel.Platform.Core.GameObject("Count").AddComponent<UIText>();
        f.Inventory.textHealingPosionCount = counter;
        // The text was attached after Init had run, so it stays unset until this call. It then
        // shows 5 + 1 = 6, without the two mana potions.
        f.Inventory.UpdateHealingPosionCount();
        Assert.Equal("6", counter.Text);

        Assert.True(f.Inventory.UseHealingPosion());
        // The smaller stack is used first even though the larger one comes earlier in the list.
        // Reaching zero removes it from both the list and its slot, and the counter is refreshed
        // by the use itself.
        Assert.Equal(0, small.nStack);
        Assert.DoesNotContain(small, f.Info.MyItemList);
        Assert.Null(f.Inventory.GetItemSlot(small));
        Assert.Equal("5", counter.Text);
        Assert.True(f.Inventory.UseHealingPosion());
        Assert.Equal(4, big.nStack);
        Assert.Equal(2, f.Inventory.ManaPotionCount);
        // No stone is carried, so the call reports false instead of throwing.
        Assert.False(f.Inventory.UseRevivalStone());
    }

    [Fact]
    public void Equal_stacks_give_from_the_first_carried()
    {
        var first = InventoryFixture.Stack(19000, 2, eItemType.eItemType_RevivalStone);
        var second = InventoryFixture.Stack(19001, 2, eItemType.eItemType_RevivalStone);
        using var f = new InventoryFixture(0, prepare: i => { i.MyItemList.Add(first); i.MyItemList.Add(second); });
        Assert.True(f.Inventory.UseRevivalStone());
        // With equal counts the list order decides: the first stack goes from 2 to 1 and the
        // second stays at 2.
        Assert.Equal((1, 2), (first.nStack, second.nStack));
        Assert.Equal(3, f.Inventory.GetNumRevivalStone());
        // This reads the character back from the save, which shows that using a stone also stores
        // the new count.
        Assert.Equal(1, MyInfo.Instance.LoadCharInfo_ControlMode()!.MyItemList.Single(i => i.nItemID == 19000).nStack);
    }

    // display filter on, pick-up flag, mode, kind, rarity -> picked up
    [Theory]
    [InlineData(true, true, 0, eItemType.eItemType_Armor, eRarity.eRarity_Rare, true)]
    [InlineData(false, true, 0, eItemType.eItemType_Armor, eRarity.eRarity_Rare, false)]   // hidden by the display filter
    [InlineData(true, false, 0, eItemType.eItemType_Armor, eRarity.eRarity_Rare, false)]   // not picked up by itself
    [InlineData(false, false, 0, eItemType.eItemType_WeaponEnchant, eRarity.eRarity_Normal, false)] // scrolls show, but pick up only in auto mode
    [InlineData(false, false, 1, eItemType.eItemType_ArmorEnchant, eRarity.eRarity_Normal, true)]
    [InlineData(false, false, 0, eItemType.eItemType_Relic, eRarity.eRarity_Normal, true)]
    [InlineData(false, false, 0, eItemType.eItemType_Gold, eRarity.eRarity_Normal, true)]
    public void Pick_up_follows_the_filters_of_the_rarity_and_the_mode(bool shown, bool eaten, int mode, eItemType kind, eRarity rarity, bool picked)
    {
        using var f = new InventoryFixture(0, mode, prepare: i =>
        {
            // All rarities get the same pair of flags, so a row's result depends on the flags, the
            // kind and the mode, not on which rarity's flag is read.
            i.bEnable_NormalItem = i.bEnable_RareItem = i.bEnable_EpicItem = i.bEnable_UniqueItem = i.bEnable_SetItem = shown;
            i.bAutoEat_NormalItem = i.bAutoEat_RareItem = i.bAutoEat_EpicItem = i.bAutoEat_UniqueItem = i.bAutoEat_SetItem = eaten;
        });
        // The item has to be complete enough for its kind: scrolls get a large stack limit and
        // others a limit of 1, and the relic type is set for the relic row. The inventory is
        // empty, so lack of space cannot cause a refusal.
        var item = new ItemBase
        {
            ItemType = kind, Rarity = rarity, nItemID = 21000, nMaxStack = kind is eItemType.eItemType_WeaponEnchant or eItemType.eItemType_ArmorEnchant ? 999 : 1,
            eRelicType = eItemRelicPropertyType.eItemRelicPropertyType_XP,
        };
        Assert.Equal(picked, f.Inventory.CanAutoPickUp(item));
    }

    [Theory]
    [InlineData(eRarity.eRarity_Rare, false)]
    [InlineData(eRarity.eRarity_Set, true)]
    public void Each_rarity_has_its_own_display_and_pick_up_flag(eRarity rarity, bool picked)
    {
        using var f = new InventoryFixture(0, prepare: i =>
        {
            // The two display flags are equal and the two pick-up flags differ, so reading the
            // wrong rarity's flag would change one of the results.
            i.bEnable_RareItem = i.bEnable_SetItem = true;
            i.bAutoEat_RareItem = false;
            i.bAutoEat_SetItem = true;
        });
        Assert.Equal(picked, f.Inventory.CanAutoPickUp(InventoryFixture.Plain(3000, rarity: rarity)));
        // 35 items fill an inventory with nNumInven of 0. After that even the set item, accepted a
        // moment ago, is refused, so the flags do not override the lack of space.
        f.Fill(35);
        Assert.False(f.Inventory.CanAutoPickUp(InventoryFixture.Plain(3000, rarity: rarity)));
    }

    /// <summary>
    /// Columns are rarity, mode, gold and gems. The mode affects the price: an epic item brings 20
    /// gold in mode 0 but 10 in mode 1. Unique and set items pay gems as well, and an item without
    /// a rarity pays nothing.
    /// </summary>
    [Theory]
    [InlineData(eRarity.eRarity_Normal, 0, 4, 0)]
    [InlineData(eRarity.eRarity_Epic, 0, 20, 0)]
    [InlineData(eRarity.eRarity_Epic, 1, 10, 0)]
    [InlineData(eRarity.eRarity_Unique, 1, 20, 20)]
    [InlineData(eRarity.eRarity_Set, 0, 80, 80)]
    [InlineData(eRarity.eRarity_NONE, 0, 0, 0)]
    public void Selling_pays_by_rarity_and_mode_and_queues_gold_then_gems(eRarity rarity, int mode, int gold, int gems)
    {
        using var f = new InventoryFixture(0, mode);
        var item = InventoryFixture.Plain(3000, rarity: rarity);
        f.Inventory.AddItem(item, true);
        // Selling works on the selected item and takes no argument, so the selection has to be set
        // first.
        f.Inventory.m_SelectedInvenItem = item;
        f.Inventory.SelectedSellItem();
        Assert.Empty(f.Info.MyItemList);
        Assert.Equal((gold, gems), (f.Info.nMoney, f.Info.nSP));
        // The queue is copied before any frame runs, so no notice has been taken off it yet.
        var queued = new List<ItemBase>(f.Inventory.scroll_Items);
        // A reward of zero queues no notice. A normal item therefore leaves one entry, a unique
        // item two and one without a rarity none.
        Assert.Equal((gold > 0 ? 1 : 0) + (gems > 0 ? 1 : 0), queued.Count);
        if (gems > 0) Assert.IsType<Item_Gem>(queued[1]);
        // The selection must be cleared with the sale, or it would still point at an item the
        // character no longer owns.
        Assert.Null(f.Inventory.m_SelectedInvenItem);
    }

    [Fact]
    public void A_worn_item_is_neither_sold_nor_listed_for_dismantling_nor_moved_to_the_bag()
    {
        var weapon = InventoryFixture.Weapon(1, eWeaponType.eWeaponType_DoubleHand, worn: true);
        using var f = new InventoryFixture(0, prepare: i => i.MyItemList.Add(weapon));
        var bag = new Bag();
        var list = new DismantleList();
        f.Inventory.porterBag = bag;
        f.Inventory.disassemble = list;

        // All three operations are tried on the worn weapon. Each must leave it alone, which is
        // why a single set of checks follows them.
        f.Inventory.m_SelectedInvenItem = weapon;
        f.Inventory.SelectedSellItem();
        f.Inventory.SetDisassembleItem(weapon);
        f.Inventory.MovePorter(weapon);

        Assert.Contains(weapon, f.Info.MyItemList);
        Assert.Equal(0, f.Info.nMoney);
        Assert.Empty(list.Items);
        Assert.Empty(bag.Items);
        Assert.Same(weapon, f.Inventory.GetEquipItem(eEquipType.eEquipType_LHand, eWeaponType.eWeaponType_DoubleHand));
        // Called without an item, this updates the slots for dismantling instead of adding one:
        // the slot of the worn weapon becomes disabled.
        f.Inventory.SetDisassembleItem();
        Assert.True(f.Inventory.GetItemSlot(weapon)!.Disabled);

        // Taken off, the same item goes to the dismantle list and to the bag.
        weapon.bEquip = false;
        f.Inventory.SetDisassembleItem(weapon);
        Assert.Equal([weapon], list.Items);
        // A listed item stays in the inventory and is only marked as checked, whereas the move to
        // the bag below takes it out of the character's list.
        Assert.True(f.Inventory.GetItemSlot(weapon)!.Checked);
        f.Inventory.MovePorter(weapon);
        Assert.Equal([weapon], bag.Items);
        Assert.DoesNotContain(weapon, f.Info.MyItemList);
    }

    [Fact]
    public void Moving_back_from_the_bag_into_a_full_inventory_leaves_the_item_in_the_bag()
    {
        using var f = new InventoryFixture(0);
        var bag = new Bag();
        f.Inventory.porterBag = bag;
        var item = InventoryFixture.Plain(3000);
        bag.Items.Add(item);
        // Filled to the last slot, so the move back has nowhere to put the item.
        f.Fill(35);
        f.Inventory.MoveInven(item);
        // The item must not leave the bag before a slot is found, or it would be lost when the
        // inventory is full. The player is told through a single notice.
        Assert.Equal([item], bag.Items);
        Assert.Equal([(TextKeys.Notice, TextKeys.Message_InvenFull)], f.Window.Notices);
        // Deleting one item frees one slot, and the same call now succeeds and removes the item
        // from the bag.
        f.Inventory.DeleteItem(f.Info.MyItemList[0]);
        f.Inventory.MoveInven(item);
        Assert.Empty(bag.Items);
        Assert.Contains(item, f.Info.MyItemList);
    }

    [Fact]
    public void Protecting_flips_the_mark_and_saves()
    {
        using var f = new InventoryFixture(0);
        var item = InventoryFixture.Plain(3000);
        f.Inventory.AddItem(item, true);
        f.Inventory.m_SelectedInvenItem = item;
        f.Inventory.SelectedProtectItem();
        Assert.True(item.bProtect);
        // Reading the save back shows that the mark is stored at once, without a separate save
        // call.
        Assert.True(MyInfo.Instance.LoadCharInfo_ControlMode()!.MyItemList[0].bProtect);
        // Protection also bars the item from being dismantled, even though it is not worn.
        Assert.False(Inventory.CanDismantle(item));
    }

    [Fact]
    public void Notices_show_one_after_the_other_and_the_same_item_may_wait_twice()
    {
        using var f = new InventoryFixture(0);
        var a = InventoryFixture.Plain(1);
        var b = InventoryFixture.Plain(2);
        f.Inventory.ShowScrollItem(a);
        f.Inventory.ShowScrollItem(b);
        // The first item is queued again while its earlier notice is still showing, so the queue
        // must not drop repeats.
        f.Inventory.ShowScrollItem(a);
        Assert.True(f.Inventory.bShowScrollItem);
        // The first notice appears straight away, within the call and before any frame. The others
        // wait for their turn.
        Assert.Equal(1, f.Window.NoticesShown);
        f.Host.RunFrames(2);
        // After two frames the first entry has gone from the front, and the repeat is still
        // waiting behind the second item.
        Assert.Equal([b, a], f.Inventory.scroll_Items);
        f.Host.RunFrames(10);
        Assert.Empty(f.Inventory.scroll_Items);
        Assert.False(f.Inventory.bShowScrollItem);
        // Three notices for three calls: the repeated item was shown both times, and the queue
        // closed itself once it was empty.
        Assert.Equal(3, f.Window.NoticesShown);
        Assert.False(f.Inventory.bShowScrollLevelUPItem);
    }

    /// <summary>
    /// The sign does not count towards a group, so -4000 gets one comma after the 4 just as 4000
    /// does.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(4000, "4,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-4000, "-4,000")]
    public void Purses_read_in_groups_of_three(int value, string text) => Assert.Equal(text, Inventory.GetThousandCommaText(value));

    /// <summary>
    /// Records what the inventory moves in and out. It accepts every item, so a refusal seen in a
    /// test comes from the inventory and not from the bag.
    /// </summary>
    private sealed class Bag : IInventoryPorterBag
    {
        public readonly List<ItemBase> Items = new();
        public bool AddItem(ItemBase item) { Items.Add(item); return true; }
        public void DelItem(ItemBase item) => Items.Remove(item);
        public void SetChanged() { }
        public void UpdateProtectImage(ItemBase item) { }
        public void UpdateItemLevel() { }
    }

    /// <summary>
    /// Likewise accepts whatever it is given. An empty list therefore means that the inventory
    /// never offered the item.
    /// </summary>
    private sealed class DismantleList : IInventoryDisassemble
    {
        public readonly List<ItemBase> Items = new();
        public bool InsertUIItemSlot(ItemBase item) { Items.Add(item); return true; }
        public void DeleteUIItemSlot(ItemBase item) => Items.Remove(item);
    }
}
