using System.Globalization;
using Ostrel.Platform.UI;

namespace Ostrel.Platform.Raylib;

internal sealed unsafe partial class FontSet
{
    private char[] runText = new char[256];

    /// <summary>Whether a character is a mark that stands on the letter before it.</summary>
    public static bool IsMark(char c) => char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <summary>
    /// Draws laid-out glyphs of one text item. Glyphs of one line, size and script form a run; a run that
    /// holds a mark is shaped, so its marks are placed by the font's rules (stacked over an upper vowel,
    /// moved clear of a tall letter) instead of all at the pen. Each cluster starts where the layout put its
    /// first character, so the drawn text keeps the layout's width. Runs without marks draw glyph by glyph.
    /// </summary>
    public void DrawRun(ReadOnlySpan<UIGlyphQuad> quads, ScreenQuads target)
    {
        int start = 0;
        while (start < quads.Length)
        {
            ref readonly var first = ref quads[start];
            int script = ScriptOf(first.Char);
            bool marks = IsMark(first.Char);
            int end = start + 1;
            while (end < quads.Length && quads[end].FontSize == first.FontSize && quads[end].Rect.Y == first.Rect.Y
                && ScriptOf(quads[end].Char) == script)
            {
                marks |= IsMark(quads[end].Char);
                end++;
            }
            if (marks && shapedRuns[script] != null) DrawShaped(quads[start..end], script, target);
            else
                for (int i = start; i < end; i++) DrawQuad(in quads[i], quads[i].Char, quads[i].Rect.X, quads[i].Rect.Y, target);
            start = end;
        }
    }

    private void DrawShaped(ReadOnlySpan<UIGlyphQuad> run, int script, ScreenQuads target)
    {
        if (runText.Length < run.Length) runText = new char[Math.Max(run.Length, runText.Length * 2)];
        for (int i = 0; i < run.Length; i++) runText[i] = run[i].Char;
        var shaped = shapedRuns[script]!.Get(runText.AsSpan(0, run.Length));
        float em = rasterSizes[script] / shapers[script]!.PixelHeightInEm * run[0].FontSize / BaseSize;
        int cluster = -1;
        float pen = 0;
        foreach (var g in shaped)
        {
            if (g.Cluster != cluster) { cluster = g.Cluster; pen = 0; }
            ref readonly var q = ref run[Math.Clamp(g.Cluster, 0, run.Length - 1)];
            DrawQuad(in q, g.Char, q.Rect.X + (pen + g.OffsetX) * em, q.Rect.Y - g.OffsetY * em, target);
            pen += g.Advance;
        }
    }

    private void DrawQuad(in UIGlyphQuad q, char c, float x, float y, ScreenQuads target)
        => Draw(c, q.FontSize, new System.Numerics.Vector2(x, y),
            Convert.ToColor(q.TopLeft), Convert.ToColor(q.TopRight), Convert.ToColor(q.BottomRight), Convert.ToColor(q.BottomLeft), target);
}
