using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Floor;

/// <summary>Logs once per run, per call, that a stand-in served a call of a later subsystem.</summary>
internal sealed class HeroStandInLog
{
    private readonly HashSet<string> told = new(StringComparer.Ordinal);

    /// <summary>Logs "<paramref name="who"/>: <paramref name="call"/> ..." the first time.</summary>
    public void Once(string who, string call)
    {
        if (told.Add(call)) Log.Info(who + ": " + call + " is not built yet; the stand-in serves it");
    }
}
