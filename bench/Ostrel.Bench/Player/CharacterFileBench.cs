/*
 * Times saving and loading one synthetic character against the file in the headless host's data
 * folder. Run alternates the two, so each load reads what the save just before it wrote, and it
 * keeps a time per round but only a running sum of the bytes. FullCharacter supplies the same data
 * on every run, and Print turns a series into its statistics and returns the median for the result
 * line.
 */
using System.Diagnostics;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.SkillPanels;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Settings;

namespace Ostrel.Bench.Player;

/// <summary>
/// Save and load of a full character (55 items, 14 skills, 7 relics, 20 mercenaries) through the real
/// encrypted, crash-safe character file: median and worst time per operation, file size and bytes allocated.
/// </summary>
public static class CharacterFileBench
{
    private const int Rounds = 200;

    public static void Run()
    {
        // The settings go in when the host is built, so the key is in place before the first save
        // and the later loads run under the same one.
        var settings = AppSettings.FromValues(new Dictionary<string, string> { [PlayerSettingNames.CharacterFileKey] = "bench-key-012345" });
        using var host = new HeadlessHost(settings: settings);
        var my = MyInfo.Instance;
        var info = FullCharacter();

        // Twenty untimed pairs keep first-run costs of these two calls, such as JIT compilation,
        // out of the samples.
        for (int i = 0; i < 20; i++) { my.Save_CharacterInfo(info); my.LoadCharInfo_ControlMode(); }

        var save = new double[Rounds];
        var load = new double[Rounds];
        long saveBytes = 0, loadBytes = 0;
        for (int i = 0; i < Rounds; i++)
        {
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            my.Save_CharacterInfo(info);
            // This reading ends the save and starts the load, and a1 does the same for the bytes,
            // so nothing between the two operations goes uncounted.
            long t1 = Stopwatch.GetTimestamp();
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            // The load relies on the save above having left a readable file. Patching the data
            // counts as part of the load time.
            var read = my.LoadCharInfo_ControlMode()!;
            my.UpdatePatchData(read);
            long t2 = Stopwatch.GetTimestamp();
            long a2 = GC.GetAllocatedBytesForCurrentThread();
            save[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            load[i] = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
            saveBytes += a1 - a0;
            loadBytes += a2 - a1;
        }
        // Length throws if the file is missing, so the name must match the one the save writes.
        long size = new FileInfo(Path.Combine(host.DataFolder, "Account.qvd")).Length;
        Console.WriteLine($"character: {info.MyItemList.Count} items, {info.MySkillList.Count} skills, {info.RelicList.Count} relics, {info.MyMercenaryList.Count} mercenaries; file {size / 1024.0:0.0} KiB");
        double saveMedian = Print("save (encrypt + crash-safe write)", save, saveBytes);
        double loadMedian = Print("load (read + decrypt + parse + patch)", load, loadBytes);
        Console.WriteLine(FormattableString.Invariant($"result: save_median_ms={saveMedian:F3} load_median_ms={loadMedian:F3} file_kib={size / 1024.0:F1}"));
    }

    /// <summary>
    /// Sorts the caller's array in place, which loses the round order, then picks by index: with
    /// 200 rounds the median is ms[100], p95 is ms[190] and the maximum is the last. The array must
    /// not be empty.
    /// </summary>
    private static double Print(string what, double[] ms, long bytes)
    {
        Array.Sort(ms);
        Console.WriteLine($"{what}: median {ms[ms.Length / 2]:0.000} ms, p95 {ms[(int)(ms.Length * 0.95)]:0.000} ms, max {ms[^1]:0.000} ms, {bytes / ms.Length / 1024.0:0.0} KiB allocated per call");
        return ms[ms.Length / 2];
    }

    private static _CharacterInfo FullCharacter()
    {
        var info = new _CharacterInfo { nLevel = 180, nMaxFloor = 800, nCurrentFloor = 800, nMoney = 98_765_432, nSP = 45_000, nRuby = 1200 };
        // Values follow from the index, so records differ yet repeat between runs: item 13 gets
        // type 4, rarity 4 and ID 1013, and is not equipped because only 0 to 11 are.
        for (int i = 0; i < 55; i++)
            info.MyItemList.Add(new ItemBase
            {
                ItemType = (eItemType)(1 + i % 10), nItemID = 1000 + i, ItemName = "ItemName_" + (1000 + i), nItemLevel = 1 + i,
                Rarity = (eRarity)(1 + i % 5), bEquip = i < 12, nUniqueID = i, nAttackPower = 100 + i, nArmorDefense = 50 + i,
                fCritRatio = 1.5f * i, nCritPower = i, fAttckSpeed = 0.25f * i, nIncDmgRatio = i % 7, fAddHPRatio = 0.5f * i,
            });
        for (int i = 0; i < 20; i++)
            info.MyMercenaryList.Add(new ItemBase { ItemType = eItemType.eItemType_Mercenary, nItemID = 18000 + i, ItemName = "Merc_" + i, nItemLevel = 50 + i, fCritRatio = 10, fAttckSpeed = 1.1f });
        StartingSkills.AppendTo(info.MySkillList, 0);
        MyInfo.Instance.AddFirstRelicData(info);
        return info;
    }
}
