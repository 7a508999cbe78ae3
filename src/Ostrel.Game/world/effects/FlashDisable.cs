using Ostrel.Platform.Pooling;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// A muzzle flash. It has no clock of its own: its template ends it (a <see cref="SelfParticleSystemDisable"/>
/// beside it) or its owner does; switched off, it goes back to its pool and forgets what it was taken under.
/// </summary>
public sealed class FlashDisable : PooledObject
{
    /// <inheritdoc />
    protected override void OnReturned() => FollowTarget = null;
}
