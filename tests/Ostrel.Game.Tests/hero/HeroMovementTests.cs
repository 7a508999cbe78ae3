/*
 * Checks three parts of the hero's state machine: walking, the weapon change and the auto dodge.
 * Input goes in through Commands.Next, which stays in force until a test replaces it, and a wanted
 * state appears in NextState before it becomes currentState. That gap is why the tests count
 * frames and sometimes accept either field. A weapon change starts from ReserveWeaponChange and
 * ends with the clip that carries the swap tag. For the dodge, Sensor builds the four volumes from
 * which GetAvoid chooses a direction, and ClassDodge gives the state that the weapon in hand calls
 * for.
 */
using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.World;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>Walking by the stick, the auto dodge's choice of direction and the weapon change's wait for its clip.</summary>
public class HeroMovementTests
{
    [Fact]
    public void The_stick_moves_the_hero_along_the_camera_up_on_the_ground_and_its_release_returns_to_idle()
    {
        using var f = new HeroFixture();
        f.Commands.Next = new HeroCommand { Move = new Vector2(0f, 1f) };
        f.Host.RunFrames(1);
        Assert.Same(f.Hero.state_Movement, f.Hero.NextState);
        f.Host.RunFrames(1);
        Assert.Same(f.Hero.state_Movement, f.Hero.currentState);
        Assert.Equal(1, f.Hero.AnimatorControl!.GetInteger("state"));
        var start = f.Hero.Transform.Position;
        f.Host.RunFrames(50); // one second
        var moved = f.Hero.Transform.Position - start;
        // Fifty frames of 0.02 s make one second, so the distance equals the speed; precision 0
        // compares the two rounded to whole numbers.
        Assert.Equal(Hero_State_Movement.RunSpeed * f.Hero.fMoveSpeed, moved.Z, 0);
        Assert.True(MathF.Abs(moved.X) < 0.01f && MathF.Abs(moved.Y) < 0.01f, $"moved off the camera's up: {moved}");
        Assert.True(Vector3.Distance(Vector3.UnitZ, f.Hero.Transform.Forward) < 1e-3f);

        // A squared deflection up to the dead zone counts as released; just beyond it the hero walks on.
        f.Commands.Next = new HeroCommand { Move = new Vector2(MathF.BitIncrement(AtDeadZone()), 0f) };
        f.Host.RunFrames(1);
        Assert.Same(f.Hero.state_Movement, f.Hero.currentState);
        // A null NextState shows that no return to idle has been asked for.
        Assert.Null(f.Hero.NextState);
        f.Commands.Next = new HeroCommand { Move = new Vector2(AtDeadZone(), 0f) };
        f.Host.RunFrames(2);
        // After two frames the change may be pending or done, so either field will do.
        Assert.Same(f.Hero.state_Idle, f.Hero.NextState ?? f.Hero.currentState);
    }

    // The largest deflection whose square, as the state computes it, is still within the dead zone; the next float is beyond it.
    private static float AtDeadZone()
    {
        // The square root is rounded and may land on either side of the limit. The first loop
        // steps down while the square is too large, the second steps up while the next float still
        // fits, so the result is the last value that counts as released.
        float x = MathF.Sqrt(Hero_State_Movement.DeadZone);
        while (new Vector3(x, 0f, 0f).LengthSquared() > Hero_State_Movement.DeadZone) x = MathF.BitDecrement(x);
        while (new Vector3(MathF.BitIncrement(x), 0f, 0f).LengthSquared() <= Hero_State_Movement.DeadZone) x = MathF.BitIncrement(x);
        return x;
    }

    [Fact]
    public void A_weapon_change_reserved_while_walking_is_taken_at_the_next_physics_step()
    {
        using var f = new HeroFixture();
        f.Commands.Next = new HeroCommand { Move = new Vector2(1f, 0f) };
        f.Host.RunFrames(2);
        Assert.Same(f.Hero.state_Movement, f.Hero.currentState);
        f.Hero.ReserveWeaponChange = eWeaponType.eWeaponType_Pistol;
        f.Host.RunFrames(1);
        Assert.Same(f.Hero.state_ChangeWeapon, f.Hero.NextState ?? f.Hero.currentState);
    }

