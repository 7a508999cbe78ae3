using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Random;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Enemies;

// Set-up when the object is made, the first start, and the stats by floor counter and play mode.
public abstract partial class EnemyBase
{
    /// <summary>The animator's integer that picks the enemy's pose.</summary>
    public const string AnimState = "state";
    /// <summary>The animator's float that scales walking.</summary>
    public const string AnimMoveSpeed = "MoveSpeed";
    /// <summary>The animator's float that scales attacking.</summary>
    public const string AnimAttackSpeed = "AttackSpeed";
    /// <summary>The tag of attack, ranged and special poses.</summary>
    public const string TagAttack = "Attack";
    /// <summary>The tag of hit reactions.</summary>
    public const string TagHit = "Hit";
    /// <summary>The blob shadow's child name; every enemy template has one.</summary>
    public const string ShadowName = "shadow";

    // Above this floor counter the attack grows by the linear part alone.
    private const int LastCurvedCounter = 199;

    private bool bSetUpDone, bActivated;
    private readonly List<MeshRenderer> rendererScratch = new();

    /// <summary>The character being played, or none outside play.</summary>
    protected static _CharacterInfo? Character => MyInfo.Instance.currentCharInfo;

    /// <summary>
    /// Runs <see cref="SetUp"/> unless it already ran. The object's creation calls it (a template that builds
    /// the root switched on, or the spawner, may call it as soon as the authored values are in place).
    /// </summary>
    public void EnsureSetUp()
    {
        if (bSetUpDone) return;
        bSetUpDone = true;
        SetUp();
        MakeMachine();
    }

    /// <inheritdoc />
    protected override void Awake() => EnsureSetUp();

    // The first frame the object is on: the state machine starts. The spawner keeps dungeon enemies switched
    // off until the hero reaches their waypoint, so this is the moment they wake into the floor.
    /// <inheritdoc />
    protected override void Start()
    {
        if (bActivated) return;
        bActivated = true;
        Activate();
    }

    /// <summary>
    /// The set-up when the object is made: components, ranges, the bar, surface programs and layers, the base
    /// stats and drop table by play mode, then the floor scaling. Overrides run this first.
    /// </summary>
    public virtual void SetUp()
    {
        var go = GameObject;
        AnimatorControl = go.GetComponent<Animator>();
        if (AnimatorControl != null) AnimatorControl.Enabled = false;
        agent = go.GetComponent<NavMeshAgent>();
        rg = go.GetComponent<Rigidbody>();
        fInitAgentSpeed = agent?.Speed ?? 0f;

        shadow = DirectChild(ShadowName);

        var rng = Rng.Shared;
        fAttackRange = rng.Range(fAttackMinRange, fAttackMaxRange);
        fRangeAttackRange = rng.Range(fRangeAttackMinRange, fRangeAttackMaxRange);

        obstacle = go.GetComponent<NavMeshObstacle>();
        if (obstacle != null) obstacle.Enabled = false;

        var gm = Gamemanager.Instance;
        if (!string.IsNullOrEmpty(HealthBarPrefab))
        {
            var bar = Templates.Instantiate(HealthBarPrefab, gm?.enemyHealthBarParent);
            HealthBar = bar.GetComponent<EnemyHealthBar>();
            bar.SetActive(false);
            HealthBar?.SetNoramlBar();
            HealthBar?.SetSize(HealthBarSize);
        }

        collider = go.GetComponent<Collider>();
        flashShader = SurfacePrograms.Flash;
        ColdShader = SurfacePrograms.Cold;
        nRagdollLayer = Layers.NameToLayer(GameLayers.Ragdoll);
        nEnemyLayer = Layers.NameToLayer(GameLayers.Coll_Enemy);
        rendererScratch.Clear();
        // The root may still be switched off while it is set up: its children count by their own switches.
        go.GetComponentsInChildren(rendererScratch, includeInactive: true);
        rendererScratch.RemoveAll(r => !SwitchedOnBelow(r.Transform, Transform));
        renderers = rendererScratch.ToArray();
        rendererScratch.Clear();
        SetOrgShaers();

        stat.nAttackPower = 280m;
        stat.fCritProb = 0.25f;
        stat.fCritPower = 1.2f;
        stat.nPhixDefRtioByFloor = 30f;
        stat.fHitResist = 0f;
        stat.fDebuffResist = 0f;
        stat.nMaxHP = 200m;
        stat.fXpRatio = 1f;

        var floorKind = gm?.currentGameMode ?? GameMode.GameMode_Floor;
        TC = EnemyDropTable.For(Character?.nMode ?? 0, floorKind, TC.nAddLevel);
        // Wave enemies see the hero from anywhere.
        if (floorKind == GameMode.GameMode_Wave) fFindRange = 99999f;

        ChangeStatByLevel(Character?.nCurrentFloor ?? 0);
    }

