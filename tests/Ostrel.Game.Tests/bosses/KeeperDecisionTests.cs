/*
 * Compares the keepers' decision tables with expected chances by asking DecideIdle and
 * StepChaseSpecial thousands of times. Keeper makes a keeper whose routines are stopped, so
 * nothing but the test moves its state. Idle and Chase set the phase, rage and clock before each
 * draw and count the answers, and Shares compares the counts with the chances. The tables feed the
 * theories, and the separate facts cover the evil demon's war cry and the whirlwind that follows
 * it.
 */
using Ostrel.Game.Bosses;
using Ostrel.Game.Content;
using Ostrel.Game.Tests.Enemies;
using static Ostrel.Game.Bosses.BossIdleOutcome;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Bosses;

/// <summary>
/// The decision tables of the evil demon, the frozen mage and the gatling giant, drawn many times from the run's
/// seeded generator: each outcome's share must match its chance within a few points.
/// </summary>
public sealed class KeeperDecisionTests
{
    private const int Draws = 3000;
    /// <summary>
    /// That is 120 draws out of 3000. For a chance of one third the standard deviation is about
    /// 0.0086, so the band is more than four of them wide on each side.
    /// </summary>
    private const float Tolerance = 0.04f;

    // Squared distances: in reach (inside every keeper's attack range), in sight only, and out of sight.
    private const float Reach = 1f, Sight = 100f, Far = 1e6f;

    private static DemonBase Keeper(EnemyFixture fx, string id)
    {
        var k = fx.Keeper<DemonBase>(id, KeeperFixture.Far, hold: false);
        // Held in place: the test asks its tables, the machine must not act on them.
        k.StopAllRoutines();
        k.Target = fx.Hero.Transform;
        // Reseeding comes last, so whatever the keeper's creation drew from the generator cannot
        // shift the sequence the test sees.
        fx.Host.Runtime.Random.Reseed(1234);
        return k;
    }

    private static void Shares<T>(Dictionary<T, int> counts, params (T Outcome, float Chance)[] expected) where T : notnull
    {
        // Each draw must have been counted once, or the shares below would be taken from the wrong
        // total.
        Assert.Equal(Draws, counts.Values.Sum());
        foreach (var (outcome, chance) in expected)
        {
            float share = counts.GetValueOrDefault(outcome) / (float)Draws;
            Assert.True(MathF.Abs(share - chance) <= Tolerance, outcome + ": " + share + ", not " + chance);
        }
        // This catches an outcome outside the table even when it is too rare to disturb the
        // shares, and it also needs each expected outcome to turn up at least once.
        Assert.Equal(expected.Length, counts.Count(c => c.Value > 0));
    }

    private static Dictionary<BossIdleOutcome, int> Idle(DemonBase k, ePhaseState phase, float d2, bool rage = false, float clock = 0f, bool combat = false)
    {
        var counts = new Dictionary<BossIdleOutcome, int>();
        for (int i = 0; i < Draws; i++)
        {
            // A decision may itself change the rage flag or the clock, so all four inputs are
            // written again for each draw; without that, only the first draw would match the row
            // under test.
            k.phaseState = phase;
            k.bRage = rage;
            k.fSkillAccumTime = clock;
            k.bCombating = combat;
            var o = k.DecideIdle(d2);
            counts[o] = counts.GetValueOrDefault(o) + 1;
        }
        return counts;
    }

    /// <summary>
    /// In each row the chances add up to 1, as in 1/6 + 1/6 + 4/6. The demon's row for phase 3 out
    /// of sight expects Rage each time because Idle starts each draw with the rage flag off.
    /// </summary>
    public static TheoryData<string, int, float, BossIdleOutcome[], float[]> IdleTables => new()
    {
        // keeper, phase, distance, outcomes and their chances
        { EvilLook.Id, 0, Reach, [None], [1f] },
        { EvilLook.Id, 1, Reach, [Special02, Attack], [1f / 3, 2f / 3] },
        { EvilLook.Id, 1, Sight, [BossIdleOutcome.Chase], [1f] },
        { EvilLook.Id, 1, Far, [None], [1f] },
        { EvilLook.Id, 2, Reach, [Special02, Attack], [1f / 3, 2f / 3] },
        { EvilLook.Id, 2, Sight, [ChaseAfterWait], [1f] },
        { EvilLook.Id, 3, Far, [Rage], [1f] },
        { FrozenMageLook.Id, 1, Reach, [Attack], [1f] },
        { FrozenMageLook.Id, 1, Sight, [BossIdleOutcome.Chase], [1f] },
        { FrozenMageLook.Id, 2, Reach, [Special01, Special02, Attack], [1f / 6, 1f / 6, 4f / 6] },
        { FrozenMageLook.Id, 3, Reach, [Special01, Special02, Attack], [1f / 6, 1f / 6, 4f / 6] },
        { FrozenMageLook.Id, 3, Sight, [ChaseAfterWait], [1f] },
        { FrozenMageLook.Id, 3, Far, [None], [1f] },
        { GatlingGiantLook.Id, 1, Reach, [Special01, Special02, Attack], [1f / 6, 1f / 6, 4f / 6] },
        { GatlingGiantLook.Id, 1, Sight, [BossIdleOutcome.Chase], [1f] },
        { GatlingGiantLook.Id, 2, Sight, [ChaseAfterWait], [1f] },
        { GatlingGiantLook.Id, 3, Reach, [Special01, Special02, Attack], [1f / 6, 1f / 6, 4f / 6] },
        { GatlingGiantLook.Id, 3, Far, [None], [1f] },
    };

