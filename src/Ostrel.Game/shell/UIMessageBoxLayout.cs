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

    private static readonly Vector4 Shade = new(0f, 0f, 0f, 0.6f);
    private static readonly Vector4 Panel = new(0.11f, 0.13f, 0.19f, 0.96f);
    private static readonly Vector4 ButtonColour = new(0.79f, 0.59f, 0.18f, 1f);
    private static readonly Vector4 TitleColour = new(0.91f, 0.76f, 0.42f, 1f);
    private static readonly Vector4 White = Vector4.One;

    /// <summary>
    /// Builds the dialog under <paramref name="parent"/> (a canvas; none: at the root of the scene being built)
    /// and returns it switched off. The warning's confirm button runs <paramref name="confirmLoad"/> (when given)
    /// and then closes the warning.
    /// </summary>
    public static UIMessageBox Build(Transform? parent = null, Action? confirmLoad = null)
    {
        var root = new GameObject(RootName, parent);
        Stretch(root);
        Image(root, Shade);
        // Added first, so the buttons can call it; the fields are set below rather than found by name.
        var box = root.AddComponent<UIMessageBox>();

        var notice = PanelRect(root, "notice_Root");
        box.notice_Title = Text(notice, "notice_Title", 0.5f, 1f, 0, -40, 580, 50, 30, TitleColour);
        box.notice_Content = Text(notice, "notice_Content", 0.5f, 0.5f, 0, 10, 580, 120, 24, White);
        box.notice_Content.Wrap = true;
        box.notice_OK = Button(notice, NoticeButton, "notice_OK", 0, box.Close_Notice);

        var warning = PanelRect(root, "warningLoad_Root");
        box.warningLoad_Title = Text(warning, "warningLoad_Title", 0.5f, 1f, 0, -40, 580, 50, 30, TitleColour);
        box.warningLoad_Content = Text(warning, "warningLoad_Content", 0.5f, 0.5f, 0, 10, 580, 120, 24, White);
        box.warningLoad_Content.Wrap = true;
        box.warningLoad_Cancel = Button(warning, WarningCancelButton, "warningLoad_Cancel", -130, box.Close_warningLoad);
        box.warningLoad_OK = Button(warning, WarningOKButton, "warningLoad_OK", 130, () =>
        {
            confirmLoad?.Invoke();
            box.Close_warningLoad();
        });

        var shop = new GameObject("ShopBuy_Root", root.Transform);
        Stretch(shop);
        box.ShopBuy_Root = shop;
        box.notice_Root = notice;
        box.warningLoad_Root = warning;

        notice.SetActive(false);
        warning.SetActive(false);
        shop.SetActive(false);
        root.SetActive(false);
        return box;
    }

    private static GameObject PanelRect(GameObject root, string name)
    {
        var panel = Rect(root, name, 0.5f, 0.5f, 0, 0, 640, 300);
        Image(panel, Panel);
        return panel;
    }

    private static UIText Button(GameObject panel, string name, string labelName, float x, Action onClick)
    {
        var go = Rect(panel, name, 0.5f, 0f, x, 55, 220, 56);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = Image(go, ButtonColour);
        button.OnClick.AddListener(onClick);
        var label = new GameObject(labelName, go.Transform);
        Stretch(label);
        return Label(label, 22, White);
    }

    private static UIText Text(GameObject parent, string name, float ax, float ay, float x, float y, float w, float h, int size, Vector4 colour)
        => Label(Rect(parent, name, ax, ay, x, y, w, h), size, colour);

    private static UIText Label(GameObject go, int size, Vector4 colour)
    {
        var text = go.AddComponent<UIText>();
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = colour;
        text.RaycastTarget = false;
        return text;
    }

    private static UIImage Image(GameObject go, Vector4 colour)
    {
        var image = go.AddComponent<UIImage>();
        image.Color = colour;
        image.RaycastTarget = true;
        return image;
    }

    private static GameObject Rect(GameObject parent, string name, float ax, float ay, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent.Transform);
        var rt = RectTransform.Of(go);
        rt.AnchorMin = rt.AnchorMax = new Vector2(ax, ay);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return go;
    }

    private static void Stretch(GameObject go)
    {
        var rt = RectTransform.Of(go);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }
}