    [Fact]
    public void The_weapon_change_waits_for_the_end_of_the_clip_tagged_CW_and_idle_follows_a_frame_later()
    {
        using var f = new HeroFixture();
        var lib = f.Host.Runtime.Services.Get<AnimationLibrary>();
        lib.Add(new AnimationClip("Idle", 1f, loop: true));
        lib.Add(new AnimationClip("Swap", 0.5f));
        // With no blend time, the clip's half second alone decides when the swap ends.
        var ctrl = new AnimatorController("HeroTest") { TransitionSeconds = 0f };
        ctrl.AddState("Idle", "Idle", 0);
        // 2 is the value of "state" that the weapon change sets, and the tag is what it waits for;
        // without the tag the hero would stay in the change.
        ctrl.AddState("Swap", "Swap", 2, Hero_State_ChangeWeapon.SwapTag);
        f.Hero.AnimatorControl!.Controller = ctrl;
        var tabs = new TabRecorder();
        HeroHooks.Instance.Services = tabs;
        f.Hero.ReserveWeaponChange = eWeaponType.eWeaponType_Wand;

        f.Host.RunFrames(2);
        Assert.Same(f.Hero.state_ChangeWeapon, f.Hero.currentState);
        Assert.Equal(2, f.Hero.AnimatorControl.GetInteger("state"));
        // 0.3 s falls short of the 0.5 s clip, so the weapon is not swapped yet.
        f.Host.RunSeconds(0.3f);
        Assert.False(f.Hero.state_ChangeWeapon.bChangeWeapon);
        Assert.True(f.Host.RunUntil(() => f.Hero.state_ChangeWeapon.bChangeWeapon, 30), "the swap never ended");
        // The swap happened on the clip's last frame; the change state leaves on the next one.
        Assert.Equal(0, f.Hero.AnimatorControl.GetInteger("state"));
        Assert.Same(f.Hero.state_ChangeWeapon, f.Hero.currentState);
        Assert.Empty(tabs.Calls);
        f.Host.RunFrames(1);
        Assert.Same(f.Hero.state_Idle, f.Hero.NextState);
        Assert.Equal([true], tabs.Calls); // the weapon tabs come back one frame after the swap
        f.Host.RunFrames(1);
        Assert.Same(f.Hero.state_Idle, f.Hero.currentState);
    }

    private sealed class TabRecorder : IHeroServices
    {
        /// <summary>
        /// The list keeps both the number and the values of the calls, so [true] means a single
        /// call that switched the tabs on.
        /// </summary>
        public readonly List<bool> Calls = new();
        public void WeaponTabEnabled(bool enabled) => Calls.Add(enabled);
        public bool IsVideoReady => false;
        public bool IsVideoUnderWay => false;
        public void SetWavePause(bool pause) { }
        public void ThrowFortune(GameObject pickup, ItemBase reward, bool bGem) { }
        public void ShowPurse(GameObject? purseEffect, int total) { }
    }

    [Fact]
    public void A_swap_clip_that_never_reaches_its_tag_leaves_the_hero_changing()
    {
        using var f = new HeroFixture();
        // No controller with a tagged clip is set up here, and nothing else ends the wait: after 3
        // s, 150 frames, the hero is still changing.
        f.Hero.ReserveWeaponChange = eWeaponType.eWeaponType_Wand;
        f.Host.RunFrames(2);
        Assert.Same(f.Hero.state_ChangeWeapon, f.Hero.currentState);
        f.Host.RunSeconds(3f);
        Assert.Same(f.Hero.state_ChangeWeapon, f.Hero.currentState);
        Assert.False(f.Hero.state_ChangeWeapon.bChangeWeapon);
    }

