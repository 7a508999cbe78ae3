using System.Numerics;
using Ostrel.Game.Enemies;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Enemies;

public sealed class EnemyStateMachineTests
{
    [Fact]
    public void A_woken_enemy_goes_dormant_then_wakes_chases_and_attacks_the_hero()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(12, 0, 0));
        Assert.True(fx.RunUntil(() => e.state == eEnemyState.State_Chase, 3f), "state " + e.state);
        Assert.True(e.bCombating);
        Assert.Contains(e, fx.Hero.CombatEnemies);
        Assert.True(fx.RunUntil(() => e.state == eEnemyState.State_Attack, 6f), "state " + e.state);
        float d2 = Vector3.DistanceSquared(e.Transform.Position, fx.Hero.Transform.Position);
        Assert.True(d2 < e.fAttackMaxRange, $"d2 {d2} at {e.Transform.Position} hero {fx.Hero.Transform.Position}");
        // Begin, then one frame later the agent gives way to the obstacle.
        fx.Host.RunFrames(2);
        Assert.Equal(eEnemyState.State_Attack, e.state);
        Assert.True(e.obstacle!.Enabled && !e.agent!.Enabled);
    }
}
