using System.Collections;
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The hero's resting state in both play modes. In control mode it turns held buttons and the stick into the
/// next state. In auto mode it runs the auto routine (<see cref="_AutoProcess"/>, in Hero_State_Idle.Auto.cs),
/// which once a frame decides what the hero does next: pick up loot, launch a skill of its class, attack,
/// charge, walk toward a target or roam the floor. Every decision ends in a walk order to the navigation agent
/// or in a request for another state; the routine stops with the state.
/// </summary>
public partial class Hero_State_Idle(Hero_Main hero) : IHeroState
{
    /// <summary>The hero.</summary>
    protected readonly Hero_Main hero = hero;

    /// <summary>The weapon in hand, read each time the state starts in auto mode.</summary>
    public ItemBase? weaponItem;
    /// <summary>The running auto routine, or none.</summary>
    public Routine? coAutoProcess;
    // The auto routine's own handle, kept past its stop so that the next start runs in it.
    private Routine? autoHandle;
    /// <summary>A skill state a class state asks the loop to try next; none = no wish.</summary>
    public IHeroState? NextSkill;

    /// <summary>A class state asks the auto loop to try <paramref name="skill"/> next.</summary>
    public void AskNextSkill(IHeroState skill) => NextSkill = skill;
    /// <summary>A skill the player tapped in auto mode (or a hit reserved the dodge); none = nothing reserved.</summary>
    public IHeroState? ReserveSkill;
    /// <summary>The layer number of "BreakableObj".</summary>
    public int nBreakLayer;
    /// <summary>Set once this state has opened the result window after a clear; the loop then does nothing.</summary>
    public bool bClearStage;
    /// <summary>Seconds waited after the floor was cleared, before walking to the exit.</summary>
    public float fAcumTimeStateClear;
    /// <summary>Set once the hero has stopped at the wave chest.</summary>
    public bool bOpenWaveBox;
    /// <summary>Game time of the last melee charge; never reset.</summary>
    public float fLastChargingTime;
    /// <summary>The dropped item the hero is walking to, or none.</summary>
    public IDroppedItem? willEatItem;

    /// <inheritdoc />
    public override void InitState()
    {
        hero.AnimatorControl?.SetInteger("state", 0);
        if (!Hero.IsAutoMode)
        {
            if (hero.bPressed_NormalAttack)
            {
                hero.NextState = hero.NormalSlot;
                return;
            }
            // A held button repeats its action each time the hero comes back to idle.
            if (hero.bPressed_Skill01) hero.OnDown_Skill01(false);
            else if (hero.bPressed_Skill02) hero.OnDown_Skill02(false);
            else if (hero.bPressed_Skill03) hero.OnDown_Skill03(false);
            else if (hero.bPressed_Skill04) hero.OnDown_Skill04(false);
            else if (hero.bPressed_Skill05) hero.OnDown_Skill05(false);
            return;
        }

        StopAgent();
        if (hero.ReserveWeaponChange != eWeaponType.eWeaponType_NONE)
        {
            hero.NextState = hero.state_ChangeWeapon;
            return;
        }
        bClearStage = false;
        weaponItem = ShellHooks.Instance.Inventory.GetEquipItem(eEquipType.eEquipType_LHand, hero.WeaponType);
        if (weaponItem == null) LogOnce.Info("hero", "auto weapon", "auto mode found no worn weapon of the family in hand; the hero only roams");
        nBreakLayer = GameLayers.Index(GameLayers.BreakableObj);
        // The agent moves the hero while it walks on its own: the body follows and does not push back.
        if (hero.rg != null) hero.rg.IsKinematic = true;
        _AutoProcess();
    }

    /// <inheritdoc />
    public override void UpdateState()
    {
        // Health running out is the damage's to tell (it calls the hero's death); idle only looks at a hero
        // that already died and stops the loop for it.
        bool dead = hero.bDie;
        if (!Hero.IsAutoMode)
        {
            if (hero.bPause) return;
            else if (hero.ReserveWeaponChange != eWeaponType.eWeaponType_NONE) hero.NextState = hero.state_ChangeWeapon;
            else if (hero.bPressed_NormalAttack) hero.NextState = hero.NormalSlot;
            else if (hero.command.Move.LengthSquared() > Hero_State_Movement.DeadZone) hero.NextState = hero.state_Movement;
            return;
        }

        if (dead)
        {
            StopAuto();
            return;
        }
        if (hero.bPause) return;
        if (ReserveSkill != null && ReserveSkill == hero.SkillSlot01)
        {
            StopAuto();
            hero.NextState = hero.state_AutoAvoid;
            ReserveSkill = null;
        }
        if (hero.ReserveWeaponChange != eWeaponType.eWeaponType_NONE)
        {
            StopAuto();
            hero.NextState = hero.state_ChangeWeapon;
        }
    }

