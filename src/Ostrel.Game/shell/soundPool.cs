using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Shell;

/// <summary>The sound service's entry for one sound name: the pool of ready copies and the real time of its last play.</summary>
public sealed class soundPool
{
    public Pool pool;
    public float fPlayTime;

    public soundPool(Pool pool) => this.pool = pool;
}
