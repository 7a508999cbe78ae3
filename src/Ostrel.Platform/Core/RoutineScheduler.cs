using System.Collections;

namespace Ostrel.Platform.Core;

/// <summary>Runs the routines of one runtime, each resumed in the frame phase its wait belongs to.</summary>
internal sealed class RoutineScheduler(Runtime runtime)
{
    private readonly List<Routine?> routines = new(256);
    // The newest unfinished routine of each owner; each routine links to its owner's others, so stopping an
    // owner's routines visits only those, however many routines run elsewhere.
    private readonly Dictionary<Component, Routine> newestByOwner = new();
    private readonly Stack<Routine> spareNested = MakeSpares();
    private int holes;

    // Handles for the routines started without one (a pickup's landing, a nested step) are taken from these and
    // come back when they finish; there are enough from the start for the routines a floor runs at once, so
    // the first crowd of pickups in play makes none.
    internal const int StartingSpares = 256;

    private static Stack<Routine> MakeSpares()
    {
        var spares = new Stack<Routine>(StartingSpares);
        for (int i = 0; i < StartingSpares; i++) spares.Push(new Routine { pooled = true, released = true, IsDone = true });
        return spares;
    }

    public int Count => routines.Count - holes;

    public Routine Start(Component owner, IEnumerator iterator) => Start(owner, iterator, new Routine());

    /// <summary>
    /// Starts a routine in a spare handle that is never handed out: no one can stop it by handle or wait for it,
    /// so once it is over and out of the list the handle is spare again, as a nested routine's is.
    /// </summary>
    public void Run(Component owner, IEnumerator iterator)
    {
        var r = TakeNested();
        // No parent will move past it: it is free as soon as it leaves the list.
        r.released = true;
        Start(owner, iterator, r);
    }

    /// <summary>Starts in <paramref name="r"/> again when it is finished and out of the list; else in a new handle.</summary>
    public Routine Restart(Component owner, IEnumerator iterator, Routine? r)
    {
        // A handle stopped just now (a state left and entered again in one frame) is still in the list: its
        // slot is let go here, as the next pass would.
        if (r is { IsDone: true, listed: true, running: false, pooled: false } && r.slot < routines.Count && ReferenceEquals(routines[r.slot], r))
        {
            routines[r.slot] = null;
            holes++;
            r.listed = false;
        }
        if (r == null || !r.IsDone || r.listed || r.pooled || r.linked) return Start(owner, iterator);
        r.IsDone = false;
        r.wait = default;
        r.until = 0;
        r.setFrame = 0;
        r.setPhase = default;
        r.setFixedStep = 0;
        r.waitFor = null;
        r.nested = null;
        r.condition = null;
        r.ready = null;
        r.running = false;
        r.doneFrame = 0;
        r.released = false;
        r.olderOfOwner = r.newerOfOwner = null;
        return Start(owner, iterator, r);
    }

    private Routine Start(Component owner, IEnumerator iterator, Routine r)
    {
        r.iterator = iterator;
        r.owner = owner;
        r.listed = true;
        r.slot = routines.Count;
        routines.Add(r);
        Link(r);
        Advance(r);
        return r;
    }

    public void Stop(Routine r)
    {
        if (r.IsDone) return;
        Finish(r);
    }

    public void StopAll(Component owner)
    {
        // Finishing unlinks the routine (and any nested one), and a routine started while finishing (from a
        // finally block) is linked in front: taking the newest until none is left stops them all.
        while (newestByOwner.TryGetValue(owner, out var r)) Finish(r);
    }

    /// <summary>Whether <paramref name="owner"/> has an unfinished routine.</summary>
    public bool HasRoutines(Component owner) => newestByOwner.ContainsKey(owner);

    private void Link(Routine r)
    {
        var owner = r.owner!;
        if (newestByOwner.TryGetValue(owner, out var newest)) { r.olderOfOwner = newest; newest.newerOfOwner = r; }
        newestByOwner[owner] = r;
        r.linked = true;
    }

    private void Unlink(Routine r)
    {
        if (!r.linked) return;
        r.linked = false;
        var older = r.olderOfOwner;
        var newer = r.newerOfOwner;
        if (older != null) older.newerOfOwner = newer;
        if (newer != null) newer.olderOfOwner = older;
        else if (older != null) newestByOwner[r.owner!] = older;
        else newestByOwner.Remove(r.owner!);
        r.olderOfOwner = r.newerOfOwner = null;
    }

    private void Finish(Routine r)
    {
        r.IsDone = true;
        r.doneFrame = runtime.FrameCount;
        Unlink(r);
        // A nested iterator is part of the routine that yielded it: it stops with it.
        if (r.nested is { } inner)
        {
            if (!inner.IsDone) Finish(inner);
            r.nested = null;
            Release(inner);
        }
        r.waitFor = null;
        r.condition = null;
        r.ready = null;
        (r.iterator as IDisposable)?.Dispose();
        r.iterator = null;
        // A finished handle lives on (a spare waiting for its next use, a field of whoever started it) and must
        // not keep its owner, and the owner's destroyed object, in memory.
        r.owner = null;
    }

