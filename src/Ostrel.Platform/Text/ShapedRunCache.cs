namespace Ostrel.Platform.Text;

/// <summary>
/// Shaped runs of one font by their text, so the same text drawn frame after frame is shaped once. The
/// lookup takes a span: a frame that draws only texts seen before neither shapes nor allocates. Sizes
/// share an entry, since shaped positions scale with the size. Holds at most <see cref="Capacity"/> runs
/// and starts over when full (texts that change every frame, such as counters, would grow it for ever).
/// </summary>
public sealed class ShapedRunCache
{
    private readonly ITextShaper shaper;
    private readonly Dictionary<string, ShapedGlyph[]> runs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ShapedGlyph[]>.AlternateLookup<ReadOnlySpan<char>> bySpan;

    /// <summary>The most runs held at once.</summary>
    public int Capacity { get; }

    /// <summary>How many times a run was shaped (lookups that missed).</summary>
    public int ShapeCount { get; private set; }

    /// <summary>The number of runs held.</summary>
    public int Count => runs.Count;

    /// <summary>A cache over <paramref name="shaper"/>.</summary>
    public ShapedRunCache(ITextShaper shaper, int capacity = 4096)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.shaper = shaper;
        Capacity = capacity;
        bySpan = runs.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>The shaped glyphs of <paramref name="text"/>, shaped now if not held.</summary>
    public ShapedGlyph[] Get(ReadOnlySpan<char> text)
    {
        if (bySpan.TryGetValue(text, out var glyphs)) return glyphs;
        glyphs = shaper.Shape(text);
        ShapeCount++;
        if (runs.Count >= Capacity) runs.Clear();
        runs[text.ToString()] = glyphs;
        return glyphs;
    }
}
