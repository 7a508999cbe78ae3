using Ostrel.Game.Shell;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Player;

public sealed partial class CharacterSelect
{
    // Label name to text key; several labels share a key.
    private static readonly (string Label, string Key)[] LabelKeys =
    {
        ("Text_StartGame", TextKeys.StartGame), ("Text_DelCharacter", TextKeys.DelCharacter), ("Text_Notice", TextKeys.Notice),
        ("Text_DelOK", TextKeys.OK), ("Text_LangOK", TextKeys.OK), ("Text_Notice_Cancel", TextKeys.Notice_Cancel),
        ("Text_Notice_DelChar", TextKeys.Notice_DelChar), ("Text_CreateCharacter", TextKeys.CreateCharacter), ("Text_Create", TextKeys.Create),
        ("Text_Language", TextKeys.Language), ("Text_FindSave", TextKeys.Message_FindSaveData), ("Text_IsLoad", TextKeys.Message_IsLoad),
        ("Text_IsLoadOK", TextKeys.OK), ("Text_IsLoadCancel", TextKeys.Notice_Cancel), ("Text_NeedUpdate", TextKeys.Find_Update),
        ("ModeC_Text_Title", TextKeys.Mode_Control), ("Modea_Text_Title", TextKeys.Mode_Auto),
        ("ModeC_Text_Select", TextKeys.selec), ("Modea_Text_Select", TextKeys.selec),
        ("ModeC_Text_Create", TextKeys.Create), ("ModeA_Text_Create", TextKeys.Create),
        ("ModeC_Text_NoCharacter", TextKeys.NoChar), ("ModeA_Text_NoCharacter", TextKeys.NoChar),
        ("ModeC_TitleCharacterCreate", TextKeys.CreateCharacter), ("ModeA_TitleCharacterCreate", TextKeys.CreateCharacter),
        ("ModeC_CharacterCreate", TextKeys.Create), ("ModeA_CharacterCreate", TextKeys.Create),
        ("ModeC_ManLabel", TextKeys.Char_Man), ("ModeC_WomanLabel", TextKeys.Char_Woman), ("ModeA_ManLabel", TextKeys.Char_Man),
        ("ModeA_WomanLabel", TextKeys.Char_Woman), ("Single_ManLabel", TextKeys.Char_Man), ("Single_WomanLabel", TextKeys.Char_Woman),
    };

    /// <summary>
    /// Applies a system-language number: every per-language notice off, the text table switched to its code,
    /// the current character's language set (saved with its next save), and the screen relabelled.
    /// </summary>
    public void SetLanguage(int number)
    {
        foreach (var notice in Notices) notice.SetActive(false);
        Language = number;
        Runtime.Texts.SetLanguage(LanguageNumbers.CodeOf(number));
        var current = MyInfo.Instance.currentCharInfo;
        if (current != null) current.nLanguage = number;
        SetTextByLanguage();
        LanguageFormat.ReshowBoundTexts();
    }

    /// <summary>Sets every label of the screen to the text of its key, then refills the summaries.</summary>
    public void SetTextByLanguage()
    {
        foreach (var (label, key) in LabelKeys)
            if (Labels.TryGetValue(label, out var text)) text.Text = Text(key);
        if (CharInfo_ControlMode != null) UpdateCharacterInfo_CMode();
        if (CharInfo_AutoMode != null) UpdateCharacterInfo_AMode();
    }

    /// <summary>Opens or closes the language button and the language menu.</summary>
    public void OpenCloseLanguageMenu()
    {
        Lang_Button?.Play();
        Lang_Menu?.Play();
    }
}
