/*
 * Checks how `MyInfo.UpdateStat` turns a character's level, worn items, relics and passive skills
 * into the numbers in `info.stat`. `Current` builds the character and makes it current, `Wear`
 * puts items on it, and a test then calls `UpdateStat` and reads the results. Nothing is
 * recomputed when an item or relic changes, so the call has to follow the changes. Effects that go
 * to the scene, such as movement and combo speed, are read back through `Scene`.
 */
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.SkillPanels;

namespace Ostrel.Game.Tests.Player;

public class StatTests
{
    /// <summary>A level-1 character holding the starting skills and the empty standard relics, made current.</summary>
    private static _CharacterInfo Current(int level = 1)
    {
        var info = new _CharacterInfo { nLevel = level };
        StartingSkills.AppendTo(info.MySkillList, 0);
        MyInfo.Instance.AddFirstRelicData(info);
        MyInfo.Instance.currentCharInfo = info;
        return info;
    }

    /// <summary>
    /// Enters the item everywhere the game looks: its flag, the bag, the worn list and, for a set
    /// piece, the set list. It only appends, so a second item for the same slot does not replace
    /// the first.
    /// </summary>
    private static ItemBase Wear(_CharacterInfo info, ItemBase item)
    {
        item.bEquip = true;
        info.MyItemList.Add(item);
        info.MyEquipedList.Add(item);
        if (item.eSetType != eItemSetType.NONE) info.MySetList.Add(item.eSetType);
        return item;
    }

    /// <summary>
    /// The cast relies on the host having installed the standalone stat scene, which keeps the last
    /// values sent to it so that tests can read them.
    /// </summary>
    private static StandaloneStatScene Scene => (StandaloneStatScene)MyInfo.Instance.StatScene;

    [Fact]
    public void A_bare_level_one_character()
    {
        using var host = PlayerHost.Create();
        var info = Current();
        MyInfo.Instance.UpdateStat();
        Assert.Equal(100f, info.stat.fMaxHP);
        Assert.Equal(130f, info.stat.fMaxMP);
        Assert.Equal(10, info.stat.nRecoveryMANA);
        Assert.Equal(0, info.stat.nPhixDefence);
        Assert.Equal(1.25f, Scene.MoveSpeedFactor);
        Assert.Equal(MyInfo.Instance.GetAttackSpeedByLevel(), info.stat.fAttackSpeed);
        // The curve is read at level / 100, so level 1 reads it at 0.01, and the result is scaled
        // to percent.
        Assert.Equal(AttackSpeedByLevel.Default.Evaluate(0.01f) * 100f, info.stat.fAttackSpeed);
        // With no weapon worn, no combo speed is sent, which is why the value is null and not 1.
        Assert.Null(Scene.ComboSpeed);
        Assert.NotNull(info.stat.UniquePropertyAllList);
    }

    [Fact]
    public void A_worn_costume_raises_the_base_mana()
    {
        using var host = PlayerHost.Create();
        var info = Current();
        Wear(info, new ItemBase { ItemType = eItemType.eItemType_Avatar, EquipedType = eEquipType.eEquipType_Avatar, nItemID = 15000 });
        MyInfo.Instance.UpdateStat();
        // The bare character has 130, so the costume adds 30.
        Assert.Equal(160f, info.stat.fMaxMP);
    }

    /// <summary>
    /// Both rings have attack 10 at item level 3: the set ring counts 10 × 3 = 30, the rare one
    /// just 10.
    /// </summary>
    [Theory]
    [InlineData(eRarity.eRarity_Set, 30)]
    [InlineData(eRarity.eRarity_Rare, 10)]
    public void Set_items_multiply_their_attack_by_their_level(eRarity rarity, int attack)
    {
        using var host = PlayerHost.Create();
        var info = Current();
        // Without relics the ring is the only source of attack.
        info.RelicList.Clear();
        Wear(info, new ItemBase { ItemType = eItemType.eItemType_Ring, Rarity = rarity, nAttackPower = 10, nItemLevel = 3 });
        MyInfo.Instance.UpdateStat();
        Assert.Equal(attack, info.stat.nAttackPower);
    }

