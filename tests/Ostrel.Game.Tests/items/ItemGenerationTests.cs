/*
 * Checks how ItemManager turns a database row into an item, and how it later recalculates attack
 * power and loads icons. Two methods are used: some tests make many items and check ranges or
 * counts, while others replay the rolls with a second Rng of the same seed and compare exact
 * values. A replay must ask for the same draws with the same bounds in the same order, because a
 * draw added, dropped or moved shifts the ones after it. Changing the order of rolls in
 * GenerateItem therefore breaks the replay tests even when the ranges stay right.
 */
using Ostrel.Game.Items;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Random;
using static Ostrel.Game.Tests.Items.ItemFixtures;

namespace Ostrel.Game.Tests.Items;

public class ItemGenerationTests
{
    [Fact]
    public void Basic_equipment_is_made_only_on_request()
    {
        var m = Manager(1, Character());
        var row = Weapon(5);
        // Row 5 gives null or an item depending on the last argument alone. The weapon rows with
        // ids from 1200 up in the other tests are made with false.
        Assert.Null(m.GenerateItem(row, 1, eRarity.eRarity_Normal, false));
        var item = m.GenerateItem(row, 1, eRarity.eRarity_Normal, true)!;
        Assert.Equal(5, item.nItemID);
        Assert.Equal(eEquipType.eEquipType_LHand, item.EquipedType);
        Assert.True(item.bDoubleHand);
        Assert.Equal(eWeaponSpeedType.eWeaponSpeedType_Fast, item.WeaponSpeedType);
        // A null row gives a null result instead of an exception, and the memory sink takes what
        // is logged during the call.
        using (LogSinks.Use(new MemoryLogSink())) Assert.Null(m.GenerateItem(null, 1, eRarity.eRarity_Normal, true));
    }

    /// <summary>
    /// A Rare item leaves out one or two of the row's options, so five give 3 or 4. The four-option
    /// row in the replay test below gives 2 or 3 in the same way. Unique and Set take the full
    /// list.
    /// </summary>
    [Theory]
    [InlineData(eRarity.eRarity_Normal, 2, 2)]
    [InlineData(eRarity.eRarity_Rare, 3, 4)]
    [InlineData(eRarity.eRarity_Epic, 4, 5)]
    [InlineData(eRarity.eRarity_Unique, 5, 5)]
    [InlineData(eRarity.eRarity_Set, 5, 5)]
    public void Option_count_by_rarity_of_a_five_option_row(eRarity rarity, int least, int most)
    {
        var m = Manager((int)rarity, Character());
        var row = WithRanges(Weapon(1200, eItemSetType.NONE, FiveOptions));
        var counts = new HashSet<int>();
        // Two hundred items make it practically certain that both ends of the range turn up, which
        // the exact minimum and maximum below rely on. The seed is fixed, so a result repeats from
        // run to run.
        for (int i = 0; i < 200; i++) counts.Add(OptionCount(m.GenerateItem(row, 20, rarity, false)!));
        Assert.Equal(least, counts.Min());
        Assert.Equal(most, counts.Max());
    }

    [Fact]
    public void A_rare_row_with_one_option_picks_none_and_options_without_values_stay_empty()
    {
        var m = Manager(4, Character());
        var one = WithRanges(Weapon(1201, eItemSetType.NONE, eItemPropertyType.ePropertyType_CritPower));
        // With one option, leaving out one or two leaves nothing to pick. A picked critical power
        // would be at least 10, so 0 proves that it was not chosen.
        for (int i = 0; i < 30; i++) Assert.Equal(0, m.GenerateItem(one, 20, eRarity.eRarity_Rare, false)!.nCritPower);
        // WithRanges is left out on purpose here: the Unique item takes both options, but the row
        // holds no values for them.
        var empty = Weapon(1202, eItemSetType.NONE, eItemPropertyType.ePropertyType_AddFireDamage, eItemPropertyType.ePropertyType_Empty01);
        var item = m.GenerateItem(empty, 20, eRarity.eRarity_Unique, false)!;
        Assert.Equal(0, item.nAttackPower);
        Assert.Equal(0f, item.fCritRatio);
    }

