using Ostrel.Platform.Random;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>The generator's seeded random source, handed to rules so that a seed always dresses a layout alike.</summary>
public sealed class DungeonRandom
{
    private readonly Rng rng;

    /// <summary>A source started from a seed.</summary>
    public DungeonRandom(uint seed) => rng = new Rng(unchecked((int)seed));

    /// <summary>The next number from 0 (included) to 1 (excluded).</summary>
    public double NextDouble() => rng.NextUInt() / 4294967296.0;

    /// <summary>An integer from <paramref name="min"/> up to but excluding <paramref name="max"/>.</summary>
    public int Range(int min, int max) => rng.Range(min, max);
}