    [Theory]
    [MemberData(nameof(IdleTables))]
    public void An_idle_step_decides_by_phase_and_distance_with_the_keepers_chances(string id, int phase, float d2, BossIdleOutcome[] outcomes, float[] chances)
    {
        using var fx = new EnemyFixture();
        var k = Keeper(fx, id);
        // Outcomes and chances are paired by position, so the two arrays of a row must keep the
        // same order and length.
        Shares(Idle(k, (ePhaseState)phase, d2), outcomes.Zip(chances).ToArray());
    }

    [Fact]
    public void After_its_war_cry_the_demon_takes_the_whirlwind_from_its_idle_clock_only_in_the_fight_and_past_2_s()
    {
        using var fx = new EnemyFixture();
        var k = Keeper(fx, EvilLook.Id);
        var p3 = ePhaseState.PhaseState_03;
        // The clock not yet past 2 s: plain attacks in reach, a chase after a wait in sight.
        Shares(Idle(k, p3, Reach, rage: true, clock: 1.9f, combat: true), (Attack, 1f));
        // Exactly 2 s must not count as past, while 2.01 does: the comparison is strict, and the
        // idle step does not add the frame's time before it.
        Shares(Idle(k, p3, Sight, rage: true, clock: 2f, combat: true), (ChaseAfterWait, 1f));
        // Past 2 s in the fight: one in three the whirlwind, and the clock starts again either way.
        Shares(Idle(k, p3, Reach, rage: true, clock: 2.01f, combat: true), (Special02, 1f / 3), (Attack, 2f / 3));
        // Only the last of the 3000 draws is left to look at, and its clock must be zero whichever
        // way it went.
        Assert.Equal(0f, k.fSkillAccumTime);
        // A demon that never joined the fight does not take it.
        Shares(Idle(k, p3, Reach, rage: true, clock: 2.01f, combat: false), (Attack, 1f));
        // The whirlwind is offered even with the target out of sight; the other two thirds then do
        // nothing, where in reach they would attack.
        Shares(Idle(k, p3, Far, rage: true, clock: 2.01f, combat: true), (Special02, 1f / 3), (None, 2f / 3));
    }

    private static Dictionary<eEnemyState, int> Chase(EnemyFixture fx, DemonBase k, ePhaseState phase, float clock, bool rage = false)
    {
        var counts = new Dictionary<eEnemyState, int>();
        for (int i = 0; i < Draws; i++)
        {
            k.phaseState = phase;
            k.bRage = rage;
            k.fSkillAccumTime = clock;
            // The state goes back to the chase before each draw, so a changed state afterwards can
            // only come from this step. The 0.3 below is a non-zero mark that shows whether the
            // chase time was cleared.
            k.state = eEnemyState.State_Chase;
            k.fChaseDeltaTime = 0.3f;
            bool asked = k.StepChaseSpecial(Far);
            // The return value and the state must agree both ways: true exactly when the step left
            // the chase.
            Assert.Equal(asked, k.state != eEnemyState.State_Chase);
            if (asked) Assert.Equal(0f, k.fChaseDeltaTime);
            counts[k.state] = counts.GetValueOrDefault(k.state) + 1;
        }
        return counts;
    }

