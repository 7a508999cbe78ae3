using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;

namespace Ostrel.Bench.Enemies;

/// <summary>
/// What the first floors ask of a new auto-mode hero, from the game's own scaling: per floor the monsters'
/// health and attack, what one monster hit costs the starting hero (defence 25, melee in hand, auto mode),
/// a champion's and the cyclops keeper's health and attack, and the seconds of swinging the whole floor needs
/// (44 monsters and the keeper) at the starting weapon's pace measured in auto play (about 10 damage a hit,
/// 1.8 hits a second while the combo runs; argument "hit=D" and "rate=R" change them). The countdown is 300
/// seconds and a result of two stars or more, the one that leads to the next floor, needs 60 of them left.
/// </summary>
public static class FloorOddsBench
{
    private const int StartingDefence = 25;
    private const int Monsters = 44;
    private const float ChampionHealth = 5f, ChampionAttack = 1.1f;
    private const float KeeperHealthAuto = 30f, KeeperAttackFromFloor3 = 1.2f;
    private const decimal BaseAttack = 280m;

    public static void Run()
    {
        float hit = Arg("hit=", 10f), rate = Arg("rate=", 1.8f);
        var curve = GameScene.MonsterAttackCurve();
        float pal = HeroDamage.MeleeBonus(StartingDefence, eWeaponType.eWeaponType_DoubleHand, autoMode: true);
        Console.WriteLine($"starting hero: defence {StartingDefence}, {hit} damage a hit, {rate} hits a second ({hit * rate:F0} a second while swinging)");
        Console.WriteLine("floor | monster health | monster attack | cost of a hit | swings a monster | champion health | keeper health | keeper attack | keeper hit | swinging s for the floor");
        float floor1 = 0f, floor3 = 0f, floor6 = 0f;
        for (int floor = 1; floor <= 10; floor++)
        {
            int counter = floor * 2;
            float health = (float)EnemyBase.HealthByLevel(counter, 1);
            float attack = (float)EnemyBase.ScaledAttack(BaseAttack, counter, curve);
            float cost = HeroDamage.Taken(attack, StartingDefence, pal, 1f, 0f);
            float keeperHealth = health * KeeperHealthAuto;
            float keeperAttack = counter > 4 ? attack * KeeperAttackFromFloor3 : attack;
            float keeperCost = HeroDamage.Taken(keeperAttack, StartingDefence, pal, 1f, 0f);
            float seconds = (Monsters * health + keeperHealth) / (hit * rate);
            if (floor == 1) floor1 = seconds;
            if (floor == 3) floor3 = seconds;
            if (floor == 6) floor6 = seconds;
            Console.WriteLine($"{floor,5} | {health,14:F0} | {attack,14:F1} | {cost,13:F1} | {MathF.Ceiling(health / hit),16} | {health * ChampionHealth,15:F0} | {keeperHealth,13:F0} | {keeperAttack,13:F1} | {keeperCost,10:F1} | {seconds,8:F0}"
                + $" (champion hit {HeroDamage.Taken(attack * ChampionAttack, StartingDefence, pal, 1f, 0f):F1})");
        }
        Console.WriteLine($"result: swing_s_floor1={floor1:F0} swing_s_floor3={floor3:F0} swing_s_floor6={floor6:F0} countdown_s=300 two_star_s=240");
    }

    private static float Arg(string prefix, float fallback)
    {
        foreach (string a in Environment.GetCommandLineArgs())
            if (a.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) && float.TryParse(a.AsSpan(prefix.Length), System.Globalization.CultureInfo.InvariantCulture, out float v) && v > 0f) return v;
        return fallback;
    }
}
