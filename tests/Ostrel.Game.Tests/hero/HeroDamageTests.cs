/*
 * Checks the damage formulas of HeroDamage by calling them directly, with no host, scene or hero
 * object. The critical roll is an argument, so a case has one fixed outcome. The attack and
 * companion cases start from the Base and Friend factors, change a few fields to isolate one rule,
 * and compare the result with a number worked out by hand. The smaller tests pin the helpers
 * around them: melee bonus, reduction, rounding, choice of weapon family and hit sound.
 */
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>The damage formulas: taken by the hero (float), dealt by the hero and its companions (decimal chain).</summary>
public class HeroDamageTests
{
    /// <summary>
    /// Without defence the result is raw / 2.2, so 100 gives 45.4545. Defence 22 takes 4.5455 off
    /// that, and defence 20 with a melee bonus of 2 gives the same, so the two add up. Reduction
    /// and buff multiply: 45.4545 × 0.5 × (1 − 0.2) = 18.1818.
    /// </summary>
    [Theory]
    // raw, defence, melee bonus, reduction, defence buff, expected
    [InlineData(100f, 0, 0f, 1f, 0f, 45.454545f)]
    [InlineData(100f, 22, 0f, 1f, 0f, 40.909091f)]
    [InlineData(100f, 20, 2f, 1f, 0f, 40.909091f)]
    [InlineData(100f, 0, 0f, 0.5f, 0.2f, 18.181818f)]
    [InlineData(10f, 1000, 100f, 1f, 0f, 1f)] // defence far above the attack still costs 1
    [InlineData(0f, 0, 0f, 1f, 0f, 1f)]
    [InlineData(100f, 0, 0f, 1f, 1f, 1f)] // a full defence buff still costs 1
    public void Damage_taken_follows_defence_reduction_and_never_drops_below_one(float raw, int def, float pal, float red, float buff, float expected)
        => Assert.Equal(expected, HeroDamage.Taken(raw, def, pal, red, buff), 4);

    /// <summary>
    /// The bonus is a tenth of the 100 passed in, and auto mode halves it to 5. Both melee types
    /// must get it; a pistol, a staff or no weapon gives 0 in either mode.
    /// </summary>
    [Theory]
    [InlineData(eWeaponType.eWeaponType_DoubleHand, false, 10f)]
    [InlineData(eWeaponType.eWeaponType_TwoHand, false, 10f)]
    [InlineData(eWeaponType.eWeaponType_DoubleHand, true, 5f)]
    [InlineData(eWeaponType.eWeaponType_Pistol, false, 0f)]
    [InlineData(eWeaponType.eWeaponType_Staff, true, 0f)]
    [InlineData(eWeaponType.eWeaponType_NONE, false, 0f)]
    public void The_melee_bonus_is_only_for_melee_and_halved_in_auto_mode(eWeaponType inHand, bool auto, float expected)
        => Assert.Equal(expected, HeroDamage.MeleeBonus(100, inHand, auto));

    /// <summary>
    /// The two parts are summed before they are taken from 1: 5 levels × 2 % and 10 % leave 0.8.
    /// Multiplying them would leave 0.81, which the five decimals compared here would catch.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0, 1f)]
    [InlineData(5, 2f, 0, 0.9f)]
    [InlineData(5, 2f, 10, 0.8f)]
    public void The_reduction_takes_passive_levels_and_the_reduction_percent(int level, float step, int incDef, float expected)
        => Assert.Equal(expected, HeroDamage.Reduction(level, step, incDef), 5);

    [Fact]
    public void A_float_factor_is_stored_back_as_a_decimal_of_seven_significant_digits()
    {
        // Decimals compare exactly here, so the float's noise past the seventh digit (0.33333334)
        // has to be gone.
        Assert.Equal(0.3333333m, HeroDamage.Times(1m, 1f / 3f));
        // Even a factor of 1 rounds: the product is what gets cut to seven digits, so 1234567.8
        // loses its fraction.
        Assert.Equal(1234568m, HeroDamage.Times(1234567.8m, 1f));
    }

