/*
 * Follows an auto-play run frame by frame and prints how the hero fares. Step receives the
 * attempt's game time, lets Tally book the frame into the running sums, and at intervals prints a
 * status line that ends with the text from Hero. A time lower than the previous one means a new
 * attempt: Step then calls Report, which prints and clears the sums of the old one. The last
 * attempt has no successor, so its summary appears only if the caller runs Report itself.
 */
using Ostrel.Game.Bosses;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.World;

namespace Ostrel.Bench.Enemies;

/// <summary>
/// What the auto-play run prints about the hero: its level, health, potions and purse in one line, and when
/// switched on, a line every 10 game seconds of an attempt with its state, the kill bar and the keeper.
/// </summary>
public sealed class AutoPlayTrace(bool on)
{
    private const float Every = 10f;

    // The stack of healing potions every character starts with.
    private const int HealingPotionId = 11000;

    /// <summary>
    /// Game time from which the next status line is due; zero lets the first frame of an attempt
    /// print.
    /// </summary>
    private float next;
    /// <summary>
    /// Starts at the largest value so that the very first Step counts as a restart; Report then
    /// finds nothing booked and returns.
    /// </summary>
    private float last = float.MaxValue;

    // Game seconds of the attempt by what the hero did, and the moments that split the floor.
    private readonly Dictionary<string, float> spent = new();
    /// <summary>
    /// The three moments hold -1 until they happen. Report leaves prevT alone, so the first frame
    /// after a restart gives a negative difference, which Tally drops.
    /// </summary>
    private float barFullAt = -1f, keeperSeenAt = -1f, clearAt = -1f, prevT;
    /// <summary>
    /// walked takes every accepted step, while walkTime and walkDist grow only in frames booked as
    /// walking, so the printed speed leaves out movement during other states.
    /// </summary>
    private float walked, walkTime, walkDist;
    private System.Numerics.Vector3 prevAt;
    private int launches;
    private object? prevState;
    /// <summary>
    /// Waypoints already announced. Report does not clear it, so a waypoint object is printed once
    /// in the lifetime of this trace.
    /// </summary>
    private readonly HashSet<Waypoint> givenUp = new();
    /// <summary>
    /// Keeper health at the previous reading; -1 means there is none yet, so the first reading
    /// cannot count as a hit.
    /// </summary>
    private decimal keeperHp = -1m;
    private int keeperHits;
    private decimal keeperDamage;
    private float keeperInReach, keeperSwinging;
    private readonly Dictionary<string, float> keeperStates = new();
    private readonly Dictionary<string, int> keeperHitsIn = new();
    // Seconds of the keeper fight the hero stood frozen (it swings nothing then), in all and by the keeper's state.
    private float keeperFrozen;
    private readonly Dictionary<string, float> keeperFrozenIn = new();

    /// <summary>The hero in one line: level, health, mana, defence, potions left, gold and the weapon in hand.</summary>
    public static string Hero(_CharacterInfo info)
    {
        var s = info.stat;
        int potions = 0;
        foreach (var item in info.MyItemList)
            if (item.nItemID == HealingPotionId) potions += item.nStack;
        var hero = Gamemanager.Hero as Ostrel.Game.Heroes.Hero;
        var weapon = hero == null ? null : MyInfo.Instance.StatScene.GetEquipItem(eEquipType.eEquipType_LHand, hero.WeaponType);
        string inHand = weapon == null ? "none" : $"{weapon.Rarity.ToString().Replace("eRarity_", "")} {weapon.nWeaponDmgMin}-{weapon.nWeaponDmgMax} level {weapon.nItemLevel}";
        // Items neither worn nor healing potions: a weapon is shown with its damage range, as in
        // "Weapon 12-18", another item with its defence if that is above zero.
        var found = new List<string>();
        foreach (var item in info.MyItemList)
            if (!item.bEquip && item.nItemID != HealingPotionId)
                found.Add($"{item.Rarity.ToString().Replace("eRarity_", "")} {item.ItemType.ToString().Replace("eItemType_", "")}"
                    + (item.ItemType == eItemType.eItemType_Weapon ? $" {item.nWeaponDmgMin}-{item.nWeaponDmgMax}" : item.nArmorDefense > 0 ? $" defence {item.nArmorDefense}" : ""));
        return $"level {info.nLevel} ({info.nXp} xp), health {s.fCurHP:F0}/{s.fMaxHP:F0}, mana {s.fCurMP:F0}/{s.fMaxMP:F0}, defence {s.nPhixDefence}, "
            + $"{potions} potions, {info.nMoney} gold, {info.MyItemList.Count} items, weapon {inHand}"
            + (found.Count > 0 ? ", not worn: " + string.Join(", ", found) : "");
    }

