/*
 * Checks the hero's animation events from two sides. Some tests call AddEventAnimationClip and
 * then either read the events stored on the library's clips or set the animator's "state" number
 * and run frames, so that the clips themselves fire the handlers. Others call an Enable or Disable
 * handler directly and look at which collider is active. Each test builds its own fixture, and
 * those that play clips place the events before they set the state, since a clip without events
 * would switch nothing.
 */
using Ostrel.Game.Content;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>The events placed on the hero's clips and the melee colliders and effects they switch.</summary>
public class HeroAnimationEventTests
{
    /// <summary>
    /// Looked up at every use rather than kept, so a test reads the library of the runtime that is
    /// current at that moment.
    /// </summary>
    private static AnimationLibrary Library => Runtime.Current.Services.Get<AnimationLibrary>();

    [Fact]
    public void Every_row_lands_on_its_clip_once_per_run_even_when_a_second_hero_is_created()
    {
        using var f = new MeleeHeroFixture();
        f.Hero.AddEventAnimationClip();
        // Summed over the whole library, so a row that found no clip lowers the total and a row
        // placed twice raises it; only 88 for 88 rows passes.
        int placed = Library.Clips.Sum(c => c.Events.Count);
        Assert.Equal(88, Hero_Main.EventTable.Length);
        Assert.Equal(88, placed);

        // The second hero shares the first one's library, so placing the rows again without a
        // check would bring the total to 176.
        var second = HeroBody.Build().AddComponent<GatedHero>();
        second.AddEventAnimationClip();
        Assert.Equal(88, Library.Clips.Sum(c => c.Events.Count));
        Assert.Equal(2, Library.FindClip("cha_a_atk01")!.Events.Count);
    }

    [Fact]
    public void A_row_without_a_parameter_carries_the_last_one_set_and_the_recoil_its_float()
    {
        using var f = new MeleeHeroFixture();
        f.Hero.AddEventAnimationClip();
        // Row 9 follows the fourth double-handed step's switch-off.
        Assert.Equal(4, Library.FindClip("cha_a_atk_skill03")!.Events[0].IntParameter);
        // Single throws when the clip holds no such event or more than one, so this line also
        // proves that the recoil was placed exactly once.
        var recoil = Library.FindClip("cha_b_skill03_Finish")!.Events.Single(e => e.FunctionName == "AddOnlyForce");
        Assert.Equal(-350f, recoil.FloatParameter);
    }

    /// <summary>
    /// The last two numbers are the seconds into the clip at which the collider goes on and off:
    /// step 10 is on from 0.26 to 0.36, a window of 0.10 s.
    /// </summary>
    [Theory]
    [InlineData(eWeaponType.eWeaponType_DoubleHand, 10, "Coll_NormalAttack", "swordEffect/Combo1", 0.26f, 0.36f)]
    [InlineData(eWeaponType.eWeaponType_DoubleHand, 13, "Coll_NormalAttack", "swordEffect/Combo4", 0.23f, 0.36f)]
    [InlineData(eWeaponType.eWeaponType_TwoHand, 11, "Coll_NormalAttack_2Hand", "swordEffect/Combo12", 0.533f, 0.61f)]
    public void A_combo_step_switches_its_collider_on_for_its_window_and_plays_its_slash(
        eWeaponType type, int step, string collider, string slash, float on, float off)
    {
        using var f = new MeleeHeroFixture(type);
        var h = f.Hero;
        h.LoadEquipWeaponNShield();
        h.AddEventAnimationClip();
        var coll = h.Transform.Find(collider)!.GameObject;
        var effect = h.Transform.Find(slash)!.GameObject;
        // The step is set on the animator directly, so the clip plays without an attack press or a
        // target.
        h.AnimatorControl!.SetInteger("state", step);
        // firstOn stays -1 until the collider is first seen active, and later frames leave it
        // alone.
        int onFrames = 0, firstOn = -1;
        bool slashSeen = false;
        for (int i = 0; i < 60; i++)
        {
            f.Host.RunFrames(1);
            if (coll.ActiveSelf) { onFrames++; if (firstOn < 0) firstOn = i; }
            // Gathered over the run, because the slash may already be over when the last frame
            // ends.
            slashSeen |= effect.ActiveSelf;
        }
        float frame = MeleeHeroFixture.Frame;
        // The window is cut down to whole frames and the collider is only sampled after each
        // frame, so the count may be one below or two above.
        Assert.InRange(onFrames, (int)((off - on) / frame) - 1, (int)((off - on) / frame) + 2);
        Assert.InRange(firstOn * frame, on - 2 * frame, on + 2 * frame);
        Assert.False(coll.ActiveSelf);
        Assert.True(slashSeen);
    }

