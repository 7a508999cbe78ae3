/*
 * Checks the item manager's number rules: which rarity a weighted roll gives, how rarity lifts
 * ranges and bonuses, and how level scales growth caps, weapons, armour, accessories and attack
 * power. Static formulas are called directly with worked values, while rolls go through a seeded
 * manager. Two tests replay a roll with a second generator on the same seed, so they hold just as
 * long as the rarity roll is the first number drawn. The floor tests steer the weights through the
 * context's floor counter, flags and curve.
 */
using Ostrel.Game.Items;
using Ostrel.Platform.Random;
using static Ostrel.Game.Tests.Items.ItemFixtures;

namespace Ostrel.Game.Tests.Items;

public class RarityAndLevelTests
{
    /// <summary>
    /// The weights 3, 2, 2, 1, 1 add up to 9 and their running totals are 3, 5, 7, 8 and 9. A draw
    /// of 6 is above 5 but not above 7, so it is Epic. With no weight at all the result is NONE.
    /// </summary>
    [Fact]
    public void Rarity_roll_follows_the_cumulative_weights_exactly()
    {
        Assert.Equal(eRarity.eRarity_NONE, Manager(1).CalculateRarity(0, 0, 0, 0, 0));
        int[] w = { 3, 2, 2, 1, 1 };
        for (int seed = 0; seed < 300; seed++)
        {
            int a = new Rng(seed).Range(1, 10);
            var expected = a <= 3 ? eRarity.eRarity_Normal : a <= 5 ? eRarity.eRarity_Rare : a <= 7 ? eRarity.eRarity_Epic
                : a <= 8 ? eRarity.eRarity_Unique : eRarity.eRarity_Set;
            Assert.Equal(expected, Manager(seed).CalculateRarity(w[0], w[1], w[2], w[3], w[4]));
        }
    }

    /// <summary>
    /// The comparison leans on the numeric order of the enum, so reordering its members would
    /// change what this test accepts.
    /// </summary>
    [Fact]
    public void Normal_and_rare_weights_alone_never_give_epic_or_better()
    {
        var m = Manager(5);
        for (int i = 0; i < 2000; i++)
            Assert.True(m.CalculateRarity(275, 180, 0, 0, 0) <= eRarity.eRarity_Rare);
    }

    /// <summary>
    /// The lift fits a sixth of the width for Rare, two sixths for Epic and three for Unique, with
    /// the fraction cut off: 13 x 2 / 6 = 4.33 gives 4, and 5 / 6 gives 0. Set gets no lift
    /// although it ranks above Unique.
    /// </summary>
    [Theory]
    [InlineData(eRarity.eRarity_Normal, 13, 0)]
    [InlineData(eRarity.eRarity_Rare, 13, 2)]
    [InlineData(eRarity.eRarity_Epic, 13, 4)]
    [InlineData(eRarity.eRarity_Unique, 13, 6)]
    [InlineData(eRarity.eRarity_Set, 13, 0)]
    [InlineData(eRarity.eRarity_NONE, 13, 0)]
    [InlineData(eRarity.eRarity_Rare, 5, 0)]
    public void Integer_range_lift_truncates(eRarity rarity, int width, int lift)
        => Assert.Equal(lift, ItemManager.GetAddMinMax(rarity, width));

    [Theory]
    [InlineData(eRarity.eRarity_Rare, 3f, 0.5f)]
    [InlineData(eRarity.eRarity_Epic, 3f, 1f)]
    [InlineData(eRarity.eRarity_Unique, 3f, 1.5f)]
    [InlineData(eRarity.eRarity_Set, 3f, 0f)]
    public void Float_range_lift_is_exact(eRarity rarity, float width, float lift)
        => Assert.Equal(lift, ItemManager.GetAddMinMax(rarity, width));

