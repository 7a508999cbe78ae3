using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>Marks a collider that stands only while the floor is built: it shapes the navigation mesh and the reachability test, then goes.</summary>
public sealed class TempCollider : Component
{
    /// <inheritdoc />
    protected override void Awake() => throw new NotImplementedException();
}
