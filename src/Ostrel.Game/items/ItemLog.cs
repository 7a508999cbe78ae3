using Ostrel.Platform.Core;

namespace Ostrel.Game.Items;

/// <summary>The item subsystem's diagnostic lines; never shown to players.</summary>
internal static class ItemLog
{
    /// <summary>What the current run has been told.</summary>
    private sealed class Told
    {
        public readonly HashSet<string> Keys = new(StringComparer.Ordinal);
    }

    public static void Warn(string message) => Ostrel.Platform.Diagnostics.Log.Warn(message);

    /// <summary>Warns with <paramref name="message"/> the first time <paramref name="key"/> is seen in the run.</summary>
    public static void Once(string key, string message)
    {
        if (Runtime.CurrentOrNull?.Services.Get<Told>().Keys.Add(key) ?? false) Warn(message);
    }
}
