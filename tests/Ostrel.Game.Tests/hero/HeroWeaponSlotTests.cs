/*
 * Checks how the worn weapon and the costume configure the hero, and what the skill buttons do
 * with the result. LoadEquipWeaponNShield wires the six state slots, the target sphere and the
 * clips for the weapon's family, so the button tests call it first. A button press then either
 * reserves its slot's state in the idle state (auto mode, nMode 1) or puts it into NextState
 * (control mode). The tests read NextState straight after the press, without running a frame, and
 * set currentState by hand where they need another situation.
 */
using Ostrel.Game.Content;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>Weapon loading with the slots by family, the combo's attack speed, the button handlers, costume and wing.</summary>
public class HeroWeaponSlotTests
{
    /// <summary>
    /// Two weapon types share a family, so the rows come in pairs. The melee family gets a sphere
    /// of radius 7, the two ranged ones 10.
    /// </summary>
    [Theory]
    [InlineData(eWeaponType.eWeaponType_DoubleHand, "Paladin", 7f)]
    [InlineData(eWeaponType.eWeaponType_TwoHand, "Paladin", 7f)]
    [InlineData(eWeaponType.eWeaponType_Pistol, "Gunner", 10f)]
    [InlineData(eWeaponType.eWeaponType_HeavyGun, "Gunner", 10f)]
    [InlineData(eWeaponType.eWeaponType_Wand, "Magician", 10f)]
    [InlineData(eWeaponType.eWeaponType_Staff, "Magician", 10f)]
    public void The_six_slots_and_the_target_sphere_follow_the_family_of_the_worn_weapon(eWeaponType type, string family, float radius)
    {
        using var f = new MeleeHeroFixture(type);
        var h = f.Hero;
        h.WeaponType = type;
        h.LoadEquipWeaponNShield();
        IHeroState?[] expected = family switch
        {
            "Paladin" => [h.state_Melee_NormalAttack, h.state_Avoid, h.state_PillarFire, h.state_Whirlwind, h.state_Earthquake, h.state_OmniSlash],
            "Gunner" => [h.state_Gunner_NormalAttack, h.state_Sliding, h.state_Grenade, h.state_Nansa, h.state_JumpAttack, h.state_Turret],
            _ => [h.state_Magician_NormalAttack, h.state_Teleport, h.state_Orb, h.state_FireBird, h.state_Hydra, h.state_Meteo],
        };
        // The order must match the expected lists: normal attack, then skill slots 1 to 5, with
        // slot 1 holding the family's evasive move.
        IHeroState?[] wired = [h.NormalSlot, h.SkillSlot01, h.SkillSlot02, h.SkillSlot03, h.SkillSlot04, h.SkillSlot05];
        Assert.Equal(expected, wired);
        Assert.Equal(radius, h.Coll_Target!.Radius);
        // The family's own clips play under the controller's names.
        Assert.Equal(HeroAnimations.Prefix(type) + "_atk01", h.AnimatorControl!.ClipOf("cha_a_atk01")!.Name);
    }

    [Fact]
    public void Without_a_worn_weapon_the_line_is_logged_and_slots_and_sphere_stay()
    {
        using var f = new MeleeHeroFixture(eWeaponType.eWeaponType_Pistol);
        var h = f.Hero;
        h.LoadEquipWeaponNShield();
        f.Inventory.Weapon = null;
        // The type is switched to a melee one on purpose: had the load followed it despite the
        // empty hand, the slots would change to melee states and the radius to 7.
        h.WeaponType = eWeaponType.eWeaponType_DoubleHand;
        var log = new MemoryLogSink();
        using (LogSinks.Use(log)) h.LoadEquipWeaponNShield();
        Assert.True(log.ContainsAnywhere(Hero_Main.NoWeaponLine));
        Assert.Same(h.state_Gunner_NormalAttack, h.NormalSlot);
        Assert.Same(h.state_Turret, h.SkillSlot05);
        Assert.Equal(10f, h.Coll_Target!.Radius);
    }

