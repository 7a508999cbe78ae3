/*
 * Checks single pieces of the hero's idle state, which carries the auto loop: the reach it takes
 * from a weapon, what a floor reset clears, how it turns, and what restarting the loop costs. Each
 * test calls the idle state's method directly on a fresh fixture and reads the result from the
 * hero or the state.
 */
using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Tests.Shared;

namespace Ostrel.Game.Tests.Heroes;

public class HeroAutoLoopTests
{
    [Theory]
    [InlineData(eWeaponType.eWeaponType_DoubleHand, 13f)]
    [InlineData(eWeaponType.eWeaponType_TwoHand, 20f)]
    [InlineData(eWeaponType.eWeaponType_Pistol, 90f)]
    [InlineData(eWeaponType.eWeaponType_HeavyGun, 80f)]
    [InlineData(eWeaponType.eWeaponType_Wand, 100f)]
    [InlineData(eWeaponType.eWeaponType_Staff, 110f)]
    [InlineData(eWeaponType.eWeaponType_NONE, 42f)] // another type leaves the reach as it was
    public void The_loop_takes_the_squared_reach_of_the_weapon_in_hand(eWeaponType type, float expected)
    {
        using var f = new HeroFixture(1);
        // A value that no weapon row expects, so the NONE row can show that the reach was left
        // untouched.
        f.Hero.fRange_NormalAttack = 42f;
        f.Hero.state_Idle.weaponItem = new ItemBase { weaponType = type };
        f.Hero.state_Idle.SetRangeFromWeapon();
        Assert.Equal(expected, f.Hero.fRange_NormalAttack);
    }

    [Fact]
    public void The_floor_reset_clears_the_auto_bookkeeping_but_not_the_last_charge()
    {
        using var f = new HeroFixture(1);
        var idle = f.Hero.state_Idle;
        idle.bClearStage = idle.bOpenWaveBox = true;
        idle.fAcumTimeStateClear = 3f;
        // Set apart from the others because the reset must leave it at 7.
        idle.fLastChargingTime = 7f;
        idle.ResetAutoMode();
        Assert.False(idle.bClearStage);
        Assert.False(idle.bOpenWaveBox);
        Assert.Equal(0f, idle.fAcumTimeStateClear);
        Assert.Equal(7f, idle.fLastChargingTime);
    }

    [Fact]
    public void Looking_at_a_point_turns_the_hero_on_the_ground_only()
    {
        using var f = new HeroFixture(1);
        f.Hero.Transform.Position = Vector3.Zero;
        // The target's height of 5 has to be dropped: (3, 0, 0) gives a facing of (1, 0, 0), while
        // keeping it would tilt the hero to about (0.51, 0.86, 0).
        f.Hero.state_Idle.LookAt(new Vector3(3f, 5f, 0f));
        Assert.True(Vector3.Distance(Vector3.UnitX, f.Hero.Transform.Forward) < 1e-4f, $"facing {f.Hero.Transform.Forward}");
    }

    [Fact]
    public void Coming_back_to_idle_over_and_over_starts_the_auto_loop_again_without_allocating()
    {
        using var f = new HeroFixture(1);
        var idle = f.Hero.state_Idle;
        void Round()
        {
            for (int i = 0; i < 10; i++)
            {
                idle._AutoProcess();
                f.Host.RunFrames(2);
            }
        }
        // Run once outside the measurement, so what only the first start creates is not counted.
        Round();
        // Without a running loop, zero allocations would prove nothing.
        Assert.NotNull(idle.coAutoProcess);
        Assert.Equal(0, Allocations.Least(Round));
    }
}
