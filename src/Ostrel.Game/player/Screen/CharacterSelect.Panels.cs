using Ostrel.Platform.Formatting;

namespace Ostrel.Game.Player;

public sealed partial class CharacterSelect
{
    private static void SetPanel(ModePanel panel, _CharacterInfo? info, bool chosen)
    {
        panel.ShowCharacter(info != null);
        panel.Overlay?.SetActive(info != null && chosen);
    }

    /// <summary>Fills the control-mode panel's summary texts.</summary>
    public void UpdateCharacterInfo_CMode() => FillSummary(ModeC, CharInfo_ControlMode);

    /// <summary>Fills the auto-mode panel's summary texts.</summary>
    public void UpdateCharacterInfo_AMode() => FillSummary(ModeA, CharInfo_AutoMode);

    private static void FillSummary(ModePanel panel, _CharacterInfo? info)
    {
        if (info == null) return;
        if (panel.Text_Level != null) panel.Text_Level.Text = Text(TextKeys.level) + " : " + info.nLevel;
        if (panel.Text_Floor != null) panel.Text_Floor.Text = Text(TextKeys.MaxFloor) + " : " + info.nMaxFloor / 2;
        panel.Gold.Value = info.nMoney;
        panel.Gem.Value = info.nSP;
        panel.Ruby.Value = info.nRuby;
    }

    /// <summary>"0" for zero, else the number with grouped thousands ("{0:#,###}").</summary>
    public static string GetThousandCommaText(int value) => NumberText.Currency(value);

    /// <summary>Chooses control mode: its overlay, the remembered mode 0 (in memory) and its character on the stand.</summary>
    public void SelectModeControl()
    {
        ModeC.Overlay?.SetActive(true);
        ModeA.Overlay?.SetActive(false);
        Options.nLastPlayMode = 0;
        MyInfo.Instance.currentCharInfo = CharInfo_ControlMode;
        StartGameMenu?.SetActive(CharInfo_ControlMode != null);
        LoadCharacter();
    }

    /// <summary>Chooses auto mode: the mirror of <see cref="SelectModeControl"/>.</summary>
    public void SelectModeAuto()
    {
        ModeA.Overlay?.SetActive(true);
        ModeC.Overlay?.SetActive(false);
        Options.nLastPlayMode = 1;
        MyInfo.Instance.currentCharInfo = CharInfo_AutoMode;
        StartGameMenu?.SetActive(CharInfo_AutoMode != null);
        LoadCharacter();
    }
}
