using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>
/// Shows a value in a text through one of the <see cref="LanguageFormat"/> writers, into a character buffer
/// the binding keeps: no string per change. The current language is read at every write, and
/// <see cref="LanguageFormat.ReshowBoundTexts"/> writes every such text again after the
/// language has changed.
/// </summary>
public sealed class LanguageTextBinding<T>(Bindable<T> source, UIText text, LanguageWriter<T> writer)
    : ValueBinding<T>(source), ILanguageText
{
    private readonly char[] buffer = new char[96];

    /// <inheritdoc />
    public void Reshow()
    {
        if (Attached) Show(Source.Value);
    }

    /// <inheritdoc />
    protected override void Show(T value) => text.SetText(buffer.AsSpan(0, writer(buffer, value)));
}
