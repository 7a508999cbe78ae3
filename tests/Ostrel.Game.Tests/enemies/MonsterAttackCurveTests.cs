using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;

namespace Ostrel.Game.Tests.Enemies;

public class MonsterAttackCurveTests
{
    // The heaviest blow (raw attack 10 % up) of a monster of the base attack on a hero without armour.
    private static float WorstBlow(int counter)
        => HeroDamage.Taken((float)EnemyBase.ScaledAttack(280m, counter, GameScene.MonsterAttackCurve()) * 1.1f, 0, 0f, 1f, 0f);

    [Theory]
    [InlineData(2, 12)]    // floor 1: a new hero of 100 health takes a dozen blows or more
    [InlineData(4, 10)]
    [InlineData(20, 3)]    // floor 10, even without armour or a level gained
    public void A_new_hero_without_armour_outlasts_several_blows_on_the_first_floors(int counter, int blows)
        => Assert.True(WorstBlow(counter) * blows < 100f, $"a blow at counter {counter} takes {WorstBlow(counter):F1} of 100 health");

    [Fact]
    public void The_attack_grows_floor_by_floor_and_meets_the_linear_growth_where_the_curve_ends()
    {
        var curve = GameScene.MonsterAttackCurve();
        decimal last = 0;
        for (int c = 0; c <= 260; c += 2)
        {
            decimal a = EnemyBase.ScaledAttack(280m, c, curve);
            Assert.True(a > last, $"the attack at counter {c} is not above that of counter {c - 2}");
            last = a;
        }
        float before = (float)EnemyBase.ScaledAttack(280m, 199, curve), after = (float)EnemyBase.ScaledAttack(280m, 200, curve);
        Assert.InRange(after / before, 1f, 1.02f);
    }
}
