/*
 * Checks what the player sees and what stays on disk when a save is refused. Prepare sets up a
 * condition before the character screen opens; the test then presses the screen's buttons,
 * compares the folder with an earlier listing, removes the obstacle and saves again. Control-mode
 * characters are kept in Account.qvd and auto-mode ones in Account0.qvd, so blocking the second
 * leaves the first usable. Two further tests cover a refused save during play and refused device
 * options, and the last one the texts of the notice.
 */
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Player;

/// <summary>
/// Saves the disk refuses, made by real conditions in the data folder. Tests may run as root, where a read-only
/// folder does not stop writes, so the conditions that always hold are folders standing where the store must
/// put a file; the read-only folder is added when the tests run as an ordinary user.
/// </summary>
public class SaveFailureTests
{
    // The backup name a move aside takes at the headless host's fixed clock.
    private const string BackupOfAuto = "Account0.qvd.20260101-120000.bak";

    /// <summary>
    /// Content that cannot be read as a character, and that must still be there word for word after
    /// a refused save.
    /// </summary>
    private const string Garbage = "an unreadable auto-mode file";

    /// <summary>
    /// The user name alone can miss a root user called something else, so on Linux the process
    /// status is read too: the first number on its Uid line is the real user id, and 0 is root.
    /// </summary>
    private static bool IsRoot => Environment.UserName == "root" || (OperatingSystem.IsLinux() && File.ReadAllText("/proc/self/status").Contains("\nUid:\t0\t", StringComparison.Ordinal));

    /// <summary>
    /// The read-only case is added only where file modes exist and bind the user, as it would
    /// otherwise fail for want of a refusal.
    /// </summary>
    public static TheoryData<string> Conditions()
    {
        var data = new TheoryData<string> { "folder in place of the file", "folder in place of the backup" };
        if (!OperatingSystem.IsWindows() && !IsRoot) data.Add("read-only folder");
        return data;
    }

    /// <summary>
    /// Runs before the screen loads, so the screen finds the bad auto-mode file as it opens. The
    /// control-mode character is saved first to give the screen a valid one to select. The
    /// read-only case only writes the unreadable file here; the folder's mode is changed later,
    /// just around the save.
    /// </summary>
    private static void Prepare(HeadlessHost host, string condition)
    {
        host.ExpectError("auto-mode character unreadable, treated as absent");
        MyInfo.Instance.Save_CharacterInfo(PlayerHost.Sample(0));
        switch (condition)
        {
            case "folder in place of the file":
                Directory.CreateDirectory(ScreenHost.File(host, "Account0.qvd"));
                break;
            case "folder in place of the backup":
                File.WriteAllText(ScreenHost.File(host, "Account0.qvd"), Garbage);
                Directory.CreateDirectory(ScreenHost.File(host, BackupOfAuto));
                break;
            case "read-only folder":
                File.WriteAllText(ScreenHost.File(host, "Account0.qvd"), Garbage);
                break;
        }
    }

