using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>
/// The game scene's modal dialog: a full-screen background (its own object) holding the notice panel, the
/// cloud-load warning and the shop-buy panel. Panels look their keys up when they open. Fields left unset by
/// the layout are found among the dialog's descendants by their names.
/// </summary>
public sealed class UIMessageBox : Component
{
    public GameObject? notice_Root;
    public UIText? notice_Title;
    public UIText? notice_Content;
    public UIText? notice_OK;
    public GameObject? warningLoad_Root;
    public UIText? warningLoad_Title;
    public UIText? warningLoad_Content;
    public UIText? warningLoad_Cancel;
    public UIText? warningLoad_OK;
    public GameObject? ShopBuy_Root;

    /// <summary>The dialog of the loaded scenes, or none.</summary>
    public static UIMessageBox? Instance => Runtime.Current.Services.Scene<UIMessageBox>();

    /// <summary>Number text of the shop-buy panel: "0", else grouped thousands and one trailing blank.</summary>
    public static string GetThousandCommaText(int data) => NoticeText.GetThousandCommaText(data);

    /// <inheritdoc />
    protected override void Awake() => BindFields();

    /// <summary>Fills every field still unset from the descendant of the same name.</summary>
    public void BindFields()
    {
        var t = Transform;
        notice_Root = ShellBinding.Object(notice_Root, t, nameof(notice_Root));
        notice_Title = ShellBinding.Component(notice_Title, t, nameof(notice_Title));
        notice_Content = ShellBinding.Component(notice_Content, t, nameof(notice_Content));
        notice_OK = ShellBinding.Component(notice_OK, t, nameof(notice_OK));
        warningLoad_Root = ShellBinding.Object(warningLoad_Root, t, nameof(warningLoad_Root));
        warningLoad_Title = ShellBinding.Component(warningLoad_Title, t, nameof(warningLoad_Title));
        warningLoad_Content = ShellBinding.Component(warningLoad_Content, t, nameof(warningLoad_Content));
        warningLoad_Cancel = ShellBinding.Component(warningLoad_Cancel, t, nameof(warningLoad_Cancel));
        warningLoad_OK = ShellBinding.Component(warningLoad_OK, t, nameof(warningLoad_OK));
        ShopBuy_Root = ShellBinding.Object(ShopBuy_Root, t, nameof(ShopBuy_Root));
    }

    /// <summary>Shows the notice with the texts of two keys; a second notice replaces the first one's texts.</summary>
    public void Open_Notice(string title, string content)
    {
        GameObject.SetActive(true);
        Set(notice_Title, title);
        Set(notice_Content, content);
        Set(notice_OK, TextKeys.OK);
        notice_Root?.SetActive(true);
    }

    /// <summary>The notice's button: hides the notice, then the dialog.</summary>
    public void Close_Notice()
    {
        notice_Root?.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>The bare background that blocks input while a store purchase is pending.</summary>
    public void Open_Background() => GameObject.SetActive(true);

    /// <summary>Removes the dialog with whatever it shows.</summary>
    public void Close_Background() => GameObject.SetActive(false);

    /// <summary>The warning shown before the cloud save replaces the local character.</summary>
    public void Open_warningLoad()
    {
        GameObject.SetActive(true);
        Set(warningLoad_Title, TextKeys.Notice);
        Set(warningLoad_Content, TextKeys.Load_Content);
        Set(warningLoad_Cancel, TextKeys.Notice_Cancel);
        Set(warningLoad_OK, TextKeys.OK);
        warningLoad_Root?.SetActive(true);
    }

    /// <summary>The warning's cancel button.</summary>
    public void Close_warningLoad()
    {
        warningLoad_Root?.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // The notice and the shop-buy panel never outlive the dialog; the load warning closes only by its button.
        notice_Root?.SetActive(false);
        ShopBuy_Root?.SetActive(false);
    }

    private static void Set(UIText? widget, string key)
    {
        if (widget != null) widget.Text = LocalizationText.GetText(key);
    }
}
