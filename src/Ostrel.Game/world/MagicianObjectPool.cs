using System.Reflection;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.World;

/// <summary>
/// The pools of the magician's skill objects, on the child "MagicianObjectPool" of "ObjectPool"; the hero
/// finds it by the path "ObjectPool/MagicianObjectPool" and keeps it.
/// </summary>
public sealed class MagicianObjectPool : Component
{
    /// <summary>The object's name under "ObjectPool".</summary>
    public const string ObjectName = "MagicianObjectPool";

    /// <summary>The path the hero finds it by.</summary>
    public const string Path = ObjectPool.ObjectName + "/" + ObjectName;

    /// <summary>Fire balls.</summary>
    public Pool? FireBall;

    /// <summary>Big fire balls.</summary>
    public Pool? BigFireBall;

    /// <summary>Fire birds.</summary>
    public Pool? FireBird;

    /// <summary>Ice birds.</summary>
    public Pool? IceBird;

    /// <summary>Fire hydras.</summary>
    public Pool? Hydra;

    /// <summary>Meteors.</summary>
    public Pool? Meteo;

    /// <summary>Fire orbs.</summary>
    public Pool? Orb_Fire;

    /// <summary>Ice orbs.</summary>
    public Pool? Orb_Ice;

    /// <summary>Frost balls.</summary>
    public Pool? FrostBall;

    /// <summary>Frost shots.</summary>
    public Pool? FrostShot;

    /// <summary>Frost meteors.</summary>
    public Pool? FrostMeteo;

    /// <summary>Frost hydras.</summary>
    public Pool? FrostHydra;

    /// <summary>Fire pillars (taken by a melee skill).</summary>
    public Pool? PillarFire;

    /// <summary>Hurricanes (taken by a melee skill).</summary>
    public Pool? Hurricane;

    /// <summary>Fills the 14 pools of the table under this object; once only.</summary>
    public void BuildPools()
    {
        if (FireBall != null) return;
        foreach (var row in PoolTable.Magician)
        {
            var field = typeof(MagicianObjectPool).GetField(row.Name, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new InvalidOperationException($"magician pool row '{row.Name}' has no pool field");
            field.SetValue(this, PoolTemplates.Fill(row, PoolTable.MagicianFolder, Transform));
        }
    }

    /// <summary>Switches off every copy of the 14 pools, in the hero's reset order.</summary>
    public void AllDisablePoolObject()
    {
        PoolTakes.DisableAllOf(PillarFire);
        PoolTakes.DisableAllOf(Orb_Fire);
        PoolTakes.DisableAllOf(Orb_Ice);
        PoolTakes.DisableAllOf(BigFireBall);
        PoolTakes.DisableAllOf(FrostHydra);
        PoolTakes.DisableAllOf(FrostMeteo);
        PoolTakes.DisableAllOf(IceBird);
        PoolTakes.DisableAllOf(FrostShot);
        PoolTakes.DisableAllOf(FrostBall);
        PoolTakes.DisableAllOf(FireBall);
        PoolTakes.DisableAllOf(FireBird);
        PoolTakes.DisableAllOf(Hydra);
        PoolTakes.DisableAllOf(Meteo);
        PoolTakes.DisableAllOf(Hurricane);
    }
}
