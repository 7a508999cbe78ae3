using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Enemies;

/// <summary>
/// Lines the monsters log once per run: a broken template (a child its kind expects is missing), a clip its
/// events name that the kind's controller lacks, or behaviour that a later subsystem brings.
/// </summary>
public static class MonsterLog
{
    /// <summary>What the current run has been told.</summary>
    private sealed class Told
    {
        public readonly HashSet<string> Keys = new(StringComparer.Ordinal);
    }

    private static bool First(string key) => Runtime.CurrentOrNull?.Services.Get<Told>().Keys.Add(key) == true;

    /// <summary>Warns of a broken asset the first time <paramref name="key"/> is seen in the run.</summary>
    public static void Once(string key, string message)
    {
        if (First(key)) Log.Warn("monsters: " + message);
    }

    /// <summary>Says once per run that behaviour of a later subsystem is not built yet.</summary>
    public static void NotYet(string key, string message)
    {
        if (First(key)) Log.Info("monsters: " + message);
    }
}
