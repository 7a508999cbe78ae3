using System.Numerics;

namespace Ostrel.Platform.Core;

/// <summary>
/// Object templates by resource path ("Enemy/...", "Item/WeaponPrefab/..."): builders that make a copy. A path
/// may hold copies made ahead (<see cref="Reserve"/>): a floor that knows what it will bring builds it while it
/// loads, and a copy asked for in play is handed out of the reserve instead of being built then.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<Transform?, GameObject>> builders = new();
    private readonly Dictionary<string, Stack<Kept>> reserves = new();

    // Above 0 while copies are being made ahead: what those copies make of their own is built new, so a copy
    // made ahead never takes another one made ahead for its own ask.
    private int reserving;

    // A copy made ahead, switched off, whether its builder had left it switched on, and the node it waits under.
    private readonly record struct Kept(GameObject Copy, bool WasOn, Transform Holder);

    internal TemplateRegistry(Runtime runtime) => _ = runtime;

    /// <summary>Registers (or replaces) the builder of a path. The builder makes one copy under the given parent.</summary>
    public void Register(string path, Func<Transform?, GameObject> build) => builders[path] = build;

    /// <summary>Whether a template exists at a path.</summary>
    public bool Exists(string path) => builders.ContainsKey(path);

    /// <summary>Every registered path.</summary>
    public IEnumerable<string> Paths => builders.Keys;

    /// <summary>
    /// Makes a copy of the template at <paramref name="path"/> under <paramref name="parent"/>: a reserved copy
    /// when the path has one (moved under the parent and switched on as its builder left it), else a new one.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No template has that path.</exception>
    public GameObject Instantiate(string path, Transform? parent = null)
    {
        if (TakeReserved(path, out var kept))
        {
            kept.Copy.Transform.SetParent(parent, false);
            if (kept.WasOn) kept.Copy.SetActive(true);
            return kept.Copy;
        }
        return Build(path, parent);
    }

    /// <summary>Makes a copy placed at a world position and rotation (a reserved copy is placed before it is switched on).</summary>
    public GameObject Instantiate(string path, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (TakeReserved(path, out var kept))
        {
            var t = kept.Copy.Transform;
            t.SetParent(parent, false);
            t.SetPositionAndRotation(position, rotation);
            if (kept.WasOn) kept.Copy.SetActive(true);
            return kept.Copy;
        }
        var go = Build(path, parent);
        go.Transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    /// <summary>
    /// Builds <paramref name="count"/> copies of <paramref name="path"/> ahead under <paramref name="holder"/>
    /// (a switched-on node, so each copy wakes as it would under its real parent), each switched off at once
    /// and kept for the next <see cref="Instantiate(string, Transform?)"/> of the path. What the copies make of
    /// their own as they are built is built new, never taken from a reserve. Each copy made is added to
    /// <paramref name="made"/> when given.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No template has that path.</exception>
    public void Reserve(string path, int count, Transform holder, List<GameObject>? made = null)
    {
        if (count <= 0) return;
        if (!reserves.TryGetValue(path, out var stack)) reserves[path] = stack = new Stack<Kept>(count);
        reserving++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var go = Build(path, holder);
                bool on = go.ActiveSelf;
                if (on) go.SetActive(false);
                stack.Push(new Kept(go, on, holder));
                made?.Add(go);
            }
        }
        finally { reserving--; }
    }

    /// <summary>The reserved copies of <paramref name="path"/> still to hand out (destroyed ones not counted).</summary>
    public int ReservedCount(string path)
    {
        if (!reserves.TryGetValue(path, out var stack)) return 0;
        int n = 0;
        foreach (var k in stack) if (!k.Copy.IsDestroyed) n++;
        return n;
    }

    /// <summary>The reserved copies of <paramref name="path"/> under <paramref name="holder"/> still to hand out.</summary>
    public int ReservedCount(string path, Transform holder)
    {
        if (!reserves.TryGetValue(path, out var stack)) return 0;
        int n = 0;
        foreach (var k in stack) if (!k.Copy.IsDestroyed && k.Holder == holder) n++;
        return n;
    }

    /// <summary>Forgets every reserved copy of <paramref name="path"/> (their owner destroys them).</summary>
    public void ClearReserve(string path) => reserves.Remove(path);

    /// <summary>Forgets the reserved copies of <paramref name="path"/> made under <paramref name="holder"/>; others stay.</summary>
    public void ClearReserve(string path, Transform holder)
    {
        if (!reserves.TryGetValue(path, out var stack)) return;
        var keep = stack.Where(k => k.Holder != holder && !k.Copy.IsDestroyed).Reverse().ToArray();
        stack.Clear();
        foreach (var k in keep) stack.Push(k);
    }

    private bool TakeReserved(string path, out Kept kept)
    {
        if (reserving == 0 && reserves.TryGetValue(path, out var stack))
            while (stack.TryPop(out kept))
                if (!kept.Copy.IsDestroyed) return true;
        kept = default;
        return false;
    }

    private GameObject Build(string path, Transform? parent)
    {
        if (!builders.TryGetValue(path, out var build)) throw new KeyNotFoundException($"no object template at '{path}'");
        var go = build(parent);
        if (go.Transform.Parent != parent) go.Transform.SetParent(parent, false);
        return go;
    }
}
