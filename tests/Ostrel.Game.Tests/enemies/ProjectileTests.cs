/*
 * Flies pooled arrows, bombs and rockets through headless runs and checks when they strike, how
 * long they live and in what state they return to their pool. A test creates its run first,
 * because that registers the layers and templates the rest looks up, then takes a copy and
 * launches it: an arrow by a velocity on its body, a bomb by Bomb, a rocket by SetTarget. It then
 * steps frames and reads the copy's state, mostly taking an inactive copy as one that has gone
 * back. Times are read at frame ends, so expected values carry a tolerance and the bomb tests run
 * with finer steps.
 */
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Tests.Shared;
using static Ostrel.Game.Tests.Enemies.ProjectileFixture;

namespace Ostrel.Game.Tests.Enemies;

public class ProjectileTests
{
    /// <summary>
    /// Adds nothing to the base class: the bomb only needs some EnemyBase to name as its thrower.
    /// </summary>
    private sealed class Thrower : EnemyBase { }

    /// <summary>
    /// The rotation is nullable because Quaternion.Identity is no compile-time constant and so
    /// cannot be the default value itself. A pool that hands out nothing is not handled here; the
    /// test would fail at its first use of the copy.
    /// </summary>
    private static GameObject Take(Ostrel.Platform.Pooling.Pool pool, Vector3 at, Quaternion? rotation = null)
        => pool.Take(at, rotation ?? Quaternion.Identity)!;

    /// <summary>
    /// With the wall the copy must end by contact; without it nothing stands in the way and only
    /// the lifetime can end the flight. Both ways must leave the same state behind.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_arrow_stops_at_what_it_hits_or_after_its_lifetime_and_goes_back_to_its_pool(bool wall)
    {
        using var fx = new ProjectileFixture();
        var pool = fx.PoolOf(ProjectileTemplates.Brave_Arrow);
        if (wall) Fighter(new Vector3(0, 1, 4), GameLayers.Player);
        var copy = Take(pool, new Vector3(0, 1, 0));
        copy.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 20);

