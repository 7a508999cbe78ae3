/*
 * Covers the values ItemManager derives without rolling: shortened numbers, colours, kind checks,
 * speed factors, scores, texts and prices. Most cases are tables of input and expected result.
 * Where the character matters, a context with a chosen level or set count is passed in. Text
 * lookups are replaced by small functions that return a changed form of the key, so the tests see
 * which key was asked for without real translations.
 */
using System.Numerics;
using Ostrel.Game.Items;
using static Ostrel.Game.Tests.Items.ItemFixtures;

namespace Ostrel.Game.Tests.Items;

public class ItemValuesTests
{
    /// <summary>
    /// A suffix is used only above its limit, so 1000 stays plain and 1000000 is still 1000K, while
    /// one more moves on to 1K and 1M. Digits after the second decimal are cut: 987.654 becomes
    /// 987.65. Small and negative numbers lose their fraction and get no suffix. The last case is
    /// the largest decimal, about 79.228 x 10^27, which needs the ninth suffix.
    /// </summary>
    [Theory]
    [InlineData("1000", "1000")]
    [InlineData("1001", "1K")]
    [InlineData("1500", "1.5K")]
    [InlineData("1234567", "1.23M")]
    [InlineData("999.9", "999")]
    [InlineData("0", "0")]
    [InlineData("-2500.7", "-2500")]
    [InlineData("1000000", "1000K")]
    [InlineData("1000001", "1M")]
    [InlineData("987654321987", "987.65B")]
    [InlineData("79228162514264337593543950335", "79.22ee")]
    public void Long_numbers_are_shortened(string value, string text)
        => Assert.Equal(text, new ItemManager().GetCountAlphbat(decimal.Parse(value, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Four short names, 26 doubled letters and the closing U make 31. The largest decimal reaches
    /// only the ninth entry, so the later ones have to be checked here.
    /// </summary>
    [Fact]
    public void Suffix_table_has_31_entries_ending_in_U()
    {
        var s = new ItemManager().surffixes;
        Assert.Equal(31, s.Length);
        Assert.Equal(new[] { "K", "M", "B", "T", "aa", "bb" }, s.Take(6));
        Assert.Equal("zz", s[29]);
        Assert.Equal("U", s[30]);
    }

    /// <summary>
    /// For gold and relics the kind outranks the rarity: Unique gold is pale yellow, while a Unique
    /// wing is orange. The equipment cases follow the rarity, and NONE gives opaque black.
    /// </summary>
    public static TheoryData<eItemType, eRarity, Vector4> Colours => new()
    {
        { eItemType.eItemType_Gold, eRarity.eRarity_Unique, new Vector4(0.976f, 0.956f, 0.615f, 1) },
        { eItemType.eItemType_Relic, eRarity.eRarity_Normal, new Vector4(1, 0.15f, 0, 1) },
        { eItemType.eItemType_Gem, eRarity.eRarity_Normal, new Vector4(1, 1, 1, 1) },
        { eItemType.eItemType_Ring, eRarity.eRarity_Rare, new Vector4(0.972f, 0.921f, 0, 1) },
        { eItemType.eItemType_Weapon, eRarity.eRarity_Epic, new Vector4(0.72f, 0.06f, 0.91f, 1) },
        { eItemType.eItemType_Wing, eRarity.eRarity_Unique, new Vector4(1, 0.5f, 0, 1) },
        { eItemType.eItemType_Boots, eRarity.eRarity_Set, new Vector4(0, 1, 0, 1) },
        { eItemType.eItemType_Boots, eRarity.eRarity_NONE, new Vector4(0, 0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Item_colours(eItemType kind, eRarity rarity, Vector4 colour)
        => Assert.Equal(colour, ItemManager.GetItemColor(new ItemBase { ItemType = kind, Rarity = rarity }));

    /// <summary>
    /// The three answers are independent of each other. A costume can be worn but not dismantled, a
    /// relic is the reverse, and a wing allows both but can't be levelled up.
    /// </summary>
    [Theory]
    [InlineData(eItemType.eItemType_Weapon, true, true, true)]
    [InlineData(eItemType.eItemType_Shield, true, true, true)]
    [InlineData(eItemType.eItemType_Ring, true, true, true)]
    [InlineData(eItemType.eItemType_Avatar, true, false, false)]
    [InlineData(eItemType.eItemType_Wing, true, true, false)]
    [InlineData(eItemType.eItemType_Relic, false, true, false)]
    [InlineData(eItemType.eItemType_SmeltStone, false, false, false)]
    [InlineData(eItemType.eItemType_None, false, false, false)]
    public void Kind_tests(eItemType kind, bool equip, bool dismantle, bool levelUp)
    {
        var item = new ItemBase { ItemType = kind };
        Assert.Equal((equip, dismantle, levelUp), (ItemManager.isEquipItem(item), ItemManager.isDisassembleItem(item), ItemManager.isLevelUpItem(item)));
    }

    /// <summary>
    /// Each step from 0 to 5 lowers the factor by 0.1. The value 9 has no factor of its own and
    /// falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1.2f)]
    [InlineData(1, 1.1f)]
    [InlineData(2, 1.0f)]
    [InlineData(3, 0.9f)]
    [InlineData(4, 0.8f)]
    [InlineData(5, 0.7f)]
    [InlineData(9, 1f)]
    public void Attack_speed_factor(int speed, float factor)
        => Assert.Equal(factor, ItemManager.GetAttackSpeedByType((eWeaponSpeedType)speed));

    /// <summary>
    /// An item without stats scores 1 and a missing item 0, so the two can be told apart.
    /// </summary>
    [Fact]
    public void Scores_of_an_empty_item_are_one_and_of_none_zero()
    {
        var m = Manager(1, Character(level: 30));
        Assert.Equal(0f, m.CalculateAttackPoint(null));
        Assert.Equal(0f, ItemManager.CalculateDefencePoint(null));
        Assert.Equal(1f, m.CalculateAttackPoint(new ItemBase { ItemType = eItemType.eItemType_Belt }));
        Assert.Equal(1f, ItemManager.CalculateDefencePoint(new ItemBase { ItemType = eItemType.eItemType_Belt }));
    }

    [Fact]
    public void Scores_and_damage_per_second_weight_by_level_and_rarity()
    {
        var m = Manager(1, Character(level: 20));
        var gun = new ItemBase
        {
            ItemType = eItemType.eItemType_Weapon, nItemLevel = 10, nWeaponDmgMin = 10, nWeaponDmgMax = 20,
            WeaponSpeedType = eWeaponSpeedType.eWeaponSpeedType_Fast, nAddDmgRatio = 10, nAttackPower = 20,
        };
        // 15 x 1.3 x 1.1 x 1.1 x (1 + 20/200)
        float expected = 15f * 1.3f * 1.1f * 1.1f * 1.1f;
        Assert.Equal(expected, m.CalculateAttackPoint(gun), 3);
        // For this gun the damage per second equals the score; it comes back as a decimal, so it
        // is rounded before comparing.
        Assert.Equal((decimal)expected, decimal.Round(m.CalcWeaponDPS(gun), 3), 2);

        gun.nMagicChanceRatio = 5;  // effective level 20
        // Five level-ups add ten levels to the item's own ten, and the level weight rises from 1.3
        // to 2.2 while the other factors stay.
        Assert.Equal(15f * 2.2f * 1.1f * 1.1f * 1.1f, m.CalculateAttackPoint(gun), 3);

        var setArmour = new ItemBase { ItemType = eItemType.eItemType_Armor, Rarity = eRarity.eRarity_Set, nItemLevel = 2, nArmorDefense = 100, fAvoidRatio = 10 };
        // At level 2 and Set rarity the 100 defence counts as 190, and the avoid ratio of 10 adds
        // a tenth, giving 209.
        Assert.Equal(190f * 1.1f, ItemManager.CalculateDefencePoint(setArmour), 3);
    }

    [Fact]
    public void Set_bonus_lines_turn_green_at_their_piece_count()
    {
        var ctx = Character();
        // With three pieces worn, the lines for 2 and 3 are green and those for 4 and 5 grey. A
        // count of 6 or no set gives an empty string.
        ctx.SetNumSetItem(eItemSetType.eItemSetType_SET03, 3);
        // Brackets around the key show which parts of the line went through the text lookup.
        ctx.Text = k => "[" + k + "]";
        var m = Manager(1, ctx);
        Assert.Equal("<size=12><color=#00ff00ff><color=#00aa00ff>3 [Item_SETEFFECT]</color>\r\n[Item_SET03_2]</color></size>", m.GetSetOptionString(eItemSetType.eItemSetType_SET03, 3));
        Assert.StartsWith("<size=12><color=#00ff00ff>", m.GetSetOptionString(eItemSetType.eItemSetType_SET03, 2));
        Assert.StartsWith("<size=12><color=#888888ff>", m.GetSetOptionString(eItemSetType.eItemSetType_SET03, 4));
        Assert.StartsWith("<size=12><color=#888888ff>", m.GetSetOptionString(eItemSetType.eItemSetType_SET03, 5));
        Assert.Equal("", m.GetSetOptionString(eItemSetType.eItemSetType_SET03, 6));
        Assert.Equal("", m.GetSetOptionString(eItemSetType.NONE, 2));
        // The same method takes its bonus texts from other keys when nMode is 1.
        ctx.nMode = 1;
        Assert.Contains("[Unique_Meteo]", m.GetSetOptionString(eItemSetType.eItemSetType_SET02, 4));
        Assert.Contains("[Unique_BombFire]", m.GetSetOptionString(eItemSetType.eItemSetType_SET05, 2));
        Assert.Contains("[SET5_3]", m.GetSetOptionString(eItemSetType.eItemSetType_SET05, 3));
    }

    [Fact]
    public void Unique_effect_texts()
    {
        // Upper-casing the key proves that the returned text came from the lookup and isn't the
        // bare key.
        var m = Manager(1, new ItemContext { Text = k => k.ToUpperInvariant() });
        Assert.Equal("SETINCREASE", m.GetUniqueOptionString(eItemUniquePropertyType.eItemUniquePropertyType_SetEffectIncrease));
        Assert.Equal("", m.GetUniqueOptionString(eItemUniquePropertyType.NONE));
        Assert.Equal("", m.GetUniqueOptionString((eItemUniquePropertyType)40));
        // Values 1 to 15 must have a key; NONE and the undefined 40 give an empty text instead of
        // failing.
        for (int i = 1; i <= 15; i++) Assert.NotEqual("", ItemManager.GetUniqueOptionKey((eItemUniquePropertyType)i));
    }

    /// <summary>
    /// The amounts are totals for three levels: 40 gold and 2 gems a level for the Unique weapon,
    /// 10 and 3 for the Rare ring, 1 and 1 for the Set ring.
    /// </summary>
    [Theory]
    [InlineData(eItemType.eItemType_Weapon, eRarity.eRarity_Unique, 3, 120, 6)]
    [InlineData(eItemType.eItemType_Ring, eRarity.eRarity_Rare, 3, 30, 9)]
    [InlineData(eItemType.eItemType_Ring, eRarity.eRarity_Set, 3, 3, 3)]
    public void Level_up_prices(eItemType kind, eRarity rarity, int levels, int gold, int gems)
    {
        var item = new ItemBase { ItemType = kind, Rarity = rarity };
        Assert.Equal((gold, gems), (ItemManager.GetNeedMoneyLevelUp(item, levels), ItemManager.GetNeedGemLevelUp(item, levels)));
    }
}
