using System.Numerics;

namespace Ostrel.Platform.Input;

/// <summary>
/// One frame's raw device state (keys, pointer, gamepad buttons and axes, the on-screen stick and on-screen
/// buttons) and, through its <see cref="Map"/>, what it means: named actions and axes such as "Attack",
/// "Back", "Horizontal" and "Vertical". No binding lives here.
/// </summary>
public sealed partial class InputState
{
    /// <summary>The number of on-screen button slots a map can bind.</summary>
    public const int OnScreenButtonCount = 16;

    private readonly bool[] held = new bool[(int)Key.Count];
    private readonly bool[] wasHeld = new bool[(int)Key.Count];
    private readonly bool[] padHeld = new bool[(int)GamepadButton.Count];
    private readonly bool[] padWasHeld = new bool[(int)GamepadButton.Count];
    private readonly float[] padAxes = new float[(int)GamepadAxis.Count];
    private readonly bool[] screenHeld = new bool[OnScreenButtonCount];
    private readonly bool[] screenWasHeld = new bool[OnScreenButtonCount];
    private readonly bool[] screenPending = new bool[OnScreenButtonCount];
    private InputMap map = InputMap.CreateDefault();

    /// <summary>The pointer position in screen pixels (origin top left).</summary>
    public Vector2 PointerPosition;

    /// <summary>Whether the pointer (mouse button or touch) is down.</summary>
    public bool PointerHeld;

    /// <summary>Whether the pointer went down this frame (a click inside the frame included).</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>Whether the pointer went up this frame (a click inside the frame included).</summary>
    public bool PointerReleased { get; private set; }

    private bool pointerWasHeld, padWasConnected;

    /// <summary>Whether a gamepad is present (set by the source; its buttons and axes read as released otherwise).</summary>
    public bool GamepadConnected;

    /// <summary>Mouse-wheel movement this frame.</summary>
    public float Wheel;

    /// <summary>The screen's dots per inch, set by the backend (96 when unknown).</summary>
    public float ScreenDpi = 96f;

    /// <summary>The screen size in pixels, set by the backend.</summary>
    public Vector2 ScreenSize = new(1280, 720);

    /// <summary>The bindings that give the devices their meaning; the game's default map unless replaced.</summary>
    public InputMap Map
    {
        get => map;
        set => map = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The on-screen stick's position (each axis -1 to 1), while <see cref="StickActive"/>.</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>Whether the on-screen stick is being dragged.</summary>
    public bool StickActive { get; private set; }

    /// <summary>Called by the frame loop before polling: keeps last frame's state for edge detection.</summary>
    public void BeginFrame()
    {
        Array.Copy(held, wasHeld, held.Length);
        Array.Copy(padHeld, padWasHeld, padHeld.Length);
        Array.Copy(screenHeld, screenWasHeld, screenHeld.Length);
        // On-screen buttons change during the interface pass, after this frame's readers; they take effect
        // from the next frame on, so a press is seen as a press there.
        Array.Copy(screenPending, screenHeld, screenHeld.Length);
        pointerWasHeld = PointerHeld;
        padWasConnected = GamepadConnected;
        Wheel = 0;
        pointerEdgeCount = 0;
    }

    /// <summary>Sets whether a key is held this frame (backends and scripted input).</summary>
    public void SetKey(Key key, bool down) => held[(int)key] = down;

    /// <summary>Sets whether a gamepad button is held this frame.</summary>
    public void SetGamepadButton(GamepadButton button, bool down) => padHeld[(int)button] = down;

    /// <summary>Sets a gamepad axis (-1 to 1; sticks with right and up positive).</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value) => padAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    /// <summary>Holds or releases an on-screen button slot; seen from the next frame on.</summary>
    public void SetOnScreenButton(int slot, bool down) => screenPending[slot] = down;

    /// <summary>
    /// Finishes the frame's pointer after the source set <see cref="PointerHeld"/>: the presses and releases
    /// it queued, in order, and one more where the held state they end in differs from the one it set (a
    /// source that queues nothing gets the edge its held state makes).
    /// </summary>
    public void EndPoll()
    {
        bool last = pointerEdgeCount > 0 ? pointerEdges[pointerEdgeCount - 1] : pointerWasHeld;
        if (PointerHeld != last) AddPointerEdge(PointerHeld);
        PointerPressed = PointerReleased = false;
        for (int i = 0; i < pointerEdgeCount; i++)
        {
            if (pointerEdges[i]) PointerPressed = true;
            else PointerReleased = true;
        }
    }

    /// <summary>Whether a key is held.</summary>
    public bool GetKey(Key key) => held[(int)key];

    /// <summary>Whether a key went down this frame.</summary>
    public bool GetKeyDown(Key key) => held[(int)key] && !wasHeld[(int)key];

    /// <summary>Whether a key went up this frame.</summary>
    public bool GetKeyUp(Key key) => !held[(int)key] && wasHeld[(int)key];

    /// <summary>Whether a gamepad button is held.</summary>
    public bool GetGamepadButton(GamepadButton button) => ButtonHeld(button, false);

    /// <summary>A gamepad axis, 0 with no gamepad.</summary>
    public float GetGamepadAxis(GamepadAxis axis) => GamepadConnected ? padAxes[(int)axis] : 0f;

    /// <summary>The on-screen stick's position; a stick writes it while dragged and clears it on release.</summary>
    public void SetVirtualAxes(Vector2 axes, bool active) { Stick = active ? axes : Vector2.Zero; StickActive = active; }

    internal bool KeyHeld(Key key, bool previous) => previous ? wasHeld[(int)key] : held[(int)key];

    internal bool ButtonHeld(GamepadButton button, bool previous)
        => previous ? padWasConnected && padWasHeld[(int)button] : GamepadConnected && padHeld[(int)button];

    internal bool OnScreenHeld(int slot, bool previous) => previous ? screenWasHeld[slot] : screenHeld[slot];
}
