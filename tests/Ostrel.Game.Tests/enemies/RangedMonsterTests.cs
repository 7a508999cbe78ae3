/*
 * Drives ranged enemies through an EnemyFixture and checks what their attacks take from the shared
 * pools and how those shots start out. Most tests build the pools first, spawn a monster, call its
 * attack by message or directly, and then read live counts, positions and velocities from the
 * pool's copies. Assertions placed right after the call see the shot before a frame has moved it;
 * those about the guardian's missile depend on how much simulated time has been run. The helpers
 * at the end find the launch point, pick out the shot just taken and build small fixed pools.
 */
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;
using Ostrel.Tests.Shared;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Enemies;

public sealed class RangedMonsterTests
{
    /// <summary>
    /// The second value is the normalized clip time at which the attack should hand back to idle:
    /// 0.8 means the last fifth of the lich's clip is not waited for.
    /// </summary>
    [Theory]
    [InlineData("Enemy_Lich", 0.8f)]
    [InlineData("Enemy_RedBat", 1f)]
    [InlineData("Enemy_GoblinWizard", 1f)]
    public void A_standing_shooter_idles_again_once_its_clip_has_played_to_its_end_mark(string id, float endMark)
    {
        using var fx = new EnemyFixture();
        fx.Pools();
        var m = fx.Monster<EnemyMonster>(id, new Vector3(0, 0, 6f));
        Assert.True(fx.RunUntil(() => m.RunningState == eEnemyState.State_Attack, 8f), "no attack; state " + m.state);
        // Straight from idle: it shoots without joining the hero's combat list.
        Assert.False(m.bCombating);
        // Holds the newest clip time seen while an attack clip was playing. The tag test keeps the
        // time of a following clip from overwriting it, so after the loop it is the last sample
        // before idle.
        float last = 0f;
        Assert.True(fx.RunUntil(() =>
        {
            if (m.state == eEnemyState.State_Idle) return true;
            var info = m.AnimatorControl!.GetCurrentAnimatorStateInfo(0);
            if (info.IsTag(TagAttack)) last = info.NormalizedTime;
            return false;
        }, 5f));
        // One frame expressed as a share of the clip's length. Sampling happens once a frame, so
        // the last value seen can miss the end mark by about one such step; one and a half are
        // allowed either way.
        float step = EnemyFixture.Frame / m.AnimatorControl!.GetCurrentAnimatorStateInfo(0).Length;
        Assert.InRange(last, endMark - step * 1.5f, endMark + step * 1.5f);
    }

    public static TheoryData<string, string, float, bool> Shots => new()
    {
        // kind, pool, speed, the shot takes the shooter's rotation
        { "Enemy_Lich", "Lich_Magic", 10f, false },
        { "Enemy_Queen", "Puple_Fireball", 15f, true },
        { "Enemy_RedBat", "RedBatShot", 5f, false },
        { "Enemy_GoblinWizard", "GoblinWizardShot", 10f, false },
        { "Enemy_BraveArcher", "Brave_Arrow", 20f, true },
    };

    /// <summary>
    /// The shooter stands off the origin and is turned by 0.7 radians, so a shot that used the
    /// world's forward axis or the origin instead of the shooter's own would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shots))]
    public void A_shot_flies_straight_along_the_shooters_facing_from_its_launch_point(string id, string poolName, float speed, bool turned)
    {
        using var fx = new EnemyFixture();
        var pool = fx.Pools().GetPool(poolName)!;
        var m = fx.Monster<EnemyMonster>(id, new Vector3(3, 0, 40f));
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        m.Transform.Rotation = facing;
        int live = pool.LiveCount;
        // No frame runs between this call and the checks, so the shot is still exactly at its
        // launch point and has its starting velocity.
        m.SendMessage("Shot");

        Assert.Equal(live + 1, pool.LiveCount);
        var shot = LastTaken(pool);
        var expected = m.Transform.Forward * speed;
        Assert.True(Vector3.Distance(expected, shot.GetComponent<Rigidbody>()!.Velocity) < 1e-3f);
        // The lich has no launch transform in LaunchPoint; its shot starts 2 units above its own
        // position.
        Vector3 from = id == "Enemy_Lich" ? m.Transform.Position + new Vector3(0, 2, 0) : LaunchPoint(m).Position;
        Assert.True(Vector3.Distance(from, shot.Transform.Position) < 1e-3f, "from " + shot.Transform.Position + ", not " + from);
        // A quaternion and its negation are the same rotation, so a dot product near -1 counts as
        // a match as well as one near 1.
        Assert.True(Quaternion.Dot(turned ? facing : Quaternion.Identity, shot.Transform.Rotation) is > 0.9999f or < -0.9999f);
        // Every part of the shot that hurts names the shooter as its attacker.
        var infos = new List<EnemyWeaponInfo>();
        shot.GetComponentsInChildren(infos, true);
        Assert.NotEmpty(infos);
        Assert.All(infos, info => Assert.Same(m, info.enemy));
    }

