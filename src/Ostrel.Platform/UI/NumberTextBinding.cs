using System.Globalization;

namespace Ostrel.Platform.UI;

/// <summary>
/// Writes a number into a text through a reusable character buffer (invariant culture, an optional .NET
/// numeric format such as "#,##0" or "0.0"): no string per change, and nothing at all when the value or the
/// formatted characters are unchanged.
/// </summary>
internal sealed class NumberTextBinding<T> : IBinding where T : ISpanFormattable
{
    private readonly Bindable<T> source;
    private readonly UIText text;
    private readonly string? format;
    private readonly Action<T> handler;
    private char[] scratch = new char[32];

    public NumberTextBinding(Bindable<T> source, UIText text, string? format)
    {
        this.source = source;
        this.text = text;
        this.format = format;
        handler = Write;
    }

    public bool Attached { get; private set; }

    public void Attach()
    {
        if (Attached) return;
        Attached = true;
        source.Changed += handler;
        Write(source.Value);
    }

    public void Detach()
    {
        if (!Attached) return;
        Attached = false;
        source.Changed -= handler;
    }

    private void Write(T value)
    {
        int written;
        while (!value.TryFormat(scratch, out written, format, CultureInfo.InvariantCulture))
            scratch = new char[scratch.Length * 2]; // long custom formats only; kept for the next value
        text.SetText(scratch.AsSpan(0, written));
    }
}
