using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Heroes;

/// <summary>
/// Lines the hero logs once per run: behaviour of a later subsystem that is served by a seam, or a missing
/// asset the hero plays on without.
/// </summary>
public static class HeroLog
{
    private static readonly HashSet<string> told = new(StringComparer.Ordinal);

    /// <summary>Logs <paramref name="message"/> the first time <paramref name="key"/> is seen.</summary>
    public static void Once(string key, string message)
    {
        lock (told)
            if (!told.Add(key)) return;
        Log.Info("hero: " + message);
    }

    /// <summary>Logs once that <paramref name="behaviour"/> is still to come and is skipped.</summary>
    public static void NotYet(string behaviour)
    {
        // Called every frame by some seams: the line is made only the first time.
        lock (told)
            if (!told.Add(behaviour)) return;
        Log.Info("hero: " + behaviour + " is not built yet; the hero skips it");
    }
}
