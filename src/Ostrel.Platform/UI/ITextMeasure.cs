namespace Ostrel.Platform.UI;

/// <summary>
/// Measures glyphs for text layout; the backend implements it with its fonts so that the quads the toolkit
/// lays out match what it draws. Sizes are font sizes in interface units.
/// </summary>
public interface ITextMeasure
{
    /// <summary>How far the pen moves after the character at this font size.</summary>
    float Advance(char c, float fontSize);

    /// <summary>The height of one line at this font size.</summary>
    float LineHeight(float fontSize);
}
