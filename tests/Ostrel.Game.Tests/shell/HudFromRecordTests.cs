/*
 * Checks that the values behind the HUD keep step with the current character's record. The tests
 * open a host, take the current character from it, write to the record's fields and compare them
 * with the matching values on HudValues.Instance. No frame runs between a write and its check, so
 * a HUD that refreshed only on the next frame would fail. The last test swaps the current
 * character, after which writes to the earlier record must have no effect.
 */
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;

namespace Ostrel.Game.Tests.Shell;

/// <summary>The HUD's purses, experience and level follow the current character's own changes, made anywhere.</summary>
public class HudFromRecordTests
{
    /// <summary>
    /// The names select the cases of Write; a name added here without a case there ends in its
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> PurseWriters => new() { "record", "shell gold", "shell gems", "shell rubies", "two purses at once" };

    private static void Write(string writer, _CharacterInfo info)
    {
        switch (writer)
        {
            case "record": info.nMoney = 777; break;
            case "shell gold": new DefaultShellInventory().AddItem(new Item_Gold(40), false); break;
            case "shell gems": new DefaultShellInventory().AddItem(new Item_Gem(6, false), false); break;
            case "shell rubies": new DefaultShellInventory().AddItem(new Item_Gem(3, true), false); break;
            case "two purses at once": info.nMoney -= 25; info.nSP -= 2; break;
            default: throw new ArgumentOutOfRangeException(nameof(writer));
        }
    }

    [Theory]
    [MemberData(nameof(PurseWriters))]
    public void A_purse_change_shows_at_once_without_a_frame(string writer)
    {
        using var host = ShellHost.Create();
        var info = ShellHost.Current;
        info.nMoney = 100;
        info.nSP = 10;
        info.nRuby = 1;
        var hud = HudValues.Instance;
        Assert.Equal((100, 10, 1), (hud.Gold.Value, hud.Gem.Value, hud.Ruby.Value));
        Write(writer, info);
        // Proves that the writer changed something; with the record still at (100, 10, 1) the
        // comparison below would pass even for a HUD that never updates.
        Assert.NotEqual((100, 10, 1), (info.nMoney, info.nSP, info.nRuby));
        Assert.Equal((info.nMoney, info.nSP, info.nRuby), (hud.Gold.Value, hud.Gem.Value, hud.Ruby.Value));
    }

    [Fact]
    public void Experience_and_level_show_with_the_share_of_the_next_level()
    {
        using var host = ShellHost.Create();
        var hud = HudValues.Instance;
        var info = ShellHost.Current;
        info.nLevel = 7;
        info.nXp = 3164;
        Assert.Equal((7, 3164), (hud.Level.Value, hud.Experience.Value));
        // At level 7 a share of 0.452 for 3164 experience means the next level needs 7000, since
        // 3164 / 7000 = 0.452.
        Assert.Equal(0.452f, hud.ExperienceShare.Value, 4);
        info.nXp = 9000; // a level is due: the bar shows full, never past it
        Assert.Equal(1f, hud.ExperienceShare.Value);
        info.nLevel = 0; // a level needing nothing shows an empty bar
        Assert.Equal(0f, hud.ExperienceShare.Value);
    }

    [Fact]
    public void The_hud_follows_the_character_made_current_and_no_longer_the_one_before()
    {
        using var host = ShellHost.Create();
        var first = ShellHost.Current;
        first.nMoney = 5;
        var second = ShellHost.NewCharacter(1);
        second.nMoney = 900;
        second.nLevel = 12;
        // Values held before the HUD exists are shown when it is made.
        var hud = HudValues.Instance;
        // Creating and filling the second character does not make it current, so the HUD still
        // shows the first one's 5.
        Assert.Equal(5, hud.Gold.Value);

        MyInfo.Instance.currentCharInfo = second;
        Assert.Equal((900, 12), (hud.Gold.Value, hud.Level.Value));
        // A subscription left on the earlier record would push 6 into the HUD here.
        first.nMoney = 6;
        Assert.Equal(900, hud.Gold.Value);
        second.nMoney = 901;
        Assert.Equal(901, hud.Gold.Value);
    }
}
