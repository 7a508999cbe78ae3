namespace Ostrel.Platform.UI;

/// <summary>
/// A list of actions called in the order added. A listener may add or remove listeners while it runs; the
/// change applies from the next call. Invoking allocates nothing.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = new(2);
    private Action[] snapshot = [];
    private bool changed;

    /// <summary>The number of listeners.</summary>
    public int Count => listeners.Count;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action action) { listeners.Add(action); changed = true; }

    /// <summary>Removes one listener.</summary>
    public void RemoveListener(Action action) { if (listeners.Remove(action)) changed = true; }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() { listeners.Clear(); changed = true; }

    /// <summary>Calls every listener.</summary>
    public void Invoke()
    {
        if (changed) { snapshot = listeners.ToArray(); changed = false; }
        var list = snapshot;
        for (int i = 0; i < list.Length; i++) list[i]();
    }
}
