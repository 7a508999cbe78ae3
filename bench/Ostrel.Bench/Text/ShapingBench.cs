/*
 * Measures shaping twice over the same strings: a cold pass that fills the cache, then 200 warm
 * rounds that look the texts up again. The growth of ShapeCount after the cold pass is printed as
 * reshaped, and zero there means that every warm lookup was answered from the cache.
 */
using System.Diagnostics;
using Ostrel.Platform.Raylib;
using Ostrel.Platform.Text;

namespace Ostrel.Bench.Text;

/// <summary>
/// Shaping of the Thai texts of the game with the machine's Thai font: a first shaping of every text (a
/// screen opening), then lookups of the same texts through the cache from a reused buffer, as frames do.
/// </summary>
public static class ShapingBench
{
    public static void Run()
    {
        string? path = FontFiles.Find(FontFiles.Thai, "sans:lang=th");
        string textFile = Path.Combine(AppContext.BaseDirectory, "data", "text", "TH.json");
        // Without the font or the texts the run ends here and prints no result line.
        if (path == null || !File.Exists(textFile))
        {
            Console.WriteLine("shaping: no Thai font or text file; install fonts-thai-tlwg");
            return;
        }
        using var shaper = new HarfBuzzShaper(FontFiles.ReadTrueType(path));
        shaper.MapCharacters(FontSet.ThaiCharacters());
        var texts = new List<string>();
        // Only non-empty strings at the top level are kept. Repeated texts stay in the list, so a
        // repeat can already be a cache hit in the cold pass.
        using (var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(textFile)))
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == System.Text.Json.JsonValueKind.String && p.Value.GetString() is { Length: > 0 } t) texts.Add(t);
        // Room for every text and one more, so that the warm rounds are not slowed by evictions.
        var cache = new ShapedRunCache(shaper, capacity: texts.Count + 1);
        var sw = Stopwatch.StartNew();
        foreach (var t in texts) cache.Get(t);
        double coldMs = sw.Elapsed.TotalMilliseconds;
        int shapedCold = cache.ShapeCount;
        // Sized for the longest text and allocated before the byte count starts. Max needs at
        // least one text.
        var buffer = new char[texts.Max(t => t.Length)];
        const int rounds = 200;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        int glyphs = 0;
        for (int r = 0; r < rounds; r++)
            foreach (var t in texts)
            {
                // The characters are copied to other memory, so a lookup has to match by content
                // and not by string reference. The copy is part of the time per lookup.
                t.CopyTo(buffer);
                glyphs += cache.Get(buffer.AsSpan(0, t.Length)).Length;
            }
        double warmNs = sw.Elapsed.TotalMilliseconds * 1e6 / (rounds * texts.Count);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        Console.WriteLine($"shaping: {texts.Count} Thai texts shaped in {coldMs:F2} ms; cached lookups {warmNs:F0} ns each, {glyphs / rounds} glyphs a round");
        Console.WriteLine($"result: shape_all_ms={coldMs:F2} cached_lookup_ns={warmNs:F0} bytes_per_lookup={bytes / (double)(rounds * texts.Count):F1} reshaped={cache.ShapeCount - shapedCold}");
    }
}