    /// <inheritdoc />
    public override void EndState()
    {
        StopAuto();
        if (!Hero.IsAutoMode) return;
        NextSkill = null;
        ReserveSkill = null;
        StopAgent();
    }

    /// <summary>Forgets both skill wishes.</summary>
    public void ClearSkillWishes()
    {
        ReserveSkill = null;
        NextSkill = null;
    }

    /// <summary>
    /// Clears the floor's auto bookkeeping: the result window, the wait after a clear, the wave chest, and the
    /// waypoint, prop and item the loop was after (destroyed with their floor, and holding it in memory if kept).
    /// </summary>
    public virtual void ResetAutoMode()
    {
        bClearStage = false;
        fAcumTimeStateClear = 0f;
        bOpenWaveBox = false;
        roamGoal = null;
        propTarget = null;
        willEatItem = null;
    }

    /// <summary>Starts the auto routine over (its body is <see cref="AutoLoop"/>).</summary>
    public void _AutoProcess()
    {
        StopAuto();
        autoLoop ??= new AutoLoop(this);
        autoLoop.Reset();
        coAutoProcess = hero.StartRoutine(autoLoop, autoHandle);
        autoHandle = coAutoProcess;
    }

    private AutoLoop? autoLoop;

    private void StopAuto()
    {
        if (coAutoProcess != null) hero.StopRoutine(coAutoProcess);
        coAutoProcess = null;
    }

    /// <summary>Turns the hero to face a point (its x and z, at the hero's own height).</summary>
    public void LookAt(Vector3 point)
    {
        var d = new Vector3(point.X, hero.Transform.Position.Y, point.Z) - hero.Transform.Position;
        if (d.LengthSquared() > 1e-12f) hero.Transform.Forward = Vector3.Normalize(d);
    }

    // ---- Walking orders -----------------------------------------------------------------------

    /// <summary>Stops the agent where it is.</summary>
    public void StopAgent()
    {
        var agent = hero.agent;
        if (agent == null || !agent.IsActiveAndEnabled) return;
        agent.Velocity = Vector3.Zero;
        agent.IsStopped = true;
    }

    /// <summary>Walks to a point: the run pose, the agent going and its destination set.</summary>
    public void WalkTo(Vector3 point)
    {
        hero.AnimatorControl?.SetInteger("state", 1);
        var agent = hero.agent;
        if (agent == null || !agent.IsActiveAndEnabled) return;
        agent.IsStopped = false;
        // The loop gives its goal every frame. The same goal again (one that moved less than a stride) keeps the
        // path the agent follows for a while: planned anew from every step it takes, a walk along the edge of two
        // cells can be sent back and forth round one corner. The plan is still renewed now and then, so that a
        // walk held up (pushed off its line by a blow, against a wall's corner) finds its way on from where it is.
        if (agent.HasPath && agent.PathStatus == NavMeshPathStatus.PathComplete && (agent.Destination - point).LengthSquared() < SameGoalSq
            && Time.GameTime - plannedAt < SamePlanSeconds && Time.GameTime >= plannedAt) return;
        agent.SetDestination(point);
        plannedAt = Time.GameTime;
    }

    /// <summary>A walking goal that moved less than this (squared) since the agent's last plan keeps that plan…</summary>
    public const float SameGoalSq = 1f;
    /// <summary>…for this many game seconds at most.</summary>
    public const float SamePlanSeconds = 0.5f;

    private float plannedAt = float.NegativeInfinity;

    /// <summary>Stands: the agent stopped and the idle pose.</summary>
    public void Stand()
    {
        StopAgent();
        hero.AnimatorControl?.SetInteger("state", 0);
    }
}
