/*
 * Drives the gatling giant's attack events by hand on a keeper placed far away and checks what
 * comes out of the shared ObjectPool. Most tests build a fixture, call GatlingShot, RocketShot or
 * a sound event directly, let the host run frames, and then read position, velocity and owner from
 * the live pooled objects. Burst is the common path for bullets: it starts one volley and notes
 * when each bullet first shows up. The remaining cases cover a destroyed target, a death in the
 * middle of a volley and pools that are missing.
 */
using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Tests.Bosses;

public sealed class GatlingGiantKeeperTests
{
    // The bullets of one burst in the order they left, each with the seconds after the event it left at.
    private static List<(float At, GameObject Bullet)> Burst(EnemyFixture fx, Demon_GatlingGiant giant, float seconds)
    {
        // Bullets are found by polling the pool after each frame, so a time is a whole number of
        // frames and the set keeps a bullet still in flight from being listed twice.
        var pool = ObjectPool.Instance!.Bullet_Enemy01!;
        var fired = new List<(float, GameObject)>();
        var seen = new HashSet<GameObject>();
        giant.GatlingShot();
        // Zero seconds gives zero frames, yet the loop body still runs once, so Burst(fx, giant,
        // 0f) returns just what GatlingShot fired during the call itself.
        int frames = (int)MathF.Ceiling(seconds / EnemyFixture.Frame);
        for (int i = 0; i <= frames; i++)
        {
            foreach (var b in KeeperFixture.Live(pool))
                if (seen.Add(b)) fired.Add((i * EnemyFixture.Frame, b));
            // The last pass only looks: the pool is read after the final frame has run, and no
            // frame runs that would go unread.
            if (i < frames) fx.Host.RunFrames(1);
        }
        return fired;
    }

    [Theory]
    [InlineData(0, 9)]
    [InlineData(1, 3)]
    public void A_burst_fires_its_bullets_0_12_s_apart_the_first_at_once_then_stops_turning_to_its_target(int nMode, int bullets)
    {
        // Nine bullets have eight gaps, 8 × 0.12 = 0.96 s, so the 1.3 s window leaves about a
        // third of a second for late frames and for the burst's end to clear the turning flag.
        using var fx = new EnemyFixture(nMode: nMode);
        var giant = fx.Keeper<Demon_GatlingGiant>(GatlingGiantLook.Id, KeeperFixture.Far, hold: false);
        giant.bLookAtAttacking = true;
        var fired = Burst(fx, giant, 1.3f);

        Assert.Equal(bullets, fired.Count);
        Assert.Equal(0f, fired[0].At);
        // A wait can only end on a frame, so a gap may run up to one frame over BulletGap but
        // never short of it; the 0.001 absorbs float rounding.
        for (int k = 1; k < fired.Count; k++)
            Assert.InRange(fired[k].At - fired[k - 1].At, Demon_GatlingGiant.BulletGap - 0.001f, Demon_GatlingGiant.BulletGap + EnemyFixture.Frame + 0.001f);
        Assert.False(giant.bLookAtAttacking);
        Assert.All(fired, f => Assert.Same(giant, f.Bullet.GetComponent<EnemyWeaponInfo>()!.enemy));
    }

    [Fact]
    public void Bullets_fly_level_at_the_muzzles_height_toward_the_targets_x_and_z_at_30_units_a_second()
    {
        using var fx = new EnemyFixture();
        var giant = fx.Keeper<Demon_GatlingGiant>(GatlingGiantLook.Id, KeeperFixture.Far, hold: false);
        var target = new GameObject("Target").Transform;
        // The height of 0.2 is there to be ignored: the expected direction takes the target's X
        // and Z but the muzzle's own Y, which leaves no vertical part in the velocity.
        target.Position = new Vector3(6f, 0.2f, 10f);
        giant.Target = target;
        var muzzle = giant.dummy_Shot!.Position;
        var bullet = Burst(fx, giant, 0f)[0].Bullet;

        Assert.True(Vector3.Distance(muzzle, bullet.Transform.Position) < 1e-3f);
        var v = bullet.GetComponent<Rigidbody>()!.Velocity;
        var expected = Vector3.Normalize(new Vector3(6f, muzzle.Y, 10f) - muzzle) * Demon_GatlingGiant.BulletSpeed;
        Assert.True(Vector3.Distance(expected, v) < 1e-3f, "velocity " + v + ", not " + expected);
        Assert.Equal(0f, v.Y, 4);
    }

