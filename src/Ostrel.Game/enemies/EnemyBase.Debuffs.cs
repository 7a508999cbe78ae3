using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Random;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Enemies;

// What a hit does besides the damage: the debuffs (the cold slow, the stun, three knock-backs, the pull),
// and the hit flash with its effect. The slow, the knock-back, the flash and the death's rim fade run on
// clocks that this class advances every frame, so a hit starts no routine and allocates nothing; a death
// stops them where they stand, as it stops the enemy's routines.
public abstract partial class EnemyBase
{
    /// <summary>The hit flash's first colour and how long it shows, then its second and how long.</summary>
    public static readonly Vector4 FlashRed = new(0.65f, 0f, 0f, 1f), FlashGrey = new(0.67f, 0.67f, 0.67f, 1f);
    /// <summary>Seconds of the flash's red and of its grey.</summary>
    public const float FlashRedTime = 0.033f, FlashGreyTime = 0.09f;
    /// <summary>Seconds a knock-back lasts before the body is put back.</summary>
    public const float RagdollTime = 0.3f;
    /// <summary>Squared distances of the knock-backs: none from 50 on (close one), full from 13 on (far one); full pull from 10 on.</summary>
    public const float NearKnockRange = 50f, FarKnockRange = 13f, MagnetRange = 10f;
    /// <summary>The material colour the hit flash sets.</summary>
    public const string HitColorProperty = "_HitColor";

    private enum FlashStep : byte { None, Red, Grey }

    private FlashStep flashStep;
    private float flashClock;
    private int flashFrame = -1;

    private bool slowRunning;
    private float slowSeconds, slowMoveSpeed, slowAttackSpeed, slowAgentSpeed;
    private int slowFrame = -1;

    private bool ragdollRunning, ragdollPassed;
    private int ragdollFrame = -1;

    /// <summary>Advances the slow, the knock-back, the hit flash and the rim fade. Overrides call this first.</summary>
    protected override void Update()
    {
        int frame = Time.FrameCount;
        float dt = Time.DeltaTime;
        if (slowRunning && frame != slowFrame) SlowFrame(dt);
        if (ragdollRunning && frame != ragdollFrame) RagdollFrame(dt);
        if (flashStep != FlashStep.None && frame != flashFrame) FlashFrame(dt);
        if (bRimSlowOff) RimFrame(dt);
    }

    // Death ends the slow, the knock-back and the flash where they stand (speeds and programs stay as they are).
    private void StopHitLooks()
    {
        slowRunning = false;
        ragdollRunning = false;
        flashStep = FlashStep.None;
    }

    /// <summary>
    /// Applies the hit's debuff unless the enemy is immune (debuff resistance exactly 1): the cold slow by the
    /// hero's cold chance, the stun with its new length, a knock-back away from the hero, or the pull toward the
    /// weapon. Called only by <see cref="SetDamage"/>.
    /// </summary>
    public void SetDebuff(HeroWeaponInfo WeaponInfo)
    {
        if (stat.fDebuffResist == 1f) return;
        switch (WeaponInfo.debuffType)
        {
            case DeBuffType.DeBuffType_Slow:
                ColdSlow(WeaponInfo);
                break;
            case DeBuffType.DeBuffType_Stun:
                state = eEnemyState.State_Stun;
                fStunTime = WeaponInfo.fStunTime + WeaponInfo.fAddStunTime;
                break;
            case DeBuffType.DeBuffType_NuckbackByDistance:
            case DeBuffType.DeBuffType_NuckbackByDistance_Reverse:
            case DeBuffType.DeBuffType_NuckbackConstat:
                KnockBack(WeaponInfo.debuffType, WeaponInfo.fNuckBackForce);
                break;
            case DeBuffType.DeBuffType_Magnet:
                Pull(WeaponInfo);
                break;
            case DeBuffType.DeBuffType_SlowAndNuckback:
                ColdSlow(WeaponInfo);
                KnockBack(DeBuffType.DeBuffType_NuckbackConstat, WeaponInfo.fNuckBackForce);
                break;
        }
    }

