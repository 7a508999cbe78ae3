namespace Ostrel.Game.Items;

/// <summary>
/// The drop table and the number of rolls of each kind of chest. Fields a kind leaves open keep the values
/// its template stores. The wave chest rolls 8 + floor counter / 10 times, at most 25.
/// </summary>
public static class ChestTables
{
    /// <summary>The table and rolls of a kind, over the template's table, on floor counter <paramref name="nCurrentFloor"/>.</summary>
    public static (TreasureClass Table, int Rolls) Table(TreasureBox.eBoxType kind, TreasureClass template, int nCurrentFloor)
    {
        var tc = template;
        switch (kind)
        {
            case TreasureBox.eBoxType.Box_Small:
            case TreasureBox.eBoxType.Box_Medium:
                Kinds(ref tc, 100, 500, 100, 120, 40, 0, kind == TreasureBox.eBoxType.Box_Small ? 3 : 4);
                tc.nNormal = 260; tc.nRare = 175; tc.nEpic = 25; tc.nUnique = 15; tc.nSet = 5;
                return (tc, kind == TreasureBox.eBoxType.Box_Small ? 2 : 4);
            case TreasureBox.eBoxType.Box_Large:
                Kinds(ref tc, 0, 0, 15, 30, 6, 0, 1);
                tc.nEpic = 0; tc.nUnique = 100; tc.nAddLevel = 20;
                return (tc, 2);
            case TreasureBox.eBoxType.Box_Epic:
                Kinds(ref tc, 0, 0, 15, 30, 6, 0, 3);
                tc.nEpic = 10; tc.nUnique = 110; tc.nSet = 30; tc.nAddLevel = 20;
                return (tc, 5);
            case TreasureBox.eBoxType.Box_Wave:
                Kinds(ref tc, 0, 0, 100, 120, 40, 0, 4);
                tc.nNormal = 200; tc.nRare = 150; tc.nEpic = 30; tc.nUnique = 20; tc.nSet = 6; tc.nAddLevel = 20;
                return (tc, WaveRolls(nCurrentFloor));
            default:
                return (tc, 0);
        }
    }

    /// <summary>The wave chest's rolls: 8 + counter / 10, at most 25 (a negative counter counts as 0).</summary>
    public static int WaveRolls(int nCurrentFloor) => Math.Min(8 + Math.Max(0, nCurrentFloor) / 10, 25);

    /// <summary>
    /// The piles one gold or gem result of a chest is thrown as: a bound of 6, 8 for gold from an experience
    /// relic stack of 10, 2 more for gems from 50, 2 more from 100; the piles are 1 to the bound − 1.
    /// </summary>
    public static int PileBound(bool gem, int? relicStack)
    {
        int a = 6;
        if (relicStack is not { } s) return a;
        if (s >= 10 && !gem) a = 8;
        if (s >= 50 && gem) a += 2;
        if (s >= 100) a += 2;
        return a;
    }

    private static void Kinds(ref TreasureClass tc, int noDrop, int gold, int weapon, int armor, int accessory, int relic, int enchant)
    {
        tc.NoDrop = noDrop; tc.Gold = gold; tc.Weapon = weapon; tc.Armor = armor; tc.Accessory = accessory; tc.Relic = relic; tc.Enchant = enchant;
    }
}
