using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Input;
using Ostrel.Platform.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Keyboard, mouse and gamepad, polled once per frame: the keys the game reads, the mouse as the
/// pointer (its left button as the press), the wheel, the first gamepad's left stick, the window size and
/// the characters typed (queued for the interface's input field). A press and release inside one frame
/// is not seen, so pointer events stay frame-based.
/// </summary>
public sealed class RaylibInput(Runtime runtime) : IInputSource
{
    private const float StickDeadZone = 0.2f;
    private static readonly KeyboardKey[] keyMap = BuildMap();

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
        state.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        state.PointerPosition = RL.GetMousePosition();
        state.PointerHeld = RL.IsMouseButtonDown(MouseButton.Left);
        state.Wheel = RL.GetMouseWheelMove();
        state.GamepadStick = Stick();
        var queue = UISystem.Find(runtime)?.TextInput;
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (queue != null && c <= 0xFFFF && c >= 32) queue.Enqueue((char)c);
        state.EndPoll();
    }

    private static Vector2 Stick()
    {
        if (!RL.IsGamepadAvailable(0)) return Vector2.Zero;
        // Raylib's stick Y grows downward; the game's vertical axis grows upward.
        var v = new Vector2(RL.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        return v.Length() < StickDeadZone ? Vector2.Zero : Vector2.Clamp(v, -Vector2.One, Vector2.One);
    }
}
