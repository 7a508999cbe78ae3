using System.Globalization;
using System.Numerics;
using System.Text;

namespace Ostrel.Platform.UI;

/// <summary>
/// Reads the rich-text tags of interface texts: &lt;size=N&gt;…&lt;/size&gt; and &lt;color=C&gt;…&lt;/color&gt;
/// (C a colour name, #RRGGBB or #RRGGBBAA, optionally in quotes), nested. A tag it does not know, a malformed
/// value or a closing tag with nothing open is kept as plain text; a tag left open runs to the end.
/// </summary>
public static class RichText
{
    [ThreadStatic] private static List<float>? sizeStack;
    [ThreadStatic] private static List<Vector4>? colorStack;

    /// <summary>Appends the visible characters of <paramref name="text"/> with their sizes and colours to <paramref name="output"/>.</summary>
    public static void Parse(string text, float baseSize, Vector4 baseColor, List<RichChar> output)
        => Parse(text.AsSpan(), baseSize, baseColor, output);

    /// <summary>Appends the visible characters of <paramref name="text"/> with their sizes and colours to <paramref name="output"/>.</summary>
    public static void Parse(ReadOnlySpan<char> text, float baseSize, Vector4 baseColor, List<RichChar> output)
    {
        var sizes = sizeStack ??= new List<float>(4);
        var colors = colorStack ??= new List<Vector4>(4);
        sizes.Clear();
        colors.Clear();
        float size = baseSize;
        var color = baseColor;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                int found = text[(i + 1)..].IndexOf('>');
                int close = found < 0 ? -1 : i + 1 + found;
                if (close > i && TryTag(text.Slice(i + 1, close - i - 1), sizes, colors, ref size, ref color, baseSize, baseColor))
                {
                    i = close + 1;
                    continue;
                }
            }
            output.Add(new RichChar(c, size, color));
            i++;
        }
    }

    private static bool TryTag(ReadOnlySpan<char> tag, List<float> sizes, List<Vector4> colors, ref float size, ref Vector4 color, float baseSize, Vector4 baseColor)
    {
        if (tag.SequenceEqual("/size"))
        {
            if (sizes.Count == 0) return false;
            sizes.RemoveAt(sizes.Count - 1);
            size = sizes.Count > 0 ? sizes[^1] : baseSize;
            return true;
        }
        if (tag.SequenceEqual("/color"))
        {
            if (colors.Count == 0) return false;
            colors.RemoveAt(colors.Count - 1);
            color = colors.Count > 0 ? colors[^1] : baseColor;
            return true;
        }
        if (tag.StartsWith("size="))
        {
            var v = Unquote(tag[5..]);
            if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || s <= 0) return false;
            sizes.Add(s);
            size = s;
            return true;
        }
        if (tag.StartsWith("color="))
        {
            if (!ColorNames.TryParse(Unquote(tag[6..]), out var c)) return false;
            colors.Add(c);
            color = c;
            return true;
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
        => v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    /// <summary>The visible characters of a text, its tags removed (allocates; for tests and tools).</summary>
    public static string Strip(string text)
    {
        var chars = new List<RichChar>(text.Length);
        Parse(text, 1f, Vector4.One, chars);
        var sb = new StringBuilder(chars.Count);
        foreach (var c in chars) sb.Append(c.Char);
        return sb.ToString();
    }
}
