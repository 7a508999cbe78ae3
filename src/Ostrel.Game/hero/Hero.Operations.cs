using Ostrel.Game.Shell;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The hero's virtual operations with their base behaviour; <see cref="Hero_Main"/> overrides every one.
/// </summary>
public abstract partial class Hero
{
    /// <summary>Requests the idle state (<see cref="Hero_Main"/>).</summary>
    public virtual void SetIdle() { }
    /// <summary>Revives the hero through the revival state (<see cref="Hero_Main"/>).</summary>
    public virtual void Revival() { }
    /// <summary>Full health and mana, alive, idle (<see cref="Hero_Main"/>).</summary>
    public virtual void RevivalImmediate() { }
    /// <summary>The first frame's start (<see cref="Hero_Main"/> requests the idle state).</summary>
    public virtual void Init() { }
    /// <summary>Loads the weapon model of the family in hand (Hero.Weapon.cs).</summary>
    public virtual void LoadEquipWeaponNShield() => LoadWeaponModel();
    /// <summary>The reset before each floor (Hero.Reset.cs).</summary>
    public virtual void ResetData() => ResetForFloor();
    /// <summary>Switches every weapon collider off.</summary>
    public virtual void DisableAllWeaponColl() { }
    /// <summary>Replaces the hero's model; "basic" is the default body of the hero's sex.</summary>
    public virtual void ChangeDress(string modelPath) { }
    /// <summary>Replaces the wing.</summary>
    public virtual void ChangeWing(string modelPath) { }
    /// <summary>Builds every state object.</summary>
    public virtual void InitState() { }
    /// <summary>Places the hero's animation events on its clips.</summary>
    public virtual void AddEventAnimationClip() { }
    public virtual void Enable_Coll_Skill01() { }
    public virtual void Disable_Coll_Skill01() { }
    public virtual void Enable_Coll_Skill02() { }
    public virtual void Disable_Coll_Skill02() { }

    public virtual void OnUp_NormalAttack() { }
    /// <summary>The attack button went down; the base is the press gate.</summary>
    public virtual bool OnDown_NormalAttack() => PressGate(0, true);
    public virtual void OnUp_Skill01() { }
    public virtual bool OnDown_Skill01(bool bClick) => PressGate(1, bClick);
    public virtual void OnUp_Skill02() { }
    public virtual bool OnDown_Skill02(bool bClick) => PressGate(2, bClick);
    public virtual void OnUp_Skill03() { }
    public virtual bool OnDown_Skill03(bool bClick) => PressGate(3, bClick);
    public virtual void OnUp_Skill04() { }
    public virtual bool OnDown_Skill04(bool bClick) => PressGate(4, bClick);
    public virtual void OnUp_Skill05() { }
    public virtual bool OnDown_Skill05(bool bClick) => PressGate(5, bClick);

    /// <summary>The hero's health ran out (<see cref="Hero_Main"/>).</summary>
    public virtual void Die() { }
    /// <summary>The floor's countdown ran out (<see cref="Hero_Main"/>).</summary>
    public virtual void TimeFail() { }

    // ---- The floor flow's view ------------------------------------------------------------------

    /// <inheritdoc />
    public void ClearCombatEnemies() => CombatEnemies.Clear();

    /// <inheritdoc />
    public void SetAgentEnabled(bool enabled)
    {
        if (agent != null) agent.Enabled = enabled;
    }

    // ---- Called by animation events by name -----------------------------------------------------

    /// <summary>A footstep of the run clip.</summary>
    public void FootStep() => SoundManager.Instance?.PlaySound("FootStep_HeavyStone", true);
    public void Enable_LeftTrail() { }
    public void Disable_LeftTrail() { }
    public void Enable_RightTrail() { }
    public void Disable_RightTrail() { }

    /// <summary>Appends an object that entered the target sphere.</summary>
    public void AddPossibleTarget(GameObject target) => PossibleTarget.Add(target);

    /// <summary>Removes the first occurrence of an object that left the target sphere, died or broke.</summary>
    public void DelPossibleTarget(GameObject target) => PossibleTarget.Remove(target);
}
