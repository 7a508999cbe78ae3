using System.Globalization;

namespace Ostrel.Platform.UI;

/// <summary>
/// Writes a number into a text through a reusable character buffer (invariant culture, an optional .NET
/// numeric format such as "#,##0" or "0.0"): no string per change, and nothing at all when the value or the
/// formatted characters are unchanged.
/// </summary>
internal sealed class NumberTextBinding<T>(Bindable<T> source, UIText text, string? format) : ValueBinding<T>(source)
    where T : ISpanFormattable
{
    private char[] scratch = new char[32];

    protected override void Show(T value)
    {
        int written;
        while (!value.TryFormat(scratch, out written, format, CultureInfo.InvariantCulture))
            scratch = new char[scratch.Length * 2]; // long custom formats only; kept for the next value
        text.SetText(scratch.AsSpan(0, written));
    }
}
