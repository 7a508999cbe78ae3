using Ostrel.Platform.Core;
using Ostrel.Platform.Storage;

namespace Ostrel.Game.Player;

/// <summary>
/// The player-data service: holds the character being played for the whole run and reads and writes the two
/// character files. Stat computation, queries and the load patch are in the other MyInfo.*.cs files.
/// </summary>
public sealed partial class MyInfo
{
    /// <summary>The control-mode character file: "/Account.qvd".</summary>
    public const string ControlModeFile = "/Account.qvd";

    /// <summary>The auto-mode character file: "/Account0.qvd".</summary>
    public const string AutoModeFile = "/Account0.qvd";

    private readonly Runtime runtime;

    public MyInfo() : this(Runtime.Current)
    {
    }

    public MyInfo(Runtime runtime) => this.runtime = runtime;

    /// <summary>The service of the current run, made on first use.</summary>
    public static MyInfo Instance => Runtime.Current.Services.Get<MyInfo>();

    /// <summary>
    /// The character being played; none on the character screen until one is chosen or created. The record
    /// held here tells <see cref="Notices"/> of its purses' and experience's changes; a record put here is told
    /// as a change of both.
    /// </summary>
    public _CharacterInfo? currentCharInfo
    {
        get => current;
        set
        {
            if (ReferenceEquals(current, value)) return;
            current?.Watch(null, null);
            current = value;
            if (value == null) return;
            value.Watch(Notices, Notices);
            Notices.PurseChanged(value);
            Notices.ExperienceChanged(value);
        }
    }

    private _CharacterInfo? current;

    /// <summary>The current character's changes, for whoever shows them.</summary>
    public readonly CharacterNotices Notices = new();

    /// <summary>Where the stat computation reads the scene and pushes its results; the game scene binds its own.</summary>
    public IStatScene StatScene
    {
        get => statScene ??= new StandaloneStatScene(this);
        set => statScene = value;
    }

    private IStatScene? statScene;

    private FileStore Files => runtime.Files;
    // The saves during play reuse its buffers.
    private readonly CharacterTextWriter textWriter = new();

    /// <summary>The file of a play mode: control mode (0) "/Account.qvd", any other value "/Account0.qvd".</summary>
    public static string FileOfMode(int nMode) => nMode == 0 ? ControlModeFile : AutoModeFile;

    /// <summary>The notice text of a save the disk refused: "Message_LocalSaveFail".</summary>
    public const string SaveFailKey = "Message_LocalSaveFail";

    /// <summary>
    /// Saves the current character (callers only do so while one is set). Saves happen inside clicks and frame
    /// handlers, so a disk that refuses the write (full, read-only, a folder in the way) does not throw: the
    /// old file stays as it was, the failure is logged, the player is shown <see cref="SaveFailKey"/>, and false
    /// is returned. The character in memory is kept; the next save tries again.
    /// </summary>
    public bool Save_currentCharInfo()
    {
        if (currentCharInfo == null) throw new InvalidOperationException("no current character to save");
        try
        {
            Save_CharacterInfo(currentCharInfo);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Ostrel.Platform.Diagnostics.Log.Warn("the character could not be saved: " + e.Message);
            Shell.Notices.Open("Notice", SaveFailKey);
            return false;
        }
    }

    /// <summary>
    /// Writes the record's character text as the whole content of its mode's file. The write is crash-safe: a
    /// failure part-way leaves the previous file as it was and passes the error on (an <see cref="IOException"/>
    /// or <see cref="UnauthorizedAccessException"/>).
    /// </summary>
    public void Save_CharacterInfo(_CharacterInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        Files.WriteBytes(FileOfMode(info.nMode), textWriter.Encode(info, CharacterFileKey.Of(runtime.Settings)));
        Ostrel.Platform.Diagnostics.Log.Info("character saved: " + CharacterSummary.Of(info));
    }

    /// <summary>Writes a character text unchanged into the control-mode file.</summary>
    public void Save_CharacterInfoString_CMode(string text) => SaveString(ControlModeFile, text);

    /// <summary>Writes a character text unchanged into the auto-mode file.</summary>
    public void Save_CharacterInfoString_AMode(string text) => SaveString(AutoModeFile, text);

    private void SaveString(string file, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // An empty text would leave an unreadable file where a character was.
        if (text.Length == 0) throw new ArgumentException("refusing to write an empty character text", nameof(text));
        Files.WriteText(file, text);
    }

    /// <summary>The control-mode character, new and unpatched, or none without a file; a bad file throws <see cref="CharacterTextException"/>.</summary>
    public _CharacterInfo? LoadCharInfo_ControlMode() => LoadFile(ControlModeFile);

    /// <summary>The auto-mode character, new and unpatched, or none without a file; a bad file throws <see cref="CharacterTextException"/>.</summary>
    public _CharacterInfo? LoadCharInfo_AutoMode() => LoadFile(AutoModeFile);

    /// <summary>
    /// The older one-character restore: true at once with a current character; else reads the control-mode
    /// file into <see cref="currentCharInfo"/> and patches it (false without a file). Nothing is saved.
    /// </summary>
    public bool Load_CharacterInfo_ios()
    {
        if (currentCharInfo != null) return true;
        var info = LoadFile(ControlModeFile);
        if (info == null) return false;
        UpdatePatchData(info);
        currentCharInfo = info;
        return true;
    }

    /// <summary>The largest character file read: 16 MiB, far above any character play produces.</summary>
    public const long MaxCharacterFileBytes = 16L * 1024 * 1024;

    private _CharacterInfo? LoadFile(string file)
    {
        string text;
        try
        {
            if (!Files.TryReadText(file, out text, MaxCharacterFileBytes)) return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder in the file's place, no access, a read error or a file over the cap: present but unreadable.
            throw new CharacterTextException(file + ": could not be read: " + e.Message, e);
        }
        try
        {
            return CharacterText.Decode(text, CharacterFileKey.Of(runtime.Settings), runtime.Services.Get<Items.ItemManager>().ItemDB);
        }
        catch (CharacterTextException e)
        {
            throw new CharacterTextException(file + ": " + e.Message, e);
        }
    }

    /// <summary>
    /// Moves an existing file of a mode aside to "&lt;file&gt;.&lt;yyyyMMdd-HHmmss&gt;.bak" (a number added when that
    /// name is taken) so that a new character never silently replaces one that could not be read. Returns the
    /// backup's name, or null when the mode has no file.
    /// </summary>
    public string? MoveAside(int nMode)
    {
        string file = FileOfMode(nMode);
        if (!Files.Exists(file)) return null;
        string stamp = runtime.Clock.LocalNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string backup = file + "." + stamp + ".bak";
        for (int n = 2; Files.Exists(backup); n++) backup = file + "." + stamp + "-" + n + ".bak";
        Files.Move(file, backup);
        return backup;
    }
}
