using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Tests.Player;

/// <summary>
/// The log's word on a character: the line a save writes is the line the character screen writes when it reads
/// that character back in a later run, so a run's log can tell whether play was kept.
/// </summary>
public class CharacterSummaryTests
{
    // The last control-mode summary logged after the prefix.
    private static string After(IReadOnlyList<LogEntry> entries, string prefix)
    {
        var lines = entries.Where(e => e.Level == LogLevel.Info && e.Message.StartsWith(prefix + "control mode", StringComparison.Ordinal)).ToList();
        Assert.True(lines.Count > 0, "no line starting with '" + prefix + "'");
        return lines[^1].Message[prefix.Length..];
    }

    [Fact]
    public void A_saved_character_is_read_back_by_the_next_run_as_the_save_logged_it()
    {
        string folder = Directory.CreateTempSubdirectory("ostrel-summary-").FullName;
        try
        {
            string saved;
            using (var host = ScreenHost.Create())
            {
                ScreenHost.Press(host, "ModeC_Create");
                ScreenHost.Press(host, "ModeC_Confirm");
                var info = MyInfo.Instance.currentCharInfo!;
                info.nLevel = 3;
                info.nXp = 250;
                info.nMoney = 45;
                info.nSP = 7;
                info.nRuby = 2;
                info.MyItemList.Add(new ItemBase { nItemID = 1, ItemType = eItemType.eItemType_Weapon, nItemLevel = 2 });
                var log = new MemoryLogSink();
                using (LogSinks.Use(log)) Assert.True(MyInfo.Instance.Save_currentCharInfo());
                saved = After(log.Entries, "character saved: ");
                foreach (var f in Directory.GetFiles(host.DataFolder)) File.Copy(f, Path.Combine(folder, Path.GetFileName(f)));
            }
            Assert.StartsWith("control mode, level 3, experience 250, gold 45, gems 7, rubies 2, ", saved);

            var again = new MemoryLogSink();
            using (LogSinks.Use(again))
            using (ScreenHost.Create(copyFrom: folder))
            {
                Assert.Equal(saved, After(again.Entries, "character screen: "));
                Assert.Contains(again.Entries, e => e.Message == "character screen: no auto-mode character");
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
