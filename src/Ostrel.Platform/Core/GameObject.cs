namespace Ostrel.Platform.Core;

/// <summary>
/// A scene object: a name, a transform, components, an active flag, a layer and a tag. Objects are created
/// in the scene being built (or the active scene), or under a parent.
/// </summary>
public sealed partial class GameObject
{
    internal readonly List<Component> components = new(4);
    internal readonly Runtime runtime;
    private bool activeSelf = true;
    internal bool activeInHierarchy;

    /// <summary>The object's name, used by searches.</summary>
    public string Name;

    /// <summary>The tag searched by <see cref="FindWithTag"/>; "Untagged" by default.</summary>
    public string Tag = "Untagged";

    private int layer;

    /// <summary>The collision and drawing layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            // The render world's grid keeps the layers each cell holds: a change makes it look again.
            runtime.layersVersion++;
        }
    }

    /// <summary>The transform, always the first component.</summary>
    public Transform Transform { get; }

    /// <summary>The scene holding this object.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>True once the object was destroyed; a destroyed object gets no more calls.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Whether the object and all its parents are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>The runtime the object belongs to.</summary>
    public Runtime Runtime => runtime;

    /// <summary>Creates an active object, under <paramref name="parent"/> or at the root of the scene being built.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        runtime = parent?.GameObject.runtime ?? Runtime.Current;
        Name = name;
        Transform = new Transform();
        Transform.Bind(this);
        components.Add(Transform);
        if (parent != null)
        {
            Scene = parent.GameObject.Scene;
            Layer = parent.GameObject.Layer;
            Transform.AttachTo(parent);
            activeInHierarchy = parent.GameObject.activeInHierarchy;
        }
        else
        {
            Scene = runtime.Scenes.CreationScene;
            Scene.roots.Add(this);
            activeInHierarchy = true;
        }
    }

    /// <summary>Adds a component; it is created (and enabled, when the object is active) at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Adds a component instance made by the caller.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add a component to destroyed object '{Name}'");
        component.Bind(this);
        components.Add(component);
        component.Attached();
        ComponentRegistry.Learn(component.GetType());
        if (Component.ListensForVisibility(component.GetType()))
        {
            visibilityListeners++;
            runtime.visibilityListenersVersion++;
        }
        runtime.Services.Added(component);
        if (activeInHierarchy) runtime.Components.Activate(component);
        return component;
    }

    /// <summary>Switches the object on or off; children follow unless switched off themselves.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        var parent = Transform.Parent;
        Transform.MarkLayout(Transform.LayoutChanged);
        parent?.MarkArrangement();
        bool shouldBe = value && (parent == null || parent.GameObject.activeInHierarchy);
        if (shouldBe != activeInHierarchy) SetHierarchyActive(shouldBe);
    }

    internal void SetHierarchyActive(bool value)
    {
        activeInHierarchy = value;
        // Components may add or remove components in their calls: walk by index over a stable count.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (value) runtime.Components.Activate(c);
            else runtime.Components.Deactivate(c);
            if (activeInHierarchy != value) return; // a callback switched us back
        }
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.activeSelf && child.activeInHierarchy != value) child.SetHierarchyActive(value);
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
