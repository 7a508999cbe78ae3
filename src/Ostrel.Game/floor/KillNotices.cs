using Ostrel.Game.Shell;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>The run's listeners of kills; an enemy raises its death here, once.</summary>
public sealed class KillNotices
{
    /// <summary>The listeners of the current run.</summary>
    public static KillNotices Instance => Runtime.Current.Services.Get<KillNotices>();

    /// <summary>Who listens.</summary>
    public readonly NotifyList<INotifyKilled> Listeners = new();

    /// <summary>Tells every listener of one death, in the order they joined.</summary>
    public void Raise(in KillNotice kill)
    {
        for (int i = 0; i < Listeners.Count; i++) Listeners[i].Killed(in kill);
    }
}
