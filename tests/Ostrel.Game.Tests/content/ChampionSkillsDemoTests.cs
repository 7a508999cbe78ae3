/*
 * Runs the skill showcase scene headless at 30 steps a second and checks, through the shared
 * object pools, that one copy of each listed skill object and aura is live after two seconds, and
 * that one frost object is live again a whole period later.
 */
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Content;

public class ChampionSkillsDemoTests
{
    [Fact]
    public void The_showcase_casts_every_skill_object_and_dresses_three_auras()
    {
        using var host = new HeadlessHost(1f / 30f);
        WorldTemplates.Register(host.Runtime);
        ChampionSkillsDemo.Register(host.Runtime);
        host.Runtime.Scenes.Load(ChampionSkillsDemo.SceneName);
        host.RunSeconds(2f);
        var pools = ObjectPool.Instance!;
        Assert.Equal(1, pools.ES_ElectroBall!.LiveCount);
        Assert.Equal(1, pools.ES_ElectroBeam!.LiveCount);
        Assert.Equal(1, pools.ES_FireShield!.LiveCount);
        Assert.Equal(1, pools.ES_Frost!.LiveCount);
        Assert.Equal(1, pools.ES_GroundFire!.LiveCount);
        Assert.Equal(1, pools.Aura_HealthUP!.LiveCount);
        Assert.Equal(1, pools.Aura_AttackUP!.LiveCount);
        Assert.Equal(1, pools.Aura_SpeedUP!.LiveCount);
        // Single throws unless exactly one copy is in use; the pattern then requires that copy to
        // be a fire shield whose enemy is invincible.
        Assert.True(pools.ES_FireShield.Copies.Single(c => !c.IsFree) is ESPool_FireShield { Enemy.Invincible: true });
        // A whole round later every object has ended and come again.
        host.RunSeconds(ChampionSkillsDemo.Period);
        Assert.Equal(1, pools.ES_Frost.LiveCount);
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
