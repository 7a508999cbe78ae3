using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Heroes;

// The hero's animation events, placed on its clips at run time, and the melee weapon colliders and effects
// they switch.
public partial class Hero_Main
{
    /// <summary>The clip whose events tell that the run's clips already carry theirs.</summary>
    public const string FirstEventClip = "cha_a_atk01";

    // ---- Authored children of the hero (all off at rest) -----------------------------------------
    public GameObject? coll_Whirlwind, coll_JumpAttack, Coll_NormalAttack, Coll_NormalAttack_2Hand, Coll_Magnet,
        Coll_Charging, Coll_SpecialCharging, Effect_Charging;
    /// <summary>The gunner's colliders and effects.</summary>
    public GameObject? Coll_FinishShot, Coll_Sliding, Coll_Windmil, Effect_SpecialNansa;
    /// <summary>The gunner's volley colliders.</summary>
    public GameObject?[] Coll_Nansa = [];
    /// <summary>Targets of the gunner's jump attack.</summary>
    public readonly List<GameObject> JumpAttack_PossibleTarget = new(64);
    /// <summary>Where the teleport's effects sit.</summary>
    public Transform? TeleportEffects;
    /// <summary>Line-of-fire test points.</summary>
    public GameObject? dummy_CanRangeAttLeft, dummy_CanRangeAttRight;

    /// <summary>Names of the authored weapon children the hero looks for.</summary>
    public static readonly string[] WeaponChildNames =
    [
        "Coll_Whirlwind", "Coll_JumpAttack", "Coll_NormalAttack", "Coll_NormalAttack_2Hand", "Coll_Magnet",
        "Coll_Charging", "Coll_SpecialCharging", "Effect_Charging",
    ];

    /// <summary>Finds the authored colliders and effects, then builds the states.</summary>
    protected override void Awake()
    {
        coll_Whirlwind = Child("Coll_Whirlwind");
        coll_JumpAttack = Child("Coll_JumpAttack");
        Coll_NormalAttack = Child("Coll_NormalAttack");
        Coll_NormalAttack_2Hand = Child("Coll_NormalAttack_2Hand");
        Coll_Magnet = Child("Coll_Magnet");
        Coll_Charging = Child("Coll_Charging");
        Coll_SpecialCharging = Child("Coll_SpecialCharging");
        Effect_Charging = Child("Effect_Charging");
        Coll_FinishShot = Child("Coll_FinishShot");
        Coll_Sliding = Child("Coll_Sliding");
        Coll_Windmil = Child("Coll_Windmil");
        Effect_SpecialNansa = Child("Effect_SpecialNansa");
        TeleportEffects = Transform.Find("TeleportEffects");
        dummy_CanRangeAttLeft = Child("dummy_CanRangeAttLeft");
        dummy_CanRangeAttRight = Child("dummy_CanRangeAttRight");
        var nansa = Transform.Find("Coll_Nansa");
        if (nansa != null)
        {
            Coll_Nansa = new GameObject?[nansa.ChildCount];
            for (int i = 0; i < Coll_Nansa.Length; i++) Coll_Nansa[i] = nansa.GetChild(i).GameObject;
        }
        Coll_Target = Child("Coll_Target")?.GetComponent<Ostrel.Platform.Physics.SphereCollider>();
        base.Awake();
    }

    /// <summary>One row of the event table: clip, time in seconds, handler and the parameters it sets.</summary>
    public readonly record struct EventRow(string Clip, float Time, string Handler, int? Int, float? Float);