    /// <summary>
    /// Scales the stats for a floor counter (twice the floor shown): the attack linearly and, below counter
    /// 200, by the scene's curve; the health by the fifth power of a line in the counter, whatever it was before.
    /// Overrides run this first.
    /// </summary>
    public virtual void ChangeStatByLevel(int nLevel)
    {
        stat.nAttackPower = ScaledAttack(stat.nAttackPower, nLevel, Gamemanager.Instance?.ChangeMonAttByLevelCurve);
        stat.nMaxHP = HealthByLevel(nLevel, Character?.nMode ?? 0);
        stat.nPhixDefRtioByFloor = 0f;
    }

    /// <summary>The attack for floor counter <paramref name="nLevel"/>; no curve counts as a constant 1.</summary>
    public static decimal ScaledAttack(decimal attack, int nLevel, Ostrel.Platform.Curves.FloatCurve? curve)
    {
        float linear = 1f + nLevel * 0.014f;
        decimal scaled = (decimal)(linear * (float)attack);
        if (nLevel <= LastCurvedCounter)
        {
            float factor = curve?.Evaluate(nLevel * 0.005f) ?? 1f;
            scaled = (decimal)((float)scaled * factor);
        }
        return scaled;
    }

    /// <summary>The health of every enemy of a floor counter and play mode before any multiplier.</summary>
    public static decimal HealthByLevel(int nLevel, int nMode)
    {
        float k = nMode == 1 ? 0.102f : 0.101f;
        decimal x = (decimal)(2f + nLevel * k);
        decimal x5 = x * x * x * x * x;
        return (decimal)(float)x5;
    }

    /// <summary>
    /// The first start: on a wave floor the enemy is reset and idles at once; on a dungeon floor it runs the
    /// init state, which resets it and lets it fall dormant until its target comes near.
    /// </summary>
    public virtual void Activate()
    {
        if (Gamemanager.Instance?.currentGameMode == GameMode.GameMode_Wave)
        {
            InitVariable();
            if (AnimatorControl != null) AnimatorControl.Enabled = true;
            state = eEnemyState.State_Idle;
        }
        else state = eEnemyState.State_Init;
        NextState();
    }

    /// <summary>Resets the enemy for a start: flags, think delay, full health, a jittered sight, the body on, a target.</summary>
    public void InitVariable()
    {
        bTargeting = false;
        bLookAtAttacking = false;
        fFindTime = 0f;
        currentHP = stat.nMaxHP;
        fFindRange += Rng.Shared.Range(-10f, 10f);
        if (obstacle != null) obstacle.Enabled = false;
        if (collider != null) collider.Enabled = true;
        SetTargetByAggro();
    }

    /// <summary>Walking speed as a factor of the authored one (animation and agent).</summary>
    public void SetSpeed(float fSpeed)
    {
        AnimatorControl?.SetFloat(AnimMoveSpeed, fSpeed);
        if (agent != null) agent.Speed = fInitAgentSpeed * fSpeed;
    }

    /// <summary>
    /// Records the surface program of every material by name and clears the renderers that are never flashed
    /// or recoloured: the shadow, bodies that fly on their own (debris) and particles.
    /// </summary>
    public void SetOrgShaers()
    {
        orgShaders.Clear();
        for (int i = 0; i < renderers.Length; i++)
        {
            var r = renderers[i];
            if (r == null || r.IsDestroyed) { renderers[i] = null; continue; }
            var owner = r.GameObject;
            if (owner.Name == ShadowName || owner.GetComponent<Rigidbody>() != null || owner.GetComponent<ParticleSystem>() != null)
            {
                renderers[i] = null;
                continue;
            }
            if (r.Material is { } m) orgShaders.TryAdd(m.Name, m.Shader);
        }
    }

    /// <summary>The nearest point on the navigation mesh within 1 of <paramref name="position"/>; the flag is set only when one is found.</summary>
    public static Vector3 GetValidPointOnNavMesh(Vector3 position, ref bool isPoint)
    {
        if (!NavMesh.SamplePosition(position, out var hit, 1f)) return position;
        isPoint = true;
        return hit.Position;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (HealthBar != null && !HealthBar.IsDestroyed) GameObject.DestroyImmediate(HealthBar.GameObject);
        HealthBar = null;
    }

    private static bool SwitchedOnBelow(Transform t, Transform root)
    {
        for (var at = t; at != null && at != root; at = at.Parent)
            if (!at.GameObject.ActiveSelf) return false;
        return true;
    }

    private GameObject? DirectChild(string name)
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.Name == name) return t.GetChild(i).GameObject;
        return null;
    }
}
