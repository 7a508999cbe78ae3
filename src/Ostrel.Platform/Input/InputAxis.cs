namespace Ostrel.Platform.Input;

/// <summary>
/// A named axis of the game from -1 to 1 ("Horizontal", "Vertical"). While the on-screen stick is held its
/// value wins (even at the centre); otherwise a held positive key gives +1 and a held negative key -1 (both
/// cancel); with no key it is the first gamepad axis outside its dead zone.
/// </summary>
public sealed class InputAxis
{
    internal readonly List<(Key Negative, Key Positive)> keys = new(2);
    internal readonly List<(GamepadAxis Axis, float DeadZone, bool Invert)> pads = new(1);
    internal StickAxis? stick;

    internal InputAxis(string name, int id) { Name = name; Id = id; }

    /// <summary>The axis's name.</summary>
    public string Name { get; }

    /// <summary>The axis's index in its map, for reads without a name lookup.</summary>
    public int Id { get; }

    /// <summary>The key pairs bound to it (negative, positive).</summary>
    public IReadOnlyList<(Key Negative, Key Positive)> KeyPairs => keys;

    /// <summary>The gamepad axes bound to it.</summary>
    public IReadOnlyList<(GamepadAxis Axis, float DeadZone, bool Invert)> GamepadAxes => pads;

    /// <summary>The on-screen stick axis bound to it, if any.</summary>
    public StickAxis? Stick => stick;

    /// <summary>Drops every binding (to rebind from scratch).</summary>
    public void Clear() { keys.Clear(); pads.Clear(); stick = null; }

    internal float Value(InputState s)
    {
        if (stick is { } st && s.StickActive) return Math.Clamp(st == StickAxis.X ? s.Stick.X : s.Stick.Y, -1f, 1f);
        bool pos = false, neg = false;
        for (int i = 0; i < keys.Count; i++)
        {
            pos |= s.GetKey(keys[i].Positive);
            neg |= s.GetKey(keys[i].Negative);
        }
        float v = (pos ? 1f : 0f) - (neg ? 1f : 0f);
        if (v != 0f || pos) return v;
        for (int i = 0; i < pads.Count; i++)
        {
            var (axis, dead, invert) = pads[i];
            float x = s.GetGamepadAxis(axis);
            if (MathF.Abs(x) < dead) continue;
            return Math.Clamp(invert ? -x : x, -1f, 1f);
        }
        return 0f;
    }
}
