using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Enemies;

// The enemy's record, in declaration order. Ranges are squared distances (an attack range of 9 is 3 units);
// fields marked authored come from the kind's template and start from these defaults.
public abstract partial class EnemyBase
{
    /// <summary>The values of <see cref="state"/>.</summary>
    public enum eEnemyState
    {
        State_NONE = 0, State_Init = 1, State_Idle = 2, State_Patrol = 3, State_Chase = 4, State_Attack = 5,
        State_Rest = 6, State_preHit = 7, State_Hit = 8, State_Die = 9, State_Stun = 10,
        State_SpecialAttack01 = 11, State_SpecialAttack02 = 12, State_SpecialAttack03 = 13,
        State_SpecialAttack04 = 14, State_SpecialAttack05 = 15, State_RangeAttack = 16, State_HitNHit = 17,
    }

    /// <summary>The values of <see cref="phaseState"/>; only the bosses use them.</summary>
    public enum ePhaseState
    {
        PhaseState_00 = 0, PhaseState_01 = 1, PhaseState_02 = 2, PhaseState_03 = 3, PhaseState_CRAZY = 4,
    }

    /// <summary>The enemy's animator, driven by the integer "state".</summary>
    public Animator? AnimatorControl;
    /// <summary>The wave phase that spawned this enemy (written by the wave floor's portals).</summary>
    public int wave_phase;

    /// <summary>Marks the enemy as spawned by the wave floor's phase <paramref name="phase"/>.</summary>
    public void SetWavePhase(int phase) => wave_phase = phase;
    /// <summary>Moves the enemy while it chases or patrols.</summary>
    public NavMeshAgent? agent;
    /// <summary>Carves the mesh while the enemy stands and fights; never on together with <see cref="agent"/>.</summary>
    public NavMeshObstacle? obstacle;
    /// <summary>The delay before the next think step of the idle and dormant states.</summary>
    public float fFindTime = 0.5f;
    /// <summary>The current path-refresh interval while chasing.</summary>
    public float fChaseTime;
    /// <summary>Time since the last path refresh; 99999 forces a refresh.</summary>
    public float fChaseDeltaTime;
    public ePhaseState phaseState = ePhaseState.PhaseState_00;
    /// <summary>The enemy wears the rim light (champions, rimmed juniors, uniques, bosses); it fades at death.</summary>
    public bool useRimShader;
    /// <summary>Every renderer under the enemy; entries that are never flashed or recoloured are cleared.</summary>
    public MeshRenderer?[] renderers = [];
    public string flashShader = "";
    public string ColdShader = "";
    /// <summary>The surface program each material had at set-up, by material name.</summary>
    public readonly Dictionary<string, string> orgShaders = new();
    /// <summary>The rim light is fading out.</summary>
    public bool bRimSlowOff;
    /// <summary>Squared sight range (authored), jittered by up to 10 either way at every start.</summary>
    public float fFindRange = 150f;
    /// <summary>Bounds of the path-refresh interval while chasing, seconds (authored).</summary>
    public float fChaseMinTime, fChaseMaxTime = 1f;
    /// <summary>Bounds of the squared melee range (authored).</summary>
    public float fAttackMinRange = 6f, fAttackMaxRange = 9f;
    /// <summary>The current squared melee range, rolled between its bounds.</summary>
    public float fAttackRange;
    /// <summary>Upper bound of the random pause before a melee attack (authored).</summary>
    public float fAttackDelay = 0.1f;
    /// <summary>The enemy has a ranged attack (authored).</summary>
    public bool bRangeAttack;
    /// <summary>Bounds of the squared ranged-attack range (authored).</summary>
    public float fRangeAttackMinRange = 50f, fRangeAttackMaxRange = 100f;
    /// <summary>Bounds of the ranged-attack cooldown, seconds (authored).</summary>
    public float fMinRetryRangeAttackSec = 3f, fMaxRetryRangeAttackSec = 6f;
    /// <summary>The current ranged-attack cooldown.</summary>
    public float fRetryRangeAttackSec;
    /// <summary>Chance that a possible ranged attack is taken (authored).</summary>
    public float fRangeAttackProb = 0.5f;
    /// <summary>Upper bound of the random pause before a ranged attack (authored).</summary>
    public float fRangeAttackDelay = 0.1f;
    /// <summary>Time since the last ranged-attack decision.</summary>
    public float fRetryAccumTime;
    /// <summary>The current squared ranged-attack range.</summary>
    public float fRangeAttackRange;
    /// <summary>Idle time since the last attack began.</summary>
    public float fThinkTime;
    /// <summary>Where hit effects and the death splat appear (authored).</summary>
    public Transform? HitPostion;
    /// <summary>Where the stun effect is attached (authored).</summary>
    public Transform? StatusPostion;
    /// <summary>The death splat (authored).</summary>
    public CrushEffectType crushType = CrushEffectType.CrusType_None;
    /// <summary>Length of the current rest.</summary>
    public float fRestTime = 2f;
    public float fRestAccumTime;
    /// <summary>Length of the current stun (written by the damage operation).</summary>
    public float fStunTime;
    public float fAccumTime_Stun;
    /// <summary>Numbers of idle, attack, hit and death animations (authored).</summary>
    public int NumAnimation_Idle = 1, NumAnimation_Attack = 1, NumAnimation_Hit = 1, NumAnimation_Die = 1;
    /// <summary>Number of skill animations played in place of an attack (authored).</summary>
    public int NumAnimation_Skill;
    /// <summary>Chance that an attack plays a skill animation (authored).</summary>
    public float ProbabilitySkill = 0.2f;
    /// <summary>The health-bar template path (authored); none means the enemy has no bar.</summary>
    public string? HealthBarPrefab;
    /// <summary>Bar position relative to the enemy (authored).</summary>
    public Vector3 HealthBarOffset;
    /// <summary>Bar width (authored).</summary>
    public float HealthBarSize = 1.1f;
    /// <summary>The enemy's bar, made at set-up from <see cref="HealthBarPrefab"/>.</summary>
    public EnemyHealthBar? HealthBar;
    /// <summary>The enemy is in the hero's combat list.</summary>
    public bool bCombating;
    /// <summary>The enemy's place in the hero's combat list while <see cref="bCombating"/>, kept by the hero.</summary>
    public int combatSlot = -1;

