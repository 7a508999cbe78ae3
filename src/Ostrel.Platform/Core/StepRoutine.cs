using System.Collections;

namespace Ostrel.Platform.Core;

/// <summary>
/// A routine written as a reusable object instead of a C# iterator. An iterator is a new object at every start;
/// a routine started again and again (each wake, death, pick-up or state of an actor) keeps one of these per
/// owner and starts it with <c>StartRoutine(steps.Begin())</c>, so starting it allocates nothing.
/// <see cref="Step"/> runs at each resume, as an iterator's code between two yields does, and ends with one of
/// <see cref="Yield"/> (wait for that: anything an iterator may yield), <see cref="NextFrame"/> or
/// <see cref="Finish"/>; <see cref="Stage"/> says where it is. <see cref="Begin"/> (and <see cref="Reset"/>)
/// start it over.
/// </summary>
public abstract class StepRoutine : IEnumerator
{
    /// <summary>Where the routine is: 0 when it begins; its steps move it on.</summary>
    protected int Stage;

    /// <summary>What the routine waits for before its next step; null is the next frame.</summary>
    public object? Current { get; private set; }

    /// <summary>Starts the routine over at stage 0 (<see cref="OnBegin"/> clears the rest of the last run) and returns it.</summary>
    public StepRoutine Begin()
    {
        Current = null;
        Stage = 0;
        OnBegin();
        return this;
    }

    /// <summary>Runs the next step; false when the routine is over.</summary>
    public bool MoveNext() => Step();

    /// <summary>Starts the routine over, as <see cref="Begin"/> does.</summary>
    public void Reset() => Begin();

    /// <summary>One step: the work up to the next wait, ending in <see cref="Yield"/>, <see cref="NextFrame"/> or <see cref="Finish"/>.</summary>
    protected abstract bool Step();

    /// <summary>Clears what the last run left, before the first step of a new one.</summary>
    protected virtual void OnBegin() { }

    /// <summary>Waits for <paramref name="wait"/> (a <c>Wait</c>, a routine, a nested iterator, a condition; null for the next frame).</summary>
    protected bool Yield(object? wait)
    {
        Current = wait;
        return true;
    }

    /// <summary>Waits for the next frame.</summary>
    protected bool NextFrame() => Yield(null);

    /// <summary>Ends the routine.</summary>
    protected bool Finish()
    {
        Current = null;
        return false;
    }
}
