using Ostrel.Platform.Core;

namespace Ostrel.Game.Player;

public sealed partial class CharacterSelect
{
    // Label name to text key; several labels share a key.
    private static readonly (string Label, string Key)[] LabelKeys =
    {
        ("Text_StartGame", "StartGame"), ("Text_DelCharacter", "DelCharacter"), ("Text_Notice", "Notice"),
        ("Text_DelOK", "OK"), ("Text_LangOK", "OK"), ("Text_Notice_Cancel", "Notice_Cancel"),
        ("Text_Notice_DelChar", "Notice_DelChar"), ("Text_CreateCharacter", "CreateCharacter"), ("Text_Create", "Create"),
        ("Text_Language", "Language"), ("Text_FindSave", "Message_FindSaveData"), ("Text_IsLoad", "Message_IsLoad"),
        ("Text_IsLoadOK", "OK"), ("Text_IsLoadCancel", "Notice_Cancel"), ("Text_NeedUpdate", "Find_Update"),
        ("ModeC_Text_Title", "Mode_Control"), ("Modea_Text_Title", "Mode_Auto"),
        ("ModeC_Text_Select", "selec"), ("Modea_Text_Select", "selec"),
        ("ModeC_Text_Create", "Create"), ("ModeA_Text_Create", "Create"),
        ("ModeC_Text_NoCharacter", "NoChar"), ("ModeA_Text_NoCharacter", "NoChar"),
        ("ModeC_TitleCharacterCreate", "CreateCharacter"), ("ModeA_TitleCharacterCreate", "CreateCharacter"),
        ("ModeC_CharacterCreate", "Create"), ("ModeA_CharacterCreate", "Create"),
        ("ModeC_ManLabel", "Char_Man"), ("ModeC_WomanLabel", "Char_Woman"), ("ModeA_ManLabel", "Char_Man"),
        ("ModeA_WomanLabel", "Char_Woman"), ("Single_ManLabel", "Char_Man"), ("Single_WomanLabel", "Char_Woman"),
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