    /// <summary>
    /// Builds a new value on each read, so a case can change its own without touching the others.
    /// The defence of 4.08 is picked to bring 784.08 to a round 780.
    /// </summary>
    private static AttackFactors Base => new()
    {
        HasWeapon = true, WeaponAddDmgRatio = 50, WeaponWeight = 2f, WeaponSpeed = 0.8f,
        PassiveStep = 2f, PassiveLevel = 5, HasRelic = true, RelicShare = 100f,
        CritProb = 60f, CritPower = 100f, WeaponDmgRatio = 1f, AddDmgRatio = 0f,
        AttackPowerbyLevel = 1f, AttackPower = 10, IncDmgRatio = 20, Level = 10, EnemyDefence = 4.08f,
    };

    /// <summary>
    /// A row holds the name, the factors, the critical roll, the expected damage and whether it was
    /// critical. A roll at or below the chance is critical, so a low roll forces one and 0.9 rules
    /// it out against the 0.6 of Base.
    /// </summary>
    public static TheoryData<string, AttackFactors, float, decimal, bool> AttackCases()
    {
        var d = new TheoryData<string, AttackFactors, float, decimal, bool>();
        // 100 × 1.5 × 2 × 1.1 (passive) × 1.5 (normal relic, share / 200) = 495; × 1.2 × 1.1 × 1.2 − 4.08 = 780.
        d.Add("normal, no crit", Base, 0.9f, 780m, false);
        // Crit chance 0.6 ≥ 0.4: × (1 + 100 × 0.005).
        d.Add("normal, crit", Base, 0.4f, 1170m, true);
        // The 200 joins the critical power of 100: 780 × (1 + 300 × 0.005) = 1950. The critical
        // factor multiplies what is left after defence, as 780 × 1.5 = 1170 in the row above
        // shows.
        var full = Base; full.MaxHPCrit = true;
        d.Add("full-health crit adds 200 power", full, 0.4f, 1950m, true);
        d.Add("full-health property does nothing without a crit", full, 0.9f, 780m, false);
        // Skill: 330 × (1 + 100 / 50) × 0.8 (speed) = 792; × 1.584 − 4.08 = 1250.448; chance halved to 0.3 < 0.4.
        var skill = Base; skill.Skill = true;
        d.Add("skill halves the chance and takes the speed", skill, 0.4f, 1250.448m, false);
        // A roll of 0.25 is within the halved chance of 0.3, so 1250.448 × 1.5 = 1875.672.
        d.Add("skill, crit", skill, 0.25f, 1875.672m, true);
        var noRelic = Base; noRelic.HasRelic = false;
        // 330 × 1.584 − 4.08.
        d.Add("no relic", noRelic, 0.9f, 518.64m, false);
        // 5000 is far above the 784.08 dealt, so the result stops at 0 instead of going negative.
        // The critical flag depends on the roll alone and stays true.
        var armoured = Base; armoured.EnemyDefence = 5000f;
        d.Add("defence above the damage is 0 and still critical", armoured, 0.1f, 0m, true);
        // Weight 5 and 100 % extra damage are set although there is no weapon: if they counted,
        // the result would be 10 instead of 1.
        var bare = new AttackFactors { WeaponDmgRatio = 1f, CritProb = 0f, WeaponWeight = 5f, WeaponAddDmgRatio = 100 };
        d.Add("no weapon starts from 1 and skips the weapon's factors", bare, 0.5f, 1m, false);
        var ratio = Base; ratio.WeaponDmgRatio = 0.5f; ratio.AddDmgRatio = 0.2f;
        // 495 × 0.5 × 1.2 × 1.584 − 4.08.
        d.Add("the descriptor's ratios", ratio, 0.9f, 466.368m, false);
        return d;
    }

    [Theory]
    [MemberData(nameof(AttackCases))]
    public void The_hero_formula_by_case(string name, AttackFactors f, float critRoll, decimal expected, bool crit)
    {
        // The weapon's damage is passed apart from the factors: 100 with a weapon, 1 without.
        var damage = HeroDamage.Attack(f, f.HasWeapon ? 100 : 1, critRoll, out bool wasCrit);
        // The float factors are rounded on the way, so the damage is compared within 0.01 and not
        // exactly.
        Assert.True(Math.Abs(expected - damage) < 0.01m, $"{name}: {damage} instead of {expected}");
        Assert.Equal(crit, wasCrit);
    }

