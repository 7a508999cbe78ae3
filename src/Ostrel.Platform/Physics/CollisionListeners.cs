using System.Collections.Concurrent;
using System.Reflection;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Physics;

/// <summary>Which component types handle solid contacts, so a contact nobody listens to costs no object.</summary>
internal static class CollisionListeners
{
    private static readonly ConcurrentDictionary<Type, bool> known = new();
    private static readonly Func<Type, bool> inspect = Inspect;

    public static bool Listens(Component c) => known.GetOrAdd(c.GetType(), inspect);

    private static bool Inspect(Type t)
    {
        var m = t.GetMethod("OnCollisionEnter", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, new[] { typeof(Collision) });
        return m != null && m.DeclaringType != typeof(Component);
    }
}
