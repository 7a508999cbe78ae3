using System.Collections;
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Game.World.Breakables;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Skills;

/// <summary>
/// The melee normal attack: a combo of clip steps (animator "state" 10 to 13) that repeats while the attack
/// button is held, four steps with a double-handed weapon and three with a two-handed one. Before every step
/// the hero turns to the nearest target, and a target at middle distance makes it charge instead. In auto
/// mode a routine beside the combo watches for a moment to use the fury or the whirlwind.
/// </summary>
public class Hero_Paladin_State_NormalAttack(Hero_Main hero) : ClassSkillState(hero, ClassSkillRules.MeleeNormal)
{
    /// <summary>The animator value of the first step.</summary>
    public int nAniIndex = 10;
    /// <summary>The running auto-mode routine, or none.</summary>
    public Routine? coAutoProcess;
    // The auto routine's own handle, kept past its stop so that the next start runs in it.
    private Routine? autoHandle;
    /// <summary>The auto routine decided that the attack should end.</summary>
    public bool bEndAuto;

    /// <summary>Squared distances: beyond this nothing is targeted.</summary>
    public const float TurnReach = 170f;
    /// <summary>Squared distances of the charge band in control mode and in auto mode.</summary>
    public const float ControlNear = 25f, ControlFar = 160f, AutoNear = 50f, AutoFar = 140f;

    private static readonly string[] StepTags = ["Combo1", "Combo2", "Combo3", "Combo4"];

    /// <inheritdoc />
    public override void InitState()
    {
        bool auto = Hero.IsAutoMode;
        if (!auto) SetDirection();
        Targeting();
        if (hero.NextState != null) return;
        if (auto)
        {
            bEndAuto = false;
            coAutoProcess = hero.StartRoutine(_AutoProcess(), autoHandle);
            autoHandle = coAutoProcess;
        }
        hero.AnimatorControl?.SetInteger("state", nAniIndex);
        hero.UniqueMeteoOption();
    }

    /// <inheritdoc />
    public override void UpdateState()
    {
        var animator = hero.AnimatorControl;
        if (animator == null || animator.IsInTransition(0) || hero.currentState != this || hero.NextState != null) return;
        var info = hero.ReadStateInfo(animator);
        int step = animator.GetInteger("state");
        bool ended = step is >= 10 and <= 13 && info.IsTag(StepTags[step - 10]) && info.NormalizedTime >= 1f;
        if (!ended)
        {
            if (info.NormalizedTime > 1f) hero.RequestState(hero.state_Idle);
            return;
        }
        if (AutoAttackEnd()) return;
        if (!hero.bPressed_NormalAttack)
        {
            hero.RequestState(hero.state_Idle);
            return;
        }
        if (hero.rg != null) hero.rg.Velocity = Vector3.Zero;
        animator.SetInteger("state", NextStep(step, WornMeleeKind()));
        Targeting();
        SetDirection();
        hero.UniqueMeteoOption();
    }

    /// <summary>The step after <paramref name="step"/>: 10, 11, 12, then 13 with a double-handed weapon, else 10 again.</summary>
    public static int NextStep(int step, eWeaponType kind) => step switch
    {
        10 => 11,
        11 => 12,
        12 => kind == eWeaponType.eWeaponType_DoubleHand ? 13 : 10,
        _ => 10,
    };

    private eWeaponType WornMeleeKind()
        => ShellHooks.Instance.Inventory.GetEquipItem(eEquipType.eEquipType_LHand, hero.WeaponType)?.weaponType ?? hero.WeaponType;

    /// <inheritdoc />
    public override void EndState()
    {
        if (hero.rg != null) hero.rg.Velocity = Vector3.Zero;
        if (coAutoProcess != null)
        {
            hero.StopRoutine(coAutoProcess);
            coAutoProcess = null;
        }
    }

    /// <summary>When the stick is pushed, the hero faces its direction as the camera sees it.</summary>
    public void SetDirection()
    {
        var move = hero.command.Move;
        var stick = new Vector3(move.X, move.Y, 0f);
        if (stick.LengthSquared() <= 0.001f) return;
        var dir = Hero_State_Movement.GroundDirection(stick);
        if (dir != Vector3.Zero) hero.Transform.Forward = dir;
    }

    /// <summary>A living enemy: it has an enemy component and is not dying.</summary>
    public static bool IsLivingEnemy(GameObject go) => go.GetComponent<EnemyBase>() is { IsDead: false };

