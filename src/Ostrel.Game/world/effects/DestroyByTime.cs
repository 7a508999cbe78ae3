using System.Collections;
using Ostrel.Platform.Core;

namespace Ostrel.Game.World.Effects;

/// <summary>Counts its lifetime down every frame and destroys its object at 0 or below.</summary>
public sealed class DestroyByTime : Component
{
    /// <summary>Seconds left.</summary>
    public float lifetime;

    /// <inheritdoc />
    protected override void Update()
    {
        lifetime -= Time.DeltaTime;
        if (lifetime <= 0f) GameObject.Destroy(GameObject);
    }
}
