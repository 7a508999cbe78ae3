namespace Ostrel.Bench;

/// <summary>The benches' own arguments, given after the bench's name as name=value.</summary>
public static class BenchArgs
{
    /// <summary>The positive whole number given as <paramref name="name"/>=N, else <paramref name="fallback"/>.</summary>
    public static int Positive(string name, int fallback)
    {
        foreach (string a in Environment.GetCommandLineArgs())
            if (a.StartsWith(name + "=", StringComparison.OrdinalIgnoreCase) && int.TryParse(a.AsSpan(name.Length + 1), out int v) && v > 0) return v;
        return fallback;
    }
}
