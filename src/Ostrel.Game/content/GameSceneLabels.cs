using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Content;

/// <summary>
/// The game scene's own fixed labels that the shell's label table does not list (the status corner's level
/// mark, the controls' names, the loading screen's button, the options window's help): each text widget named
/// after a field of <see cref="Keys"/> shows that key's text, written again whenever the language changes.
/// </summary>
public sealed class GameSceneLabels : Component
{
    /// <summary>Label field (the widget's object name) to text key.</summary>
    public static readonly IReadOnlyDictionary<string, string> Keys = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Game_Level"] = TextKeys.Game_Lv,
        ["Game_AttackButton"] = TextKeys.Game_Tuto_Attack,
        ["Game_LootButton"] = TextKeys.Game_Tuto_Loot,
        ["Game_MenuButton"] = TextKeys.Game_Tuto_Inven,
        ["Game_SettingButton"] = TextKeys.Menu_Setting,
        ["Game_AutoMenu"] = TextKeys.Mode_Auto,
        ["Game_Upgrade"] = TextKeys.Game_Upgrade,
        ["Game_AutoMenuHint"] = TextKeys.Game_AutoMenuHint,
        ["Game_AutoMenuClose"] = TextKeys.Menu_Exit,
        ["Loading_Continue"] = TextKeys.Game_Continue,
        ["Option_Close"] = TextKeys.Menu_Exit,
        ["Option_Help"] = TextKeys.Option_Help,
        ["Option_Keys"] = TextKeys.Option_Keys,
        ["Die_Retry"] = TextKeys.Game_Die_Again,
        ["Die_AnotherFloor"] = TextKeys.Game_Die_AnotherF,
        ["Die_ContinueExplore"] = TextKeys.Game_Die_KeepExpl,
        ["Die_GiveUp"] = TextKeys.Game_EpicChect_Giveup,
        ["MenuWindow_Title"] = TextKeys.Game_Tuto_Inven,
        ["MenuWindow_SaveLeave"] = TextKeys.Game_Menu_SaveLeave,
        ["Menu_Equipment"] = TextKeys.Bag_Equipment,
        ["Quit_Title"] = TextKeys.QuitGame_Title,
        ["Quit_Content"] = TextKeys.QuitGame_Content,
        ["Quit_SaveQuit"] = TextKeys.QuitGame_SaveQuit,
        ["Quit_Quit"] = TextKeys.QuitGame_Quit,
        ["Quit_Cancel"] = TextKeys.Common_Cancel,
    };

    private readonly List<(UIText Text, string Key)> labels = new();
    private string? language;

    /// <summary>The widgets bound, with their keys.</summary>
    public IReadOnlyList<(UIText Text, string Key)> Labels => labels;

    /// <summary>Binds every widget under <paramref name="root"/> (switched off or not) named after a field.</summary>
    public void Bind(GameObject root) => Bind(root, Keys);

    /// <summary>Binds every widget under <paramref name="root"/> named after a field of <paramref name="keys"/>.</summary>
    public void Bind(GameObject root, IReadOnlyDictionary<string, string> keys)
    {
        if (keys.TryGetValue(root.Name, out string? key) && root.GetComponent<UIText>() is { } text) labels.Add((text, key));
        var t = root.Transform;
        for (int i = 0; i < t.ChildCount; i++) Bind(t.GetChild(i).GameObject, keys);
        language = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        string now = LocalizationText.CurrentLanguage;
        if (string.Equals(now, language, StringComparison.Ordinal)) return;
        language = now;
        for (int i = 0; i < labels.Count; i++)
            if (!labels[i].Text.IsDestroyed) labels[i].Text.Text = LocalizationText.GetText(labels[i].Key);
    }
}
