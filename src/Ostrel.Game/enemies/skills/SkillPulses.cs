using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The timed pulses of a skill object's hit collider, kept on the object's own clock: after an optional first
/// wait it repeats "if the condition fails, end; wait <c>a</c>; collider on; wait <c>b</c>; collider off". The
/// condition is tested only before each pulse, so one more pulse can follow the moment it fails. Time left over
/// at the end of a wait counts toward the next one, so the windows keep their length over any frame rate.
/// </summary>
public struct SkillPulses
{
    private enum Phase : byte { Idle, FirstWait, Test, Off, On }

    // A wait that ends within this of a frame's end ends in that frame (sums of frame times drift below it).
    private const float Slack = 1e-4f;

    private Phase phase;
    private float clock, first, a, b;

    /// <summary>Whether the loop still runs (a pulse may be due).</summary>
    public readonly bool Running => phase != Phase.Idle;

    /// <summary>Starts the loop: <paramref name="firstWait"/> seconds before the first test, then pulses of <paramref name="offTime"/> off and <paramref name="onTime"/> on.</summary>
    public void Start(float firstWait, float offTime, float onTime)
    {
        first = firstWait;
        a = offTime;
        b = onTime;
        clock = 0f;
        phase = firstWait > 0f ? Phase.FirstWait : Phase.Test;
    }

    /// <summary>Ends the loop where it is (the caller switches the collider off).</summary>
    public void Stop() => phase = Phase.Idle;

    /// <summary>
    /// Advances the loop by <paramref name="dt"/>; <paramref name="condition"/> is the loop's condition now.
    /// Switches <paramref name="coll"/> on and off. A collider switched on stays on for at least the rest of the frame.
    /// </summary>
    public void Step(float dt, bool condition, GameObject? coll)
    {
        if (phase == Phase.Idle) return;
        clock += dt;
        while (true)
        {
            switch (phase)
            {
                case Phase.FirstWait:
                    if (clock + Slack < first) return;
                    clock -= first;
                    phase = Phase.Test;
                    break;
                case Phase.Test:
                    if (!condition)
                    {
                        phase = Phase.Idle;
                        return;
                    }
                    phase = Phase.Off;
                    break;
                case Phase.Off:
                    if (clock + Slack < a) return;
                    clock -= a;
                    coll?.SetActive(true);
                    phase = Phase.On;
                    return;
                case Phase.On:
                    if (clock + Slack < b) return;
                    clock -= b;
                    coll?.SetActive(false);
                    phase = Phase.Test;
                    break;
                default:
                    return;
            }
        }
    }
}
