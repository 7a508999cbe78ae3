/*
 * Checks the shared message dialog: its notices, its load warning, its background and the amounts
 * it writes. UIMessageBoxLayout.Build creates the dialog, the Open methods look up the texts for
 * their keys and switch the right panel on, and the Close methods or the built buttons switch it
 * off again. Texts are looked up at the moment of opening, so the language must be set before the
 * call. The dialog object and its panels have separate active states, which is why the tests often
 * check both.
 */
using System.Globalization;
using Ostrel.Game.Shell;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Shell;

public class NoticeDialogTests
{
    /// <summary>
    /// The smallest int has no positive counterpart in its type, so grouping by way of the absolute
    /// value would overflow on the last case.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7 ")]
    [InlineData(1234, "1,234 ")]
    [InlineData(1000000, "1,000,000 ")]
    [InlineData(-1234, "-1,234 ")]
    [InlineData(int.MinValue, "-2,147,483,648 ")]
    public void Thousand_comma_text_groups_digits_and_adds_one_blank_except_for_zero(int data, string expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, UIMessageBox.GetThousandCommaText(data));
    }

    [Fact]
    public void Thousand_comma_text_groups_with_the_separator_of_the_game_language_not_of_the_machine()
    {
        using var host = new HeadlessHost();
        var saved = CultureInfo.CurrentCulture;
        // The clone makes the machine group with a point, which is also what GR uses. The comma
        // expected first can therefore come only from the game language, and the point only after
        // the switch to GR.
        var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        dotted.NumberFormat.NumberGroupSeparator = ".";
        try
        {
            CultureInfo.CurrentCulture = dotted;
            Assert.Equal("1,234,567 ", UIMessageBox.GetThousandCommaText(1234567));
            host.Runtime.Texts.SetLanguage("GR");
            Assert.Equal("1.234.567 ", UIMessageBox.GetThousandCommaText(1234567));
            Assert.Equal("0", UIMessageBox.GetThousandCommaText(0));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_second_notice_replaces_the_first_and_one_press_closes_the_dialog()
    {
        using var host = ShellHost.Create();
        var box = UIMessageBoxLayout.Build();

        box.Open_Notice("Notice", "Message_NoGold");
        // Opened without closing the first notice; the single Close_Notice below must be enough,
        // so notices are neither stacked nor queued.
        box.Open_Notice("Message_Resufailed", "Message_NoRuby");

        Assert.True(box.GameObject.ActiveSelf);
        Assert.True(box.notice_Root!.ActiveInHierarchy);
        Assert.Equal(LocalizationText.GetText("Message_Resufailed"), box.notice_Title!.Text);
        Assert.Equal(LocalizationText.GetText("Message_NoRuby"), box.notice_Content!.Text);
        Assert.Equal(LocalizationText.GetText("OK"), box.notice_OK!.Text);

        box.Close_Notice();
        Assert.False(box.GameObject.ActiveSelf);
        Assert.False(box.notice_Root.ActiveSelf);
    }

    [Fact]
    public void A_notice_over_the_bare_background_takes_the_background_away_when_closed()
    {
        using var host = ShellHost.Create();
        var box = UIMessageBoxLayout.Build();
        // The background switches the dialog on without any notice. Closing a notice shown over it
        // later takes the whole dialog down, even though the background was opened by a call of
        // its own.
        box.Open_Background();
        Assert.True(box.GameObject.ActiveSelf);
        Assert.False(box.notice_Root!.ActiveSelf);

        box.Open_Notice("Notice", "NoNetwork");
        box.Close_Notice();

        Assert.False(box.GameObject.ActiveSelf);
    }

    [Fact]
    public void Switching_the_dialog_off_closes_the_notice_and_shop_panel_but_not_the_load_warning()
    {
        using var host = ShellHost.Create();
        var box = UIMessageBoxLayout.Build();
        box.Open_warningLoad();
        box.Open_Notice("Notice", "NoNetwork");
        box.ShopBuy_Root!.SetActive(true);
        Assert.Equal(LocalizationText.GetText("Load_Content"), box.warningLoad_Content!.Text);
        Assert.Equal(LocalizationText.GetText("Notice_Cancel"), box.warningLoad_Cancel!.Text);

        box.Close_Background();

        Assert.False(box.notice_Root!.ActiveSelf);
        Assert.False(box.ShopBuy_Root.ActiveSelf);
        // ActiveSelf is the state to read here: with the dialog switched off, ActiveInHierarchy
        // would be false whether or not the warning had been closed.
        Assert.True(box.warningLoad_Root!.ActiveSelf);
        box.Close_warningLoad();
        Assert.False(box.warningLoad_Root.ActiveSelf);
    }

    [Fact]
    public void A_language_switch_between_two_notices_changes_only_the_second()
    {
        using var host = ShellHost.Create();
        var box = UIMessageBoxLayout.Build();
        box.Open_Notice("Notice", "Message_NoGold");
        // Keeps the English words as a string, because the next notice writes into the same label.
        string english = box.notice_Content!.Text;
        var first = box.notice_Content;

        LocalizationText.SetLanguage("FR");
        // An open notice is not translated again; only the next Open_Notice looks its key up in
        // the new language.
        Assert.Equal(english, first.Text);
        box.Open_Notice("Notice", "Message_NoGold");

        Assert.Equal(host.Runtime.Texts.Find("FR", "Message_NoGold"), box.notice_Content.Text);
        Assert.NotEqual(english, box.notice_Content.Text);
    }

    [Fact]
    public void A_key_without_text_shows_the_missing_marker_and_the_dialog_still_opens()
    {
        using var host = ShellHost.Create();
        var box = UIMessageBoxLayout.Build();
        box.Open_Notice("Notice", "No_Such_Key");
        // A missing text yields the key and language as a marker instead of an exception, so the
        // player still gets a dialog that can be closed.
        Assert.Equal("No_Such_Key[EN] No Text defined", box.notice_Content!.Text);
        Assert.True(box.GameObject.ActiveSelf);
    }

    [Fact]
    public void Notices_find_the_dialog_of_the_scene_even_while_it_is_switched_off()
    {
        using var host = ShellHost.Create();
        var box = UIMessageBoxLayout.Build();
        // No reference to the dialog is passed in, so Notices has to find the one in the scene by
        // itself.
        Notices.Open("Notice", "NoNetwork");
        Assert.True(box.GameObject.ActiveSelf);
        Assert.Same(box, UIMessageBox.Instance);
    }

    [Fact]
    public void The_built_dialog_closes_by_its_buttons_and_the_load_confirm_runs_before_the_warning_closes()
    {
        using var host = ShellHost.Create();
        bool warningOpenAtConfirm = false;
        // Declared before Build because the callback refers to it. The callback runs only when the
        // button is pressed, and by then the variable holds the built dialog.
        UIMessageBox? box = null;
        box = UIMessageBoxLayout.Build(confirmLoad: () => warningOpenAtConfirm = box!.warningLoad_Root!.ActiveInHierarchy);
        Ostrel.Platform.UI.Button ButtonOf(string name) => ShellBinding.Find<Ostrel.Platform.UI.Button>(box.Transform, name)!;

        box.Open_Notice("Notice", "NoNetwork");
        Assert.Equal(LocalizationText.GetText("OK"), box.notice_OK!.Text);
        // Ties notice_OK to the button that closes the notice, so the OK text cannot end up on
        // some other label unnoticed.
        Assert.Same(box.notice_OK, ButtonOf(UIMessageBoxLayout.NoticeButton).GameObject.GetComponentInChildren<Ostrel.Platform.UI.UIText>());
        Assert.True(ButtonOf(UIMessageBoxLayout.NoticeButton).Press());
        Assert.False(box.GameObject.ActiveSelf);
        Assert.False(box.notice_Root!.ActiveSelf);

        box.Open_warningLoad();
        Assert.True(ButtonOf(UIMessageBoxLayout.WarningCancelButton).Press());
        Assert.False(box.GameObject.ActiveSelf || box.warningLoad_Root!.ActiveSelf);
        // Cancelling must close the warning without running the load callback.
        Assert.False(warningOpenAtConfirm);

        box.Open_warningLoad();
        Assert.True(ButtonOf(UIMessageBoxLayout.WarningOKButton).Press());
        // The flag starts as false and is set only inside the callback, so true shows both that
        // the callback ran and that the warning was still visible at that moment.
        Assert.True(warningOpenAtConfirm);
        Assert.False(box.GameObject.ActiveSelf || box.warningLoad_Root!.ActiveSelf);
    }
}
