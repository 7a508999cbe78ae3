using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Random;

namespace Ostrel.Game.World;

/// <summary>
/// The pools of hit effects, taken by <see cref="HitEffectType"/>: normal, fire, cold and lightning hits come
/// in variants (one pool each, picked at random with the run's shared generator), the other four kinds in one
/// pool each. Kept on the child "HitEffectPool" of "ObjectPool".
/// </summary>
public sealed class HitEffectPool : Component
{
    /// <summary>The object's name under "ObjectPool".</summary>
    public const string ObjectName = "HitEffectPool";

    /// <summary>The service, looked up again once the cached one is gone.</summary>
    public static HitEffectPool? Instance => Runtime.Current.Services.Scene<HitEffectPool>();

    /// <summary>Variants of a normal hit.</summary>
    public Pool?[] NormalEffect = [];

    /// <summary>Variants of a fire hit.</summary>
    public Pool?[] FireEffect = [];

    /// <summary>Variants of a cold hit.</summary>
    public Pool?[] ColdEffect = [];

    /// <summary>Variants of a lightning hit.</summary>
    public Pool?[] LightEffect = [];

    /// <summary>Stars over a stunned enemy.</summary>
    public Pool? StunEffect;

    /// <summary>A bullet's hit.</summary>
    public Pool? BulletEffect;

    /// <summary>An arrow's hit.</summary>
    public Pool? ArrowEffect;

    /// <summary>An armour-piercing blast.</summary>
    public Pool? ArmorPiercingEffect;

    /// <summary>Fills the pools of the table under this object; once only.</summary>
    public void BuildPools()
    {
        if (StunEffect != null) return;
        NormalEffect = Fill(PoolTable.NormalEffect);
        FireEffect = Fill(PoolTable.FireEffect);
        ColdEffect = Fill(PoolTable.ColdEffect);
        LightEffect = Fill(PoolTable.LightEffect);
        StunEffect = Fill(PoolTable.StunEffect);
        BulletEffect = Fill(PoolTable.BulletEffect);
        ArrowEffect = Fill(PoolTable.ArrowEffect);
        ArmorPiercingEffect = Fill(PoolTable.ArmorPiercingEffect);
    }

    private Pool Fill(PoolRow row) => PoolTemplates.Fill(row, PoolTable.HitEffectFolder, Transform);

    private Pool?[] Fill(PoolRow[] rows)
    {
        var pools = new Pool?[rows.Length];
        for (int i = 0; i < rows.Length; i++) pools[i] = Fill(rows[i]);
        return pools;
    }

    /// <summary>
    /// Shows a hit effect of <paramref name="type"/> at <paramref name="Trans"/>: with <paramref name="bChild"/>
    /// at its position and rotation, following it; otherwise at its position, unturned, on its own. Returns the
    /// copy, or none for a kind without pools (<see cref="HitEffectType.HitType_None"/> included) or when the
    /// pool has no free copy.
    /// </summary>
    public GameObject? Play_HitEffect(HitEffectType type, Transform Trans, bool bChild)
    {
        var pool = type switch
        {
            HitEffectType.HitType_Normal => Pick(NormalEffect),
            HitEffectType.HitType_Fire => Pick(FireEffect),
            HitEffectType.HitType_Cold => Pick(ColdEffect),
            HitEffectType.HitType_Light => Pick(LightEffect),
            HitEffectType.HitType_Stun => StunEffect,
            HitEffectType.HitType_Bullet => BulletEffect,
            HitEffectType.HitType_Arrow => ArrowEffect,
            HitEffectType.HitType_ArmorPiercing => ArmorPiercingEffect,
            _ => null,
        };
        if (pool == null) return null;
        return bChild ? pool.TakeUnderOrNone(Trans) : pool.TakeOrNone(Trans.Position, Quaternion.Identity);
    }

    // The variant is drawn from the run's shared generator, so a seeded run shows the same sparks.
    private static Pool? Pick(Pool?[] variants) => variants.Length == 0 ? null : variants[Rng.Shared.Range(0, variants.Length)];

    /// <summary>Switches off every copy: the four arrays in order, then stun, bullet, arrow and armour piercing.</summary>
    public void AllDisablePoolObject()
    {
        DisableAll(NormalEffect);
        DisableAll(FireEffect);
        DisableAll(ColdEffect);
        DisableAll(LightEffect);
        PoolTakes.DisableAllOf(StunEffect);
        PoolTakes.DisableAllOf(BulletEffect);
        PoolTakes.DisableAllOf(ArrowEffect);
        PoolTakes.DisableAllOf(ArmorPiercingEffect);
    }

    private static void DisableAll(Pool?[] pools)
    {
        for (int i = 0; i < pools.Length; i++) PoolTakes.DisableAllOf(pools[i]);
    }
}
