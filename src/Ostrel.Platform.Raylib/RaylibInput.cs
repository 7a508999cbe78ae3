using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Input;
using Ostrel.Platform.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Keyboard, mouse and gamepad, polled once per frame as raw device state: the keys, the mouse as the
/// pointer (its left button as the press), the wheel, the first gamepad's buttons and axes, the window size
/// and the characters typed (queued for the interface's input field). What a key or button means is the
/// input map's business, not this class's. Presses quicker than a frame count: a key pressed since the last
/// frame reads as pressed this frame (raylib queues key presses), and the mouse button's presses and releases
/// reach the state in order through <see cref="MouseButtonHook"/>, so a quick click is a click.
/// </summary>
public sealed class RaylibInput(Runtime runtime) : IInputSource
{
    private static readonly KeyboardKey[] keyMap = BuildMap();
    private static readonly Raylib_cs.GamepadButton[] buttonMap = BuildButtons();
    private static readonly Key[] fromRaylib = BuildReverse();
    private bool hookTried;

    // Raylib's key codes (those of the window system) back to the game's keys, the keypad's digits as the digits.
    private static Key[] BuildReverse()
    {
        var reverse = new Key[512];
        for (int i = 1; i < keyMap.Length; i++) reverse[(int)keyMap[i]] = (Key)i;
        for (int i = 0; i < 10; i++) reverse[(int)KeyboardKey.Kp0 + i] = Key.Digit0 + i;
        return reverse;
    }

    private static KeyboardKey[] BuildMap()
    {
        var map = new KeyboardKey[(int)Key.Count];
        for (int i = 0; i < 26; i++) map[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) map[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.F1] = KeyboardKey.F1;
        map[(int)Key.F2] = KeyboardKey.F2;
        map[(int)Key.F12] = KeyboardKey.F12;
        return map;
    }

    private static Raylib_cs.GamepadButton[] BuildButtons()
    {
        var map = new Raylib_cs.GamepadButton[(int)Input.GamepadButton.Count];
        map[(int)Input.GamepadButton.South] = Raylib_cs.GamepadButton.RightFaceDown;
        map[(int)Input.GamepadButton.East] = Raylib_cs.GamepadButton.RightFaceRight;
        map[(int)Input.GamepadButton.West] = Raylib_cs.GamepadButton.RightFaceLeft;
        map[(int)Input.GamepadButton.North] = Raylib_cs.GamepadButton.RightFaceUp;
        map[(int)Input.GamepadButton.LeftShoulder] = Raylib_cs.GamepadButton.LeftTrigger1;
        map[(int)Input.GamepadButton.RightShoulder] = Raylib_cs.GamepadButton.RightTrigger1;
        map[(int)Input.GamepadButton.LeftTrigger] = Raylib_cs.GamepadButton.LeftTrigger2;
        map[(int)Input.GamepadButton.RightTrigger] = Raylib_cs.GamepadButton.RightTrigger2;
        map[(int)Input.GamepadButton.Select] = Raylib_cs.GamepadButton.MiddleLeft;
        map[(int)Input.GamepadButton.Start] = Raylib_cs.GamepadButton.MiddleRight;
        map[(int)Input.GamepadButton.DPadUp] = Raylib_cs.GamepadButton.LeftFaceUp;
        map[(int)Input.GamepadButton.DPadDown] = Raylib_cs.GamepadButton.LeftFaceDown;
        map[(int)Input.GamepadButton.DPadLeft] = Raylib_cs.GamepadButton.LeftFaceLeft;
        map[(int)Input.GamepadButton.DPadRight] = Raylib_cs.GamepadButton.LeftFaceRight;
        map[(int)Input.GamepadButton.LeftStick] = Raylib_cs.GamepadButton.LeftThumb;
        map[(int)Input.GamepadButton.RightStick] = Raylib_cs.GamepadButton.RightThumb;
        return map;
    }

    /// <inheritdoc />
    public void Poll(InputState state)
    {
        for (int i = 1; i < keyMap.Length; i++)
        {
            bool down = RL.IsKeyDown(keyMap[i]);
            // The keypad's digits count as the number keys.
            if (!down && i >= (int)Key.Digit0 && i <= (int)Key.Digit9) down = RL.IsKeyDown(KeyboardKey.Kp0 + (i - (int)Key.Digit0));
            state.SetKey((Key)i, down);
        }
        // Every key pressed since the last frame, released again or not.
        for (int k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
            if ((uint)k < (uint)fromRaylib.Length && fromRaylib[k] != Key.None) state.TapKey(fromRaylib[k]);
        state.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        state.PointerPosition = RL.GetMousePosition();
        if (!hookTried)
        {
            hookTried = true;
            if (!MouseButtonHook.TryInstall(out string why)) runtime.Log.Warn("clicks quicker than a frame may be lost: " + why);
        }
        MouseButtonHook.Drain(state);
        state.PointerHeld = RL.IsMouseButtonDown(MouseButton.Left);
        state.Wheel = RL.GetMouseWheelMove();
        PollGamepad(state);
        var queue = UISystem.Find(runtime)?.TextInput;
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (queue != null && c <= 0xFFFF && c >= 32) queue.Enqueue((char)c);
        state.EndPoll();
    }

    private static void PollGamepad(InputState state)
    {
        bool present = RL.IsGamepadAvailable(0);
        state.GamepadConnected = present;
        for (int i = 1; i < buttonMap.Length; i++)
            state.SetGamepadButton((Input.GamepadButton)i, present && RL.IsGamepadButtonDown(0, buttonMap[i]));
        if (!present)
        {
            for (int i = 0; i < (int)Input.GamepadAxis.Count; i++) state.SetGamepadAxis((Input.GamepadAxis)i, 0f);
            return;
        }
        // Raylib's stick Y grows downward and its triggers rest at -1; the state's sticks grow upward and its
        // triggers run from 0 to 1, the same on every backend.
        state.SetGamepadAxis(Input.GamepadAxis.LeftX, RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX));
        state.SetGamepadAxis(Input.GamepadAxis.LeftY, -RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY));
        state.SetGamepadAxis(Input.GamepadAxis.RightX, RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightX));
        state.SetGamepadAxis(Input.GamepadAxis.RightY, -RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightY));
        state.SetGamepadAxis(Input.GamepadAxis.LeftTrigger, (RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) * 0.5f);
        state.SetGamepadAxis(Input.GamepadAxis.RightTrigger, (RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightTrigger) + 1f) * 0.5f);
    }
}
