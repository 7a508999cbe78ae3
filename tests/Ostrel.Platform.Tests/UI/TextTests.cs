using System.Globalization;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Platform.Tests.UI;

public class TextTests
{
    // Expected per visible character: size and colour as RRGGBBAA, base size 14 and base colour white.
    [Theory]
    [InlineData("plain", "plain", "14*5", "ffffffff*5")]
    [InlineData("a<size=15>b</size>c", "abc", "14,15,14", "ffffffff*3")]
    [InlineData("<color=#00ff00ff>+5</color>", "+5", "14*2", "00ff00ff*2")]
    [InlineData("<color=#888888>g</color>!", "g!", "14*2", "888888ff,ffffffff")]
    [InlineData("<color=red>r</color><color=green>g</color><color=lime>l</color>", "rgl", "14*3", "ff0000ff,008000ff,00ff00ff")]
    [InlineData("<size=12><color=#888888ff>x<color=#00aa00ff>2 </color>y</color></size>z", "x2 yz", "12*4,14", "888888ff,00aa00ff,00aa00ff,888888ff,ffffffff")]
    [InlineData("<size=11><color=#999999ff>(1 ~ 5)</color></size>", "(1 ~ 5)", "11*7", "999999ff*7")]
    [InlineData("<color=#12345>x", "<color=#12345>x", "14*15", "ffffffff*15")]      // malformed value: literal
    [InlineData("a</size>b", "a</size>b", "14*9", "ffffffff*9")]                   // nothing open: literal
    [InlineData("<b>x</b>", "<b>x</b>", "14*8", "ffffffff*8")]                     // unknown tag: literal
    [InlineData("<size=15>open", "open", "15*4", "ffffffff*4")]                    // left open: to the end
    [InlineData("1 < 2 > 0", "1 < 2 > 0", "14*9", "ffffffff*9")]
    [InlineData("<color=\"yellow\">q", "q", "14", "ffff00ff")]
    [InlineData("x\r\ny", "x\r\ny", "14*4", "ffffffff*4")]
    public void RichTextTagsGiveSizesAndColours(string text, string visible, string sizes, string colours)
    {
        // Parse appends one entry per visible character, so tags that were understood leave no
        // entry and malformed ones appear letter by letter.
        var chars = new List<RichChar>();
        RichText.Parse(text, 14, Vector4.One, chars);
        Assert.Equal(visible, string.Concat(chars.Select(c => c.Char)));
        Assert.Equal(Expand(sizes), chars.Select(c => c.Size.ToString(CultureInfo.InvariantCulture)).ToArray());
        Assert.Equal(Expand(colours), chars.Select(c => Hex(c.Color)).ToArray());
        // Strip must agree with Parse on what counts as a tag, so the same rows check both,
        // including those where the tag stays literal.
        Assert.Equal(visible, RichText.Strip(text));
    }

    /// <summary>
    /// Unrolls a run-length list into one string per character: "12*4,14" becomes 12, 12, 12, 12,
    /// 14. A part without a star counts once.
    /// </summary>
    private static string[] Expand(string list) => list.Split(',').SelectMany(part =>
    {
        var bits = part.Split('*');
        return Enumerable.Repeat(bits[0], bits.Length > 1 ? int.Parse(bits[1], CultureInfo.InvariantCulture) : 1);
    }).ToArray();

    /// <summary>
    /// Rounds before the cast because a cast truncates: 0x88 is 136, and 136 / 255 * 255 may land
    /// just under 136 in floats. Components must lie in 0 to 1 to give two digits each.
    /// </summary>
    private static string Hex(Vector4 c) => string.Concat(new[] { c.X, c.Y, c.Z, c.W }.Select(v => ((int)MathF.Round(v * 255)).ToString("x2", CultureInfo.InvariantCulture)));

    /// <summary>
    /// Makes a text centred on the canvas, hence around (640, 360) on the default screen. The font
    /// size is fixed at 10 so that expected positions can be worked out by hand.
    /// </summary>
    private static UIText MakeText(UiFixture ui, string text, Vector2 size, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var rt = UiFixture.Element("Text", ui.Canvas.Transform, Vector2.Zero, size);
        var t = rt.GameObject.AddComponent<UIText>();
        t.FontSize = 10;
        t.Alignment = alignment;
        t.Text = text;
        return t;
    }

    [Fact]
    public void LinesBreakAtNewlinesAndAlignInTheRectangle()
    {
        // "\r\n" must act as one line break and give no quads: "ab\r\nc" has five characters but
        // three glyphs.
        using var ui = new UiFixture();
        // Headless measure: 5 units per character at size 10, lines 10 high.
        var t = MakeText(ui, "ab\r\nc", new Vector2(100, 40), TextAnchor.MiddleCenter);
        ui.Host.RunFrames(1);
        Assert.Equal(3, t.Mesh.QuadCount);
        // Block 10 wide, 20 high, centred in the 100 x 40 box centred at (640, 360).
        var glyphs = ui.System.DrawList.GlyphsOf(ui.System.DrawList.Items[0]).ToArray();
        Assert.Equal("abc", new string(glyphs.Select(g => g.Char).ToArray()));
        // The block's left edge is 640 - 10 / 2 = 635 and its top 360 - 20 / 2 = 350. Each line is
        // centred by itself, so the single "c", 5 wide, starts at 640 - 2.5 = 637.5.
        LayoutTests.AssertRect(new UIRect(635, 350, 5, 10), glyphs[0].Rect);
        LayoutTests.AssertRect(new UIRect(640, 350, 5, 10), glyphs[1].Rect);
        LayoutTests.AssertRect(new UIRect(637.5f, 360, 5, 10), glyphs[2].Rect);
        Assert.Equal(10, glyphs[0].FontSize, 3);
    }

