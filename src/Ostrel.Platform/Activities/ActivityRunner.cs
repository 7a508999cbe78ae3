namespace Ostrel.Platform.Activities;

/// <summary>
/// Ticks one current activity and holds one queued next one; an owner component calls <see cref="Tick"/>
/// from its <c>Update</c> (and <see cref="Stop"/> when it is switched off). When the current one is done it
/// is ended and the queued one begins in the same tick; its first <see cref="Activity.Process"/> comes with
/// the next tick, so an activity that finishes at once cannot spin the runner. Nothing is allocated per switch.
/// </summary>
public sealed class ActivityRunner
{
    private Activity? current, next;
    private bool ticking;

    /// <summary>The running activity, or null.</summary>
    public Activity? Current => current;

    /// <summary>The activity that begins when the current one is done, or null.</summary>
    public Activity? Next => next;

    /// <summary>How many activities have begun on this runner.</summary>
    public int Switches { get; private set; }

    /// <summary>
    /// Queues <paramref name="activity"/> to begin when the current one is done (at once when nothing runs);
    /// replaces an earlier queued one.
    /// </summary>
    public void Queue(Activity activity)
    {
        ArgumentNullException.ThrowIfNull(activity);
        if (activity.Runner != null && activity.Runner != this)
            throw new InvalidOperationException($"{activity.GetType().Name} is running on another runner");
        next = activity;
        if (current == null && !ticking) BeginNext();
    }

    /// <summary>Queues <paramref name="activity"/> and asks the current one to finish: the usual state change.</summary>
    public void Switch(Activity activity)
    {
        Queue(activity);
        current?.Cancel();
    }

    /// <summary>Ticks the current activity; on done, ends it and begins the queued one.</summary>
    public void Tick(float dt)
    {
        if (current == null)
        {
            if (next != null) BeginNext();
            return;
        }
        var a = current;
        a.Elapsed += dt;
        ticking = true;
        ActivityStatus status;
        try { status = a.RunProcess(dt); }
        finally { ticking = false; }
        // Process may itself have stopped the runner (and queued another).
        if (status == ActivityStatus.Done && current == a) Finish(a, a.CancelRequested);
        if (current == null) BeginNext();
    }

    /// <summary>
    /// Ends the current activity at once (as cancelled) and drops the queued one: for a death, a pool return
    /// or a switch-off. An activity queued from that <see cref="Activity.End"/> is dropped too.
    /// </summary>
    public void Stop()
    {
        next = null;
        if (current != null) Finish(current, true);
        next = null;
    }

    private void Finish(Activity a, bool cancelled)
    {
        try { a.RunEnd(cancelled); }
        finally
        {
            a.Runner = null;
            a.CancelRequested = false;
            if (current == a) current = null;
        }
    }

    private void BeginNext()
    {
        var a = next;
        next = null;
        if (a == null) return;
        current = a;
        a.Runner = this;
        a.Elapsed = 0f;
        a.CancelRequested = false;
        Switches++;
        a.RunBegin();
    }
}
