/*
 * Checks the hero's melee attack on a headless run in two ways. Some tests put enemies or props at
 * known distances into PossibleTarget, call Targeting or AutoAttackEnd directly and read the
 * result from NextState and vTarget. The others hold the attack key, run frames and watch
 * currentState move through the combo or the charge. RunUntil gives up quietly after its frame
 * limit, so the state it waited for has to be asserted afterwards.
 */
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.World.Breakables;
using Ostrel.Platform.Core;
using Ostrel.Platform.Input;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>The melee combo, its targeting bands in both modes and the charge.</summary>
public class MeleeAttackTests
{
    private sealed class Foe : EnemyBase
    {
    }

    private static GameObject Enemy(MeleeHeroFixture f, float squaredDistance, bool dying = false)
    {
        var go = new GameObject("enemy");
        // The targeting bands are written as squared distances, so the root is taken here: 100
        // puts the enemy 10 units away along +X.
        go.Transform.Position = f.Hero.Transform.Position + new Vector3(MathF.Sqrt(squaredDistance), 0f, 0f);
        go.AddComponent<Foe>().state = dying ? EnemyBase.eEnemyState.State_Die : EnemyBase.eEnemyState.State_Idle;
        f.Hero.PossibleTarget.Add(go);
        return go;
    }

    [Theory]
    [InlineData(0, 30f, true, true)]
    [InlineData(0, 20f, true, false)]
    [InlineData(0, 165f, true, false)]
    [InlineData(0, 171f, false, false)]
    [InlineData(1, 45f, true, false)]
    [InlineData(1, 100f, true, true)]
    [InlineData(1, 145f, true, false)]
    public void The_nearest_target_is_faced_and_charged_in_the_middle_band_of_the_mode(int mode, float squared, bool turns, bool charges)
    {
        using var f = new MeleeHeroFixture(nMode: mode);
        var h = f.Hero;
        // Facing Z, at a right angle to the enemy, makes the turn visible: Forward can only end
        // near UnitX if Targeting turned the hero.
        h.Transform.Forward = Vector3.UnitZ;
        Enemy(f, squared);
        h.NextState = null;
        Assert.Equal(turns, h.state_Melee_NormalAttack.Targeting());
        Assert.Equal(turns, Vector3.Distance(h.Transform.Forward, Vector3.UnitX) < 1e-3f);
        Assert.Equal(charges, h.NextState == h.state_Charging);
    }

    [Fact]
    public void A_dead_enemy_is_never_chosen_and_a_prop_only_while_no_living_enemy_is_near()
    {
        using var f = new MeleeHeroFixture();
        var h = f.Hero;
        // The distances work against the expected choice: the dying enemy is 2 units away, the
        // prop 3 and the living enemy 10, so picking merely the nearest object would fail.
        Enemy(f, 4f, dying: true);
        var prop = new GameObject("prop");
        prop.Transform.Position = new Vector3(0f, 0f, 3f);
        prop.AddComponent<BreakableObject>();
        h.PossibleTarget.Add(prop);
        var living = Enemy(f, 100f);
        Assert.True(h.state_Melee_NormalAttack.Targeting());
        Assert.Equal(living.Transform.Position.X, h.state_Charging.vTarget.X, 3);

        // Only the dying enemy and the prop remain. The dying one stands on the X axis, so a
        // target with Z of 3 can only be the prop.
        h.PossibleTarget.Remove(living);
        h.NextState = null;
        Assert.True(h.state_Melee_NormalAttack.Targeting());
        Assert.Equal(3f, h.state_Charging.vTarget.Z, 3);
    }

    [Theory]
    [InlineData(eWeaponType.eWeaponType_TwoHand, new[] { 10, 11, 12, 10 })]
    [InlineData(eWeaponType.eWeaponType_DoubleHand, new[] { 10, 11, 12, 13, 10 })]
    public void Holding_the_attack_runs_the_combo_steps_of_the_weapon_kind(eWeaponType kind, int[] steps)
    {
        using var f = new MeleeHeroFixture(kind);
        var h = f.Hero;
        h.WeaponType = kind;
        h.LoadEquipWeaponNShield();
        h.AddEventAnimationClip();
        f.Host.Input.Hold(Key.Digit1);
        var seen = new List<int>();
        for (int i = 0; i < 400 && seen.Count < steps.Length; i++)
        {
            f.Host.RunFrames(1);
            int s = h.AnimatorControl!.GetInteger("state");
            // A step is recorded only when it differs from the last one seen, since a step lasts
            // many frames. The closing 10 in the expected lists therefore proves that the combo
            // wraps round.
            if (h.currentState == h.state_Melee_NormalAttack && (seen.Count == 0 || seen[^1] != s)) seen.Add(s);
        }
        Assert.Equal(steps, seen);
        // Letting go ends the combo at the end of the step.
        f.Host.Input.Hold(Key.Digit1, false);
        f.RunUntil(() => h.currentState == h.state_Idle);
        Assert.Same(h.state_Idle, h.currentState);
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(1.6f)]
    public void The_charge_plays_its_end_once_and_returns_to_idle(float holdUntil)
    {
        using var f = new MeleeHeroFixture();
        var h = f.Hero;
        h.AddEventAnimationClip();
        Enemy(f, 60f);
        f.Host.Input.Hold(Key.Digit1);
        f.RunUntil(() => h.currentState == h.state_Charging);
        Assert.Same(h.state_Charging, h.currentState);
        bool collider = false;
        f.RunUntil(() =>
        {
            // The flag latches because the collider is off again by the time the wait ends, as the
            // later assertion requires.
            collider |= h.Coll_Charging!.ActiveSelf;
            return h.stateInfo.NormalizedTime >= holdUntil || h.currentState != h.state_Charging;
        });
        Assert.True(collider, "the charge's collider never came on");
        Assert.Equal(1, h.state_Charging.EndsPlayed);
        Assert.False(h.Coll_Charging!.ActiveSelf);
        f.RunUntil(() => h.currentState == h.state_Idle);
        Assert.Equal(1, h.state_Charging.EndsPlayed);
    }

    [Fact]
    public void In_auto_mode_the_combo_ends_without_an_enemy_in_reach_and_releases_the_button()
    {
        using var f = new MeleeHeroFixture(nMode: 1);
        var h = f.Hero;
        h.bPressed_NormalAttack = true;
        Assert.True(h.state_Melee_NormalAttack.AutoAttackEnd());
        Assert.False(h.bPressed_NormalAttack);
        Assert.Same(h.state_Idle, h.NextState);

        h.NextState = null;
        h.bPressed_NormalAttack = true;
        Enemy(f, 9f);
        Assert.False(h.state_Melee_NormalAttack.AutoAttackEnd());
        // The enemy is still in reach, so the reserved skill alone makes the combo end this time.
        h.state_Idle.ReserveSkill = h.state_Whirlwind;
        Assert.True(h.state_Melee_NormalAttack.AutoAttackEnd());
    }
}