    /// <summary>
    /// Both bonuses drop their fraction. The rows fit 5, 15 and 25 percent for abilities and 3, 6
    /// and 9 for armour, so Rare on 19 (0.95) and on 33 (0.99) add nothing. Set shares the Unique
    /// rate: 7 + 1.75 becomes 8.
    /// </summary>
    [Theory]
    [InlineData(eRarity.eRarity_Normal, 20, 20, 100, 100)]
    [InlineData(eRarity.eRarity_Rare, 20, 21, 100, 103)]
    [InlineData(eRarity.eRarity_Epic, 20, 23, 100, 106)]
    [InlineData(eRarity.eRarity_Unique, 20, 25, 100, 109)]
    [InlineData(eRarity.eRarity_Set, 7, 8, 10, 10)]
    [InlineData(eRarity.eRarity_Rare, 19, 19, 33, 33)]
    public void Ability_and_armour_bonus_by_rarity(eRarity rarity, int value, int withBonus, int armour, int armourWithBonus)
    {
        Assert.Equal(withBonus, ItemManager.GetAddAbilityByRarity(rarity, value));
        Assert.Equal(armourWithBonus, ItemManager.GetAddArmorByRarity(rarity, armour));
    }

    /// <summary>
    /// The float overload has its own, smaller rates: 2 rises by 5, 8 and 13 percent, where the
    /// integer one gives Epic 15 percent.
    /// </summary>
    [Theory]
    [InlineData(eRarity.eRarity_Normal, 2f)]
    [InlineData(eRarity.eRarity_Rare, 2.1f)]
    [InlineData(eRarity.eRarity_Epic, 2.16f)]
    [InlineData(eRarity.eRarity_Unique, 2.26f)]
    [InlineData(eRarity.eRarity_Set, 2.26f)]
    public void Float_bonus_by_rarity(eRarity rarity, float expected)
        => Assert.Equal(expected, ItemManager.GetAddAbilityByRarity(rarity, 2f), 5);

    /// <summary>
    /// Rows sit on both sides of several band edges, such as 4 and 5, 149 and 150, 14999 and 15000.
    /// The last band has no upper end, so 99999 still gives 100 to 219.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3)]
    [InlineData(4, 1, 3)]
    [InlineData(5, 2, 5)]
    [InlineData(10, 3, 6)]
    [InlineData(99, 7, 14)]
    [InlineData(149, 10, 19)]
    [InlineData(150, 12, 29)]
    [InlineData(4099, 55, 119)]
    [InlineData(14999, 95, 199)]
    [InlineData(15000, 100, 219)]
    [InlineData(99999, 100, 219)]
    public void Growth_cap_bands(int level, int min, int max)
    {
        Assert.Equal((min, max), ItemManager.GetUniqueItemAddLevelBand(level));
        var m = Manager(level);
        // InRange counts both ends as inside, so a roll may equal the minimum or the maximum.
        for (int i = 0; i < 50; i++) Assert.InRange(m.GetUniqueItemAddLevel(level), min, max);
    }

    /// <summary>
    /// The rows without a set fit 1 + 0.003 x level squared: level 10 gives 1.3 and level 100 gives
    /// 31.
    /// </summary>
    [Theory]
    [InlineData(10, false, 1.3f)]
    [InlineData(100, false, 31f)]
    [InlineData(2, true, 11.8f)]
    [InlineData(0, false, 1f)]
    public void Weapon_level_factor(int level, bool set, float expected)
        => Assert.Equal(expected, ItemManager.GetWeaponWeight(level, set), 4);

    [Fact]
    public void Armour_and_accessory_level_factors_in_single_precision()
    {
        // 1 + 4 x 0.015 is just below 1.06 in single precision, so 100 defence becomes 105, not 106.
        Assert.Equal(105, (int)(ItemManager.GetArmorWeight(4, false) * 100));
        Assert.Equal(103, (int)(ItemManager.GetArmorWeight(2, false) * 100));
        Assert.Equal(190, (int)(ItemManager.GetArmorWeight(2, true) * 100));
        Assert.Equal(1.5f, ItemManager.GetAccWeight(5), 5);
        // A high set level must not overflow to infinity, which would spoil each damage value
        // multiplied by it.
        Assert.True(float.IsFinite(ItemManager.GetWeaponWeight(2000, true)));
    }

