using System.Collections.Concurrent;
using System.Reflection;

namespace Ostrel.Platform.Core;

/// <summary>
/// A method called by name (animation events, messages, delayed calls), resolved once per (type, name) into a
/// typed open-instance delegate. The cache is read without a lock; a miss is cached as well.
/// </summary>
internal abstract class MessageHandler
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), MessageHandler?> messages = new();
    private static readonly ConcurrentDictionary<(Type, string), MessageHandler?> parameterless = new();
    private static readonly Func<(Type, string), MessageHandler?> buildMessage = BuildMessage;
    private static readonly Func<(Type, string), MessageHandler?> buildParameterless = BuildParameterless;

    /// <summary>Calls the method on <paramref name="target"/> with the argument converted to its parameter type.</summary>
    public abstract void Call(Component target, in MessageArgument argument);

    /// <summary>The handler named <paramref name="name"/> on <paramref name="type"/> taking no or one parameter, or null.</summary>
    public static MessageHandler? For(Type type, string name)
        => messages.TryGetValue((type, name), out var h) ? h : messages.GetOrAdd((type, name), buildMessage);

    /// <summary>The parameterless method named <paramref name="name"/> on <paramref name="type"/> (overloads with parameters aside), or null.</summary>
    public static MessageHandler? Parameterless(Type type, string name)
        => parameterless.TryGetValue((type, name), out var a) ? a : parameterless.GetOrAdd((type, name), buildParameterless);

    private static MessageHandler? BuildMessage((Type Type, string Name) key)
    {
        // The most derived class first; private handlers of base classes are found in their own class.
        // Asked by name: the first call of a message on a new type reflects over that name's methods only, not
        // over every method of each class up the chain (a kind's first blow in play comes here).
        for (var t = key.Type; t != null; t = t.BaseType)
            foreach (var member in t.GetMember(key.Name, MemberTypes.Method, Declared))
                if (member is MethodInfo m && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) return Build(m);
        return null;
    }

    private static MessageHandler? BuildParameterless((Type Type, string Name) key)
    {
        MethodInfo? mi = null;
        // Private methods of base classes are not inherited by reflection: look in each class in turn.
        for (var t = key.Type; t != null && mi == null; t = t.BaseType)
            mi = t.GetMethod(key.Name, Declared, Type.EmptyTypes);
        return mi == null ? null : Build(mi);
    }

    private static MessageHandler Build(MethodInfo m)
    {
        var owner = m.DeclaringType!;
        var ps = m.GetParameters();
        if (m.ReturnType != typeof(void) || !typeof(Component).IsAssignableFrom(owner) || ps.Length == 1 && ps[0].ParameterType.IsByRef)
            return new ReflectionMessageHandler(m);
        Type handler = ps.Length == 0
            ? typeof(NoArgMessageHandler<>).MakeGenericType(owner)
            : ps[0].ParameterType == typeof(int) ? typeof(IntMessageHandler<>).MakeGenericType(owner)
            : ps[0].ParameterType == typeof(float) ? typeof(FloatMessageHandler<>).MakeGenericType(owner)
            : ps[0].ParameterType == typeof(string) ? typeof(StringMessageHandler<>).MakeGenericType(owner)
            : typeof(ValueMessageHandler<,>).MakeGenericType(owner, ps[0].ParameterType);
        try { return (MessageHandler)Activator.CreateInstance(handler, m)!; }
        catch (Exception e) when (e is ArgumentException or TargetInvocationException or NotSupportedException)
        {
            // A parameter type a delegate cannot carry (a by-ref-like struct, say): the slow path still calls it.
            return new ReflectionMessageHandler(m);
        }
    }
}
