/*
 * Checks the juggernaut's phase speeds, its idle and chase decisions, and its leap, punch and
 * blows by calling the keeper's own steps directly. Make gives each test a fresh fixture with the
 * keeper 8 units out on Z; the test then sets phase, state and clocks by hand before it calls a
 * step. Random choices are repeated hundreds of times from a reseeded generator and compared as
 * shares, while the attacks are checked through the agent, the colliders and the shared object
 * pools.
 */
using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Enemies;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Random;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Bosses;

public sealed class JuggernautTests
{
    private const string Id = "Demon_Juggernaut";
    /// <summary>
    /// Passed where the steps expect a squared distance, so it stands for 1000 units, beyond sight.
    /// </summary>
    private const float Far = 1e6f;

    /// <summary>
    /// The fixture leaves here undisposed, so each caller has to bind it to a using of its own.
    /// </summary>
    private static (EnemyFixture Fx, Demon_Juggernaut J) Make()
    {
        var fx = new EnemyFixture();
        var j = fx.Keeper<Demon_Juggernaut>(Id, new Vector3(0, 0, 8));
        return (fx, j);
    }

    [Theory]
    [InlineData("1", 1f)]
    [InlineData("2", 1.25f)]
    [InlineData("2 2 2", 1.25f)]
    [InlineData("2 3", 1.5f)]
    [InlineData("3", 1.5f)] // hit from the first phase straight into the third: only the 1.5
    [InlineData("2 3 3 3", 1.5f)]
    public void Each_hurt_phase_sets_its_speeds_once_from_the_set_up_speed_without_compounding(string phases, float factor)
    {
        var (fx, j) = Make();
        using var _ = fx;
        float initial = j.fInitAgentSpeed;
        int step = 0;
        // For "2 3" the idle step applies 1.25 and the chase step then applies 1.5 to the initial
        // speed, giving 1.5 and not 1.25 × 1.5 = 1.875. Repeated phases, as in "2 2 2", must leave
        // the factor as it is.
        foreach (var p in phases.Split(' '))
        {
            j.phaseState = (ePhaseState)int.Parse(p);
            // The idle and the chase step each apply it, whichever runs first.
            if (step++ % 2 == 0) j.DecideIdle(Far);
            else j.StepChaseSpecial(Far);
        }
        Assert.Equal(factor, j.AnimatorControl!.GetFloat(AnimAttackSpeed), 4);
        Assert.Equal(factor, j.AnimatorControl.GetFloat(Demon_Juggernaut.AnimRunSpeed), 4);
        Assert.Equal(initial * factor, j.agent!.Speed, 3);
    }

    // Phase, where the hero is, the outcome counted and its share of 600 decisions.
    [Theory]
    [InlineData(1, "reach", BossIdleOutcome.Attack, 1.0)]
    [InlineData(1, "sight", BossIdleOutcome.Chase, 1.0)]
    [InlineData(1, "far", BossIdleOutcome.None, 1.0)]
    [InlineData(2, "reach", BossIdleOutcome.Special03, 1 / 3.0)]
    [InlineData(2, "sight", BossIdleOutcome.Chase, 1.0)] // never a wait before a chase
    [InlineData(3, "reach", BossIdleOutcome.Special03, 0.5)]
    [InlineData(3, "sight", BossIdleOutcome.Chase, 1.0)]
    [InlineData(3, "far", BossIdleOutcome.None, 1.0)]
    public void The_idle_decision_by_phase(int phase, string where, BossIdleOutcome counted, double share)
    {
        var (fx, j) = Make();
        using var _ = fx;
        // A fixed seed makes the 600 draws the same on each run, so a share cannot drift out of
        // its band by luck.
        Rng.Shared.Reseed(7);
        j.phaseState = (ePhaseState)phase;
        float d2 = where switch { "reach" => 1f, "sight" => j.fAttackRange + 5f, _ => Far };
        var tally = KeeperFixture.Tally(600, () => j.DecideIdle(d2));
        // The band of 0.07 is 42 draws out of 600: a share of one third passes from 158 to 242.
        Assert.InRange(tally.GetValueOrDefault(counted) / 600.0, share - 0.07, share + 0.07);
        // From the second phase on, a hero in reach must get either the special or a plain attack,
        // so the two counts together have to fill all 600 draws.
        if (phase >= 2 && where == "reach") Assert.Equal(600, tally.GetValueOrDefault(BossIdleOutcome.Attack) + tally.GetValueOrDefault(counted));
    }

