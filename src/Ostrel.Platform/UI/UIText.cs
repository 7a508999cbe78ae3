using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// A text: a string with line breaks ("\n"; "\r" is ignored) and, unless switched off, size and colour tags
/// (<see cref="RichText"/>), drawn at a font size and colour and aligned in its rectangle. Long lines wrap
/// at blanks; best fit shrinks the size (between the minimum and the maximum) until the text fits. The mesh
/// (four vertices per glyph, laid out with the runtime's <see cref="ITextMeasure"/>) is rebuilt only when
/// something it depends on changes, and each rebuild passes it to the object's mesh modifiers.
/// </summary>
public sealed partial class UIText : UIGraphic
{
    private string? text = ""; // null while the characters live in the buffer (set through SetText)
    private char[] buffer = [];
    private int bufferLength;
    private int fontSize = 14;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private bool richText = true, wrap = true, bestFit;
    private int minSize = 10, maxSize = 40;
    private float lineSpacing = 1f;
    private bool dirty = true;
    private Vector2 builtSize = new(float.NaN);
    private int builtMeasureVersion = -1;
    private readonly List<IMeshModifier> modifiers = new(2);

    /// <summary>
    /// The text, tags included. After <see cref="SetText(ReadOnlySpan{char})"/> the string is made on the first
    /// read; the per-frame paths never read it.
    /// </summary>
    public string Text
    {
        get => text ??= new string(buffer, 0, bufferLength);
        set
        {
            value ??= "";
            if (text != null ? text == value : Content.SequenceEqual(value)) return;
            text = value;
            dirty = true;
        }
    }

    /// <summary>The characters of the text without making a string.</summary>
    public ReadOnlySpan<char> Content => text != null ? text.AsSpan() : buffer.AsSpan(0, bufferLength);

    /// <summary>
    /// Sets the text from characters, copied into a buffer this text keeps: no string is made, and nothing is
    /// allocated once the buffer has grown to the longest text shown. Equal characters change nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (Content.SequenceEqual(value)) return;
        if (buffer.Length < value.Length) buffer = new char[Math.Max(value.Length, Math.Max(16, buffer.Length * 2))];
        value.CopyTo(buffer);
        bufferLength = value.Length;
        text = null;
        dirty = true;
    }

    /// <summary>The base font size in interface units.</summary>
    public int FontSize { get => fontSize; set { if (fontSize == value) return; fontSize = value; dirty = true; } }

    /// <summary>Where the block of lines sits in the rectangle.</summary>
    public TextAnchor Alignment { get => alignment; set { if (alignment == value) return; alignment = value; dirty = true; } }

    /// <summary>Whether size and colour tags are read (otherwise shown as written).</summary>
    public bool SupportRichText { get => richText; set { if (richText == value) return; richText = value; dirty = true; } }

    /// <summary>Whether lines longer than the rectangle wrap at blanks.</summary>
    public bool Wrap { get => wrap; set { if (wrap == value) return; wrap = value; dirty = true; } }

    /// <summary>Whether the size shrinks from <see cref="ResizeTextMaxSize"/> toward <see cref="ResizeTextMinSize"/> until the text fits.</summary>
    public bool ResizeTextForBestFit { get => bestFit; set { if (bestFit == value) return; bestFit = value; dirty = true; } }

    /// <summary>The smallest size of best fit.</summary>
    public int ResizeTextMinSize { get => minSize; set { if (minSize == value) return; minSize = value; dirty = true; } }

    /// <summary>The largest size of best fit.</summary>
    public int ResizeTextMaxSize { get => maxSize; set { if (maxSize == value) return; maxSize = value; dirty = true; } }

    /// <summary>The line height as a multiple of the measured one.</summary>
    public float LineSpacing { get => lineSpacing; set { if (lineSpacing == value) return; lineSpacing = value; dirty = true; } }

    /// <summary>The font size the last rebuild used (best fit may have lowered it).</summary>
    public float AppliedFontSize { get; private set; }

    /// <summary>The mesh of the last rebuild.</summary>
    public UIVertexBuffer Mesh { get; } = new();

    /// <summary>How many times the mesh has been rebuilt.</summary>
    public int RebuildCount { get; private set; }

    /// <summary>Asks for a rebuild of the mesh at the next layout pass (mesh modifiers call it when their settings change).</summary>
    public void SetVerticesDirty() => dirty = true;

    /// <inheritdoc />
    protected override void OnColorChanged() => dirty = true;

    /// <summary>Rebuilds the mesh now for the rectangle of the last layout pass.</summary>
    public void ForceMeshUpdate() => Rebuild(RectTransform.Rect, UISystem.For(Runtime));

    internal void RebuildIfNeeded(UIRect rect, UISystem system)
    {
        if (!dirty && builtSize == rect.Size && builtMeasureVersion == system.MeasureVersion) return;
        Rebuild(rect, system);
    }

    private void Rebuild(UIRect rect, UISystem system)
    {
        dirty = false;
        builtSize = rect.Size;
        builtMeasureVersion = system.MeasureVersion;
        Build(rect, system.TextMeasure);
        RebuildCount++;
        modifiers.Clear();
        GameObject.GetComponents(modifiers);
        for (int i = 0; i < modifiers.Count; i++)
        {
            var m = modifiers[i];
            if (m is Component c && !c.IsActiveAndEnabled) continue;
            m.ModifyMesh(Mesh);
        }
        modifiers.Clear();
    }
}
