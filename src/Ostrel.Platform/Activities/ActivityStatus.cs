namespace Ostrel.Platform.Activities;

/// <summary>What an activity's <see cref="Activity.Process"/> reports.</summary>
public enum ActivityStatus : byte
{
    /// <summary>Keep ticking it.</summary>
    Running,
    /// <summary>It has finished: end it and go on to the queued next one.</summary>
    Done,
}
