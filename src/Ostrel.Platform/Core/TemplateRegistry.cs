using System.Numerics;

namespace Ostrel.Platform.Core;

/// <summary>Object templates by resource path ("Enemy/...", "Item/WeaponPrefab/..."): builders that make a copy.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<Transform?, GameObject>> builders = new();

    internal TemplateRegistry(Runtime runtime) => _ = runtime;

    /// <summary>Registers (or replaces) the builder of a path. The builder makes one copy under the given parent.</summary>
    public void Register(string path, Func<Transform?, GameObject> build) => builders[path] = build;

    /// <summary>Whether a template exists at a path.</summary>
    public bool Exists(string path) => builders.ContainsKey(path);

    /// <summary>Every registered path.</summary>
    public IEnumerable<string> Paths => builders.Keys;

    /// <summary>Makes a copy of the template at <paramref name="path"/> under <paramref name="parent"/>.</summary>
    /// <exception cref="KeyNotFoundException">No template has that path.</exception>
    public GameObject Instantiate(string path, Transform? parent = null)
    {
        if (!builders.TryGetValue(path, out var build)) throw new KeyNotFoundException($"no object template at '{path}'");
        var go = build(parent);
        if (go.Transform.Parent != parent) go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>Makes a copy placed at a world position and rotation.</summary>
    public GameObject Instantiate(string path, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var go = Instantiate(path, parent);
        go.Transform.SetPositionAndRotation(position, rotation);
        return go;
    }
}