    [Fact]
    public void Draws_follow_the_documented_order()
    {
        // A Rare armour piece: option count, two picks, their values, then the defence.
        var row = WithRanges(Row(eItemType.eItemType_Helm, 2011));
        row.PropertyList = new() { eItemPropertyType.ePropertyType_CritPower, eItemPropertyType.ePropertyType_MoveSpeed, eItemPropertyType.ePropertyType_IncDmgRatio, eItemPropertyType.ePropertyType_RecoveryHP };
        for (int seed = 0; seed < 40; seed++)
        {
            var item = Manager(seed, Character()).GenerateItem(row, 30, eRarity.eRarity_Rare, false)!;
            // Starts from the same seed as the service above, so the calls below must mirror its
            // draws one for one.
            var r = new Rng(seed);
            // One time in three the item gets 3 of the 4 options, otherwise 2.
            int picks = r.Range(0, 3) == 0 ? 3 : 2;
            var pool = row.PropertyList.ToList();
            var chosen = new List<eItemPropertyType>();
            // Picks without repeats by drawing an index into a shrinking pool. The picking is
            // finished before the first value is drawn, so the two loops can't be merged.
            for (int i = 0; i < picks; i++) { int k = r.Range(0, pool.Count); chosen.Add(pool[k]); pool.RemoveAt(k); }
            var expected = new ItemBase();
            foreach (var o in chosen)
            {
                // Rare raises the lower bound by a sixth of the span in whole numbers: critical
                // power 10 to 40 starts at 10 + 30 / 6 = 15, and damage ratio 1 to 8 at 1 + 7 / 6
                // = 2. Move speed starts at its plain minimum of 2. The upper bound of Range is
                // exclusive, hence 41 for a maximum of 40.
                switch (o)
                {
                    case eItemPropertyType.ePropertyType_CritPower: expected.nCritPower = ItemManager.GetAddAbilityByRarity(eRarity.eRarity_Rare, r.Range(10 + 5, 41)); break;
                    case eItemPropertyType.ePropertyType_MoveSpeed: expected.nMoveSpeed = r.Range(2, 7); break;
                    case eItemPropertyType.ePropertyType_IncDmgRatio: expected.nIncDmgRatio = r.Range(1 + 1, 9); break;
                    case eItemPropertyType.ePropertyType_RecoveryHP: expected.nRecoveryHP = r.Range(1 + 1, 10); break;
                }
            }
            // Defence is drawn after the options. Its span of 12 raises the minimum by 2, and the
            // rarity scaling is applied to the number already drawn.
            int defence = ItemManager.GetAddArmorByRarity(eRarity.eRarity_Rare, r.Range(10 + 2, 23));
            Assert.Equal((expected.nCritPower, expected.nMoveSpeed, expected.nIncDmgRatio, expected.nRecoveryHP, defence),
                (item.nCritPower, item.nMoveSpeed, item.nIncDmgRatio, item.nRecoveryHP, item.nArmorDefense));
            Assert.Equal(eEquipType.eEquipType_Helm, item.EquipedType);
        }
    }

