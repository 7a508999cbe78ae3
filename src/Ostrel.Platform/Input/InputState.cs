using System.Numerics;

namespace Ostrel.Platform.Input;

/// <summary>
/// One frame's input: keys held and pressed, the pointer, and the axes "Horizontal" and "Vertical" made of
/// the movement keys and of any on-screen stick that writes a virtual axis.
/// </summary>
public sealed class InputState
{
    private readonly bool[] held = new bool[(int)Key.Count];
    private readonly bool[] wasHeld = new bool[(int)Key.Count];
    private Vector2 virtualAxes;
    private bool virtualAxesSet;

    /// <summary>The pointer position in screen pixels (origin top left).</summary>
    public Vector2 PointerPosition;

    /// <summary>Whether the pointer (mouse button or touch) is down.</summary>
    public bool PointerHeld;

    /// <summary>Whether the pointer went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>Whether the pointer went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    private bool pointerWasHeld;

    /// <summary>The stick of a gamepad, when one is present (zero otherwise).</summary>
    public Vector2 GamepadStick;

    /// <summary>Mouse-wheel movement this frame.</summary>
    public float Wheel;

    /// <summary>The screen's dots per inch, set by the backend (96 when unknown).</summary>
    public float ScreenDpi = 96f;

    /// <summary>The screen size in pixels, set by the backend.</summary>
    public Vector2 ScreenSize = new(1280, 720);

    /// <summary>Called by the frame loop before polling: keeps last frame's state for edge detection.</summary>
    public void BeginFrame()
    {
        Array.Copy(held, wasHeld, held.Length);
        pointerWasHeld = PointerHeld;
        Wheel = 0;
    }

    /// <summary>Sets whether a key is held this frame (backends and scripted input).</summary>
    public void SetKey(Key key, bool down) => held[(int)key] = down;

    /// <summary>Marks the pointer edges after the source set <see cref="PointerHeld"/>.</summary>
    public void EndPoll()
    {
        PointerPressed = PointerHeld && !pointerWasHeld;
        PointerReleased = !PointerHeld && pointerWasHeld;
    }

    /// <summary>Whether a key is held.</summary>
    public bool GetKey(Key key) => held[(int)key];

    /// <summary>Whether a key went down this frame.</summary>
    public bool GetKeyDown(Key key) => held[(int)key] && !wasHeld[(int)key];

    /// <summary>Whether a key went up this frame.</summary>
    public bool GetKeyUp(Key key) => !held[(int)key] && wasHeld[(int)key];

    /// <summary>Whether the back key was pressed this frame.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>The on-screen stick's axes; a stick writes them while dragged and clears them on release.</summary>
    public void SetVirtualAxes(Vector2 axes, bool active) { virtualAxes = axes; virtualAxesSet = active; }

    /// <summary>An axis from -1 to 1: "Horizontal" (A/D, left/right) or "Vertical" (S/W, down/up).</summary>
    public float GetAxis(string name)
    {
        bool horizontal = name == "Horizontal";
        if (!horizontal && name != "Vertical") return 0f;
        if (virtualAxesSet) return horizontal ? virtualAxes.X : virtualAxes.Y;
        float v = horizontal
            ? (GetKey(Key.D) || GetKey(Key.Right) ? 1f : 0f) - (GetKey(Key.A) || GetKey(Key.Left) ? 1f : 0f)
            : (GetKey(Key.W) || GetKey(Key.Up) ? 1f : 0f) - (GetKey(Key.S) || GetKey(Key.Down) ? 1f : 0f);
        if (v == 0f) v = horizontal ? GamepadStick.X : GamepadStick.Y;
        return Math.Clamp(v, -1f, 1f);
    }
}