    /// <summary>
    /// The armour has defence 100 and item level 2 throughout. `nMagicChanceRatio` carries the
    /// level-ups here: one of them lifts normal armour from 103 to 105. The results are whole
    /// numbers cut from float products, so a change in the order or precision of the arithmetic can
    /// move them by one.
    /// </summary>
    [Theory]
    [InlineData(eRarity.eRarity_Set, 0, 190)]
    [InlineData(eRarity.eRarity_Normal, 0, 103)]
    [InlineData(eRarity.eRarity_Normal, 1, 105)]
    public void Armour_defence_is_cut_toward_zero_in_single_precision(eRarity rarity, int levelUps, int defence)
    {
        using var host = PlayerHost.Create();
        var info = Current();
        Wear(info, new ItemBase
        {
            ItemType = eItemType.eItemType_Armor, EquipedType = eEquipType.eEquipType_Armor, Rarity = rarity,
            nArmorDefense = 100, nItemLevel = 2, nMagicChanceRatio = levelUps
        });
        MyInfo.Instance.UpdateStat();
        Assert.Equal(defence, info.stat.nPhixDefence);
    }

    /// <summary>
    /// The relic's own 500 is joined by milestones that add up: 20 from a stack of 10, another 100
    /// from 50 and another 30 at 100, for a character of level 30. So 50 gives 500 + 120 = 620, and
    /// 9 gives nothing extra.
    /// </summary>
    [Theory]
    [InlineData(100, 650)]
    [InlineData(50, 620)]
    [InlineData(10, 520)]
    [InlineData(9, 500)]
    public void The_attack_relic_adds_its_total_and_its_milestones(int stack, int attack)
    {
        using var host = PlayerHost.Create();
        var info = Current(level: 30);
        var relic = info.RelicList.Single(r => r.etype == eItemRelicPropertyType.eItemRelicPropertyType_AttacPower);
        relic.nStack = stack;
        relic.nAttackPower = 500;
        MyInfo.Instance.UpdateStat();
        Assert.Equal(attack, info.stat.nAttackPower);
    }

    [Fact]
    public void The_health_relic_adds_to_the_maximum_health()
    {
        using var host = PlayerHost.Create();
        var info = Current(level: 30);
        var relic = info.RelicList.Single(r => r.etype == eItemRelicPropertyType.eItemRelicPropertyType_HP);
        relic.nStack = 100;
        relic.nHP = 300;
        MyInfo.Instance.UpdateStat();
        // In order: the relic's own 300, the milestones for 10, 50 and 100, then 5 for each of the
        // 29 levels above the first, and the base of 100. Together that is 695.
        Assert.Equal(300 + 20 + 100 + 30 + 29 * 5 + 100, info.stat.fMaxHP);
    }

    [Fact]
    public void The_crit_relic_at_fifty_adds_its_damage_and_seven_chance()
    {
        using var host = PlayerHost.Create();
        var info = Current();
        var relic = info.RelicList.Single(r => r.etype == eItemRelicPropertyType.eItemRelicPropertyType_CritDmg);
        relic.nStack = 50;
        relic.fCritDmg = 12.5f;
        MyInfo.Instance.UpdateStat();
        // The stack of 50 adds chance only; critical damage stays exactly what the relic carries.
        Assert.Equal(12.5f, info.stat.fCritPower);
        Assert.Equal(7f, info.stat.fCritProb);
    }

    [Fact]
    public void The_normal_attack_relic_and_the_companion_relic_at_a_hundred()
    {
        using var host = PlayerHost.Create();
        var info = Current();
        info.RelicList.Single(r => r.etype == eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt).nStack = 100;
        info.RelicList.Single(r => r.etype == eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend).nStack = 100;
        MyInfo.Instance.UpdateStat();
        Assert.Equal((2f, 2f), (info.stat.fHitRecoveryHP, info.stat.fHitRecoveryMANA));
        // One recomputation must refresh the companions exactly once.
        Assert.Equal(1, Scene.FriendRefreshes);
    }

    [Fact]
    public void A_wing_adds_twenty_movement_to_its_own()
    {
        using var host = PlayerHost.Create();
        var info = Current();
        Wear(info, new ItemBase { ItemType = eItemType.eItemType_Wing, EquipedType = eEquipType.eEquipType_Wing, nMoveSpeed = 5 });
        MyInfo.Instance.UpdateStat();
        // The wing's own 5 and the fixed 20 make 25 percent, added to the bare factor of 1.25 to
        // give 1.5.
        Assert.Equal(25f / 100f + 1.25f, Scene.MoveSpeedFactor);
    }