    // Phase, the clock's interval, and the shares of the leap (special 1) and the punch (special 2) among the rolls.
    [Theory]
    [InlineData(1, 2f, 2 / 3.0, 0.0)]
    [InlineData(2, 2f, 1 / 3.0, 1 / 3.0)]
    [InlineData(3, 1f, 1 / 3.0, 1 / 3.0)]
    public void The_chase_clock_rolls_for_the_leap_and_the_punch_once_per_interval(int phase, float interval, double leap, double punch)
    {
        var (fx, j) = Make();
        using var _ = fx;
        Rng.Shared.Reseed(11);
        j.phaseState = (ePhaseState)phase;

        // Not yet due: nothing asked, the clock still running.
        j.state = eEnemyState.State_Chase;
        // A tenth of a second short of the interval leaves room for the frame time the step may
        // add, so the clock must not come due.
        j.fSkillAccumTime = interval - 0.1f;
        Assert.False(j.StepChaseSpecial(Far));
        Assert.Equal(eEnemyState.State_Chase, j.state);

        var tally = KeeperFixture.Tally(600, () =>
        {
            // A successful roll changes the state and each roll clears the clock, so all three
            // values are put back before the next draw. The 3 in fChaseDeltaTime is there so that
            // its reset to zero can be seen.
            j.state = eEnemyState.State_Chase;
            j.fChaseDeltaTime = 3f;
            j.fSkillAccumTime = interval;
            bool asked = j.StepChaseSpecial(Far);
            // The skill clock restarts whether or not the roll asked for a special; the chase time
            // is only required to restart when it did.
            Assert.Equal(0f, j.fSkillAccumTime);
            if (asked) Assert.Equal(0f, j.fChaseDeltaTime);
            return j.state;
        });
        // The expected shares leave about a third of the rolls with neither attack: 1 - 2/3 in the
        // first phase and 1 - 1/3 - 1/3 in the later ones.
        Assert.InRange(tally.GetValueOrDefault(eEnemyState.State_SpecialAttack01) / 600.0, leap - 0.07, leap + 0.07);
        Assert.InRange(tally.GetValueOrDefault(eEnemyState.State_SpecialAttack02) / 600.0, punch - 0.07, punch + 0.07);
    }

    [Fact]
    public void The_leap_rushes_at_speed_100_to_where_the_target_stood_and_the_landing_gives_the_take_off_speeds_back()
    {
        var (fx, j) = Make();
        using var _ = fx;
        // The phase speeds are applied before take-off so that the landing must restore the raised
        // values; going back to the set-up speed would fail.
        j.phaseState = ePhaseState.PhaseState_02;
        j.SpeedUpForPhase();
        float speed = j.agent!.Speed, accel = j.agent.Acceleration;
        var stood = fx.Hero.Transform.Position;

        j.JumpStart();
        Assert.True(j.agent.Enabled);
        Assert.Equal((Demon_Juggernaut.JumpSpeed, Demon_Juggernaut.JumpAccel), (j.agent.Speed, j.agent.Acceleration));
        // Only X and Z are compared, so the destination may differ in height from the hero's own
        // position.
        Assert.Equal(stood.X, j.agent.Destination.X, 2);
        Assert.Equal(stood.Z, j.agent.Destination.Z, 2);
        Assert.True(j.Jump!.ActiveSelf);

        fx.Hero.Transform.Position = new Vector3(5, 0, 0); // where it goes after take-off does not matter
        fx.Host.RunFrames(5);
        j.JumpEnd();
        // Landing also hands the keeper's place from the moving agent to the standing obstacle,
        // and the speeds must be restored even though the agent is then disabled.
        Assert.False(j.agent.Enabled);
        Assert.True(j.obstacle!.Enabled);
        Assert.Equal((speed, accel), (j.agent.Speed, j.agent.Acceleration));
    }

