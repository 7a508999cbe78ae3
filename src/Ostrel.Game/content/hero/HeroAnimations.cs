using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Platform.Animation;

namespace Ostrel.Game.Content;

/// <summary>
/// The hero's animation set: one controller "Hero" over the double-handed clips (cha_a...), and the clips of
/// all six weapon families as simple pose swings of the hero's parts. Clip names follow the family (cha_a,
/// cha_a2, cha_b, cha_b2, cha_c, cha_c2); a family's override plays its own clip of the same ending. The
/// events the skills hit at are placed on these clips by the hero when it is created.
/// </summary>
public static class HeroAnimations
{
    /// <summary>The controller's name.</summary>
    public const string ControllerName = "Hero";

    /// <summary>Tags the hero's states test.</summary>
    public const string TagCombo = "Combo", TagCharging = "Charging", TagAttack = "Attack", TagSwap = "CW", TagWhirl = "Whirlwind", TagDie = "Die";

    /// <summary>The clip-name prefix of each weapon family.</summary>
    public static string Prefix(eWeaponType type) => type switch
    {
        eWeaponType.eWeaponType_TwoHand => "cha_a2",
        eWeaponType.eWeaponType_Pistol => "cha_b",
        eWeaponType.eWeaponType_HeavyGun => "cha_b2",
        eWeaponType.eWeaponType_Wand => "cha_c",
        eWeaponType.eWeaponType_Staff => "cha_c2",
        _ => "cha_a",
    };

    private static readonly string[] Families = ["cha_a", "cha_a2", "cha_b", "cha_b2", "cha_c", "cha_c2"];

    /// <summary>The hero's controller, with its clips added to the run's library the first time.</summary>
    public static AnimatorController Ensure(AnimationLibrary library)
    {
        if (library.FindController(ControllerName) is { } existing) return existing;
        foreach (var family in Families) AddFamilyClips(library, family);
        var c = new AnimatorController(ControllerName) { TransitionSeconds = 0.05f };
        c.Floats["ComboSpeed"] = 1f;
        c.Floats["MoveSpeed"] = 1f;
        c.Floats["AvoidSpeed"] = 1f;
        c.Ints["WeaponType"] = 0;
        c.AddState("Idle", "cha_a_idle", 0);
        c.AddState("Run", "cha_a_run", 1).SpeedParameter = "MoveSpeed";
        c.AddState("ChangeWeapon", "cha_a_change", 2, TagSwap);
        for (int i = 1; i <= 4; i++) c.AddState("Combo" + i, "cha_a_atk0" + i, 9 + i, TagCombo + i).SpeedParameter = "ComboSpeed";
        c.AddState("Charging", "cha_a_atk_skill03", 19, TagCharging);
        c.AddState("Whirlwind", "cha_a_atk_skill01", 20, TagWhirl);
        c.AddState("Earthquake", "cha_a_atk_skill02_0", 30, TagAttack).ExitTo = "EarthquakeLanding";
        var landing = c.AddState("EarthquakeLanding", "cha_a_atk_skill02_2", -1, TagAttack);
        landing.Parameter = null;
        c.AddState("Berserk", "cha_a_skill02", 40, TagAttack);
        c.AddState("Fury", "cha_a_skill01", 50, TagAttack);
        c.AddState("Dodge", "cha_a_skill04", 200, TagAttack).SpeedParameter = "AvoidSpeed";
        c.AddState("Die", "cha_a_die", 10000, TagDie);
        library.Add(c);
        return c;
    }

    /// <summary>An override that plays a family's own clips under the controller's clip names (none for cha_a).</summary>
    public static AnimatorOverrideController Override(AnimatorController controller, AnimationLibrary library, eWeaponType type)
    {
        var o = new AnimatorOverrideController(controller, library);
        string prefix = Prefix(type);
        if (prefix == "cha_a") return o;
        foreach (var state in controller.States)
        {
            if (!state.Clip.StartsWith("cha_a_", StringComparison.Ordinal)) continue;
            var own = library.FindClip(prefix + state.Clip[5..]);
            if (own != null) o[state.Clip] = own;
        }
        return o;
    }

