using Ostrel.Game.Shell;

namespace Ostrel.Game.Player;

public sealed partial class CharacterSelect
{
    /// <summary>The opening sequence of the screen's first frame.</summary>
    public void OpenScreen()
    {
        LoadOptions();
        SetVolume();
        ReadBothFiles();
        Log(CharInfo_ControlMode != null ? "character screen: " + CharacterSummary.Of(CharInfo_ControlMode) : "character screen: no control-mode character");
        Log(CharInfo_AutoMode != null ? "character screen: " + CharacterSummary.Of(CharInfo_AutoMode) : "character screen: no auto-mode character");
        var options = Options;
        options.nLastPlayMode = ReconcileMode(options.nLastPlayMode, CharInfo_ControlMode != null, CharInfo_AutoMode != null);
        SetPanel(ModeC, CharInfo_ControlMode, options.nLastPlayMode == 0);
        SetPanel(ModeA, CharInfo_AutoMode, options.nLastPlayMode == 1);
        if (CharInfo_ControlMode != null) UpdateCharacterInfo_CMode();
        if (CharInfo_AutoMode != null) UpdateCharacterInfo_AMode();

        int language = LanguageNumbers.English;
        var shown = options.nLastPlayMode == 0 ? CharInfo_ControlMode : options.nLastPlayMode == 1 ? CharInfo_AutoMode : null;
        StartGameMenu?.SetActive(shown != null);
        if (shown != null)
        {
            MyInfo.Instance.currentCharInfo = shown;
            LoadCharacter();
            language = shown.nLanguage;
        }
        SetLanguage(language);

        if (FadeImage != null)
        {
            FadeImage.GameObject.SetActive(true);
            FadeImage.Color = new System.Numerics.Vector4(0, 0, 0, 1);
        }
        Invoke(nameof(startFade), 0.1f);
        if (VersionHolder.Instance?.NeedUpdate() == true) NeedUpdate?.SetActive(true);
        if (ControlModeFileUnusable || AutoModeFileUnusable) ShowNotice(TextKeys.Notice, UnreadableFileKey);
        IsOpened = true;
    }

    /// <summary>
    /// The remembered mode against the characters that exist: the remembered mode when its character exists,
    /// else the mode that has one (auto mode when both do and nothing is remembered), else -1.
    /// </summary>
    public static int ReconcileMode(int remembered, bool control, bool auto)
    {
        if (!control && !auto) return -1;
        if (remembered == -1) return auto ? 1 : 0;
        if (remembered == 0 && !control) return 1;
        if (remembered == 1 && !auto) return 0;
        return remembered;
    }

    private void LoadOptions()
    {
        var service = LocalOption.Instance;
        try
        {
            if (!service.Load()) service.localOption = new _LocalOption();
        }
        catch (System.IO.InvalidDataException e)
        {
            // Device options are cheap to lose: start from the defaults; the next start of play rewrites the file.
            Warn("local options unreadable, using defaults: " + e.Message);
            service.localOption = new _LocalOption();
        }
    }

    /// <summary>Applies the two volumes of the local options to the sound service of the run.</summary>
    public void SetVolume()
    {
        var sound = SoundManager.Instance;
        if (sound == null)
        {
            Warn("no sound service in this run; the volumes of the local options are not applied");
            return;
        }
        sound.SetMusicVolmue(VolumeRule.ToDecibel(Options.fVolume_Music));
        sound.SetEffectVolmue(VolumeRule.ToDecibel(Options.fVolume_Effect));
    }

    private void ReadBothFiles()
    {
        ControlModeFileUnusable = AutoModeFileUnusable = ControlModeFileForeign = AutoModeFileForeign = false;
        try
        {
            LoadCharInfo_ControlMode();
        }
        catch (CharacterTextException e)
        {
            Error("control-mode character unreadable, treated as absent: " + e.Message);
            CharInfo_ControlMode = null;
            ControlModeFileUnusable = true;
        }
        try
        {
            LoadCharInfo_AutoMode();
        }
        catch (CharacterTextException e)
        {
            Error("auto-mode character unreadable, treated as absent: " + e.Message);
            CharInfo_AutoMode = null;
            AutoModeFileUnusable = true;
        }
        if (CharInfo_ControlMode != null && CharInfo_ControlMode.nMode != 0)
        {
            Warn("the control-mode file holds a character of mode " + CharInfo_ControlMode.nMode + "; it is not shown");
            CharInfo_ControlMode = null;
            ControlModeFileForeign = true;
        }
        if (CharInfo_AutoMode != null && CharInfo_AutoMode.nMode != 1)
        {
            Warn("the auto-mode file holds a character of mode " + CharInfo_AutoMode.nMode + "; it is not shown");
            CharInfo_AutoMode = null;
            AutoModeFileForeign = true;
        }
    }

    /// <summary>Reads the control-mode file into <see cref="CharInfo_ControlMode"/> and patches it; false without a file.</summary>
    public bool LoadCharInfo_ControlMode()
    {
        var info = MyInfo.Instance.LoadCharInfo_ControlMode();
        if (info == null) return false;
        CharInfo_ControlMode = info;
        MyInfo.Instance.UpdatePatchData(info);
        return true;
    }

    /// <summary>Reads the auto-mode file into <see cref="CharInfo_AutoMode"/> and patches it; false without a file.</summary>
    public bool LoadCharInfo_AutoMode()
    {
        var info = MyInfo.Instance.LoadCharInfo_AutoMode();
        if (info == null) return false;
        CharInfo_AutoMode = info;
        MyInfo.Instance.UpdatePatchData(info);
        return true;
    }
}
