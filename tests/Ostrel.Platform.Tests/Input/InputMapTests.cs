/*
 * Drives input maps through a headless host: keys, pad buttons and stick values are set on
 * host.Input, a frame is run, and the resulting actions and axes are read from host.Runtime.Input.
 * The frame in between matters, because device changes and their down and up edges are taken in
 * once per frame. The virtual stick is the exception and shows in the very next read. Later tests
 * edit or replace the map, press an on-screen button and measure the allocations of the read path.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Input;
using Ostrel.Tests.Shared;

namespace Ostrel.Platform.Tests.Input;

public class InputMapTests
{
    [Theory]
    [InlineData(Key.Digit1, "Attack")]
    [InlineData(Key.Digit2, "Skill1")]
    [InlineData(Key.Digit6, "Skill5")]
    [InlineData(Key.E, "PickUp")]
    [InlineData(Key.Escape, "Back")]
    public void DefaultKeysDriveTheirActionsWithEdgesOnTheRightFrames(Key key, string action)
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;
        host.Input.Hold(key);
        host.RunFrames(1);
        Assert.True(input.GetButton(action));
        Assert.True(input.GetButtonDown(action));
        // BackPressed stands for the Back action alone, so it is expected to be true just in the
        // Escape row.
        Assert.Equal(action == "Back", input.BackPressed);
        host.RunFrames(1);
        Assert.True(input.GetButton(action));
        // The key is still down on the second frame, so the state stays true while the down edge,
        // one frame long, has passed.
        Assert.False(input.GetButtonDown(action));
        Assert.False(input.BackPressed);
        host.Input.Hold(key, false);
        host.RunFrames(1);
        Assert.False(input.GetButton(action));
        Assert.True(input.GetButtonUp(action));
        // No other default action shares the key.
        host.Input.Hold(key);
        host.RunFrames(1);
        foreach (var a in input.Map.Actions) Assert.Equal(a.Name == action, input.GetButton(a.Id));
    }

    [Theory]
    [InlineData(GamepadButton.South, "Attack")]
    [InlineData(GamepadButton.North, "Skill1")]
    [InlineData(GamepadButton.RightTrigger, "Skill5")]
    [InlineData(GamepadButton.West, "PickUp")]
    [InlineData(GamepadButton.East, "Back")]
    public void DefaultGamepadButtonsDriveTheirActionsOnlyWhileAPadIsConnected(GamepadButton button, string action)
    {
        using var host = new HeadlessHost();
        // GamepadConnected is not set first: the test relies on the headless pad starting out
        // connected.
        host.Input.Hold(button);
        host.RunFrames(1);
        Assert.True(host.Runtime.Input.GetButtonDown(action));
        host.Input.GamepadConnected = false; // unplugged while held: released, with its up edge
        host.RunFrames(1);
        Assert.False(host.Runtime.Input.GetButton(action));
        Assert.True(host.Runtime.Input.GetButtonUp(action));
    }

    [Fact]
    public void AxesTakeTheStickFirstThenKeysThenTheGamepadOutsideItsDeadZone()
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;
        // Runs a frame before it reads, so each H() sees the device changes made since the last
        // one. The direct GetAxis calls further down run no frame.
        float H() { host.RunFrames(1); return input.GetAxis("Horizontal"); }

        host.Input.SetAxis(GamepadAxis.LeftX, 0.15f);
        Assert.Equal(0f, H()); // inside the dead zone
        // Beyond the dead zone the value comes through as it is, not rescaled: -0.6 reads as -0.6.
        host.Input.SetAxis(GamepadAxis.LeftX, -0.6f);
        host.Input.SetAxis(GamepadAxis.LeftY, 0.7f);
        Assert.Equal(-0.6f, H());
        // Needs no frame of its own, since the H() above has already taken in both stick axes.
        Assert.Equal(0.7f, input.GetAxis("Vertical"));
        host.Input.Hold(Key.Right);
        Assert.Equal(1f, H()); // keys win over the pad
        // Right gives +1 and A gives -1, so the axis is 0 although the stick still stands at -0.6.
        host.Input.Hold(Key.A);
        Assert.Equal(0f, H()); // opposite keys cancel, and do not fall back to the pad
        host.Input.Hold(Key.A, false);
        // Right is still down, so D is a second key for +1; the sum of 2 is held to 1.
        host.Input.Hold(Key.D);
        Assert.Equal(1f, H()); // two keys the same way stay at 1
        // The second argument says whether the virtual stick is held. While it is true the vector
        // replaces keys and pad, at once and without a frame.
        input.SetVirtualAxes(new Vector2(-0.25f, 0f), true);
        Assert.Equal(-0.25f, input.GetAxis("Horizontal")); // the held stick wins
        input.SetVirtualAxes(Vector2.Zero, true);
        Assert.Equal(0f, input.GetAxis("Horizontal")); // even resting at its centre
        input.SetVirtualAxes(Vector2.Zero, false);
        // Letting go of the stick brings back Right and D, which are both still down.
        Assert.Equal(1f, input.GetAxis("Horizontal"));
        // Unknown names read as neutral, 0 or false, and do not throw.
        Assert.Equal(0f, input.GetAxis("NoSuchAxis"));
        Assert.False(input.GetButton("NoSuchAction"));
    }

    [Fact]
    public void RebindingIsEditingTheMapAndMovesTheMeaningWithoutTouchingTheState()
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;
        var back = input.Map.FindAction("Back")!;
        back.Clear();
        // The map is edited while the host is live. No call is needed to apply the change: the
        // next frame works with the new binding.
        input.Map.BindKey("Back", Key.Backspace);
        host.Input.Hold(Key.Escape);
        host.RunFrames(1);
        Assert.False(input.BackPressed);
        Assert.True(input.GetKeyDown(Key.Escape)); // the raw key is still there for whoever reads keys
        host.Input.Hold(Key.Backspace);
        host.RunFrames(1);
        Assert.True(input.BackPressed);

        var map = new InputMap()
            .BindKeys("Horizontal", Key.J, Key.L)
            .BindGamepadAxis("Horizontal", GamepadAxis.RightX, 0.1f, invert: true);
        // The whole map can be swapped between frames too. The inverted axis turns 0.5 into -0.5,
        // and Backspace, though still held, has no action left to drive.
        input.Map = map;
        host.Input.SetAxis(GamepadAxis.RightX, 0.5f);
        host.RunFrames(1);
        Assert.Equal(-0.5f, input.GetAxis("Horizontal"));
        Assert.False(input.BackPressed); // the new map has no back at all
        Assert.Throws<ArgumentOutOfRangeException>(() => map.BindKey("X", Key.None));
        // On-screen indexes start at 0, so the count itself is the first value out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => map.BindOnScreenButton("X", InputState.OnScreenButtonCount));
    }

    [Fact]
    public void AnOnScreenButtonSetDuringTheInterfacePassIsAPressOnTheNextFrame()
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;
        host.RunFrames(1);
        input.SetOnScreenButton(InputMap.OnScreenPickUp, true); // as a button's pointer-down handler would
        // Setting the button does not touch the action yet; a frame has to take it in first, and
        // the down edge belongs to that frame.
        Assert.False(input.GetButton("PickUp"));
        host.RunFrames(1);
        Assert.True(input.GetButtonDown("PickUp"));
        host.RunFrames(1);
        Assert.True(input.GetButton("PickUp"));
        Assert.False(input.GetButtonDown("PickUp"));
        input.SetOnScreenButton(InputMap.OnScreenPickUp, false);
        host.RunFrames(1);
        Assert.True(input.GetButtonUp("PickUp"));
    }

    [Fact]
    public void ReadingActionsAndAxesByIdAllocatesNothing()
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;
        // Looked up before the measurement, so that the loop works with plain ids.
        int h = input.Map.FindAxis("Horizontal")!.Id, attack = input.Map.FindAction("Attack")!.Id;
        host.Input.Hold(Key.D);
        host.Input.Hold(GamepadButton.South);
        host.RunFrames(2);
        // A first call outside the measurement, so that one-time work on this path, such as
        // compiling the methods it calls, is not counted.
        Read(input, h, attack, 10);
        float sum = 0;
        Assert.Equal(0, Allocations.Least(() => sum = Read(input, h, attack, 1000)));
        // D makes Horizontal 1, Vertical rests at 0, and South holds Attack while Back is up: 2
        // for each pass, so 2000 for 1000 passes.
        Assert.Equal(2000f, sum);
    }

    // Compiled optimised at once, so no recompilation of the loop falls inside the measurement.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Read(InputState input, int h, int attack, int times)
    {
        float sum = 0;
        for (int i = 0; i < times; i++)
        {
            // Vertical here and Back below go by name, so lookups by name are held to the same
            // zero allocations as those by id.
            sum += input.GetAxis(h) + input.GetAxis("Vertical");
            if (input.GetButton(attack) && !input.GetButtonDown("Back")) sum += 1;
        }
        return sum;
    }
}
