using System.Collections;
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Bosses;

/// <summary>
/// The wolf keeper: a great beast that bites and strikes, howls to call two wolves to its side at an interval
/// that shortens as it loses health (5, 4, then 3 seconds) while fewer than 20 of its wolves live, and at half
/// health howls once more to become half again as fast and turn red. At death its body vanishes at once; its
/// wolves fight on.
/// </summary>
public sealed class Demon_Wolf : DemonBase
{
    /// <summary>The template of the wolves it calls.</summary>
    public const string WolfTemplate = EnemyKind.TemplatePrefix + "Enemy_Wolf";
    /// <summary>The scene node enemies live under.</summary>
    public const string EnemiesNode = "Enemies";
    /// <summary>The animator float of running, which the rage raises.</summary>
    public const string AnimRunSpeed = "RunSpeed";
    /// <summary>The summon intervals of the first, second and third phases, seconds.</summary>
    public const float SummonTime1 = 5f, SummonTime2 = 4f, SummonTime3 = 3f;
    /// <summary>The living wolves below which a howl may start.</summary>
    public const int MaxSummonWolf = 20;
    /// <summary>
    /// The wolves made with the keeper for its calls: twice the living limit, so the calls that follow dead
    /// wolves in a long fight hand out wolves made ahead too.
    /// </summary>
    public const int PreparedWolvesPerLimit = 2;
    /// <summary>The rage's factor on attacks, runs and the agent's speed.</summary>
    public const float RageSpeed = 1.5f;
    /// <summary>The longest wait of a chase after a short wait in the third phase.</summary>
    public const float RagedChaseWaitMax = 0.25f;
    /// <summary>Seconds between the two wolves of a howl.</summary>
    public const float SecondWolfWait = 0.5f;
    /// <summary>Seconds from the body coming to rest (or a kinematic body's death) to the keeper switching off.</summary>
    public const float GoneAfterRest = 5f;
    /// <summary>The longest wait for the body to come to rest.</summary>
    public const float RestWaitCap = 10f;

    /// <summary>The rim colour of the rage.</summary>
    public static readonly Vector4 RageRim = new(1f, 0.227f, 0f, 1f);

    public string SummonWolfPrefab = WolfTemplate;
    public int nMaxSummonWolf = MaxSummonWolf;
    public GameObject? DeathEffect;
    /// <summary>Every wolf this keeper has called, in order; only ever appended to.</summary>
    public readonly List<EnemyBase> listSummonWolfs = new();
    public float fSummonTime = SummonTime1;
    /// <summary>The summon clock, in place of the special clock.</summary>
    public float fSummonccumTime;
    public GameObject? sound_Bite, sound_Attack, sound_Howl, sound_Buff, sound_Die;

    /// <inheritdoc />
    protected override eEnemyState RageState => eEnemyState.State_SpecialAttack02;

    /// <inheritdoc />
    protected override bool ResetsClockOnChase => false;

    /// <summary>Only the raged third phase waits before a chase: at most a quarter of a second.</summary>
    protected override float ChaseWaitLimit => RagedChaseWaitMax;

    /// <inheritdoc />
    protected override void AdvanceClock(float dt) => fSummonccumTime += dt;

    /// <inheritdoc />
    protected override void SetUpBoss()
    {
        bRage = false;
        fSummonTime = SummonTime1;
        fSummonccumTime = 0f;
        DeathEffect = DirectChild(nameof(DeathEffect));
        sound_Bite = DirectChild(nameof(sound_Bite));
        sound_Attack = DirectChild(nameof(sound_Attack));
        sound_Howl = DirectChild(nameof(sound_Howl));
        sound_Buff = DirectChild(nameof(sound_Buff));
        sound_Die = DirectChild(nameof(sound_Die));
        ReserveWolves();
    }

