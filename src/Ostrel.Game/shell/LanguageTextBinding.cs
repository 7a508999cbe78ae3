using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>
/// Shows a value in a text through one of the <see cref="LanguageFormat"/> writers, into a character buffer
/// the binding keeps: no string per change. The current language is read at every write, and
/// <see cref="LanguageFormat.ReshowBoundTexts"/> writes every such text again after the
/// language has changed.
/// </summary>
public sealed class LanguageTextBinding<T> : IBinding, ILanguageText
{
    private readonly Bindable<T> source;
    private readonly UIText text;
    private readonly LanguageWriter<T> writer;
    private readonly Action<T> handler;
    private readonly char[] buffer = new char[96];

    /// <summary>A binding of <paramref name="text"/> to <paramref name="source"/>, written by <paramref name="writer"/>.</summary>
    public LanguageTextBinding(Bindable<T> source, UIText text, LanguageWriter<T> writer)
    {
        this.source = source;
        this.text = text;
        this.writer = writer;
        handler = Write;
    }

    /// <inheritdoc />
    public bool Attached { get; private set; }

    /// <inheritdoc />
    public void Attach()
    {
        if (Attached) return;
        Attached = true;
        source.Changed += handler;
        Write(source.Value);
    }

    /// <inheritdoc />
    public void Detach()
    {
        if (!Attached) return;
        Attached = false;
        source.Changed -= handler;
    }

    /// <inheritdoc />
    public void Reshow()
    {
        if (Attached) Write(source.Value);
    }

    private void Write(T value) => text.SetText(buffer.AsSpan(0, writer(buffer, value)));
}
