/*
 * Checks how the manager's Black_Light dims the ambient light and brings it back, also with game
 * time stopped and under power saving. Each test builds a HudFloor, sets the shared ambient
 * colour, starts the dimming and steps the host, reading the colour as it goes.
 */
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Tests.Floor;

public class KeeperLightTests
{
    private static readonly Vector4 Floor = new(0.6f, 0.4f, 0.8f, 1f);

    /// <summary>
    /// The dimming factor is the red part now divided by the red part at the start, so 1 is full
    /// light. Floor.X must not be zero.
    /// </summary>
    private static float Factor() => AmbientLight.Current.Color.X / Floor.X;

    [Fact]
    public void The_light_goes_dark_in_about_half_a_second_stays_a_second_and_comes_back()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        AmbientLight.Current.Color = Floor;
        f.Manager.Black_Light();
        float dt = host.FrameStep;
        // The first step is taken inside the call, before any frame has run, so one frame's time
        // is already gone from the factor.
        Assert.Equal(1f - dt, Factor(), 4);

        float lowest = 1f;
        var dark = new List<float>();
        for (int frame = 1; frame < 200; frame++)
        {
            host.RunFrames(1);
            float k = Factor();
            lowest = MathF.Min(lowest, k);
            // The limit lies just above the turning point of 0.45, so the whole dark stretch is
            // caught. Falling by 1 per second, the factor passes 0.46 after about 0.54 s, within
            // the range checked below.
            if (k < 0.46f) dark.Add(frame * dt);
        }

        // It turns at the first step below 0.45, so the lowest factor lies within a frame of it.
        Assert.InRange(lowest, 0.45f - dt - 1e-4f, 0.45f);
        Assert.InRange(dark[0], 0.5f, 0.6f);
        Assert.InRange(dark[^1] - dark[0], 0.95f, 1.1f);
        Assert.Equal(Floor, AmbientLight.Current.Color);
    }

    [Fact]
    public void Stopped_game_time_holds_the_dimming()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        AmbientLight.Current.Color = Floor;
        f.Manager.Black_Light();
        host.RunSeconds(0.2f);
        float held = Factor();
        Time.TimeScale = 0f;
        host.RunSeconds(3f);
        // Exact equality is meant: with the time scale at 0, not even a small step may be taken.
        Assert.Equal(held, Factor());
        Time.TimeScale = 1f;
        host.RunSeconds(3f);
        Assert.Equal(Floor, AmbientLight.Current.Color);
    }

    [Fact]
    public void Under_power_saving_nothing_dims()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        AmbientLight.Current.Color = Gamemanager.PowerSavingLight;
        f.Manager.bPowerSavingMode = true;
        f.Manager.Black_Light();
        for (int i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            Assert.Equal(Gamemanager.PowerSavingLight, AmbientLight.Current.Color);
        }
    }

    [Fact]
    public void Power_saving_switched_on_while_dimming_leaves_the_grey_look_at_the_end()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        AmbientLight.Current.Color = Floor;
        f.Manager.Black_Light();
        // After 0.8 s the light is in its dark second, which lasts until roughly 1.55 s. The check
        // at 1.3 s therefore still falls before the end, and the one at 3.3 s well after it.
        host.RunSeconds(0.8f);
        f.Manager.bPowerSavingMode = true;
        host.RunSeconds(0.5f);
        Assert.NotEqual(Gamemanager.PowerSavingLight, AmbientLight.Current.Color);
        host.RunSeconds(2f);
        Assert.Equal(Gamemanager.PowerSavingLight, AmbientLight.Current.Color);
    }
}
