using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>
/// Builds the notice dialog of a scene: a full-screen background that blocks the interface behind it (the
/// <see cref="UIMessageBox"/> object), the notice panel with its title, text and the OK button that closes
/// it, the cloud-load warning with its cancel and confirm buttons, and the empty root of the shop-buy panel.
/// Objects carry the names of the fields they fill; everything starts switched off.
/// </summary>
public static class UIMessageBoxLayout
{
    /// <summary>The dialog object's name: "MessageBox".</summary>
    public const string RootName = "MessageBox";

    /// <summary>The notice's button (its label is <c>notice_OK</c>).</summary>
    public const string NoticeButton = "notice_Button";

    /// <summary>The load warning's buttons (labels <c>warningLoad_Cancel</c> and <c>warningLoad_OK</c>).</summary>
    public const string WarningCancelButton = "warningLoad_CancelButton", WarningOKButton = "warningLoad_OKButton";

    private static readonly Vector4 Shade = Ui.Rgb(0x000000, 0.6f);
    private static readonly Vector4 Panel = Ui.Rgb(0x1c2230, 0.96f);
    private static readonly Vector4 ButtonColour = Ui.Rgb(0xc9962f);
    private static readonly Vector4 TitleColour = Ui.Rgb(0xe8c36a);

    /// <summary>
    /// Builds the dialog under <paramref name="parent"/> (a canvas; none: at the root of the scene being built)
    /// and returns it switched off. The warning's confirm button runs <paramref name="confirmLoad"/> (when given)
    /// and then closes the warning.
    /// </summary>
    public static UIMessageBox Build(Transform? parent = null, Action? confirmLoad = null)
    {
        var root = UIBuilder.Element(parent, RootName).Stretch().Image(Shade, raycast: true).GameObject;
        // Added first, so the buttons can call it; the fields are set below rather than found by name.
        var box = root.AddComponent<UIMessageBox>();

        var notice = PanelRect(root, "notice_Root");
        box.notice_Title = Title(notice, "notice_Title");
        box.notice_Content = Content(notice, "notice_Content");
        box.notice_OK = Button(notice, NoticeButton, "notice_OK", 0, box.Close_Notice);

        var warning = PanelRect(root, "warningLoad_Root");
        box.warningLoad_Title = Title(warning, "warningLoad_Title");
        box.warningLoad_Content = Content(warning, "warningLoad_Content");
        box.warningLoad_Cancel = Button(warning, WarningCancelButton, "warningLoad_Cancel", -130, box.Close_warningLoad);
        box.warningLoad_OK = Button(warning, WarningOKButton, "warningLoad_OK", 130, () =>
        {
            confirmLoad?.Invoke();
            box.Close_warningLoad();
        });

        var shop = UIBuilder.Element(root, "ShopBuy_Root").Stretch().GameObject;
        box.notice_Root = notice;
        box.warningLoad_Root = warning;
        box.ShopBuy_Root = shop;

        notice.SetActive(false);
        warning.SetActive(false);
        shop.SetActive(false);
        root.SetActive(false);
        return box;
    }

    private static GameObject PanelRect(GameObject root, string name)
        => UIBuilder.Element(root, name).Anchor(0.5f, 0.5f).Size(640, 300).Window(Panel).GameObject;

    private static UIText Title(GameObject panel, string name)
        => UIBuilder.Element(panel, name).Anchor(0.5f, 1f).Position(0, -40).Size(580, 50)
            .Text("", 30).Colour(TitleColour).Get<UIText>();

    private static UIText Content(GameObject panel, string name)
        => UIBuilder.Element(panel, name).Anchor(0.5f, 0.5f).Position(0, 10).Size(580, 120)
            .Text("", 24).Wrap(true).Get<UIText>();

    // The label carries the name of the field it fills.
    private static UIText Button(GameObject panel, string name, string labelName, float x, Action onClick)
    {
        Ui.Button(UIBuilder.Element(panel, name).Anchor(0.5f, 0f).Position(x, 55).Size(220, 56), ButtonColour, onClick, out var label);
        label.GameObject.Name = labelName;
        return label;
    }
}
