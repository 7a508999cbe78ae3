using System.Collections.Concurrent;
using System.Reflection;

namespace Ostrel.Platform.Core;

/// <summary>
/// Tracks which components get per-frame, physics-step and late calls, in the order they were enabled,
/// and delivers their life-cycle calls. Lists keep holes while being walked and close them at a frame's end once enough gathered.
/// </summary>
internal sealed class ComponentRegistry(Runtime runtime)
{
    [Flags]
    private enum Calls : byte { None = 0, Update = 1, Fixed = 2, Late = 4 }

    private static readonly ConcurrentDictionary<Type, Calls> callsByType = new();

    private readonly List<Component?> update = new(1024), fixedList = new(256), late = new(256);
    private readonly List<Component> pendingStart = new(256);
    private readonly List<Component> starting = new(256);
    private readonly List<Component> held = new();
    private int holes;

    private static Calls CallsOf(Type type) => callsByType.GetOrAdd(type, static t =>
    {
        Calls c = Calls.None;
        if (Overrides(t, "Update")) c |= Calls.Update;
        if (Overrides(t, "FixedUpdate")) c |= Calls.Fixed;
        if (Overrides(t, "LateUpdate")) c |= Calls.Late;
        return c;
    });

    /// <summary>
    /// Finds which frame calls a component type overrides, and what it handles of the physics' notifications,
    /// as a component of it is added: objects are made while a floor is built, where a type's first switch-on
    /// or first contact would reflect over it in the middle of play.
    /// </summary>
    internal static void Learn(Type type)
    {
        CallsOf(type);
        Physics.CollisionListeners.Learn(type);
    }

    /// <summary>Whether <paramref name="t"/> overrides the component call <paramref name="name"/>.</summary>
    internal static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }

    /// <summary>The object became active, or the component was enabled on an active object.</summary>
    public void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.awoken)
        {
            c.awoken = true;
            Call(c, static x => x.CallAwake(), "Awake");
            if (c.IsDestroyed || !c.GameObject.activeInHierarchy) return;
        }
        if (!c.Enabled || c.isEnabledNow) return;
        c.isEnabledNow = true;
        var calls = CallsOf(c.GetType());
        if ((calls & Calls.Update) != 0) { c.updateSlot = update.Count; update.Add(c); }
        if ((calls & Calls.Fixed) != 0) { c.fixedSlot = fixedList.Count; fixedList.Add(c); }
        if ((calls & Calls.Late) != 0) { c.lateSlot = late.Count; late.Add(c); }
        if (!c.started && !c.startQueued) { c.startQueued = true; pendingStart.Add(c); }
        Call(c, static x => x.CallOnEnable(), "OnEnable");
    }

    /// <summary>The object became inactive, or the component was disabled: routines and pending calls stop.</summary>
    public void Deactivate(Component c)
    {
        if (!c.isEnabledNow)
        {
            if (!c.GameObject.activeInHierarchy || c.IsDestroyed) StopWork(c);
            return;
        }
        c.isEnabledNow = false;
        Unlist(c);
        Call(c, static x => x.CallOnDisable(), "OnDisable");
        if (!c.GameObject.activeInHierarchy || c.IsDestroyed) StopWork(c);
    }

    private void StopWork(Component c)
    {
        runtime.Routines.StopAll(c);
        runtime.Invokes.Cancel(c, null);
    }

    private void Unlist(Component c)
    {
        if (c.updateSlot >= 0) { update[c.updateSlot] = null; c.updateSlot = -1; holes++; }
        if (c.fixedSlot >= 0) { fixedList[c.fixedSlot] = null; c.fixedSlot = -1; holes++; }
        if (c.lateSlot >= 0) { late[c.lateSlot] = null; c.lateSlot = -1; holes++; }
    }

    /// <summary>The component is being destroyed (its object already switched off).</summary>
    public void Destroyed(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.isEnabledNow) { c.isEnabledNow = false; Unlist(c); Call(c, static x => x.CallOnDisable(), "OnDisable"); }
        c.IsDestroyed = true;
        StopWork(c);
        if (c.awoken) Call(c, static x => x.CallOnDestroy(), "OnDestroy");
        runtime.Services.Forget(c);
    }

    /// <summary>Starts every component enabled since the last call, before its first update.</summary>
    public void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            starting.Clear();
            starting.AddRange(pendingStart);
            pendingStart.Clear();
            for (int i = 0; i < starting.Count; i++)
            {
                var c = starting[i];
                c.startQueued = false;
                if (c.IsDestroyed || c.started) continue;
                if (!c.isEnabledNow) continue; // started when enabled again
                // A scene still being built starts as a whole once its builder has returned.
                if (c.GameObject.Scene.IsBuilding) { c.startQueued = true; held.Add(c); continue; }
                c.started = true;
                Call(c, static x => x.CallStart(), "Start");
            }
        }
        starting.Clear();
    }

    /// <summary>Queues the starts held back for scenes whose build has finished.</summary>
    public void ReleaseHeldStarts()
    {
        int w = 0;
        for (int r = 0; r < held.Count; r++)
        {
            var c = held[r];
            if (!c.IsDestroyed && c.GameObject.Scene.IsBuilding) { held[w++] = c; continue; }
            if (c.IsDestroyed) { c.startQueued = false; continue; }
            pendingStart.Add(c);
        }
        held.RemoveRange(w, held.Count - w);
    }

    public void RunUpdate() => Walk(update, static c => c.CallUpdate(), "Update");

    public void RunFixed() => Walk(fixedList, static c => c.CallFixedUpdate(), "FixedUpdate");

    public void RunLate() => Walk(late, static c => c.CallLateUpdate(), "LateUpdate");

    private void Walk(List<Component?> list, Action<Component> call, string what)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c == null || !c.started) continue;
            Call(c, call, what);
        }
    }

    private void Call(Component c, Action<Component> call, string what)
    {
        try { call(c); }
        catch (Exception e) { runtime.Log.Error($"{c}: {what} failed: {e}"); }
    }

    /// <summary>
    /// Closes the holes left by disabled components, keeping order, once there are enough of them to be worth a
    /// pass: a crowd switches a few agents and obstacles every frame, and closing those few holes walked every
    /// listed component each frame. The walks skip holes, so a few left for later change nothing.
    /// </summary>
    public void Compact()
    {
        if (holes == 0 || (holes < 64 && holes * 8 < update.Count + fixedList.Count + late.Count)) return;
        holes = 0;
        Close(update, static (c, i) => c.updateSlot = i);
        Close(fixedList, static (c, i) => c.fixedSlot = i);
        Close(late, static (c, i) => c.lateSlot = i);
    }

    private static void Close(List<Component?> list, Action<Component, int> setSlot)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c == null) continue;
            list[w] = c;
            setSlot(c, w);
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }

    public int UpdateCount => update.Count;
}
