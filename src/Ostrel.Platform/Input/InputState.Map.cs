namespace Ostrel.Platform.Input;

public sealed partial class InputState
{
    /// <summary>Whether the map's "Back" action was pressed this frame (Escape by default).</summary>
    public bool BackPressed => GetButtonDown(InputMap.Back);

    /// <summary>A named axis of the map from -1 to 1 ("Horizontal", "Vertical"); 0 for a name the map lacks.</summary>
    public float GetAxis(string name) => map.FindAxis(name)?.Value(this) ?? 0f;

    /// <summary>An axis of the map by its <see cref="InputAxis.Id"/>.</summary>
    public float GetAxis(int id) => map.AxisAt(id).Value(this);

    /// <summary>Whether a named action of the map is held; false for a name the map lacks.</summary>
    public bool GetButton(string action) => map.FindAction(action)?.Held(this, false) ?? false;

    /// <summary>Whether a named action went down this frame.</summary>
    public bool GetButtonDown(string action) => map.FindAction(action) is { } a && Down(a);

    /// <summary>Whether a named action went up this frame.</summary>
    public bool GetButtonUp(string action) => map.FindAction(action) is { } a && Up(a);

    /// <summary>Whether an action of the map is held, by its <see cref="InputAction.Id"/>.</summary>
    public bool GetButton(int id) => map.ActionAt(id).Held(this, false);

    /// <summary>Whether an action went down this frame, by its id.</summary>
    public bool GetButtonDown(int id) => Down(map.ActionAt(id));

    /// <summary>Whether an action went up this frame, by its id.</summary>
    public bool GetButtonUp(int id) => Up(map.ActionAt(id));

    private bool Down(InputAction a) => a.Held(this, false) && !a.Held(this, true);

    private bool Up(InputAction a) => !a.Held(this, false) && a.Held(this, true);
}
