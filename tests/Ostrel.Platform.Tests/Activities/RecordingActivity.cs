using Ostrel.Platform.Activities;

namespace Ostrel.Platform.Tests.Activities;

/// <summary>An activity that runs for a number of ticks, takes some ticks to wind down on a cancel, and logs its calls.</summary>
internal sealed class RecordingActivity(string name, List<string>? log, int ticks = int.MaxValue, int windDown = 0) : Activity
{
    private int left, winding = -1;

    /// <summary>Queued on the runner from End when it finished by itself.</summary>
    public Activity? Then;

    public int Ticks = ticks, WindDown = windDown;

    protected override void Begin()
    {
        left = Ticks;
        winding = -1;
        log?.Add($"{name}.Begin");
    }

    protected override ActivityStatus Process(float dt)
    {
        log?.Add($"{name}.Process");
        if (CancelRequested)
        {
            if (winding < 0) winding = WindDown;
            return winding-- <= 0 ? ActivityStatus.Done : ActivityStatus.Running;
        }
        return --left <= 0 ? ActivityStatus.Done : ActivityStatus.Running;
    }

    protected override void End(bool cancelled)
    {
        log?.Add($"{name}.End({(cancelled ? "cancelled" : "done")})");
        if (!cancelled && Then != null) Runner!.Queue(Then);
    }
}
