using Ostrel.Platform.Pooling;

namespace Ostrel.Game.World;

/// <summary>The pools of this run that have already reported running dry, so each reports once.</summary>
internal sealed class PoolShortages
{
    private readonly HashSet<Pool> reported = new(ReferenceEqualityComparer.Instance);

    /// <summary>True the first time <paramref name="pool"/> is reported.</summary>
    public bool First(Pool pool) => reported.Add(pool);
}