    /// <summary>
    /// The demon's phase 3 row is already raged, since otherwise its first step would be the war
    /// cry and no roll. The mage and the giant have no chase outcome in phase 3, so each due roll
    /// there must end in one of two specials.
    /// </summary>
    public static TheoryData<string, int, bool, float, eEnemyState[], float[]> ChaseTables => new()
    {
        // keeper, phase, raged, the clock's interval, the states asked for and their chances (the chase goes on otherwise)
        { EvilLook.Id, 1, false, 2f, [eEnemyState.State_SpecialAttack04, eEnemyState.State_SpecialAttack01, eEnemyState.State_Chase], [1f / 3, 1f / 3, 1f / 3] },
        { EvilLook.Id, 2, false, 2f, [eEnemyState.State_SpecialAttack04, eEnemyState.State_SpecialAttack01, eEnemyState.State_Chase], [1f / 3, 1f / 3, 1f / 3] },
        { EvilLook.Id, 3, true, 1f, [eEnemyState.State_SpecialAttack04, eEnemyState.State_SpecialAttack01, eEnemyState.State_Chase], [1f / 3, 1f / 3, 1f / 3] },
        { FrozenMageLook.Id, 1, false, 2f, [eEnemyState.State_SpecialAttack01, eEnemyState.State_SpecialAttack02, eEnemyState.State_Chase], [1f / 3, 1f / 3, 1f / 3] },
        { FrozenMageLook.Id, 2, false, 2f, [eEnemyState.State_SpecialAttack01, eEnemyState.State_SpecialAttack02, eEnemyState.State_Chase], [1f / 3, 1f / 3, 1f / 3] },
        { FrozenMageLook.Id, 3, false, 1f, [eEnemyState.State_SpecialAttack01, eEnemyState.State_SpecialAttack02], [0.5f, 0.5f] },
        { GatlingGiantLook.Id, 1, false, 2f, [eEnemyState.State_SpecialAttack01, eEnemyState.State_SpecialAttack02, eEnemyState.State_Chase], [1f / 3, 1f / 3, 1f / 3] },
        { GatlingGiantLook.Id, 3, false, 1f, [eEnemyState.State_SpecialAttack01, eEnemyState.State_SpecialAttack02], [0.5f, 0.5f] },
    };

    [Theory]
    [MemberData(nameof(ChaseTables))]
    public void A_chase_rolls_for_a_special_once_its_clock_passes_the_phases_interval(string id, int phase, bool rage, float interval, eEnemyState[] states, float[] chances)
    {
        using var fx = new EnemyFixture();
        var k = Keeper(fx, id);
        // The chase step adds this frame's time to the clock before it compares, so the test
        // subtracts it. With an interval of 2 the clock starts at 1.999 - dt, ends near 1.999 and
        // must not roll.
        float dt = fx.Host.Runtime.DeltaTime;
        var p = (ePhaseState)phase;
        // Short of the interval after this frame's time: no roll, the clock only runs.
        Shares(Chase(fx, k, p, interval - dt - 0.001f, rage), (eEnemyState.State_Chase, 1f));
        Assert.InRange(k.fSkillAccumTime, interval - 0.002f, interval);
        // Starting at the interval itself, the added frame time takes the clock past it, so each
        // draw rolls.
        Shares(Chase(fx, k, p, interval, rage), states.Zip(chances).ToArray());
        Assert.Equal(0f, k.fSkillAccumTime);
    }

    [Fact]
    public void In_its_last_phase_the_demons_first_chase_frame_is_the_war_cry_with_no_roll()
    {
        using var fx = new EnemyFixture();
        var k = Keeper(fx, EvilLook.Id);
        k.phaseState = ePhaseState.PhaseState_03;
        k.state = eEnemyState.State_Chase;
        // Half a second is short of the interval and must still be 0.5 afterwards, so the war cry
        // is decided before the clock is even advanced.
        k.fSkillAccumTime = 0.5f;
        Assert.True(k.StepChaseSpecial(Reach));
        // The step sets the rage flag itself, which is what keeps later steps from repeating the
        // war cry.
        Assert.True(k.bRage);
        Assert.Equal(eEnemyState.State_SpecialAttack05, k.state);
        Assert.Equal(0.5f, k.fSkillAccumTime);
    }

    [Theory]
    [InlineData(FrozenMageLook.Id)]
    [InlineData(GatlingGiantLook.Id)]
    public void The_mage_and_the_giant_never_rage(string id)
    {
        using var fx = new EnemyFixture();
        var k = Keeper(fx, id);
        // This is the phase in which the demon would rage, with the flag off at the start of each
        // draw.
        var idle = Idle(k, ePhaseState.PhaseState_03, Reach);
        Assert.DoesNotContain(Rage, idle.Keys);
        // A clock of 1 is due in the last phase once the frame's time is added, so the specials
        // are really rolled and the war cry's state is missing by choice of table, not for want of
        // a roll.
        var chase = Chase(fx, k, ePhaseState.PhaseState_03, 1f);
        Assert.DoesNotContain(eEnemyState.State_SpecialAttack05, chase.Keys);
        Assert.False(k.bRage);
    }
}
