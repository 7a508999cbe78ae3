using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Player;

/// <summary>The character screen's own notice: a title, a text and an OK button that closes it.</summary>
public sealed class ScreenNotice : Component, INoticeService
{
    public UIText? Title;
    public UIText? Content;
    public UIText? OkLabel;

    /// <summary>The keys shown last, or null.</summary>
    public (string Title, string Text)? Shown { get; private set; }

    public void Open_Notice(string titleKey, string textKey)
    {
        Shown = (titleKey, textKey);
        GameObject.SetActive(true);
        Relabel();
    }

    /// <summary>Redraws the texts in the current language.</summary>
    public void Relabel()
    {
        if (Shown is not { } keys) return;
        var texts = Runtime.Current.Texts;
        if (Title != null) Title.Text = texts.Get(keys.Title);
        if (Content != null) Content.Text = texts.Get(keys.Text);
        if (OkLabel != null) OkLabel.Text = texts.Get("OK");
    }

    public void Close() => GameObject.SetActive(false);
}
