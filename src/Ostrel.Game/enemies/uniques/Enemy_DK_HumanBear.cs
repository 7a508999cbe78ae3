using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Enemies;

/// <summary>The bear-man: claw and crushing blows with a snarl each, and a leap that lands in a blast.</summary>
public sealed class Enemy_DK_HumanBear : EnemyDKBase
{
    /// <summary>The blast of the leap's landing, with its hit descriptor.</summary>
    public GameObject? effect_JumpAttack;

    /// <summary>The blast's hit sphere.</summary>
    public Collider? coll_JumpAttack;

    /// <inheritdoc />
    public override void SetUp()
    {
        base.SetUp();
        if (coll_JumpAttack != null) coll_JumpAttack.Enabled = false;
    }

    /// <summary>The leap lands: the blast shows and its sphere hurts.</summary>
    public void StartJumpAttack()
    {
        Restart(effect_JumpAttack);
        if (coll_JumpAttack != null) coll_JumpAttack.Enabled = true;
    }

    /// <summary>The enemy's choice of an attack or a skill pose, each with its own snarl.</summary>
    protected override void Begin_Attack()
    {
        var rng = Rng.Shared;
        fThinkTime = 0f;
        LookAtTarget();
        float r = NumAnimation_Skill > 0 ? rng.Value : 99f;
        if (r > ProbabilitySkill)
        {
            SetAnimState(20 + rng.Range(0, NumAnimation_Attack));
            PlayKindSound(SoundNames.Werwolf_Attack1);
        }
        else
        {
            SetAnimState(30 + rng.Range(0, NumAnimation_Skill));
            PlayKindSound(SoundNames.Werwolf_Attack2);
        }
        BillboardHealthBar();
        JoinCombat();
    }

    // The blast stays shown as long as it lasts, but it hurts only while the attack it belongs to runs.
    /// <inheritdoc />
    protected override void End_Attack()
    {
        if (coll_JumpAttack != null) coll_JumpAttack.Enabled = false;
    }

    /// <inheritdoc />
    public override void Disable_Coll()
    {
        base.Disable_Coll();
        if (coll_JumpAttack != null) coll_JumpAttack.Enabled = false;
    }
}
