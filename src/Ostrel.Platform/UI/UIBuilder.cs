using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// Builds interface objects by named properties, for every window made in code:
/// <c>UIBuilder.Element(panel, "Title").Anchor(0.5f, 1f).Position(0, -40).Size(580, 50).Text("", 30)</c>.
/// A new element has a rectangle with centred anchors and pivot; each call sets one property on the object
/// (or on the graphic it carries) and returns the same builder. Texts start white and let the pointer
/// through; images let it through unless asked to catch it.
/// </summary>
public readonly struct UIBuilder
{
    private UIBuilder(GameObject go) => GameObject = go;

    /// <summary>The object being built.</summary>
    public GameObject GameObject { get; }

    /// <summary>The object's rectangle.</summary>
    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>A new element named <paramref name="name"/> under <paramref name="parent"/> (none: a root of the scene being built).</summary>
    public static UIBuilder Element(Transform? parent, string name)
    {
        var go = new GameObject(name, parent);
        RectTransform.Of(go);
        return new UIBuilder(go);
    }

    /// <summary>A new element under <paramref name="parent"/>'s object.</summary>
    public static UIBuilder Element(GameObject parent, string name) => Element(parent.Transform, name);

    /// <summary>A new element under the element being built by <paramref name="parent"/>.</summary>
    public static UIBuilder Element(UIBuilder parent, string name) => Element(parent.Transform, name);

    /// <summary>Goes on building an existing object (its rectangle added when missing).</summary>
    public static UIBuilder On(GameObject go)
    {
        RectTransform.Of(go);
        return new UIBuilder(go);
    }

    /// <summary>
    /// A screen-overlay canvas drawn in <paramref name="sortingOrder"/>, scaled from
    /// <paramref name="referenceResolution"/> (blend <paramref name="matchWidthOrHeight"/>), with an event
    /// system made in the scene being built when neither it nor the persistent scene has one.
    /// </summary>
    public static UIBuilder ScreenCanvas(string name, int sortingOrder, Vector2 referenceResolution, float matchWidthOrHeight = 0.5f)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = referenceResolution;
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        // The scene being built gets its own event system unless one outlives the loads: the one of the
        // scene on screen now goes when this scene replaces it.
        var rt = Runtime.Current;
        if (!UISystem.For(rt).HasEventSystemFor(rt.Scenes.CreationScene)) new GameObject("EventSystem").AddComponent<EventSystem>();
        return new UIBuilder(go);
    }

    /// <summary>A world-space canvas of <paramref name="size"/> units under <paramref name="parent"/>, placed by its transform.</summary>
    public static UIBuilder WorldCanvas(Transform? parent, string name, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        RectTransform.Of(go).SizeDelta = size;
        return new UIBuilder(go);
    }

    /// <summary>Both anchors at one point of the parent's rectangle (fractions; 0, 0 is the lower left).</summary>
    public UIBuilder Anchor(float x, float y) => Anchors(new Vector2(x, y), new Vector2(x, y));

    /// <summary>The lower-left and upper-right anchors.</summary>
    public UIBuilder Anchors(Vector2 min, Vector2 max)
    {
        var rt = RectTransform;
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        return this;
    }

    /// <summary>Stretches over the whole parent: anchors at its corners, no extra size, no offset.</summary>
    public UIBuilder Stretch()
    {
        Anchors(Vector2.Zero, Vector2.One);
        var rt = RectTransform;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>The point the rectangle is placed, turned and scaled by (fractions of its size).</summary>
    public UIBuilder Pivot(float x, float y)
    {
        RectTransform.Pivot = new Vector2(x, y);
        return this;
    }

    /// <summary>The size in interface units (beyond the anchors' span when they differ).</summary>
    public UIBuilder Size(float width, float height)
    {
        RectTransform.SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>The pivot's offset from the anchor point, in interface units (y up).</summary>
    public UIBuilder Position(float x, float y)
    {
        RectTransform.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>A local scale.</summary>
    public UIBuilder Scale(Vector3 scale)
    {
        Transform.LocalScale = scale;
        return this;
    }

    /// <summary>An image of a colour (and an icon path), catching the pointer when <paramref name="raycast"/> is set.</summary>
    public UIBuilder Image(Vector4 colour, bool raycast = false, string? sprite = null)
    {
        var image = GameObject.GetComponent<UIImage>() ?? GameObject.AddComponent<UIImage>();
        image.Color = colour;
        image.RaycastTarget = raycast;
        if (sprite != null) image.Sprite = sprite;
        return this;
    }

    /// <summary>
    /// The ground of a window or dialog: an image of the colour made fully opaque (its alpha is ignored) that
    /// catches the pointer, so nothing under the window reads through it or takes a press through it.
    /// </summary>
    public UIBuilder Window(Vector4 colour, string? sprite = null) => Image(colour with { W = 1f }, raycast: true, sprite: sprite);

    /// <summary>A text (white unless <see cref="Colour"/> follows) of a font size and alignment, letting the pointer through.</summary>
    public UIBuilder Text(string text, int fontSize = 14, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = GameObject.GetComponent<UIText>();
        if (label == null)
        {
            label = GameObject.AddComponent<UIText>();
            label.RaycastTarget = false;
        }
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        return this;
    }

    /// <summary>The font size of the object's text.</summary>
    public UIBuilder FontSize(int size)
    {
        Require<UIText>().FontSize = size;
        return this;
    }

    /// <summary>Whether the object's text wraps at blanks.</summary>
    public UIBuilder Wrap(bool wrap)
    {
        Require<UIText>().Wrap = wrap;
        return this;
    }

    /// <summary>
    /// Fits the object's text to its box in every language: drawn at its font size when it fits, else shrunk a
    /// step at a time down to <paramref name="minSize"/> until it does; on one line unless <paramref name="wrap"/>.
    /// </summary>
    public UIBuilder Fit(int minSize = 10, bool wrap = false)
    {
        var label = Require<UIText>();
        label.Wrap = wrap;
        label.ResizeTextMaxSize = label.FontSize;
        label.ResizeTextMinSize = Math.Min(minSize, label.FontSize);
        label.ResizeTextForBestFit = true;
        return this;
    }

    /// <summary>The colour of the object's graphic (its text or image).</summary>
    public UIBuilder Colour(Vector4 colour)
    {
        Require<UIGraphic>().Color = colour;
        return this;
    }

    /// <summary>Whether the object's graphic catches the pointer.</summary>
    public UIBuilder Raycast(bool catches)
    {
        Require<UIGraphic>().RaycastTarget = catches;
        return this;
    }

    /// <summary>A button tinting the object's image (added, white, when missing); a click calls <paramref name="onClick"/>.</summary>
    public UIBuilder Button(Action onClick)
    {
        var image = GameObject.GetComponent<UIImage>();
        if (image == null) Image(Vector4.One, raycast: true);
        var button = GameObject.AddComponent<Button>();
        button.TargetGraphic = GameObject.GetComponent<UIImage>();
        button.OnClick.AddListener(onClick);
        return this;
    }

    /// <summary>A child text named <paramref name="name"/> stretched over this object.</summary>
    public UIBuilder Label(string name, string text, int fontSize, out UIText label, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        label = Element(Transform, name).Stretch().Text(text, fontSize, alignment).Get<UIText>();
        return this;
    }

    /// <summary>
    /// A control's caption: a child text named <paramref name="name"/> over this object inset by
    /// <paramref name="padding"/> on every side, fitted to that box on one line (see <see cref="Fit"/>), so a
    /// long translation shrinks rather than leaving its button.
    /// </summary>
    public UIBuilder Caption(string name, int fontSize, Vector4 colour, float padding = 8f, int minSize = 10)
    {
        Element(Transform, name).Stretch().Size(-2 * padding, -padding).Text("", fontSize).Colour(colour).Fit(minSize);
        return this;
    }

    /// <summary>Switches the object on or off.</summary>
    public UIBuilder Active(bool on)
    {
        GameObject.SetActive(on);
        return this;
    }

    /// <summary>Adds a component and hands it to <paramref name="configure"/>.</summary>
    public UIBuilder With<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = GameObject.AddComponent<T>();
        configure?.Invoke(c);
        return this;
    }

    /// <summary>The object's component of type <typeparamref name="T"/>; throws naming the object when it has none.</summary>
    public T Get<T>() where T : class => Require<T>();

    private T Require<T>() where T : class
        => GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no {typeof(T).Name}");

    /// <summary>The object built.</summary>
    public static implicit operator GameObject(UIBuilder b) => b.GameObject;
}