    /// <summary>
    /// Without the write bit no entry of the folder can be created, renamed or deleted, while read
    /// and execute still allow listing it and opening its files.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void ReadOnly(HeadlessHost host, bool on)
        => File.SetUnixFileMode(host.DataFolder, on
            ? UnixFileMode.UserRead | UnixFileMode.UserExecute
            : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_refused_save_of_a_new_character_tells_the_player_and_changes_nothing(string condition)
    {
        using var host = ScreenHost.Create(before: h => Prepare(h, condition));
        var screen = ScreenHost.Screen;
        var shown = MyInfo.Instance.currentCharInfo;
        Assert.Same(screen.CharInfo_ControlMode, shown);
        Assert.True(screen.AutoModeFileUnusable);
        // Closes the notice already on screen, so the one checked after the presses can only come
        // from the failed save.
        ScreenHost.Press(host, UIMessageBoxLayout.NoticeButton);
        var filesBefore = Listing(host);
        if (condition == "read-only folder" && !OperatingSystem.IsWindows()) ReadOnly(host, true);
        try
        {
            ScreenHost.Press(host, "ModeA_Create");
            ScreenHost.Press(host, "ModeA_Confirm");
        }
        finally
        {
            // Write access comes back even when a press fails, since the second attempt and the
            // removal of files need it.
            if (condition == "read-only folder" && !OperatingSystem.IsWindows()) ReadOnly(host, false);
        }

        Assert.Equal(host.Runtime.Texts.Get(CharacterSelect.SaveFailKey), UIMessageBox.Instance!.notice_Content!.Text);
        Assert.True(ScreenHost.IsShown(UIMessageBoxLayout.RootName));
        // The new character must not be taken over in memory either: the control-mode one stays
        // current, the last play mode stays 0 and the create menu stays open for another try.
        Assert.Null(screen.CharInfo_AutoMode);
        Assert.Same(shown, MyInfo.Instance.currentCharInfo);
        Assert.Equal(0, LocalOption.Instance.localOption!.nLastPlayMode);
        Assert.True(screen.AutoModeFileUnusable);
        Assert.True(screen.characterCreateMenu_ModeA!.ActiveSelf);
        Assert.Equal(filesBefore, Listing(host));
        if (condition != "folder in place of the file") Assert.Equal(Garbage, File.ReadAllText(ScreenHost.File(host, "Account0.qvd")));
        Assert.Contains(host.Log.Entries, e => e.Message.StartsWith("the new character could not be saved", StringComparison.Ordinal));

        // Once the disk takes it again, the same press saves (the read-only folder was made writable above).
        if (condition == "folder in place of the file") Directory.Delete(ScreenHost.File(host, "Account0.qvd"));
        // The obstacle has to go before the second press, because the unreadable file is moved
        // aside to this name before the new one takes its place.
        if (condition == "folder in place of the backup") Directory.Delete(ScreenHost.File(host, BackupOfAuto));
        ScreenHost.Press(host, UIMessageBoxLayout.NoticeButton);
        ScreenHost.Press(host, "ModeA_Confirm");
        // Reading the file again proves that the character reached the disk and not only the
        // screen's memory.
        Assert.Equal(1, MyInfo.Instance.LoadCharInfo_AutoMode()!.nMode);
        Assert.Same(screen.CharInfo_AutoMode, MyInfo.Instance.currentCharInfo);
    }

    // Every entry of the data folder with its kind and size: a refused save leaves all as it was, no temporary behind.
    private static string[] Listing(HeadlessHost host)
        => Directory.GetFileSystemEntries(host.DataFolder).Order()
            .Select(p => Path.GetFileName(p) + (Directory.Exists(p) ? "/" : ":" + new FileInfo(p).Length)).ToArray();

    /// <summary>
    /// The record is first saved in mode 0 and then switched to mode 1, which sends the next save
    /// to Account0.qvd, where a folder blocks it. Account.qvd must keep its text, and the gold of 5
    /// must stay in memory, so play goes on with the current values.
    /// </summary>
    [Fact]
    public void A_refused_save_during_play_shows_the_notice_and_keeps_the_old_file()
    {
        using var host = ShellHostWithBox();
        var info = PlayerHost.Sample(0);
        MyInfo.Instance.Save_CharacterInfo(info);
        string before = File.ReadAllText(ScreenHost.File(host, "Account.qvd"));
        MyInfo.Instance.currentCharInfo = info;
        info.nMoney = 5;
        info.nMode = 1;
        Directory.CreateDirectory(ScreenHost.File(host, "Account0.qvd"));

        Assert.False(MyInfo.Instance.Save_currentCharInfo());

        Assert.Equal(host.Runtime.Texts.Get(MyInfo.SaveFailKey), UIMessageBox.Instance!.notice_Content!.Text);
        Assert.Equal(before, File.ReadAllText(ScreenHost.File(host, "Account.qvd")));
        Assert.True(Directory.Exists(ScreenHost.File(host, "Account0.qvd")));
        // Account.qvd is the one plain file allowed, so a temporary file left by the failed save
        // would fail this check.
        Assert.Single(Directory.GetFileSystemEntries(host.DataFolder), p => !Directory.Exists(p));
        Assert.Equal(5, info.nMoney);
    }

    /// <summary>
    /// The notice needs a message box, which is built here alone, without the character screen. The
    /// host comes first because the box is built in its runtime.
    /// </summary>
    private static HeadlessHost ShellHostWithBox()
    {
        var host = PlayerHost.Create();
        UIMessageBoxLayout.Build();
        return host;
    }

    /// <summary>
    /// The folder is put in place after the screen has opened, so only the write is hindered.
    /// Starting the game must log the failure and still bring up the game scene within 120 frames.
    /// </summary>
    [Fact]
    public void Device_options_the_disk_refuses_do_not_keep_the_player_from_playing()
    {
        using var host = ScreenHost.Create(before: _ => MyInfo.Instance.Save_CharacterInfo(PlayerHost.Sample(0)));
        Directory.CreateDirectory(ScreenHost.File(host, "LocalOption.qvd"));

        ScreenHost.Press(host, "StartGame");

        Assert.True(host.RunUntil(() => Ostrel.Platform.Core.SceneManager.GetScene(CharacterSelect.GameSceneName) != null, 120));
        Assert.Contains(host.Log.Entries, e => e.Message.StartsWith("the device options could not be saved", StringComparison.Ordinal));
    }

    /// <summary>
    /// A text equal to the English one counts as missing, so a copied or fallen-back entry fails
    /// too. The language code is passed as the message to name the one at fault.
    /// </summary>
    [Fact]
    public void The_save_failure_notice_has_a_text_in_every_language()
    {
        using var host = PlayerHost.Create();
        string english = host.Runtime.Texts.Find("EN", MyInfo.SaveFailKey)!;
        Assert.False(string.IsNullOrWhiteSpace(english));
        foreach (string code in new[] { "FR", "GR", "JP", "KR", "RU", "SP", "TH", "VN", "CH1", "CH2" })
        {
            string? text = host.Runtime.Texts.Find(code, MyInfo.SaveFailKey);
            Assert.False(string.IsNullOrWhiteSpace(text), code);
            Assert.NotEqual(english, text);
        }
    }
}
