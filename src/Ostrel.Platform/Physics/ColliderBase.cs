using Ostrel.Platform.Core;

namespace Ostrel.Platform.Physics;

/// <summary>The base of every collider shape; the physics world completes it.</summary>
public abstract partial class Collider : Component
{
}
