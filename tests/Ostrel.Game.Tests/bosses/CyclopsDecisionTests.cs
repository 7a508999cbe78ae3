/*
 * Checks which action the cyclops picks, apart from the fight that carries it out. Each test
 * spawns a keeper, lets it start, stops its routines, then sets phase, rage flag and clock by hand
 * and calls the decision methods directly with a squared distance. Random picks are repeated and
 * their share compared with the expected one, while fixed picks are asserted outright.
 */
using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Tests.Enemies;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Bosses;

/// <summary>The cyclops's idle decisions and chase specials by phase, drawn many times from the run's random source.</summary>
public class CyclopsDecisionTests
{
    /// <summary>
    /// At 3000 draws a share near one half has a standard deviation of about 0.009, so the 0.04
    /// allowed below is over four deviations and a chance failure is rare.
    /// </summary>
    private const int Draws = 3000;

    private static Demon_Cyclops Standing(EnemyFixture fx)
    {
        var c = fx.Host.Runtime.Templates.Instantiate("Enemy/Demon_Cyclops", new Vector3(0, 0, 10), Quaternion.Identity).GetComponent<Demon_Cyclops>()!;
        fx.Host.RunFrames(3);
        c.StopAllRoutines(); // only the decisions asked for below run
        return c;
    }

    // Squared distances: in reach, in sight but out of reach, out of sight.
    private static float Reach(Demon_Cyclops c) => c.fAttackRange * 0.5f;
    /// <summary>
    /// Halfway between the two ranges, which lands in sight but out of reach only while fFindRange
    /// is larger than fAttackRange.
    /// </summary>
    private static float Sight(Demon_Cyclops c) => (c.fAttackRange + c.fFindRange) * 0.5f;
    private const float Far = 1e6f;

    [Theory]
    [InlineData(ePhaseState.PhaseState_01, false, 0f, BossIdleOutcome.Chase)]
    [InlineData(ePhaseState.PhaseState_02, false, 0.25f, BossIdleOutcome.ChaseAfterWait)]
    [InlineData(ePhaseState.PhaseState_03, true, 1f / 3f, BossIdleOutcome.ChaseAfterWait)]
    public void In_reach_it_attacks_with_a_share_of_spins_by_phase_in_sight_it_chases_and_out_of_sight_it_stands(
        ePhaseState phase, bool raged, float spinShare, BossIdleOutcome inSight)
    {
        using var fx = new EnemyFixture();
        var c = Standing(fx);
        c.phaseState = phase;
        // The third phase is tested with the rage already spent, since otherwise the rage would
        // come before the choices counted here.
        c.bRage = raged;
        int spins = 0, attacks = 0;
        for (int i = 0; i < Draws; i++)
        {
            var o = c.DecideIdle(Reach(c));
            if (o == BossIdleOutcome.Special02) spins++;
            else if (o == BossIdleOutcome.Attack) attacks++;
        }
        Assert.Equal(Draws, spins + attacks);
        Assert.InRange(spins / (float)Draws, spinShare - 0.04f, spinShare + 0.04f);
        Assert.Equal(inSight, c.DecideIdle(Sight(c)));
        Assert.Equal(BossIdleOutcome.None, c.DecideIdle(Far));
    }

    [Fact]
    public void The_third_phase_rages_first_wherever_the_hero_stands()
    {
        using var fx = new EnemyFixture();
        var c = Standing(fx);
        c.phaseState = ePhaseState.PhaseState_03;
        Assert.Equal(BossIdleOutcome.Rage, c.DecideIdle(Reach(c)));
        Assert.Equal(BossIdleOutcome.Rage, c.DecideIdle(Far));
        // Deciding alone does not spend the rage, which is why both calls above return it. This
        // step starts it and sets the flag.
        Assert.True(c.StepChaseSpecial(Reach(c)));
        Assert.True(c.bRage);
        Assert.Equal(eEnemyState.State_SpecialAttack05, c.state);
    }

    [Theory]
    [InlineData(ePhaseState.PhaseState_01, 2f, 2f / 3f)]
    [InlineData(ePhaseState.PhaseState_02, 2f, 0.5f)]
    [InlineData(ePhaseState.PhaseState_03, 1f, 0.5f)]
    public void A_chase_rolls_for_the_spike_row_each_time_its_clock_passes_the_phases_interval(ePhaseState phase, float interval, float share)
    {
        using var fx = new EnemyFixture();
        var c = Standing(fx);
        c.phaseState = phase;
        c.bRage = true;
        // Short of the interval the clock only runs.
        c.fSkillAccumTime = 0f;
        Assert.False(c.StepChaseSpecial(Reach(c)));
        Assert.True(c.fSkillAccumTime > 0f);

        int picks = 0;
        for (int i = 0; i < Draws; i++)
        {
            // A pick leaves the keeper in the special's state with its chase time at zero, so both
            // are set again before each roll. The 5 makes the reset visible.
            c.state = eEnemyState.State_Chase;
            c.fChaseDeltaTime = 5f;
            c.fSkillAccumTime = interval + 0.001f;
            bool picked = c.StepChaseSpecial(Far);
            Assert.Equal(0f, c.fSkillAccumTime); // the clock starts again at every roll
            if (!picked) continue;
            picks++;
            Assert.Equal(eEnemyState.State_SpecialAttack01, c.state);
            Assert.Equal(0f, c.fChaseDeltaTime);
        }
        Assert.InRange(picks / (float)Draws, share - 0.04f, share + 0.04f);
    }
}