    // The wolves it calls are made with the keeper, twice as many as may live at once, switched off under
    // "Enemies" and kept by it (another ask for the wolf's template never takes them): a howl in the middle of
    // the fight hands them out instead of building them. A dead wolf is not called again, so a fight long enough
    // to call more than that builds the rest.
    private void ReserveWolves()
    {
        spareWolves.Clear();
        var enemies = GameObject.Find(EnemiesNode)?.Transform;
        if (enemies == null || !Templates.Exists(SummonWolfPrefab)) return;
        int prepared = PreparedWolvesPerLimit * nMaxSummonWolf;
        listSummonWolfs.EnsureCapacity(prepared);
        for (int i = 0; i < prepared; i++)
        {
            var wolf = Templates.Instantiate(SummonWolfPrefab, enemies);
            bool on = wolf.ActiveSelf;
            if (on) wolf.SetActive(false);
            spareWolves.Push((wolf, on));
        }
    }

    private readonly Stack<(GameObject Wolf, bool WasOn)> spareWolves = new();

    // A wolf made with the keeper placed at the call, switched on as its template leaves it; else a new one.
    private GameObject CallWolf(Vector3 at, Quaternion rotation, Transform? enemies)
    {
        while (spareWolves.TryPop(out var spare))
        {
            if (spare.Wolf.IsDestroyed) continue;
            if (spare.Wolf.Transform.Parent != enemies) spare.Wolf.Transform.SetParent(enemies, false);
            spare.Wolf.Transform.SetPositionAndRotation(at, rotation);
            if (spare.WasOn) spare.Wolf.SetActive(true);
            return spare.Wolf;
        }
        return Templates.Instantiate(SummonWolfPrefab, at, rotation, enemies);
    }

    /// <summary>The called wolves still alive; dead ones stay in the list and no longer count.</summary>
    public int GetNumSummonedWolf()
    {
        int n = 0;
        for (int i = 0; i < listSummonWolfs.Count; i++)
        {
            var w = listSummonWolfs[i];
            if (w != null && !w.IsDestroyed && w.state != eEnemyState.State_Die) n++;
        }
        return n;
    }

    // ---- Decisions -----------------------------------------------------------------------------------

    /// <summary>
    /// The summon check: once the clock has passed the interval it starts again, and the howl is asked for while
    /// fewer than the limit of wolves live; at the limit the interval is spent all the same.
    /// </summary>
    private bool SummonCheck()
    {
        if (fSummonccumTime <= fSummonTime) return false;
        fSummonccumTime = 0f;
        if (GetNumSummonedWolf() >= nMaxSummonWolf) return false;
        state = eEnemyState.State_SpecialAttack01;
        return true;
    }

    /// <inheritdoc />
    protected override BossIdleOutcome IdleDecision(float d2)
    {
        switch (phaseState)
        {
            case ePhaseState.PhaseState_01:
            case ePhaseState.PhaseState_02:
                // A howl asked for here sets the state itself: it does not put the keeper in the hero's fight.
                if (SummonCheck()) return BossIdleOutcome.None;
                return AttackOrChase(d2, BossIdleOutcome.Chase);
            case ePhaseState.PhaseState_03:
                if (!bRage) return BossIdleOutcome.Rage;
                if (SummonCheck()) return BossIdleOutcome.None;
                return AttackOrChase(d2, BossIdleOutcome.ChaseAfterWait);
            default:
                return BossIdleOutcome.None;
        }
    }

    /// <inheritdoc />
    protected override bool ChaseSpecialStep(float d2)
    {
        fSummonccumTime += Time.DeltaTime;
        switch (phaseState)
        {
            case ePhaseState.PhaseState_01:
            case ePhaseState.PhaseState_02:
                return currentHP != stat.nMaxHP && SummonCheck();
            case ePhaseState.PhaseState_03:
                if (!bRage) return RequestRage();
                return SummonCheck();
            default:
                return false;
        }
    }

    // ---- Hits ----------------------------------------------------------------------------------------

    /// <summary>The frame's hit and phase, and with the phase the summon interval: 4 seconds below 0.85 of the health, 3 from half.</summary>
    public override void SetDamage(HeroWeaponInfo WeaponInfo)
    {
        base.SetDamage(WeaponInfo);
        if (stat.nMaxHP <= 0m) return;
        float r = (float)currentHP / (float)stat.nMaxHP;
        if (r <= BossRules.ThirdPhaseFrom) fSummonTime = SummonTime3;
        else if (r < BossRules.SecondPhaseBelow) fSummonTime = SummonTime2;
    }

