using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Minimap;

/// <summary>
/// On the hero's minimap marker, a trigger: a minimap tile it touches is revealed (the tile's renderer on) and
/// its collider goes off, so the tile is revealed once and never tested again.
/// </summary>
public sealed class MiniMapPlayer : Component
{
    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        other.Enabled = false;
        var r = other.GameObject.GetComponent<MeshRenderer>();
        if (r != null) r.Enabled = true;
    }
}
