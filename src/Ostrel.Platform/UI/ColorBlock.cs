using System.Numerics;

namespace Ostrel.Platform.UI;

/// <summary>The tints of a control's states, multiplied by <see cref="ColorMultiplier"/>.</summary>
public struct ColorBlock
{
    /// <summary>Interactable, not under the pointer.</summary>
    public Vector4 NormalColor;

    /// <summary>Under the pointer.</summary>
    public Vector4 HighlightedColor;

    /// <summary>Held down.</summary>
    public Vector4 PressedColor;

    /// <summary>Not interactable.</summary>
    public Vector4 DisabledColor;

    /// <summary>A factor on every tint.</summary>
    public float ColorMultiplier;

    /// <summary>White, light grey, grey and half-transparent grey.</summary>
    public static ColorBlock Default => new()
    {
        NormalColor = Vector4.One,
        HighlightedColor = new Vector4(0.96f, 0.96f, 0.96f, 1f),
        PressedColor = new Vector4(0.78f, 0.78f, 0.78f, 1f),
        DisabledColor = new Vector4(0.78f, 0.78f, 0.78f, 0.5f),
        ColorMultiplier = 1f,
    };
}