    /// <summary>
    /// The rows fit class factor × (1 + (stat + bonus) / 100). Very fast with stat 5 and bonus 15
    /// gives 1.2 × 1.2 = 1.44; very very slow with bonus 20 gives 0.7 × 1.2 = 0.84. In the first
    /// row 20 - 30 would be -10, but the bonus stops at 0 and the speed stays 1.
    /// </summary>
    [Theory]
    [InlineData(20f, -30f, eWeaponSpeedType.eWeaponSpeedType_Normal, 0f, 0f, 1f)]
    [InlineData(0f, 0f, eWeaponSpeedType.eWeaponSpeedType_Slow, 10f, 0f, 0.99f)]
    [InlineData(0f, 15f, eWeaponSpeedType.eWeaponSpeedType_VeryFast, 5f, 15f, 1.44f)]
    [InlineData(10f, 10f, eWeaponSpeedType.eWeaponSpeedType_VeryVerySlow, 0f, 20f, 0.84f)]
    public void The_combo_speed_is_the_speed_class_times_the_stat_and_skill_bonus_never_below_nothing(
        float bonus, float add, eWeaponSpeedType speed, float stat, float bonusAfter, float comboSpeed)
    {
        using var f = new MeleeHeroFixture();
        f.Inventory.Weapon!.WeaponSpeedType = speed;
        f.Info.stat.fAttackSpeed = stat;
        f.Hero.fAddAttackSpeed = bonus;
        // The argument is added to the running bonus and does not replace it: 10 and then 10
        // leaves 20.
        f.Hero.SetAttackSpeed(add);
        Assert.Equal(bonusAfter, f.Hero.fAddAttackSpeed);
        Assert.Equal(comboSpeed, f.Hero.AnimatorControl!.GetFloat("ComboSpeed"), 4);
    }

    [Fact]
    public void Without_a_worn_weapon_the_bonus_is_kept_and_the_combo_speed_left_alone()
    {
        using var f = new MeleeHeroFixture();
        // A value that no speed class is likely to produce, so finding it again shows that the
        // parameter was not written.
        f.Hero.AnimatorControl!.SetFloat("ComboSpeed", 1.3f);
        f.Inventory.Weapon = null;
        f.Hero.SetAttackSpeed(25f);
        Assert.Equal(25f, f.Hero.fAddAttackSpeed);
        Assert.Equal(1.3f, f.Hero.AnimatorControl.GetFloat("ComboSpeed"));
    }

    [Fact]
    public void In_auto_mode_a_first_tap_reserves_a_skill_and_a_second_tap_while_idle_uses_it()
    {
        using var f = new MeleeHeroFixture(nMode: 1);
        var h = f.Hero;
        h.LoadEquipWeaponNShield();
        Assert.Same(h.state_Idle, h.currentState);
        Assert.True(h.OnDown_Skill03(true));
        Assert.Same(h.state_Whirlwind, h.state_Idle.ReserveSkill);
        // The first tap is accepted and sets the pressed flag, yet starts nothing; only the second
        // one, with the skill already reserved, fills NextState.
        Assert.Null(h.NextState);
        Assert.True(h.bPressed_Skill03);
        Assert.True(h.OnDown_Skill03(true));
        Assert.Same(h.state_Whirlwind, h.NextState);
    }

    [Fact]
    public void In_auto_mode_the_dodge_only_reserves_and_does_nothing_during_the_auto_dodge()
    {
        using var f = new MeleeHeroFixture(nMode: 1);
        var h = f.Hero;
        h.LoadEquipWeaponNShield();
        Assert.True(h.OnDown_Skill01(true));
        Assert.Same(h.state_Avoid, h.state_Idle.ReserveSkill);
        Assert.Null(h.NextState);
        // A second tap does not start it either: the dodge runs only through the idle state's auto dodge.
        Assert.True(h.OnDown_Skill01(true));
        Assert.Null(h.NextState);

        // Clearing the reservation first makes the null check below meaningful: during the auto
        // dodge the press still returns true but must not reserve again.
        h.state_Idle.ReserveSkill = null;
        h.currentState = h.state_AutoAvoid;
        Assert.True(h.OnDown_Skill01(true));
        Assert.Null(h.state_Idle.ReserveSkill);
        Assert.Null(h.NextState);
    }

    [Fact]
    public void In_control_mode_buttons_start_their_slot_from_idle_or_movement_only_and_a_shut_gate_leaves_the_flag_unset()
    {
        using var f = new MeleeHeroFixture();
        var h = f.Hero;
        h.LoadEquipWeaponNShield();
        Assert.True(h.OnDown_Skill04(true));
        Assert.Same(h.state_Earthquake, h.NextState);
        // NextState keeps the earlier request until it is cleared, so it is reset before the next
        // button is tried.
        h.NextState = null;
        Assert.True(h.OnDown_NormalAttack());
        Assert.Same(h.state_Melee_NormalAttack, h.NextState);
        Assert.True(h.bPressed_NormalAttack);
        h.OnUp_NormalAttack();
        Assert.False(h.bPressed_NormalAttack);

        h.NextState = null;
        h.currentState = h.state_Whirlwind;
        Assert.False(h.OnDown_Skill02(true));
        // A refused press still sets its flag when the hero is merely busy in another state. With
        // the gate shut, as tested below, the press is turned away before the flag is set.
        Assert.True(h.bPressed_Skill02);
        Assert.False(h.OnDown_Skill03(true));
        Assert.False(h.OnDown_NormalAttack());
        Assert.Null(h.NextState);

        h.currentState = h.state_Idle;
        h.Open = false;
        Assert.False(h.OnDown_Skill05(true));
        Assert.False(h.bPressed_Skill05);
        Assert.Null(h.NextState);
    }

