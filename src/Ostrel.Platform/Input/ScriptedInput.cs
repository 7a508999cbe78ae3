using System.Numerics;

namespace Ostrel.Platform.Input;

/// <summary>Input set by a test: keys, gamepad and the pointer stay as set until changed.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly bool[] keys = new bool[(int)Key.Count];
    private readonly bool[] buttons = new bool[(int)GamepadButton.Count];
    private readonly float[] axes = new float[(int)GamepadAxis.Count];
    private readonly bool[] taps = new bool[(int)Key.Count];
    private readonly bool[] pointerQueue = new bool[InputState.MaxPointerEdges];
    private int queued;

    /// <summary>The pointer position in screen pixels.</summary>
    public Vector2 Pointer;

    /// <summary>Whether the pointer is down.</summary>
    public bool PointerDown;

    /// <summary>Mouse-wheel movement delivered on the next frame only.</summary>
    public float Wheel;

    /// <summary>Whether a gamepad is plugged in; holding a gamepad button or moving an axis plugs one in.</summary>
    public bool GamepadConnected;

    /// <summary>Holds or releases a key.</summary>
    public void Hold(Key key, bool down = true) => keys[(int)key] = down;

    /// <summary>A key pressed and released again before the next frame: seen as pressed on that frame.</summary>
    public void Tap(Key key) => taps[(int)key] = true;

    /// <summary>
    /// A press (<paramref name="down"/>) or release of the pointer before the next frame, delivered there
    /// in the order queued; <see cref="PointerDown"/> follows it.
    /// </summary>
    public void QueuePointer(bool down)
    {
        if (queued < pointerQueue.Length) pointerQueue[queued++] = down;
        PointerDown = down;
    }

    /// <summary>Holds or releases a gamepad button.</summary>
    public void Hold(GamepadButton button, bool down = true)
    {
        buttons[(int)button] = down;
        GamepadConnected = true;
    }

    /// <summary>Sets a gamepad axis (-1 to 1, right and up positive).</summary>
    public void SetAxis(GamepadAxis axis, float value)
    {
        axes[(int)axis] = value;
        GamepadConnected = true;
    }

    /// <inheritdoc />
    public void Poll(InputState state)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            state.SetKey((Key)i, keys[i]);
            if (taps[i]) state.TapKey((Key)i);
            taps[i] = false;
        }
        for (int i = 0; i < buttons.Length; i++) state.SetGamepadButton((GamepadButton)i, buttons[i]);
        for (int i = 0; i < axes.Length; i++) state.SetGamepadAxis((GamepadAxis)i, axes[i]);
        state.GamepadConnected = GamepadConnected;
        state.PointerPosition = Pointer;
        for (int i = 0; i < queued; i++) state.QueuePointer(pointerQueue[i]);
        queued = 0;
        state.PointerHeld = PointerDown;
        state.Wheel = Wheel;
        Wheel = 0;
        state.EndPoll();
    }
}
