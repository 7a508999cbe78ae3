using Ostrel.Platform.Core;

namespace Ostrel.Platform.Diagnostics;

/// <summary>
/// Lines logged once per run: a broken template, a missing asset or a call that the game plays on without would
/// otherwise repeat every frame. Each line is "who: message"; a key is told once per <c>who</c> in the current
/// run (a fresh runtime, as each test has, hears it again). Outside a run nothing is logged. The line's text is
/// put together only the first time, so a caller in a per-frame path allocates nothing after it.
/// </summary>
public static class LogOnce
{
    /// <summary>What the current run has been told.</summary>
    private sealed class Told
    {
        public readonly HashSet<(string Who, string Key)> Keys = new();
    }

    /// <summary>True the first time the current run sees <paramref name="key"/> of <paramref name="who"/>.</summary>
    public static bool First(string who, string key) => Runtime.CurrentOrNull?.Services.Get<Told>().Keys.Add((who, key)) ?? false;

    /// <summary>Logs "<paramref name="who"/>: <paramref name="message"/>" the first time the key is seen in the run.</summary>
    public static void Info(string who, string key, string message)
    {
        if (First(who, key)) Log.Info(who + ": " + message);
    }

    /// <summary>Logs "<paramref name="who"/>: <paramref name="message"/>" the first time the run sees that message.</summary>
    public static void Info(string who, string message) => Info(who, message, message);

    /// <summary>Warns "<paramref name="who"/>: <paramref name="message"/>" the first time the key is seen in the run.</summary>
    public static void Warn(string who, string key, string message)
    {
        if (First(who, key)) Log.Warn(who + ": " + message);
    }

    /// <summary>
    /// Logs once per run that <paramref name="behaviour"/> is still to come, and what happens
    /// <paramref name="meanwhile"/>: "who: behaviour is not built yet; meanwhile".
    /// </summary>
    public static void NotYet(string who, string behaviour, string meanwhile)
    {
        if (First(who, behaviour)) Log.Info(who + ": " + behaviour + " is not built yet; " + meanwhile);
    }
}
