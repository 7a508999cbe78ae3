using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Enemies;

/// <summary>
/// An active champion skill: it casts every few seconds while its owner fights, the first cast sooner by the
/// skill's own factor, and starts a fresh interval whenever its owner leaves a fight.
/// </summary>
public abstract class EnemyActiveSkill : EnemySkillBase
{
    /// <summary>Bounds of the casting interval, seconds (the owner's kind gives them).</summary>
    public float fMinChampSkillTime = 2f, fMaxChampSkillTime = 5f;
    /// <summary>The current interval and the time since the last cast.</summary>
    public float fChampSkillTime, fAccumChampSkillTime;

    /// <summary>What the first interval of the first fight is multiplied by.</summary>
    protected abstract float FirstFactor { get; }

    private float Roll() => Rng.Shared.Range(fMinChampSkillTime, fMaxChampSkillTime);

    /// <inheritdoc />
    public override void Init(EnemyBase owner)
    {
        base.Init(owner);
        fMinChampSkillTime = owner.fMinChampSkillTime;
        fMaxChampSkillTime = owner.fMaxChampSkillTime;
        fAccumChampSkillTime = 0f;
        fChampSkillTime = Roll() * FirstFactor;
        // A crowd of champions has its casts made with it, not at a cast in the middle of a fight.
        if (reservedIn == null && CastPool is { } pool)
        {
            pool.Reserve(CastsAtOnce);
            reservedIn = pool;
        }
    }

    /// <summary>The casts one champion can have out at once (a cast lasts up to about twice the least interval).</summary>
    public const int CastsAtOnce = 2;

    private Pool? reservedIn;

    /// <summary>The pool the skill casts from, or none.</summary>
    protected abstract Pool? CastPool { get; }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        reservedIn?.Reserve(-CastsAtOnce);
        reservedIn = null;
    }

    /// <inheritdoc />
    public override void Process()
    {
        fAccumChampSkillTime += Time.DeltaTime;
        if (!(fChampSkillTime < fAccumChampSkillTime)) return;
        fAccumChampSkillTime = 0f;
        fChampSkillTime = Roll();
        if (enemy != null && Hero.Instance is { } hero) Cast(enemy, hero.Transform.Position);
    }

    /// <inheritdoc />
    public override void End()
    {
        fAccumChampSkillTime = 0f;
        fChampSkillTime = Roll();
    }

    /// <summary>One cast by <paramref name="owner"/> at a hero standing at <paramref name="heroAt"/>.</summary>
    protected abstract void Cast(EnemyBase owner, Vector3 heroAt);

    /// <summary>The pools, or none outside a scene that has them.</summary>
    protected static ObjectPool? Pools => ObjectPool.Instance;

    /// <summary>A uniform value in [-r, r].</summary>
    protected static float Spread(float r) => Rng.Shared.Range(-r, r);

    /// <summary>
    /// Takes the next free object of <paramref name="pool"/> at <paramref name="point"/> and starts it. A missing
    /// or exhausted pool skips this cast (the next comes one interval later).
    /// </summary>
    public static GameObject? CastFrom(Pool? pool, string poolName, Vector3 point, EnemyBase caster, Vector3 dir)
    {
        if (pool == null)
        {
            LogOnce.Info("enemies", "skill-pool:" + poolName, "no pool \"" + poolName + "\"; champion skills that cast from it are skipped");
            return null;
        }
        var go = pool.Take(point, Quaternion.Identity);
        if (go == null)
        {
            LogOnce.Info("enemies", "skill-pool-empty:" + poolName, "the pool \"" + poolName + "\" has no free object; that cast is skipped");
            return null;
        }
        if (go.GetComponent<EnemySkillObject>() is { } obj) obj.StartSkill(caster, dir);
        else
        {
            // An object without its behaviour would stand in the world for ever; it goes back at once.
            LogOnce.Info("enemies", "skill-object:" + poolName, "the objects of \"" + poolName + "\" have no skill behaviour; the cast is put back");
            go.SetActive(false);
        }
        return go;
    }
}

/// <summary>An electric ball that drifts toward the hero, cast up to 5 units beside it.</summary>
public sealed class EnemySkill_ElectroBall : EnemyActiveSkill
{
    protected override Pool? CastPool => Pools?.ES_ElectroBall;

    protected override float FirstFactor => 0.3f;

    protected override void Cast(EnemyBase owner, Vector3 heroAt)
    {
        var point = heroAt + new Vector3(Spread(5f), 1f, Spread(5f));
        CastFrom(CastPool, nameof(ObjectPool.ES_ElectroBall), point, owner, heroAt - owner.Transform.Position);
    }
}

/// <summary>An electric beam that sweeps round a point up to 5 units beside the hero.</summary>
public sealed class EnemySkill_ElectroBeam : EnemyActiveSkill
{
    protected override Pool? CastPool => Pools?.ES_ElectroBeam;

    protected override float FirstFactor => 0.3f;

