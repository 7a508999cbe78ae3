using System.Collections.Concurrent;
using System.Reflection;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Physics;

/// <summary>
/// Which component types handle solid contacts and trigger stays, found once per type, so a notification
/// nobody overrides costs neither an object nor a call.
/// </summary>
internal static class CollisionListeners
{
    [Flags]
    private enum Handles : byte { None = 0, Collision = 1, TriggerStay = 2 }

    private static readonly ConcurrentDictionary<Type, Handles> known = new();
    private static readonly Func<Type, Handles> inspect = Inspect;

    /// <summary>Whether the component's type overrides the contact-enter call.</summary>
    public static bool Listens(Component c) => (Of(c) & Handles.Collision) != 0;

    /// <summary>Whether the component's type overrides the trigger-stay call.</summary>
    public static bool ListensStay(Component c) => (Of(c) & Handles.TriggerStay) != 0;

    /// <summary>Finds what a component type handles now, as it is added, rather than at its first contact in play.</summary>
    public static void Learn(Type t)
    {
        if (!known.ContainsKey(t)) known.GetOrAdd(t, inspect);
    }

    // Kept on the component after the first look: a crowd's touching bodies ask for each of their components
    // every physics step, and the type table's lookup cost more than the call it saves.
    private static Handles Of(Component c)
    {
        int kept = c.collisionHandles;
        if (kept != 0) return (Handles)(kept & ~Known);
        var h = known.TryGetValue(c.GetType(), out var found) ? found : known.GetOrAdd(c.GetType(), inspect);
        c.collisionHandles = (byte)((int)h | Known);
        return h;
    }

    private const int Known = 0x80;

    private static Handles Inspect(Type t)
    {
        var h = Handles.None;
        if (Overrides(t, "OnCollisionEnter", typeof(Collision))) h |= Handles.Collision;
        if (Overrides(t, "OnTriggerStay", typeof(Collider))) h |= Handles.TriggerStay;
        return h;
    }

    private static bool Overrides(Type t, string name, Type parameter)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, new[] { parameter });
        return m != null && m.DeclaringType != typeof(Component);
    }
}
