using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Enemies;

// Stun and the hit reactions, entered by the damage operation writing the state field.
public abstract partial class EnemyBase
{
    private const int HitPose = 100;

    /// <summary>The stun clock from 0, the first idle pose, and a stun effect over the head unless one shows.</summary>
    protected virtual void Begin_Stun()
    {
        fAccumTime_Stun = 0f;
        SetAnimState(0);
        if (StunEffect == null && HitEffectPool.Instance is { } pool)
            StunEffect = pool.Play_HitEffect(HitEffectType.HitType_Stun, StatusPostion ?? Transform, true);
    }

    /// <summary>Lets a hit pose play out into the idle pose; idle once the stun's length has passed.</summary>
    protected void Process_Stun()
    {
        if (PlayedOut(TagHit)) SetAnimState(0);
        fAccumTime_Stun += Time.DeltaTime;
        if (fAccumTime_Stun > fStunTime) state = eEnemyState.State_Idle;
    }

    /// <summary>Switches the stun effect off.</summary>
    protected void End_Stun()
    {
        StunEffect?.SetActive(false);
        StunEffect = null;
    }

    /// <summary>A hit pose.</summary>
    protected virtual void Begin_Hit() => SetAnimState(HitPose + Rng.Shared.Range(0, NumAnimation_Hit));

    /// <summary>A fresh hit pose for a hit during a hit reaction.</summary>
    protected virtual void Begin_HitNHit() => SetAnimState(HitPose + Rng.Shared.Range(0, NumAnimation_Hit));

    /// <summary>Idle once the hit pose has played out; the bar follows a knock-back.</summary>
    protected void Process_Hit() => HitFrame();

    /// <inheritdoc cref="Process_Hit"/>
    protected void Process_HitNHit() => HitFrame();

    private void HitFrame()
    {
        if (PlayedOut(TagHit) && !IsDead) state = eEnemyState.State_Idle;
        BillboardHealthBar();
    }

    /// <summary>Back on the enemy layer with a kinematic body (ending a pull), idle pose.</summary>
    protected void End_Hit() => EndHitReaction();

    /// <inheritdoc cref="End_Hit"/>
    protected void End_HitNHit() => EndHitReaction();

    private void EndHitReaction()
    {
        if (nEnemyLayer >= 0) GameObject.Layer = nEnemyLayer;
        if (rg != null)
        {
            rg.IsKinematic = true;
            rg.UseGravity = false;
        }
        SetAnimState(0);
    }
}
