/*
 * Pins the values a new HeroWeaponInfo starts with and two rules it keeps by itself: damage below
 * zero is stored as zero, and a damage ratio of zero hides the number. The component is built
 * alone under a HeadlessHost, without a hero.
 */
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Heroes;

public class HeroWeaponInfoTests
{
    [Fact]
    public void A_fresh_descriptor_is_the_heros_own_normal_attack()
    {
        using var host = new HeadlessHost();
        var w = new GameObject("Blade").AddComponent<HeroWeaponInfo>();
        Assert.False(w.bFriendWeapon || w.bSummonWeapon || w.bSkillDamage || w.bCritDamage || w.bThrough);
        Assert.Equal(SkillType.SkillType_Normal, w.skillType);
        Assert.Equal(DeBuffType.DeBuffType_NONE, w.debuffType);
        Assert.Equal(HitEffectType.HitType_None, w.hitEffectType);
        Assert.Equal(HitSoundType.HitSoundType_None, w.hitSoundType);
        // Code that adds the component and sets only some fields relies on these defaults, so a
        // change to one alters such attacks.
        Assert.Equal((1f, 3f, 0.5f, 1f, 500f), (w.fWeaponDmgRatio, w.fSlowTime, w.fSlowRatio, w.fStunTime, w.fNuckBackForce));
        Assert.Equal(0m, w.nDamage);
        Assert.True(w.ShowsNumber);
    }

    /// <summary>
    /// The amounts are text because attributes cannot hold decimals; the invariant culture keeps
    /// the point a decimal separator on machines with other settings.
    /// </summary>
    [Theory]
    [InlineData("12.5", "12.5")]
    [InlineData("0", "0")]
    [InlineData("-3", "0")]
    [InlineData("-0.0000001", "0")]
    public void The_damage_number_is_never_negative(string written, string kept)
    {
        using var host = new HeadlessHost();
        var w = new GameObject("Blade").AddComponent<HeroWeaponInfo>();
        w.nDamage = decimal.Parse(written, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(decimal.Parse(kept, System.Globalization.CultureInfo.InvariantCulture), w.nDamage);
    }

    [Fact]
    public void A_collider_with_factor_zero_shows_no_number()
    {
        using var host = new HeadlessHost();
        var w = new GameObject("Pull").AddComponent<HeroWeaponInfo>();
        w.fWeaponDmgRatio = 0f;
        Assert.False(w.ShowsNumber);
    }
}
