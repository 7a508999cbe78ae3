/*
 * Tests what the hero does in a frame on its own, on the small HeroFixture with no floor or
 * manager. One frame is one physics step of 0.02 s, so frame counts translate directly into state
 * updates and eased health. State changes go through NextState: a test sets it, runs a frame, and
 * reads from a ProbeState what was entered, left and updated. Other tests call hero methods
 * directly, such as ResetData or SummonSpawn, and check the result without running a frame.
 */
using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Tests.Shared;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>The hero's frame step: the state switch, the potion rule, formation points and the floor reset.</summary>
public class HeroFrameTests
{
    [Fact]
    public void A_frame_that_switches_states_runs_neither_the_state_nor_the_health_easing()
    {
        using var f = new HeroFixture();
        var probe = new ProbeState();
        // Shown health is put below its target so that any easing in the switching frame would
        // show.
        f.Stat.fCurHP = f.Stat.fMaxHP * 0.5f;
        f.Stat.fDestHP = f.Stat.fMaxHP;
        f.Hero.NextState = probe;
        f.Host.RunFrames(1);
        Assert.Same(probe, f.Hero.currentState);
        Assert.Null(f.Hero.NextState);
        // Entered but not updated: the switch takes up the whole frame for the state.
        Assert.Equal((1, 0, 0), (probe.Entered, probe.Left, probe.Updates));
        Assert.Equal(f.Stat.fMaxHP * 0.5f, f.Stat.fCurHP);

        // The next frame runs the state and eases the shown health by 20 % of the maximum a second.
        f.Host.RunFrames(1);
        Assert.Equal(1, probe.Updates);
        // One frame eases 0.2 × 0.02 = 0.004 of the maximum, so the shown health goes from 0.5 to
        // 0.504 of it.
        Assert.Equal(f.Stat.fMaxHP * (0.5f + 0.2f * HeroFixture.Frame), f.Stat.fCurHP, 3);
        Assert.True(probe.Steps >= 1, "the physics step of the current state did not run");
    }

    [Fact]
    public void Two_requests_in_one_frame_switch_once_to_the_later_one()
    {
        using var f = new HeroFixture();
        var first = new ProbeState();
        var second = new ProbeState();
        f.Hero.NextState = first;
        // NextState is a single slot, not a queue, so this overwrites the first request before a
        // frame has seen it.
        f.Hero.NextState = second;
        f.Host.RunFrames(1);
        Assert.Same(second, f.Hero.currentState);
        Assert.Equal(0, first.Entered);
        Assert.Equal(1, second.Entered);
        f.Host.RunFrames(3);
        Assert.Equal(1, second.Entered);
        // Three updates for four frames, because the switching frame runs none.
        Assert.Equal(3, second.Updates);
    }

    [Fact]
    public void Requesting_the_current_state_leaves_it_and_enters_it_again_and_no_request_runs_it()
    {
        using var f = new HeroFixture();
        var probe = new ProbeState();
        f.Hero.NextState = probe;
        // The first frame enters the probe and the second updates it once.
        f.Host.RunFrames(2);
        f.Hero.NextState = probe;
        f.Host.RunFrames(1);
        // Asking for the current state is not ignored: it is left and entered again, and that
        // frame adds no update.
        Assert.Equal((2, 1, 1), (probe.Entered, probe.Left, probe.Updates));
    }

    [Fact]
    public void The_hero_starts_idle_after_leaving_idle_and_entering_it_anew()
    {
        using var f = new HeroFixture();
        // The fixture has already run two frames, so the starting request has been carried out.
        Assert.Same(f.Hero.state_Idle, f.Hero.currentState);
        Assert.Null(f.Hero.NextState);
        // Every state object exists and the provisional slots point at built states.
        foreach (var s in new IHeroState?[] { f.Hero.state_Movement, f.Hero.state_ChangeWeapon, f.Hero.state_Die, f.Hero.state_Revival,
                     f.Hero.state_TimeFail, f.Hero.state_AutoAvoid, f.Hero.state_Charging, f.Hero.state_Turret, f.Hero.state_Orb,
                     f.Hero.NormalSlot, f.Hero.SkillSlot01, f.Hero.SkillSlot05 })
            Assert.NotNull(s);
    }

