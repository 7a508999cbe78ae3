using System.Reflection;

namespace Ostrel.Platform.Core;

/// <summary>Delayed and repeating calls of a component's parameterless method by name, on game time.</summary>
internal sealed class InvokeScheduler(Runtime runtime)
{
    private sealed class Entry
    {
        public Component owner = null!;
        public string method = "";
        public Action action = null!;
        public double due;
        public float period;
        public bool cancelled;
    }

    private static readonly Dictionary<(Type, string), MethodInfo?> methods = new();
    private readonly List<Entry> entries = new(64);
    private readonly Stack<Entry> free = new();

    public void Add(Component owner, string method, float delay, float period)
    {
        var mi = Resolve(owner.GetType(), method);
        if (mi == null)
        {
            runtime.Log.Error($"{owner}: no parameterless method '{method}' to invoke");
            return;
        }
        var e = free.Count > 0 ? free.Pop() : new Entry();
        e.owner = owner;
        e.method = method;
        e.action = (Action)Delegate.CreateDelegate(typeof(Action), owner, mi);
        e.due = runtime.GameTimeExact + Math.Max(0f, delay);
        e.period = period;
        e.cancelled = false;
        entries.Add(e);
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        lock (methods)
        {
            if (methods.TryGetValue((type, name), out var mi)) return mi;
            // Private methods of base classes are not inherited by reflection: look in each class in turn.
            for (var t = type; t != null && mi == null; t = t.BaseType)
                mi = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            methods[(type, name)] = mi;
            return mi;
        }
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
            try { e.action(); }
            catch (Exception ex) { runtime.Log.Error($"{e.owner}: invoke of {e.method} failed: {ex}"); }
        }
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (!entries[i].cancelled) continue;
            var e = entries[i];
            entries.RemoveAt(i);
            e.owner = null!;
            e.action = null!;
            free.Push(e);
        }
    }
}
