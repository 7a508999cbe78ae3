using Ostrel.Platform.Diagnostics;

namespace Ostrel.Platform.Core;

public sealed partial class Runtime
{
    private bool ended, endKept;

    /// <summary>Whether <see cref="End"/> has run.</summary>
    public bool HasEnded => ended;

    /// <summary>
    /// Ends the run, before the host tears it down: every active <see cref="IApplicationEndHandler"/> in the
    /// loaded scenes is told, each in turn (one that throws is logged and the others are still told). Runs
    /// once; false when any of them failed to keep what it keeps.
    /// </summary>
    public bool End()
    {
        if (ended) return endKept;
        ended = true;
        MakeCurrent();
        var handlers = new List<IApplicationEndHandler>();
        GameObject.FindObjectsOfType(handlers);
        bool kept = true;
        foreach (var handler in handlers)
        {
            try { kept &= handler.OnApplicationEnd(); }
            catch (Exception e)
            {
                Log.Write(LogLevel.Error, $"{handler.GetType().Name} failed at the application's end: {e}");
                kept = false;
            }
        }
        endKept = kept;
        return kept;
    }
}
