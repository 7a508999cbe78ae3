namespace Ostrel.Platform.Core;

/// <summary>Delayed and repeating calls of a component's parameterless method by name, on game time.</summary>
internal sealed class InvokeScheduler(Runtime runtime)
{
    private sealed class Entry
    {
        public Component owner = null!;
        public string method = "";
        public MessageHandler call = null!;
        public double due;
        public float period;
        public bool cancelled;
    }

    private readonly List<Entry> entries = new(64);
    private readonly Stack<Entry> free = new();

    public void Add(Component owner, string method, float delay, float period)
    {
        // Resolved once per (type, name): adding a call costs no reflection and, with pooled entries, no allocation.
        var call = MessageHandler.Parameterless(owner.GetType(), method);
        if (call == null)
        {
            runtime.Log.Error($"{owner}: no parameterless method '{method}' to invoke");
            return;
        }
        var e = free.Count > 0 ? free.Pop() : new Entry();
        e.owner = owner;
        e.method = method;
        e.call = call;
        e.due = runtime.GameTimeExact + Math.Max(0f, delay);
        e.period = period;
        e.cancelled = false;
        entries.Add(e);
    }

    public void Cancel(Component owner, string? method)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.owner == owner && (method == null || e.method == method)) e.cancelled = true;
        }
    }

    public bool IsPending(Component owner, string method)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.cancelled && e.owner == owner && e.method == method) return true;
        }
        return false;
    }

    /// <summary>Runs the calls that are due; a repeating call is due again one period later.</summary>
    public void Run()
    {
        double now = runtime.GameTimeExact;
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.cancelled || e.due > now + 1e-9) continue;
            if (e.owner.IsDestroyed) { e.cancelled = true; continue; }
            if (e.period > 0) e.due += e.period; else e.cancelled = true;
            try { e.call.Call(e.owner, MessageArgument.None); }
            catch (Exception ex) { runtime.Log.Error($"{e.owner}: invoke of {e.method} failed: {ex}"); }
        }
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (!entries[i].cancelled) continue;
            var e = entries[i];
            entries.RemoveAt(i);
            e.owner = null!;
            e.call = null!;
            free.Push(e);
        }
    }
}
