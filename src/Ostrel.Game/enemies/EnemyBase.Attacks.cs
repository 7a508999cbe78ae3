using System.Collections;
using Ostrel.Platform.Core;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Enemies;

// The melee attack, the ranged attack and the five special attacks: a pose tagged "Attack" plays out, then idle.
public abstract partial class EnemyBase
{
    private const int AttackPose = 20, SkillPose = 30, RangePose = 40;

    private IEnumerator? attackLoop, rangeLoop;
    private readonly IEnumerator?[] specialLoops = new IEnumerator?[5];

    /// <summary>Faces the target and plays an attack pose, now and then a skill pose instead; bar in place, in combat.</summary>
    protected virtual void Begin_Attack()
    {
        var rng = Rng.Shared;
        fThinkTime = 0f;
        LookAtTarget();
        float r = NumAnimation_Skill > 0 ? rng.Value : 99f;
        SetAnimState(r <= ProbabilitySkill ? SkillPose + rng.Range(0, NumAnimation_Skill) : AttackPose + rng.Range(0, NumAnimation_Attack));
        BillboardHealthBar();
        JoinCombat();
    }

    /// <summary>Until the attack pose has played out (not during a blend), then idle.</summary>
    protected virtual IEnumerator Process_Attack() => attackLoop ??= AttackLoop();

    private IEnumerator AttackLoop()
    {
        while (true)
        {
            while (state == eEnemyState.State_Attack)
            {
                fRetryAccumTime += Time.DeltaTime;
                if (!(AnimatorControl?.IsInTransition(0) ?? false) && PlayedOut(TagAttack) && !IsDead)
                    state = eEnemyState.State_Idle;
                else yield return null;
            }
            yield return ProcessDone;
        }
    }

    /// <summary>The attack state is over (its pose played out, or a hit, a stun or death cut it short); nothing to undo for most kinds.</summary>
    protected virtual void End_Attack() { }

    /// <summary>Faces the target and plays the shooting pose; the shot is the family's clip event.</summary>
    protected virtual void Begin_RangeAttack()
    {
        fThinkTime = 0f;
        LookAtTarget();
        SetAnimState(RangePose);
        BillboardHealthBar();
    }

    /// <summary>Until the shooting pose has played out, then idle.</summary>
    protected virtual IEnumerator Process_RangeAttack() => rangeLoop ??= PoseLoop(eEnemyState.State_RangeAttack, false);

    // Plays until the "Attack" pose of the state has played out; special attacks may keep facing the target.
    private IEnumerator PoseLoop(eEnemyState s, bool special)
    {
        while (true)
        {
            while (state == s)
            {
                if (special && bLookAtAttacking) LookAtTarget();
                // A blend out of the same pose played just before still shows that one played out.
                if (!(AnimatorControl?.IsInTransition(0) ?? false) && PlayedOut(TagAttack) && !IsDead) state = eEnemyState.State_Idle;
                else yield return null;
            }
            yield return ProcessDone;
        }
    }

    private void BeginSpecial(int n)
    {
        fThinkTime = 0f;
        SetAnimState(50 + 10 * n);
        BillboardHealthBar();
    }

    private IEnumerator SpecialLoop(int n) => specialLoops[n] ??= PoseLoop(eEnemyState.State_SpecialAttack01 + n, true);

    /// <summary>Special attack 1: pose 50.</summary>
    protected virtual void Begin_SpecialAttack01() => BeginSpecial(0);
    /// <summary>Special attack 2: pose 60.</summary>
    protected virtual void Begin_SpecialAttack02() => BeginSpecial(1);
    /// <summary>Special attack 3: pose 70.</summary>
    protected virtual void Begin_SpecialAttack03() => BeginSpecial(2);
    /// <summary>Special attack 4: pose 80.</summary>
    protected virtual void Begin_SpecialAttack04() => BeginSpecial(3);
    /// <summary>Special attack 5: pose 90.</summary>
    protected virtual void Begin_SpecialAttack05() => BeginSpecial(4);

    /// <summary>Until the pose has played out, facing the target while <see cref="bLookAtAttacking"/> holds.</summary>
    protected virtual IEnumerator Process_SpecialAttack01() => SpecialLoop(0);
    /// <inheritdoc cref="Process_SpecialAttack01"/>
    protected virtual IEnumerator Process_SpecialAttack02() => SpecialLoop(1);
    /// <inheritdoc cref="Process_SpecialAttack01"/>
    protected virtual IEnumerator Process_SpecialAttack03() => SpecialLoop(2);
    /// <inheritdoc cref="Process_SpecialAttack01"/>
    protected virtual IEnumerator Process_SpecialAttack04() => SpecialLoop(3);
    /// <inheritdoc cref="Process_SpecialAttack01"/>
    protected virtual IEnumerator Process_SpecialAttack05() => SpecialLoop(4);

    /// <summary>Stops facing the target.</summary>
    protected virtual void End_SpecialAttack01() => bLookAtAttacking = false;
}
