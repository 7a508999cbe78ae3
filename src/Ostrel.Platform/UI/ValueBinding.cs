namespace Ostrel.Platform.UI;

/// <summary>
/// A binding to one observable value: while attached it follows <see cref="Source"/>'s changes, and attaching
/// shows the current value at once. The subscription is one delegate made with the binding, so attaching,
/// detaching and every change allocate nothing.
/// </summary>
public abstract class ValueBinding<T> : IBinding
{
    private readonly Action<T> handler;

    /// <summary>A binding that follows <paramref name="source"/> once attached.</summary>
    protected ValueBinding(Bindable<T> source)
    {
        Source = source;
        handler = Show;
    }

    /// <summary>The value followed.</summary>
    protected Bindable<T> Source { get; }

    /// <inheritdoc />
    public bool Attached { get; private set; }

    /// <inheritdoc />
    public void Attach()
    {
        if (Attached) return;
        Attached = true;
        Source.Changed += handler;
        Show(Source.Value);
    }

    /// <inheritdoc />
    public void Detach()
    {
        if (!Attached) return;
        Attached = false;
        Source.Changed -= handler;
    }

    /// <summary>Puts <paramref name="value"/> on the widget: at attaching and at each change while attached.</summary>
    protected abstract void Show(T value);
}
