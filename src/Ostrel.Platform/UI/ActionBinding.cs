namespace Ostrel.Platform.UI;

/// <summary>A binding that hands every value of a <see cref="Bindable{T}"/> to a callback.</summary>
internal sealed class ActionBinding<T>(Bindable<T> source, Action<T> apply) : ValueBinding<T>(source)
{
    protected override void Show(T value) => apply(value);
}
