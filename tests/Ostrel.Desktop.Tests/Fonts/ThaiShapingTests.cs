using Ostrel.Platform.Raylib;
using Ostrel.Platform.Text;
using Ostrel.Tests.Shared;

namespace Ostrel.Desktop.Tests.Fonts;

/// <summary>Shapes Thai with the real Thai font of the machine (fonts-thai-tlwg).</summary>
public class ThaiShapingTests
{
    private static HarfBuzzShaper OpenThai()
    {
        string? path = FontFiles.Find(FontFiles.Thai, "sans:lang=th");
        Assert.True(path != null, "install fonts-thai-tlwg");
        var shaper = new HarfBuzzShaper(FontFiles.ReadTrueType(path));
        shaper.MapCharacters(FontSet.ThaiCharacters());
        return shaper;
    }

    // A tone mark (mai ek) sits high over an upper vowel (sara ii) and is swapped for the font's lowered
    // variant where nothing is under it; naive drawing puts the high mark on an empty place in both.
    [Fact]
    public void AToneMarkIsLoweredWhereNoVowelStandsUnderIt()
    {
        using var shaper = OpenThai();
        var over = shaper.Shape("\u0E01\u0E35\u0E48");
        Assert.Equal(['\u0E01', '\u0E35', '\u0E48'], over.Select(g => g.Char));
        Assert.Equal([0, 0, 0], over.Select(g => g.Cluster));
        Assert.True(over[0].Advance > 0.3f && over[1].IsMark && over[2].IsMark);
        var alone = shaper.Shape("\u0E01\u0E48");
        Assert.Equal(2, alone.Length);
        Assert.True(alone[1].IsMark);
        Assert.NotEqual('\u0E48', alone[1].Char);
        Assert.InRange(alone[1].Char, '\uF700', '\uF71A');
    }

    // Po pla has a tall stem on its right: marks over it move left of where the pen puts them.
    [Fact]
    public void MarksOverATallLetterMoveLeftOfThePen()
    {
        using var shaper = OpenThai();
        var glyphs = shaper.Shape("\u0E1B\u0E35\u0E48");
        Assert.Equal(0f, glyphs[0].OffsetX);
        Assert.All(glyphs.Skip(1), g => Assert.True(g.IsMark && g.OffsetX < -0.02f, $"offset {g.OffsetX}"));
    }

    // Yo ying loses its tail above a vowel below it.
    [Fact]
    public void ALetterLosesItsTailAboveALowerVowel()
    {
        using var shaper = OpenThai();
        var glyphs = shaper.Shape("\u0E0D\u0E38");
        Assert.NotEqual('\u0E0D', glyphs[0].Char);
        Assert.Equal('\u0E38', glyphs[1].Char);
        Assert.Equal('\u0E0D', shaper.Shape("\u0E0D")[0].Char);
    }

    [Fact]
    public void ARunGetsPositionsThatDifferFromNaiveAdvances()
    {
        using var shaper = OpenThai();
        // "Thai language": several bases with marks above and below.
        const string text = "\u0E20\u0E32\u0E29\u0E32\u0E44\u0E17\u0E22 \u0E17\u0E35\u0E48\u0E19\u0E35\u0E49 \u0E1B\u0E39\u0E48";
        var glyphs = shaper.Shape(text);
        Assert.Contains(glyphs, g => g.IsMark && (g.OffsetX != 0f || g.OffsetY != 0f));
        Assert.All(glyphs, g => Assert.InRange(g.Cluster, 0, text.Length - 1));
        Assert.All(glyphs, g => Assert.NotEqual('\0', g.Char));
        // Clusters rise in a left-to-right script.
        for (int i = 1; i < glyphs.Length; i++) Assert.True(glyphs[i].Cluster >= glyphs[i - 1].Cluster);
        Assert.InRange(shaper.PixelHeightInEm, 1f, 2.5f);
    }

    [Fact]
    public void SaraAmIsSplitIntoItsTwoParts()
    {
        using var shaper = OpenThai();
        // Sara am after a tone mark: shaping draws the nikhahit before the tone mark and the sara aa after.
        var glyphs = shaper.Shape("\u0E19\u0E49\u0E33");
        Assert.Contains(glyphs, g => g.Char == '\u0E4D');
        Assert.Contains(glyphs, g => g.Char == '\u0E32');
        Assert.Equal(1, glyphs.Count(g => !g.IsMark && g.Char == '\u0E32'));
    }

    [Fact]
    public void TheCacheShapesEachTextOnceAndServesSpansWithoutCopies()
    {
        using var shaper = OpenThai();
        var cache = new ShapedRunCache(shaper, capacity: 2);
        char[] buffer = "\u0E01\u0E35\u0E48xyz".ToCharArray();
        var first = cache.Get(buffer.AsSpan(0, 3));
        Assert.Same(first, cache.Get("\u0E01\u0E35\u0E48"));
        Assert.Same(first, cache.Get(buffer.AsSpan(0, 3)));
        Assert.Equal(1, cache.ShapeCount);
        Assert.Equal(0, Allocations.Least(() => { for (int i = 0; i < 100; i++) cache.Get(buffer.AsSpan(0, 3)); }));
        cache.Get("\u0E02");
        cache.Get("\u0E03"); // over capacity: starts over
        Assert.True(cache.Count <= 2);
        Assert.NotSame(first, cache.Get(buffer.AsSpan(0, 3)));
        Assert.Equal(4, cache.ShapeCount);
    }
}
