using System.Collections;
using Ostrel.Platform.Core;

namespace Ostrel.Game.World.Effects;

/// <summary>Destroys its object <see cref="lifetime"/> seconds of game time after it is created (not pooled).</summary>
public sealed class Destroy : Component
{
    /// <summary>Seconds.</summary>
    public float lifetime = 2f;

    /// <inheritdoc />
    protected override void Awake() => StartRoutine(Later(this, lifetime));

    internal static IEnumerator Later(Component owner, float seconds)
    {
        yield return Wait.Seconds(seconds);
        GameObject.Destroy(owner.GameObject);
    }
}