    [Fact]
    public void A_unique_weapon_draws_its_mark_and_cap_before_its_options_and_its_damage_last()
    {
        var row = WithRanges(Weapon(1210, eItemSetType.NONE, eItemPropertyType.ePropertyType_IncDmgRatio, eItemPropertyType.ePropertyType_CritPower));
        // Floor 10 is shown as 5, which gives a damage factor of 0.905.
        float m = 0.9f + 5 / 10f * 0.01f;
        for (int seed = 0; seed < 60; seed++)
        {
            var item = Manager(seed, Character(10)).GenerateItem(row, 20, eRarity.eRarity_Unique, false)!;
            var r = new Rng(seed);
            // One item in fifteen carries the mark. It is drawn before the cap and raises that cap
            // by half, cut to a whole number: 3 becomes 4 and 5 becomes 7.
            int mark = r.Range(0, 15) == 0 ? 1 : 0;
            int c = r.Range(3, 7);  // the band of level 10
            var pool = row.PropertyList.ToList();
            var chosen = new List<eItemPropertyType>();
            // A Unique item takes both options, yet the picks are still drawn, even the last one
            // from a pool of one. They decide the order in which the values are rolled, so
            // skipping them would shift the rest.
            while (pool.Count > 0) { int k = r.Range(0, pool.Count); chosen.Add(pool[k]); pool.RemoveAt(k); }
            int inc = 0, crit = 0;
            // Unique raises the lower bound by half the span: 7 / 2 = 3 for the damage ratio and
            // 30 / 2 = 15 for critical power.
            foreach (var o in chosen)
                if (o == eItemPropertyType.ePropertyType_IncDmgRatio) inc = r.Range(1 + 3, 9);
                else crit = ItemManager.GetAddAbilityByRarity(eRarity.eRarity_Unique, r.Range(10 + 15, 41));
            // Damage is rolled in full first, then multiplied and cut. A minimum roll of 13
            // becomes 0.905 x 13 = 11.765, stored as 11.
            int min = r.Range(10 + 3, 17), max = r.Range(20 + 6, 33);
            // The mark is stored in nSPIncRatio and the cap in nAddDmg.
            Assert.Equal((mark, mark == 1 ? c + c / 2 : c, inc, crit, (int)(m * min), (int)(m * max)),
                (item.nSPIncRatio, item.nAddDmg, item.nIncDmgRatio, item.nCritPower, item.nWeaponDmgMin, item.nWeaponDmgMax));
        }
    }

    [Fact]
    public void Set_attack_power_is_the_bare_roll_while_other_rarities_scale_with_level()
    {
        var row = Weapon(5100, eItemSetType.eItemSetType_SET02, eItemPropertyType.ePropertyType_AttackPower);
        row.fMinAttackPower = 2f;
        row.fMaxAttackPower = 6f;
        var m = Manager(8, Character());
        for (int i = 0; i < 100; i++)
        {
            // The item level of 50 has no effect on the Set roll, which stays near the row's 2 to
            // 6. The Normal item multiplies by level, from 2 x 50 = 100 to 6 x 50 = 300.
            Assert.InRange(m.GenerateItem(row, 50, eRarity.eRarity_Set, false)!.nAttackPower, 2, 7);
            Assert.InRange(m.GenerateItem(row, 50, eRarity.eRarity_Normal, false)!.nAttackPower, 100, 300);
        }
    }

    [Fact]
    public void Rounded_options_keep_one_decimal()
    {
        var row = Row(eItemType.eItemType_Belt, 2031);
        row.PropertyList = new() { eItemPropertyType.ePropertyType_AddHP, eItemPropertyType.ePropertyType_HitRecoveryHP };
        row.fMinAddHPByLevel = 0.5f; row.fMaxAddHPByLevel = 2.5f;
        row.fMinHitRecoveryHP = 0.1f; row.fMaxHitRecoveryHP = 1f;
        var m = Manager(2, Character());
        for (int i = 0; i < 100; i++)
        {
            var item = m.GenerateItem(row, 10, eRarity.eRarity_Normal, false)!;
            // Rounding again to one decimal must change nothing, which holds only if the stored
            // value was already rounded.
            Assert.Equal(MathF.Round(item.fAddHPbyLevel, 1), item.fAddHPbyLevel);
            Assert.InRange(item.fHitRecoveryHP, 0.1f, 1f);
        }
        // RoundN1 goes to the nearest tenth and doesn't simply cut: 0.26 becomes 0.3, while -1.24
        // becomes -1.2.
        Assert.Equal(1234.6f, ItemManager.RoundN1(1234.56f));
        Assert.Equal(0.3f, ItemManager.RoundN1(0.26f));
        Assert.Equal(-1.2f, ItemManager.RoundN1(-1.24f));
    }

