namespace Ostrel.Game.Shell;

/// <summary>
/// The listeners of one notification, in the order they joined. A raiser walks them by index; the list is
/// made with room for a few, so joining in play grows nothing.
/// </summary>
public sealed class NotifyList<T> where T : class
{
    private readonly List<T> listeners = new(4);

    /// <summary>How many listen.</summary>
    public int Count => listeners.Count;

    /// <summary>The listener at a place.</summary>
    public T this[int i] => listeners[i];

    /// <summary>A listener joins once; joining again changes nothing.</summary>
    public void Listen(T listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    /// <summary>A listener leaves (one that never joined changes nothing).</summary>
    public void Leave(T listener) => listeners.Remove(listener);
}
