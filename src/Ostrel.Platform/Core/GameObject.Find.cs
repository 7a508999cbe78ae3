namespace Ostrel.Platform.Core;

public sealed partial class GameObject
{
    /// <summary>
    /// The first active object with this name in the loaded scenes, or null. A name with '/' is a path:
    /// the first segment is found anywhere, the rest are children by name ("Managers/UISound/BuyItem").
    /// </summary>
    public static GameObject? Find(string nameOrPath)
    {
        var rt = Runtime.Current;
        // The path is read in place: a sound or a node looked up by path in play makes no strings.
        int slash = nameOrPath.IndexOf('/');
        var path = nameOrPath.AsSpan();
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? default : path[(slash + 1)..];
        // Indexed: a look-up in play (the auto player's waypoints) makes no enumerator.
        var loaded = rt.Scenes.Loaded;
        for (int s = 0; s < loaded.Count; s++)
        {
            foreach (var root in loaded[s].roots)
            {
                var hit = FindIn(root, first, rest, slash >= 0);
                if (hit != null) return hit;
            }
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, ReadOnlySpan<char> name, ReadOnlySpan<char> rest, bool hasRest)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return null;
        if (name.SequenceEqual(go.Name))
        {
            if (!hasRest) return go;
            var child = go.Transform.Find(rest);
            if (child != null && child.GameObject.activeInHierarchy) return child.GameObject;
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var hit = FindIn(t.GetChild(i).GameObject, name, rest, hasRest);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        GameObject? found = null;
        Visit(go => { if (found == null && go.activeInHierarchy && go.Tag == tag) found = go; }, false);
        return found;
    }

    /// <summary>Appends every active object with this tag.</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results)
        => Visit(go => { if (go.activeInHierarchy && go.Tag == tag) results.Add(go); }, false);

    /// <summary>The first component of type <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Runtime.Current.Scenes.Loaded)
            foreach (var root in scene.roots)
            {
                if (root.IsDestroyed) continue;
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        return null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var scene in Runtime.Current.Scenes.Loaded)
            foreach (var root in scene.roots)
                if (!root.IsDestroyed) root.GetComponentsInChildren(results, includeInactive);
    }

    private static void Visit(Action<GameObject> action, bool includeInactive)
    {
        foreach (var scene in Runtime.Current.Scenes.Loaded)
            foreach (var root in scene.roots)
                VisitTree(root, action, includeInactive);
    }

    private static void VisitTree(GameObject go, Action<GameObject> action, bool includeInactive)
    {
        if (go.IsDestroyed || (!includeInactive && !go.activeInHierarchy)) return;
        action(go);
        for (int i = 0; i < go.Transform.ChildCount; i++) VisitTree(go.Transform.GetChild(i).GameObject, action, includeInactive);
    }
}