    // The cold roll: the slow applies when a draw in [0, 1] is at most the hero's cold chance; a running slow
    // only restarts its clock.
    private void ColdSlow(HeroWeaponInfo w)
    {
        float p = (Character?.stat.fColdEffectProb ?? 0f) * 0.01f;
        if (Rng.Shared.Value > p) return;
        if (isDebuf_Slow) fSlowAccumTime = 0f;
        else Debuf_Slow(w.fSlowRatio, w.fSlowTime + w.fSlowAddTime);
    }

    /// <summary>
    /// The push of a knock-back away from the hero at squared distance s: strongest close by and none from 50 on,
    /// strongest far away and full from 13 on (the reverse), or the whole force at any distance.
    /// </summary>
    public static float KnockShare(DeBuffType kind, float s) => kind switch
    {
        DeBuffType.DeBuffType_NuckbackByDistance => 1f - MathF.Min(s / NearKnockRange, 1f),
        DeBuffType.DeBuffType_NuckbackByDistance_Reverse => MathF.Min(s / FarKnockRange, 1f),
        DeBuffType.DeBuffType_NuckbackConstat => 1f,
        _ => 0f,
    };

    private void KnockBack(DeBuffType kind, float force)
    {
        if (rg == null) return;
        if (!rg.IsKinematic)
        {
            fAccumTimeRagdoll = 0f; // a push under way only lasts longer
            return;
        }
        var hero = Hero.Instance;
        if (hero == null) return;
        var d = Transform.Position - hero.Transform.Position;
        float s = d.LengthSquared();
        var dir = s > 0f ? d / MathF.Sqrt(s) : Vector3.Zero;
        ApplyRagdoll(dir * (force * KnockShare(kind, s)));
    }

    // The pull toward the weapon's collider: once, as a plain force, with the body loose on the ragdoll layer;
    // the hit state that follows puts the body back when it ends.
    private void Pull(HeroWeaponInfo w)
    {
        if (rg == null) return;
        if (!rg.IsKinematic)
        {
            fAccumTimeRagdoll = 0f;
            return;
        }
        if (nRagdollLayer >= 0) GameObject.Layer = nRagdollLayer;
        rg.IsKinematic = false;
        rg.UseGravity = true;
        var d = w.Transform.Position - Transform.Position;
        float s = d.LengthSquared();
        if (s > 0f) rg.AddForce(d / MathF.Sqrt(s) * (w.fNuckBackForce * MathF.Min(s / MagnetRange, 1f)), ForceMode.Force);
        if (state != eEnemyState.State_Hit) state = eEnemyState.State_Hit;
    }

    /// <summary>
    /// Pushes the enemy with <paramref name="vForce"/> once as a plain force, loose on its ragdoll layer; 0.3 s
    /// later (and a frame) it is back on its enemy layer with a kinematic body. The bar follows meanwhile.
    /// </summary>
    public void ApplyRagdoll(Vector3 vForce)
    {
        if (rg == null) return;
        if (nRagdollLayer >= 0) GameObject.Layer = nRagdollLayer;
        rg.IsKinematic = false;
        rg.UseGravity = true;
        rg.AddForce(vForce, ForceMode.Force);
        fAccumTimeRagdoll = 0f;
        ragdollRunning = true;
        ragdollPassed = false;
        ragdollFrame = Time.FrameCount;
    }

    private void RagdollFrame(float dt)
    {
        BillboardHealthBar();
        if (ragdollPassed)
        {
            ragdollRunning = false;
            if (nEnemyLayer >= 0) GameObject.Layer = nEnemyLayer;
            if (rg != null)
            {
                rg.IsKinematic = true;
                rg.UseGravity = false;
            }
            return;
        }
        fAccumTimeRagdoll += dt;
        if (fAccumTimeRagdoll > RagdollTime) ragdollPassed = true;
    }

