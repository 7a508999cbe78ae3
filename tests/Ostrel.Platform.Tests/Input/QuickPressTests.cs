using System.Numerics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Input;

namespace Ostrel.Platform.Tests.Input;

public class QuickPressTests
{
    // Presses (d) and releases (u) a source reports between two frames, then the held state it sets (- for none).
    [Theory]
    [InlineData(false, "du", "-", "du")]     // a click quicker than a frame
    [InlineData(false, "dudu", "-", "dudu")] // two of them
    [InlineData(true, "ud", "-", "ud")]      // let go and pressed again
    [InlineData(false, "dd", "-", "d")]      // a repeated press is one
    [InlineData(true, "d", "-", "")]         // a press of a held pointer is no change
    [InlineData(false, "", "d", "d")]        // a source that only sets the held state
    [InlineData(true, "", "u", "u")]
    [InlineData(false, "", "u", "")]
    [InlineData(false, "du", "d", "dud")]    // a held state the queue missed comes last
    public void The_pointers_changes_are_kept_in_order_and_end_in_the_held_state(bool heldBefore, string queued, string held, string expected)
    {
        var state = new InputState();
        state.PointerHeld = heldBefore;
        state.EndPoll();
        state.BeginFrame();
        foreach (char c in queued) state.QueuePointer(c == 'd');
        if (held != "-") state.PointerHeld = held == "d";
        state.EndPoll();

        var seen = "";
        for (int i = 0; i < state.PointerEdgeCount; i++) seen += state.PointerEdge(i) ? "d" : "u";
        Assert.Equal(expected, seen);
        Assert.Equal(expected.Contains('d'), state.PointerPressed);
        Assert.Equal(expected.Contains('u'), state.PointerReleased);
        Assert.Equal(expected.Length > 0 ? expected[^1] == 'd' : heldBefore, state.PointerHeld);
    }

    [Fact]
    public void A_frame_keeps_at_most_its_share_of_changes_and_the_next_frame_starts_empty()
    {
        var state = new InputState();
        state.BeginFrame();
        for (int i = 0; i < InputState.MaxPointerEdges + 6; i++) state.QueuePointer(i % 2 == 0);
        state.EndPoll();
        Assert.Equal(InputState.MaxPointerEdges, state.PointerEdgeCount);
        state.BeginFrame();
        state.EndPoll();
        Assert.Equal(0, state.PointerEdgeCount);
        Assert.False(state.PointerPressed || state.PointerReleased);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_key_tapped_between_frames_reads_pressed_that_frame_and_released_the_next(bool heldBefore)
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;
        host.Input.Hold(Key.Escape, heldBefore);
        host.RunFrames(1);
        // Released before the frame, or released and pressed again in it: either way a press this frame.
        host.Input.Hold(Key.Escape, heldBefore);
        host.Input.Tap(Key.Escape);
        host.RunFrames(1);
        Assert.True(input.GetKeyDown(Key.Escape));
        Assert.True(input.BackPressed);
        Assert.True(input.GetButtonDown(InputMap.Back));
        host.RunFrames(1);
        Assert.Equal(heldBefore, input.GetKey(Key.Escape));
        Assert.Equal(!heldBefore, input.GetKeyUp(Key.Escape));
        Assert.False(input.BackPressed);
    }
}
