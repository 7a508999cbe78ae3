using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>
/// Fills the fixed labels of every game-scene window from the label table. A label field is bound to the
/// text widgets whose objects carry the field's name, anywhere in the localizer's own scene or under a
/// window root bound with <see cref="Bind"/> (inactive objects included), so a window built later is
/// relabelled by the next pass. Runs once when the game scene starts and on every language change.
/// </summary>
public sealed class Localizer : Component
{
    private readonly Dictionary<string, List<UIText>> widgets = new(StringComparer.Ordinal);
    private readonly List<GameObject> windows = new();
    private HashSet<string>? fields;

    /// <summary>The localizer of the loaded scenes, or none.</summary>
    public static Localizer? Instance => Runtime.Current.Services.Scene<Localizer>();

    /// <summary>Adds a window root outside the localizer's scene (one loaded on top of it, for example).</summary>
    public void Bind(GameObject windowRoot)
    {
        if (!windows.Contains(windowRoot)) windows.Add(windowRoot);
    }

    /// <summary>The widgets bound to a label field at the last pass.</summary>
    public int BoundCount(string field) => widgets.TryGetValue(field, out var list) ? list.Count : 0;

    /// <summary>Switches the language by system-language number, stores the number in the current character (saved) and relabels.</summary>
    public void SetLanguage(int lang)
    {
        LocalizationText.SetLanguage(SystemLanguage.CodeOf(lang));
        var info = MyInfo.Instance.currentCharInfo;
        if (info != null)
        {
            info.nLanguage = lang;
            MyInfo.Instance.Save_currentCharInfo();
        }
        Localize_AllTexts();
        LanguageFormat.ReshowBoundTexts();
    }

    /// <summary>Sets every group in order: game, loading screen, menu, inventory, shop, skill, mercenary, options.</summary>
    public void Localize_AllTexts()
    {
        Index();
        foreach (string group in LabelTable.GroupOrder) Apply(group);
    }

    public void Localize_Game() => IndexAndApply("Game");
    public void Localize_LodingScreen() => IndexAndApply("LodingScreen");
    public void Localize_Menu() => IndexAndApply("Menu");
    public void Localize_Inven() => IndexAndApply("Inven");
    public void Localize_Shop() => IndexAndApply("Shop");
    public void Localize_Skill() => IndexAndApply("Skill");
    public void Localize_Merc() => IndexAndApply("Merc");
    public void Localize_Option() => IndexAndApply("Option");

    private void IndexAndApply(string group)
    {
        Index();
        Apply(group);
    }

    private void Apply(string group)
    {
        var entries = LabelTable.Instance.Group(group);
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!widgets.TryGetValue(e.field, out var list)) continue;
            string text = e.prefix == null ? LocalizationText.GetText(e.key) : e.prefix + LocalizationText.GetText(e.key);
            for (int w = 0; w < list.Count; w++) list[w].Text = text;
        }
    }

    private void Index()
    {
        if (fields == null)
        {
            fields = new HashSet<string>(StringComparer.Ordinal);
            foreach (string group in LabelTable.GroupOrder)
                foreach (var e in LabelTable.Instance.Group(group)) fields.Add(e.field);
        }
        foreach (var list in widgets.Values) list.Clear();
        var roots = GameObject.Scene.RootObjects;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i]);
        for (int i = windows.Count - 1; i >= 0; i--)
        {
            if (windows[i].IsDestroyed) { windows.RemoveAt(i); continue; }
            if (windows[i].Scene != GameObject.Scene) Walk(windows[i]);
        }
    }

    private void Walk(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (fields!.Contains(go.Name) && go.GetComponent<UIText>() is { } text)
        {
            if (!widgets.TryGetValue(go.Name, out var list)) widgets[go.Name] = list = new List<UIText>(1);
            if (!list.Contains(text)) list.Add(text);
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i).GameObject);
    }
}