    /// <summary>Every event of the hero's clips, in the order they are added.</summary>
    public static readonly EventRow[] EventTable =
    [
        new("cha_a_atk01", 0.26f, "Enable_Coll_NormalAttack", 1, null),
        new("cha_a_atk01", 0.36f, "Disable_Coll_NormalAttack", 1, null),
        new("cha_a_atk02", 0.13f, "Enable_Coll_NormalAttack", 2, null),
        new("cha_a_atk02", 0.23f, "Disable_Coll_NormalAttack", 2, null),
        new("cha_a_atk03", 0.26f, "Enable_Coll_NormalAttack", 3, null),
        new("cha_a_atk03", 0.36f, "Disable_Coll_NormalAttack", 3, null),
        new("cha_a_atk04", 0.23f, "Enable_Coll_NormalAttack", 4, null),
        new("cha_a_atk04", 0.36f, "Disable_Coll_NormalAttack", 4, null),
        new("cha_a_atk_skill03", 0.6f, "Enable_Coll_Charging", null, null),
        new("cha_a2_atk_skill03", 0.6f, "Enable_Coll_Charging", null, null),
        new("cha_a2_atk01", 0.5f, "Enable_Coll_NormalAttack_2Hand", 1, null),
        new("cha_a2_atk01", 0.566f, "Disable_Coll_NormalAttack_2Hand", 1, null),
        new("cha_a2_atk02", 0.533f, "Enable_Coll_NormalAttack_2Hand", 2, null),
        new("cha_a2_atk02", 0.61f, "Disable_Coll_NormalAttack_2Hand", 2, null),
        new("cha_a2_atk03", 0.533f, "Enable_Coll_NormalAttack_2Hand", 3, null),
        new("cha_a2_atk03", 0.6f, "Disable_Coll_NormalAttack_2Hand", 3, null),
        new("cha_a_atk_skill01", 0.06f, "Enable_Coll_Skill01", null, null),
        new("cha_a_atk_skill01", 0.23f, "Disable_Coll_Skill01", null, null),
        new("cha_a2_atk_skill01", 0.06f, "Enable_Coll_Skill01", null, null),
        new("cha_a2_atk_skill01", 0.23f, "Disable_Coll_Skill01", null, null),
        new("cha_a2_atk_skill02_0", 0.45f, "Enable_Coll_Magnet", null, null),
        new("cha_a2_atk_skill02_0", 0.65f, "Disable_Coll_Magnet", null, null),
        new("cha_a_atk_skill02_2", 0.06f, "Enable_Coll_Skill02", null, null),
        new("cha_a_atk_skill02_2", 0.23f, "Disable_Coll_Skill02", null, null),
        new("cha_a2_atk_skill02_2", 0.06f, "Enable_Coll_Skill02", null, null),
        new("cha_a2_atk_skill02_2", 0.23f, "Disable_Coll_Skill02", null, null),
        new("cha_a_run", 0.3f, "FootStep", null, null),
        new("cha_a_run", 0.7f, "FootStep", null, null),
        new("cha_a2_run", 0.3f, "FootStep", null, null),
        new("cha_a2_run", 0.7f, "FootStep", null, null),
        new("cha_b_atk01", 0.266f, "RightShot", 1, null),
        new("cha_b_atk02", 0.333f, "LeftShot", 2, null),
        new("cha_b_atk03", 0.233f, "RightShot", 3, null),
        new("cha_b_atk03", 0.36f, "LeftShot", 3, null),
        new("cha_b2_atk01", 0.32f, "HeavyGunShot", 1, null),
        new("cha_b2_atk02", 0.4f, "HeavyGunShot", 3, null),
        new("cha_b_run", 0.3f, "FootStep", null, null),
        new("cha_b_run", 0.7f, "FootStep", null, null),
        new("cha_b2_run", 0.3f, "FootStep", null, null),
        new("cha_b2_run", 0.7f, "FootStep", null, null),
        new("cha_b_evasion", 0.066f, "Enable_CollSliding", null, null),
        new("cha_b_evasion", 0.43f, "Disable_CollSliding", null, null),
        new("cha_b2_evasion", 0.066f, "Enable_CollSliding", null, null),
        new("cha_b2_evasion", 0.43f, "Disable_CollSliding", null, null),
        new("cha_b_evasion", 0.56f, "Enable_CollWindmill", null, null),
        new("cha_b_evasion", 0.8f, "Disable_CollWindmill", null, null),
        new("cha_b2_evasion", 0.56f, "Enable_CollWindmill", null, null),
        new("cha_b2_evasion", 0.8f, "Disable_CollWindmill", null, null),
        new("cha_b_skill03_Jump", 0.2f, "Jump", null, null),
        new("cha_b_skill03_Attack", 0.031f, "RightDiagonalShot", null, null),
        new("cha_b_skill03_Attack", 0.18f, "LeftDiagonalShot", null, null),
        new("cha_b_skill03_Attack", 0.28f, "RightDiagonalShot", null, null),
        new("cha_b_skill03_Attack", 0.38f, "LeftDiagonalShot", null, null),
        new("cha_b_skill03_Finish", 0.25f, "FinishShot", null, null),
        new("cha_b_skill03_Finish", 0.267f, "AddOnlyForce", null, -350f),
        new("cha_b2_skill03_Jump", 0.2f, "Jump", null, null),
        new("cha_b2_skill03_Attack", 0.031f, "HeavyGunJumpShot", 0, null),
        new("cha_b2_skill03_Attack", 0.133f, "HeavyGunJumpShot", 0, null),
        new("cha_b2_skill03_Finish", 0.3f, "HeavyGunJumpShot", 1, null),
        new("cha_b2_skill03_Finish", 0.3f, "AddOnlyForce", null, -350f),
        new("cha_b_skill01", 0.166f, "NansaShot", null, null),
        new("cha_b_skill01", 0.366f, "NansaShot", null, null),
        new("cha_b_skill01", 0.5f, "NansaShot", null, null),
        new("cha_b_skill01", 0.7f, "NansaShot", null, null),
        new("cha_b_skill01", 0.86f, "NansaShot", null, null),
        new("cha_b_skill01", 1.1f, "NansaShot", null, null),
        new("cha_b_skill01", 1.2f, "NansaShot", null, null),
        new("cha_b_skill01", 1.366f, "NansaShot", null, null),
        new("cha_b2_skill01_01", 0.1f, "HevygunNansa", null, null),
        new("cha_b2_skill01_01", 0f, "RotateNansa", null, null),
        new("cha_b_skill04", 0.566f, "Turret", null, null),
        new("cha_c_atk01", 0.4f, "FireBall", 1, null),
        new("cha_c_atk02", 0.343f, "FireBall", 2, null),
        new("cha_c_atk03", 0.4f, "FireBall", 3, null),
        new("cha_c_atk04", 0.52f, "FireBall", 4, null),
        new("cha_c2_atk01", 0.52f, "FrostBall", 1, null),
        new("cha_c2_atk02", 0.5f, "FrostBall", 2, null),
        new("cha_c2_atk03", 0.481f, "FrostShot", null, null),
        new("cha_c_run", 0.3f, "FootStep", null, null),
        new("cha_c_run", 0.7f, "FootStep", null, null),
        new("cha_c2_run", 0.3f, "FootStep", null, null),
        new("cha_c2_run", 0.7f, "FootStep", null, null),
        new("cha_c_skill02", 0.66f, "FireBird", null, null),
        new("cha_c2_skill02", 0.66f, "IceBird", null, null),
        new("cha_c_skill01", 0.566f, "Hydra", null, null),
        new("cha_c2_skill01", 0.566f, "Hydra", null, null),
        new("cha_c_skill04", 0.3f, "Orb_Fire", null, null),
        new("cha_c2_skill04", 0.3f, "Orb_Ice", null, null),    ];

