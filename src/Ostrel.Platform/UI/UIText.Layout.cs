/*
 * Breaks a text into lines and places one quad per visible glyph, using whatever glyph measure the
 * runtime's toolkit holds. A rebuild enters at Build: Layout picks the size, Prepare and
 * BreakLines fill the shared lists for that size, then Place turns them into mesh quads. Measure
 * and FitsIn run the same steps but leave the mesh and the applied size alone. They overwrite the
 * same lists, so Place must directly follow the Layout whose result it draws.
 */
using System.Numerics;

namespace Ostrel.Platform.UI;

public sealed partial class UIText
{
    /// <summary>
    /// Index-parallel with advances: Prepare refills both together, and lines holds index ranges
    /// into them.
    /// </summary>
    private readonly List<RichChar> chars = new(32);
    private readonly List<float> advances = new(32);
    private readonly List<TextLine> lines = new(4);

    /// <summary>
    /// End is exclusive. Width leaves out trailing blanks, while Height already includes the line
    /// spacing.
    /// </summary>
    private readonly record struct TextLine(int Start, int End, float Width, float Height);

    /// <summary>The width and height the text needs at its font size, without wrapping beyond <paramref name="maxWidth"/>.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        var measure = UISystem.For(Runtime).TextMeasure;
        // Measures at the set font size even when best fit is on.
        Prepare(fontSize, measure);
        BreakLines(wrap ? maxWidth : float.PositiveInfinity, fontSize, measure);
        return BlockSize();
    }

    /// <summary>
    /// Whether the text, laid out in a rectangle of <paramref name="box"/> with the runtime's measure (best fit
    /// applied), stays inside it; <paramref name="overflow"/> is the block's size beyond the box (0 inside).
    /// </summary>
    public bool FitsIn(Vector2 box, out Vector2 overflow) => FitsIn(box, out overflow, out _);

    /// <summary>As <see cref="FitsIn(Vector2, out Vector2)"/>, also giving the number of lines the text takes there.</summary>
    public bool FitsIn(Vector2 box, out Vector2 overflow, out int lineCount)
    {
        var measure = UISystem.For(Runtime).TextMeasure;
        Layout(box.X, box.Y, measure);
        var block = BlockSize();
        lineCount = lines.Count;
        // A 120 x 30 block in a 100 x 40 box overflows by (20, 0).
        overflow = Vector2.Max(Vector2.Zero, block - box);
        return overflow.X <= 0.001f && overflow.Y <= 0.001f;
    }

    private void Build(UIRect rect, ITextMeasure measure)
    {
        Mesh.Clear();
        AppliedFontSize = Layout(rect.Width, rect.Height, measure);
        Place(rect, measure);
    }

    // Breaks the text into lines for a box, shrinking it first when best fit is on; returns the size used.
    private float Layout(float width, float height, ITextMeasure measure)
    {
        float size = fontSize;
        if (bestFit)
        {
            // Tries whole sizes downward and stops at the first that fits, leaving the lists
            // filled for the size returned. If none fits, the minimum size stands and the text
            // overflows.
            for (int s = Math.Max(maxSize, minSize); s >= minSize; s--)
            {
                size = s;
                Prepare(s, measure);
                BreakLines(wrap ? width : float.PositiveInfinity, s, measure);
                var block = BlockSize();
                if (block.X <= width + 0.001f && block.Y <= height + 0.001f) break;
            }
        }
        else
        {
            Prepare(size, measure);
            BreakLines(wrap ? width : float.PositiveInfinity, size, measure);
        }
        return size;
    }

    private void Prepare(float size, ITextMeasure measure)
    {
        chars.Clear();
        advances.Clear();
        var baseColor = Color;
        var content = Content;
        if (richText) RichText.Parse(content, fontSize, baseColor, chars);
        else for (int i = 0; i < content.Length; i++) chars.Add(new RichChar(content[i], fontSize, baseColor));
        // Keeps tagged sizes in proportion: at font size 20 tried at 10, the scale is 0.5 and a
        // run of size 30 becomes 15.
        float scale = fontSize > 0 ? size / fontSize : 1f;
        for (int i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (scale != 1f) chars[i] = c with { Size = c.Size * scale };
            // Line breaks keep a zero entry so that the indices of both lists still match.
            advances.Add(c.Char == '\n' || c.Char == '\r' ? 0f : measure.Advance(c.Char, chars[i].Size));
        }
    }

    private void BreakLines(float maxWidth, float baseSize, ITextMeasure measure)
    {
        lines.Clear();
        int start = 0, lastSpace = -1;
        float width = 0;
        for (int i = 0; i < chars.Count; i++)
        {
            char c = chars[i].Char;
            if (c == '\n')
            {
                AddLine(start, i, baseSize, measure);
                start = i + 1; width = 0; lastSpace = -1;
                continue;
            }
            float adv = advances[i];
            // A blank never starts a wrap, and i > start gives every line at least one character,
            // however narrow the box. With advances of 10 and a width of 35, "ab cd" reaches 30
            // after the blank; "c" would make 40, so "ab" closes and "c" starts the next line.
            if (c != ' ' && i > start && width + adv > maxWidth + 0.001f)
            {
                if (lastSpace >= start)
                {
                    AddLine(start, lastSpace, baseSize, measure);
                    start = lastSpace + 1;
                    width = 0;
                    // The characters after the blank were already passed, so their width moves to
                    // the new line.
                    for (int k = start; k < i; k++) width += advances[k];
                }
                else
                {
                    // No blank to break at: the word itself is split before this character.
                    AddLine(start, i, baseSize, measure);
                    start = i;
                    width = 0;
                }
                lastSpace = -1;
            }
            if (c == ' ') lastSpace = i;
            width += adv;
        }
        // Runs even with nothing left, so empty text or a final line break still yields a line
        // with height.
        AddLine(start, chars.Count, baseSize, measure);
    }

    private void AddLine(int start, int end, float baseSize, ITextMeasure measure)
    {
        int visibleEnd = end;
        while (visibleEnd > start && (chars[visibleEnd - 1].Char == ' ' || chars[visibleEnd - 1].Char == '\r')) visibleEnd--;
        float w = 0, tallest = 0;
        for (int i = start; i < visibleEnd; i++) w += advances[i];
        for (int i = start; i < end; i++) if (chars[i].Char != '\r') tallest = MathF.Max(tallest, chars[i].Size);
        // A line without characters takes the height of the base size.
        if (tallest == 0) tallest = baseSize;
        lines.Add(new TextLine(start, end, w, measure.LineHeight(tallest) * lineSpacing));
    }

    private Vector2 BlockSize()
    {
        float w = 0, h = 0;
        for (int i = 0; i < lines.Count; i++) { w = MathF.Max(w, lines[i].Width); h += lines[i].Height; }
        return new Vector2(w, h);
    }

    private void Place(UIRect rect, ITextMeasure measure)
    {
        var block = BlockSize();
        // Relies on the anchor values running row by row, three to a row: 5 gives column 2 and row
        // 1, the right edge at middle height.
        int column = (int)alignment % 3, row = (int)alignment / 3;
        // Y points up, so lines are placed from the block's top edge downward.
        float top = row == 0 ? rect.YMax : row == 1 ? rect.Center.Y + block.Y * 0.5f : rect.YMin + block.Y;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float bottom = top - line.Height;
            float x = column == 0 ? rect.XMin : column == 1 ? rect.Center.X - line.Width * 0.5f : rect.XMax - line.Width;
            for (int i = line.Start; i < line.End; i++)
            {
                var c = chars[i];
                float adv = advances[i];
                if (c.Char != ' ' && c.Char != '\r' && c.Char != '\n' && c.Char != '\t')
                    Mesh.AddQuad(x, bottom, x + adv, bottom + measure.LineHeight(c.Size), c);
                x += adv;
            }
            top = bottom;
        }
    }
}
