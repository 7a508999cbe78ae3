/*
 * Checks the option window against the two places its settings live: the character record, for
 * filters, joystick, damage numbers and language-independent load time, and the device options,
 * for the volumes. The constructor builds the window's widgets by name and adds UI_Option to a
 * root that is switched off, so a test can prepare the record before Show. Showing fills the
 * widgets from the stored values, a changed check box saves the character at once, and volumes are
 * saved only when the window is hidden. Cloud buttons depend on both the sign-in and the
 * character's load time.
 */
using System.Numerics;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Shell;

public class OptionWindowTests : IDisposable
{
    /// <summary>
    /// The nodes carry the names of the UI_Option members that the tests read, and nothing here
    /// assigns those members, so a renamed node would leave its check box unset.
    /// </summary>
    private static readonly string[] Toggles =
    [
        "CheckBox_DI_Normal", "CheckBox_DI_Rare", "CheckBox_DI_Epic", "CheckBox_DI_Unique", "CheckBox_DI_Set",
        "CheckBox_AE_Normal", "CheckBox_AE_Rare", "CheckBox_AE_Epic", "CheckBox_AE_Unique", "CheckBox_AE_Set",
        "CheckBox_Joystick", "CheckBox_DmgShow",
    ];

    /// <summary>
    /// Created by a field initializer, so the host is running before the constructor body touches
    /// hooks, options or scene nodes. xUnit makes a new instance of the class for each test case,
    /// which gives each its own host.
    /// </summary>
    private readonly HeadlessHost host = ShellHost.Create();
    private readonly RecordingGameScene game = new();
    private readonly GameObject root;

    public OptionWindowTests()
    {
        ShellHooks.Instance.Game = game;
        // Starting volumes that differ from each other, so a mix-up of the two sliders shows;
        // later tests expect these numbers where nothing was moved.
        LocalOption.Instance.localOption = new _LocalOption { fVolume_Music = 0.6f, fVolume_Effect = 0.4f };
        SoundObjects.BuildService(copies: 1);
        UIMessageBoxLayout.Build();
        root = ShellScene.Node("OptionWindow");
        foreach (string name in Toggles) ShellScene.Node(name, root.Transform).AddComponent<Toggle>();
        foreach (string name in new[] { "loginButton", "saveButton", "loadButton" }) ShellScene.Node(name, root.Transform).AddComponent<Button>();
        ShellScene.Text("loadText", root.Transform);
        ShellScene.Text("SocialID", root.Transform);
        ShellScene.Node("slider_Music", root.Transform).AddComponent<Slider>();
        ShellScene.Node("slider_Effect", root.Transform).AddComponent<Slider>();
        ShellScene.Node("CouponMenu", root.Transform).SetActive(false);
        // Switched off before the component is added, so that UI_Option reads the record on Show
        // and not already here.
        root.SetActive(false);
        root.AddComponent<UI_Option>();
    }

    public void Dispose() => host.Dispose();

    private UI_Option Window => root.GetComponent<UI_Option>()!;

    private UI_Option Show()
    {
        root.SetActive(true);
        return Window;
    }

    /// <summary>
    /// Speaks for the device options alone; the character is stored separately and is read back
    /// with ShellHost.Saved.
    /// </summary>
    private static bool OptionsSaved => Runtime.Current.Files.Exists(LocalOption.FileName);

    [Fact]
    public void Showing_reflects_the_character_and_the_device_volumes_without_saving()
    {
        var info = ShellHost.Current;
        info.bEnable_RareItem = true;
        info.bAutoEat_SetItem = false;
        info.bJoystic_Fix = true;
        info.bDamgeHide = true;
        var w = Show();

        Assert.True(w.CheckBox_DI_Rare!.IsOn);
        Assert.False(w.CheckBox_DI_Normal!.IsOn);
        Assert.False(w.CheckBox_AE_Set!.IsOn);
        Assert.True(w.CheckBox_Joystick!.IsOn);
        // The box says "show" while the record says "hide", so bDamgeHide = true has to leave it
        // unticked.
        Assert.False(w.CheckBox_DmgShow!.IsOn);
        Assert.Equal((0.6f, 0.4f), (w.slider_Music!.Value, w.slider_Effect!.Value));
        AudioSystem.Of(host.Runtime).Mixer.GetFloat(AudioMixer.MusicVolume, out float music);
        // The slider's 0.6 becomes 0.6 * 30 - 30 = -12 on the mixer.
        Assert.Equal(0.6f * 30f - 30f, music, 4);
        // Filling the check boxes must not run their change handlers, or merely opening the window
        // would save the character and fix the joystick.
        Assert.Null(ShellHost.Saved());
        Assert.Empty(game.JoystickFixes);
    }

