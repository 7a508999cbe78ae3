using Ostrel.Platform.Raylib;

namespace Ostrel.Desktop.Tests.Fonts;

public class GlyphSizeTests
{
    // Text up to a little above the base size shrinks from the base atlas; larger text is drawn from glyphs
    // rasterised at the next step up, never enlarged from a smaller raster (which blurs), up to the cap.
    [Theory]
    [InlineData(12f, 0)]
    [InlineData(32f, 0)]
    [InlineData(36f, 0)]
    [InlineData(36.5f, 40)]
    [InlineData(40f, 40)]
    [InlineData(40.01f, 48)]
    [InlineData(72f, 72)]
    [InlineData(255f, 256)]
    [InlineData(400f, 256)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 256)]
    public void TextIsDrawnFromARasterAtLeastItsSize(float fontSize, int tier)
    {
        Assert.Equal(tier, FontSet.TierOf(fontSize));
        if (tier > 0 && fontSize <= 256) Assert.True(tier >= fontSize);
    }

    [Theory]
    [InlineData('\u0E48', true)]  // Thai tone mark
    [InlineData('\u0E35', true)]  // Thai upper vowel
    [InlineData('\u0E32', false)] // Thai sara aa: a letter with its own width
    [InlineData('\u0301', true)]  // combining acute accent
    [InlineData('a', false)]
    [InlineData('\u0E01', false)]
    public void MarksAreWhatMakesARunShaped(char c, bool mark) => Assert.Equal(mark, FontSet.IsMark(c));
}
