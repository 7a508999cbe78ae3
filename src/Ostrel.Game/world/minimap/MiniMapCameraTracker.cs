using Ostrel.Game.Floor;
using Ostrel.Platform.Core;

namespace Ostrel.Game.World.Minimap;

/// <summary>
/// Keeps the minimap's view, the hero's marker and its reveal mask over the hero: each frame its local
/// position is the hero's world position (its parent, the minimap's root, carries the height). Its own turn
/// stays, so the map keeps north up. The hero is the object tagged "Player", looked up again once gone.
/// </summary>
public sealed class MiniMapCameraTracker : Component
{
    /// <summary>The transform followed: the hero's.</summary>
    public Transform? trackingTransform;

    /// <inheritdoc />
    protected override void Start() => trackingTransform = GameObject.FindWithTag(GameTags.Player)?.Transform;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (trackingTransform == null || trackingTransform.IsDestroyed)
        {
            trackingTransform = GameObject.FindWithTag(GameTags.Player)?.Transform;
            if (trackingTransform == null) return;
        }
        Transform.LocalPosition = trackingTransform.Position;
    }
}
