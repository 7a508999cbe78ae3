namespace Ostrel.Platform.UI;

/// <summary>A binding that hands every value of a <see cref="Bindable{T}"/> to a callback.</summary>
internal sealed class ActionBinding<T> : IBinding
{
    private readonly Bindable<T> source;
    private readonly Action<T> apply;
    private readonly Action<T> handler;

    public ActionBinding(Bindable<T> source, Action<T> apply)
    {
        this.source = source;
        this.apply = apply;
        handler = apply; // one delegate for subscribe and unsubscribe
    }

    public bool Attached { get; private set; }

    public void Attach()
    {
        if (Attached) return;
        Attached = true;
        source.Changed += handler;
        apply(source.Value);
    }

    public void Detach()
    {
        if (!Attached) return;
        Attached = false;
        source.Changed -= handler;
    }
}
