using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.World.Minimap;

/// <summary>
/// The pool of minimap marks on its own object ("WaveMode/Enemies", "WaveMode/EnemyPortals" under "MiniMap"),
/// so the wave floor finds it by path: each mark is a <see cref="MiniMapEnemyDots"/> that follows what it is given.
/// </summary>
public sealed class MiniMapMarkPool : Component
{
    /// <summary>The pool whose root this object is.</summary>
    public Pool? Pool;

    /// <summary>The next free mark placed at the origin, or none when every mark is out.</summary>
    public MiniMapEnemyDots? Take()
        => Pool?.Take(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity)?.GetComponent<MiniMapEnemyDots>();

    /// <summary>Switches every mark of the pool off.</summary>
    public void DisableAll() => Pool?.DisableAll();
}