    /// <summary>Prints where the last attempt's game time went and forgets it.</summary>
    public void Report()
    {
        // Each frame Tally accepts adds a positive time to spent, so an empty table means there is
        // nothing else to print or clear, and the total below is never zero.
        if (!on || spent.Count == 0) return;
        float all = spent.Values.Sum();
        // A moment that never came prints as -1. The floor under walkTime avoids a division by
        // zero when the hero never walked. Shares are of the booked time: 30 s out of 120 s prints
        // 25%.
        Console.WriteLine($"  time: bar full at {barFullAt:F0} s, keeper seen at {keeperSeenAt:F0} s, cleared at {clearAt:F0} s; walked {walked:F0} units ({walkDist / Math.Max(walkTime, 1e-3f):F1} a second while walking, the agent's top speed {(Gamemanager.Hero as Hero_Main)?.agent?.Speed:F1}), {launches} state changes; "
            + string.Join(", ", spent.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value:F1} s ({100 * p.Value / all:F0}%)")));
        // Guards the average against dividing by zero; a fight in which the keeper lost no health
        // prints no keeper line, yet its seconds are cleared below.
        if (keeperHits > 0)
            Console.WriteLine($"  keeper: {keeperHits} hits of {keeperDamage / keeperHits:F1} on average, hero within reach {keeperInReach:F1} s, swinging {keeperSwinging:F1} s, frozen {keeperFrozen:F1} s; keeper states "
                + string.Join(", ", keeperStates.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value:F1} s ({keeperHitsIn.GetValueOrDefault(p.Key)} hits"
                    + (keeperFrozenIn.GetValueOrDefault(p.Key) is > 0f and var f ? $", hero frozen {f:F1} s)" : ")"))));
        keeperHp = -1m;
        keeperHits = 0;
        keeperDamage = 0m;
        keeperInReach = keeperSwinging = keeperFrozen = 0f;
        keeperStates.Clear();
        keeperHitsIn.Clear();
        keeperFrozenIn.Clear();
        spent.Clear();
        barFullAt = keeperSeenAt = clearAt = -1f;
        walked = walkTime = walkDist = 0f;
        launches = 0;
    }

    // Books the frame's game time under what the hero is doing: a state other than idle by its name, idle by
    // where the agent is heading (a waypoint, the keeper, loot, the exit, an enemy) or standing.
    private void Tally(float t)
    {
        float dt = t - prevT;
        // Moved on before the checks, so the time of a skipped frame is lost and not added to the
        // next one.
        prevT = t;
        var gm = Gamemanager.Instance;
        if (dt <= 0f || dt > 0.5f || gm == null || !gm.bStartGame || Gamemanager.Hero is not Hero_Main hero) return;
        var at = hero.Transform.Position;
        // A move of 5 units or more in one frame is taken as a jump and adds nothing, but prevAt
        // still follows it: 0.2 counts as 0.2, 12 counts as 0.
        float step = (at - prevAt).Length() is var moved && moved < 5f ? moved : 0f;
        walked += step;
        prevAt = at;
        if (gm.stepBar != null && barFullAt < 0 && gm.stepBar.nCurrentStep >= gm.stepBar.nNumStepCount) barFullAt = t;
        var keeper = gm.heroAndDKSpawner?.DKEnemy;
        if (keeperSeenAt < 0 && keeper != null && keeper.GameObject.ActiveInHierarchy) keeperSeenAt = t;
        if (clearAt < 0 && gm.bClearStage) clearAt = t;
        if (keeper is Ostrel.Game.Bosses.DemonBase demon && demon.GameObject.ActiveInHierarchy && !gm.bClearStage)
        {
            // A hit is a drop in health between two frames, so several blows in one frame count as
            // one. Readings of 500, 480 and 470 give two hits and 30 damage, 15 on average; a rise
            // only updates the reading.
            bool hit = keeperHp >= 0m && demon.currentHP < keeperHp;
            if (hit)
            {
                keeperHits++;
                keeperDamage += keeperHp - demon.currentHP;
            }
            keeperHp = demon.currentHP;
            // Left squared because fRange_NormalAttack is compared with it directly: a value of 9
            // is met at just under 3 units.
            float d = (demon.Transform.Position - at).LengthSquared();
            if (d < hero.fRange_NormalAttack) keeperInReach += dt;
            if (d < hero.fRange_NormalAttack && hero.currentState == hero.NormalSlot) keeperSwinging += dt;
            // The same key serves all three keeper tables, which lets Report look up hits and
            // frozen seconds by the state name.
            string ks = demon.state.ToString().Replace("State_", "");
            keeperStates[ks] = keeperStates.GetValueOrDefault(ks) + dt;
            if (hit) keeperHitsIn[ks] = keeperHitsIn.GetValueOrDefault(ks) + 1;
            if (hero.bFrost)
            {
                keeperFrozen += dt;
                keeperFrozenIn[ks] = keeperFrozenIn.GetValueOrDefault(ks) + dt;
            }
        }
        // A waypoint marked reached that the hero never touched was given up by the loop.
        if (gm.enemySpawner is { } floor)
            foreach (var w in floor.listWaypoint)
                if (w is { IsDestroyed: false, bAutoModeArrived: true, bShow: false } && givenUp.Add(w))
                    Console.WriteLine($"    {t,4:F0} s gave up waypoint {w.id} {(w.Transform.Position - at).Length():F1} away at {at}");
        // Compares state objects, so entering the same object again between two frames goes
        // unnoticed.
        if (hero.currentState != prevState) launches++;
        prevState = hero.currentState;
        // The cleared stage is tested first because keeperSeenAt stays set after the keeper falls.
        string phase = gm.bClearStage ? "after clear: " : keeperSeenAt >= 0 ? "keeper: " : "";
        string what;
        if (hero.currentState is not Hero_State_Idle idle) what = hero.currentState?.GetType().Name.Replace("Hero_", "") ?? "none";
        else if (hero.agent is not { IsActiveAndEnabled: true } agent || agent.IsStopped) what = "idle standing";
        else
        {
            var to = agent.Destination;
            // Height is ignored and the limit is 2 units on the ground: an offset of 1 by 1 gives
            // 2 and passes, 2 by 0 gives 4 and fails.
            bool Near(System.Numerics.Vector3 p) => (new System.Numerics.Vector3(p.X - to.X, 0, p.Z - to.Z)).LengthSquared() < 4f;
            // The agent knows only a point, so the goal is guessed by what lies near it. The first
            // match wins when goals lie close together, and "walk to enemy" takes every
            // destination the others did not claim.
            if (hero.currentCloseWayPoint is { IsDestroyed: false } w && Near(w.Transform.Position)) what = "walk to waypoint";
            else if (keeper is { IsDestroyed: false } && Near(keeper.Transform.Position)) what = "walk to keeper";
            else if (idle.willEatItem is Ostrel.Platform.Core.Component { IsDestroyed: false } c && Near(c.Transform.Position)) what = "walk to loot";
            else what = "walk to enemy";
        }
        // Has to run before the phase is put in front, since "keeper: walk to loot" no longer
        // starts with "walk".
        if (what.StartsWith("walk", StringComparison.Ordinal))
        {
            walkTime += dt;
            walkDist += step;
        }
        what = phase + what;
        spent[what] = spent.GetValueOrDefault(what) + dt;
    }

