/*
 * Follows a dropped item from the throw to the bag. Scene tests use LootFixture to throw an item,
 * let it land and move the hero, then compare the item's flags, the manager's lists, the label and
 * the character's bag. Rule tests need just a bare host: they put an item into a new component, or
 * call a static function, and check labels, filters, auto pick-up, sale prices or the choice of
 * the nearest item. Landing, label and reach take frames to settle, so the scene tests run the
 * host between an action and its check.
 */
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Tests.Items.Loot;

/// <summary>Dropped items on the real game scene: the throw, the landing, the label, touch, reach and the full bag.</summary>
public class DroppedItemTests
{
    /// <summary>
    /// The spread moves the strength by up to a tenth of 500: 0.5 gives 500 + 25 = 525 and -1 gives
    /// 450. It must change the length alone, so the direction is compared after both vectors are
    /// scaled to length 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 500f)]
    [InlineData(3, 1f, 550f)]
    [InlineData(7, -1f, 450f)]
    [InlineData(2, 0.5f, 525f)]
    public void The_throw_pushes_along_one_of_eight_directions_by_the_force_with_a_tenth_of_spread(int index, float spread, float strength)
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost();
        var item = new GameObject("d").AddComponent<DropItemDisable>();
        var push = item.ThrowForce(1f, index, spread);
        Assert.InRange(push.Length(), strength - 0.01f, strength + 0.01f);
        Assert.True(Vector3.Distance(Vector3.Normalize(DropItemDisable.ThrowDirections[index]), Vector3.Normalize(push)) < 1e-5f);
        // More than 97 percent of the push goes upward, so the item flies up steeply and comes
        // down near the spot.
        Assert.True(push.Y > 0.97f * push.Length());
    }

    [Fact]
    public void The_eight_directions_are_unit_length_and_the_first_leans_less()
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost();
        var item = new GameObject("d").AddComponent<DropItemDisable>();
        foreach (var d in item.DirForce) Assert.Equal(1f, d.Length(), 5);
        // The table holds the scaled vector, so 0.12 appears divided by the length of about 1.018,
        // which is roughly 0.118.
        Assert.Equal(0.12f / new Vector3(0.12f, 1f, -0.15f).Length(), item.DirForce[0].X, 5);
    }

    [Fact]
    public void A_thrown_item_lands_as_a_wide_trigger_with_its_label_and_joins_the_floor()
    {
        using var f = new LootFixture();
        var item = LootFixture.Item(eRarity.eRarity_Set);
        var dropped = f.ThrowAndLand(item, new Vector3(6f, 0f, 0f));
        Assert.True(dropped.bDropEnd);
        // Landing changes the body: it moves to the layer for the player, becomes a trigger five
        // times its first size and turns kinematic. From then on it detects the hero instead of
        // colliding and no longer falls.
        Assert.Equal(GameLayers.Index(GameLayers.PlayerOnly), dropped.GameObject.Layer);
        var coll = dropped.GameObject.GetComponent<BoxCollider>()!;
        Assert.True(coll.IsTrigger);
        Assert.Equal(dropped.ItemCollOrgSize * 5f, coll.Size);
        Assert.True(dropped.GameObject.GetComponent<Rigidbody>()!.IsKinematic);
        // The label is not there at the moment of landing, so two more frames run before it is
        // read.
        f.Host.RunFrames(2);
        Assert.NotNull(dropped.TooltipOBJ);
        var label = dropped.TooltipOBJ!.GetComponent<ItemNameDisable>()!;
        Assert.Equal("     +3 " + Ostrel.Game.Shell.LocalizationText.GetText("Item_Name_2"), label.text!.Text);
        Assert.Equal(ItemManager.GetItemColor(item), label.text.Color);
        Assert.Equal(new Vector3(0.25f, 0.25f, 1f), dropped.TooltipOBJ.Transform.LocalScale);
        // Joining this list is what makes the item known to the manager; the pick-up test expects
        // it to be gone from there.
        Assert.Single(LootFixture.Manager.DropItems, dropped);
        Assert.True(dropped.IsCollEnabled);
        Assert.True(dropped.effect_Set!.ActiveSelf);
    }

    /// <summary>
    /// Each row has item level 3, yet just the Set row shows +3. A non-zero nSPIncRatio puts the
    /// enchanted word before the name.
    /// </summary>
    [Theory]
    [InlineData(eRarity.eRarity_Set, 0, "     +3 Name")]
    [InlineData(eRarity.eRarity_Epic, 0, "     Name")]
    [InlineData(eRarity.eRarity_Rare, 1, "     Enchanted Name")]
    public void Label_texts(eRarity rarity, int enchanted, string expected)
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost();
        var item = new ItemBase { Rarity = rarity, ItemName = "Name", nItemLevel = 3, nSPIncRatio = enchanted };
        string name = Ostrel.Game.Shell.LocalizationText.GetText("Name");
        string enchantedText = Ostrel.Game.Shell.LocalizationText.GetText("Enchanted");
        // The placeholder is replaced together with its trailing space, so the translated word has
        // to bring its own gap before the name.
        Assert.Equal(expected.Replace("Enchanted ", enchantedText).Replace("Name", name), DropItemDisable.LabelText(item));
    }

    [Theory]
    // Control mode: the rarity's pick-up flag decides; relics always; enchant scrolls by the flag.
    [InlineData(0, eItemType.eItemType_Armor, eRarity.eRarity_Rare, true, true)]
    [InlineData(0, eItemType.eItemType_Armor, eRarity.eRarity_Rare, false, false)]
    [InlineData(0, eItemType.eItemType_WeaponEnchant, eRarity.eRarity_Unique, false, false)]
    [InlineData(0, eItemType.eItemType_Relic, eRarity.eRarity_Unique, false, true)]
    // Auto mode takes enchant scrolls whatever the flag.
    [InlineData(1, eItemType.eItemType_ArmorEnchant, eRarity.eRarity_Unique, false, true)]
    [InlineData(1, eItemType.eItemType_Ring, eRarity.eRarity_Epic, false, false)]
    public void Auto_pick_up_rule_by_kind_rarity_and_mode(int mode, eItemType kind, eRarity rarity, bool flag, bool expected)
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost();
        var info = new Ostrel.Game.Player._CharacterInfo { nMode = mode };
        // The three flags are set alike, so the outcome depends on kind and mode and not on which
        // rarity's flag is looked up.
        info.bAutoEat_RareItem = info.bAutoEat_UniqueItem = info.bAutoEat_EpicItem = flag;
        Ostrel.Game.Player.MyInfo.Instance.currentCharInfo = info;
        var d = new GameObject("d").AddComponent<DropItemDisable>();
        // A relic also needs a property type other than NONE, so the row's kind and eRelicType are
        // kept in step.
        d.Item = new ItemBase { ItemType = kind, Rarity = rarity, eRelicType = kind == eItemType.eItemType_Relic ? eItemRelicPropertyType.eItemRelicPropertyType_HP : eItemRelicPropertyType.NONE };
        Assert.Equal(expected, d.CheckAutoEatItem());
    }

    /// <summary>
    /// With the filter off a Rare armour is hidden, but enchant scrolls, relics and items of rarity
    /// NONE are shown all the same, so gear filters cannot hide them.
    /// </summary>
    [Theory]
    [InlineData(eItemType.eItemType_Armor, eRarity.eRarity_Rare, false, false)]
    [InlineData(eItemType.eItemType_Armor, eRarity.eRarity_Rare, true, true)]
    [InlineData(eItemType.eItemType_WeaponEnchant, eRarity.eRarity_Unique, false, true)]
    [InlineData(eItemType.eItemType_Relic, eRarity.eRarity_Unique, false, true)]
    [InlineData(eItemType.eItemType_Armor, eRarity.eRarity_NONE, false, true)]
    public void Display_rule_by_filter_and_kind(eItemType kind, eRarity rarity, bool filter, bool shown)
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost();
        var info = new Ostrel.Game.Player._CharacterInfo();
        info.bEnable_RareItem = info.bEnable_UniqueItem = filter;
        Ostrel.Game.Player.MyInfo.Instance.currentCharInfo = info;
        var d = new GameObject("d").AddComponent<DropItemDisable>();
        d.Item = new ItemBase { ItemType = kind, Rarity = rarity, eRelicType = kind == eItemType.eItemType_Relic ? eItemRelicPropertyType.eItemRelicPropertyType_XP : eItemRelicPropertyType.NONE };
        Assert.Equal(shown, d.IsShownByFilters());
    }

    /// <summary>
    /// Mode 1 pays half: Epic falls from 20 to 10 gold and Set from 80 gold and 80 gems to 40 of
    /// each. Gems come just with Unique and Set. NONE sells for the Normal price of 4 but has size
    /// 2, like the best items.
    /// </summary>
    [Theory]
    [InlineData(eRarity.eRarity_Normal, 0, 4, 0, 0)]
    [InlineData(eRarity.eRarity_Rare, 0, 10, 0, 0)]
    [InlineData(eRarity.eRarity_Epic, 0, 20, 0, 1)]
    [InlineData(eRarity.eRarity_Unique, 0, 40, 40, 2)]
    [InlineData(eRarity.eRarity_Set, 0, 80, 80, 2)]
    [InlineData(eRarity.eRarity_NONE, 0, 4, 0, 2)]
    [InlineData(eRarity.eRarity_Epic, 1, 10, 0, 1)]
    [InlineData(eRarity.eRarity_Set, 1, 40, 40, 2)]
    [InlineData(eRarity.eRarity_Rare, 1, 5, 0, 0)]
    public void Porter_sale_prices(eRarity rarity, int mode, int gold, int gems, int size)
        => Assert.Equal((gold, gems, size), DropItemDisable.SalePrice(rarity, mode));

    [Fact]
    public void Touching_an_item_picked_up_by_itself_puts_it_in_the_bag_queues_its_notice_and_an_epic_saves()
    {
        using var f = new LootFixture(character: c => c.bAutoEat_EpicItem = true);
        var item = LootFixture.Item(eRarity.eRarity_Epic);
        var dropped = f.ThrowAndLand(item, new Vector3(6f, 0f, 0f));
        f.Host.RunFrames(2);
        // Moving the hero onto the item is enough: the flag for Epic is on, so the touch itself
        // picks it up with no button.
        f.HeroTo(dropped.Transform.Position);
        Assert.False(dropped.GameObject.ActiveSelf);
        Assert.DoesNotContain(dropped, LootFixture.Manager.DropItems);
        Assert.Contains(item, LootFixture.Character.MyItemList);
        Assert.True(item.bNew);
        Assert.Equal(1, Assert.IsType<InventoryWindowSpy>(f.Inventory.Window).NoticesShown);
        // The saved character is compared by item number and rarity, since what is read back need
        // not be the same object as the one in the bag.
        Assert.Contains(f.Game.Saved()!.MyItemList, i => i.nItemID == item.nItemID && i.Rarity == eRarity.eRarity_Epic);
    }

    [Fact]
    public void A_rare_pick_up_does_not_save()
    {
        using var f = new LootFixture(character: c => c.bAutoEat_RareItem = true);
        // The item number 3 sets this item apart, so its absence from the save cannot be confused
        // with another item.
        var item = LootFixture.Item(eRarity.eRarity_Rare, id: 3);
        var dropped = f.ThrowAndLand(item, new Vector3(6f, 0f, 0f));
        f.Host.RunFrames(2);
        f.HeroTo(dropped.Transform.Position);
        Assert.Contains(item, LootFixture.Character.MyItemList);
        // The bag in memory has the item but the save does not: a Rare waits for a later save,
        // where an Epic writes at once.
        Assert.DoesNotContain(f.Game.Saved()!.MyItemList, i => i.nItemID == 3);
    }

    [Fact]
    public void An_item_in_reach_is_zoomed_and_focused_until_the_hero_steps_away()
    {
        using var f = new LootFixture();
        var item = LootFixture.Item();
        var dropped = f.ThrowAndLand(item, new Vector3(6f, 0f, 0f));
        f.Host.RunFrames(2);
        // Twelve frames give the label time to grow from 0.25 to 0.35; the same time is given for
        // shrinking back.
        f.HeroTo(dropped.Transform.Position, 12);
        Assert.Same(dropped, f.Hero.FocusDropItem);
        Assert.Equal(0.35f, dropped.TooltipScale, 3);
        Assert.Contains(item, new[] { dropped.Item });
        f.HeroTo(dropped.Transform.Position + new Vector3(10f, 0f, 0f), 12);
        Assert.Null(f.Hero.FocusDropItem);
        Assert.Equal(0.25f, dropped.TooltipScale, 3);
        // Stepping away has to clean up everything reach started: the focus, the entry in the
        // reach list and the running tooltip routine.
        Assert.Empty(LootFixture.Manager.ColliDropedItem);
        Assert.False(LootFixture.Manager.bToolTipRoutine);
    }

    [Fact]
    public void The_attack_button_picks_up_the_focused_item_in_control_mode()
    {
        using var f = new LootFixture();
        var item = LootFixture.Item();
        var dropped = f.ThrowAndLand(item, new Vector3(6f, 0f, 0f));
        f.Host.RunFrames(2);
        f.HeroTo(dropped.Transform.Position, 12);
        // Standing on the item gives focus but does not pick it up, so the item is still there for
        // the explicit EatItem call that follows.
        Assert.Same(dropped, f.Hero.FocusDropItem);
        ((Ostrel.Game.Heroes.IEatableDrop)f.Hero.FocusDropItem!).EatItem();
        Assert.Contains(item, LootFixture.Character.MyItemList);
        Assert.False(dropped.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_full_bag_bounces_the_item_with_the_message_and_it_lands_again_with_a_new_label()
    {
        // The loop below fills the bag slot by slot. Each added item lowers the free count, which
        // also gives it a number of its own, 5000 plus the slots still free, and ends the loop at
        // zero.
        using var f = new LootFixture(character: c => c.bAutoEat_RareItem = true);
        while (f.Inventory.GetRemainingNumNoramlSlot() > 0) Assert.True(f.Inventory.AddItem(LootFixture.Item(eRarity.eRarity_Normal, id: 5000 + f.Inventory.GetRemainingNumNoramlSlot()), true));
        var item = LootFixture.Item(eRarity.eRarity_Rare, id: 7);
        var dropped = f.ThrowAndLand(item, new Vector3(6f, 0f, 0f));
        f.Host.RunFrames(2);
        f.HeroTo(dropped.Transform.Position, 1);
        // bDropEnd going back to false is the sign of the bounce: the item is in the air again. It
        // loses its label but stays in the manager's list, so it is not lost when the bag is full.
        Assert.True(f.Host.RunUntil(() => !dropped.bDropEnd, 10));
        Assert.True(dropped.GameObject.ActiveSelf);
        Assert.Null(dropped.TooltipOBJ);
        Assert.Contains(dropped, LootFixture.Manager.DropItems);
        Assert.DoesNotContain(item, LootFixture.Character.MyItemList);
        Assert.Contains(f.Messages.activeElem, l => l.message.Text == Ostrel.Game.Shell.LocalizationText.GetText("Game_InvenFull"));
        // The hero steps aside; the item falls back from its drop height and lands again.
        f.HeroTo(dropped.Transform.Position + new Vector3(10f, 0f, 0f), 1);
        // Waits for the landing and the new label together, because the label may come some frames
        // after bDropEnd turns true.
        Assert.True(f.Host.RunUntil(() => dropped.bDropEnd && dropped.TooltipOBJ != null, 600));
    }

    /// <summary>
    /// A hidden item stays on the floor with its label object, but the text is switched off and the
    /// collider is disabled, so the hero cannot touch what is not shown.
    /// </summary>
    [Fact]
    public void A_rare_item_hidden_by_the_filter_keeps_its_collider_off_until_the_filter_shows_it()
    {
        using var f = new LootFixture(character: c => c.bEnable_RareItem = false);
        var item = LootFixture.Item(eRarity.eRarity_Rare);
        var dropped = f.ThrowAndLand(item, new Vector3(6f, 0f, 0f));
        f.Host.RunFrames(2);
        Assert.False(dropped.IsCollEnabled);
        var label = dropped.TooltipOBJ!.GetComponent<ItemNameDisable>()!;
        Assert.False(label.text!.GameObject.ActiveSelf);
        LootFixture.Character.bEnable_RareItem = true;
        // Changing the flag does not refresh the label here; this call reads the filter again,
        // switches the text on and returns the new state.
        Assert.True(dropped.CheckItemNameVisable());
        Assert.True(label.text.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Items a and b are both 2 units from the origin and c is 3 away, so the earlier of a and b
    /// has to win, which needs a strict comparison. In the last case a is 998 away and b 1002, yet
    /// index 0 is returned for b: distances past the starting limit are not compared at all.
    /// </summary>
    [Fact]
    public void Two_items_at_the_same_distance_focus_the_one_that_came_into_reach_first()
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost();
        var a = new GameObject("a").AddComponent<DropItemDisable>();
        var b = new GameObject("b").AddComponent<DropItemDisable>();
        var c = new GameObject("c").AddComponent<DropItemDisable>();
        a.Transform.Position = new Vector3(2, 0, 0);
        b.Transform.Position = new Vector3(-2, 0, 0);
        c.Transform.Position = new Vector3(0, 0, 3);
        var list = new List<Ostrel.Game.Shell.IDroppedItem> { c, a, b };
        Assert.Equal(1, Gamemanager.NearestInReach(list, Vector3.Zero));
        list = [a, b];
        Assert.Equal(0, Gamemanager.NearestInReach(list, Vector3.Zero));
        // All beyond the start value: the first in the list.
        Assert.Equal(0, Gamemanager.NearestInReach([b, a], new Vector3(1000, 0, 0)));
    }
}

public class LostDropTests
{
    [Fact]
    public void An_item_thrown_where_no_floor_is_under_it_is_put_back_where_it_was_thrown()
    {
        using var f = new LootFixture();
        var item = LootFixture.Item();
        // Far beyond the fixture's slab: nothing to land on.
        var from = f.Hero.Transform.Position + new Vector3(500f, 0f, 500f);
        // Drops the item directly and fetches it with Live, because a helper that waits for a
        // landing would find none here.
        ItemManager.Instance.Drop(item, from, 1f);
        var dropped = LootFixture.Live(item);
        float lowest = float.MaxValue;
        for (int i = 0; i < 600; i++)
        {
            // The height is sampled after each single frame, since the item is put back and its
            // position at the end would not show how deep it fell.
            f.Host.RunFrames(1);
            lowest = MathF.Min(lowest, dropped.Transform.Position.Y);
        }
        // Being put back does not count as landing, so bDropEnd stays false.
        Assert.False(dropped.bDropEnd);
        // The 2 units of slack allow for the distance covered before the depth check notices the
        // fall.
        Assert.True(lowest > dropped.orgPostionY - DropItemDisable.LostDepth - 2f, $"fell to {lowest}");
        Assert.True(f.Host.Log.Contains(Ostrel.Platform.Diagnostics.LogLevel.Warn, "fell past the floor"));
    }
}