    [Fact]
    public void The_punch_flies_at_20_toward_a_point_1_5_above_the_target_as_the_keepers_blow()
    {
        var (fx, j) = Make();
        using var _ = fx;
        // Punch takes no argument and aims at Target, so the target has to be set before the call.
        j.Target = fx.Hero.Transform;
        j.Punch();
        KeeperFixture.AssertAimedShot(ObjectPool.Instance!.Demon_Punch!, j.Right_Hand!, fx.Hero.Transform, j);
    }

    [Fact]
    public void A_blow_plays_pattern_20_or_21_with_equal_chance_and_switches_on_its_own_object()
    {
        var (fx, j) = Make();
        using var _ = fx;
        Rng.Shared.Reseed(3);
        var tally = KeeperFixture.Tally(400, () =>
        {
            // The routine and the switched-on object of the previous draw would carry over, and
            // the checks below need exactly the object of this draw's pose to be active.
            j.StopAllRoutines();
            j.Attack01!.SetActive(false);
            j.Attack02!.SetActive(false);
            j.state = eEnemyState.State_Attack;
            j.NextState(); // the attack's start runs at once
            int pose = j.AnimatorControl!.GetInteger(AnimState);
            Assert.Equal(pose == 20, j.Attack01.ActiveSelf);
            Assert.Equal(pose == 21, j.Attack02.ActiveSelf);
            return pose;
        });
        Assert.Equal(400, tally.GetValueOrDefault(20) + tally.GetValueOrDefault(21));
        // Of 400 blows, 160 to 240 may be pattern 20, which is 40 to 60 percent; the line above
        // makes pattern 21 the rest.
        Assert.InRange(tally[20], 160, 240);
    }

    [Fact]
    public void After_death_a_landing_event_opens_no_collider_and_places_no_dust_ring()
    {
        var (fx, j) = Make();
        using var _ = fx;
        // The state is set by hand, without a real death, so the state alone has to block both
        // events.
        j.state = eEnemyState.State_Die;
        j.Enable_Coll_JumpAttack();
        j.Enable_Coll_NormalAttack();
        Assert.False(j.Coll_JumpAttack!.ActiveSelf);
        Assert.False(j.Coll_Weapon!.ActiveSelf);
        Assert.Equal(0, ObjectPool.Instance!.Demon_JumpAttack!.LiveCount);

        // The same event in the leap's state must open the collider and place one ring, which
        // shows that the silence above came from the death state and not from a missing setup.
        j.state = eEnemyState.State_SpecialAttack01;
        j.Enable_Coll_JumpAttack();
        Assert.True(j.Coll_JumpAttack.ActiveSelf);
        Assert.Equal(1, ObjectPool.Instance.Demon_JumpAttack.LiveCount);
    }

    [Fact]
    public void With_its_pools_spent_a_punch_throws_nothing_and_a_landing_still_hurts_without_its_dust_ring()
    {
        var (fx, j) = Make();
        using var _ = fx;
        var pools = ObjectPool.Instance!;
        foreach (var pool in new[] { pools.Demon_Punch!, pools.Demon_JumpAttack! })
        {
            // Growth is switched off along with the draining, or a spent pool could still make a
            // new copy for the punch.
            pool.CanGrow = false;
            while (pool.FreeCount > 0) pool.Take(new Vector3(0, -50, 0), Quaternion.Identity);
        }
        j.Target = fx.Hero.Transform;
        j.Punch();
        j.state = eEnemyState.State_SpecialAttack01;
        j.Enable_Coll_JumpAttack();
        Assert.True(j.Coll_JumpAttack!.ActiveSelf);
        // The copies were parked at height -50 when taken, so a punch that reused a busy one would
        // have moved it and shows up here.
        Assert.All(pools.Demon_Punch!.Copies, c => Assert.Equal(new Vector3(0, -50, 0), c.GameObject.Transform.Position));
    }
}
