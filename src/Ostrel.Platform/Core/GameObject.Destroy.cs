namespace Ostrel.Platform.Core;

public sealed partial class GameObject
{
    /// <summary>Destroys the object with its children at the end of the frame.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        go.runtime.QueueDestroy(go);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        if (component is Transform t) { Destroy(t.GameObject); return; }
        component.GameObject.runtime.QueueDestroy(component);
    }

    /// <summary>Destroys the object at once: a search in the same frame no longer finds it.</summary>
    public static void DestroyImmediate(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        if (go.activeInHierarchy) go.SetHierarchyActive(false);
        go.DestroyTree();
        var parent = go.Transform.Parent;
        if (parent != null) parent.DetachChild(go.Transform);
        else go.Scene.roots.Remove(go);
        go.Transform.LetGoOfChildren();
    }

    /// <summary>Removes a component at once.</summary>
    public static void DestroyImmediate(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        if (component is Transform t) { DestroyImmediate(t.GameObject); return; }
        var go = component.GameObject;
        if (go.activeInHierarchy) go.runtime.Components.Deactivate(component);
        go.runtime.Components.Destroyed(component);
        go.RemoveComponent(component);
    }

    private void DestroyTree()
    {
        IsDestroyed = true;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.DestroyTree();
        for (int i = 0; i < components.Count; i++) runtime.Components.Destroyed(components[i]);
    }

    /// <summary>Keeps a root object alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        var scenes = root.runtime.Scenes;
        if (root.Scene == scenes.Persistent) return;
        root.Scene.roots.Remove(root);
        scenes.Persistent.roots.Add(root);
        root.SetSceneRecursive(scenes.Persistent);
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetSceneRecursive(scene);
    }
}