    /// <summary>
    /// The product is cut to a whole number and then raised to at least 1: 0.25 x 101 = 25.25 gives
    /// 25, and 0.05 x 10 = 0.5 gives 1. Without a character the result is 1 whatever the level.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3f, 10, 1)]
    [InlineData(true, 0.3f, 10, 3)]
    [InlineData(true, 0.05f, 10, 1)]
    [InlineData(true, 0.25f, 101, 25)]
    public void Attack_power_is_level_times_value_at_least_one(bool character, float per, int level, int expected)
    {
        var m = Manager(1, new ItemContext { HasCharacter = character });
        Assert.Equal(expected, m.GetAttackPower(per, level));
    }

    [Fact]
    public void No_set_rarity_by_floor_below_floor_counter_28_even_with_costume_and_boost()
    {
        var ctx = Character(floor: 27);
        ctx.IsCostumeWorn = true;
        ctx.IsItemRarityBoost = true;
        ctx.RarityByFloor = _ => 1f;
        var m = Manager(3, ctx);
        var row = Row(eItemType.eItemType_Ring, 3001);
        var seen = new HashSet<eRarity>();
        for (int i = 0; i < 3000; i++) seen.Add(m.GenerateItem(row, 10, eRarity.eRarity_NONE, false)!.Rarity);
        Assert.DoesNotContain(eRarity.eRarity_Set, seen);
        Assert.Contains(eRarity.eRarity_Unique, seen);

        // The same context object is changed after the manager was built, so the manager has to
        // read the floor counter at each roll and not keep a copy.
        ctx.nCurrentFloor = 28;
        bool set = false;
        for (int i = 0; i < 3000 && !set; i++) set = m.GenerateItem(row, 10, eRarity.eRarity_NONE, false)!.Rarity == eRarity.eRarity_Set;
        Assert.True(set);
    }

    /// <summary>
    /// With the curve fixed at 2 the plain weights are 50, 30 and 10. Costume and boost are each
    /// worked out from the plain weight and then added, not compounded: 50 + 17 + 40 = 107. At
    /// floor counter 26 the set weight falls to 0 in spite of both.
    /// </summary>
    [Theory]
    [InlineData(false, false, 40, 50, 30, 10)]
    [InlineData(true, false, 40, 67, 37, 13)]     // 50 + trunc(50 x 0.35), 30 + trunc(30 x 0.25)
    [InlineData(false, true, 40, 90, 54, 13)]     // 50 + 40, 30 + 24, 10 + 3
    [InlineData(true, true, 40, 107, 61, 16)]
    [InlineData(true, true, 26, 107, 61, 0)]
    public void Rarity_by_floor_weights_with_costume_and_boost(bool costume, bool boost, int floor, int epic, int unique, int set)
    {
        int[] w = { 275, 180, epic, unique, set };
        for (int seed = 0; seed < 200; seed++)
        {
            var ctx = Character(floor);
            ctx.IsCostumeWorn = costume;
            ctx.IsItemRarityBoost = boost;
            ctx.RarityByFloor = _ => 2f;
            var item = Manager(seed, ctx).GenerateItem(Row(eItemType.eItemType_Amulet, 3002), 10, eRarity.eRarity_NONE, false)!;
            int a = new Rng(seed).Range(1, w.Sum() + 1), rarity = 1;
            // Walks the running totals until the draw fits. With weights 275, 180, 50, 30, 10 and
            // a draw of 500, the totals go 275, 455, 505 and stop at rarity 3, Epic.
            for (int cum = w[0]; a > cum; cum += w[rarity++]) { }
            Assert.Equal((eRarity)rarity, item.Rarity);
        }
    }

    [Fact]
    public void Rarity_by_floor_uses_the_curve_at_a_tenth_of_the_floor_counter()
    {
        var ctx = Character(floor: 40);
        // Starts at a value the curve is not asked for, so a curve that is never called fails the
        // last assertion.
        float asked = -1;
        // A curve of 0 takes away Epic and Unique, but Set may still come up at this floor.
        ctx.RarityByFloor = x => { asked = x; return 0f; };
        var m = Manager(9, ctx);
        for (int i = 0; i < 500; i++)
            Assert.True(m.GenerateItem(Row(eItemType.eItemType_Amulet, 3002), 10, eRarity.eRarity_NONE, false)!.Rarity
                        is eRarity.eRarity_Normal or eRarity.eRarity_Rare or eRarity.eRarity_Set);
        Assert.Equal(4f, asked, 5);
    }
}