    private static void Costume(string path, out List<GameObject> made)
    {
        // A lambda cannot capture an out parameter, so the template fills a local that refers to
        // the same list. The list is empty on return and gains a model whenever the template is
        // built.
        var list = made = new();
        Templates.Register(path, parent =>
        {
            var model = new GameObject("Costume", parent);
            var d = model.AddComponent<DummyList>();
            d.model = new GameObject("body", model.Transform);
            d.Dummy_LeftHand = new GameObject("Dummy_LeftHand", model.Transform).Transform;
            d.Dummy_RightHand = new GameObject("Dummy_RightHand", model.Transform).Transform;
            d.Dummy_Wing = new GameObject("Dummy_Wing", model.Transform).Transform;
            list.Add(model);
            return model;
        });
    }

    [Fact]
    public void A_costume_change_keeps_the_worn_wing_object_under_the_new_wing_point_and_basic_is_the_sex_default()
    {
        using var f = new MeleeHeroFixture();
        var h = f.Hero;
        f.Info.nSex = 0;
        Costume(Hero_Main.WomanDress, out var women);
        Costume("Costume/Red", out var reds);
        Templates.Register("Wing/Blue", parent => new GameObject("blue", parent));

        // With nSex 0, "basic" leads to the template registered under WomanDress, as the single
        // model in women shows.
        h.ChangeDress("basic");
        Assert.Single(women);
        var first = h.Transform.Find(Hero_Main.ModelName)!;
        Assert.Equal(1.115f, first.LocalScale.X, 4);
        h.ChangeWing("Wing/Blue");
        var wing = h.Dummy_Wing!.Find(Hero_Main.WingName)!;

        h.ChangeDress("Costume/Red");
        Assert.Single(reds);
        // The old costume is destroyed while the wing that hung inside it survives, so the wing
        // has to be moved out before the old model goes; otherwise it would be destroyed along
        // with its parent.
        Assert.True(first.GameObject.IsDestroyed);
        Assert.Same(reds[0].GetComponent<DummyList>()!.Dummy_Wing, h.Dummy_Wing);
        Assert.Same(wing, h.Dummy_Wing!.Find(Hero_Main.WingName));
        Assert.Contains(reds[0].GetComponent<DummyList>()!.model!, h.listMeshObject);
        // The weapon went into the new hands.
        Assert.Same(reds[0].GetComponent<DummyList>()!.Dummy_LeftHand, h.Dummy_LeftHand);

        h.ChangeWing("none");
        Assert.Null(h.Dummy_Wing.Find(Hero_Main.WingName));
        Assert.True(wing.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_missing_costume_template_keeps_the_costume_worn()
    {
        using var f = new MeleeHeroFixture();
        f.Info.nSex = 1;
        // The hero's body comes dressed in the default costume; a costume without a template leaves it on.
        var worn = f.Hero.Transform.Find(Hero_Main.ModelName);
        Assert.NotNull(worn);
        // This test registers no template for the path, so the change must fail before the worn
        // model is removed.
        f.Hero.ChangeDress("Costume/Red");
        Assert.Same(worn, f.Hero.Transform.Find(Hero_Main.ModelName));
        Assert.False(worn!.GameObject.IsDestroyed);
    }

    [Fact]
    public void Every_weapon_collider_goes_off_together()
    {
        using var f = new MeleeHeroFixture();
        var h = f.Hero;
        var nansa = new GameObject("n0");
        // The null entry checks that the method steps over empty places in the array.
        h.Coll_Nansa = [nansa, null];
        GameObject?[] all = [h.coll_Whirlwind, h.coll_JumpAttack, h.Coll_NormalAttack, h.Coll_NormalAttack_2Hand, h.Coll_Magnet, nansa];
        // Switching them on first ensures that an inactive collider afterwards is the work of the
        // call and not its starting state.
        foreach (var c in all) c!.SetActive(true);
        h.DisableAllWeaponColl();
        Assert.All(all, c => Assert.False(c!.ActiveSelf));
    }
}
