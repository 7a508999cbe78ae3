using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Shell;

/// <summary>Marks a pool's object under the sound service as the pool of the sound named as the object.</summary>
public sealed class SoundPoolObject : Component
{
    public Pool? pool;
}