    // Lengths are in seconds; every event the hero places on a clip lies inside it.
    private static void AddFamilyClips(AnimationLibrary lib, string p)
    {
        bool heavy = p is "cha_a2" or "cha_b2" or "cha_c2";
        lib.Add(Pose(new AnimationClip(p + "_idle", 1.6f, loop: true), ("Body", Vector3.UnitX, 2f, 1f, 0.03f)));
        lib.Add(Pose(new AnimationClip(p + "_run", 1f, loop: true), ("Body", Vector3.UnitZ, 6f, 2f, 0.12f), ("Body/Cape", Vector3.UnitX, 12f, 2f, 0f)));
        lib.Add(Pose(new AnimationClip(p + "_change", 0.5f), ("Body/Blade", Vector3.UnitY, 180f, 0.5f, 0f)));
        lib.Add(Pose(new AnimationClip(p + "_die", 1.5f), ("Body", Vector3.UnitX, 80f, 0.25f, 0f)));
        int steps = p switch { "cha_a" or "cha_c" => 4, "cha_a2" or "cha_b" or "cha_c2" => 3, _ => 2 };
        for (int i = 1; i <= steps; i++)
        {
            float length = heavy ? 0.8f : 0.55f;
            lib.Add(Pose(new AnimationClip(p + "_atk0" + i, length), ("Body/Blade", i % 2 == 0 ? Vector3.UnitY : Vector3.UnitX, heavy ? 110f : 80f, 0.5f, 0f), ("Body", Vector3.UnitY, 20f, 0.5f, 0f)));
        }
        switch (p)
        {
            case "cha_a" or "cha_a2":
                lib.Add(Pose(new AnimationClip(p + "_atk_skill01", 0.3f, loop: true), ("Body", Vector3.UnitY, 180f, 1f, 0f)));
                lib.Add(Pose(new AnimationClip(p + "_atk_skill02_0", 0.8f), ("Body", Vector3.UnitX, 10f, 0.5f, 1.2f)));
                lib.Add(Pose(new AnimationClip(p + "_atk_skill02_2", 0.5f), ("Body/Blade", Vector3.UnitX, 120f, 0.5f, 0f)));
                lib.Add(Pose(new AnimationClip(p + "_atk_skill03", 1f), ("Body", Vector3.UnitX, 25f, 0.5f, 0f)));
                lib.Add(Pose(new AnimationClip(p + "_skill01", 1f), ("Body/Blade", Vector3.UnitX, 160f, 0.5f, 0f)));
                lib.Add(Pose(new AnimationClip(p + "_skill02", 1f), ("Body", Vector3.UnitY, 40f, 1f, 0.3f)));
                lib.Add(Pose(new AnimationClip(p + "_skill04", 0.6f), ("Body", Vector3.UnitX, 30f, 0.5f, 0.2f)));
                break;
            case "cha_b" or "cha_b2":
                lib.Add(Pose(new AnimationClip(p + "_evasion", 0.9f), ("Body", Vector3.UnitX, 60f, 0.5f, 0f)));
                lib.Add(Pose(new AnimationClip(p + "_skill03_Jump", 0.4f), ("Body", Vector3.UnitX, 10f, 0.5f, 1.5f)));
                lib.Add(Pose(new AnimationClip(p + "_skill03_Attack", 0.5f), ("Body", Vector3.UnitY, 30f, 2f, 0f)));
                lib.Add(Pose(new AnimationClip(p + "_skill03_Finish", 0.5f), ("Body", Vector3.UnitX, 20f, 0.5f, 0f)));
                lib.Add(Pose(new AnimationClip(p == "cha_b" ? "cha_b_skill01" : "cha_b2_skill01_01", p == "cha_b" ? 1.5f : 0.5f), ("Body", Vector3.UnitY, 40f, 2f, 0f)));
                if (p == "cha_b") lib.Add(Pose(new AnimationClip("cha_b_skill04", 0.8f), ("Body", Vector3.UnitX, 20f, 0.5f, 0f)));
                break;
            default:
                lib.Add(Pose(new AnimationClip(p + "_skill01", 0.8f), ("Body", Vector3.UnitX, 15f, 0.5f, 0.1f)));
                lib.Add(Pose(new AnimationClip(p + "_skill02", 0.9f), ("Body", Vector3.UnitZ, 15f, 0.5f, 0.1f)));
                lib.Add(Pose(new AnimationClip(p + "_skill04", 0.6f), ("Body", Vector3.UnitY, 30f, 0.5f, 0f)));
                break;
        }
    }

    private static AnimationClip Pose(AnimationClip clip, params (string Part, Vector3 Axis, float Degrees, float Cycles, float Lift)[] tracks)
    {
        foreach (var t in tracks)
            clip.Tracks.Add(new PoseTrack { PartPath = t.Part, Axis = t.Axis, Degrees = t.Degrees, Cycles = t.Cycles, Lift = t.Lift });
        return clip;
    }
}
