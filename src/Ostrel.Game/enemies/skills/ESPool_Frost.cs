using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Enemies;

/// <summary>
/// A frost burst: a blue warning circle marks the spot while an ice core grows there from 0.35 to 1.4 over three
/// seconds; then it bursts in a wave of frost and hits once, for 0.1 s, 0.15 s after the burst, and leaves a
/// frosted patch that fades before the object goes back to its pool.
/// </summary>
public sealed class ESPool_Frost : EnemySkillObject
{
    /// <summary>Seconds from the burst to the hit window and to the frosted patch, and the window's length.</summary>
    public const float CollDelay = 0.15f, CollTime = 0.1f, DecalDelay = 0.15f;

    /// <summary>What the blue warning circle holds, and its size.</summary>
    public const float SignHold = 2.25f, SignSize = 1.4f;

    public float fExplosionTime = 3f;
    public float fAccumTime;
    /// <summary>The frosted patch left after the burst.</summary>
    public SkillFade? Decal;
    public GameObject? Core, CoreChild;
    public GameObject? Explosion;
    /// <summary>The frost wave racing out from the burst.</summary>
    public SkillFade? Wave;
    public EnemyBase? enemy;
    public bool bExplosion;
    public Vector3 InitCoreScale = new(0.35f);
    public Vector3 CoreScale;

    /// <summary>The particles of the burst, played with it.</summary>
    public ParticleSystem[] Burst = [];

    // Seconds since the burst; the patch's and the window's steps done.
    private float sinceBurst;
    private bool decalOn, collDone;

    /// <inheritdoc />
    public override void StartSkill(EnemyBase caster, Vector3 dir)
    {
        enemy = caster;
        ArmColl(caster);
        bExplosion = false;
        fAccumTime = 0f;
        sinceBurst = 0f;
        decalOn = collDone = false;
        Decal?.GameObject.SetActive(false);
        Core?.SetActive(true);
        Explosion?.SetActive(false);
        Wave?.GameObject.SetActive(false);
        SetCore(InitCoreScale);
        Sign();
    }

    private void SetCore(Vector3 s)
    {
        CoreScale = s;
        if (Core != null) Core.Transform.LocalScale = s;
        if (CoreChild != null) CoreChild.Transform.LocalScale = s;
    }

    private void Sign()
    {
        var pool = ObjectPool.Instance?.Sign_Magic;
        if (pool == null)
        {
            LogOnce.Info("enemies", "frost-sign", "no pool \"Sign_Magic\"; a frost burst comes without its warning circle");
            return;
        }
        var go = pool.Take(Transform.Position, Quaternion.Identity);
        if (go == null)
        {
            LogOnce.Info("enemies", "frost-sign-empty", "the pool \"Sign_Magic\" has no free circle; that frost burst comes without one");
            return;
        }
        if (go.GetComponent<FadeDisable>() is not { } sign) return;
        sign.SetHold(SignHold);
        sign.SetSize(SignSize);
        sign.SetColor(FadeDisable.SignColor.SignColor_BLUE);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        fAccumTime += dt;
        if (!bExplosion)
        {
            SetCore(InitCoreScale * (fAccumTime + 1f));
            if (fAccumTime > fExplosionTime)
            {
                bExplosion = true;
                Core?.SetActive(false);
                sinceBurst = 0f;
                Burst0();
            }
            return;
        }
        sinceBurst += dt;
        if (!decalOn && sinceBurst + 1e-4f >= DecalDelay)
        {
            decalOn = true;
            if (Decal != null)
            {
                Decal.GameObject.SetActive(true);
                Decal.Restart();
            }
        }
        if (!collDone)
        {
            if (Coll != null && !Coll.ActiveSelf && sinceBurst + 1e-4f >= CollDelay) Coll.SetActive(true);
            if (sinceBurst + 1e-4f >= CollDelay + CollTime)
            {
                SetColl(false);
                collDone = true;
            }
        }
        if (decalOn && (Decal?.IsFadeOutComplete ?? collDone) && collDone) Disable();
    }

    /// <inheritdoc />
    protected override void OnReturned()
    {
        SetColl(false);
        enemy = null; // a dead caster is not kept in memory by its pool's copy
    }

    // The burst: the explosion's look and particles, the wave's sweep and fade.
    private void Burst0()
    {
        Explosion?.SetActive(true);
        for (int i = 0; i < Burst.Length; i++) Burst[i].Play();
        if (Wave != null)
        {
            Wave.GameObject.SetActive(true);
            Wave.Restart();
        }
    }
}
