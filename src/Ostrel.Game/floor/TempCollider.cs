using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Floor;

/// <summary>Marks a collider that stands only while the floor is built: it shapes the navigation mesh and the reachability test, then goes.</summary>
public sealed class TempCollider : Component
{
    /// <inheritdoc />
    protected override void Awake()
    {
        var collider = GameObject.GetComponent<Collider>();
        var manager = Gamemanager.Instance;
        if (collider != null && manager != null) manager.TempColliders.Add(collider);
        Enabled = false;
    }
}
