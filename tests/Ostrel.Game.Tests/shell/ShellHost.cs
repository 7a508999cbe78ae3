using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Settings;

namespace Ostrel.Game.Tests.Shell;

/// <summary>A headless host with the character-file key (and, when given, a web server) and a current character.</summary>
internal static class ShellHost
{
    public const string Key = "shell-Key_012345";

    public static HeadlessHost Create(string? webServer = null, int nMode = 0, bool withCharacter = true)
    {
        var values = new Dictionary<string, string> { [PlayerSettingNames.CharacterFileKey] = Key };
        if (webServer != null)
        {
            values[SettingNames.WebServer] = webServer;
            // A loaded test machine can keep the local server from answering within the game's 10 s, which would
            // turn a reply the test asserts into a time-out; the tests of the time-out set their own.
            values[SettingNames.HttpTimeoutSeconds] = "60";
        }
        var host = new HeadlessHost(settings: AppSettings.FromValues(values));
        if (withCharacter) MyInfo.Instance.currentCharInfo = NewCharacter(nMode);
        return host;
    }

    public static _CharacterInfo NewCharacter(int nMode)
    {
        var info = new _CharacterInfo { nMode = nMode, nLevel = 1, nMaxFloor = 2, nCurrentFloor = 2 };
        foreach (var kind in RelicStandard.Kinds) info.RelicList.Add(RelicStandard.Create(kind, 2));
        return info;
    }

    /// <summary>The character as saved in its file (null when never saved).</summary>
    public static _CharacterInfo? Saved(int nMode = 0)
        => nMode == 0 ? MyInfo.Instance.LoadCharInfo_ControlMode() : MyInfo.Instance.LoadCharInfo_AutoMode();

    /// <summary>The current character.</summary>
    public static _CharacterInfo Current => MyInfo.Instance.currentCharInfo!;
}
