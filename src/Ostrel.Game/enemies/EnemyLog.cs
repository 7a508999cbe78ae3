using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Enemies;

/// <summary>Lines the enemies log once per run.</summary>
public static class EnemyLog
{
    private sealed class Told
    {
        public readonly HashSet<string> Keys = new(StringComparer.Ordinal);
    }

    private static bool First(string key) => Runtime.CurrentOrNull?.Services.Get<Told>().Keys.Add(key) ?? false;

    /// <summary>Logs <paramref name="message"/> the first time <paramref name="key"/> is seen in the run.</summary>
    public static void Once(string key, string message)
    {
        if (First(key)) Log.Info("enemies: " + message);
    }

    /// <summary>Logs once that <paramref name="behaviour"/> is still to come and is skipped.</summary>
    public static void NotYet(string behaviour)
    {
        if (First(behaviour)) Log.Info("enemies: " + behaviour + " is not built yet; the enemy skips it");
    }
}
