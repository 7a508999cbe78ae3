using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Bench.Enemies;

/// <summary>
/// What a run holds as each floor begins: every object seen in the scenes is marked (weakly) with the floor
/// it was seen on, and after a full collection the census counts those of floors two back that still live,
/// off the scenes or destroyed (held by something that outlived their floor), and those of the floor just ended
/// that are off the scenes, beside the scenes' objects, the frame lists, the pools and the template reserves.
/// </summary>
public sealed class FloorCensus
{
    private readonly ConditionalWeakTable<GameObject, StrongBox<int>> seen = new();
    private readonly HashSet<GameObject> inScenes = new(ReferenceEqualityComparer.Instance);
    private int frame;

    /// <summary>Whether each line also prints the first paths from a live root to the old objects (see <see cref="HolderPaths"/>).</summary>
    public bool Paths { get; init; }

    /// <summary>Marks the objects now in the scenes with <paramref name="floor"/> (every 30th call).</summary>
    public void Sample(Runtime runtime, int floor)
    {
        if (++frame % 30 != 0) return;
        foreach (var scene in runtime.Scenes.Loaded)
            foreach (var root in scene.RootObjects) Mark(root.Transform, floor);
    }

    private void Mark(Transform t, int floor)
    {
        seen.TryAdd(t.GameObject, new StrongBox<int>(floor));
        for (int i = 0; i < t.ChildCount; i++) Mark(t.GetChild(i), floor);
    }

    private void Gather(Transform t, ref int components, HashSet<Pool> pools)
    {
        inScenes.Add(t.GameObject);
        components += t.GameObject.components.Count;
        foreach (var c in t.GameObject.components) if (c is PooledObject { Pool: { } p }) pools.Add(p);
        for (int i = 0; i < t.ChildCount; i++) Gather(t.GetChild(i), ref components, pools);
    }

    /// <summary>One line of figures as floor number <paramref name="floor"/> (begun) starts.</summary>
    public string Line(Runtime runtime, int floor)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        double mb = GC.GetTotalMemory(true) / (1024.0 * 1024.0);
        inScenes.Clear();
        int components = 0;
        var pools = new HashSet<Pool>(ReferenceEqualityComparer.Instance);
        foreach (var scene in runtime.Scenes.Loaded)
            foreach (var root in scene.RootObjects) Gather(root.Transform, ref components, pools);
        int oldAlive = 0, oldOff = 0, oldDestroyed = 0;
        var offNames = new Dictionary<string, int>();
        var byFloor = new SortedDictionary<int, int>();
        int lastOff = 0;
        foreach (var (go, box) in seen)
        {
            // The floor just ended (with what was seen of this one's build before its play began).
            if (box.Value == floor - 1 && !inScenes.Contains(go)) lastOff++;
            if (box.Value > floor - 2) continue;
            oldAlive++;
            if (go.IsDestroyed) oldDestroyed++;
            if (!inScenes.Contains(go))
            {
                byFloor[box.Value] = byFloor.GetValueOrDefault(box.Value) + 1;
                oldOff++;
                offNames[go.Name] = offNames.GetValueOrDefault(go.Name) + 1;
            }
        }
        int poolCopies = 0, poolDestroyed = 0, poolReserved = 0;
        foreach (var p in pools) { poolCopies += p.Count; poolDestroyed += p.Copies.Count - p.Count; poolReserved += p.Reserved; }
        int kept = 0, keptDestroyed = 0;
        var field = typeof(TemplateRegistry).GetField("reserves", BindingFlags.NonPublic | BindingFlags.Instance)!;
        foreach (DictionaryEntry e in (IDictionary)field.GetValue(runtime.Templates)!)
            foreach (object k in (IEnumerable)e.Value!)
            {
                kept++;
                var copy = (GameObject)k.GetType().GetProperty("Copy")!.GetValue(k)!;
                if (copy.IsDestroyed) keptDestroyed++;
            }
        int objects = inScenes.Count;
        string paths = "";
        if (Paths && oldOff + lastOff > 0)
            paths = "\n" + string.Join("\n", HolderPaths.Find(runtime, go => !inScenes.Contains(go) && seen.TryGetValue(go, out var b) && b.Value <= floor - 1));
        // The set would hold this floor's objects through the next census's collection.
        inScenes.Clear();
        string top = string.Join(", ", offNames.OrderByDescending(p => p.Value).Take(4).Select(p => $"{p.Key} {p.Value}"));
        return $"  census at floor {floor} begun: heap {mb:F1} MB, {objects} objects in scenes ({components} components), "
            + $"update {runtime.Components.UpdateCount}, routines {runtime.Routines.Count}, pools {pools.Count} ({poolCopies} copies, {poolDestroyed} destroyed listed, {poolReserved} reserved), "
            + $"template reserve {kept} ({keptDestroyed} destroyed); of floors before {floor - 1}: {oldAlive} live, {oldOff} off the scenes, {oldDestroyed} destroyed{(top.Length > 0 ? " [" + top + "]" : "")} by floor seen: {string.Join(" ", byFloor.Select(p => p.Key + ":" + p.Value))}; of floor {floor - 1}: {lastOff} off the scenes{paths}";
    }
}