    [Fact]
    public void Without_a_target_the_bullets_fly_straight_ahead_of_the_giant()
    {
        using var fx = new EnemyFixture();
        var giant = fx.Keeper<Demon_GatlingGiant>(GatlingGiantLook.Id, KeeperFixture.Far, hold: false);
        // A turn of 1.1 radians moves forward off the world axes, so a shot sent along a fixed
        // axis would not pass as straight ahead.
        giant.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.1f);
        var gone = new GameObject("Gone");
        giant.Target = gone.Transform;
        // The missing target is reached through a destroyed object and not by assigning null, so
        // ShotDirection has to treat a target that is gone like no target.
        GameObject.DestroyImmediate(gone);
        var muzzle = giant.dummy_Shot!.Position;
        Assert.Equal(giant.Transform.Forward, giant.ShotDirection(muzzle));
        var v = Burst(fx, giant, 0f)[0].Bullet.GetComponent<Rigidbody>()!.Velocity;
        Assert.True(Vector3.Distance(giant.Transform.Forward * Demon_GatlingGiant.BulletSpeed, v) < 1e-3f);
    }

    [Fact]
    public void A_giant_that_dies_mid_burst_fires_no_further_bullet()
    {
        using var fx = new EnemyFixture();
        var giant = fx.Keeper<Demon_GatlingGiant>(GatlingGiantLook.Id, KeeperFixture.Far, hold: false);
        var pool = ObjectPool.Instance!.Bullet_Enemy01!;
        giant.GatlingShot();
        fx.Host.RunSeconds(0.3f);
        int fired = pool.Copies.Count(c => !c.IsFree);
        // Shots at 0, 0.12 and 0.24 s make three; the fourth is due at about 0.36 s, and the range
        // leaves room for one extra.
        Assert.InRange(fired, 3, 4);
        fx.Kill(giant);
        // A bullet flies 1.5 s: any fired after the death would still be out.
        fx.Host.RunSeconds(0.8f);
        // The first bullet is about 1.1 s old here, still inside its 1.5 s flight, so none has
        // returned to the pool and an equal count means no new shot.
        Assert.Equal(fired, pool.Copies.Count(c => !c.IsFree));
        // An animation event can still arrive after death; it must leave the weapon's collider
        // object off.
        giant.Enable_Coll_NormalAttack();
        Assert.False(giant.Coll_Weapon!.ActiveSelf);
    }

    [Fact]
    public void The_rocket_leaves_the_muzzle_for_the_hero_even_when_the_giant_fights_someone_else()
    {
        using var fx = new EnemyFixture();
        var giant = fx.Keeper<Demon_GatlingGiant>(GatlingGiantLook.Id, KeeperFixture.Far, hold: false);
        var companion = new GameObject("Companion").Transform;
        companion.Position = new Vector3(-10f, 0f, 40f);
        // The companion stands off to one side at (-10, 0, 40), so a rocket aimed at Target
        // instead of the hero would fail both the homing check and the direction check.
        giant.Target = companion;
        var muzzle = giant.dummy_Shot!.Position;
        var flashes = ObjectPool.Instance!.Effect_Muzzle03!;
        giant.RocketShot();

        var rocket = Assert.Single(KeeperFixture.Live(ObjectPool.Instance!.Enemy_Rocket!));
        var homing = rocket.GetComponent<EnemyRocketDisable>()!;
        Assert.Same(fx.Hero.Transform, homing.target);
        Assert.Same(giant, rocket.GetComponent<EnemyWeaponInfo>()!.enemy);
        Assert.True(Vector3.Distance(muzzle, rocket.Transform.Position) < 1e-3f);
        var toHero = fx.Hero.Transform.Position - muzzle;
        toHero.Y = 0f;
        var v = rocket.GetComponent<Rigidbody>()!.Velocity;
        // The hero's direction is flattened first, so a dot product above 0.999 allows about 2.5
        // degrees of error, climb or dive included.
        Assert.True(Vector3.Dot(Vector3.Normalize(v), Vector3.Normalize(toHero)) > 0.999f);
        Assert.Single(KeeperFixture.Live(flashes));
    }

    [Theory]
    [InlineData(1, "sound_Reload")]
    [InlineData(2, "sound_Attack01")]
    [InlineData(3, "sound_Attack02F")]
    [InlineData(4, "sound_Attack02T")]
    [InlineData(5, "sound_Die")]
    [InlineData(6, "sound_ST")]
    [InlineData(0, null)]
    public void A_sound_event_switches_on_the_sound_object_of_its_number(int n, string? child)
    {
        using var fx = new EnemyFixture();
        var giant = fx.Keeper<Demon_GatlingGiant>(GatlingGiantLook.Id, KeeperFixture.Far, hold: false);
        string[] names = ["sound_Reload", "sound_Attack01", "sound_Attack02F", "sound_Attack02T", "sound_Die", "sound_ST"];
        giant.sound(n);
        // Each name is compared with the expected child, so the other five must stay off; for
        // event 0 the child is null, no name matches, and all six must be off.
        foreach (var name in names) Assert.Equal(name == child, giant.Transform.Find(name)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_bullets_rockets_or_flashes_to_take_the_giant_fires_nothing_and_its_burst_still_ends()
    {
        using var fx = new EnemyFixture();
        var giant = fx.Keeper<Demon_GatlingGiant>(GatlingGiantLook.Id, KeeperFixture.Far, hold: false);
        var pools = ObjectPool.Instance!;
        pools.Bullet_Enemy01 = pools.Enemy_Rocket = pools.Effect_Muzzle02 = pools.Effect_Muzzle03 = null;
        giant.bLookAtAttacking = true;
        giant.RocketShot();
        giant.GatlingShot();
        fx.Host.RunSeconds(1.2f);
        // The counter is expected to reach ControlBullets though no bullet could be taken, so it
        // follows the shots attempted and the burst ends by count even with empty hands.
        Assert.Equal(Demon_GatlingGiant.ControlBullets, giant.nNum);
        Assert.False(giant.bLookAtAttacking);
    }
}