    [Fact]
    public void Current_health_is_cut_to_a_lower_maximum_and_otherwise_left()
    {
        using var host = PlayerHost.Create();
        var info = Current();
        // At item level 0 the 50 percent counts unweighted, so the maximum goes from 100 to 150.
        var ring = Wear(info, new ItemBase { ItemType = eItemType.eItemType_Ring, fAddHPRatio = 50, nItemLevel = 0 });
        MyInfo.Instance.UpdateStat();
        Assert.Equal(150f, info.stat.fMaxHP);
        info.stat.fCurHP = 140f;
        info.stat.fDestHP = 140f;
        // The ring stays in the bag with its flag set; leaving the worn list is enough to lose its
        // bonus.
        info.MyEquipedList.Remove(ring);
        MyInfo.Instance.UpdateStat();
        Assert.Equal(100f, info.stat.fCurHP);
        // Only `fCurHP` is cut to the new maximum of 100. `fDestHP` keeps 140, and this pins that
        // difference.
        Assert.Equal(140f, info.stat.fDestHP);
        info.stat.fCurHP = 60f;
        MyInfo.Instance.UpdateStat();
        Assert.Equal(60f, info.stat.fCurHP);
    }

    [Fact]
    public void Rings_and_amulets_weight_their_percentages_by_level()
    {
        using var host = PlayerHost.Create();
        var info = Current();
        Wear(info, new ItemBase { ItemType = eItemType.eItemType_Ring, fAddHPRatio = 10, nItemLevel = 5 });
        Wear(info, new ItemBase { ItemType = eItemType.eItemType_Amulet, fAddMANARatio = 10, fAddHPRatio = 10, nItemLevel = 5 });
        MyInfo.Instance.UpdateStat();
        // The ring's health is weighted by level but the amulet's is not, while the amulet's mana
        // is. The expected values repeat the float steps in order because the comparison is exact.
        float hp = 10f * ItemManager.GetAccWeight(5) + 10f;
        Assert.Equal((hp / 100f + 1f) * 100f, info.stat.fMaxHP);
        Assert.Equal((10f * ItemManager.GetAccWeight(5) / 100f + 1f) * 130f, info.stat.fMaxMP);
    }

    /// <summary>
    /// `UpdateStat` applies the passives with the `nAllSkillIncrease` still stored from the run
    /// before, and stores the new sum as well. The first call therefore sees a bonus of 0 and gives
    /// 4 and 110; the second sees 2 and gives 6 and 112. Anyone who changes the order inside
    /// `UpdateStat` changes these results.
    /// </summary>
    [Fact]
    public void Passives_use_the_all_skills_bonus_of_the_previous_recomputation()
    {
        using var host = PlayerHost.Create();
        var info = Current();
        info.MySkillList[12].subSkill[2].nCurStat = 4;
        info.MySkillList[13].subSkill[1].nCurStat = 10;
        Wear(info, new ItemBase { ItemType = eItemType.eItemType_Amulet, nAllSkillIncrease = 2 });
        MyInfo.Instance.UpdateStat();
        Assert.Equal(4f, info.stat.fCritPower);
        Assert.Equal(110f, info.stat.fMaxHP);
        Assert.Equal(2, info.stat.nAllSkillIncrease);
        MyInfo.Instance.UpdateStat();
        Assert.Equal(6f, info.stat.fCritPower);
        Assert.Equal(112f, info.stat.fMaxHP);
    }

    [Fact]
    public void The_cooldown_item_and_the_held_weapon_set_cooldown_and_combo_speed()
    {
        using var host = PlayerHost.Create();
        var info = Current(level: 100); // the level curve's top: +30 % attack speed
        // The held kind decides which worn weapon sets the combo speed. The staff does not fit a
        // held pistol, so nothing is sent, though its 10 percent attack speed still counts.
        info.WeaponType = eWeaponType.eWeaponType_Pistol;
        Wear(info, new ItemBase { ItemType = eItemType.eItemType_Wing, EquipedType = eEquipType.eEquipType_Wing, nItemID = MyInfo.CooldownItemID });
        Wear(info, new ItemBase
        {
            ItemType = eItemType.eItemType_Weapon, EquipedType = eEquipType.eEquipType_LHand, weaponType = eWeaponType.eWeaponType_Staff,
            WeaponSpeedType = eWeaponSpeedType.eWeaponSpeedType_VeryFast, fAttckSpeed = 10
        });
        MyInfo.Instance.UpdateStat();
        Assert.Equal(20, info.stat.nDecreaseSkillCoolTime);
        Assert.Null(Scene.ComboSpeed);

        // The heavy gun does fit a held pistol, so its slow class is used. The staff is still in
        // the worn list and keeps adding its 10 percent.
        Wear(info, new ItemBase
        {
            ItemType = eItemType.eItemType_Weapon, EquipedType = eEquipType.eEquipType_LHand, weaponType = eWeaponType.eWeaponType_HeavyGun,
            WeaponSpeedType = eWeaponSpeedType.eWeaponSpeedType_Slow
        });
        MyInfo.Instance.UpdateStat();
        // 30 % from the level and 10 % from the worn staff; the slow class runs at 0.9: 0.9 × 1.4.
        Assert.Equal(40f, info.stat.fAttackSpeed, 4);
        Assert.NotNull(Scene.ComboSpeed);
        Assert.Equal(1.26f, Scene.ComboSpeed!.Value, 4);
        Assert.True(MyInfo.Instance.isEquipedWeapon());
    }

