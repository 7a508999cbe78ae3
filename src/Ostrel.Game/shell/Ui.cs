using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>Small builders of interface objects for the game's screens and dialogs built in code.</summary>
internal static class Ui
{
    public static readonly Vector4 Black = new(0, 0, 0, 1);
    public static readonly Vector4 White = new(1, 1, 1, 1);

    /// <summary>A screen-overlay canvas scaled from 1280 × 720, with an event system.</summary>
    public static GameObject Canvas(string name, int order)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.MatchWidthOrHeight = 0.5f;
        if (EventSystem.Current == null) new GameObject("EventSystem").AddComponent<EventSystem>();
        return go;
    }

    /// <summary>An empty rectangle: anchored at (<paramref name="ax"/>, <paramref name="ay"/>) of the parent, offset and sized in units.</summary>
    public static GameObject Rect(GameObject parent, string name, float ax, float ay, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent.Transform);
        var rt = RectTransform.Of(go);
        rt.AnchorMin = rt.AnchorMax = new Vector2(ax, ay);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return go;
    }

    /// <summary>A rectangle stretched over the whole parent.</summary>
    public static GameObject Fill(GameObject parent, string name) => Stretch(new GameObject(name, parent.Transform));

    /// <summary>Stretches <paramref name="go"/>'s rectangle over its whole parent; returns it.</summary>
    public static GameObject Stretch(GameObject go)
    {
        var rt = RectTransform.Of(go);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        return go;
    }

    public static UIImage Image(GameObject go, Vector4 color, bool raycast = false)
    {
        var image = go.AddComponent<UIImage>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public static UIText Text(GameObject go, string text, int size, TextAnchor alignment = TextAnchor.MiddleCenter, Vector4? color = null)
    {
        var label = go.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color ?? White;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A text label as a child filling <paramref name="parent"/>.</summary>
    public static UIText Label(GameObject parent, string name, string text, int size, TextAnchor alignment = TextAnchor.MiddleCenter, Vector4? color = null)
        => Text(Fill(parent, name), text, size, alignment, color);

    /// <summary>A button with a background and a label child named "Text"; the click calls <paramref name="onClick"/>.</summary>
    public static Button Button(GameObject parent, string name, float ax, float ay, float x, float y, float w, float h, Vector4 color, Action onClick, out UIText label)
    {
        var go = Rect(parent, name, ax, ay, x, y, w, h);
        var image = Image(go, color, raycast: true);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        label = Label(go, "Text", "", 22);
        return button;
    }

    public static Vector4 Rgb(uint rgb, float alpha = 1f)
        => new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);
}
