using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Heroes;

/// <summary>
/// Lines the hero logs once per run: behaviour of a later subsystem that is served by a seam, or a missing
/// asset the hero plays on without.
/// </summary>
public static class HeroLog
{
    /// <summary>What the current run has been told.</summary>
    private sealed class Told
    {
        public readonly HashSet<string> Keys = new(StringComparer.Ordinal);
    }

    private static bool First(string key) => Runtime.CurrentOrNull?.Services.Get<Told>().Keys.Add(key) ?? false;

    /// <summary>Logs <paramref name="message"/> the first time <paramref name="key"/> is seen in the run.</summary>
    public static void Once(string key, string message)
    {
        if (First(key)) Log.Info("hero: " + message);
    }

    /// <summary>Logs once that <paramref name="behaviour"/> is still to come and is skipped.</summary>
    public static void NotYet(string behaviour)
    {
        // Called every frame by some seams: the line is made only the first time.
        if (First(behaviour)) Log.Info("hero: " + behaviour + " is not built yet; the hero skips it");
    }
}
