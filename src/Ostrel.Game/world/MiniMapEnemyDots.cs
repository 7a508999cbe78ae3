using Ostrel.Platform.Core;

namespace Ostrel.Game.World;

/// <summary>A minimap marker that follows a transform (the keeper, the wave floor's exit portal).</summary>
public sealed class MiniMapEnemyDots : Component
{
    /// <summary>The transform the marker follows.</summary>
    public Transform? trackingTransform;
}
