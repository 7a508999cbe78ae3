using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Items;

/// <summary>
/// The name label over a dropped item (pool "ItemNameToolTip"): a background on its root, the name text as
/// its first child and the kind's icon "Icon" as its second. It faces the camera when it is switched on; the
/// item it belongs to writes it.
/// </summary>
public sealed class ItemNameDisable : Component
{
    /// <summary>Horizontal room the icon and the margins take beside the name.</summary>
    public const float Padding = 16f;

    public Camera? m_Camera;
    public UIImage? background;
    public UIText? text;
    public UIImage? icon;
    private Vector2 initSize;

    /// <inheritdoc />
    protected override void Awake()
    {
        m_Camera = Camera.FindMain();
        background ??= GameObject.GetComponent<UIImage>();
        var t = Transform;
        if (text == null && t.ChildCount > 0) text = t.GetChild(0).GameObject.GetComponent<UIText>();
        icon ??= t.Find("Icon")?.GameObject.GetComponent<UIImage>();
        initSize = RectTransform.Of(GameObject).SizeDelta;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Billboard();
        if (background != null) background.Enabled = true;
        text?.GameObject.SetActive(true);
    }

    /// <summary>Turns the label to face the camera.</summary>
    public void Billboard()
    {
        if (m_Camera == null || m_Camera.IsDestroyed) m_Camera = Camera.FindMain();
        FloatingTextBillboard.Face(Transform, m_Camera);
    }

    /// <summary>Writes the name (none keeps it) in a colour.</summary>
    public void SetText(string? name, Vector4 colour)
    {
        if (text == null) return;
        if (name != null) text.Text = name;
        text.Color = colour;
    }

    /// <summary>The background's colour.</summary>
    public void SetBackground(Vector4 colour)
    {
        if (background != null) background.Color = colour;
    }

    /// <summary>Switches the icon on or off.</summary>
    public void SetIconActive(bool on) => icon?.GameObject.SetActive(on);

    /// <summary>The icon's picture, placed at the left end of the name.</summary>
    public void SetIcon(string? sprite)
    {
        if (icon == null) return;
        if (sprite != null) icon.Sprite = sprite;
        float w = RectTransform.Of(GameObject).SizeDelta.X;
        var rect = RectTransform.Of(icon.GameObject);
        rect.AnchoredPosition = new Vector2(-(w * 0.5f) + rect.SizeDelta.X * 0.5f + 4f, 0f);
    }

    /// <summary>Sizes the background to the name, once the name is written.</summary>
    public void Fit()
    {
        if (text == null) return;
        var size = text.Measure();
        var rect = RectTransform.Of(GameObject);
        rect.SizeDelta = new Vector2(size.X + Padding, MathF.Max(initSize.Y, size.Y + 4f));
        RectTransform.Of(text.GameObject).SizeDelta = rect.SizeDelta;
    }

    /// <summary>Back to the first size (the label is given back).</summary>
    public void ResetSize()
    {
        RectTransform.Of(GameObject).SizeDelta = initSize;
        if (text != null) RectTransform.Of(text.GameObject).SizeDelta = initSize;
    }

    /// <summary>Shows or hides the background, the name and the icon (the display filters).</summary>
    public void SetShown(bool shown)
    {
        if (background != null) background.Enabled = shown;
        text?.GameObject.SetActive(shown);
        icon?.GameObject.SetActive(shown);
    }
}
