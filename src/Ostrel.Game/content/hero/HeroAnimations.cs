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
    public const string TagCombo = "Combo", TagCharging = "Charging", TagAttack = "Attack", TagSwap = "CW", TagWhirl = "Whirlwind", TagDie = "Die",
        TagHit = "Hit", TagRevival = "Revival";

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
        c.AddState("Hit", "cha_a_hit", 100, TagHit);
        c.AddState("Die", "cha_a_die", 10000, TagDie);
        c.AddState("Revival", "cha_a_revival", 10001, TagRevival);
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

    // Parts the clips move: pivots of the costume model (the hero's child "Model").
    private const string Body = "Model/Body", Head = "Model/Body/Head", ArmL = "Model/Body/ArmL", ArmR = "Model/Body/ArmR",
        LegL = "Model/LegL", LegR = "Model/LegR";

    // Lengths are in seconds; every event the hero places on a clip lies inside it. Several tracks on one part
    // add up; a clip that does not loop holds its last pose.
    private static void AddFamilyClips(AnimationLibrary lib, string p)
    {
        bool heavy = p is "cha_a2" or "cha_b2" or "cha_c2";
        bool melee = p is "cha_a" or "cha_a2", gun = p is "cha_b" or "cha_b2";
        lib.Add(Clip(p + "_idle", 1.6f, true, T(Body, 0, 1f, lift: 0.03f), T(ArmL, 5, 1f), T(ArmR, -5, 1f), T(Head, 4, 0.5f, axis: Vector3.UnitY)));
        lib.Add(Clip(p + "_run", 1f, true, T(LegL, 38, 2f), T(LegR, 38, 2f, 0.5f), T(ArmL, gun ? 8 : 30, 2f, 0.5f), T(ArmR, 30, 2f),
            T(Body, 0, 4f, lift: 0.07f), T(Body, 5, 2f, axis: Vector3.UnitY)));
        lib.Add(Clip(p + "_change", 0.5f, false, T(ArmL, -70, 0.5f), T(ArmR, -70, 0.5f), T(Body, 35, 1f, axis: Vector3.UnitY), T(Body, 0, 1f, lift: 0.05f)));
        lib.Add(Clip(p + "_hit", 0.3f, false, T(Body, -22, 0.5f), T(Head, -15, 0.5f), T(ArmL, 25, 0.5f), T(ArmR, 25, 0.5f)));
        // The fall ends at the crest of a quarter wave and holds there; the revival runs it backwards.
        lib.Add(Clip(p + "_die", 1.5f, false, T(Body, -80, 0.25f, lift: -0.45f), T(ArmL, -60, 0.25f), T(ArmR, -60, 0.25f), T(LegL, 20, 0.25f), T(LegR, -10, 0.25f)));
        lib.Add(Clip(p + "_revival", 1f, false, T(Body, -80, 0.25f, 0.25f, lift: -0.45f), T(ArmL, -60, 0.25f, 0.25f), T(ArmR, -60, 0.25f, 0.25f)));
        int steps = p switch { "cha_a" or "cha_c" => 4, "cha_a2" or "cha_b" or "cha_c2" => 3, _ => 2 };
        for (int i = 1; i <= steps; i++)
        {
            float length = heavy ? 0.8f : 0.55f;
            float side = i % 2 == 1 ? 1f : -1f;
            string name = p + "_atk0" + i;
            if (melee)
                // A swing of the weapon arm with the body turning into it; the last step is a wide spin.
                lib.Add(Clip(name, length, false, T(ArmL, -120, 0.5f), T(ArmR, i == steps ? -120 : -40, 0.5f),
                    T(Body, (i == steps ? 90 : 30) * side, 0.5f, axis: Vector3.UnitY), T(Body, 10, 0.5f, lift: -0.05f)));
            else if (gun)
                // Both arms up to aim, a recoil kick per shot.
                lib.Add(Clip(name, length, false, T(ArmL, -80, 0.5f), T(ArmR, -80, 0.5f), T(ArmL, 12, 2f), T(Body, -6, 2f), T(Body, 15 * side, 0.5f, axis: Vector3.UnitY)));
            else
                // The focus raised and thrust forward with a lift of the whole body.
                lib.Add(Clip(name, length, false, T(ArmL, -140, 0.5f), T(ArmR, -50, 0.5f, 0.5f), T(Body, 0, 0.5f, lift: 0.12f), T(Body, 20 * side, 0.5f, axis: Vector3.UnitY)));
        }
        switch (p)
        {
            case "cha_a" or "cha_a2":
                lib.Add(Clip(p + "_atk_skill01", 0.3f, true, T(Body, 180, 1f, axis: Vector3.UnitY), T(ArmL, -90, 0f, 0.25f), T(ArmR, -90, 0f, 0.25f)));
                lib.Add(Clip(p + "_atk_skill02_0", 0.8f, false, T(Body, 10, 0.5f, lift: 1.2f), T(ArmL, -150, 0.5f), T(LegL, 40, 0.5f), T(LegR, 40, 0.5f)));
                lib.Add(Clip(p + "_atk_skill02_2", 0.5f, false, T(Body, 25, 0.5f, lift: -0.2f), T(ArmL, -160, 0.25f, 0.25f)));
                // The charge: leaning into the dash, the blade held out in front, legs striding fast.
                lib.Add(Clip(p + "_atk_skill03", 1f, false, T(Body, 30, 0.5f), T(ArmL, -100, 0.5f), T(ArmR, -100, 0.5f), T(LegL, 40, 3f), T(LegR, 40, 3f, 0.5f)));
                lib.Add(Clip(p + "_skill01", 1f, false, T(ArmL, -170, 0.5f), T(ArmR, -170, 0.5f), T(Body, -15, 0.5f)));
                lib.Add(Clip(p + "_skill02", 1f, false, T(ArmL, -60, 0.5f), T(ArmR, -60, 0.5f), T(Head, -25, 0.5f), T(Body, 40, 1f, axis: Vector3.UnitY), T(Body, 0, 0.5f, lift: 0.3f)));
                lib.Add(Clip(p + "_skill04", 0.6f, false, T(Body, 120, 0.5f, lift: 0.2f), T(LegL, 50, 0.5f), T(LegR, -30, 0.5f)));
                break;
            case "cha_b" or "cha_b2":
                // The dodge: a low slide under the shots.
                lib.Add(Clip(p + "_evasion", 0.9f, false, T(Body, -35, 0.5f, lift: -0.25f), T(LegL, 50, 0.5f), T(LegR, -30, 0.5f), T(ArmL, -60, 0.5f)));
                lib.Add(Clip(p + "_skill03_Jump", 0.4f, false, T(Body, 10, 0.5f, lift: 1.5f), T(LegL, 40, 0.5f), T(LegR, 40, 0.5f)));
                lib.Add(Clip(p + "_skill03_Attack", 0.5f, true, T(Body, 30, 2f, axis: Vector3.UnitY), T(ArmL, -90, 0f, 0.25f), T(ArmR, -90, 0f, 0.25f), T(ArmL, 10, 4f)));
                lib.Add(Clip(p + "_skill03_Finish", 0.5f, false, T(Body, 20, 0.5f, lift: -0.1f), T(ArmL, -60, 0.5f), T(ArmR, -60, 0.5f)));
                lib.Add(Clip(p == "cha_b" ? "cha_b_skill01" : "cha_b2_skill01_01", p == "cha_b" ? 1.5f : 0.5f, false,
                    T(Body, 40, 2f, axis: Vector3.UnitY), T(ArmL, -80, 0.5f), T(ArmR, -80, 0.5f), T(ArmR, 12, 6f)));
                if (p == "cha_b") lib.Add(Clip("cha_b_skill04", 0.8f, false, T(Body, 20, 0.5f), T(ArmR, -150, 0.5f)));
                break;
            default:
                lib.Add(Clip(p + "_skill01", 0.8f, false, T(Body, 15, 0.5f, lift: 0.1f), T(ArmL, -160, 0.5f), T(ArmR, -160, 0.5f)));
                lib.Add(Clip(p + "_skill02", 0.9f, false, T(Body, 15, 0.5f, axis: Vector3.UnitZ, lift: 0.1f), T(ArmL, -120, 0.5f)));
                lib.Add(Clip(p + "_skill04", 0.6f, false, T(Body, 30, 0.5f, axis: Vector3.UnitY), T(ArmL, -90, 0.5f), T(ArmR, -90, 0.5f, 0.5f)));
                break;
        }
    }

    private static AnimationClip Clip(string name, float length, bool loop, params PoseTrack[] tracks)
    {
        var clip = new AnimationClip(name, length, loop);
        clip.Tracks.AddRange(tracks);
        return clip;
    }

    private static PoseTrack T(string part, float degrees, float cycles, float offset = 0f, Vector3? axis = null, float lift = 0f)
        => new() { PartPath = part, Degrees = degrees, Cycles = cycles, Offset = offset, Axis = axis ?? Vector3.UnitX, Lift = lift };
}
