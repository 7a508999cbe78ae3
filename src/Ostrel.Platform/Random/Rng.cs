namespace Ostrel.Platform.Random;

/// <summary>
/// Seeded pseudo-random numbers (xoshiro128**, seeded through SplitMix64), identical on every machine.
/// Integer ranges exclude the upper bound; float ranges include both bounds.
/// </summary>
public sealed class Rng
{
    private uint s0, s1, s2, s3;

    /// <summary>Creates a generator with an explicit seed.</summary>
    public Rng(int seed) => Reseed(seed);

    /// <summary>The run-wide gameplay generator of the current runtime: drops, item rolls, AI choices.</summary>
    public static Rng Shared => Core.Runtime.Current.Random;

    /// <summary>
    /// The run-wide cosmetic generator of the current runtime: particles, jitter, shakes, anything only seen.
    /// Separate from <see cref="Shared"/> so a visual change never shifts a seeded gameplay sequence.
    /// </summary>
    public static Rng Cosmetic => Core.Runtime.Current.CosmeticRandom;

    /// <summary>The cosmetic seed that goes with a gameplay seed (a different stream from the same number).</summary>
    public static int CosmeticSeedOf(int seed) => unchecked((int)((uint)seed * 0x9E3779B1u ^ 0xC0FFEE11u));

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Reseed(int seed)
    {
        ulong x = (ulong)(uint)seed;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>The next raw 32-bit value.</summary>
    public uint NextUInt()
    {
        uint result = RotL(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotL(s3, 11);
        return result;
    }

    private static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>An integer from <paramref name="min"/> up to but excluding <paramref name="max"/>; min when max &lt;= min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        float t = (NextUInt() >> 8) / 16777215f;
        float v = min + (max - min) * t;
        // The sum can round one step past a bound (say -69.69585 + 75.89674 above 6.2008867): keep it inside.
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        return v < lo ? lo : v > hi ? hi : v;
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Value => Range(0f, 1f);
}