    // A dodge sensor of four volumes at 3 units in the four directions; walls on layer 17 where asked.
    private static CollTargets Sensor(HeroFixture f, int[] counts, bool[] walled)
    {
        var sensor = new GameObject("CollSkillTargets_Avoid", f.Hero.Transform).AddComponent<CollTargets>();
        // The index order is +Z, +X, -Z, -X; the counts, the walls and the names Dir0 to Dir3
        // follow it.
        var dirs = new[] { Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX };
        for (int i = 0; i < 4; i++)
        {
            var v = new GameObject("Dir" + i, sensor.Transform).AddComponent<CollTarget>();
            v.Transform.Position = f.Hero.Transform.Position + dirs[i] * 3f;
            // Targets are put in by hand, as the volumes made here have no collider to find them
            // with.
            for (int k = 0; k < counts[i]; k++) v.Targets.Add(new GameObject("enemy"));
            if (walled[i])
            {
                var wall = new GameObject("Wall" + i) { Layer = 17 };
                wall.Transform.Position = f.Hero.Transform.Position + dirs[i] * 6f + Vector3.UnitY;
                // The direction times itself drops the sign and leaves 1 on its own axis, so 19 is
                // taken off there: for +Z the size is (20, 4, 1), a thin slab across the way. Its
                // centre is 6 units out and its near face 5.5, beyond the volume's centre at 3.
                wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 4f, 20f) - dirs[i] * dirs[i] * 19f * new Vector3(1, 0, 1);
            }
        }
        return sensor;
    }

    [Theory]
    [InlineData(new[] { 3, 0, 0, 2 }, new[] { false, true, true, false }, 3)] // the empty ones are walled: the one with 2
    [InlineData(new[] { 3, 0, 1, 2 }, new[] { true, true, true, true }, 1)]   // all walled: still the emptiest
    [InlineData(new[] { 2, 2, 0, 1 }, new[] { false, false, false, false }, 2)]
    public void The_auto_dodge_picks_the_emptiest_direction_that_no_wall_closes(int[] counts, bool[] walled, int expected)
    {
        using var f = new HeroFixture(1);
        // The hero has to be in place before Sensor runs, which lays out volumes and walls from
        // its position.
        f.Hero.Transform.Position = new Vector3(0f, 0f, 0f);
        var sensor = Sensor(f, counts, walled);
        f.Host.RunFrames(1);
        var chosen = sensor.GetAvoid(f.Hero);
        Assert.Equal("Dir" + expected, chosen?.GameObject.Name);
    }

    [Theory]
    [InlineData(eWeaponType.eWeaponType_DoubleHand, "Avoid")]
    [InlineData(eWeaponType.eWeaponType_TwoHand, "Avoid")]
    [InlineData(eWeaponType.eWeaponType_Pistol, "Sliding")]
    [InlineData(eWeaponType.eWeaponType_HeavyGun, "Sliding")]
    [InlineData(eWeaponType.eWeaponType_Wand, "Teleport")]
    [InlineData(eWeaponType.eWeaponType_Staff, "Teleport")]
    [InlineData(eWeaponType.eWeaponType_NONE, null)]
    public void The_auto_dodge_hands_over_to_the_dodge_of_the_weapon_in_hand(eWeaponType type, string? dodge)
    {
        using var f = new HeroFixture(1);
        // NONE gives null: with no weapon in hand there is no dodge state to hand over to.
        var state = Hero_State_AutoAvoid.ClassDodge(f.Hero, type);
        IHeroState? expected = dodge switch { "Avoid" => f.Hero.state_Avoid, "Sliding" => f.Hero.state_Sliding, "Teleport" => f.Hero.state_Teleport, _ => null };
        Assert.Same(expected, state);
    }

    [Fact]
    public void The_auto_dodge_faces_the_chosen_direction_and_forgets_the_idle_skill_wishes_when_it_ends()
    {
        using var f = new HeroFixture(1);
        f.Hero.Transform.Position = Vector3.Zero;
        // Volumes that really sense: switched off, their lists are empty until the dodge switches them on.
        var sensor = Sensor(f, [0, 0, 0, 0], [false, false, false, false]);
        for (int i = 0; i < 4; i++)
        {
            var v = sensor.Transform.GetChild(i).GameObject;
            v.Layer = GameLayers.Index(GameLayers.HeroSensor);
            var c = v.AddComponent<SphereCollider>();
            c.IsTrigger = true;
            c.Radius = 1.5f;
            // The spheres reach 1.5 around centres 3 units away, so three enemies 0.2 apart lie
            // well inside, and direction 2, -Z, is left as the empty one.
            if (i != 2) for (int k = 0; k < 3; k++) TestEnemy.At(v.Transform.Position + new Vector3(0.2f * k, 0f, 0f));
        }
        sensor.GameObject.SetActive(false);
        f.Hero.CollSkillTargets_Avoid = sensor;
        f.Hero.state_Idle.ReserveSkill = f.Hero.SkillSlot01;
        f.Hero.NextState = f.Hero.state_AutoAvoid;
        f.Host.RunFrames(4);
        // No weapon in hand: the dodge asks for nothing more and the hero stays, turned away from the crowd.
        Assert.Same(f.Hero.state_AutoAvoid, f.Hero.currentState);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, f.Hero.Transform.Forward) < 1e-3f, $"facing {f.Hero.Transform.Forward}");
        // The dodge switched the sensor on to choose and has switched it off again, though its
        // state is still current.
        Assert.False(f.Hero.CollSkillTargets_Avoid.GameObject.ActiveSelf);
        // The skill wish is dropped when the auto dodge ends, so the hero has to leave that state
        // before the check.
        f.Hero.SetIdle();
        f.Host.RunFrames(1);
        Assert.Null(f.Hero.state_Idle.ReserveSkill);
    }
}
