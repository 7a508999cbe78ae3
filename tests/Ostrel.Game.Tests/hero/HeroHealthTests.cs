/*
 * Checks how hits, potions, regeneration and a level change move the hero's health and mana. A
 * test builds its own HeroStatsFixture, writes the numbers it needs into Stat, then calls Hero
 * directly or runs frames of 0.02 s. Health is kept twice: fDestHP is the real value that healing
 * raises, and fCurHP is the shown one that follows it frame by frame, while a hit writes both.
 * Tests that need a settled hero therefore set the two together. Mana has only fCurMP.
 */
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>Health and mana on the real hero: hits taken, easing, regeneration, potions, hit recovery and the bars.</summary>
public class HeroHealthTests
{
    [Fact]
    public void A_dodge_chance_of_100_dodges_every_ordinary_hit_but_never_a_skill_hit()
    {
        using var f = new HeroStatsFixture();
        f.Stat.fAvoidProb = 100f;
        float full = f.Stat.fMaxHP;
        for (int i = 0; i < 20; i++) f.Hero.ApplyDamage(HeroStatsFixture.Hit(500m));
        Assert.Equal(full, f.Stat.fCurHP);
        // The full dodge chance does not help here, because the skill flag takes the hit past the
        // dodge; shown and real health drop in the same call, with no easing downward.
        f.Hero.ApplyDamage(HeroStatsFixture.Hit(50m, skill: true));
        Assert.True(f.Stat.fCurHP < full, "a skill hit was dodged");
        Assert.Equal(f.Stat.fCurHP, f.Stat.fDestHP);
    }

    [Fact]
    public void A_hit_below_one_health_leaves_exactly_zero_and_kills_in_the_same_call()
    {
        using var f = new HeroStatsFixture();
        f.Stat.nPhixDefence = 100000; // every hit costs the least, 1
        f.Stat.fCurHP = f.Stat.fDestHP = 5f;
        f.Hero.ApplyDamage(HeroStatsFixture.Hit(10m));
        Assert.Equal(4f, f.Stat.fCurHP);
        Assert.False(f.Hero.bDie);
        // The hit costs 1 and would leave 0.5. A rest below 1 becomes exactly 0 in both health
        // values, and death is set before a frame runs.
        f.Stat.fCurHP = f.Stat.fDestHP = 1.5f;
        f.Hero.ApplyDamage(HeroStatsFixture.Hit(10m));
        Assert.Equal((0f, 0f), (f.Stat.fCurHP, f.Stat.fDestHP));
        Assert.True(f.Hero.bDie);
        Assert.Same(f.Hero.state_Die, f.Hero.NextState);
        // A dead hero takes no more hits.
        f.Stat.fCurHP = 3f;
        f.Hero.ApplyDamage(HeroStatsFixture.Hit(10m));
        Assert.Equal(3f, f.Stat.fCurHP);
    }

    [Fact]
    public void A_frost_hit_freezes_for_its_length_and_a_new_one_restarts_the_freeze()
    {
        using var f = new HeroStatsFixture();
        // So much health keeps the hits from killing the hero. The 0.5 s freeze spans 25 frames:
        // after 30 the first would be over, but the second is only 0.3 s old, and 15 more frames
        // take it to 0.6 s.
        f.Stat.fCurHP = f.Stat.fDestHP = f.Stat.fMaxHP = 100000f;
        f.Hero.ApplyDamage(HeroStatsFixture.Hit(1m, debuff: DeBuffType.DeBuffType_Frost, frost: 0.5f));
        Assert.True(f.Hero.bFrost && f.Hero.bPause);
        f.Host.RunFrames(15); // 0.3 s
        f.Hero.ApplyDamage(HeroStatsFixture.Hit(1m, debuff: DeBuffType.DeBuffType_Frost, frost: 0.5f));
        f.Host.RunFrames(15); // 0.3 s into the new freeze
        Assert.True(f.Hero.bFrost, "the second frost hit did not restart the freeze");
        f.Host.RunFrames(15);
        Assert.False(f.Hero.bFrost || f.Hero.bPause);
    }

    [Fact]
    public void In_auto_mode_a_hit_below_half_health_presses_the_dodge_but_not_at_exactly_half()
    {
        using var f = new HeroStatsFixture(nMode: 1);
        f.Stat.nPhixDefence = 100000;
        f.Stat.fMaxHP = 100f;
        // The huge defence brings a hit down to 1. The first takes 51 to 50, exactly half of 100,
        // and presses nothing; the second leaves 49 and presses the dodge once.
        f.Stat.fCurHP = f.Stat.fDestHP = 51f;
        f.Hero.ApplyDamage(HeroStatsFixture.Hit(1m));
        Assert.Equal(50f, f.Stat.fCurHP);
        Assert.Equal(0, f.Hero.Dodges);
        f.Hero.ApplyDamage(HeroStatsFixture.Hit(1m));
        Assert.Equal(1, f.Hero.Dodges);
    }

