using Ostrel.Platform.Core;

namespace Ostrel.Game.Shell;

/// <summary>
/// Binds a window's fields to its objects by name: the object of a field is the descendant named as the
/// field (inactive ones included, depth first), so a layout names its objects and the window finds them.
/// </summary>
public static class ShellBinding
{
    /// <summary>The first descendant of <paramref name="root"/> (not itself) named <paramref name="name"/>, or null.</summary>
    public static GameObject? FindObject(Transform root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.GameObject.IsDestroyed) continue;
            if (child.GameObject.Name == name) return child.GameObject;
            var deeper = FindObject(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>The component <typeparamref name="T"/> of the descendant named <paramref name="name"/>, or null.</summary>
    public static T? Find<T>(Transform root, string name) where T : class => FindObject(root, name)?.GetComponent<T>();

    /// <summary>Keeps <paramref name="current"/> when set, else finds the object by name.</summary>
    public static GameObject? Object(GameObject? current, Transform root, string name) => current ?? FindObject(root, name);

    /// <summary>Keeps <paramref name="current"/> when set, else finds the component by name.</summary>
    public static T? Component<T>(T? current, Transform root, string name) where T : class => current ?? Find<T>(root, name);
}
