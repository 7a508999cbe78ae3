using System.Collections;
using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

// The dispatcher of the state routines and what every state shares: the animator's pose value, the agent or
// the obstacle, the combat list, facing the target and keeping the bar over the head.
public abstract partial class EnemyBase
{
    /// <summary>
    /// Yielded by a Process routine that keeps running across states (the base's own loops): this state's
    /// Process is over. A Process routine may also simply end.
    /// </summary>
    protected internal static readonly object ProcessDone = new();

    private EnemyStateRoutine? machine;
    private Routine? machineRoutine;

    /// <summary>The state whose routine runs now (the state field may already name the next one).</summary>
    public eEnemyState RunningState => machine?.Running ?? eEnemyState.State_NONE;

    /// <summary>
    /// Starts the routine of the current <see cref="state"/>; a value outside the states starts nothing. The
    /// routine goes on to the next state by itself, so this is called to start the machine (first start, death)
    /// after its routines were stopped; a routine of the machine still running is stopped first.
    /// </summary>
    public void NextState()
    {
        if (!EnemyStateRoutine.IsStateValue(state)) return;
        if (machineRoutine is { IsDone: false }) StopRoutine(machineRoutine);
        MakeMachine();
        machine!.Restart();
        // The machine's handle is its own: each start runs in it again.
        machineRoutine = StartRoutine(machine, machineRoutine);
    }

    /// <summary>Sets the animator's "state".</summary>
    public void SetAnimState(int value) => AnimatorControl?.SetInteger(AnimState, value);

    /// <summary>Turns the enemy to face its target in the horizontal plane.</summary>
    public void LookAtTarget()
    {
        if (!HasTarget) return;
        var self = Transform.Position;
        var at = Target!.Position;
        at.Y = self.Y;
        if (Vector3.DistanceSquared(at, self) < 1e-8f) return;
        Transform.LookAt(at);
    }

    /// <summary>
    /// Puts the bar over the enemy's head while it shows. A hidden bar stays where it is and is put in place when
    /// it shows (at the first blow): a crowd walking about unhurt moves no bars.
    /// </summary>
    public void BillboardHealthBar()
    {
        if (HealthBar == null || !HealthBar.GameObject.ActiveSelf) return;
        HealthBar.Transform.Position = Transform.Position + HealthBarOffset;
    }

    /// <summary>Shows the bar over the enemy's head.</summary>
    protected void ShowHealthBar()
    {
        if (HealthBar == null || HealthBar.GameObject.ActiveSelf) return;
        HealthBar.Transform.Position = Transform.Position + HealthBarOffset;
        HealthBar.GameObject.SetActive(true);
    }

    /// <summary>Switches the weapon colliders off; the families that have them override it.</summary>
    public virtual void Disable_Coll() { }

    /// <summary>Whether there is a target whose object still exists.</summary>
    protected bool HasTarget => Target is { IsDestroyed: false };

    /// <summary>The squared distance to the target, choosing one first when there is none.</summary>
    protected float TargetDistanceSq()
    {
        if (!HasTarget) SetTargetByAggro();
        return HasTarget ? Vector3.DistanceSquared(Transform.Position, Target!.Position) : float.MaxValue;
    }

    /// <summary>Joins the hero's combat list.</summary>
    protected void JoinCombat()
    {
        if (bCombating) return;
        var hero = Hero.Instance;
        if (hero == null) return;
        hero.JoinCombatList(this);
        bCombating = true;
    }

    /// <summary>Leaves the hero's combat list.</summary>
    protected void LeaveCombat()
    {
        if (!bCombating) return;
        Hero.Instance?.LeaveCombatList(this);
        bCombating = false;
    }

    /// <summary>The current pose is tagged <paramref name="tag"/> and has played out (normalised time 1).</summary>
    protected bool PlayedOut(string tag)
    {
        if (AnimatorControl == null) return true;
        var info = AnimatorControl.GetCurrentAnimatorStateInfo(0);
        return info.IsTag(tag) && info.NormalizedTime >= 1f;
    }

    // The agent and the obstacle as each state's routine wants them after its first frame; the one to be off
    // is switched off first, so the two are never on together.
    internal void SwitchNavigationFor(eEnemyState s)
    {
        switch (s)
        {
            case eEnemyState.State_Patrol:
            case eEnemyState.State_Chase:
                SetObstacle(false);
                SetAgent(true);
                break;
            case eEnemyState.State_Attack:
            case eEnemyState.State_Hit:
            case eEnemyState.State_Stun:
            case eEnemyState.State_HitNHit:
            case eEnemyState.State_RangeAttack:
            case >= eEnemyState.State_SpecialAttack01 and <= eEnemyState.State_SpecialAttack05:
                SetAgent(false);
                SetObstacle(true);
                break;
            default:
                SetAgent(false);
                SetObstacle(false);
                break;
        }
    }

    /// <summary>Switches the navigation agent on or off.</summary>
    protected void SetAgent(bool on)
    {
        if (agent != null && agent.Enabled != on) agent.Enabled = on;
    }

    /// <summary>Switches the navigation obstacle on or off.</summary>
    protected void SetObstacle(bool on)
    {
        if (obstacle != null && obstacle.Enabled != on) obstacle.Enabled = on;
    }

    internal IEnumerator RunInit() => State_Init();

