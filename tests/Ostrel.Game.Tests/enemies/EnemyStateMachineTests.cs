/*
 * Drives single enemies, and once a ring of six, through their states in an EnemyFixture scene,
 * where frames are run by hand and RunUntil waits for a condition up to a time limit. An enemy
 * starts dormant in State_NONE, wakes to idle, and from there chases or attacks by its distance to
 * the hero. Some tests move the hero and let the enemy decide; others assign state directly to
 * enter a hit, stun, patrol or rest. Sight and attack ranges are compared with squared distances
 * throughout.
 */
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Tests.Heroes;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Enemies;

public sealed class EnemyStateMachineTests
{
    /// <summary>
    /// Reads the animator's pose number; the tests below expect 0 during a stun, 100 for a hit and
    /// 20 upwards for attacks.
    /// </summary>
    private static int Pose(EnemyBase e) => e.AnimatorControl!.GetInteger(AnimState);

    /// <summary>
    /// Starts 12 units away, so the enemy has to wake and walk before it can strike. Joining combat
    /// is checked on both sides: the enemy's own flag and the hero's CombatEnemies list.
    /// </summary>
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
        // The range is already squared: a value of 9 would mean 3 units, so no root is taken.
        Assert.True(d2 < e.fAttackMaxRange, $"d2 {d2}");
        // Begin, then one frame later the agent gives way to the obstacle.
        fx.Host.RunFrames(2);
        Assert.Equal(eEnemyState.State_Attack, e.state);
        // Each attack animation has its own pose, numbered from 20; with three of them the valid
        // poses are 20, 21 and 22.
        Assert.InRange(Pose(e), 20, 20 + e.NumAnimation_Attack - 1);
        Assert.True(e.obstacle!.Enabled && !e.agent!.Enabled);
    }

    /// <summary>
    /// An enabled obstacle would block the agent on the same body, so the hand-over is checked
    /// after every frame for all six enemies, not just at the end.
    /// </summary>
    [Fact]
    public void Agent_and_obstacle_are_never_on_together_while_enemies_wake_chase_and_fight()
    {
        using var fx = new EnemyFixture();
        var list = new List<PlainEnemy>();
        for (int i = 0; i < 6; i++)
        {
            // Spaces the six enemies 60 degrees apart on a circle of radius 14, so they close in
            // from all sides.
            float a = i * MathF.Tau / 6;
            list.Add(fx.Spawn(new Vector3(MathF.Cos(a) * 14, 0, MathF.Sin(a) * 14)));
        }
        var seen = new HashSet<eEnemyState>();
        for (int f = 0; f < 600; f++)
        {
            fx.Host.RunFrames(1);
            foreach (var e in list)
            {
                Assert.False(e.agent!.Enabled && e.obstacle!.Enabled, $"{e.state} at frame {f}");
                seen.Add(e.state);
            }
        }
        // Without these two checks the test could pass with enemies that never left their places.
        Assert.Contains(eEnemyState.State_Chase, seen);
        Assert.Contains(eEnemyState.State_Attack, seen);
    }

    /// <summary>
    /// The enemy first waits at 40 units, beyond the wake distance; the hero then moves to 20 units
    /// away, and the enemy must wake and face him.
    /// </summary>
    [Fact]
    public void A_dormant_enemy_has_no_collider_and_no_animation_and_wakes_facing_its_target_within_30_units()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(0, 0, 40));
        fx.Host.RunFrames(10);
        Assert.Equal(eEnemyState.State_NONE, e.state);
        Assert.False(e.collider!.Enabled);
        Assert.False(e.AnimatorControl!.Enabled);
        fx.Host.RunSeconds(3f);
        Assert.Equal(eEnemyState.State_NONE, e.state);

        fx.Hero.Transform.Position = new Vector3(0, 0, 20);
        Assert.True(fx.RunUntil(() => e.state != eEnemyState.State_NONE, 2f));
        Assert.Equal(eEnemyState.State_Idle, e.state);
        var toHero = Vector3.Normalize(fx.Hero.Transform.Position - e.Transform.Position);
        Assert.True(Vector3.Dot(e.Transform.Forward, toHero) > 0.99f, $"faces {e.Transform.Forward} at {e.Transform.Position} hero {fx.Hero.Transform.Position}");
        // Collider and animation come back a few frames after the state changes, so they are not
        // checked at once.
        fx.Host.RunFrames(3);
        Assert.True(e.collider.Enabled);
        Assert.True(e.AnimatorControl.Enabled);
    }

    [Fact]
    public void Between_twice_its_sight_and_30_units_a_dormant_enemy_stays_dormant_and_wakes_once_the_hero_is_within_twice_its_sight()
    {
        using var fx = new EnemyFixture();
        // 27 units: within the 30 of a wake, beyond twice a sight of about 150 (squared), where idling sends it back.
        var e = fx.Spawn(new Vector3(0, 0, 27));
        fx.Host.RunFrames(3);
        // Sight is squared, so twice its distance is four times its value: about 4 x 150 = 600.
        // The squared distance 27 x 27 = 729 must lie between that and 30 x 30 = 900, and the
        // random shift of the sight must not break this.
        Assert.True(729f > 4 * e.fFindRange && 729f < 900f, $"sight {e.fFindRange}");
        int flips = 0;
        var last = e.state;
        for (int f = 0; f < 180; f++)
        {
            fx.Host.RunFrames(1);
            // Waking and falling back would count as two changes, so zero changes over 180 frames
            // rules out flickering between dormant and idle.
            if (e.state != last) flips++;
            last = e.state;
            Assert.False(e.collider!.Enabled, $"collider on at frame {f} in {e.state}");
        }
        Assert.Equal(0, flips);
        Assert.Equal(eEnemyState.State_NONE, e.state);

        // The distance is now 22, squared 484, which is inside the limit of about 600.
        fx.Hero.Transform.Position = new Vector3(0, 0, 5);
        Assert.True(fx.RunUntil(() => e.state is eEnemyState.State_Idle or eEnemyState.State_Chase, 2f), "state " + e.state);
    }

    [Fact]
    public void A_fresh_enemy_chases_from_outside_its_sight_within_half_a_second_of_idling()
    {
        using var fx = new EnemyFixture();
        // 20 units: beyond a sight of about 150 (squared) but within twice of it.
        var e = fx.Spawn(new Vector3(20, 0, 0));
        Assert.True(fx.RunUntil(() => e.state == eEnemyState.State_Idle, 2f));
        // 20 units squared is 400, between a sight of about 150 and four times that, 600; the
        // check guards the set-up against an unlucky random sight.
        Assert.True(400f > e.fFindRange && 400f < 4 * e.fFindRange);
        // Half a second plus a small allowance for the frames around the change.
        Assert.True(fx.RunUntil(() => e.state == eEnemyState.State_Chase, 0.56f), "state " + e.state);
    }

    /// <summary>
    /// Only the hero's bDie flag is set, once combat has begun. The enemy gets up to 6 seconds to
    /// finish what it was doing, then must hold idle for 3 more without leaving the hero's combat
    /// list.
    /// </summary>
    [Fact]
    public void While_the_hero_is_dead_idle_enemies_stand_and_stay_in_combat()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(10, 0, 0));
        Assert.True(fx.RunUntil(() => e.bCombating, 3f));
        fx.Hero.bDie = true;
        Assert.True(fx.RunUntil(() => e.state == eEnemyState.State_Idle, 6f), "state " + e.state);
        fx.Host.RunSeconds(3f);
        Assert.Equal(eEnemyState.State_Idle, e.state);
        Assert.True(e.bCombating);
        Assert.Contains(e, fx.Hero.CombatEnemies);
    }

    /// <summary>
    /// Both idle and chase must notice the distance for themselves, so each is tried as the
    /// starting state.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Far_more_than_twice_the_sight_away_the_enemy_falls_dormant_and_leaves_combat(bool fromChase)
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(10, 0, 0));
        var wanted = fromChase ? eEnemyState.State_Chase : eEnemyState.State_Idle;
        Assert.True(fx.RunUntil(() => e.state == wanted, 3f));
        e.fAttackMinRange = e.fAttackMaxRange = 0f; // no attack gets in the way
        e.fAttackRange = 0f;
        // From about x = 10 the distance becomes roughly 35, squared 1225, well above the 600 or
        // so at which the enemy gives up.
        fx.Hero.Transform.Position = new Vector3(-25, 0, 0);
        Assert.True(fx.RunUntil(() => e.state == eEnemyState.State_NONE, 2f), "state " + e.state);
        // The state changes first; combat is left as the dormant state begins, within the next two
        // frames.
        fx.Host.RunFrames(2);
        Assert.False(e.bCombating);
        Assert.DoesNotContain(e, fx.Hero.CombatEnemies);
    }

    [Theory]
    // A shot that is never taken (chance 0, no cooldown) keeps the enemy in place: that pass neither chases
    // nor attacks. A sure shot is taken at once.
    [InlineData(0f, eEnemyState.State_Idle)]
    [InlineData(1f, eEnemyState.State_RangeAttack)]
    public void Ranged_attack_is_taken_or_declined_by_its_chance(float prob, eEnemyState expected)
    {
        using var fx = new EnemyFixture();
        // With both retry times at 0 no cooldown can hide the result, so the chance alone decides.
        // At 6 units the squared distance is 36, below both range limits.
        var kind = new EnemyKind { Id = "Shooter", Family = "Plain", bRangeAttack = true, fRangeAttackProb = prob, fMinRetryRangeAttackSec = 0, fMaxRetryRangeAttackSec = 0, fRangeAttackMinRange = 80, fRangeAttackMaxRange = 100 };
        var e = fx.Spawn(new Vector3(6, 0, 0), kind);
        Assert.True(fx.RunUntil(() => e.state == eEnemyState.State_Idle, 2f));
        fx.Host.RunSeconds(1.5f);
        if (expected == eEnemyState.State_Idle) Assert.Equal(eEnemyState.State_Idle, e.state);
        else Assert.True(fx.RunUntil(() => e.state == expected, 0.5f), "state " + e.state);
    }

    /// <summary>
    /// Started 2 units away, so the attack begins without a long chase. The time is taken from the
    /// first frame seen in the attack, hence the allowance of 0.2 seconds above the pose's length.
    /// </summary>
    [Fact]
    public void A_melee_attack_ends_in_idle_once_its_pose_has_played_out()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(2, 0, 0));
        Assert.True(fx.RunUntil(() => e.state == eEnemyState.State_Attack, 3f));
        float start = fx.Host.Runtime.GameTime;
        Assert.True(fx.RunUntil(() => e.state != eEnemyState.State_Attack, 3f));
        float took = fx.Host.Runtime.GameTime - start;
        Assert.Equal(eEnemyState.State_Idle, e.state);
        Assert.InRange(took, PlainEnemyTemplate.AttackLength, PlainEnemyTemplate.AttackLength + 0.2f);
    }

    [Fact]
    public void The_blows_of_an_attack_reach_the_hero()
    {
        using var fx = new EnemyFixture();
        // With no chance to avoid, a blow that lands must lower the hero's health, so the test
        // does not hang on a dodge.
        fx.Info.stat.fAvoidProb = 0;
        float before = fx.Info.stat.fDestHP;
        fx.Spawn(new Vector3(2, 0, 0));
        Assert.True(fx.RunUntil(() => fx.Info.stat.fDestHP < before, 4f), "health " + fx.Info.stat.fDestHP);
    }

    /// <summary>
    /// The first reaction is cut off after 0.2 seconds by State_HitNHit. The body is then put into
    /// a thrown state by hand, with the ragdoll layer and free physics, so the end of the reaction
    /// has something to restore.
    /// </summary>
    [Fact]
    public void A_hit_during_a_hit_reaction_starts_a_fresh_one_and_the_end_puts_the_body_back()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(20, 0, 0));
        Assert.True(fx.RunUntil(() => e.state == eEnemyState.State_Idle, 2f));
        e.state = eEnemyState.State_Hit;
        Assert.True(fx.RunUntil(() => Pose(e) == 100, 1f));
        fx.Host.RunSeconds(0.2f);
        e.state = eEnemyState.State_HitNHit;
        e.GameObject.Layer = GameLayers.Index(GameLayers.Ragdoll);
        e.rg!.IsKinematic = false;
        float start = fx.Host.Runtime.GameTime;
        Assert.True(fx.RunUntil(() => e.state != eEnemyState.State_HitNHit, 2f));
        // A reaction that merely carried on would end about 0.2 seconds early, more than the 0.05
        // allowed here.
        Assert.Equal(eEnemyState.State_Idle, e.state);
        // The second reaction plays its whole pose.
        Assert.True(fx.Host.Runtime.GameTime - start >= PlainEnemyTemplate.HitLength - 0.05f);
        // The body is restored as the reaction is left, which may take one more frame after the
        // state changes.
        fx.Host.RunFrames(1);
        Assert.Equal(GameLayers.Index(GameLayers.Coll_Enemy), e.GameObject.Layer);
        Assert.True(e.rg.IsKinematic);
        Assert.False(e.rg.UseGravity);
    }

    /// <summary>
    /// The stun must be timed by its own clock and not by the effect, since StunEffect stays null
    /// here. It is still on at 0.9 of 1 second and has to end within the next half second.
    /// </summary>
    [Fact]
    public void A_stun_lasts_its_length_without_an_effect_when_there_is_no_pool()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(20, 0, 0));
        Assert.True(fx.RunUntil(() => e.state == eEnemyState.State_Idle, 2f));
        e.fStunTime = 1f;
        e.state = eEnemyState.State_Stun;
        fx.Host.RunSeconds(0.9f);
        Assert.Equal(eEnemyState.State_Stun, e.state);
        Assert.Null(e.StunEffect);
        Assert.Equal(0, Pose(e));
        Assert.True(fx.RunUntil(() => e.state != eEnemyState.State_Stun, 0.5f));
        Assert.True(e.fAccumTime_Stun > 1f);
    }

    [Fact]
    public void A_patrol_ends_within_five_seconds()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(20, 0, 0));
        Assert.True(fx.RunUntil(() => e.state == eEnemyState.State_Idle, 2f));
        fx.Hero.bNonAttacking = true; // the idle enemy stands, so only the patrol moves it
        e.state = eEnemyState.State_Patrol;
        // Assigning state only asks for the change; RunningState shows when the machine has taken
        // it up, so the time limit is measured from there.
        Assert.True(fx.RunUntil(() => e.RunningState == eEnemyState.State_Patrol, 1f));
        Assert.True(fx.RunUntil(() => e.RunningState != eEnemyState.State_Patrol, 5.2f), "still " + e.state);
        Assert.True(e.state is eEnemyState.State_Idle or eEnemyState.State_Rest, "then " + e.state);
        // The patrol point may lie up to three steps of 1.5 from the start in X and in Z: 4.5 each
        // way, about 6.36 on the diagonal, plus 1 for slack.
        Assert.True(Vector3.Distance(e.patrolPostion, new Vector3(20, 0, 0)) <= 3f * 1.5f * MathF.Sqrt(2) + 1f);
    }

    /// <summary>
    /// The enemy is brought into combat first, so the cleared flag shows that resting takes it out.
    /// The length is timed from the moment RunningState reports the rest.
    /// </summary>
    [Fact]
    public void A_rest_lasts_its_length_out_of_combat()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(10, 0, 0));
        Assert.True(fx.RunUntil(() => e.bCombating, 3f));
        e.fRestTime = 1f;
        e.state = eEnemyState.State_Rest;
        Assert.True(fx.RunUntil(() => e.RunningState == eEnemyState.State_Rest, 1f));
        Assert.False(e.bCombating);
        float start = fx.Host.Runtime.GameTime;
        Assert.True(fx.RunUntil(() => e.state != eEnemyState.State_Rest, 2f));
        Assert.InRange(fx.Host.Runtime.GameTime - start, 0.95f, 1.1f);
    }

    /// <summary>
    /// The hero is destroyed before the enemy is spawned, so its first search finds nobody. Waking
    /// within 1.5 seconds of a new hero's arrival shows that the search is repeated and not made
    /// only once.
    /// </summary>
    [Fact]
    public void A_dormant_enemy_with_no_hero_to_target_keeps_looking_and_wakes_when_one_comes()
    {
        using var fx = new EnemyFixture();
        GameObject.DestroyImmediate(fx.Hero.GameObject);
        var e = fx.Spawn(new Vector3(10, 0, 0));
        fx.Host.RunSeconds(3f);
        Assert.Equal(eEnemyState.State_NONE, e.state);
        Assert.Null(e.Target);
        HeroBody.Build().AddComponent<Hero_Main>().Commands = new ScriptedCommands();
        Assert.True(fx.RunUntil(() => e.state != eEnemyState.State_NONE, 1.5f), "still dormant");
    }
}
