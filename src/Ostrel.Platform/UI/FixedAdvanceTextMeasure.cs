namespace Ostrel.Platform.UI;

/// <summary>The headless measure: every character advances the same share of the font size; a line is one font size high.</summary>
public sealed class FixedAdvanceTextMeasure(float advanceRatio = 0.5f) : ITextMeasure
{
    /// <summary>The advance as a share of the font size.</summary>
    public float AdvanceRatio { get; } = advanceRatio;

    /// <inheritdoc />
    public float Advance(char c, float fontSize) => c == '\r' || c == '\n' ? 0f : fontSize * AdvanceRatio;

    /// <inheritdoc />
    public float LineHeight(float fontSize) => fontSize;
}