    /// <summary>Runs one step of a routine and records what it waits for next.</summary>
    private void Advance(Routine r)
    {
        if (r.running || r.IsDone) return;
        r.running = true;
        bool more;
        try { more = r.iterator!.MoveNext(); }
        catch (Exception e)
        {
            runtime.Log.Error($"routine of {r.owner} failed: {e}");
            more = false;
        }
        r.running = false;
        if (!more || r.IsDone) { if (!r.IsDone) Finish(r); return; }
        if (r.nested is { IsDone: true } old)
        {
            r.nested = null;
            Release(old);
        }
        r.setFrame = runtime.FrameCount;
        r.setPhase = runtime.Phase;
        switch (r.iterator!.Current)
        {
            case null: r.wait = RoutineWait.NextFrame; break;
            case WaitForSeconds w: r.wait = RoutineWait.GameSeconds; r.until = runtime.GameTimeExact + w.Seconds; break;
            case WaitForSecondsRealtime w: r.wait = RoutineWait.RealSeconds; r.until = runtime.RealTimeExact + w.Seconds; break;
            case Wait.EndOfFrameWait: r.wait = RoutineWait.EndOfFrame; break;
            case Wait.FixedUpdateWait: r.wait = RoutineWait.FixedStep; r.setFixedStep = runtime.FixedStepCount; break;
            case Routine other: r.wait = RoutineWait.Routine; r.waitFor = other; r.nested = null; break;
            case IEnumerator nested: r.wait = RoutineWait.Routine; r.waitFor = r.nested = Start(r.owner!, nested, TakeNested()); break;
            case WaitUntil u: r.wait = RoutineWait.Until; r.condition = u.Condition; r.ready = null; break;
            // Kept as the object, not as a delegate made per yield.
            case IYieldCondition c: r.wait = RoutineWait.Until; r.ready = c; r.condition = null; break;
            default: r.wait = RoutineWait.NextFrame; break;
        }
    }

    /// <summary>Resumes every routine whose wait belongs to <paramref name="phase"/> and is over.</summary>
    public void Resume(RoutinePhase phase)
    {
        int frame = runtime.FrameCount;
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r == null) continue;
            if (r.IsDone) { Unlist(i, r); continue; }
            if (r.running || !Ready(r, phase, frame)) continue;
            Advance(r);
            if (r.IsDone) Unlist(i, r);
        }
    }

    private void Unlist(int i, Routine r)
    {
        routines[i] = null;
        holes++;
        r.listed = false;
        if (r.pooled && r.released) spareNested.Push(r);
    }

    /// <summary>The parent has resumed past its finished nested routine: reuse it once it is out of the list too.</summary>
    private void Release(Routine r)
    {
        if (!r.pooled) return;
        r.released = true;
        if (!r.listed) spareNested.Push(r);
    }

    private Routine TakeNested()
    {
        if (!spareNested.TryPop(out var r)) return new Routine { pooled = true };
        r.IsDone = false;
        r.released = false;
        r.wait = RoutineWait.NextFrame;
        r.until = 0;
        r.doneFrame = 0;
        return r;
    }

    private bool Ready(Routine r, RoutinePhase phase, int frame)
    {
        switch (r.wait)
        {
            case RoutineWait.FixedStep:
                return phase == RoutinePhase.Fixed && runtime.FixedStepCount > r.setFixedStep;
            case RoutineWait.EndOfFrame:
                return phase == RoutinePhase.EndOfFrame && (frame > r.setFrame || r.setPhase < RoutinePhase.EndOfFrame);
        }
        if (phase != RoutinePhase.Routines || frame <= r.setFrame) return false;
        return r.wait switch
        {
            RoutineWait.NextFrame => true,
            RoutineWait.GameSeconds => runtime.GameTimeExact >= r.until - 1e-9,
            RoutineWait.RealSeconds => runtime.RealTimeExact >= r.until - 1e-9,
            RoutineWait.Routine => r.waitFor == null || (r.waitFor.IsDone && frame > r.waitFor.doneFrame),
            RoutineWait.Until => SafeCheck(r),
            _ => false,
        };
    }

    private bool SafeCheck(Routine r)
    {
        try { return r.condition != null ? r.condition() : r.ready == null || r.ready.IsReady(); }
        catch (Exception e)
        {
            runtime.Log.Error($"wait condition of {r.owner} failed: {e}");
            Finish(r);
            return false;
        }
    }

    /// <summary>Closes the gaps left by finished routines, keeping start order.</summary>
    public void Compact()
    {
        if (holes < 64 && holes * 4 < routines.Count) return;
        // Finished routines still listed drop out here; a nested one among them is left to the collector.
        int kept = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r == null) continue;
            if (r.IsDone)
            {
                // Out of the list: its starter may run it again (a nested one stays out of the spares).
                if (!r.pooled) r.listed = false;
                continue;
            }
            r.slot = kept;
            routines[kept++] = r;
        }
        routines.RemoveRange(kept, routines.Count - kept);
        holes = 0;
    }
}

/// <summary>An object a routine can yield to wait until it is ready (scene loads, web requests).</summary>
public interface IYieldCondition
{
    /// <summary>Whether the wait is over.</summary>
    bool IsReady();
}
