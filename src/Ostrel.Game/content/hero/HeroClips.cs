using System.Numerics;
using Ostrel.Platform.Animation;

namespace Ostrel.Game.Content.Hero;

/// <summary>
/// The hero's pose clips and its animator controller. Clips are named by weapon: "cha_a" the double-handed
/// melee weapon, "cha_a2" the two-handed one, "cha_b" the pistol, "cha_b2" the heavy gun, "cha_c" the wand
/// and "cha_c2" the staff; the hit, death, revival and weapon-change clips are shared. The controller picks
/// the clip by the integer "state" and, where the weapon matters, the integer "WeaponType" (weapon type − 1).
/// The clips carry no events; the hero adds its own when it is created.
/// </summary>
public static class HeroClips
{
    /// <summary>The controller's name.</summary>
    public const string ControllerName = "Hero";

    /// <summary>The clip-name prefix of each weapon, by the animator's "WeaponType" (weapon type − 1).</summary>
    public static readonly string[] Prefixes = ["cha_a", "cha_a2", "cha_b", "cha_b2", "cha_c", "cha_c2"];

    /// <summary>Combo steps of each weapon, in the same order.</summary>
    public static readonly int[] ComboSteps = [4, 3, 3, 2, 4, 3];

    /// <summary>Shared clips.</summary>
    public const string Hit = "cha_hit", Die = "cha_die", Revival = "cha_revival", ChangeWeapon = "cha_change_weapon";

    /// <summary>Animator values of the hero's common states and the melee class's states.</summary>
    public const int StateIdle = 0, StateRun = 1, StateChangeWeapon = 2, StateCombo1 = 10, StateCharge = 19,
        StateWhirlwind = 20, StateEarthquake = 30, StateBerserk = 40, StateFury = 50, StateHit = 100,
        StateDodge = 200, StateDie = 10000, StateRevival = 10001;

    // Body part paths under the hero (the costume model is the hero's child "Model").
    internal const string Body = "Model/Body", Head = "Model/Body/Head", ArmL = "Model/Body/ArmL", ArmR = "Model/Body/ArmR",
        LegL = "Model/LegL", LegR = "Model/LegR";

    /// <summary>Adds every hero clip and the controller to the run's library (again: replaced, events kept off).</summary>
    public static AnimatorController Register(AnimationLibrary lib)
    {
        if (lib.FindController(ControllerName) is { } existing) return existing;
        var c = new AnimatorController(ControllerName) { TransitionSeconds = 0.08f };
        c.Ints["WeaponType"] = 0;
        c.Floats["ComboSpeed"] = 1f;
        c.Floats["MoveSpeed"] = 1f;
        c.Floats["AvoidSpeed"] = 1f;
        for (int w = 0; w < Prefixes.Length; w++) AddWeapon(lib, c, w);
        lib.Add(Clip(ChangeWeapon, 0.5f, false, T(ArmL, -70, 0.5f), T(ArmR, -70, 0.5f), T(Body, 35, 1f, axis: Vector3.UnitY), T(Body, 0, 1f, lift: 0.05f)));
        lib.Add(Clip(Hit, 0.3f, false, T(Body, -22, 0.5f), T(Head, -15, 0.5f), T(ArmL, 25, 0.5f), T(ArmR, 25, 0.5f)));
        // The fall ends at the crest of a quarter wave and holds there; the revival runs it backwards.
        lib.Add(Clip(Die, 1.1f, false, T(Body, -80, 0.25f, lift: -0.45f), T(ArmL, -60, 0.25f), T(ArmR, -60, 0.25f), T(LegL, 20, 0.25f), T(LegR, -10, 0.25f)));
        lib.Add(Clip(Revival, 1.0f, false, T(Body, -80, 0.25f, 0.25f, lift: -0.45f), T(ArmL, -60, 0.25f, 0.25f), T(ArmR, -60, 0.25f, 0.25f)));
        c.AddState("ChangeWeapon", ChangeWeapon, StateChangeWeapon, "CW");
        c.AddState("Hit", Hit, StateHit, "Hit");
        c.AddState("Die", Die, StateDie, "Die");
        c.AddState("Revival", Revival, StateRevival, "Revival");
        lib.Add(c);
        return c;
    }

