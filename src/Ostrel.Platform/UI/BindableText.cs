namespace Ostrel.Platform.UI;

/// <summary>Binds numbers and strings to texts; every binding lives on the text's object (see <see cref="Bindable{T}"/>).</summary>
public static class BindableText
{
    /// <summary>Shows <paramref name="value"/> in <paramref name="text"/>, formatted without allocating (see <see cref="Bind{T}"/>).</summary>
    public static IBinding BindText(this UIText text, Bindable<int> value, string? format = null) => Bind(text, value, format);

    /// <inheritdoc cref="BindText(UIText, Bindable{int}, string?)"/>
    public static IBinding BindText(this UIText text, Bindable<long> value, string? format = null) => Bind(text, value, format);

    /// <inheritdoc cref="BindText(UIText, Bindable{int}, string?)"/>
    public static IBinding BindText(this UIText text, Bindable<float> value, string? format = null) => Bind(text, value, format);

    /// <summary>Shows the string value as it stands.</summary>
    public static IBinding BindText(this UIText text, Bindable<string> value) => value.Bind(text, s => text.Text = s);

    /// <summary>
    /// Shows a number in the invariant culture with an optional numeric format, written into the text's own
    /// character buffer: no string is made per change.
    /// </summary>
    public static IBinding Bind<T>(UIText text, Bindable<T> value, string? format) where T : ISpanFormattable
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(value);
        var binding = new NumberTextBinding<T>(value, text, format);
        Bindings.Of(text.GameObject).Add(binding);
        return binding;
    }
}