    protected override void Cast(EnemyBase owner, Vector3 heroAt)
    {
        var point = heroAt + new Vector3(Spread(5f), 1f, Spread(5f));
        CastFrom(CastPool, nameof(ObjectPool.ES_ElectroBeam), point, owner, Vector3.Zero);
    }
}

/// <summary>A fire shield round the owner that makes it invulnerable while it is shown.</summary>
public sealed class EnemySkill_FireShield : EnemyActiveSkill
{
    protected override Pool? CastPool => Pools?.ES_FireShield;

    protected override float FirstFactor => 0.1f;

    protected override void Cast(EnemyBase owner, Vector3 heroAt)
        => CastFrom(CastPool, nameof(ObjectPool.ES_FireShield), owner.Transform.Position, owner, Vector3.Zero);
}

/// <summary>A frost burst that grows and explodes up to 4 units beside the hero.</summary>
public sealed class EnemySkill_Frost : EnemyActiveSkill
{
    protected override Pool? CastPool => Pools?.ES_Frost;

    protected override float FirstFactor => 1f;

    protected override void Cast(EnemyBase owner, Vector3 heroAt)
    {
        var point = heroAt + new Vector3(Spread(4f), 0f, Spread(4f));
        CastFrom(CastPool, nameof(ObjectPool.ES_Frost), point, owner, Vector3.Zero);
    }
}

/// <summary>A patch of ground fire under the hero.</summary>
public sealed class EnemySkill_GroundFire : EnemyActiveSkill
{
    protected override Pool? CastPool => Pools?.ES_GroundFire;

    protected override float FirstFactor => 1f;

    protected override void Cast(EnemyBase owner, Vector3 heroAt)
        => CastFrom(CastPool, nameof(ObjectPool.ES_GroundFire), heroAt, owner, Vector3.Zero);
}

/// <summary>A buff given once when the skill is made, shown by an aura that follows its owner.</summary>
public abstract class EnemyPassiveSkill : EnemySkillBase
{
    /// <inheritdoc />
    public override void Init(EnemyBase owner)
    {
        base.Init(owner);
        Buff(owner);
        var pools = ObjectPool.Instance;
        var (pool, name) = AuraPool(pools);
        if (pool == null)
        {
            LogOnce.Info("enemies", "aura-pool:" + name, "no pool \"" + name + "\"; the buffed enemy shows no aura");
            return;
        }
        var go = pool.Take(owner.Transform.Position, Quaternion.Identity);
        if (go == null)
        {
            LogOnce.Info("enemies", "aura-pool-empty:" + name, "the pool \"" + name + "\" has no free aura; the buffed enemy shows none");
            return;
        }
        if (go.GetComponent<ESPool_Aura>() is { } aura) StartAura(aura, owner);
        else
        {
            LogOnce.Info("enemies", "aura-object:" + name, "the objects of \"" + name + "\" have no aura behaviour; the aura is put back");
            go.SetActive(false);
        }
    }

    /// <summary>The buff on the owner's stats or speed.</summary>
    protected abstract void Buff(EnemyBase owner);

    /// <summary>The aura's pool and its name.</summary>
    protected abstract (Pool? Pool, string Name) AuraPool(ObjectPool? pools);

    /// <summary>Starts the aura round the owner.</summary>
    protected virtual void StartAura(ESPool_Aura aura, EnemyBase owner) => aura.StartGroundAura(owner);
}

/// <summary>Twice the health, with a tall aura round the body.</summary>
public sealed class EnemySkill_HealthUP : EnemyPassiveSkill
{
    protected override void Buff(EnemyBase owner)
        => owner.stat.nMaxHP = (decimal)((float)owner.stat.nMaxHP + (float)owner.stat.nMaxHP);

    protected override (Pool? Pool, string Name) AuraPool(ObjectPool? pools) => (pools?.Aura_HealthUP, nameof(ObjectPool.Aura_HealthUP));

    protected override void StartAura(ESPool_Aura aura, EnemyBase owner) => aura.StartHeightAura(owner);
}

/// <summary>A fifth more attack, with a ground aura.</summary>
public sealed class EnemySkill_PowerUP : EnemyPassiveSkill
{
    protected override void Buff(EnemyBase owner)
        => owner.stat.nAttackPower = (decimal)((float)owner.stat.nAttackPower * 1.2f);

    protected override (Pool? Pool, string Name) AuraPool(ObjectPool? pools) => (pools?.Aura_AttackUP, nameof(ObjectPool.Aura_AttackUP));
}

/// <summary>Moves and attacks half again as fast, with a ground aura.</summary>
public sealed class EnemySkill_SpeedUP : EnemyPassiveSkill
{
    protected override void Buff(EnemyBase owner)
    {
        owner.SetSpeed(1.5f);
        owner.SetAtackSpeed(1.5f);
    }

    protected override (Pool? Pool, string Name) AuraPool(ObjectPool? pools) => (pools?.Aura_SpeedUP, nameof(ObjectPool.Aura_SpeedUP));
}
