using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Bosses;

/// <summary>Warnings of the keepers, each once per run (a broken template would otherwise warn every frame).</summary>
public static class BossLog
{
    private sealed class Told
    {
        public readonly HashSet<string> Keys = new(StringComparer.Ordinal);
    }

    /// <summary>Logs <paramref name="message"/> as a warning the first time <paramref name="key"/> is seen in the run.</summary>
    public static void Once(string key, string message)
    {
        if (Runtime.CurrentOrNull?.Services.Get<Told>().Keys.Add(key) ?? false) Log.Warn("keeper: " + message);
    }
}
