using System.Collections;
using System.Reflection;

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
    /// Calls the public method named <paramref name="handler"/> on every component of the object, with no
    /// argument or with <paramref name="argument"/> when the method takes one. Used by animation events.
    /// Returns whether any component had the handler.
    /// </summary>
    public bool SendMessage(string handler, object? argument = null)
    {
        bool any = false;
        var list = GameObject.components;
        for (int i = 0; i < list.Count; i++)
            any |= MessageCache.Send(list[i], handler, argument);
        return any;
    }

    internal static class MessageCache
    {
        private static readonly Dictionary<(Type, string), MethodInfo?> methods = new();
        [ThreadStatic] private static object?[]? oneArg;

        public static bool Send(Component target, string handler, object? argument)
        {
            if (!target.isEnabledNow && target is not Core.Transform) return false;
            MethodInfo? mi;
            lock (methods)
            {
                if (!methods.TryGetValue((target.GetType(), handler), out mi))
                {
                    mi = Find(target.GetType(), handler);
                    methods[(target.GetType(), handler)] = mi;
                }
            }
            if (mi == null) return false;
            try
            {
                if (mi.GetParameters().Length == 0) mi.Invoke(target, null);
                else
                {
                    var args = oneArg ??= new object?[1];
                    args[0] = Coerce(argument, mi.GetParameters()[0].ParameterType);
                    mi.Invoke(target, args);
                    args[0] = null;
                }
            }
            catch (TargetInvocationException e)
            {
                target.Runtime.Log.Error($"{target}: {handler} failed: {e.InnerException}");
            }
            return true;
        }

        private static MethodInfo? Find(Type type, string name)
        {
            // The most derived class first; private handlers of base classes are found in their own class.
            for (var t = type; t != null; t = t.BaseType)
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) return m;
            return null;
        }

        private static object? Coerce(object? value, Type type)
        {
            if (value == null) return type.IsValueType ? Activator.CreateInstance(type) : null;
            if (type.IsInstanceOfType(value)) return value;
            if (value is IMessageArgument m) return m.ArgumentFor(type);
            return Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