        int frames = 0;
        // The cap of 500 frames, 10 seconds at the fixture's default step of 0.02, ends the loop
        // for an arrow that never stops; the range checks below then fail instead of the test
        // hanging.
        while (copy.ActiveSelf && frames < 500) { fx.Host.RunFrames(1); frames++; }
        float seconds = frames * fx.Host.FrameStep;
        if (wall) Assert.InRange(seconds, 0.1f, 0.25f); // 3.5 units at 20 per second
        else Assert.InRange(seconds, ProjectileTemplates.ArrowLifetime, ProjectileTemplates.ArrowLifetime + 0.05f);
        // An inactive copy alone would not prove a return, so the pool's own count is checked too.
        // The velocity must be zero as well, or the next taker would inherit the old flight.
        Assert.Equal(0, pool.LiveCount);
        Assert.Equal(Vector3.Zero, copy.GetComponent<Rigidbody>()!.Velocity);
    }

    [Fact]
    public void The_hero_side_reads_the_arrows_descriptor_and_a_retaken_arrow_starts_with_a_fresh_clock_and_trail()
    {
        using var fx = new ProjectileFixture();
        // A pool of one makes the second take return the very copy that flew, which the later Same
        // check confirms. On another copy, a zero timer and an empty trail would prove nothing
        // about the reset.
        var pool = fx.PoolOf(ProjectileTemplates.Brave_Arrow, size: 1);
        var hero = Fighter(new Vector3(0, 1, 3), GameLayers.Player);
        var copy = Take(pool, new Vector3(0, 1, 0));
        var arrow = copy.GetComponent<ArrowEnemyDisable>()!;
        copy.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 20);
        // The fighter's near face is 2.5 units away, reached after about 0.125 s at speed 20, so
        // half a second leaves ample time for the hit and the return.
        fx.Host.RunSeconds(0.5f);

        // The descriptor is looked up from the collider that entered the fighter, the way round a
        // struck side sees it; Single also rules out a second hit by the same arrow.
        var hit = Assert.Single(hero.Hits);
        var info = hit.GameObject.GetComponent<EnemyWeaponInfo>();
        Assert.NotNull(info);
        Assert.Equal(HitSoundType.HitSoundType_Arrow, info.soundType);
        Assert.False(copy.ActiveSelf);

        // Switched off, the fighter can no longer be struck when the arrow is taken again.
        hero.GameObject.SetActive(false);
        Assert.Same(copy, Take(pool, new Vector3(0, 1, 0)));
        Assert.Equal(0f, arrow.timer);
        Assert.Equal(0, arrow.trail!.PointCount);
    }

    [Fact]
    public void A_bomb_thrown_at_40_degrees_with_gravity_22_lands_on_a_spot_10_away_after_0_87_s_and_touching_nothing_vanishes_at_1_31_s()
    {
        // At 0.005 s a step the bomb moves under 0.06 units along each axis near the landing, well
        // inside the half unit that rounding to whole numbers allows below.
        using var fx = new ProjectileFixture(0.005f);
        var pool = fx.PoolOf(ProjectileTemplates.Enemy_Bomb);
        var target = Mark(new Vector3(10, 0, 0));
        var copy = Take(pool, Vector3.Zero);
        var bomb = copy.GetComponent<EnemyBombDisable>()!;
        var thrower = new GameObject("Bomber").AddComponent<Thrower>();
        // Reaching 10 units on level ground takes a speed of sqrt(22 * 10 / sin 80°), about 14.95.
        // The climb and fall then last 2 * 14.95 * sin 40° / 22, about 0.873 s.
        bomb.Bomb(target, thrower, 1, 40f, 22f);
        Assert.True(bomb.IsFlying);
        // The flight is allowed one and a half times the arc's 0.873 s, which gives 1.31 s, so a
        // bomb that misses its spot keeps falling for a while before it vanishes.
        Assert.Equal(1.31f, bomb.FlightTime, 2);

        fx.Host.RunSeconds(0.873f);
        Assert.Equal(10f, copy.Transform.Position.X, 0);
        Assert.Equal(0f, copy.Transform.Position.Y, 0);
        // At 1.173 s the arc is at about 9.61 * 1.173 - 11 * 1.173², or -3.9, so the bound of -2
        // below leaves room for stepping error.
        fx.Host.RunSeconds(0.3f);
        Assert.True(copy.ActiveSelf);
        Assert.True(copy.Transform.Position.Y < -2f); // on down along the arc
        // This brings the total to 1.323 s, just past the 1.31 s limit. No explosion may have
        // started, since running out of time is not a contact.
        fx.Host.RunSeconds(0.15f);
        Assert.False(copy.ActiveSelf);
        Assert.False(bomb.bExplosion);
        Assert.Equal(0, pool.LiveCount);
    }

    [Fact]
    public void A_bomb_back_in_its_pool_lets_its_dead_thrower_go_where_an_enemys_own_weapon_keeps_its_enemy()
    {
        using var fx = new ProjectileFixture(0.01f);
        // With the named pools built, an enemy's throw also takes an aiming sign, so the memory
        // check covers a throw made with its sign.
        fx.ScenePools();
        var pool = fx.PoolOf(ProjectileTemplates.Enemy_Bomb);
        var copy = Take(pool, new Vector3(0, 1, 0));
        var bomb = copy.GetComponent<EnemyBombDisable>()!;
        var explosionInfo = copy.Transform.Find(EnemyBombDisable.ExplosionTypeName + "/" + EnemyBombDisable.ExplosionName)!.GameObject.GetComponent<EnemyWeaponInfo>()!;
        var thrown = ThrowAndDestroyTheThrower(fx, bomb);
        Assert.True(fx.Host.RunUntil(() => !copy.ActiveSelf, 400));
        Assert.True(pool.FreeCount > 0);

        // Both the bomb and its explosion's descriptor name the thrower, so both links must be
        // cleared; either one left would keep the thrower, and through its parent the floor,
        // reachable from the pool.
        Assert.Null(bomb.enemy);
        Assert.Null(bomb.Target);
        Assert.Null(explosionInfo.enemy);
        // The first collection may only queue finalizers; after they have run, the second frees
        // what they were still holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Nothing of the floor the thrower stood in stays in memory through the copy that waits in its pool.
        Assert.False(thrown.Thrower.TryGetTarget(out _));
        Assert.False(thrown.Floor.TryGetTarget(out _));

        // An enemy's own weapon, switched off between swings, still names its enemy.
        var wielder = new GameObject("Wielder").AddComponent<Thrower>();
        var blade = new GameObject("Blade", wielder.Transform).AddComponent<EnemyWeaponInfo>();
        blade.enemy = wielder;
        // The blade is inactive just like the waiting bomb, yet must keep its link: forgetting the
        // enemy belongs to the bomb's return, not to the descriptor being switched off.
        blade.GameObject.SetActive(false);
        Assert.Same(wielder, blade.enemy);
    }

    // The throw at a fighter of a floor node, its thrower standing under that node; the node is then destroyed
    // with everything under it. Made in a method of its own so no local of the test holds them.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference<Thrower> Thrower, WeakReference<GameObject> Floor) ThrowAndDestroyTheThrower(ProjectileFixture fx, EnemyBombDisable bomb)
    {
        var floor = new GameObject("Floor");
        // The fighter has no parent, so destroying the floor does not take it along and it needs a
        // Destroy of its own.
        var fighter = Fighter(new Vector3(6, 0.5f, 0), GameLayers.Player);
        var thrower = new GameObject("Bomber", floor.Transform).AddComponent<Thrower>();
        bomb.Bomb(fighter.Transform, thrower, 1, 40f, 22f);
        // The thrower goes only after the explosion has begun, when the bomb has already passed
        // its link on to the explosion's descriptor.
        Assert.True(fx.Host.RunUntil(() => bomb.bExplosion, 300));
        GameObject.Destroy(floor);
        GameObject.Destroy(fighter.GameObject);
        // Destroy takes effect with the run's frames, so one is run before the objects count as
        // gone. Only weak references leave the method.
        fx.Host.RunFrames(1);
        return (new WeakReference<Thrower>(thrower), new WeakReference<GameObject>(floor));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_bomb_that_touches_the_fighter_explodes_once_hurting_for_0_2_s_and_is_back_2_s_after_the_contact(int type)
    {
        using var fx = new ProjectileFixture(0.01f);
        var pools = fx.ScenePools();
        var pool = fx.PoolOf(type == 1 ? ProjectileTemplates.Enemy_Bomb : ProjectileTemplates.Friend_Bomb);
        var layer = type == 1 ? GameLayers.Player : GameLayers.Coll_Enemy;
        var fighter = Fighter(new Vector3(6, 0.5f, 0), layer);
        // Stands 0.6 to the side of the line of flight, to show that the blast reaches beyond the
        // fighter aimed at.
        var second = Fighter(new Vector3(6, 0.5f, 0.6f), layer);
        var copy = Take(pool, new Vector3(0, 1, 0));
        var bomb = copy.GetComponent<EnemyBombDisable>()!;
        var thrower = new GameObject("Bomber").AddComponent<Thrower>();
        // The two overloads pick the side: type 1 takes a thrower and its explosion names that
        // enemy, type 2 takes none and its explosion is marked as a friend's weapon.
        if (type == 1) bomb.Bomb(fighter.Transform, thrower, 1, 40f, 22f);
        else bomb.Bomb(fighter.Transform, 2, 40f, 22f);
        Assert.Equal(type == 1 ? 1 : 0, pools.Sign_Scope!.LiveCount); // only an enemy's throw is marked

        Assert.True(fx.Host.RunUntil(() => bomb.bExplosion, 300));
        float contact = Time.GameTime;
        var explosion = copy.Transform.Find(EnemyBombDisable.ExplosionTypeName + "/" + EnemyBombDisable.ExplosionName)!.GameObject;
        Assert.True(explosion.ActiveSelf);
        Assert.True(bomb.ExplosionCollider!.Enabled);
        // The bomb's own collider goes off and its model is hidden, so from here on only the
        // explosion's collider can strike.
        Assert.False(copy.GetComponent<SphereCollider>()!.Enabled);
        Assert.False(copy.Transform.Find(EnemyBombDisable.BombTypeName + "/" + EnemyBombDisable.BombModelName)!.GameObject.ActiveSelf);
        if (type == 1) Assert.Same(thrower, explosion.GetComponent<EnemyWeaponInfo>()!.enemy);
        else Assert.True(explosion.GetComponent<HeroWeaponInfo>()!.bFriendWeapon);

        fx.Host.RunSeconds(0.1f);
        Assert.True(bomb.ExplosionCollider.Enabled);
        Assert.Contains(second.Hits, c => c.GameObject == explosion); // the blast reaches the neighbour too
        // Checked at 0.1 s and again at 0.22 s after the contact, the two readings bracket the 0.2
        // s for which the blast hurts, while the copy itself must stay active.
        fx.Host.RunSeconds(0.12f);
        Assert.False(bomb.ExplosionCollider.Enabled);
        Assert.True(copy.ActiveSelf);
        Assert.True(fx.Host.RunUntil(() => !copy.ActiveSelf, 300));
        Assert.Equal(2f, Time.GameTime - contact, 1);
        Assert.Equal(0, pool.LiveCount);
    }

    [Fact]
    public void A_bomb_taken_but_never_thrown_waits_for_a_contact_and_at_last_goes_back_to_its_pool_by_itself()
    {
        using var fx = new ProjectileFixture();
        var pool = fx.PoolOf(ProjectileTemplates.Enemy_Bomb);
        var copy = Take(pool, new Vector3(0, 1, 0));
        var bomb = copy.GetComponent<EnemyBombDisable>()!;
        bomb.Bomb(Mark(new Vector3(5, 0, 0)), null, 1, 40f, 22f); // the thrower died before the throw
        Assert.False(bomb.IsFlying);
        Assert.Equal(-1, bomb.nType);
        // Stops half a second short of the limit; the later 0.6 s carries the run 0.1 s beyond it.
        // The exact position check between them shows that a bomb that was never thrown does not
        // fall either.
        fx.Host.RunSeconds(EnemyBombDisable.UnthrownLifetime - 0.5f);
        Assert.True(copy.ActiveSelf);
        Assert.Equal(new Vector3(0, 1, 0), copy.Transform.Position);
        fx.Host.RunSeconds(0.6f);
        Assert.False(copy.ActiveSelf);

        // Taken again, it starts as new: no type, no thrower, every model and explosion hidden.
        var again = Take(pool, Vector3.Zero);
        var b = again.GetComponent<EnemyBombDisable>()!;
        Assert.Equal(-1, b.nType);
        Assert.Null(b.enemy);
        Assert.False(b.bExplosion);
        Assert.False(again.Transform.Find(EnemyBombDisable.ExplosionTypeName + "/" + EnemyBombDisable.ExplosionName)!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The target is set after the take, on a copy already placed and turned, so SetTarget starts
    /// from the pose the test asked for.
    /// </summary>
    private static (GameObject Copy, EnemyRocketDisable Rocket) Fire(ProjectileFixture fx, Vector3 at, Quaternion facing, Transform target)
    {
        var pool = fx.PoolOf(ProjectileTemplates.Enemy_Rocket);
        var copy = Take(pool, at, facing);
        var rocket = copy.GetComponent<EnemyRocketDisable>()!;
        rocket.SetTarget(target);
        return (copy, rocket);
    }

    [Fact]
    public void In_its_first_half_second_a_rocket_points_straight_at_a_target_even_behind_it_keeping_its_height()
    {
        using var fx = new ProjectileFixture();
        var target = Mark(new Vector3(0, 5, -20)); // behind and above
        var (copy, rocket) = Fire(fx, new Vector3(0, 1, 0), Quaternion.Identity, target);
        // No frame has run yet, so SetTarget itself must have launched the rocket. The target is 4
        // units higher, but the whole speed of 25 lies in the horizontal plane.
        Assert.Equal(new Vector3(0, 0, -25), copy.GetComponent<Rigidbody>()!.Velocity); // leaves at full speed
        int steps = 0;
        while (true)
        {
            target.Position = new Vector3(MathF.Sin(steps) * 8f, 5f, -20f); // moving about
            fx.Host.RunFrames(1); // one physics step
            // The timer is tested before the aim is, because a step that reaches SnapTime may
            // already turn by a share only and would fail the strict check below.
            if (rocket.timer >= EnemyRocketDisable.SnapTime) break;
            steps++;
            var v = copy.GetComponent<Rigidbody>()!.Velocity;
            // The position is read after the move, so one step of travel is taken back; aiming
            // from the new position would give a slightly different direction to the swinging
            // target.
            var from = copy.Transform.Position - v * Time.FixedDeltaTime; // where this step aimed from
            var aim = Vector3.Normalize(new Vector3(target.Position.X - from.X, 0f, target.Position.Z - from.Z));
            Assert.Equal(1f, copy.Transform.Position.Y, 3);
            Assert.True(Vector3.Dot(copy.Transform.Forward, aim) > 0.9999f, $"step {steps}: {copy.Transform.Forward} against {aim}");
        }
        // Guards against a loop that ends early and proves little: 20 steps are 0.4 s of checked
        // flight.
        Assert.True(steps >= 20);
    }

    [Fact]
    public void After_the_snap_a_rocket_turns_toward_a_moved_target_only_6_5_percent_of_the_way_per_step()
    {
        using var fx = new ProjectileFixture();
        // Far enough off that the rocket, covering about 12.5 units in its first half second, is
        // nowhere near it when the turn is measured.
        var target = Mark(new Vector3(0, 0, 200));
        var (copy, rocket) = Fire(fx, Vector3.Zero, Quaternion.Identity, target);
        while (rocket.timer < EnemyRocketDisable.SnapTime) fx.Host.RunFrames(1);
        target.Position = copy.Transform.Position + new Vector3(200, 0, 0); // now straight to its right
        var before = copy.Transform.Forward;
        fx.Host.RunFrames(1);
        // From straight ahead (0, 0, 1) toward (1, 0, 0) a share of 0.065 gives (0.065, 0, 0.935),
        // normalized to about (0.069, 0, 0.998). A rocket still snapping would read 1 in X.
        var want = Vector3.Normalize(Vector3.Lerp(before, Vector3.UnitX, EnemyRocketDisable.TurnShare));
        Assert.Equal(want.X, copy.Transform.Forward.X, 2);
        Assert.Equal(want.Z, copy.Transform.Forward.Z, 2);
        Assert.Equal(25f, copy.GetComponent<Rigidbody>()!.Velocity.Length(), 2);
    }

    [Fact]
    public void A_rocket_explodes_on_contact_stays_exploded_through_further_contacts_and_is_back_2_s_after_the_first()
    {
        using var fx = new ProjectileFixture();
        var hero = Fighter(new Vector3(0, 0, 5), GameLayers.Player);
        var (copy, rocket) = Fire(fx, Vector3.Zero, Quaternion.Identity, hero.Transform);
        Assert.True(fx.Host.RunUntil(() => rocket.IsExploding, 100));
        float first = Time.GameTime;
        Assert.NotNull(hero.Hits[0].GameObject.GetComponent<EnemyWeaponInfo>());
        Assert.False(rocket.RocketMesh!.ActiveSelf);
        Assert.True(rocket.Explo!.ActiveSelf);
        Assert.Equal(Vector3.Zero, copy.GetComponent<Rigidbody>()!.Velocity);

        // Halfway through the 2 s a second contact is forced. Had it restarted the clock, the copy
        // would come back about 3 s after the first contact and the time check below would fail.
        fx.Host.RunSeconds(1f);
        Fighter(copy.Transform.Position, GameLayers.Player); // another one walks into the blast
        fx.Host.RunFrames(2);
        Assert.True(copy.ActiveSelf);
        Assert.True(fx.Host.RunUntil(() => !copy.ActiveSelf, 200));
        Assert.Equal(EnemyRocketDisable.ExplosionTime, Time.GameTime - first, 1);
        Assert.Null(rocket.target);
        Assert.False(rocket.Explo.ActiveSelf);
    }

    [Fact]
    public void A_rocket_whose_target_is_gone_flies_straight_on_and_explodes_when_its_time_is_up()
    {
        using var fx = new ProjectileFixture();
        var target = Mark(new Vector3(10, 0, 10));
        var (copy, rocket) = Fire(fx, Vector3.Zero, Quaternion.Identity, target);
        // A few steps let the rocket settle on its diagonal heading before the target goes, so the
        // comparison is with an aimed course and not with the facing it was taken in.
        fx.Host.RunFrames(3);
        var heading = copy.Transform.Forward;
        // Destroyed at once, so the very next step already finds no target.
        GameObject.DestroyImmediate(target.GameObject);
        fx.Host.RunSeconds(1f);
        Assert.Equal(heading.X, copy.Transform.Forward.X, 4);
        Assert.Equal(heading.Z, copy.Transform.Forward.Z, 4);
        Assert.False(rocket.IsExploding);
        Assert.True(fx.Host.RunUntil(() => rocket.IsExploding, 200));
        // A mark has no collider and nothing else stands in the run, so the explosion can only
        // come from the timer reaching the lifetime.
        Assert.Equal(ProjectileTemplates.RocketLifetime, rocket.timer, 1);
    }

    [Fact]
    public void Flying_projectiles_allocate_nothing_per_frame()
    {
        using var fx = new ProjectileFixture();
        // Forty copies each cover the 20 warm-up rounds, one of each kind per round, even before
        // any copy has come back.
        var arrows = fx.PoolOf(ProjectileTemplates.Brave_Arrow, 40);
        var bombs = fx.PoolOf(ProjectileTemplates.Enemy_Bomb, 40);
        var rockets = fx.PoolOf(ProjectileTemplates.Enemy_Rocket, 40);
        var far = Mark(new Vector3(0, 0, 10));
        var thrower = new GameObject("Bomber").AddComponent<Thrower>();
        void Round()
        {
            Take(arrows, Vector3.Zero).GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 20);
            Take(bombs, Vector3.Zero).GetComponent<EnemyBombDisable>()!.Bomb(far, thrower, 1, 40f, 22f);
            Take(rockets, Vector3.Zero).GetComponent<EnemyRocketDisable>()!.SetTarget(far);
            fx.Host.RunFrames(10);
        }
        // The warm-up plays 4 s of flight, so first-use costs and the growth in live projectiles
        // fall outside the measured rounds.
        for (int i = 0; i < 20; i++) Round(); // until as many end as start each round
        Assert.Equal(0, Allocations.Least(Round));
    }

    [Theory]
    [InlineData(ProjectileTemplates.Brave_Arrow, typeof(ArrowEnemyDisable))]
    [InlineData(ProjectileTemplates.Enemy_Bomb, typeof(EnemyBombDisable))]
    [InlineData(ProjectileTemplates.Friend_Bomb, typeof(EnemyBombDisable))]
    [InlineData(ProjectileTemplates.Enemy_Rocket, typeof(EnemyRocketDisable))]
    [InlineData(ProjectileTemplates.Friend_Rocket, typeof(EnemyRocketDisable))]
    public void The_games_named_pools_hand_out_these_projectiles_on_their_sides_weapon_layer(string pool, Type behaviour)
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost();
        // Uses the game's own template registration and pool tree instead of the fixture's pools,
        // so the names are checked against what the game itself sets up.
        WorldTemplates.Register(host.Runtime);
        var pools = ObjectPoolTree.Build()!;
        var copy = pools.GetPool(pool)!.Take(Vector3.Zero, Quaternion.Identity)!;
        var parts = new List<Component>();
        copy.GetComponents(parts);
        // Compares exact types, so a derived behaviour would not pass.
        Assert.Contains(parts, c => c.GetType() == behaviour);
        // The side follows from the pool's name: Friend_Bomb and Friend_Rocket belong on the
        // player's weapon layer, the other three cases, Brave_Arrow among them, on the enemy's.
        bool friend = pool.StartsWith("Friend", StringComparison.Ordinal);
        Assert.Equal(GameLayers.Index(friend ? GameLayers.Coll_PlayerWeapon : GameLayers.Coll_EnemyWeapon), copy.Layer);
    }
}