    [Fact]
    public void Enchanted_unique_items_grow_half_again_as_far()
    {
        var row = Row(eItemType.eItemType_Ring, 3011);
        var m = Manager(11, Character());
        var enchanted = new HashSet<int>();
        var plain = new HashSet<int>();
        // At one mark in fifteen, 1500 rings give about a hundred marked ones, enough to fill both
        // sets.
        for (int i = 0; i < 1500; i++)
        {
            var item = m.GenerateItem(row, 20, eRarity.eRarity_Unique, false)!;
            (item.nSPIncRatio == 1 ? enchanted : plain).Add(item.nAddDmg);
        }
        // The first argument is the permitted set. The plain caps 3, 4, 5 and 6 grow by half, cut
        // down, to 4, 6, 7 and 9. An Epic ring gets neither mark nor cap.
        Assert.Subset(new HashSet<int> { 4, 6, 7, 9 }, enchanted);
        Assert.NotEmpty(enchanted);
        Assert.Subset(new HashSet<int> { 3, 4, 5, 6 }, plain);
        var epic = m.GenerateItem(row, 20, eRarity.eRarity_Epic, false)!;
        Assert.Equal((0, 0), (epic.nAddDmg, epic.nSPIncRatio));
    }

    /// <summary>
    /// The shown floor is half of nCurrentFloor, and the factor is 0.9 plus a thousandth for each
    /// shown floor. Floor 80 is shown as 40 and gives 0.94, so a roll of 1001 becomes 940. From
    /// shown floor 100, or without a character, the roll stays as it is.
    /// </summary>
    [Theory]
    [InlineData(true, 80, 0.94f)]
    [InlineData(true, 10, 0.9f + 0.5f * 0.01f)]   // shown floor 5: a thousandth per shown floor, not per ten
    [InlineData(true, 90, 0.9f + 4.5f * 0.01f)]
    [InlineData(true, 198, 0.9f + 9.9f * 0.01f)]
    [InlineData(true, 200, 1f)]
    [InlineData(false, 80, 1f)]
    public void Weapon_damage_is_scaled_below_shown_floor_100(bool character, int floor, float m)
    {
        // Damage in the thousands, so that a factor a thousandth off changes the result.
        var row = Weapon(1300);
        row.nWeaponDmgMinMin = 1000; row.nWeaponDmgMinMax = 1600;
        row.nWeaponDmgMaxMin = 2000; row.nWeaponDmgMaxMax = 3200;
        for (int seed = 0; seed < 20; seed++)
        {
            var ctx = new ItemContext { HasCharacter = character, nCurrentFloor = floor };
            var item = Manager(seed, ctx).GenerateItem(row, 20, eRarity.eRarity_Normal, false)!;
            var r = new Rng(seed);
            // The row has no options and the rarity is Normal, so these are the first two draws,
            // with the row's bounds not raised.
            int min = r.Range(1000, 1601), max = r.Range(2000, 3201);
            int expMin = m < 1f ? (int)(m * min) : min, expMax = m < 1f ? (int)(m * max) : max;
            Assert.Equal((expMin, expMax), (item.nWeaponDmgMin, item.nWeaponDmgMax));
        }
    }

