using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Heroes;

// Weapon loading and the six slots by weapon family, the combo's attack speed, the costume and the wing.
public partial class Hero_Main
{
    /// <summary>The line written when no weapon of the family in hand is worn.</summary>
    public const string NoWeaponLine = "critical error : LoadEquipWeaponNShield";
    /// <summary>The default costumes of a man and of a woman.</summary>
    public const string ManDress = "Hero/Man/MDress_00", WomanDress = "Hero/Woman/WDress_00";
    /// <summary>The costume placed under the hero is named so, and scaled so.</summary>
    public const string ModelName = "Model";
    public const float ModelScale = 1.115f;
    /// <summary>The wing placed under the wing point is named so.</summary>
    public const string WingName = "Wing_Root";
    /// <summary>The target sphere's radius by class.</summary>
    public const float MeleeTargetRadius = 7f, RangedTargetRadius = 10f;

    /// <summary>The melee weapon model's own audio source, found by the weapon loading; may be absent.</summary>
    public AudioSource? WeaponSound;
    /// <summary>Muzzle points of the two guns: the left muzzle is the right hand's, the right muzzle the left hand's.</summary>
    public Transform? leftGunPosition, rightGunPosition;
    /// <summary>The hero's target sphere; its radius follows the class in hand.</summary>
    public SphereCollider? Coll_Target;
    /// <summary>The hero's visible parts: both hand points, the model, the wing point and the shadow.</summary>
    public readonly List<GameObject> listMeshObject = new();

    // Squared normal-attack reach per weapon type.
    public float fNorAttRange_DoubleSword = 13f, fNorAttRange_TwoHandSword = 20f, fNorAttRange_Pistol = 90f,
        fNorAttRange_ShotGun = 80f, fNorAttRange_Wand = 100f, fNorAttRange_Staff = 110f;
    /// <summary>Squared reach of the weapon in hand (set by the auto loop).</summary>
    public float fRange_NormalAttack = 13f;
    /// <summary>Size of the fire bird (set by the skills).</summary>
    public Vector3 FireBirdScale = Vector3.One;

    /// <summary>
    /// The base loading of the model, then by the worn weapon of the family in hand: the gun muzzles, the hit
    /// flash, the six slots and the target sphere, the icons, and the fills of the slots not running a cooldown.
    /// Without such a weapon a line is logged and slots, sphere and icons stay as they were.
    /// </summary>
    public override void LoadEquipWeaponNShield()
    {
        base.LoadEquipWeaponNShield();
        var weapon = ShellHooks.Instance.Inventory.GetEquipItem(eEquipType.eEquipType_LHand, WeaponType);
        if (weapon == null)
        {
            Log.Info(NoWeaponLine);
            return;
        }
        var type = weapon.weaponType;
        if (AnimatorControl?.Controller is { } controller)
            AnimatorControl.Override = Content.HeroAnimations.Override(controller, Runtime.Services.Get<Platform.Animation.AnimationLibrary>(), type);
        if (type is eWeaponType.eWeaponType_Pistol or eWeaponType.eWeaponType_HeavyGun)
        {
            if (FirstChild(Dummy_RightHand) is { } r) leftGunPosition = r.Find("Dummy");
            if (FirstChild(Dummy_LeftHand) is { } l) rightGunPosition = l.Find("Dummy");
        }
        InitHitRimShader();
        if (!WireSlots(type)) return;
        if (type is eWeaponType.eWeaponType_DoubleHand or eWeaponType.eWeaponType_TwoHand)
            WeaponSound = FirstChild(Dummy_LeftHand)?.GameObject.GetComponent<AudioSource>();
        SetUISkillIcon();
        LockSkillIcon();
        foreach (var slot in Slots)
        {
            if (slot == null || slot.fAccumCooltime != 0f) continue;
            if (slot.skillInfo.cooltime != null) slot.skillInfo.cooltime.FillAmount = slot.isCoolTime ? 1f : 0f;
            slot.textCoolTime?.GameObject.SetActive(false);
        }
    }

    /// <summary>Slots 1 to 5 in order.</summary>
    private IHeroState?[] Slots => [SkillSlot01, SkillSlot02, SkillSlot03, SkillSlot04, SkillSlot05];

    /// <summary>Wires the six slots and the target sphere for a weapon type; false (nothing changed) for an unknown type.</summary>
    public bool WireSlots(eWeaponType type)
    {
        float radius;
        switch (type)
        {
            case eWeaponType.eWeaponType_DoubleHand or eWeaponType.eWeaponType_TwoHand:
                (NormalSlot, SkillSlot01, SkillSlot02, SkillSlot03, SkillSlot04, SkillSlot05) =
                    (state_Melee_NormalAttack, state_Avoid, state_PillarFire, state_Whirlwind, state_Earthquake, state_OmniSlash);
                radius = MeleeTargetRadius;
                break;
            case eWeaponType.eWeaponType_Pistol or eWeaponType.eWeaponType_HeavyGun:
                (NormalSlot, SkillSlot01, SkillSlot02, SkillSlot03, SkillSlot04, SkillSlot05) =
                    (state_Gunner_NormalAttack, state_Sliding, state_Grenade, state_Nansa, state_JumpAttack, state_Turret);
                radius = RangedTargetRadius;
                break;
            case eWeaponType.eWeaponType_Wand or eWeaponType.eWeaponType_Staff:
                (NormalSlot, SkillSlot01, SkillSlot02, SkillSlot03, SkillSlot04, SkillSlot05) =
                    (state_Magician_NormalAttack, state_Teleport, state_Orb, state_FireBird, state_Hydra, state_Meteo);
                radius = RangedTargetRadius;
                break;
            default:
                return false;
        }
        if (Coll_Target != null) Coll_Target.Radius = radius;
        return true;
    }