    [Theory]
    [InlineData(1, 0.49f, 0f, false, 1)]
    [InlineData(1, 0.5f, 0f, false, 0)]   // strictly below half
    [InlineData(1, 0.2f, 0.01f, false, 0)] // cooling down
    [InlineData(1, 0.2f, 0f, true, 0)]    // dead
    [InlineData(0, 0.2f, 0f, false, 0)]   // control mode drinks by hand
    public void Auto_mode_drinks_below_half_health_when_the_potion_is_ready(int mode, float ratio, float cooldown, bool dead, int drinks)
    {
        using var f = new HeroFixture(mode);
        // The fixture's own frames may have counted a potion, so the count starts again here.
        f.Hero.Potions = 0;
        // Shown and target health are set together, so easing cannot move the ratio across the
        // half.
        f.Stat.fCurHP = f.Stat.fDestHP = f.Stat.fMaxHP * ratio;
        // The row with 0.01 s left is shorter than one frame and must still hold the potion back
        // in this frame.
        f.Hero.fCoolTime_AccumeTime = cooldown;
        f.Hero.bDie = dead;
        // The potion rule runs on a switching frame too.
        f.Hero.NextState = new ProbeState();
        f.Host.RunFrames(1);
        Assert.Equal(drinks, f.Hero.Potions);
    }

    /// <summary>
    /// The columns are the number, the distance to the hero's right and the distance ahead. Points
    /// 12 and 13 lie on the diagonals at 2.5 units: 2.5 × √0.5 = 1.767767. A number without a
    /// point, such as 5, 14 or −2, gives the hero's own position.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f, -4f)]
    [InlineData(0, -2f, 0f)]
    [InlineData(1, 2f, 0f)]
    [InlineData(2, 0f, -2f)]
    [InlineData(3, -4f, 0f)]
    [InlineData(4, 4f, 0f)]
    [InlineData(10, 0f, 5f)]
    [InlineData(11, 0f, 2.5f)]
    [InlineData(12, 1.767767f, 1.767767f)]
    [InlineData(13, -1.767767f, 1.767767f)]
    [InlineData(5, 0f, 0f)]
    [InlineData(9, 0f, 0f)]
    [InlineData(14, 0f, 0f)]
    [InlineData(-2, 0f, 0f)]
    public void Formation_points_lie_around_the_hero_by_its_facing(int n, float right, float ahead)
    {
        using var f = new HeroFixture();
        var p = new Vector3(3f, 0f, -7f);
        f.Hero.Transform.Position = p;
        // Facing +x: the hero's right is -z.
        f.Hero.Transform.Forward = Vector3.UnitX;
        // For point 1, 2 units to the right of (3, 0, −7) is (3, 0, −9). A turned hero shows that
        // the offsets follow its facing and not the world axes.
        var expected = p + Vector3.UnitX * ahead + new Vector3(0, 0, -1) * right;
        var got = f.Hero.GetAroundPoint(n);
        Assert.True(Vector3.Distance(expected, got) < 1e-4f, $"point {n}: {got}, expected {expected}");
    }

    [Fact]
    public void The_floor_reset_puts_the_hero_off_the_floor_at_full_health_with_lists_cleared_and_leaves_death_to_the_revival()
    {
        using var f = new HeroFixture();
        // Everything the reset should restore is first set to a wrong value, so an untouched field
        // fails.
        f.Hero.Transform.Position = new Vector3(5, 0, 5);
        f.Hero.GameObject.Layer = GameLayers.Index(GameLayers.GSW);
        f.Hero.PossibleTarget.Add(new Platform.Core.GameObject("crate"));
        f.Hero.bDie = true;
        f.Hero.bNonAttacking = f.Hero.bTimeFail = true;
        f.Hero.nCanNumImmRevival = 0;
        f.Hero.bPressed_Skill03 = true;
        f.Stat.fCurHP = f.Stat.fDestHP = 1f;
        f.Stat.fCurMP = 0f;
        f.Stat.fDefenceBuff = 0.3f;

        f.Hero.ResetData();
        Assert.Equal(Hero.OffFloor, f.Hero.Transform.Position);
        Assert.Equal(GameLayers.Index(GameLayers.Player), f.Hero.GameObject.Layer);
        Assert.Empty(f.Hero.PossibleTarget);
        // Death is the one flag the reset leaves; clearing it is up to the revival state.
        Assert.True(f.Hero.bDie);
        Assert.False(f.Hero.bNonAttacking || f.Hero.bTimeFail || f.Hero.bPressed_Skill03);
        Assert.Equal(3, f.Hero.nCanNumImmRevival);
        Assert.Equal((f.Stat.fMaxHP, f.Stat.fMaxHP, f.Stat.fMaxMP, 0f), (f.Stat.fCurHP, f.Stat.fDestHP, f.Stat.fCurMP, f.Stat.fDefenceBuff));
        // No frame has run since the reset, so idle is still only requested.
        Assert.Same(f.Hero.state_Idle, f.Hero.NextState);
    }