    /// <summary>
    /// Slows the enemy by the factor <paramref name="fSlow"/> (walk and attack animations and the agent) for
    /// <paramref name="fSec"/> seconds in the cold look; a further slow hit meanwhile restarts the clock.
    /// </summary>
    public void Debuf_Slow(float fSlow, float fSec)
    {
        isDebuf_Slow = true;
        slowMoveSpeed = AnimatorControl?.GetFloat(AnimMoveSpeed) ?? 0f;
        slowAttackSpeed = AnimatorControl?.GetFloat(AnimAttackSpeed) ?? 0f;
        slowAgentSpeed = agent?.Speed ?? 0f;
        AnimatorControl?.SetFloat(AnimMoveSpeed, slowMoveSpeed * fSlow);
        AnimatorControl?.SetFloat(AnimAttackSpeed, slowAttackSpeed * fSlow);
        if (agent != null) agent.Speed = slowAgentSpeed * fSlow;
        SetSurfaces(ColdShader);
        slowSeconds = fSec;
        slowRunning = true;
        slowFrame = Time.FrameCount;
    }

    private void SlowFrame(float dt)
    {
        if (fSlowAccumTime < slowSeconds)
        {
            fSlowAccumTime += dt;
            return;
        }
        slowRunning = false;
        fSlowAccumTime = 0f;
        isDebuf_Slow = false;
        AnimatorControl?.SetFloat(AnimMoveSpeed, slowMoveSpeed);
        AnimatorControl?.SetFloat(AnimAttackSpeed, slowAttackSpeed);
        if (agent != null) agent.Speed = slowAgentSpeed;
        RestoreSurfaces();
    }

    /// <summary>Sets the animator's attack speed (the speed-up champion skill).</summary>
    public void SetAtackSpeed(float fAttackSpeed) => AnimatorControl?.SetFloat(AnimAttackSpeed, fAttackSpeed);

    /// <summary>
    /// The hit's effect at the hit position and the hit flash: red, then grey, then each material's own program
    /// back (the cold one while a slow runs on a living enemy). Nothing for a shielded enemy or without a hit.
    /// </summary>
    public void ApplyFlash()
    {
        if (heroWeaponInfo == null) return;
        var hero = Hero.Instance;
        if (Invincible && (hero == null || !ShieldBypassed(hero))) return;
        isFlashing = true;
        if (FlashEffect(heroWeaponInfo.hitEffectType) is { } kind)
            HitEffectPool.Instance?.Play_HitEffect(kind, HitPostion ?? Transform, true);
        SetSurfaces(flashShader, FlashRed);
        flashStep = FlashStep.Red;
        flashClock = 0f;
        flashFrame = Time.FrameCount;
    }

    /// <summary>The hit effect an enemy shows for a hit's effect kind: a normal hit shows fire; none for the rest.</summary>
    public static HitEffectType? FlashEffect(HitEffectType type) => type switch
    {
        HitEffectType.HitType_Normal => HitEffectType.HitType_Fire,
        HitEffectType.HitType_Cold => HitEffectType.HitType_Cold,
        HitEffectType.HitType_Bullet => HitEffectType.HitType_Bullet,
        HitEffectType.HitType_Arrow => HitEffectType.HitType_Arrow,
        HitEffectType.HitType_ArmorPiercing => HitEffectType.HitType_ArmorPiercing,
        _ => null,
    };

    private void FlashFrame(float dt)
    {
        flashClock += dt;
        if (flashStep == FlashStep.Red)
        {
            if (flashClock < FlashRedTime) return;
            SetSurfaces(null, FlashGrey);
            flashStep = FlashStep.Grey;
            flashClock = 0f;
            return;
        }
        if (flashClock < FlashGreyTime) return;
        flashStep = FlashStep.None;
        flashEndFrame = Time.FrameCount;
        if (isDebuf_Slow && currentHP > 0m) SetSurfaces(ColdShader);
        else RestoreSurfaces();
        isFlashing = false;
    }

    // Every material of every renderer left in the list: the program (none keeps it) and the hit colour.
    private void SetSurfaces(string? program, Vector4? hitColor = null)
    {
        for (int i = 0; i < renderers.Length; i++)
        {
            var m = renderers[i]?.Material;
            if (m == null) continue;
            if (program != null) m.Shader = program;
            if (hitColor is { } c) m.SetColor(HitColorProperty, c);
        }
    }

    // Every material gets back the program recorded for its name.
    private void RestoreSurfaces()
    {
        for (int i = 0; i < renderers.Length; i++)
        {
            var m = renderers[i]?.Material;
            if (m != null && orgShaders.TryGetValue(m.Name, out var own)) m.Shader = own;
        }
    }
}
