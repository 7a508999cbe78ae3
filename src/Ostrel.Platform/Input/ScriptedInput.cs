using System.Numerics;

namespace Ostrel.Platform.Input;

/// <summary>Input set by a test: keys and the pointer stay as set until changed.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly bool[] keys = new bool[(int)Key.Count];

    /// <summary>The pointer position in screen pixels.</summary>
    public Vector2 Pointer;

    /// <summary>Whether the pointer is down.</summary>
    public bool PointerDown;

    /// <summary>Mouse-wheel movement delivered on the next frame only.</summary>
    public float Wheel;

    /// <summary>Holds or releases a key.</summary>
    public void Hold(Key key, bool down = true) => keys[(int)key] = down;

    /// <inheritdoc />
    public void Poll(InputState state)
    {
        for (int i = 0; i < keys.Length; i++) state.SetKey((Key)i, keys[i]);
        state.PointerPosition = Pointer;
        state.PointerHeld = PointerDown;
        state.Wheel = Wheel;
        Wheel = 0;
        state.EndPoll();
    }
}