    [Fact]
    public void A_filter_row_saves_its_own_check_box_and_reapplies_the_drop_filter()
    {
        var hiddenLanded = new TestDroppedItem(visible: false, landed: true);
        var hiddenFlying = new TestDroppedItem(visible: false, landed: false);
        // Starts with its collider off, so the check below shows that the filter switches it on
        // for a visible item.
        var shown = new TestDroppedItem(visible: true, landed: true) { CollEnabled = false };
        game.Items.AddRange([hiddenLanded, hiddenFlying, shown]);
        ShellHost.Current.bEnable_RareItem = true;
        var w = Show();

        w.CheckBox_DI_Rare!.IsOn = false;

        Assert.False(ShellHost.Saved()!.bEnable_RareItem);
        Assert.True(shown.CollEnabled);
        Assert.Equal(new Vector3(0.25f, 0.25f, 1f), hiddenLanded.LabelScale);
        // Only the hidden item that has landed loses its collider; the one still flying keeps it,
        // though both are reported as removed.
        Assert.False(hiddenLanded.CollEnabled);
        Assert.True(hiddenFlying.CollEnabled);
        Assert.Equal(new IDroppedItem[] { hiddenLanded, hiddenFlying }, game.Removed);

        // The row reads its own box whatever toggle is handed in.
        w.ToggleRare(w.CheckBox_DI_Epic!);
        Assert.False(ShellHost.Saved()!.bEnable_RareItem);
    }

    [Fact]
    public void With_a_porter_hidden_landed_items_stay_collectable()
    {
        // The same kind of item lost its collider in the test above, where no porter was set, so
        // the porter type alone accounts for the difference.
        ShellHost.Current.nPorterType = 1;
        var item = new TestDroppedItem(visible: false, landed: true);
        game.Items.Add(item);
        var w = Show();
        w.CheckBox_AE_Epic!.IsOn = true;
        Assert.True(item.CollEnabled);
        Assert.True(ShellHost.Saved()!.bAutoEat_EpicItem);
    }

    [Fact]
    public void The_joystick_and_damage_rows_save_and_the_damage_row_stores_the_opposite()
    {
        var w = Show();
        w.CheckBox_Joystick!.IsOn = true;
        Assert.Equal(new[] { true }, game.JoystickFixes);
        Assert.True(ShellHost.Saved()!.bJoystic_Fix);

        // Both directions are tried, because a single stored false could also be a value the
        // record held all along.
        w.CheckBox_DmgShow!.IsOn = true;
        Assert.False(ShellHost.Saved()!.bDamgeHide);
        w.CheckBox_DmgShow.IsOn = false;
        Assert.True(ShellHost.Saved()!.bDamgeHide);
    }

    [Fact]
    public void A_volume_moved_and_put_back_saves_nothing_on_hiding()
    {
        var w = Show();
        w.slider_Music!.Value = 0.9f;
        // Back at the value it had on showing, the slider counts as unchanged: what matters on
        // hiding is the difference, not whether it was moved.
        w.slider_Music.Value = 0.6f;
        root.SetActive(false);
        Assert.False(OptionsSaved);
    }

    [Fact]
    public void A_changed_volume_saves_both_on_hiding_and_zero_mutes_the_group()
    {
        var w = Show();
        w.slider_Effect!.Value = 0f;
        AudioSystem.Of(host.Runtime).Mixer.GetFloat(AudioMixer.EffectVolume, out float effect);
        AudioSystem.Of(host.Runtime).Mixer.GetFloat(AudioMixer.UIEffectVolume, out float ui);
        // Zero is a case of its own: the usual formula would give 0 * 30 - 30 = -30, which is
        // still audible. The one slider drives both effect groups.
        Assert.Equal((-80f, -80f), (effect, ui));
        Assert.False(OptionsSaved);

        root.SetActive(false);

        Assert.True(OptionsSaved);
        // A second LocalOption loads from the file, so the values come from storage and not from
        // the instance the window changed. The music volume is there too, although only the effect
        // slider moved.
        var stored = new LocalOption(host.Runtime);
        stored.Load();
        Assert.Equal((0.6f, 0f), (stored.localOption!.fVolume_Music, stored.localOption.fVolume_Effect));
    }

