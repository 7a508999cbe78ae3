using Ostrel.Platform.Core;

namespace Ostrel.Game.Items;

/// <summary>The silhouette a dropped item shows by its kind.</summary>
public enum DropItemLook
{
    Blade,
    Gun,
    Staff,
    Armour,
    Jewel,
    Charm,
}

/// <summary>Hands the visibility of a dropped item's drawn body to the item on its root.</summary>
public sealed class DropItemVisibility : Component
{
    private DropItemDisable? item;

    /// <inheritdoc />
    protected override void Awake() => item = GameObject.Transform.Parent?.GameObject.GetComponent<DropItemDisable>();

    /// <inheritdoc />
    protected override void OnBecameVisible() => item?.BecameVisible();

    /// <inheritdoc />
    protected override void OnBecameInvisible() => item?.BecameInvisible();
}