    [Theory]
    [InlineData("Enemy_RedBat", "RedBatShot", "")]
    [InlineData("Enemy_BraveArcher", "Brave_Arrow", "")]
    [InlineData("Enemy_Bomber", "Enemy_Bomb", "Sign_Scope")]
    [InlineData("Enemy_FallenGuardian", "RocketMissileFire", "Sign_Scope")]
    public void A_crowd_of_shooters_has_its_shots_made_with_it_and_gives_the_room_back_when_it_goes(string id, string poolName, string markName)
    {
        using var fx = new EnemyFixture();
        var pools = fx.Pools();
        var shots = pools.GetPool(poolName)!;
        var marks = markName == "" ? null : pools.GetPool(markName);
        int before = shots.Count;
        var crowd = new List<EnemyMonster>();
        // Twelve shooters in a row 2 units apart, from x = -12 to x = 10.
        for (int i = 0; i < 12; i++) crowd.Add(fx.Monster<EnemyMonster>(id, new Vector3(i * 2f - 12f, 0, 30f)));
        // Each shooter must reserve room for at least two shots, which makes 24 for this crowd.
        Assert.True(shots.Reserved >= 2 * crowd.Count, $"{shots.Reserved} reserved for {crowd.Count} shooters");
        Assert.True(shots.Count >= shots.Reserved && shots.Count > before);
        if (marks != null) Assert.True(marks.Count >= marks.Reserved && marks.Reserved >= 2 * crowd.Count);

        // The whole crowd fires at once: no copy is made in the middle of it.
        int made = shots.Count;
        // The attack's method name differs by kind. Twelve archers firing fans ask for 36 arrows
        // in one go, more than the 24 demanded above, and Count must still not change.
        foreach (var m in crowd) m.SendMessage(id == "Enemy_BraveArcher" ? "TripleShot" : id == "Enemy_Bomber" ? "Bomb" : id == "Enemy_FallenGuardian" ? "MagicShot" : "Shot");
        Assert.Equal(made, shots.Count);

        // Destroyed immediately, not at the end of a frame, so the reservations can be checked on
        // the next line without running the host.
        foreach (var m in crowd) GameObject.DestroyImmediate(m.GameObject);
        Assert.Equal(0, shots.Reserved);
        Assert.Equal(made, shots.Count); // the copies stay for the next crowd
    }