    /// <summary>
    /// The offset of 0 is the edge: a load time equal to the present already opens the button, and
    /// one minute ahead keeps it shut.
    /// </summary>
    [Theory]
    [InlineData(0L, true)]
    [InlineData(-1L, true)]
    [InlineData(1L, false)]
    public void The_load_button_opens_at_the_load_time(long offsetMinutes, bool interactable)
    {
        var now = Time.LocalNow;
        ShellHost.Current.loadTime = now.AddMinutes(offsetMinutes).Ticks;
        var w = Show();

        Assert.Equal(interactable, w.loadButton!.Interactable);
        // Once loading is allowed the text is empty; before that it gives day, hour and minute of
        // the load time, each followed by its word in the current language.
        string expected = interactable ? "" : now.AddMinutes(1).ToString("dd") + LocalizationText.GetText("Game_Result_Day") + " "
            + now.AddMinutes(1).ToString("HH") + LocalizationText.GetText("Game_Result_Hour") + " "
            + now.AddMinutes(1).ToString("mm") + LocalizationText.GetText("Game_Result_Min") + "  " + LocalizationText.GetText("Option_LoadTime");
        Assert.Equal(expected, w.loadText!.Text);
    }

    [Fact]
    public void A_new_character_can_load_at_once()
    {
        // Zero ticks is the earliest date there is, so it counts as long past without a special
        // case.
        ShellHost.Current.loadTime = 0;
        Assert.True(Show().loadButton!.Interactable);
    }

    [Fact]
    public void A_failed_sign_in_disables_the_cloud_buttons_and_says_so()
    {
        ShellHooks.Instance.GameService = new TestGameService(succeeds: false);
        var w = Show();
        w.Login();

        Assert.True(w.loginButton!.Interactable);
        // The sign-in button above stays usable for another try, while saving and loading are both
        // shut off.
        Assert.False(w.saveButton!.Interactable || w.loadButton!.Interactable);
        Assert.Equal(LocalizationText.GetText("Option_NeedLogin"), w.loadText!.Text);
        var box = UIMessageBox.Instance!;
        Assert.Equal(LocalizationText.GetText("Message_LoginFail"), box.notice_Title!.Text);
        Assert.Equal(LocalizationText.GetText("Message_ServiceFail"), box.notice_Content!.Text);
        Assert.False(ShellHooks.Instance.GameService.IsAuthenticated);
    }

    [Fact]
    public void A_sign_in_enables_save_and_load_but_the_load_time_still_rules_the_load_button()
    {
        var service = new TestGameService(succeeds: true);
        ShellHooks.Instance.GameService = service;
        ShellHost.Current.loadTime = Time.LocalNow.AddHours(2).Ticks;
        var w = Show();
        // Goes through the button's own event instead of calling Login, which also proves that the
        // window connected the two.
        w.loginButton!.OnClick.Invoke();

        Assert.False(w.loginButton.Interactable);
        Assert.True(w.saveButton!.Interactable);
        // Signing in would allow loading, but the load time two hours ahead still forbids it; both
        // conditions have to hold.
        Assert.False(w.loadButton!.Interactable);
        Assert.True(service.IsAuthenticated);
        Assert.Equal("LocalPlayer", w.SocialID!.Text);
    }

    [Fact]
    public void Hiding_the_window_closes_the_coupon_panel_and_showing_without_a_character_changes_nothing()
    {
        var w = Show();
        w.OpenCouponMenu();
        Assert.True(w.CouponMenu!.ActiveSelf);
        root.SetActive(false);
        Assert.False(w.CouponMenu.ActiveSelf);

        MyInfo.Instance.currentCharInfo = null;
        // A marker the window would overwrite if it refreshed; finding it intact shows that Show
        // without a character stops before touching the widgets.
        w.loadText!.Text = "kept";
        root.SetActive(true);
        Assert.Equal("kept", w.loadText.Text);
    }
}
