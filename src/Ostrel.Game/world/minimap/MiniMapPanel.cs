using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.World.Minimap;

/// <summary>Shows the minimap's picture on the play screen.</summary>
public static class MiniMapPanel
{
    /// <summary>
    /// Puts the minimap's picture into <paramref name="rect"/> (a rect of the screen interface, such as a corner
    /// panel), filling it less <paramref name="inset"/> pixels on every side; returns the image.
    /// </summary>
    public static RawImage Mount(GameObject rect, float inset = 0f)
    {
        var go = new GameObject("MinimapImage", rect.Transform);
        var t = RectTransform.Of(go);
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = new Vector2(-2f * inset, -2f * inset);
        t.AnchoredPosition = Vector2.Zero;
        var image = go.AddComponent<RawImage>();
        image.Texture = MiniMapRig.Texture;
        return image;
    }
}
