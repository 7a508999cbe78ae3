namespace Ostrel.Platform.Activities;

/// <summary>
/// One thing an actor does over several frames (an enemy's chase, a boss's charge): <see cref="Begin"/> once,
/// <see cref="Process"/> every tick until it reports <see cref="ActivityStatus.Done"/>, then <see cref="End"/>
/// once. Activities are reusable instances, built once per actor and begun again and again, so switching
/// states allocates nothing. A cancel is cooperative: <see cref="CancelRequested"/> goes up and the activity
/// finishes when it is ready (an attack may land its swing first); <see cref="ActivityRunner.Stop"/> ends it at once.
/// </summary>
public abstract class Activity
{
    /// <summary>The runner this activity is current in, or null when it is not running.</summary>
    public ActivityRunner? Runner { get; internal set; }

    /// <summary>Whether it has begun and not yet ended.</summary>
    public bool IsRunning => Runner != null;

    /// <summary>Whether someone asked it to stop; it should finish as soon as it sensibly can.</summary>
    public bool CancelRequested { get; internal set; }

    /// <summary>Seconds ticked since it began.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>Called once when it becomes current, before its first <see cref="Process"/>.</summary>
    protected virtual void Begin() { }

    /// <summary>One tick of <paramref name="dt"/> seconds; return <see cref="ActivityStatus.Done"/> to finish.</summary>
    protected abstract ActivityStatus Process(float dt);

    /// <summary>
    /// Called once when it finishes or is stopped; <paramref name="cancelled"/> tells whether a cancel ended it.
    /// It may queue the next activity on <see cref="Runner"/>, which is still set here.
    /// </summary>
    protected virtual void End(bool cancelled) { }

    internal void RunBegin() => Begin();

    internal ActivityStatus RunProcess(float dt) => Process(dt);

    internal void RunEnd(bool cancelled) => End(cancelled);

    /// <summary>Asks it to finish (cooperatively) when it is running; does nothing otherwise.</summary>
    public void Cancel()
    {
        if (Runner != null) CancelRequested = true;
    }
}
