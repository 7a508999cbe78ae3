using System.Collections;
using Ostrel.Platform.Core;

namespace Ostrel.Game.World.Effects;

/// <summary>Destroys its object <see cref="selfdestruct_in"/> seconds after it starts.</summary>
public sealed class SelfDestruct : Component
{
    /// <summary>Seconds.</summary>
    public float selfdestruct_in = 4f;

    /// <inheritdoc />
    protected override void Start() => StartRoutine(Destroy.Later(this, selfdestruct_in));
}
