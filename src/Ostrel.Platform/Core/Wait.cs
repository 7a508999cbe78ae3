namespace Ostrel.Platform.Core;

/// <summary>Waits a routine can yield. A yield of null waits for the next frame.</summary>
public static class Wait
{
    [ThreadStatic] private static WaitForSeconds? seconds;
    [ThreadStatic] private static WaitForSecondsRealtime? realSeconds;
    [ThreadStatic] private static WaitUntil? until;

    /// <summary>Resumes at the end of the frame, after drawing.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>Resumes after the next physics step, after its trigger notifications.</summary>
    public static readonly object FixedUpdate = new FixedUpdateWait();

    /// <summary>Seconds of game time; held while the time scale is 0. The value is read at the yield, so the
    /// returned object is shared and must be yielded at once.</summary>
    public static WaitForSeconds Seconds(float s)
    {
        var w = seconds ??= new WaitForSeconds(0);
        w.Seconds = s;
        return w;
    }

    /// <summary>Seconds of real time, going on while game time is stopped; yield the result at once.</summary>
    public static WaitForSecondsRealtime RealSeconds(float s)
    {
        var w = realSeconds ??= new WaitForSecondsRealtime(0);
        w.Seconds = s;
        return w;
    }

    /// <summary>
    /// Resumes on the first frame on which the condition holds (checked from the next frame on). The condition
    /// is taken at the yield, so the returned object is shared: yield it at once (or cache a <c>new WaitUntil</c>).
    /// </summary>
    public static WaitUntil Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var w = until ??= new WaitUntil(condition);
        w.Condition = condition;
        return w;
    }

    internal sealed class EndOfFrameWait { }

    internal sealed class FixedUpdateWait { }
}

/// <summary>A wait for seconds of game time; cacheable.</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>The length of the wait.</summary>
    public float Seconds = seconds;
}

/// <summary>A wait for seconds of real time; cacheable.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    /// <summary>The length of the wait.</summary>
    public float Seconds = seconds;
}

/// <summary>A wait until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>The condition checked once per frame.</summary>
    public Func<bool> Condition { get; internal set; } = condition;
}