    private static void AddWeapon(AnimationLibrary lib, AnimatorController c, int w)
    {
        string p = Prefixes[w];
        bool melee = w <= 1, gun = w is 2 or 3, heavy = w is 1 or 3 or 5;
        float weight = heavy ? 1.25f : 1f;
        lib.Add(Clip(p + "_idle", 1.6f, true, T(Body, 0, 1f, lift: 0.03f), T(ArmL, 5, 1f), T(ArmR, -5, 1f), T(Head, 4, 0.5f, axis: Vector3.UnitY)));
        lib.Add(Clip(p + "_run", 0.6f, true, T(LegL, 38, 1f), T(LegR, 38, 1f, 0.5f), T(ArmL, gun ? 8 : 30, 1f, 0.5f), T(ArmR, 30, 1f),
            T(Body, 0, 2f, lift: 0.07f), T(Body, 5, 1f, axis: Vector3.UnitY)));
        Add(c, "Idle_" + Suffix(w), p + "_idle", StateIdle, "Idle", w);
        Add(c, "Run_" + Suffix(w), p + "_run", StateRun, "Run", w).SpeedParameter = "MoveSpeed";
        for (int k = 1; k <= ComboSteps[w]; k++)
        {
            string name = p + "_atk0" + k;
            float side = k % 2 == 1 ? 1f : -1f;
            AnimationClip clip;
            if (melee)
                // A swing of the weapon arm with the body turning into it; the last step is a wide spin.
                clip = Clip(name, 0.45f * weight, false, T(ArmL, -120, 0.5f), T(ArmR, k == ComboSteps[w] ? -120 : -40, 0.5f),
                    T(Body, (k == ComboSteps[w] ? 90 : 30) * side, 0.5f, axis: Vector3.UnitY), T(Body, 10, 0.5f, lift: -0.05f));
            else if (gun)
                // Both arms up to aim, a recoil kick per shot.
                clip = Clip(name, 0.4f * weight, false, T(ArmL, -80, 0.5f), T(ArmR, -80, 0.5f), T(ArmL, 12, 2f), T(Body, -6, 2f), T(Body, 15 * side, 0.5f, axis: Vector3.UnitY));
            else
                // The focus raised and thrust forward with a lift of the whole body.
                clip = Clip(name, 0.5f * weight, false, T(ArmL, -140, 0.5f), T(ArmR, -50, 0.5f, 0.5f), T(Body, 0, 0.5f, lift: 0.12f), T(Body, 20 * side, 0.5f, axis: Vector3.UnitY));
            lib.Add(clip);
            Add(c, "Combo" + k + "_" + Suffix(w), name, StateCombo1 + k - 1, "Combo" + k, w).SpeedParameter = "ComboSpeed";
        }
        // The dodge: a roll along the ground for melee and magic, a low slide for guns.
        lib.Add(Clip(p + "_evasion", 0.5f, false, gun ? T(Body, -35, 0.5f, lift: -0.25f) : T(Body, 120, 0.5f, lift: -0.2f), T(LegL, 50, 0.5f), T(LegR, -30, 0.5f)));
        Add(c, "Dodge_" + Suffix(w), p + "_evasion", StateDodge, "Avoid", w).SpeedParameter = "AvoidSpeed";
        if (!melee) return;
        lib.Add(Clip(p + "_charge", 0.8f, false, T(Body, 30, 0.5f), T(ArmL, -100, 0.5f), T(ArmR, -100, 0.5f), T(LegL, 40, 2f), T(LegR, 40, 2f, 0.5f)));
        Add(c, "Charge_" + Suffix(w), p + "_charge", StateCharge, "Charging", w);
        lib.Add(Clip(p + "_atk_skill01", 0.35f, true, T(Body, 180, 0.5f, axis: Vector3.UnitY), T(ArmL, -90, 0f, 0.25f), T(ArmR, -90, 0f, 0.25f)));
        Add(c, "Whirlwind_" + Suffix(w), p + "_atk_skill01", StateWhirlwind, "Attack", w);
        lib.Add(Clip(p + "_atk_skill02_0", 0.5f, false, T(Body, 0, 0.5f, lift: 0.9f), T(ArmL, -150, 0.5f), T(LegL, 40, 0.5f), T(LegR, 40, 0.5f)));
        lib.Add(Clip(p + "_atk_skill02_2", 0.5f, false, T(Body, 25, 0.5f, lift: -0.2f), T(ArmL, -160, 0.25f, 0.25f)));
        var slam = Add(c, "JumpAtImp_" + Suffix(w), p + "_atk_skill02_2", -1, "JumpAtImp", w);
        slam.Parameter = null;
        Add(c, "JumpAttack_" + Suffix(w), p + "_atk_skill02_0", StateEarthquake, "JumpAttack", w).ExitTo = slam.Name;
        lib.Add(Clip(p + "_atk_skill03", 0.7f, false, T(ArmL, -170, 0.5f), T(ArmR, -170, 0.5f), T(Body, -15, 0.5f)));
        Add(c, "Fury_" + Suffix(w), p + "_atk_skill03", StateFury, "Attack", w);
        lib.Add(Clip(p + "_roar", 1.0f, false, T(ArmL, -60, 0.5f), T(ArmR, -60, 0.5f), T(Head, -25, 0.5f), T(Body, -15, 0.5f, lift: 0.1f)));
        Add(c, "Berserk_" + Suffix(w), p + "_roar", StateBerserk, "Attack", w);
    }

    private static string Suffix(int w) => Prefixes[w][4..];

    private static AnimatorStateDef Add(AnimatorController c, string name, string clip, int value, string tag, int weapon)
    {
        var s = c.AddState(name, clip, value, tag);
        s.AlsoParameter = "WeaponType";
        s.AlsoValue = weapon;
        return s;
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