    /// <summary>
    /// Turns to the nearest target of the target sphere (breakable props only while no living enemy is in it,
    /// dead enemies never) within squared distance 170, and requests the charge when it lies in the middle band
    /// of the play mode. False when nothing was targeted.
    /// </summary>
    public bool Targeting()
    {
        var list = hero.PossibleTarget;
        if (list.Count == 0) return false;
        bool living = false;
        for (int i = 0; i < list.Count && !living; i++)
            if (list[i] is { IsDestroyed: false } go && IsLivingEnemy(go)) living = true;
        var from = hero.Transform.Position;
        GameObject? best = null;
        float bestD = 999999f;
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i];
            if (go == null || go.IsDestroyed || !go.ActiveInHierarchy) continue;
            var enemy = go.GetComponent<EnemyBase>();
            if (enemy != null && enemy.IsDead) continue;
            if (enemy == null && living && go.GetComponent<BreakableObject>() != null) continue;
            float d = Vector3.DistanceSquared(go.Transform.Position, from);
            if (d < bestD)
            {
                bestD = d;
                best = go;
            }
        }
        if (best == null || bestD > TurnReach) return false;
        var at = best.Transform.Position;
        at.Y = from.Y;
        if (Vector3.DistanceSquared(at, from) > 1e-8f) hero.Transform.LookAt(at);
        hero.state_Charging.vTarget = at;
        bool auto = Hero.IsAutoMode;
        float near = auto ? AutoNear : ControlNear, far = auto ? AutoFar : ControlFar;
        if (bestD > near && bestD < far) hero.RequestState(hero.state_Charging);
        return true;
    }

    /// <summary>
    /// In auto mode, whether the combo stops now: it goes on only with a reachable enemy in the weapon's reach,
    /// no reserved skill, no end decided by the routine and no weapon change pending. Stopping releases the
    /// attack button and requests idle.
    /// </summary>
    public bool AutoAttackEnd()
    {
        if (!Hero.IsAutoMode) return false;
        var enemy = hero.FindCloseEnemy(hero.fRange_NormalAttack);
        bool reachable = enemy != null && hero.CanRangeAttack(enemy.Transform.Position);
        if (reachable && hero.state_Idle.ReserveSkill == null && !bEndAuto && hero.ReserveWeaponChange == eWeaponType.eWeaponType_NONE) return false;
        hero.OnUp_NormalAttack();
        hero.RequestState(hero.state_Idle);
        return true;
    }

    /// <summary>
    /// The auto routine beside the combo: it picks the fury or the whirlwind when the moment is good. One object
    /// per state, started over at each attack: the hero attacks between every two idles.
    /// </summary>
    public IEnumerator _AutoProcess()
    {
        autoLoop ??= new AutoLoop(this);
        autoLoop.Reset();
        return autoLoop;
    }

    private AutoLoop? autoLoop;

    // Each frame: a skill already asked for ends the attack; else, a frame later, the fury's sensor and then the
    // whirlwind's (with mana nearly full) are each tested over a physics step, and a hit asks for that skill.
    private sealed class AutoLoop(Hero_Paladin_State_NormalAttack attack) : StepRoutine
    {
        private enum Phase : byte { First, Ask, Fury, AfterFury, Whirl, AfterWhirl, Done }

        private Phase phase;

        protected override void OnBegin() => phase = Phase.First;

        protected override bool Step()
        {
            var hero = attack.hero;
            var idle = hero.state_Idle;
            while (true)
            {
                switch (phase)
                {
                    case Phase.First:
                        phase = Phase.Ask;
                        return NextFrame();
                    case Phase.Ask:
                        if (idle.ReserveSkill != null || idle.NextSkill != null) return End();
                        phase = Phase.Fury;
                        return NextFrame();
                    case Phase.Fury:
                    {
                        var fury = hero.CollSkillTargets_PillarFire;
                        phase = Phase.Whirl;
                        if (idle.NextSkill == null && fury != null && hero.state_PillarFire.CanSkill())
                        {
                            fury.GameObject.SetActive(true);
                            phase = Phase.AfterFury;
                            return Yield(Wait.FixedUpdate);
                        }
                        continue;
                    }
                    case Phase.AfterFury:
                    {
                        var fury = hero.CollSkillTargets_PillarFire!;
                        bool found = fury.GetTargetObj(5) != null || fury.GetInculdeCampEnemy() != null;
                        fury.GameObject.SetActive(false);
                        if (found)
                        {
                            idle.AskNextSkill(hero.state_PillarFire);
                            return End();
                        }
                        phase = Phase.Whirl;
                        continue;
                    }
                    case Phase.Whirl:
                    {
                        var whirl = hero.CollSkillTargets_WhirlWind;
                        var info = Ostrel.Game.Player.MyInfo.Instance.currentCharInfo;
                        phase = Phase.Ask;
                        if (idle.NextSkill == null && whirl != null && hero.state_Whirlwind.CanSkill() && info != null && info.stat.fCurMP > info.stat.fMaxMP - 20f)
                        {
                            whirl.GameObject.SetActive(true);
                            phase = Phase.AfterWhirl;
                            return Yield(Wait.FixedUpdate);
                        }
                        continue;
                    }
                    case Phase.AfterWhirl:
                    {
                        var whirl = hero.CollSkillTargets_WhirlWind!;
                        var volume = whirl.GetTargetObj(1);
                        whirl.GameObject.SetActive(false);
                        if (volume != null && hero.CanRangeAttack(volume.Transform.Position))
                        {
                            idle.AskNextSkill(hero.state_Whirlwind);
                            return End();
                        }
                        phase = Phase.Ask;
                        continue;
                    }
                    default:
                        return Finish();
                }
            }
        }

        private bool End()
        {
            attack.bEndAuto = true;
            phase = Phase.Done;
            return Finish();
        }
    }
}
