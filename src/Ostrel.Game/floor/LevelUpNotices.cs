using Ostrel.Game.Shell;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>The run's listeners of level-ups; the floor's experience raises each level gained here.</summary>
public sealed class LevelUpNotices
{
    /// <summary>The listeners of the current run.</summary>
    public static LevelUpNotices Instance => Runtime.Current.Services.Get<LevelUpNotices>();

    /// <summary>Who listens.</summary>
    public readonly NotifyList<INotifyLevelUp> Listeners = new();

    /// <summary>Tells every listener of one level gained, in the order they joined.</summary>
    public void Raise(int nLevel)
    {
        for (int i = 0; i < Listeners.Count; i++) Listeners[i].LeveledUp(nLevel);
    }
}
