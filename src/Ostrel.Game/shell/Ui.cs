using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>The game's interface colours and its screen canvas; elements are made with <see cref="UIBuilder"/>.</summary>
internal static class Ui
{
    public static readonly Vector4 Black = new(0, 0, 0, 1);
    public static readonly Vector4 White = new(1, 1, 1, 1);

    /// <summary>The size every screen of the game is laid out for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>A screen-overlay canvas scaled from 1280 × 720, with an event system.</summary>
    public static GameObject Canvas(string name, int order) => UIBuilder.ScreenCanvas(name, order, ReferenceResolution).GameObject;

    /// <summary>A button of a colour with a label child named "Text" (size 22, empty) stretched over it.</summary>
    public static UIBuilder Button(UIBuilder element, Vector4 colour, Action onClick, out UIText label)
        => element.Image(colour, raycast: true).Button(onClick).Label("Text", "", 22, out label);

    public static Vector4 Rgb(uint rgb, float alpha = 1f)
        => new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);
}
