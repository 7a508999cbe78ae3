namespace Ostrel.Platform.Input;

/// <summary>
/// A named button of the game ("Attack", "Back"): held while any of its keys, gamepad buttons or on-screen
/// buttons is held.
/// </summary>
public sealed class InputAction
{
    internal readonly List<Key> keys = new(2);
    internal readonly List<GamepadButton> buttons = new(1);
    internal readonly List<int> onScreen = new(1);

    internal InputAction(string name, int id) { Name = name; Id = id; }

    /// <summary>The action's name.</summary>
    public string Name { get; }

    /// <summary>The action's index in its map, for reads without a name lookup.</summary>
    public int Id { get; }

    /// <summary>The keys bound to it.</summary>
    public IReadOnlyList<Key> Keys => keys;

    /// <summary>The gamepad buttons bound to it.</summary>
    public IReadOnlyList<GamepadButton> Buttons => buttons;

    /// <summary>The on-screen button slots bound to it.</summary>
    public IReadOnlyList<int> OnScreenButtons => onScreen;

    /// <summary>Drops every binding (to rebind from scratch).</summary>
    public void Clear() { keys.Clear(); buttons.Clear(); onScreen.Clear(); }

    /// <summary>Whether any binding is held this frame, or was held last frame when <paramref name="previous"/>.</summary>
    internal bool Held(InputState s, bool previous)
    {
        for (int i = 0; i < keys.Count; i++) if (s.KeyHeld(keys[i], previous)) return true;
        for (int i = 0; i < buttons.Count; i++) if (s.ButtonHeld(buttons[i], previous)) return true;
        for (int i = 0; i < onScreen.Count; i++) if (s.OnScreenHeld(onScreen[i], previous)) return true;
        return false;
    }
}