    [Fact]
    public void The_first_two_handed_step_pushes_with_its_force_times_the_combo_speed()
    {
        using var f = new MeleeHeroFixture(eWeaponType.eWeaponType_TwoHand);
        var h = f.Hero;
        h.AnimatorControl!.SetFloat("ComboSpeed", 1.5f);
        // Cleared before the push, so the velocity read afterwards comes from this one step alone.
        h.rg!.Velocity = default;
        // The handler only has its effect on the velocity once physics runs, hence the single
        // frame before the check.
        h.Enable_Coll_NormalAttack_2Hand(1);
        f.Host.RunFrames(1);
        // 250 × 1.5 = 375 for one physics step on a body of mass 1.
        Assert.Equal(375f * MeleeHeroFixture.Frame / h.rg.Mass, h.rg.Velocity.Z, 3);
        Assert.True(h.Coll_NormalAttack_2Hand!.ActiveSelf);
    }

    [Theory]
    [InlineData(2, "Coll_Charging", "Coll_SpecialCharging")]
    [InlineData(3, "Coll_SpecialCharging", "Coll_Charging")]
    public void The_charge_hits_with_the_special_collider_from_three_pieces_of_the_first_set(int pieces, string on, string off)
    {
        using var f = new MeleeHeroFixture();
        // Each piece adds the same set entry again, so the number of equal entries is what
        // decides: two keep the plain collider, three bring the special one.
        for (int i = 0; i < pieces; i++) f.Info.MySetList.Add(eItemSetType.eItemSetType_SET01);
        f.Hero.Enable_Coll_Charging();
        Assert.True(f.Hero.Transform.Find(on)!.GameObject.ActiveSelf);
        Assert.False(f.Hero.Transform.Find(off)!.GameObject.ActiveSelf);
        // The same switch-off call has to work for whichever collider was chosen above.
        f.Hero.Disable_Coll_Charging();
        Assert.False(f.Hero.Transform.Find(on)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_whirlwind_collider_comes_on_only_while_the_whirlwind_runs()
    {
        using var f = new MeleeHeroFixture();
        var h = f.Hero;
        // The first call comes while another state is current and must do nothing; the same call
        // after the state is changed switches the collider on.
        h.Enable_Coll_Skill01();
        Assert.False(h.coll_Whirlwind!.ActiveSelf);
        h.currentState = h.state_Whirlwind;
        h.Enable_Coll_Skill01();
        Assert.True(h.coll_Whirlwind.ActiveSelf);
        h.Disable_Coll_Skill01();
        Assert.False(h.coll_Whirlwind.ActiveSelf);
    }

    [Fact]
    public void The_two_handed_earthquake_pulls_with_the_magnet_between_its_events()
    {
        using var f = new MeleeHeroFixture(eWeaponType.eWeaponType_TwoHand);
        var h = f.Hero;
        h.LoadEquipWeaponNShield();
        h.AddEventAnimationClip();
        h.AnimatorControl!.SetInteger("state", 30);
        bool seen = false, lookSeen = false;
        // Collider and effect are sampled after every frame, because both need only be active at
        // some time in the run; the collider must be off again by the end.
        for (int i = 0; i < 45; i++)
        {
            f.Host.RunFrames(1);
            seen |= h.Coll_Magnet!.ActiveSelf;
            lookSeen |= h.Effect_Magnet!.ActiveSelf;
        }
        Assert.True(seen && lookSeen);
        Assert.False(h.Coll_Magnet!.ActiveSelf);
    }
}