    /// <summary>
    /// The shown health climbs by a fifth of the maximum a second: 50 + 20 = 70 after one second,
    /// 90 + 0.4 = 90.4 after one frame. There the real health still stands at 130, since the cut to
    /// the maximum waits until the shown value gets there.
    /// </summary>
    [Theory]
    // shown, real, maximum, seconds, dead → shown, real
    [InlineData(50f, 100f, 100f, 1f, false, 70f, 100f)]
    [InlineData(90f, 100f, 100f, 1f, false, 100f, 100f)]   // stops at the real health
    [InlineData(90f, 130f, 100f, 1f, false, 100f, 100f)]   // a potion over the maximum settles both at it
    [InlineData(90f, 130f, 100f, 0.02f, false, 90.4f, 130f)]
    [InlineData(50f, 100f, 100f, 0.02f, true, 0f, 0f)]      // a dead hero shows nothing
    public void The_shown_health_eases_toward_the_real_health(float cur, float dest, float max, float seconds, bool dead, float shown, float real)
    {
        using var f = new HeroStatsFixture();
        f.Hero.NextState = null;
        f.Stat.fMaxHP = max;
        f.Stat.fCurHP = cur;
        f.Stat.fDestHP = dest;
        f.Hero.bDie = dead;
        // Rounding matters because 0.02 has no exact float form: a quotient just under 50 would
        // lose a frame if cut.
        f.Host.RunFrames((int)MathF.Round(seconds / HeroStatsFixture.Frame));
        Assert.Equal(shown, f.Stat.fCurHP, 3);
        Assert.Equal(real, f.Stat.fDestHP, 3);
    }

    [Fact]
    public void Regeneration_adds_a_fifth_a_second_caps_and_stops_while_the_shown_health_is_zero()
    {
        using var f = new HeroStatsFixture();
        f.Stat.fMaxHP = 100f;
        f.Stat.fMaxMP = 50f;
        f.Stat.nRecoveryHP = 10;
        f.Stat.nRecoveryMANA = 5;
        f.Stat.fCurHP = f.Stat.fDestHP = 50f;
        f.Stat.fCurMP = 10f;
        // One call adds a fifth of the recovery stats: 10 / 5 = 2 health and 5 / 5 = 1 mana. The
        // health goes to fDestHP, and the shown value is left to ease after it.
        f.Hero.RecoveryHPMP();
        Assert.Equal((52f, 11f), (f.Stat.fDestHP, f.Stat.fCurMP));
        f.Stat.fDestHP = 99.5f;
        f.Stat.fCurMP = 49.5f;
        f.Hero.RecoveryHPMP();
        Assert.Equal((100f, 50f), (f.Stat.fDestHP, f.Stat.fCurMP));
        // A shown health of 0 stops the whole step, mana included, although the real health is
        // still 20.
        f.Stat.fCurHP = 0f;
        f.Stat.fDestHP = 20f;
        f.Stat.fCurMP = 10f;
        f.Hero.RecoveryHPMP();
        Assert.Equal((20f, 10f), (f.Stat.fDestHP, f.Stat.fCurMP));
    }

    [Fact]
    public void A_healing_potion_heals_without_a_cap_starts_its_cooldown_and_uses_one_up()
    {
        using var f = new HeroStatsFixture();
        f.Bag.Healing = 1;
        f.Stat.fMaxHP = 100f;
        f.Stat.fCurHP = f.Stat.fDestHP = 90f;
        // The potion adds 40 at a maximum of 100, so 90 becomes 130; the surplus stays until the
        // easing settles both values at the maximum.
        f.Hero.UseHealingPostion();
        Assert.Equal(130f, f.Stat.fDestHP, 3);
        Assert.Equal(Hero.HealingPotionCoolTime, f.Hero.fCoolTime_AccumeTime);
        Assert.Equal(0, f.Bag.Healing);

        // During the cooldown nothing is drunk.
        f.Stat.fCurHP = f.Stat.fDestHP = 10f;
        f.Bag.Healing = 5;
        f.Hero.UseHealingPostion();
        Assert.Equal((10f, 5), (f.Stat.fDestHP, f.Bag.Healing));

        // The cooldown runs down to exactly 0; then an empty bag does nothing, silently.
        f.Host.RunFrames((int)(Hero.HealingPotionCoolTime / HeroStatsFixture.Frame) + 2);
        Assert.Equal(0f, f.Hero.fCoolTime_AccumeTime);
        f.Bag.Healing = 0;
        f.Stat.fCurHP = f.Stat.fDestHP = 10f;
        f.Hero.UseHealingPostion();
        Assert.Equal(0f, f.Hero.fCoolTime_AccumeTime);
    }

