using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// When a drawn frame is shown. Showing a picture waits until the driver has run every command queued for
/// it (a threaded driver's queue, then a software rasteriser's fill), so showing it at the end of its own
/// frame leaves the driver idle while the game runs the next frame's logic, and the game idle while the
/// driver finishes: a frame takes the sum of the two. Shown late, a frame's commands are handed over at its
/// end and the picture is shown when the next frame starts drawing: the next frame's logic runs while the
/// driver finishes the last, and the wait to show it is shorter by that much. The renderer shows it as late as
/// it can: after the next frame's cameras that draw into textures and after the main view's lists are built,
/// just before the main view is cleared.
/// <para>
/// The picture then reaches the screen later by the next frame's logic and lists (a few milliseconds), never
/// by a whole frame: a host that paces its frames shows a frame that had time to spare when its sleep ends
/// (<see cref="PresentPending"/>), at its due time, so only a frame that is already late is shown late. The
/// input is read at the hand-over, just before the next frame's logic, as before.
/// </para>
/// </summary>
internal static class FramePresenter
{
    private static bool pending;

    /// <summary>
    /// Raised right after a picture was handed to the screen: the driver's queue has just run dry, so a call that
    /// waits for it costs nothing there.
    /// </summary>
    public static event Action? Presented;

    /// <summary>Whether frames are shown late (set by the desktop host); otherwise each is shown at its end.</summary>
    public static bool Late { get; set; }

    /// <summary>Whether a frame is drawn and handed over but not shown yet.</summary>
    public static bool Pending => pending;

    /// <summary>
    /// Ends a frame's drawing, in place of raylib's EndDrawing: shows it now, or with <see cref="Late"/> hands
    /// its commands to the driver and leaves it to be shown by <see cref="PresentPending"/>. Either way the
    /// window's input is read for the next frame.
    /// </summary>
    public static void EndFrame()
    {
        if (!Late)
        {
            RL.EndDrawing();
            Presented?.Invoke();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        DriverFlush.Now();
        pending = true;
        RL.PollInputEvents();
    }

    /// <summary>Shows the frame handed over and not shown yet, if any. Call before anything is drawn into the window.</summary>
    public static void PresentPending()
    {
        if (!pending) return;
        pending = false;
        RL.SwapScreenBuffer();
        Presented?.Invoke();
    }
}