    [Fact]
    public void LongLinesWrapAtBlanksAndBestFitShrinks()
    {
        using var ui = new UiFixture();
        var t = MakeText(ui, "aaa bbb ccc", new Vector2(40, 100));
        // Each glyph has four vertices, so vertex q * 4 is the first corner of glyph q. Glyphs of
        // one line share that height, which makes the number of distinct heights the number of
        // lines.
        ui.Host.RunFrames(1);
        // 8 characters of 5 fit in 40: "aaa bbb" then "ccc" on a second line.
        var ys = Enumerable.Range(0, t.Mesh.QuadCount).Select(q => t.Mesh.GetVertex(q * 4).Position.Y).Distinct().Count();
        Assert.Equal(2, ys);
        // Nine letters give nine quads; the two blanks give none.
        Assert.Equal(9, t.Mesh.QuadCount);

        // With wrapping off the text has to fit on one line, so the width of 40 alone limits the
        // size; one line is far lower than the height of 100.
        t.Wrap = false;
        t.ResizeTextForBestFit = true;
        t.ResizeTextMinSize = 2;
        t.ResizeTextMaxSize = 30;
        ui.Host.RunFrames(1);
        // 11 characters at half the size each must fit 40 wide: size 7 (38.5) fits, 8 (44) does not.
        Assert.Equal(7, t.AppliedFontSize);
    }

    /// <summary>
    /// Colours vertices by height, from Bottom at the lowest to Top at the highest, and counts its
    /// calls so that the test can tell when the mesh was rebuilt.
    /// </summary>
    private sealed class Gradient : BaseMeshEffect
    {
        public Vector4 Top = new(1, 0, 0, 1), Bottom = new(0, 0, 1, 1);
        public int Calls;
        private readonly List<UIVertex> stream = new();

        public override void ModifyMesh(UIVertexBuffer buffer)
        {
            // Counted before the early return, so even a call on a disabled effect would show in
            // the count.
            Calls++;
            if (!IsActive() || buffer.VertexCount == 0) return;
            buffer.GetTriangleStream(stream);
            float lo = stream[0].Position.Y, hi = lo;
            for (int i = 0; i < buffer.VertexCount; i++) { lo = MathF.Min(lo, stream[i].Position.Y); hi = MathF.Max(hi, stream[i].Position.Y); }
            for (int i = 0; i < buffer.VertexCount; i++)
            {
                var v = buffer.GetVertex(i);
                // The test on hi > lo avoids dividing by zero when the scanned heights are equal;
                // such vertices get Bottom. Mesh heights grow upward, unlike screen rectangles, so
                // 1 means the top edge.
                float t = hi > lo ? Math.Clamp((v.Position.Y - lo) / (hi - lo), 0, 1) : 0;
                // Replaces the whole colour, alpha included, and leaves the vertex's other values
                // as they were.
                buffer.SetVertex(i, v with { Color = Vector4.Lerp(Bottom, Top, t) });
            }
        }
    }

    [Fact]
    public void MeshModifierGetsTheVerticesOnEachRebuildOnly()
    {
        using var ui = new UiFixture();
        var t = MakeText(ui, "ab", new Vector2(100, 20));
        // Added before the first frame, so text and effect share one rebuild and the count starts
        // at 1.
        var gradient = t.GameObject.AddComponent<Gradient>();
        ui.Host.RunFrames(1);
        Assert.Equal(1, gradient.Calls);
        // Two glyphs of four corners make 8 vertices, and two triangles each make 12 indices.
        Assert.Equal(8, t.Mesh.VertexCount);
        Assert.Equal(12, t.Mesh.IndexCount);
        var g = ui.System.DrawList.GlyphsOf(ui.System.DrawList.Items[0])[0];
        Assert.Equal(gradient.Top, g.TopLeft);
        Assert.Equal(gradient.Bottom, g.BottomRight);

        ui.Host.RunFrames(3);
        Assert.Equal(1, gradient.Calls); // nothing changed: no rebuild

        t.Color = new Vector4(0, 1, 0, 1); // the gradient overwrites a colour set elsewhere
        ui.Host.RunFrames(1);
        Assert.Equal(2, gradient.Calls);
        Assert.Equal(gradient.Top, t.Mesh.GetVertex(0).Color);

        // Switching the effect off must itself cause a rebuild, this time without calling it. The
        // count stays at 2 and the text's own green comes back.
        gradient.Enabled = false;
        ui.Host.RunFrames(1);
        Assert.Equal(2, gradient.Calls);
        Assert.Equal(new Vector4(0, 1, 0, 1), t.Mesh.GetVertex(0).Color);
    }

    [Fact]
    public void CanvasGroupAlphaAndTagColoursReachTheGlyphs()
    {
        using var ui = new UiFixture();
        var t = MakeText(ui, "a<color=#ff000080>b</color>", new Vector2(100, 20));
        // The group's alpha multiplies the glyph's alpha and leaves red, green and blue alone. The
        // tag's 80 is 128 / 255, about 0.502, so "b" ends at about 0.251.
        t.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        ui.Host.RunFrames(1);
        var glyphs = ui.System.DrawList.GlyphsOf(ui.System.DrawList.Items[0]);
        Assert.Equal(new Vector4(1, 1, 1, 0.5f), glyphs[0].TopLeft);
        Assert.Equal(1f, glyphs[1].TopLeft.X);
        Assert.Equal(128 / 255f * 0.5f, glyphs[1].TopLeft.W, 4);
    }
}
