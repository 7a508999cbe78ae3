namespace Ostrel.Platform.Physics.Solver;

/// <summary>A pair of shape registrations, order-free; a shape registered again gets a new id and so new pairs.</summary>
internal readonly struct PairKey : IEquatable<PairKey>
{
    public readonly long Value;

    public PairKey(int a, int b) => Value = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>The key of an already packed value.</summary>
    public PairKey(long value) => Value = value;

    public bool Equals(PairKey other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is PairKey k && k.Value == Value;

    // Ids are small and close together: a plain fold of the two halves would collide constantly.
    public override int GetHashCode() => (int)((ulong)(Value * unchecked((long)0x9E3779B97F4A7C15)) >> 32);
}