    /// <summary>
    /// The result is 0 for melee, 1 for gun and 2 for magic. Melee and gun are compared first, then
    /// magic has to be strictly above the winner, so three equal values give the gun.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 1f, 1)] // a tie of melee and gun takes the gun
    [InlineData(6f, 5f, 1f, 0)]
    [InlineData(6f, 5f, 6f, 0)] // a tie with magic keeps the earlier choice
    [InlineData(6f, 5f, 7f, 2)]
    [InlineData(1f, 1f, 1f, 1)]
    [InlineData(1f, 2f, 2f, 1)]
    public void The_companion_takes_the_best_family(float melee, float gun, float magic, int expected)
        => Assert.Equal(expected, HeroDamage.BestFamily(melee, gun, magic));

    /// <summary>
    /// A fresh value on each read, like Base. It leaves out EnemyDefence and FriendCritProb, which
    /// stay 0 until a test sets them.
    /// </summary>
    private static FriendFactors Friend => new()
    {
        WeaponWeight = 1f, WeaponDmgRatio = 1f, FriendDmgUp = 2f, HeroCritPower = 100f, FriendCritPower = 100f,
        HasRelic = true, RelicAttackFriend = 50f, RelicStack = 10,
    };

    /// <summary>
    /// Stack 9 earns no chance, so the roll that is critical at stack 10 fails. At stack 50 the
    /// critical factor is (0.5 + 1 + 1) × 0.5 = 1.25, which gives 375. With stack 0 the companion's
    /// own 10 % just reaches the roll of 0.1.
    /// </summary>
    [Theory]
    // 100 × 2 (companion factor) × 1.5 (relic) = 300; stack 10 gives 0.05 chance; a crit is × (0 + 1 + 1) × 0.5.
    [InlineData(10, 0f, 0.05f, 300, true)]
    [InlineData(10, 0f, 0.06f, 300, false)]
    [InlineData(9, 0f, 0.05f, 300, false)]
    [InlineData(50, 0f, 0.05f, 375, true)] // stack 50 adds 0.5 power
    [InlineData(0, 10f, 0.1f, 300, true)]   // the companion's own chance
    public void The_companion_formula_by_relic_stack(int stack, float friendCrit, float roll, int expected, bool crit)
    {
        var f = Friend;
        f.RelicStack = stack;
        f.FriendCritProb = friendCrit;
        var damage = HeroDamage.Friend(f, 100f, roll, out bool wasCrit);
        Assert.Equal(expected, (double)damage, 3);
        Assert.Equal(crit, wasCrit);
    }

    [Fact]
    public void The_companion_formula_without_relic_and_above_the_defence_is_zero()
    {
        var f = Friend;
        f.HasRelic = false;
        // Without the relic its × 1.5 drops out and 100 × 2 remains; the roll of 1 keeps a
        // critical hit out of it.
        Assert.Equal(200m, HeroDamage.Friend(f, 100f, 1f, out _));
        f.EnemyDefence = 1000f;
        Assert.Equal(0m, HeroDamage.Friend(f, 100f, 1f, out _));
    }

    /// <summary>
    /// A null result means the kind has no hit sound. Sword and axe have different names, so they
    /// must not be merged into one case.
    /// </summary>
    [Theory]
    [InlineData(HitSoundType.HitSoundType_Sword, "HeroHit_Axe")]
    [InlineData(HitSoundType.HitSoundType_Axe, "Hit_Axe")]
    [InlineData(HitSoundType.HitSoundType_Lightning, "Hit_Lightning")]
    [InlineData(HitSoundType.HitSoundType_Pistol, null)]
    [InlineData(HitSoundType.HitSoundType_Arrow, null)]
    [InlineData(HitSoundType.HitSoundType_None, null)]
    public void Hit_sounds_by_kind(HitSoundType type, string? sound) => Assert.Equal(sound, HeroDamage.HitSound(type));
}
