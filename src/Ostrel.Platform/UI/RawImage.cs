namespace Ostrel.Platform.UI;

/// <summary>A texture named by <see cref="Texture"/> drawn through a UV rectangle that can be moved (a scrolling picture, the minimap's render texture).</summary>
public sealed class RawImage : UIGraphic
{
    /// <summary>The texture's name, or null for none (nothing is drawn).</summary>
    public string? Texture { get; set; }

    /// <summary>The part of the texture shown, in texture fractions; (0, 0, 1, 1) the whole. Values outside 0..1 wrap.</summary>
    public UIRect UvRect { get; set; } = new(0, 0, 1, 1);
}
