using Ostrel.Game.Bosses;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;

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

    private float next;
    private float last = float.MaxValue;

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
        var found = new List<string>();
        foreach (var item in info.MyItemList)
            if (!item.bEquip && item.nItemID != HealingPotionId)
                found.Add($"{item.Rarity.ToString().Replace("eRarity_", "")} {item.ItemType.ToString().Replace("eItemType_", "")}"
                    + (item.ItemType == eItemType.eItemType_Weapon ? $" {item.nWeaponDmgMin}-{item.nWeaponDmgMax}" : item.nArmorDefense > 0 ? $" defence {item.nArmorDefense}" : ""));
        return $"level {info.nLevel} ({info.nXp} xp), health {s.fCurHP:F0}/{s.fMaxHP:F0}, mana {s.fCurMP:F0}/{s.fMaxMP:F0}, defence {s.nPhixDefence}, "
            + $"{potions} potions, {info.nMoney} gold, {info.MyItemList.Count} items, weapon {inHand}"
            + (found.Count > 0 ? ", not worn: " + string.Join(", ", found) : "");
    }

    /// <summary>One frame of the run; <paramref name="t"/> is the game time since the attempt began.</summary>
    public void Step(float t, _CharacterInfo info)
    {
        if (!on) return;
        if (t < last) next = 0f;
        last = t;
        if (t < next) return;
        next = t + Every;
        var gm = Gamemanager.Instance;
        if (gm == null || !gm.bStartGame || Gamemanager.Hero is not Ostrel.Game.Heroes.Hero hero) return;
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
        Console.WriteLine($"    {t,4:F0} s {hero.currentState?.GetType().Name.Replace("Hero_", "")}, bar {gm.stepBar?.nCurrentStep}/{gm.stepBar?.nNumStepCount}, "
            + $"{alive} monsters left ({awake} awake, {hero.CombatEnemies.Count} fighting), keeper {keeperText}; {Hero(info)}");
    }
}
