using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// The bindings of one object: attached (subscribed, showing the current values) while the object is on,
/// detached when it is switched off or destroyed, so a switched-off or pooled widget holds no subscription
/// and a value change never reaches it.
/// </summary>
public sealed class Bindings : Component
{
    private readonly List<IBinding> list = new(2);

    /// <summary>The bindings of this object.</summary>
    public IReadOnlyList<IBinding> All => list;

    /// <summary>The bindings component of <paramref name="go"/>, added when missing.</summary>
    public static Bindings Of(GameObject go) => go.GetComponent<Bindings>() ?? go.AddComponent<Bindings>();

    /// <summary>Adds a binding, attached at once when the object is on.</summary>
    public void Add(IBinding binding)
    {
        list.Add(binding);
        if (IsActiveAndEnabled) binding.Attach();
    }

    /// <summary>Detaches and drops every binding.</summary>
    public void Clear()
    {
        for (int i = 0; i < list.Count; i++) list[i].Detach();
        list.Clear();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        for (int i = 0; i < list.Count; i++) list[i].Attach();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        for (int i = 0; i < list.Count; i++) list[i].Detach();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Clear();
}
