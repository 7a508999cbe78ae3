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
        // The owner's other pending calls, so cancelling visits only the owner's own.
        public Entry? olderOfOwner, newerOfOwner;
    }

    private readonly List<Entry> entries = new(64);
    private readonly Stack<Entry> free = new();
    private readonly Dictionary<Component, Entry> newestByOwner = new();
    private int cancelledCount;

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
        Link(e);
    }

    public void Cancel(Component owner, string? method)
    {
        if (!newestByOwner.TryGetValue(owner, out var e)) return;
        while (e != null)
        {
            var older = e.olderOfOwner;
            if (method == null || e.method == method) MarkCancelled(e);
            e = older;
        }
    }

    public bool IsPending(Component owner, string method)
    {
        for (var e = newestByOwner.GetValueOrDefault(owner); e != null; e = e.olderOfOwner)
            if (e.method == method) return true;
        return false;
    }

    /// <summary>Whether <paramref name="owner"/> has a pending call.</summary>
    public bool HasPending(Component owner) => newestByOwner.ContainsKey(owner);

    private void Link(Entry e)
    {
        if (newestByOwner.TryGetValue(e.owner, out var newest)) { e.olderOfOwner = newest; newest.newerOfOwner = e; }
        newestByOwner[e.owner] = e;
    }

    /// <summary>Cancels a call and takes it off its owner's chain at once; the list slot is freed in the next sweep.</summary>
    private void MarkCancelled(Entry e)
    {
        if (e.cancelled) return;
        e.cancelled = true;
        cancelledCount++;
        var older = e.olderOfOwner;
        var newer = e.newerOfOwner;
        if (older != null) older.newerOfOwner = newer;
        if (newer != null) newer.olderOfOwner = older;
        else if (older != null) newestByOwner[e.owner] = older;
        else newestByOwner.Remove(e.owner);
        e.olderOfOwner = e.newerOfOwner = null;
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
            if (e.owner.IsDestroyed) { MarkCancelled(e); continue; }
            if (e.period > 0) e.due += e.period; else MarkCancelled(e);
            try { e.call.Call(e.owner, MessageArgument.None); }
            catch (Exception ex) { runtime.Log.Error($"{e.owner}: invoke of {e.method} failed: {ex}"); }
        }
        if (cancelledCount > 0) Sweep();
    }

    /// <summary>Closes the slots of cancelled and finished calls in one pass, keeping the order of the rest.</summary>
    private void Sweep()
    {
        int w = 0;
        for (int r = 0; r < entries.Count; r++)
        {
            var e = entries[r];
            if (!e.cancelled) { entries[w++] = e; continue; }
            e.owner = null!;
            e.call = null!;
            free.Push(e);
        }
        entries.RemoveRange(w, entries.Count - w);
        cancelledCount = 0;
    }
}
