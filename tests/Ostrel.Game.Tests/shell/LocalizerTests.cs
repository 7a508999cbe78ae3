/*
 * Checks the path from the label table to the words on screen. LabelTable pairs widget names with
 * text keys in groups, Localizer finds the widgets of those names, and LocalizationText supplies
 * the text for the current language. Scene builds a small set of named widgets for the localizer
 * to find, and Label reads back what one of them shows. Widgets created after the localizer's
 * first search have to be handed to Bind before a Localize call can fill them.
 */
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Text;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Shell;

public class LocalizerTests
{
    /// <summary>
    /// Covers the awkward cases for a search by name: Skill_5Level exists twice at different
    /// depths, and Skill_20Level sits under a node that is switched off.
    /// </summary>
    private static (Localizer localizer, GameObject window) Scene()
    {
        var window = ShellScene.Node("OptionWindow");
        ShellScene.Text("Option_Coupon_OK", window.Transform);
        ShellScene.Text("Option_Sound_Music", window.Transform);
        var skill = ShellScene.Node("SkillWindow");
        ShellScene.Text("Skill_5Level", skill.Transform);
        ShellScene.Text("Skill_5Level", ShellScene.Node("Panel", skill.Transform).Transform);
        var hidden = ShellScene.Node("Hidden", skill.Transform);
        ShellScene.Text("Skill_20Level", hidden.Transform);
        hidden.SetActive(false);
        var localizer = ShellScene.Node("Localizer").AddComponent<Localizer>();
        return (localizer, window);
    }

    /// <summary>
    /// Returns the text of the first widget with this name among the active scene's roots, and
    /// throws with the name if there is none. Duplicates and widgets in other loaded scenes need
    /// another way in, such as BoundCount or a search from their own root.
    /// </summary>
    private static string Label(string name)
    {
        foreach (var root in Runtime.Current.Scenes.ActiveScene.RootObjects)
            if (ShellBinding.Find<UIText>(root.Transform, name) is { } t) return t.Text;
        throw new InvalidOperationException(name);
    }

    [Fact]
    public void The_label_table_holds_every_group_with_its_assignments_in_order()
    {
        var table = LabelTable.Load(TextTable.DefaultDataFolder);
        var counts = LabelTable.GroupOrder.Select(g => table.Group(g).Count).ToArray();
        // The counts stand in the order of GroupOrder, so adding or removing a label in the table
        // means changing the number at that group's place.
        Assert.Equal(new[] { 117, 11, 6, 37, 135, 27, 10, 30 }, counts);
        Assert.Equal(("Game_Keeper", "Game_Keeper"), (table.Group("Game")[0].field, table.Group("Game")[0].key));
        var ok = table.Group("Game").Single(e => e.field == "Game_Tuto_OK");
        Assert.True(ok.each);
        // The prefix carries its own blank and goes in front of the shared text, so several levels
        // can use the one key Skill_LevelOpen.
        Assert.Equal(("Skill_LevelOpen", "15 "), (table.Group("Skill").Single(e => e.field == "Skill_15Level").key, table.Group("Skill").Single(e => e.field == "Skill_15Level").prefix));
        Assert.Equal("OK", table.Group("Option")[^1].key);
    }

    [Fact]
    public void Every_label_key_has_a_text_in_every_language()
    {
        using var host = ShellHost.Create();
        var table = LabelTable.Instance;
        // Gaps are gathered as "code:key" instead of failing at the first, so one run names all
        // the texts that are missing.
        var missing = new List<string>();
        foreach (string code in LanguageCodes.All)
            foreach (string key in table.Keys().Distinct())
                if (!host.Runtime.Texts.HasText(code, key)) missing.Add(code + ":" + key);
        Assert.Empty(missing);
    }

    [Fact]
    public void Localizing_fills_every_bound_label_including_hidden_ones_and_each_widget_of_an_array()
    {
        using var host = ShellHost.Create();
        var (localizer, _) = Scene();
        localizer.Localize_AllTexts();

        Assert.Equal(LocalizationText.GetText("OK"), Label("Option_Coupon_OK"));
        Assert.Equal(2, localizer.BoundCount("Skill_5Level"));
        Assert.Equal("5 " + LocalizationText.GetText("Skill_LevelOpen"), Label("Skill_5Level"));
        Assert.Equal("20 " + LocalizationText.GetText("Skill_LevelOpen"), Label("Skill_20Level"));
    }

    [Theory]
    [InlineData(15, "GR")]
    [InlineData(41, "CH2")]
    [InlineData(10, "EN")]
    [InlineData(29, "EN")]
    public void Set_language_switches_by_system_number_stores_the_number_saves_and_relabels(int lang, string code)
    {
        using var host = ShellHost.Create();
        var (localizer, _) = Scene();
        localizer.Localize_AllTexts();
        // Moves away from English first; otherwise the two cases that end in EN could pass without
        // any switch taking place.
        LocalizationText.SetLanguage("FR");

        localizer.SetLanguage(lang);

        Assert.Equal(code, LocalizationText.CurrentLanguage);
        Assert.Equal(lang, ShellHost.Current.nLanguage);
        // Read from the stored character, which shows that SetLanguage saved and did not only
        // change the record in memory.
        Assert.Equal(lang, ShellHost.Saved()!.nLanguage);
        Assert.Equal(host.Runtime.Texts.Find(code, "Option_Sound_Music"), Label("Option_Sound_Music"));
    }

    [Fact]
    public void A_window_built_later_in_another_scene_is_labelled_once_bound()
    {
        using var host = ShellHost.Create();
        var (localizer, _) = Scene();
        SceneManager.Register("Wave", _ =>
        {
            var menu = ShellScene.Node("WaveMenu");
            ShellScene.Text("Game_WaveMenu_Title", menu.Transform);
        });
        // Loading additively keeps the first scene, and the localizer in it, alive beside the new
        // one.
        SceneManager.LoadScene("Wave", LoadSceneMode.Additive);
        host.RunFrames(1);
        var wave = SceneManager.GetScene("Wave")!.RootObjects[0];
        // The localizer was made before this scene existed, so it has to be given the new root
        // before Localize_Game can reach the title.
        localizer.Bind(wave);

        localizer.Localize_Game();

        Assert.Equal(LocalizationText.GetText("WaveMode"), ShellBinding.Find<UIText>(wave.Transform, "Game_WaveMenu_Title")!.Text);
    }

    [Fact]
    public void Authored_markers_become_tags_and_line_breaks_and_a_missing_text_names_key_and_language()
    {
        Assert.Equal("<color=red>Hot</color>\r\nNext", TextTable.Convert("{{color=red}}Hot{{/color}}**Next"));
        Assert.Equal("plain text", TextTable.Convert("plain text"));
        using var host = ShellHost.Create();
        LocalizationText.SetLanguage("KR");
        Assert.Equal("Not_A_Label[KR] No Text defined", LocalizationText.GetText("Not_A_Label"));
    }
}
