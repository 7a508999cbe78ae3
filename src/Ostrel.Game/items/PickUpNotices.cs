using Ostrel.Game.Shell;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Items;

/// <summary>The run's listeners of pick-ups; the loot raises each pick-up here, once.</summary>
public sealed class PickUpNotices
{
    /// <summary>The listeners of the current run.</summary>
    public static PickUpNotices Instance => Runtime.Current.Services.Get<PickUpNotices>();

    /// <summary>Who listens.</summary>
    public readonly NotifyList<INotifyPickedUp> Listeners = new();

    /// <summary>Tells every listener of one pick-up, in the order they joined.</summary>
    public void Raise(in PickUpNotice pickUp)
    {
        for (int i = 0; i < Listeners.Count; i++) Listeners[i].PickedUp(in pickUp);
    }
}