    /// <summary>
    /// Places the event table on the run's clips, once per run: when the first combo clip already carries
    /// events a hero created again adds nothing. One record is reused, so a row without a parameter keeps the
    /// last one set (only handlers that take one read it). A clip missing from the run is logged and skipped.
    /// </summary>
    public override void AddEventAnimationClip()
    {
        if (AnimatorControl?.Controller is { } controller)
            AnimatorControl.Override ??= new AnimatorOverrideController(controller, Runtime.Services.Get<AnimationLibrary>());
        var library = Runtime.Services.Get<AnimationLibrary>();
        var first = library.FindClip(FirstEventClip);
        if (first != null && first.Events.Count > 0) return;
        var e = new AnimationEvent();
        foreach (var row in EventTable)
        {
            e.Time = row.Time;
            e.FunctionName = row.Handler;
            if (row.Int is int i) e.IntParameter = i;
            if (row.Float is float f) e.FloatParameter = f;
            var clip = library.FindClip(row.Clip);
            if (clip == null)
            {
                LogOnce.Info("hero", "clip " + row.Clip, "the clip " + row.Clip + " is missing; its events are not placed");
                continue;
            }
            clip.AddEvent(e);
        }
    }

    // ---- Melee combo switches -----------------------------------------------------------------------

    /// <summary>The push of a double-handed step (steps 1 to 3, and step 4).</summary>
    public const float PushDoubleHand = 200f, PushDoubleHandLast = 250f;
    /// <summary>The push of a two-handed step (steps 1 and 2, and step 3).</summary>
    public const float PushTwoHand = 250f, PushTwoHandLast = 330f;