    [Fact]
    public void Kinds_with_fixed_rarity_and_fields()
    {
        var m = Manager(6, Character());
        // Relics come out Unique although Normal was asked for, and they take no equipment slot.
        // Their value may reach both ends of the row's range.
        var relicRow = Row(eItemType.eItemType_Relic, 16001);
        relicRow.RelicPropertyList = new() { eItemRelicPropertyType.eItemRelicPropertyType_HP };
        relicRow.nMinRelicAvil = 3; relicRow.nMaxRelicAvil = 10;
        var relic = m.GenerateItem(relicRow, 5, eRarity.eRarity_Normal, false)!;
        Assert.Equal((eRarity.eRarity_Unique, eItemRelicPropertyType.eItemRelicPropertyType_HP, eEquipType.eEquipType_None), (relic.Rarity, relic.eRelicType, relic.EquipedType));
        Assert.InRange(relic.nRelicAvil, 3, 10);

        var wing = m.GenerateItem(Row(eItemType.eItemType_Wing, 17000), 4, eRarity.eRarity_Normal, false)!;
        Assert.True(wing.bProtect);
        Assert.Equal(eEquipType.eEquipType_Wing, wing.EquipedType);

        // An enchant scroll ignores the asked level and rarity, and its id 22500 is turned into
        // 22000. The row's nStackCount becomes the stack limit, not the amount held.
        var scrollRow = Row(eItemType.eItemType_ArmorEnchant, 22500);
        scrollRow.nStackCount = 999;
        var scroll = m.GenerateItem(scrollRow, 40, eRarity.eRarity_Normal, false)!;
        Assert.Equal((22000, 1, eRarity.eRarity_Unique, 999), (scroll.nItemID, scroll.nItemLevel, scroll.Rarity, scroll.nMaxStack));

        var costume = m.GenerateItem(Row(eItemType.eItemType_Avatar, 15003), 1, eRarity.eRarity_NONE, false)!;
        Assert.Equal((eRarity.eRarity_Unique, eEquipType.eEquipType_Avatar), (costume.Rarity, costume.EquipedType));

        // A potion starts as a stack of one, and a missing rarity becomes Normal.
        var potionRow = Row(eItemType.eItemType_HealingPosion, 11000);
        potionRow.nStackCount = 300;
        var potion = m.GenerateItem(potionRow, 1, eRarity.eRarity_NONE, false)!;
        Assert.Equal((1, 300, eRarity.eRarity_Normal), (potion.nStack, potion.nMaxStack, potion.Rarity));

        // For smelt stones the id decides the rarity: 20002 is Epic and 20009 is Normal, with the
        // same arguments otherwise.
        Assert.Equal(eRarity.eRarity_Epic, m.GenerateItem(Row(eItemType.eItemType_SmeltStone, 20002), 1, eRarity.eRarity_NONE, false)!.Rarity);
        Assert.Equal(eRarity.eRarity_Normal, m.GenerateItem(Row(eItemType.eItemType_SmeltStone, 20009), 1, eRarity.eRarity_NONE, false)!.Rarity);
        Assert.Null(m.GenerateItem(Row(eItemType.eItemType_Shield, 2061), 1, eRarity.eRarity_Normal, false));
        Assert.Null(m.GenerateItem(Row(eItemType.eItemType_Gold, 40), 1, eRarity.eRarity_Normal, false));
    }

    [Fact]
    public void Mercenary_stats_depend_on_whether_the_asked_rarity_is_good()
    {
        // The asked rarity picks which part of each range is rolled, but the finished mercenary is
        // Normal either way. A Normal request stops at the minimum plus span / 1.3: 5 + 13 / 1.3 =
        // 15 for critical ratio, and 30 + 40 / 1.3 cut to 60 for power. A Unique request starts at
        // the minimum plus span / 1.63, cut to 12 and 54.
        var row = Row(eItemType.eItemType_Mercenary, 18001);
        row.fMinCritRatio = 5; row.fMaxCritRatio = 18;
        row.nMinCritPower = 30; row.nMaxCritPower = 70;
        row.nMinAttckSpeed = 5; row.nMaxAttckSpeed = 20;
        var m = Manager(12, Character());
        for (int i = 0; i < 200; i++)
        {
            var normal = m.GenerateItem(row, 1, eRarity.eRarity_Normal, false)!;
            Assert.Equal(eRarity.eRarity_Normal, normal.Rarity);
            Assert.InRange(normal.fCritRatio, 5, 15);
            Assert.InRange(normal.nCritPower, 30, 60);
            Assert.InRange(normal.fAttckSpeed, 5f, 5f + 15f / 1.3f);
            // Mercenaries use fAddHPbyLevel and fAddMANAbyLevel for two factors taken from short
            // lists. A Normal request uses the first four entries and a good one the last two, so
            // 1.1 and 0.5 occur in both.
            Assert.Contains(normal.fAddHPbyLevel, new[] { 0.8f, 0.9f, 1.0f, 1.1f });
            Assert.Contains(normal.fAddMANAbyLevel, new[] { 0.65f, 0.6f, 0.55f, 0.5f });

            var good = m.GenerateItem(row, 1, eRarity.eRarity_Unique, false)!;
            Assert.Equal(eRarity.eRarity_Normal, good.Rarity);
            Assert.InRange(good.fCritRatio, 12, 18);
            Assert.InRange(good.nCritPower, 54, 70);
            Assert.Contains(good.fAddHPbyLevel, new[] { 1.1f, 1.2f });
            Assert.Contains(good.fAddMANAbyLevel, new[] { 0.5f, 0.45f });
        }
    }

