using System.Collections;

namespace Ostrel.Platform.Core;

public abstract partial class Component
{
    /// <summary>
    /// Starts a routine; its first step runs at once, inside this call. Switching the object off, destroying it
    /// or returning it to its pool stops it.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        if (!GameObject.activeInHierarchy || IsDestroyed)
        {
            Runtime.Log.Warn($"routine not started: '{GameObject.Name}' is inactive ({GetType().Name})");
            return new Routine { IsDone = true, doneFrame = Runtime.FrameCount - 1 };
        }
        return Runtime.Routines.Start(this, routine);
    }

    /// <summary>
    /// Starts a routine in the handle <paramref name="reuse"/> when that handle has finished and the scheduler
    /// no longer holds it (a routine started over and over need not make a handle each time); otherwise as
    /// <see cref="StartRoutine(IEnumerator)"/>. Only the starter's own handle may be passed: whoever else held it
    /// would see the new run.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine, Routine? reuse)
    {
        if (reuse == null || !GameObject.activeInHierarchy || IsDestroyed) return StartRoutine(routine);
        return Runtime.Routines.Restart(this, routine, reuse);
    }

    /// <summary>
    /// Starts a routine as <see cref="StartRoutine(IEnumerator)"/> does, for a caller that keeps no handle to it
    /// (one that runs to its end, or until the object is switched off or its routines are all stopped): its
    /// handle is one the scheduler takes back when the routine is over and hands to the next such start, so a
    /// routine started at every blow, death or drop makes no handle each time.
    /// </summary>
    public void RunRoutine(IEnumerator routine)
    {
        if (!GameObject.activeInHierarchy || IsDestroyed)
        {
            Runtime.Log.Warn($"routine not started: '{GameObject.Name}' is inactive ({GetType().Name})");
            return;
        }
        Runtime.Routines.Run(this, routine);
    }

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.owner == this) Runtime.Routines.Stop(routine);
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines()
    {
        if (gameObject != null) gameObject.runtime.Routines.StopAll(this);
    }

    /// <summary>Calls the parameterless method <paramref name="method"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string method, float delay) => Runtime.Invokes.Add(this, method, delay, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> seconds, then every <paramref name="period"/> seconds of game time.</summary>
    public void InvokeRepeating(string method, float delay, float period) => Runtime.Invokes.Add(this, method, delay, period);

    /// <summary>Cancels pending calls of one method of this component, or all of them.</summary>
    public void CancelInvoke(string? method = null)
    {
        if (gameObject != null) gameObject.runtime.Invokes.Cancel(this, method);
    }

    /// <summary>Whether a call of <paramref name="method"/> is pending.</summary>
    public bool IsInvoking(string method) => Runtime.Invokes.IsPending(this, method);

    /// <summary>
    /// Calls the method named <paramref name="handler"/> on every enabled component of the object, with no
    /// argument or with <paramref name="argument"/> when the method takes one (converted to its parameter type;
    /// an <see cref="IMessageArgument"/> gives the value itself). Used by animation events. Handlers are resolved
    /// once per component type and name. Returns whether any component had the handler.
    /// </summary>
    public bool SendMessage(string handler, object? argument) => Send(handler, MessageArgument.Of(argument));

    /// <summary>Calls the handler named <paramref name="handler"/> without an argument; see <see cref="SendMessage(string, object?)"/>.</summary>
    public bool SendMessage(string handler) => Send(handler, MessageArgument.None);

    /// <summary>Calls the handler with an int, passed without boxing; see <see cref="SendMessage(string, object?)"/>.</summary>
    public bool SendMessage(string handler, int argument) => Send(handler, MessageArgument.Of(argument));

    /// <summary>Calls the handler with a float, passed without boxing; see <see cref="SendMessage(string, object?)"/>.</summary>
    public bool SendMessage(string handler, float argument) => Send(handler, MessageArgument.Of(argument));

    /// <summary>Calls the handler with a text; see <see cref="SendMessage(string, object?)"/>.</summary>
    public bool SendMessage(string handler, string? argument) => Send(handler, MessageArgument.Of(argument));

    /// <summary>
    /// Looks up now, without calling it, the handler named <paramref name="handler"/> on every component of the
    /// object (the look-up of a type's handler is made once and kept): a message first sent in play then finds
    /// it ready.
    /// </summary>
    public void PrepareMessage(string handler)
    {
        var list = GameObject.components;
        for (int i = 0; i < list.Count; i++) MessageHandler.For(list[i].GetType(), handler);
    }

    private bool Send(string handler, in MessageArgument argument)
    {
        bool any = false;
        var list = GameObject.components;
        for (int i = 0; i < list.Count; i++)
        {
            var target = list[i];
            if (!target.isEnabledNow && target is not Core.Transform) continue;
            var h = MessageHandler.For(target.GetType(), handler);
            if (h == null) continue;
            any = true;
            try { h.Call(target, argument); }
            catch (Exception e)
            {
                // One faulty handler must not stop the others or the frame.
                Runtime.Log.Error($"{target}: {handler} failed: {e}");
            }
        }
        return any;
    }
}
