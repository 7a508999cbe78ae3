using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Bosses;

/// <summary>Lines the wave floor logs once per run.</summary>
public static class WaveLog
{
    private sealed class Told
    {
        public readonly HashSet<string> Keys = new(StringComparer.Ordinal);
    }

    /// <summary>Logs <paramref name="message"/> the first time <paramref name="key"/> is seen in the run.</summary>
    public static void Once(string key, string message)
    {
        if (Runtime.CurrentOrNull?.Services.Get<Told>().Keys.Add(key) == true) Log.Info("wave floor: " + message);
    }
}