    internal void BeginOf(eEnemyState s)
    {
        switch (s)
        {
            case eEnemyState.State_NONE: Begin_NONE(); break;
            case eEnemyState.State_Idle: Begin_Idle(); break;
            case eEnemyState.State_Patrol: Begin_Patrol(); break;
            case eEnemyState.State_Chase: Begin_Chase(); break;
            case eEnemyState.State_Attack: Begin_Attack(); break;
            case eEnemyState.State_Rest: Begin_Rest(); break;
            case eEnemyState.State_Hit: Begin_Hit(); break;
            case eEnemyState.State_Die: Begin_Die(); break;
            case eEnemyState.State_Stun: Begin_Stun(); break;
            case eEnemyState.State_SpecialAttack01: Begin_SpecialAttack01(); break;
            case eEnemyState.State_SpecialAttack02: Begin_SpecialAttack02(); break;
            case eEnemyState.State_SpecialAttack03: Begin_SpecialAttack03(); break;
            case eEnemyState.State_SpecialAttack04: Begin_SpecialAttack04(); break;
            case eEnemyState.State_SpecialAttack05: Begin_SpecialAttack05(); break;
            case eEnemyState.State_RangeAttack: Begin_RangeAttack(); break;
            case eEnemyState.State_HitNHit: Begin_HitNHit(); break;
        }
    }

    internal IEnumerator ProcessOf(eEnemyState s) => s switch
    {
        eEnemyState.State_NONE => Process_NONE(),
        eEnemyState.State_Idle => Process_Idle(),
        eEnemyState.State_Attack => Process_Attack(),
        eEnemyState.State_Rest => Process_Rest(),
        eEnemyState.State_Die => Process_Die(),
        eEnemyState.State_SpecialAttack01 => Process_SpecialAttack01(),
        eEnemyState.State_SpecialAttack02 => Process_SpecialAttack02(),
        eEnemyState.State_SpecialAttack03 => Process_SpecialAttack03(),
        eEnemyState.State_SpecialAttack04 => Process_SpecialAttack04(),
        eEnemyState.State_SpecialAttack05 => Process_SpecialAttack05(),
        eEnemyState.State_RangeAttack => Process_RangeAttack(),
        _ => throw new InvalidOperationException("no Process routine for " + s),
    };

    internal void ProcessFrameOf(eEnemyState s)
    {
        switch (s)
        {
            case eEnemyState.State_Patrol: Process_Patrol(); break;
            case eEnemyState.State_Chase: Process_Chase(); break;
            case eEnemyState.State_Hit: Process_Hit(); break;
            case eEnemyState.State_Stun: Process_Stun(); break;
            case eEnemyState.State_HitNHit: Process_HitNHit(); break;
        }
    }

    internal void EndOf(eEnemyState s)
    {
        // Idle, patrol, chase, rest and the ranged attack end with nothing to undo.
        switch (s)
        {
            case eEnemyState.State_NONE: End_NONE(); break;
            case eEnemyState.State_Attack: End_Attack(); break;
            case eEnemyState.State_Hit: End_Hit(); break;
            case eEnemyState.State_Stun: End_Stun(); break;
            case eEnemyState.State_HitNHit: End_HitNHit(); break;
            case eEnemyState.State_SpecialAttack01: End_SpecialAttack01(); break;
            case eEnemyState.State_SpecialAttack02:
            case eEnemyState.State_SpecialAttack03:
            case eEnemyState.State_SpecialAttack04:
            case eEnemyState.State_SpecialAttack05: bLookAtAttacking = false; break;
        }
    }

    // The machine and the Process loops (the base's and those a kind keeps of its own) are made with the enemy,
    // so that waking, or entering a state for the first time in the middle of a fight, makes no garbage. Every
    // Process routine but death's keeps its loop, so asking for it here only makes it.
    internal void MakeMachine()
    {
        machine ??= new EnemyStateRoutine(this);
        machineRoutine ??= Routine.Spare();
        // The wake's, the death's and the loot's routines, and the first attacker's row of the aggro table.
        initSteps ??= new InitSteps(this);
        dieSteps ??= new DieSteps(this);
        LootRollsOf();
        if (spareRows.Count == 0 && aggroTable.Count == 0) spareRows.Push(new AggroTable());
        Process_NONE();
        Process_Idle();
        Process_Rest();
        Process_Attack();
        Process_RangeAttack();
        Process_SpecialAttack01();
        Process_SpecialAttack02();
        Process_SpecialAttack03();
        Process_SpecialAttack04();
        Process_SpecialAttack05();
    }

    // The base's Process loops run across states; one cut short (the machine stopped inside it) is made anew.
    internal void ForgetProcessLoop(IEnumerator loop)
    {
        if (ReferenceEquals(loop, dormantLoop)) dormantLoop = null;
        else if (ReferenceEquals(loop, idleLoop)) idleLoop = null;
        else if (ReferenceEquals(loop, restLoop)) restLoop = null;
        else if (ReferenceEquals(loop, attackLoop)) attackLoop = null;
        else if (ReferenceEquals(loop, rangeLoop)) rangeLoop = null;
        else
        {
            for (int i = 0; i < specialLoops.Length; i++)
                if (ReferenceEquals(loop, specialLoops[i])) specialLoops[i] = null;
        }
    }
}