    [Fact]
    public void Unique_effects_come_from_the_rows_of_worn_unique_items_with_repeats()
    {
        using var host = PlayerHost.Create();
        var effect = (eItemUniquePropertyType)3;
        var db = new ItemDataBase();
        db.Add(new ItemDBClass { nItemID = 4100, ItemName = "U", UniquePropertyList = { effect, (eItemUniquePropertyType)5 } });
        db.Add(new ItemDBClass { nItemID = 4101, ItemName = "V", UniquePropertyList = { effect } });
        // The effects are looked up by `nItemID` in this table, so it must be in place before
        // `UpdateStat` runs.
        ItemManager.Instance.ItemDB = db;
        var info = Current();
        Wear(info, new ItemBase { nItemID = 4100, Rarity = eRarity.eRarity_Unique, nAttackPower = 7 });
        Wear(info, new ItemBase { nItemID = 4101, Rarity = eRarity.eRarity_Unique });
        // No row exists for 4999: the item gives no effects, but its attack still counts, making 7
        // + 3 = 10.
        Wear(info, new ItemBase { nItemID = 4999, Rarity = eRarity.eRarity_Unique, nAttackPower = 3 });
        // `IsUniqueOption` reads the list that `UpdateStat` fills, so wearing the items is not
        // enough by itself.
        Assert.False(MyInfo.Instance.IsUniqueOption(effect));
        MyInfo.Instance.UpdateStat();
        // The order follows the worn items and their rows, and an effect on two items is listed
        // twice.
        Assert.Equal(new[] { effect, (eItemUniquePropertyType)5, effect }, info.stat.UniquePropertyAllList);
        Assert.True(MyInfo.Instance.IsUniqueOption(effect));
        Assert.False(MyInfo.Instance.IsUniqueOption((eItemUniquePropertyType)9));
        Assert.Equal(10, info.stat.nAttackPower);
    }

    /// <summary>
    /// The pistol and the armour carry `nSPIncRatio` 1 but belong to no set. Alone they count 0;
    /// once a real SET02 helm is worn they join it, 1 + 2 = 3. `nNumSetItem` reads the lists
    /// directly, so no `UpdateStat` is needed.
    /// </summary>
    [Fact]
    public void Set_counts_add_enchanted_pieces_only_to_a_set_that_is_worn()
    {
        using var host = PlayerHost.Create();
        var info = Current();
        Wear(info, new ItemBase { ItemType = eItemType.eItemType_Weapon, weaponType = eWeaponType.eWeaponType_Pistol, nSPIncRatio = 1 });
        Wear(info, new ItemBase { ItemType = eItemType.eItemType_Armor, weaponType = eWeaponType.eWeaponType_NONE, nSPIncRatio = 1 });
        Assert.Equal(0, MyInfo.Instance.nNumSetItem(eItemSetType.eItemSetType_SET02));
        Wear(info, new ItemBase { ItemType = eItemType.eItemType_Helm, weaponType = eWeaponType.eWeaponType_NONE, eSetType = eItemSetType.eItemSetType_SET02 });
        Assert.Equal(3, MyInfo.Instance.nNumSetItem(eItemSetType.eItemSetType_SET02));
        Assert.Equal(0, MyInfo.Instance.nNumSetItem(eItemSetType.eItemSetType_SET01));
        MyInfo.Instance.currentCharInfo = null;
        // Without a current character the count is 0 and nothing is thrown.
        Assert.Equal(0, MyInfo.Instance.nNumSetItem(eItemSetType.eItemSetType_SET02));
    }
}