    /// <summary>The double-handed step's slash and push, the weapon's sound and its collider on.</summary>
    public void Enable_Coll_NormalAttack(int nCombo)
    {
        var effect = nCombo switch { 1 => comboEffect01, 2 => comboEffect02, 3 => comboEffect03, 4 => comboEffect04, _ => null };
        if (nCombo is >= 1 and <= 4)
        {
            effect?.SetActive(true);
            AddForce(nCombo == 4 ? PushDoubleHandLast : PushDoubleHand);
            WeaponSound?.Play();
        }
        Coll_NormalAttack?.SetActive(true);
    }

    /// <summary>The double-handed collider off.</summary>
    public void Disable_Coll_NormalAttack(int nCombo) => Coll_NormalAttack?.SetActive(false);

    /// <summary>The two-handed step's slash and push, the weapon's sound and its collider on.</summary>
    public void Enable_Coll_NormalAttack_2Hand(int nCombo)
    {
        var effect = nCombo switch { 1 => comboEffect11, 2 => comboEffect12, 3 => comboEffect13, _ => null };
        if (nCombo is >= 1 and <= 3)
        {
            effect?.SetActive(true);
            AddForce(nCombo == 3 ? PushTwoHandLast : PushTwoHand);
            WeaponSound?.Play();
        }
        Coll_NormalAttack_2Hand?.SetActive(true);
    }

    /// <summary>The two-handed collider off.</summary>
    public void Disable_Coll_NormalAttack_2Hand(int nCombo) => Coll_NormalAttack_2Hand?.SetActive(false);

    /// <summary>Pushes the hero forward by the force times "ComboSpeed", so faster attacks push further.</summary>
    public void AddForce(float fForce)
    {
        float speed = AnimatorControl?.GetFloat("ComboSpeed") ?? 1f;
        rg?.AddForce(Transform.Forward * (fForce * speed));
    }

    // ---- Skill switches -----------------------------------------------------------------------------

    /// <summary>The charge's collider on: the special one with three or more worn pieces of set 1.</summary>
    public void Enable_Coll_Charging()
    {
        if (MyInfo.Instance.nNumSetItem(eItemSetType.eItemSetType_SET01) < 3) Coll_Charging?.SetActive(true);
        else Coll_SpecialCharging?.SetActive(true);
    }

    /// <summary>Both charge colliders off.</summary>
    public void Disable_Coll_Charging()
    {
        Coll_Charging?.SetActive(false);
        Coll_SpecialCharging?.SetActive(false);
    }

    /// <summary>The whirlwind's collider on, only while the whirlwind runs.</summary>
    public override void Enable_Coll_Skill01()
    {
        if (currentState == state_Whirlwind) coll_Whirlwind?.SetActive(true);
    }

    /// <inheritdoc />
    public override void Disable_Coll_Skill01() => coll_Whirlwind?.SetActive(false);

    /// <summary>The earthquake's landing collider on.</summary>
    public override void Enable_Coll_Skill02() => coll_JumpAttack?.SetActive(true);

    /// <inheritdoc />
    public override void Disable_Coll_Skill02() => coll_JumpAttack?.SetActive(false);

    /// <summary>The pull of the two-handed earthquake and its look on.</summary>
    public void Enable_Coll_Magnet()
    {
        Coll_Magnet?.SetActive(true);
        Effect_Magnet?.SetActive(true);
    }

    /// <summary>The pull off; its look ends by itself.</summary>
    public void Disable_Coll_Magnet() => Coll_Magnet?.SetActive(false);

    /// <summary>The take-off dust of the jumping skills.</summary>
    public void Jump() => Effect_Jump?.SetActive(true);
}
