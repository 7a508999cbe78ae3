using System.Reflection;
using System.Runtime.CompilerServices;
using Ostrel.Platform.Core;

namespace Ostrel.Bench.Enemies;

/// <summary>
/// Who holds objects that should be gone: walks the object graph by reflection, breadth first, from the runtime
/// and every static field of the game's assemblies, and stops at each object judged old (a scene object, or a
/// component of one, that <paramref name="isOld"/> accepts). Each way in (the type and field of the live holder
/// and the old object's name) is counted once per old object reached, with the first path found to it, so the
/// shortest chains from a live root to a finished floor are printed, most common first.
/// </summary>
public static class HolderPaths
{
    private sealed record Step(object Value, Step? From, string Edge);

    public static IEnumerable<string> Find(Runtime runtime, Func<GameObject, bool> isOld, int maxPaths = 12)
    {
        var visited = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<Step>();
        void Push(object? value, Step? from, string edge)
        {
            if (value == null || !Walkable(value.GetType()) || !visited.Add(value)) return;
            queue.Enqueue(new Step(value, from, edge));
        }

        Push(runtime, null, "Runtime.Current");
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            string? name = asm.GetName().Name;
            if (name == null || !name.StartsWith("Ostrel", StringComparison.Ordinal)) continue;
            Type?[] types;
            try { types = asm.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types; }
            foreach (var t in types)
            {
                if (t == null || t.ContainsGenericParameters) continue;
                foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.FieldType.IsPrimitive || f.IsLiteral) continue;
                    object? v;
                    try { v = f.GetValue(null); } catch { continue; }
                    Push(v, null, "static " + t.Name + "." + f.Name);
                }
            }
        }

        // Per way in: how many old objects it reached and the first path.
        var ways = new Dictionary<string, (int Count, Step First)>();
        while (queue.Count > 0)
        {
            var step = queue.Dequeue();
            var obj = step.Value;
            var go = obj as GameObject ?? (obj is Component c ? OwnerOf(c) : null);
            if (go != null && step.From != null && isOld(go))
            {
                string key = $"{Describe(step.From.Value)}.{step.Edge} -> {obj.GetType().Name} '{go.Name}'{(go.IsDestroyed ? " (destroyed)" : "")}";
                ways[key] = ways.TryGetValue(key, out var w) ? (w.Count + 1, w.First) : (1, step);
                continue;
            }
            var type = obj.GetType();
            if (type.IsArray)
            {
                if (type.GetElementType()!.IsPrimitive) continue;
                var arr = (Array)obj;
                if (arr.Rank != 1) continue;
                for (int i = 0; i < arr.Length; i++) Push(arr.GetValue(i), step, "[" + i + "]");
                continue;
            }
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var ft = f.FieldType;
                    if (ft.IsPrimitive || ft.IsPointer || ft.IsEnum) continue;
                    object? v;
                    try { v = f.GetValue(obj); } catch { continue; }
                    if (v == null) continue;
                    if (ft.IsValueType && !ft.IsGenericType && !HasReferences(ft)) continue;
                    Push(v, step, f.Name);
                }
        }

        int total = ways.Values.Sum(w => w.Count);
        yield return $"  holders: {total} old objects reached first through {ways.Count} ways in";
        foreach (var (key, (count, first)) in ways.OrderByDescending(p => p.Value.Count).Take(maxPaths))
            yield return $"    {count} x {key}\n      path: {PathOf(first)}";
    }

    private static GameObject? OwnerOf(Component c)
    {
        try { return c.GameObject; } catch (InvalidOperationException) { return null; }
    }

    private static bool Walkable(Type t) =>
        !(t.IsPrimitive || t == typeof(string) || t.IsPointer || typeof(MemberInfo).IsAssignableFrom(t)
          || typeof(Assembly).IsAssignableFrom(t) || typeof(Module).IsAssignableFrom(t)
          || t == typeof(WeakReference) || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(WeakReference<>))
          || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>))
          || t.FullName?.StartsWith("System.Threading.Thread", StringComparison.Ordinal) == true);

    private static readonly Dictionary<Type, bool> refs = new();

    private static bool HasReferences(Type t)
    {
        if (refs.TryGetValue(t, out bool r)) return r;
        refs[t] = true; // a cycle through itself: assume references
        r = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(f => !f.FieldType.IsPrimitive && !f.FieldType.IsEnum && (!f.FieldType.IsValueType || HasReferences(f.FieldType)));
        refs[t] = r;
        return r;
    }

    private static string Describe(object o) => o switch
    {
        GameObject g => $"GameObject '{g.Name}'",
        Component c => $"{c.GetType().Name} on '{OwnerOf(c)?.Name}'",
        _ => o.GetType().Name,
    };

    private static string PathOf(Step step)
    {
        var parts = new List<string>();
        for (var s = step; s != null; s = s.From)
        {
            parts.Add(s.From == null ? s.Edge : s.Edge + (s.Value is GameObject or Component ? "(" + Describe(s.Value) + ")" : ""));
        }
        parts.Reverse();
        // The long middle of a path through the scenes says little: keep its two ends.
        if (parts.Count > 24) parts = [.. parts.Take(8), "...", .. parts.Skip(parts.Count - 14)];
        return string.Join(" . ", parts);
    }
}