    [Fact]
    public void Mercenary_stats_are_drawn_crit_power_speed_then_the_two_factors()
    {
        var row = Row(eItemType.eItemType_Mercenary, 18004);
        row.fMinCritRatio = 5; row.fMaxCritRatio = 15;
        row.nMinCritPower = 30; row.nMaxCritPower = 60;
        row.nMinAttckSpeed = 0; row.nMaxAttckSpeed = 20;
        float[] weapon = { 0.8f, 0.9f, 1.0f, 1.1f, 1.2f }, armour = { 0.65f, 0.6f, 0.55f, 0.5f, 0.45f };
        for (int seed = 0; seed < 40; seed++)
        {
            var good = Manager(seed, Character()).GenerateItem(row, 1, eRarity.eRarity_Unique, false)!;
            var r = new Rng(seed);
            // The lower bounds work out as 5 + 6.13, cut to 11, and 30 + 18.4, cut to 48. Speed
            // uses the float form of Range, so its bound of about 12.27 is not cut and its upper
            // bound gets no extra one.
            float crit = r.Range((int)(5 + 10 / 1.63f), 16);
            int power = r.Range((int)(30 + 30 / 1.63f), 61);
            float speed = r.Range(20 / 1.63f, 20f);
            // C# evaluates tuple elements from left to right, so the weapon factor is drawn before
            // the armour factor. Swapping them would break the replay.
            var expected = (crit, power, speed, weapon[r.Range(3, 5)], armour[r.Range(3, 5)]);
            Assert.Equal(expected, (good.fCritRatio, good.nCritPower, good.fAttckSpeed, good.fAddHPbyLevel, good.fAddMANAbyLevel));
        }
    }

    /// <summary>
    /// Each level-up counts as two levels. The power is divided by the level before the last step
    /// and multiplied by the new one: 8 / 10 x 12 = 9.6, cut to 9. When that earlier level is 0,
    /// the power itself is used per level: 5 x 2 = 10 and 6 x 2 = 12.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 8, 9)]     // 8 power over 10 levels -> 0.8 a level at 12
    [InlineData(20, 2, 0, 1)]     // no attack-power option: 0 becomes the floor of 1
    [InlineData(0, 1, 5, 10)]     // first level-up from level 0: the power itself is the per-level value
    [InlineData(2, 0, 6, 12)]     // a level of 2 without level-ups: no division by zero
    public void Unique_level_up_recomputes_attack_power(int level, int levelUps, int power, int expected)
    {
        // nMagicChanceRatio holds the number of level-ups here, and it must already include the
        // new one when ReCalcItemStat is called.
        var item = new ItemBase { Rarity = eRarity.eRarity_Unique, nItemLevel = level, nMagicChanceRatio = levelUps, nAttackPower = power };
        Manager(1, Character()).ReCalcItemStat(item);
        Assert.Equal(expected, item.nAttackPower);
    }

    [Fact]
    public void Icons_come_from_the_row_and_a_missing_row_is_logged()
    {
        var row = Weapon(1400);
        row.Icon_sprite = "Icon/Weapon/Pistol";
        var m = Manager(1, null, new ItemDataBase { database = new() { row } });
        var item = new ItemBase { nItemID = 1400 };
        m.LoadIcon(item);
        Assert.Equal("Icon/Weapon/Pistol", item.Icon);
        // No row has this id, so the icon must keep its old value and the log must name the id.
        // For the relic the test checks just that the call returns.
        var stray = new ItemBase { nItemID = 424242, Icon = "kept" };
        var relic = new RelicBase { nItemID = 424243 };
        var log = new MemoryLogSink();
        using (LogSinks.Use(log))
        {
            m.LoadIcon(stray);
            m.LoadIcon(relic);
        }
        Assert.Equal("kept", stray.Icon);
        Assert.True(log.ContainsAnywhere("아이템 DB 오류 : 424242"));
    }
}
