using Ostrel.Platform.Physics;

namespace Ostrel.Platform.Core;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The runtime calls it: created (<see cref="Awake"/>),
/// enabled, started before its first frame, every frame, every physics step, late in the frame, disabled and
/// destroyed, plus trigger and contact notifications. A component on an inactive object gets nothing.
/// </summary>
public abstract partial class Component
{
    private GameObject? gameObject;
    private bool enabled = true;

    internal bool awoken, started, startQueued, isEnabledNow;
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1;
    internal byte collisionHandles; // the physics' note of which contact calls the type overrides, once looked up

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>Whether the component was removed or its object destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the component takes calls while its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            var go = gameObject;
            if (go == null || !go.activeInHierarchy || IsDestroyed) return;
            if (value) go.runtime.Components.Activate(this);
            else go.runtime.Components.Deactivate(this);
        }
    }

    /// <summary>Whether the component is enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => isEnabledNow;

    internal void Bind(GameObject go)
    {
        if (gameObject != null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{gameObject.Name}'");
        gameObject = go;
    }

    /// <summary>Called once the component is on its object, before it is first active.</summary>
    internal virtual void Attached() { }

    /// <summary>Called once when the component is first active (at once when added to an active object).</summary>
    protected virtual void Awake() { }

    /// <summary>Called each time the component becomes enabled and active.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called once before the first frame update of the component.</summary>
    protected virtual void Start() { }

    /// <summary>Called once per frame.</summary>
    protected virtual void Update() { }

    /// <summary>Called once per physics step, before the simulation.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Called once per frame after the routines.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Called each time the component stops being enabled and active.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Called when the component or its object is destroyed.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>A collider entered one of this object's triggers, or this object's trigger entered it.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A collider stays inside a trigger of this object (each physics step).</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>A collider left one of this object's triggers (or was switched off inside it).</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid contact with another collider began.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>The object's renderer became visible to a camera.</summary>
    protected virtual void OnBecameVisible() { }

    /// <summary>The object's renderer became invisible to every camera.</summary>
    protected virtual void OnBecameInvisible() { }


    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> listensByType = new();

    /// <summary>Whether components of this type override a visibility call (looked up once per type).</summary>
    internal static bool ListensForVisibility(Type type) => listensByType.GetOrAdd(type, static t =>
        ComponentRegistry.Overrides(t, nameof(OnBecameVisible)) || ComponentRegistry.Overrides(t, nameof(OnBecameInvisible)));

    // The runtime calls the life-cycle methods through these, so subclasses in any assembly override them as protected.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnBecameVisible() => OnBecameVisible();
    internal void CallOnBecameInvisible() => OnBecameInvisible();
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    /// <summary>The runtime the component belongs to.</summary>
    protected Runtime Runtime => GameObject.runtime;

    /// <inheritdoc />
    public override string ToString() => $"{gameObject?.Name} ({GetType().Name})";
}
