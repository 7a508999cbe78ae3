using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Content;

/// <summary>
/// The game scene's interface look and the small pieces its window builders share: dark translucent panels,
/// coloured bars on dark backs, round buttons, and texts named after the label field that fills them.
/// </summary>
internal static class GameSceneUi
{
    public static readonly Vector4 Panel = Ui.Rgb(0x0d1017, 0.72f);
    // The ground of windows and dialogs: opaque, so the screen under a window never reads through it.
    public static readonly Vector4 PanelSolid = Ui.Rgb(0x141924);
    public static readonly Vector4 BarBack = Ui.Rgb(0x05060a, 0.85f);
    public static readonly Vector4 Frame = Ui.Rgb(0xe8c36a, 0.9f);
    public static readonly Vector4 Gold = Ui.Rgb(0xf2c14e);
    public static readonly Vector4 Gem = Ui.Rgb(0x5ad1ff);
    public static readonly Vector4 Ruby = Ui.Rgb(0xff3d6e);
    public static readonly Vector4 Health = Ui.Rgb(0xe0303c);
    public static readonly Vector4 Mana = Ui.Rgb(0x2f86f0);
    public static readonly Vector4 Experience = Ui.Rgb(0xb4e34a);
    public static readonly Vector4 ButtonColour = Ui.Rgb(0x273146, 0.92f);
    public static readonly Vector4 Accent = Ui.Rgb(0xc9962f);
    public static readonly Vector4 TextSoft = Ui.Rgb(0xc9d1e0);
    public static readonly Vector4 Keeper = Ui.Rgb(0xff5a36);

    /// <summary>A panel of <paramref name="colour"/> (the dark translucent one by default) that lets the pointer through.</summary>
    public static UIBuilder Panel_(UIBuilder element, Vector4? colour = null) => element.Image(colour ?? Panel, sprite: UIShapes.Round);

    /// <summary>A text element named after the label field it is filled from (empty until the localiser's pass).</summary>
    public static UIText Label(GameObject parent, string field, int size, Vector4? colour = null, TextAnchor align = TextAnchor.MiddleCenter)
        => UIBuilder.Element(parent, field).Size(240, size + 10).Text("", size, align).Colour(colour ?? Ui.White).Get<UIText>();

    /// <summary>A plain text element (numbers, key marks).</summary>
    public static UIText Text(GameObject parent, string name, string text, int size, Vector4? colour = null, TextAnchor align = TextAnchor.MiddleCenter)
        => UIBuilder.Element(parent, name).Size(200, size + 10).Text(text, size, align).Colour(colour ?? Ui.White).Get<UIText>();

    /// <summary>A horizontal bar: a dark back named <paramref name="name"/> and its filled child "Fill".</summary>
    public static UIImage Bar(GameObject parent, string name, float width, float height, Vector4 colour, out UIImage back)
    {
        back = UIBuilder.Element(parent, name).Size(width, height).Image(BarBack).Get<UIImage>();
        var fill = UIBuilder.Element(back.GameObject, "Fill").Stretch().Image(colour).Get<UIImage>();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        // A lighter top line gives the bar some depth.
        UIBuilder.Element(back.GameObject, "Shine").Anchors(new Vector2(0, 0.55f), Vector2.One).Size(0, 0).Image(new Vector4(1, 1, 1, 0.12f));
        return fill;
    }

    /// <summary>A button of a colour whose label is the text named <paramref name="labelField"/> (filled by the localiser).</summary>
    public static Button Button_(GameObject parent, string name, float width, float height, Vector4 colour, Action onClick, string labelField, int fontSize = 22)
    {
        var b = UIBuilder.Element(parent, name).Size(width, height).Image(colour, raycast: true, sprite: UIShapes.Round).Button(onClick);
        b.Caption(labelField, fontSize, Ui.White);
        return b.Get<Button>();
    }

    /// <summary>An icon: a square turned 45 degrees (gems and rubies) or a disc (gold, the clock).</summary>
    public static UIImage Icon(GameObject parent, string name, Vector4 colour, float size, bool diamond)
    {
        var icon = UIBuilder.Element(parent, name).Size(size, size).Image(colour, sprite: diamond ? null : UIShapes.Circle).Get<UIImage>();
        if (diamond) icon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        return icon;
    }
}
