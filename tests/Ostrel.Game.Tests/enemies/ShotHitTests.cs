using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Enemies;

/// <summary>A monster shot aimed at a standing hero strikes it, and costs it one hit whatever parts of the shot touch it.</summary>
public sealed class ShotHitTests
{
    // So great a defence that every hit costs exactly the least damage: the health lost counts the hits.
    private const int WallDefence = 100_000;

    public static TheoryData<string, string> Shooters => new()
    {
        { "Enemy_Lich", "Lich_Magic" },
        { "Enemy_Queen", "Puple_Fireball" },
        { "Enemy_RedBat", "RedBatShot" },
        { "Enemy_GoblinWizard", "GoblinWizardShot" },
        { "Enemy_BraveArcher", "Brave_Arrow" },
    };

    [Theory]
    [MemberData(nameof(Shooters))]
    public void A_shot_aimed_at_a_standing_hero_strikes_it_once(string id, string poolName)
    {
        using var fx = new EnemyFixture();
        var pool = fx.Pools().GetPool(poolName)!;
        var m = fx.Monster<EnemyMonster>(id, new Vector3(0, 0, 6f));
        fx.Host.RunFrames(2);
        ref var stat = ref fx.Info.stat;
        stat.nPhixDefence = WallDefence;
        stat.fAvoidProb = 0f;
        stat.fMaxHP = stat.fCurHP = stat.fDestHP = 1000f;
        float before = stat.fDestHP;
        FaceHero(fx, m);
        int live = pool.LiveCount;
        m.SendMessage("Shot");
        Assert.Equal(live + 1, pool.LiveCount);
        // The shooter is switched off at once, so that only this shot can reach the hero.
        m.GameObject.SetActive(false);
        Assert.True(fx.RunUntil(() => pool.LiveCount == live, 5f), "the shot never ended");
        Assert.Equal(1f, before - fx.Info.stat.fDestHP);
    }

    [Fact]
    public void The_guardians_missile_aimed_at_a_standing_hero_strikes_it_once()
    {
        using var fx = new EnemyFixture();
        var pools = fx.Pools();
        var guardian = fx.Monster<Enemy_FallenGuardian>("Enemy_FallenGuardian", new Vector3(0, 0, 8f));
        fx.Host.RunFrames(2);
        ref var stat = ref fx.Info.stat;
        stat.nPhixDefence = WallDefence;
        stat.fAvoidProb = 0f;
        stat.fMaxHP = stat.fCurHP = stat.fDestHP = 1000f;
        float before = stat.fDestHP;
        FaceHero(fx, guardian);
        guardian.Target = fx.Hero.Transform;
        guardian.MagicShot();
        // The guardian stands frozen (its missile routine runs on), so that only this missile can reach the hero.
        guardian.AnimatorControl!.Speed = 0f;
        Assert.True(fx.RunUntil(() => pools.RocketMissileFire!.LiveCount == 0, 6f), "the missile never ended");
        Assert.Equal(1f, before - fx.Info.stat.fDestHP);
    }

    private static void FaceHero(EnemyFixture fx, EnemyBase m)
    {
        var to = fx.Hero.Transform.Position - m.Transform.Position;
        m.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
    }
}