    [Fact]
    public void Pausing_stops_the_body_and_the_animator_and_the_speed_factor_follows_the_bonus()
    {
        using var f = new HeroFixture();
        f.Hero.SetMoveSpeed(15);
        Assert.Equal(1.4f, f.Hero.fMoveSpeed, 5);
        // The factor also reaches the animator as a parameter, apart from the animator's own Speed
        // that pausing sets to 0.
        Assert.Equal(1.4f, f.Hero.AnimatorControl!.GetFloat("MoveSpeed"), 5);
        // The body needs to be moving for the stop to be seen.
        f.Hero.rg!.Velocity = new Vector3(3, 0, 0);
        f.Hero.PauseHero();
        Assert.True(f.Hero.bPause);
        Assert.Equal(Vector3.Zero, f.Hero.rg.Velocity);
        Assert.Equal(0f, f.Hero.AnimatorControl.Speed);
        f.Hero.UnPauseHero();
        Assert.False(f.Hero.bPause);
        Assert.Equal(1f, f.Hero.AnimatorControl.Speed);
    }

    [Fact]
    public void Walking_stopping_and_easing_health_allocate_nothing_a_frame()
    {
        using var f = new HeroFixture();
        int frame = 0;
        void Round()
        {
            // 40 frames cover two cycles of 12 walking and 8 standing, so starting and stopping
            // are both measured.
            for (int i = 0; i < 40; i++, frame++)
            {
                f.Commands.Next = new HeroCommand { Move = frame % 20 < 12 ? new Vector2(MathF.Cos(frame * 0.1f), MathF.Sin(frame * 0.1f)) : Vector2.Zero };
                // Every tenth frame drops health to 60 %, and five frames later the target goes to
                // full, so half the frames run the easing.
                if (frame % 10 == 0) f.Stat.fCurHP = f.Stat.fDestHP = f.Stat.fMaxHP * 0.6f;
                if (frame % 10 == 5) f.Stat.fDestHP = f.Stat.fMaxHP;
                f.Host.RunFrames(1);
            }
        }
        // A first round lets one-time work, such as compiling methods, happen before anything is
        // measured.
        Round();
        Assert.Equal(0, Allocations.Least(Round));
    }

    private sealed class CountingDrone : Ostrel.Game.Companions.DroneBase
    {
        /// <summary>
        /// Summon is overridden without calling the base, so only the request is counted.
        /// </summary>
        public int Summons;
        public override void Summon() => Summons++;
    }

    private sealed class CountingSummon : Ostrel.Game.Companions.SummonBase
    {
        public int Summons, Stops;
        public override void Summon() => Summons++;
        public override void Stop() => Stops++;
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void The_drone_comes_with_five_pieces_of_its_set(int pieces, int summons)
    {
        using var f = new HeroFixture();
        var drone = new Platform.Core.GameObject("Drone").AddComponent<CountingDrone>();
        f.Hero.drone = drone;
        // The list takes one entry per piece worn, so repeating the same set is what counts
        // towards the five.
        for (int i = 0; i < pieces; i++) f.Info.MySetList.Add(Ostrel.Game.Items.eItemSetType.eItemSetType_SET05);
        f.Hero.Summon_Drone();
        Assert.Equal(summons, drone.Summons);
    }

    [Fact]
    public void After_a_build_only_the_summons_that_were_out_come_again_and_the_reset_stops_them()
    {
        using var f = new HeroFixture();
        var skeleton = new Platform.Core.GameObject("Skeleton").AddComponent<CountingSummon>();
        var drone = new Platform.Core.GameObject("Drone").AddComponent<CountingDrone>();
        f.Hero.summons_Omni = [skeleton];
        f.Hero.drone = drone;
        // Both objects start active and so count as out. The drone comes again although no set
        // pieces are worn: here only being out matters.
        f.Hero.SummonSpawn();
        Assert.Equal((1, 1), (skeleton.Summons, drone.Summons));
        skeleton.GameObject.SetActive(false);
        drone.GameObject.SetActive(false);
        f.Hero.SummonSpawn();
        // Switched off, neither is called again.
        Assert.Equal((1, 1), (skeleton.Summons, drone.Summons));
        f.Hero.ResetData();
        // The reset stops the skeleton even though it is switched off, and the two spawns before
        // it had not stopped it.
        Assert.Equal(1, skeleton.Stops);
    }
}
