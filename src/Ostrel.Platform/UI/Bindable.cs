using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// An observable value: setting a value different from the current one raises <see cref="Changed"/> with the
/// new value; setting an equal value does nothing and allocates nothing. Widgets follow it through a binding
/// (<see cref="Bind"/>, <see cref="BindableText"/>) that lives on the widget's object, subscribed while that
/// object is on and unsubscribed when it is switched off or destroyed.
/// </summary>
public sealed class Bindable<T>
{
    private readonly IEqualityComparer<T> comparer;
    private T value;

    /// <summary>A value starting at <paramref name="initial"/>, compared with <paramref name="comparer"/> (default: the type's equality).</summary>
    public Bindable(T initial = default!, IEqualityComparer<T>? comparer = null)
    {
        value = initial;
        this.comparer = comparer ?? EqualityComparer<T>.Default;
    }

    /// <summary>The current value; setting a different one raises <see cref="Changed"/>.</summary>
    public T Value
    {
        get => value;
        set
        {
            if (comparer.Equals(this.value, value)) return;
            this.value = value;
            Version++;
            Changed?.Invoke(value);
        }
    }

    /// <summary>Bumped on every change.</summary>
    public int Version { get; private set; }

    /// <summary>Raised with the new value after every change.</summary>
    public event Action<T>? Changed;

    /// <summary>The number of handlers subscribed now (bindings of objects that are off are not).</summary>
    public int SubscriberCount => Changed?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// Binds <paramref name="widget"/>'s object to this value: while the object is on, <paramref name="apply"/>
    /// gets the current value at once and every change after; switching the object off unsubscribes.
    /// </summary>
    public IBinding Bind(Component widget, Action<T> apply)
    {
        ArgumentNullException.ThrowIfNull(widget);
        ArgumentNullException.ThrowIfNull(apply);
        var binding = new ActionBinding<T>(this, apply);
        Bindings.Of(widget.GameObject).Add(binding);
        return binding;
    }

    /// <inheritdoc />
    public override string ToString() => value?.ToString() ?? "";
}