    /// <summary>The hero notes the enemy's place in its combat list (-1: off the list).</summary>
    public void SetCombatSlot(int slot) => combatSlot = slot;
    /// <summary>A summoned enemy gives no loot, experience or kill-bar step (authored).</summary>
    public bool isSummon;
    /// <summary>The champion's or unique's escorts.</summary>
    public readonly List<GameObject> juniorList = new();
    /// <summary>Keep turning to the target during a special attack.</summary>
    public bool bLookAtAttacking;
    /// <summary>The current state; read by the hero, companions and bosses.</summary>
    public eEnemyState state = eEnemyState.State_NONE;
    /// <summary>The enemy runs champion skills; the hero's target queries count it twice.</summary>
    public bool useChampSkill;
    /// <summary>Its champion skills.</summary>
    public readonly List<EnemySkillBase> Skills = new();
    /// <summary>The champion-skill routine is running.</summary>
    public bool bChampSkillProcess;
    /// <summary>Bounds of the champion-skill interval, seconds (authored).</summary>
    public float fMinChampSkillTime = 2f, fMaxChampSkillTime = 5f;
    public float fChampSkillTime, fAccumChampSkillTime;
    /// <summary>The enemy's stats for this floor.</summary>
    public EnemyStat stat;
    /// <summary>Number of rolls on the drop table at death (authored).</summary>
    public int nNumTCPick = 1;
    /// <summary>The drop table.</summary>
    public TreasureClass TC;
    /// <summary>Current health; the maximum at every start.</summary>
    public decimal currentHP;
    /// <summary>The hero's melee normal attack has this enemy as its target.</summary>
    public bool bTargeting;
    /// <summary>Hits do no damage (the fire-shield champion skill).</summary>
    public bool Invincible;
    /// <summary>The hit being applied, kept after the hit.</summary>
    public HeroWeaponInfo? heroWeaponInfo;
    /// <summary>Kinematic except while knocked back.</summary>
    public Rigidbody? rg;
    /// <summary>The body collider that weapons hit.</summary>
    public Collider? collider;
    /// <summary>The blob shadow, the direct child "shadow".</summary>
    public GameObject? shadow;
    /// <summary>The stun effect shown while stunned.</summary>
    public GameObject? StunEffect;
    /// <summary>Pause before the death dissolve (set by the monster families).</summary>
    public float fDissolveWaitTime;
    /// <summary>The hit flash is showing.</summary>
    public bool isFlashing;
    /// <summary>The collision layers "Ragdoll" and "Coll_Enemy".</summary>
    public int nRagdollLayer, nEnemyLayer;
    /// <summary>The agent's authored speed.</summary>
    public float fInitAgentSpeed;
    /// <summary>The aggro rows, in insertion order.</summary>
    public readonly List<AggroTable> aggroTable = new(4);
    /// <summary>The current target: the hero or a companion.</summary>
    public Transform? Target;
    /// <summary>The current patrol destination.</summary>
    public Vector3 patrolPostion;
    /// <summary>Idle time counted toward the next patrol decision.</summary>
    public float fBeginPatrolAccumTime = 3f;
    /// <summary>Time spent in the current patrol.</summary>
    public float fPatrolAccumTime;
    /// <summary>The knock-back clock.</summary>
    public float fAccumTimeRagdoll;
    /// <summary>The slow debuff's clock.</summary>
    public float fSlowAccumTime;
    /// <summary>A slow debuff is running.</summary>
    public bool isDebuf_Slow;
    /// <summary>Number of the last heavy-gun volley that hit this enemy, so one volley hits it once.</summary>
    public uint nHeavyGun_Index;

    /// <summary>Whether the enemy is dead (or dying).</summary>
    public bool IsDead => state == eEnemyState.State_Die;
}
