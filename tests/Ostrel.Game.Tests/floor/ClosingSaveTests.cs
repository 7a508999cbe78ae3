using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Floor;

/// <summary>Ending the application during play (the desktop window closed) saves the character as the quit dialog's Quit does.</summary>
public class ClosingSaveTests
{
    [Fact]
    public void Ending_during_play_writes_the_purses_and_experience_since_the_last_save()
    {
        using var host = ScreenHost.EnterPlay(0);
        var info = MyInfo.Instance.currentCharInfo!;
        info.nMoney += 16;
        info.nRuby += 14;
        info.nXp += 9;
        var (money, ruby, xp) = (info.nMoney, info.nRuby, info.nXp);
        var before = MyInfo.Instance.LoadCharInfo_ControlMode()!;
        Assert.NotEqual((money, ruby, xp), (before.nMoney, before.nRuby, before.nXp));

        Assert.True(host.Runtime.End());

        var saved = MyInfo.Instance.LoadCharInfo_ControlMode()!;
        Assert.Equal((money, ruby, xp), (saved.nMoney, saved.nRuby, saved.nXp));
    }

    [Fact]
    public void A_refused_save_at_the_end_is_reported_and_the_run_still_ends()
    {
        using var host = ScreenHost.EnterPlay(0);
        string file = ScreenHost.File(host, "Account.qvd");
        File.Delete(file);
        Directory.CreateDirectory(file); // a folder where the file must go: the disk refuses the write

        Assert.False(host.Runtime.End());
        Assert.False(host.Runtime.End()); // told once: a second call answers the same without saving again
        Assert.Single(host.Log.Entries, l => l.Message.StartsWith("the character could not be saved", StringComparison.Ordinal));
        Assert.True(Directory.Exists(file));
    }

    [Fact]
    public void Ending_while_leaving_without_a_save_keeps_the_file_as_it_is()
    {
        using var host = ScreenHost.EnterPlay(0);
        string file = ScreenHost.File(host, "Account.qvd");
        var written = File.ReadAllBytes(file); // as a cloud restore would have left it
        MyInfo.Instance.currentCharInfo!.nMoney += 50;
        Gamemanager.Instance!.GoCharacterSelect(false);
        host.RunFrames(1);

        Assert.True(host.Runtime.End());
        Assert.Equal(written, File.ReadAllBytes(file));
    }
}
