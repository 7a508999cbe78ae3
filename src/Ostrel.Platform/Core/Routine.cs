using System.Collections;

namespace Ostrel.Platform.Core;

/// <summary>A running resumable routine (an iterator) owned by a component.</summary>
public sealed class Routine
{
    internal IEnumerator? iterator;
    internal Component? owner;
    internal RoutineWait wait;
    internal double until;
    internal int setFrame;
    internal RoutinePhase setPhase;
    internal long setFixedStep;
    internal Routine? waitFor;
    internal Routine? nested;
    internal Func<bool>? condition;
    internal IYieldCondition? ready;
    internal bool running;
    internal int doneFrame;
    // A routine the scheduler made for a nested iterator, or for a start that keeps no handle, is never handed
    // out, so it can be reused once it is out of the list (listed false) and its parent, if any, has moved past
    // it (released).
    internal bool pooled, listed, released;
    // Where the scheduler's list holds it while listed.
    internal int slot;
    internal Routine? olderOfOwner, newerOfOwner;
    internal bool linked;

    /// <summary>Whether the routine has run its last step or was stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>
    /// A handle made ahead for a routine its owner starts over and over through
    /// <see cref="Component.StartRoutine(System.Collections.IEnumerator, Routine?)"/>: it counts as done until
    /// its first start, which runs in it, so not even the first start makes a handle.
    /// </summary>
    public static Routine Spare() => new() { IsDone = true };

    /// <summary>The component that started the routine.</summary>
    public Component? Owner => owner;
}

internal enum RoutineWait : byte { NextFrame, GameSeconds, RealSeconds, EndOfFrame, FixedStep, Routine, Until }

internal enum RoutinePhase : byte { Input, Fixed, Update, Routines, Late, Render, EndOfFrame }
