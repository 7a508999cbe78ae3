namespace Ostrel.Platform.Rendering;

/// <summary>A hash of a text that is the same in every run and on every machine (FNV-1a, 32 bits).</summary>
public static class StableHash
{
    /// <summary>The hash of <paramref name="text"/> (ordinal, case-sensitive).</summary>
    public static uint Of(string text)
    {
        uint h = 2166136261;
        foreach (char c in text)
        {
            h = (h ^ (byte)c) * 16777619;
            h = (h ^ (byte)(c >> 8)) * 16777619;
        }
        return h;
    }
}