    /// <summary>
    /// Adds to the skills' attack-speed bonus (never below 0) and sets "ComboSpeed" from the worn weapon's speed
    /// class and the stat and skill bonuses; with no worn weapon the bonus is kept and the speed left alone.
    /// </summary>
    public virtual void SetAttackSpeed(float fAddSpeed)
    {
        fAddAttackSpeed = MathF.Max(0f, fAddAttackSpeed + fAddSpeed);
        var weapon = ShellHooks.Instance.Inventory.GetEquipItem(eEquipType.eEquipType_LHand, WeaponType);
        if (weapon == null) return;
        float stat = MyInfo.Instance.currentCharInfo?.stat.fAttackSpeed ?? 0f;
        AnimatorControl?.SetFloat("ComboSpeed", ItemManager.GetAttackSpeedByType(weapon.WeaponSpeedType) * (1f + (stat + fAddAttackSpeed) / 100f));
    }

    /// <summary>Switches the melee colliders and every volley collider off.</summary>
    public override void DisableAllWeaponColl()
    {
        coll_Whirlwind?.SetActive(false);
        coll_JumpAttack?.SetActive(false);
        Coll_NormalAttack?.SetActive(false);
        Coll_NormalAttack_2Hand?.SetActive(false);
        Coll_Magnet?.SetActive(false);
        foreach (var c in Coll_Nansa) c?.SetActive(false);
    }

    /// <summary>Replaces the wing under the wing point by the template at the path; "none" only takes it off.</summary>
    public override void ChangeWing(string modelPath)
    {
        var old = Dummy_Wing?.Find(WingName);
        if (old != null) GameObject.DestroyImmediate(old.GameObject);
        if (modelPath == "none" || Dummy_Wing == null) return;
        if (!Templates.Exists(modelPath))
        {
            LogOnce.Info("hero", "wing " + modelPath, "the wing template " + modelPath + " is missing; no wing is worn");
            return;
        }
        var wing = Templates.Instantiate(modelPath, Dummy_Wing);
        wing.Name = WingName;
        PlaceAtZero(wing.Transform, 1f);
        Log.Info("hero: wing " + modelPath);
    }

    /// <summary>
    /// Replaces the costume ("basic" is the default one of the character's sex): the new model under the hero,
    /// the animator rebound, the attachment points and visible parts taken from it, the weapon loaded into the
    /// new hands and a worn wing moved under the new wing point. A missing template keeps the costume worn.
    /// </summary>
    public override void ChangeDress(string modelPath)
    {
        string path = modelPath == "basic" ? DefaultDress(MyInfo.Instance.currentCharInfo?.nSex ?? 0) : modelPath;
        if (!Templates.Exists(path))
        {
            LogOnce.Info("hero", "costume " + path, "the costume template " + path + " is missing; the costume worn stays");
            return;
        }
        var wing = Dummy_Wing?.Find(WingName);
        wing?.SetParent(null, false);
        Log.Info("hero: wing kept " + (wing != null));
        var oldModel = Transform.Find(ModelName);
        if (oldModel != null) GameObject.DestroyImmediate(oldModel.GameObject);

        var model = Templates.Instantiate(path, Transform);
        model.Name = ModelName;
        PlaceAtZero(model.Transform, ModelScale);
        Log.Info("hero: costume " + path);
        AnimatorControl?.Rebind();
        var dummies = model.GetComponent<DummyList>() ?? model.GetComponentInChildren<DummyList>();
        Dummy_LeftHand = dummies?.Dummy_LeftHand;
        Dummy_RightHand = dummies?.Dummy_RightHand;
        Dummy_Wing = dummies?.Dummy_Wing;
        Log.Info("hero: attachment points " + (dummies != null ? "found" : "missing"));

        listMeshObject.Clear();
        if (Dummy_LeftHand != null) listMeshObject.Add(Dummy_LeftHand.GameObject);
        if (Dummy_RightHand != null) listMeshObject.Add(Dummy_RightHand.GameObject);
        if (dummies?.model != null) listMeshObject.Add(dummies.model);
        if (Dummy_Wing != null) listMeshObject.Add(Dummy_Wing.GameObject);
        if (Transform.Find("shadow") is { } shadow) listMeshObject.Add(shadow.GameObject);
        InitHitRimShader();
        if (WeaponType != eWeaponType.eWeaponType_NONE) LoadEquipWeaponNShield();
        if (wing != null)
        {
            if (Dummy_Wing != null)
            {
                wing.SetParent(Dummy_Wing, false);
                PlaceAtZero(wing, 1f);
            }
            else GameObject.DestroyImmediate(wing.GameObject);
            Log.Info("hero: wing moved to the new costume");
        }
    }

    /// <summary>The default costume of a sex (1 man, else woman).</summary>
    public static string DefaultDress(int nSex) => nSex == 1 ? ManDress : WomanDress;

    private static void PlaceAtZero(Transform t, float scale)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = new Vector3(scale);
    }

    private static Transform? FirstChild(Transform? t) => t != null && t.ChildCount > 0 ? t.GetChild(0) : null;
}

/// <summary>The attachment points of a costume: its visible body, both hands and the wing point.</summary>
public sealed class DummyList : Component
{
    /// <summary>The visible body.</summary>
    public GameObject? model;
    public Transform? Dummy_LeftHand, Dummy_RightHand, Dummy_Wing;
}