    [Fact]
    public void The_archers_fan_flies_at_15_degrees_either_side_slower_than_its_single_arrow()
    {
        using var fx = new EnemyFixture();
        var pool = fx.Pools().Brave_Arrow!;
        var archer = fx.Monster<Enemy_BraveArcher>("Enemy_BraveArcher", new Vector3(0, 0, 40f));
        archer.TripleShot();

        var arrows = pool.Copies.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<Rigidbody>()!.Velocity).ToList();
        Assert.Equal(3, arrows.Count);
        var forward = archer.Transform.Forward;
        // Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN,
        // hence the clamp. The angles carry no sign; sorting them puts the middle arrow first.
        var degrees = arrows.Select(v => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(v), forward), -1f, 1f)) * 180f / MathF.PI).OrderBy(d => d).ToList();
        Assert.Equal([0f, 15f, 15f], degrees.Select(d => MathF.Round(d, 2)));
        Assert.All(arrows, v => Assert.Equal(16f, v.Length(), 3));
        // One to each side of the facing.
        Assert.Equal(2, arrows.Select(v => MathF.Sign(MathF.Round(Vector3.Cross(forward, v).Y, 3))).Where(s => s != 0).Distinct().Count());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public void A_pool_without_a_free_copy_stops_the_shot_and_the_fan_at_the_first_missing_arrow(int free, int fired)
    {
        using var fx = new EnemyFixture();
        var pools = fx.Pools();
        var archer = fx.Monster<Enemy_BraveArcher>("Enemy_BraveArcher", new Vector3(0, 0, 40f));
        // Swapped in after the archer exists, so the test also relies on the archer looking the
        // pool up when it shoots. With two free copies the fan sends two arrows and stops at the
        // third, and the single shot then finds none.
        pools.Brave_Arrow = Small(pools.Brave_Arrow!, free);
        archer.TripleShot();
        Assert.Equal(fired, pools.Brave_Arrow.LiveCount);
        archer.Shot();
        Assert.Equal(fired, pools.Brave_Arrow.LiveCount);
    }

    [Fact]
    public void The_guardians_missile_hangs_then_flies_at_where_the_target_stood_when_it_was_taken()
    {
        using var fx = new EnemyFixture();
        var pools = fx.Pools();
        var guardian = fx.Monster<Enemy_FallenGuardian>("Enemy_FallenGuardian", new Vector3(0, 0, 12f));
        fx.Host.RunFrames(2);
        guardian.Target = fx.Hero.Transform;
        var at = fx.Hero.Transform.Position;
        guardian.MagicShot();
        var missile = LastTaken(pools.RocketMissileFire!);
        Assert.Same(guardian, missile.Transform.Find("Explosion")!.GameObject.GetComponent<EnemyWeaponInfo>()!.enemy);
        var from = missile.Transform.Position;
        Assert.True(Vector3.Distance(guardian.dummy!.Transform.Position, from) < 1e-3f);
        Assert.Equal(1, guardian.WaitingMissiles);

        // The target walks off; the mark shows where it stood 0.45 s later, the missile still hangs.
        fx.Hero.Transform.Position = at + new Vector3(3, 0, 0);
        int marks = pools.Sign_Scope!.LiveCount;
        // Half a second is past the mark's 0.45 s and still before the launch; the next half
        // second takes the missile past it.
        fx.Host.RunSeconds(0.5f);
        Assert.Equal(marks + 1, pools.Sign_Scope.LiveCount);
        Assert.True(Vector3.Distance(from, missile.Transform.Position) < 1e-3f);
        fx.Host.RunSeconds(0.5f);
        var v = missile.GetComponent<Rigidbody>()!.Velocity;
        Assert.Equal(25f, v.Length(), 2);
        // A dot product above 0.999 allows under 3 degrees of error. Aiming at the hero's new
        // place, 3 units aside at a range of about 12, would be some 14 degrees off.
        Assert.True(Vector3.Dot(Vector3.Normalize(v), Vector3.Normalize(at - from)) > 0.999f);
        Assert.Equal(0, guardian.WaitingMissiles);
    }

    /// <summary>
    /// Two ways to lose the launch: the guardian dies at 0.2 s, before the mark is due at 0.45 s,
    /// or the mark's pool has no copy to give. By 0.7 s the missile must be switched off and no
    /// longer counted as waiting.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_missile_taken_and_never_launched_goes_back_to_its_pool(bool dies, bool noMark)
    {
        using var fx = new EnemyFixture();
        var pools = fx.Pools();
        var guardian = fx.Monster<Enemy_FallenGuardian>("Enemy_FallenGuardian", new Vector3(0, 0, 12f));
        fx.Host.RunFrames(2);
        if (noMark) pools.Sign_Scope = Small(pools.Sign_Scope!, 0);
        guardian.Target = fx.Hero.Transform;
        guardian.MagicShot();
        var missile = LastTaken(pools.RocketMissileFire!);
        fx.Host.RunSeconds(0.2f);
        if (dies) fx.Kill(guardian);
        fx.Host.RunSeconds(0.5f);
        Assert.False(missile.ActiveSelf);
        Assert.Equal(0, guardian.WaitingMissiles);
    }

    [Fact]
    public void A_guardian_firing_missiles_again_and_again_overlapping_or_not_makes_no_garbage()
    {
        using var fx = new EnemyFixture();
        var pools = fx.Pools();
        // Far off, so that it fires only when told.
        var guardian = fx.Monster<Enemy_FallenGuardian>("Enemy_FallenGuardian", new Vector3(0, 0, 40f));
        fx.Host.RunFrames(2);
        guardian.Target = fx.Hero.Transform;
        int rounds = 0, left = 0;
        void Round()
        {
            // Two at once, then one on its own: each goes through its mark and flies.
            guardian.MagicShot();
            guardian.MagicShot();
            // Long enough for both missiles to pass their mark and launch, which takes less than a
            // second.
            fx.Host.RunSeconds(1.2f);
            guardian.MagicShot();
            fx.Host.RunSeconds(1.2f);
            rounds++;
            // Summed here and asserted after the measurement, so that the check is not part of the
            // measured work.
            left += guardian.WaitingMissiles;
        }
        Assert.Equal(0, Allocations.Least(Round));
        Assert.True(rounds >= 2); // the warm-up round and at least one measured
        Assert.Equal(0, left);
    }

    [Fact]
    public void A_magic_shot_without_a_target_takes_nothing()
    {
        using var fx = new EnemyFixture();
        var pools = fx.Pools();
        var guardian = fx.Monster<Enemy_FallenGuardian>("Enemy_FallenGuardian", new Vector3(0, 0, 40f));
        guardian.Target = null;
        guardian.MagicShot();
        Assert.Equal(0, pools.RocketMissileFire!.LiveCount);
    }

    private static Transform LaunchPoint(EnemyMonster m) => m switch
    {
        Enemy_Queen q => q.MagicStartPos!,
        Enemy_RedBat b => b.Dummy!,
        Enemy_GoblinWizard w => w.Dummy!,
        Enemy_BraveArcher a => a.ArrowStartPos!,
        _ => m.Transform,
    };

    /// <summary>
    /// Goes by position in the pool's list, not by time taken, so use it while a single shot is
    /// out. It throws when no copy is out, which makes a shot that was not fired fail here.
    /// </summary>
    private static GameObject LastTaken(Pool pool) => pool.Copies.Last(c => c.GameObject.ActiveSelf && !c.IsFree).GameObject;

    // A pool of the same template holding only <paramref name="free"/> copies, which may not grow.
    private static Pool Small(Pool like, int free)
        => new(like.Name, parent => Templates.Instantiate(PoolTable.Folder + "/" + like.Name, parent), free, canGrow: false);
}
