/*
 * Pins down the numbers an enemy starts with. The first tests call the static formulas for health
 * and attack directly, with a floor counter, a play mode or a curve. The last two spawn an
 * inactive enemy through the fixture and check that set-up applies those formulas to its stats,
 * prepares its bar, shadow and renderers, and that InitVariable can be run again and again.
 */
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Platform.Curves;

namespace Ostrel.Game.Tests.Enemies;

public sealed class EnemySetUpTests
{
    /// <summary>
    /// At counter 2 the base is 2 + 0.202 = 2.202 in control mode, whose fifth power is 51.771, and
    /// 2.204 in auto mode, giving 52.00654. The comparison is exact, and the expected values have
    /// at most seven significant digits, as many as a cast from float to decimal keeps.
    /// </summary>
    [Theory]
    // counter, mode, health: the fifth power of 2 + counter x 0.101 (control) or 0.102 (auto)
    [InlineData(0, 0, "32")]
    [InlineData(2, 0, "51.771")]
    [InlineData(2, 1, "52.00654")]
    [InlineData(20, 0, "1049.857")]
    [InlineData(20, 1, "1076.234")]
    public void Health_follows_the_floor_counter_and_the_play_mode(int counter, int mode, string expected)
        => Assert.Equal(decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), EnemyBase.HealthByLevel(counter, mode));

    /// <summary>
    /// 22.2 to the fifth is about 5,392,000 and 22.4 to the fifth about 5,639,000; ranges are used
    /// so that float rounding at this size does not matter.
    /// </summary>
    [Fact]
    public void Health_at_counter_200_is_about_the_fifth_power_of_22_2_and_22_4()
    {
        Assert.InRange(EnemyBase.HealthByLevel(200, 0), 5_390_000m, 5_400_000m);
        Assert.InRange(EnemyBase.HealthByLevel(200, 1), 5_630_000m, 5_645_000m);
    }

    /// <summary>
    /// The linear part is 280 x (1 + counter x 0.014). Counter 199 gives 1060.08, doubled to
    /// 2120.16, while counter 200 gives 1064 and stays there, so the attack drops at that step.
    /// </summary>
    [Theory]
    // The curve doubles the attack; it applies up to counter 199 and not from 200 on.
    [InlineData(0, "560")]
    [InlineData(199, "2120.16")]
    [InlineData(200, "1064")]
    public void Attack_takes_the_curve_below_counter_200_only(int counter, string expected)
    {
        var doubling = FloatCurve.Constant(0f, 1f, 2f);
        var got = EnemyBase.ScaledAttack(280m, counter, doubling);
        Assert.Equal(decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), got);
    }

    [Fact]
    public void Without_a_curve_the_attack_grows_linearly()
        => Assert.Equal(1064m, EnemyBase.ScaledAttack(280m, 200, null));

    /// <summary>
    /// Mode 1 on floor 2 must give the auto health for counter 2. The enemy is spawned inactive, so
    /// set-up has to be complete before it is switched on.
    /// </summary>
    [Fact]
    public void Set_up_scales_the_stats_for_the_character_floor_and_hides_the_bar()
    {
        using var fx = new EnemyFixture(nMode: 1, nCurrentFloor: 2);
        var e = fx.Spawn(new Vector3(20, 0, 0), active: false);
        Assert.Equal(52.00654m, e.stat.nMaxHP);
        Assert.Equal(0f, e.stat.nPhixDefRtioByFloor);
        // 280 x 1.028 is about 287.84. The expected value is worked out in float and cast last,
        // because the comparison is exact and another order of rounding could differ in the final
        // digits.
        Assert.Equal((decimal)((1f + 2 * 0.014f) * 280f), e.stat.nAttackPower);
        Assert.InRange(e.fAttackRange, e.fAttackMinRange, e.fAttackMaxRange);
        Assert.NotNull(e.shadow);
        Assert.NotNull(e.HealthBar);
        Assert.False(e.HealthBar!.GameObject.ActiveSelf);
        Assert.Equal(EnemyHealthBar.NormalColor, e.HealthBar.HealthImage!.Color);
        // The shadow is never flashed; the body is.
        Assert.Contains(e.renderers, r => r != null && r.GameObject.Name == "Body");
        Assert.DoesNotContain(e.renderers, r => r != null && r.GameObject.Name == EnemyBase.ShadowName);
        Assert.Equal("Quorvane/Lit", e.orgShaders["plain_body"]);
    }

    /// <summary>
    /// Each move is measured from the value just before the call, so the sight drifts from start to
    /// start. Draws around a fixed base could lie up to 20 apart and would break the limit of 10.
    /// </summary>
    [Fact]
    public void Every_start_moves_the_sight_by_at_most_10_and_fills_the_health()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(20, 0, 0), active: false);
        var moves = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            float before = e.fFindRange;
            // Health and targeting are spoiled before each start, so the checks below show that
            // InitVariable itself puts them back.
            e.currentHP = 1m;
            e.bTargeting = true;
            e.InitVariable();
            moves.Add(e.fFindRange - before);
            Assert.Equal(e.stat.nMaxHP, e.currentHP);
            Assert.False(e.bTargeting);
        }
        Assert.All(moves, m => Assert.InRange(m, -10f, 10f));
        // With 200 evenly spread draws about a quarter would pass 5 on each side, so these two
        // checks fail only if the sight hardly moves or moves one way.
        Assert.Contains(moves, m => m > 5f);
        Assert.Contains(moves, m => m < -5f);
    }
}