    /// <summary>One frame of the run; <paramref name="t"/> is the game time since the attempt began.</summary>
    public void Step(float t, _CharacterInfo info)
    {
        if (!on) return;
        if (t < last)
        {
            next = 0f;
            Report();
        }
        // Runs ahead of the interval check below because the sums need every frame, not one in ten
        // seconds.
        Tally(t);
        last = t;
        if (t < next) return;
        // Counted from this frame, so a line at 10.3 s makes the next due at 20.3 s. It is set
        // before the check for a started game, so a line skipped there waits a full interval too.
        next = t + Every;
        var gm = Gamemanager.Instance;
        if (gm == null || !gm.bStartGame || Gamemanager.Hero is not Ostrel.Game.Heroes.Hero hero) return;
        // alive includes enemies whose object is switched off; awake counts those among them that
        // are active in the scene.
        int alive = 0, awake = 0;
        if (gm.enemySpawner is EnemySpawner spawner)
            foreach (var waypoint in spawner.listWaypoint)
                foreach (var go in waypoint.EnemyList)
                    if (go.GetComponent<EnemyBase>() is { IsDestroyed: false, IsDead: false })
                    {
                        alive++;
                        if (go.ActiveInHierarchy) awake++;
                    }
        var keeper = gm.heroAndDKSpawner?.DKEnemy as DemonBase;
        string keeperText = keeper == null || !keeper.GameObject.ActiveInHierarchy
            ? "hidden"
            : $"{keeper.state.ToString().Replace("State_", "")} {keeper.currentHP:F0}/{keeper.stat.nMaxHP:F0} attack {keeper.stat.nAttackPower:F0}";
        string goal = "";
        if (hero is Hero_Main main && main.currentCloseWayPoint is { IsDestroyed: false } w)
        {
            var agent = main.agent;
            goal = $"waypoint {w.id} {(w.bShow ? "shown" : "hidden")}{(w.bAutoModeArrived ? " reached" : "")} {(w.Transform.Position - hero.Transform.Position).Length():F1} away"
                + (agent == null ? "" : $", agent {(agent.IsStopped ? "stopped" : "going")} {(agent.HasPath ? agent.PathStatus.ToString() : "no path")} {agent.RemainingDistance:F1} left at {agent.Velocity.Length():F1}/s; ");
        }
        Console.WriteLine($"    {t,4:F0} s {hero.currentState?.GetType().Name.Replace("Hero_", "")}, {goal}bar {gm.stepBar?.nCurrentStep}/{gm.stepBar?.nNumStepCount}, "
            + $"{alive} monsters left ({awake} awake, {hero.CombatEnemies.Count} fighting), keeper {keeperText}; {Hero(info)}");
    }
}
