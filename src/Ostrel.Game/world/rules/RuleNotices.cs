using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.World.Rules;

/// <summary>
/// The situations a generator rule or listener has already reported in this run, so that a rule asked
/// thousands of times on a layout it cannot work on says so once. Keys are constant strings, so asking
/// again allocates nothing.
/// </summary>
internal sealed class RuleNotices
{
    // Used only when no run is current (a rule called outside a host).
    private static readonly RuleNotices Loose = new();
    private readonly HashSet<string> told = new(StringComparer.Ordinal);

    /// <summary>True the first time <paramref name="key"/> is reported in the current run.</summary>
    public static bool First(string key)
    {
        var notices = Runtime.CurrentOrNull?.Services.Get<RuleNotices>() ?? Loose;
        lock (notices.told) return notices.told.Add(key);
    }

    /// <summary>Writes <paramref name="message"/> as a warning the first time <paramref name="key"/> comes up.</summary>
    public static void Warn(string key, string message)
    {
        if (First(key)) Log.Warn(message);
    }

    /// <summary>Writes <paramref name="message"/> as information the first time <paramref name="key"/> comes up.</summary>
    public static void Info(string key, string message)
    {
        if (First(key)) Log.Info(message);
    }
}
