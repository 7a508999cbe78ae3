namespace Ostrel.Platform.Input;

/// <summary>
/// What the devices mean: named actions bound to keys, gamepad buttons and on-screen buttons, and named
/// axes bound to key pairs, gamepad axes and the on-screen stick. <see cref="InputState"/> holds only the
/// raw device state and asks its map; rebinding is editing the map. Look an action or axis up once and keep
/// its <c>Id</c> for per-frame reads.
/// </summary>
public sealed class InputMap
{
    public const string Horizontal = "Horizontal", Vertical = "Vertical";
    public const string Attack = "Attack", PickUp = "PickUp", Back = "Back";

    /// <summary>The number of skill actions of the default map ("Skill1" to "Skill5").</summary>
    public const int SkillCount = 5;

    /// <summary>"Skill1" to "Skill5": index 0 is "Skill1".</summary>
    public static readonly IReadOnlyList<string> SkillNames = ["Skill1", "Skill2", "Skill3", "Skill4", "Skill5"];

    /// <summary>On-screen button slots of the default map: attack is 0, skill n is n, pick-up is 6.</summary>
    public const int OnScreenAttack = 0, OnScreenPickUp = SkillCount + 1;

    private readonly List<InputAction> actions = [];
    private readonly List<InputAxis> axes = [];
    private readonly Dictionary<string, InputAction> actionByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, InputAxis> axisByName = new(StringComparer.Ordinal);

    /// <summary>The actions in the order they were made.</summary>
    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>The axes in the order they were made.</summary>
    public IReadOnlyList<InputAxis> Axes => axes;

    /// <summary>The action of that name, made (unbound) when missing.</summary>
    public InputAction Action(string name)
    {
        if (actionByName.TryGetValue(name, out var a)) return a;
        a = new InputAction(name, actions.Count);
        actions.Add(a);
        actionByName.Add(name, a);
        return a;
    }

    /// <summary>The axis of that name, made (unbound) when missing.</summary>
    public InputAxis Axis(string name)
    {
        if (axisByName.TryGetValue(name, out var a)) return a;
        a = new InputAxis(name, axes.Count);
        axes.Add(a);
        axisByName.Add(name, a);
        return a;
    }

    /// <summary>The action of that name, or null.</summary>
    public InputAction? FindAction(string name) => actionByName.GetValueOrDefault(name);

    /// <summary>The axis of that name, or null.</summary>
    public InputAxis? FindAxis(string name) => axisByName.GetValueOrDefault(name);

    internal InputAction ActionAt(int id) => actions[id];

    internal InputAxis AxisAt(int id) => axes[id];

    /// <summary>Binds a key to an action.</summary>
    public InputMap BindKey(string action, Key key)
    {
        if (key is <= Key.None or >= Key.Count) throw new ArgumentOutOfRangeException(nameof(key), key, "not a key");
        Action(action).keys.Add(key);
        return this;
    }

    /// <summary>Binds a gamepad button to an action.</summary>
    public InputMap BindButton(string action, GamepadButton button)
    {
        if (button is <= GamepadButton.None or >= GamepadButton.Count) throw new ArgumentOutOfRangeException(nameof(button), button, "not a button");
        Action(action).buttons.Add(button);
        return this;
    }

    /// <summary>Binds an on-screen button slot (0 to <see cref="InputState.OnScreenButtonCount"/> - 1) to an action.</summary>
    public InputMap BindOnScreenButton(string action, int slot)
    {
        if ((uint)slot >= InputState.OnScreenButtonCount) throw new ArgumentOutOfRangeException(nameof(slot), slot, "no such on-screen button slot");
        Action(action).onScreen.Add(slot);
        return this;
    }

    /// <summary>Binds a pair of keys to an axis: <paramref name="negative"/> gives -1, <paramref name="positive"/> +1.</summary>
    public InputMap BindKeys(string axis, Key negative, Key positive)
    {
        if (negative is <= Key.None or >= Key.Count) throw new ArgumentOutOfRangeException(nameof(negative), negative, "not a key");
        if (positive is <= Key.None or >= Key.Count) throw new ArgumentOutOfRangeException(nameof(positive), positive, "not a key");
        Axis(axis).keys.Add((negative, positive));
        return this;
    }

    /// <summary>Binds a gamepad axis to an axis; readings closer to 0 than <paramref name="deadZone"/> count as released.</summary>
    public InputMap BindGamepadAxis(string axis, GamepadAxis padAxis, float deadZone = 0.2f, bool invert = false)
    {
        if (padAxis is < 0 or >= GamepadAxis.Count) throw new ArgumentOutOfRangeException(nameof(padAxis), padAxis, "not an axis");
        Axis(axis).pads.Add((padAxis, Math.Clamp(deadZone, 0f, 1f), invert));
        return this;
    }

    /// <summary>Binds an axis of the on-screen stick to an axis.</summary>
    public InputMap BindStick(string axis, StickAxis stickAxis)
    {
        Axis(axis).stick = stickAxis;
        return this;
    }

    /// <summary>
    /// The game's bindings: "Horizontal"/"Vertical" from the on-screen stick, WASD, the arrow keys and the
    /// left stick; "Attack" on 1, the south face button and on-screen slot 0; "Skill1" to "Skill5" on 2 to 6,
    /// the north face button, the shoulders and the triggers, and on-screen slots 1 to 5; "PickUp" on E, the
    /// west face button and on-screen slot 6; "Back" on Escape and the east face button.
    /// </summary>
    public static InputMap CreateDefault()
    {
        var m = new InputMap();
        m.BindStick(Horizontal, StickAxis.X).BindKeys(Horizontal, Key.A, Key.D).BindKeys(Horizontal, Key.Left, Key.Right)
            .BindGamepadAxis(Horizontal, GamepadAxis.LeftX);
        m.BindStick(Vertical, StickAxis.Y).BindKeys(Vertical, Key.S, Key.W).BindKeys(Vertical, Key.Down, Key.Up)
            .BindGamepadAxis(Vertical, GamepadAxis.LeftY);
        m.BindKey(Attack, Key.Digit1).BindButton(Attack, GamepadButton.South).BindOnScreenButton(Attack, OnScreenAttack);
        GamepadButton[] skillPads = [GamepadButton.North, GamepadButton.LeftShoulder, GamepadButton.RightShoulder, GamepadButton.LeftTrigger, GamepadButton.RightTrigger];
        for (int i = 0; i < SkillCount; i++)
            m.BindKey(SkillNames[i], Key.Digit2 + i).BindButton(SkillNames[i], skillPads[i]).BindOnScreenButton(SkillNames[i], i + 1);
        m.BindKey(PickUp, Key.E).BindButton(PickUp, GamepadButton.West).BindOnScreenButton(PickUp, OnScreenPickUp);
        m.BindKey(Back, Key.Escape).BindButton(Back, GamepadButton.East);
        return m;
    }
}
