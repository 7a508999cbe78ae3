/*
 * Measures the time and allocated bytes of one item roll by calling a single item manager many
 * times with one fixed treasure table. The local Roll picks the floor and generates the item, so
 * the warm-up and the timed loop run the same path.
 */
using System.Diagnostics;
using Ostrel.Game.Items;
using Ostrel.Platform.Random;

namespace Ostrel.Bench.Items;

/// <summary>100,000 drop rolls of a regular enemy's table over mixed floors, against the shipped item database.</summary>
public static class ItemGenerationBench
{
    public static void Run()
    {
        const int Rolls = 100_000;
        // RarityByFloor grows linearly and stops at 1: 20 gives 0.5, 40 and above give 1.
        var ctx = new ItemContext { HasCharacter = true, nLevel = 60, nSetWeaponLevel = 4, nSetArmorLevel = 4, RarityByFloor = x => Math.Min(1f, x / 40f) };
        var items = new ItemManager { Random = new Rng(20240501), Context = ctx };
        items.LoadDB();
        var table = new TreasureClass
        {
            NoDrop = 10, Gold = 30, Weapon = 20, Armor = 20, Accessory = 10, Relic = 5, Enchant = 5,
            nNormal = 60, nRare = 25, nEpic = 10, nUnique = 4, nSet = 1, nAddLevel = 2,
        };
        int[] floors = { 2, 20, 28, 60, 120, 200, 400 };

        for (int i = 0; i < 2000; i++) Roll(i);  // warm-up

        int made = 0;
        // Counts this thread only; read before the stopwatch is created, so that one small object
        // is included.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Rolls; i++) if (Roll(i) != null) made++;
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"Items: {Rolls:N0} RandomGenerateItem over mixed floors: {watch.Elapsed.TotalMilliseconds:F1} ms "
                          + $"({watch.Elapsed.TotalMilliseconds * 1000.0 / Rolls:F2} us a roll), {made:N0} drops, "
                          + $"{bytes / (double)Rolls:F0} bytes a roll ({bytes / 1024.0 / 1024.0:F1} MB in all)");
        // Invariant formatting keeps the decimal point whatever the machine's culture; 250 ms
        // would print as 2.50.
        Console.WriteLine(FormattableString.Invariant($"result: us_per_roll={watch.Elapsed.TotalMilliseconds * 1000.0 / Rolls:F2} bytes_per_roll={bytes / (double)Rolls:F0}"));

        ItemBase? Roll(int i)
        {
            // Cycles through the seven floors: i = 9 takes index 2, floor 28.
            ctx.nCurrentFloor = floors[i % floors.Length];
            return items.RandomGenerateItem(table);
        }
    }
}