    // ---- States --------------------------------------------------------------------------------------

    /// <summary>Faces the target and bites (20) or strikes (21) with the matching sound, or plays a skill pose.</summary>
    protected override void Begin_Attack()
    {
        var rng = Rng.Shared;
        LookAtTarget();
        float roll = NumAnimation_Skill > 0 ? rng.Value : 99f;
        if (roll > ProbabilitySkill)
        {
            if (rng.Range(0, 2) == 0)
            {
                SetAnimState(20);
                Play(sound_Bite);
            }
            else
            {
                SetAnimState(21);
                Play(sound_Attack);
            }
        }
        else SetAnimState(30 + rng.Range(0, NumAnimation_Skill));
        BillboardHealthBar();
        JoinCombat();
    }

    /// <summary>The rage: the base's howl, its sound, and half again as fast until death.</summary>
    protected override void Begin_SpecialAttack02()
    {
        base.Begin_SpecialAttack02();
        Play(sound_Buff);
        SpeedUpForRage(RageSpeed);
    }

    /// <summary>The death sound, the shadow and the body gone, the bite off, the death effect.</summary>
    protected override void DeathExtras()
    {
        Play(sound_Die);
        shadow?.SetActive(false);
        DirectChild(MonsterRig.ModelName)?.SetActive(false);
        Disable_Coll_NormalAttack();
        Play(DeathEffect);
    }

    /// <summary>
    /// Instead of the dissolve: waits until the body has come to rest, then 5 seconds, then the keeper is off. A
    /// kinematic body (every dead enemy's) counts as at rest, and the wait is capped, so the keeper always goes.
    /// </summary>
    protected override IEnumerator Process_Die() => DieSteps();

    private IEnumerator DieSteps()
    {
        float waited = 0f;
        while (state == eEnemyState.State_Die && !BodyAtRest() && waited < RestWaitCap)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
        yield return Wait.Seconds(GoneAfterRest);
        GameObject.SetActive(false);
    }

    private bool BodyAtRest() => rg == null || rg.IsKinematic || rg.IsSleeping();

    // ---- Clip handlers -------------------------------------------------------------------------------

    public void Enable_Coll_NormalAttack() => EnableCollider(Coll_Weapon);

    public void Disable_Coll_NormalAttack() => Coll_Weapon?.SetActive(false);

    /// <summary>The howl's call: its sound, then the two wolves.</summary>
    public void Summon()
    {
        Play(sound_Howl);
        RunRoutine(_Summon());
    }

    /// <summary>The rage's red.</summary>
    public void Rage()
    {
        for (int i = 0; i < renderers.Length; i++)
        {
            var r = renderers[i];
            if (r != null && !r.IsDestroyed) r.Material?.SetColor(RimColorProperty, RageRim);
        }
    }

    /// <summary>Two wolves in front of the keeper, half a second apart; the keeper's death between them stops the second.</summary>
    public IEnumerator _Summon()
    {
        var enemies = GameObject.Find(EnemiesNode)?.Transform;
        PlaceWolf(enemies);
        yield return Wait.Seconds(SecondWolfWait);
        PlaceWolf(enemies);
    }

    private void PlaceWolf(Transform? enemies)
    {
        if (!WolfSummonPoint.Find(Transform.Position, Transform.Forward, out var p))
        {
            LogOnce.Warn("keeper", Boss.Id + " no wolf place", Boss.Id + " found no floor in front of it for a wolf; that wolf is not called");
            return;
        }
        var wolf = CallWolf(p, Transform.Rotation, enemies);
        var enemy = wolf.GetComponent<EnemyBase>();
        if (enemy == null)
        {
            LogOnce.Warn("keeper", Boss.Id + " wolf", SummonWolfPrefab + " has no enemy at its root");
            GameObject.Destroy(wolf);
            return;
        }
        enemy.isSummon = true;
        if (enemy.agent != null && enemy.agent.Enabled) enemy.agent.Warp(p);
        listSummonWolfs.Add(enemy);
        ObjectPool.Instance?.Demon_Summon.TakeOrNone(p, Quaternion.Identity);
    }
}