    [Theory]
    [InlineData(100f, 100f, false, 1)] // full: refused, nothing used
    [InlineData(50f, 50f, true, 0)]    // unlimited: the bag is never touched
    public void Potion_refusals_and_unlimited_potions(float cur, float expectedDest, bool unlimited, int bagLeft)
    {
        using var f = new HeroStatsFixture();
        f.Bag.Healing = 1;
        f.Info.potion = unlimited ? 1 : 0;
        f.Stat.fMaxHP = 100f;
        f.Stat.fCurHP = f.Stat.fDestHP = cur;
        f.Hero.UseHealingPostion();
        // expectedDest leaves the drink out, so the unlimited row expects 50 + 40 = 90, while the
        // full hero stays at 100.
        Assert.Equal(unlimited ? expectedDest + 40f : expectedDest, f.Stat.fDestHP, 3);
        // One potion remains in both rows: a refusal spends nothing, and an unlimited drink does
        // not count the bag down.
        Assert.Equal(unlimited ? 1 : bagLeft, f.Bag.Healing);
    }

    [Fact]
    public void A_dead_hero_drinks_nothing()
    {
        using var f = new HeroStatsFixture();
        f.Bag.Healing = 3;
        f.Stat.fCurHP = f.Stat.fDestHP = 0f;
        f.Hero.bDie = true;
        f.Hero.UseHealingPostion();
        Assert.Equal((0f, 3), (f.Stat.fDestHP, f.Bag.Healing));
    }

    [Fact]
    public void A_mana_potion_at_full_mana_is_not_used_up_and_otherwise_gives_thirty_percent_capped()
    {
        using var f = new HeroStatsFixture();
        f.Bag.Mana = 2;
        f.Stat.fMaxMP = 100f;
        f.Stat.fCurMP = 100f;
        f.Hero.UseManaPostion();
        Assert.Equal(2, f.Bag.Mana);
        f.Stat.fCurMP = 50f;
        // 30% of 100 takes 50 to 80; the next call would reach 110 but is cut to 100. No frame
        // runs between the two, so no cooldown holds the second back.
        f.Hero.UseManaPostion();
        Assert.Equal((80f, 1), (f.Stat.fCurMP, f.Bag.Mana));
        f.Hero.UseManaPostion();
        Assert.Equal((100f, 0), (f.Stat.fCurMP, f.Bag.Mana));
    }

    /// <summary>
    /// a and b are the shares of health and mana the family receives. Recovery is a percentage of
    /// the maximum: 10% of 200 is 20, so the double-hand row gains 20 health and 10 mana.
    /// </summary>
    [Theory]
    [InlineData(eWeaponType.eWeaponType_DoubleHand, 1f, 0.5f)]
    [InlineData(eWeaponType.eWeaponType_TwoHand, 1f, 1f)]
    [InlineData(eWeaponType.eWeaponType_Pistol, 0.5f, 0.5f)]
    [InlineData(eWeaponType.eWeaponType_HeavyGun, 1f, 1f)]
    [InlineData(eWeaponType.eWeaponType_Wand, 0.5f, 1f)]
    [InlineData(eWeaponType.eWeaponType_Staff, 1f, 1f)]
    public void Recovery_on_a_hit_landed_by_the_family_in_hand(eWeaponType inHand, float a, float b)
    {
        using var f = new HeroStatsFixture();
        f.Hero.WeaponType = inHand;
        f.Stat.fMaxHP = f.Stat.fMaxMP = 200f;
        f.Stat.fHitRecoveryHP = f.Stat.fHitRecoveryMANA = 10f;
        f.Stat.fDestHP = f.Stat.fCurMP = 100f;
        f.Hero.ApplyHitHPAndMANA();
        Assert.Equal(100f + a * 20f, f.Stat.fDestHP, 3);
        Assert.Equal(100f + b * 20f, f.Stat.fCurMP, 3);
        // At 100% even a half share adds 100, and 110 + 100 is cut to the maximum of 200.
        f.Stat.fHitRecoveryHP = f.Stat.fHitRecoveryMANA = 100f;
        f.Hero.ApplyHitHPAndMANA();
        Assert.Equal((200f, 200f), (f.Stat.fDestHP, f.Stat.fCurMP));
    }

    [Fact]
    public void The_bars_write_the_hud_values_and_a_level_refills_health_and_mana()
    {
        using var f = new HeroStatsFixture();
        var bar = new Ostrel.Platform.Core.GameObject("HealthBar").AddComponent<HeroHealthBar>();
        f.Hero.HealthBar = bar;
        f.Stat.fMaxHP = 200f;
        f.Stat.fCurHP = 99.9f;
        f.Stat.fDestHP = 150f;
        f.Hero.UpdateHPBar();
        var hud = HudValues.Instance;
        Assert.Equal((99.9f, 150f, 200f, 99), (hud.Health.Value, hud.DestHealth.Value, hud.MaxHealth.Value, hud.HealthWhole.Value));
        f.Info.nLevel = 7;
        // Besides writing the level to the HUD, this call refills health and mana to their maxima.
        f.Hero.UpdateLevelText();
        Assert.Equal((200f, 200f, f.Stat.fMaxMP), (f.Stat.fCurHP, f.Stat.fDestHP, f.Stat.fCurMP));
        Assert.Equal(7, hud.Level.Value);
        Assert.Equal((int)f.Stat.fMaxMP, hud.ManaWhole.Value);
    }
}
