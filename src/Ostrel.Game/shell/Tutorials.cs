using System.Numerics;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>
/// The first-time guidance of the game scene: eleven steps, each a message with an OK button over a
/// full-screen mask, shown once per character. A step stops game time while it is on screen (in auto mode
/// the cloud-save and floor-selection steps let it run); OK sets its flag in the character and saves. The
/// four menu steps are one walk-through of the menu tabs that ends with a single flag. Steps are in
/// Tutorials.Steps.cs, the OK button in Tutorials.OK.cs.
/// </summary>
public sealed partial class Tutorials : Component
{
    /// <summary>Opaque white: a menu tab's highlight while its step is shown.</summary>
    public static readonly Vector4 HighlightOn = new(1f, 1f, 1f, 1f);

    /// <summary>Transparent white: a menu tab's highlight otherwise.</summary>
    public static readonly Vector4 HighlightOff = new(1f, 1f, 1f, 0f);

    public eType_Tutorial current_Tutorial;
    public GameObject? mask;
    public Component? joystickScript;
    public GameObject? Mask_Movement, Mess_Movement, JoystickBase, JoystickStick;
    public GameObject? Mask_Attack, Mess_Attack;
    public GameObject? Mask_Loot, Mess_Loot;
    public GameObject? Mask_LvSelect, Mess_LvSelect;
    public GameObject? Mess_CloudSave;
    public GameObject? Mask_OpenMenu, Mess_OpenMenu;
    public GameObject? Mask_WeaponSlot, Mess_WeaponSlot;
    public UIImage? Mask_Menu_Inven, Mask_Menu_Shop, Mask_Menu_Skill, Mask_Menu_Merc;
    public GameObject? Mess_Menu_Inven, Mess_Menu_Shop, Mess_Menu_Skill, Mess_Menu_Merc;

    /// <summary>The tutorials of the loaded scenes, looked up again once the cached one was destroyed.</summary>
    public static Tutorials? Instance => Runtime.Current.Services.Scene<Tutorials>();

    /// <inheritdoc />
    protected override void Awake() => BindFields();

    /// <summary>Fills every field still unset from the object of the same name: below the tutorials first, then anywhere in its scene.</summary>
    public void BindFields()
    {
        mask = Obj(mask, nameof(mask));
        Mask_Movement = Obj(Mask_Movement, nameof(Mask_Movement));
        Mess_Movement = Obj(Mess_Movement, nameof(Mess_Movement));
        JoystickBase = Obj(JoystickBase, nameof(JoystickBase));
        JoystickStick = Obj(JoystickStick, nameof(JoystickStick));
        Mask_Attack = Obj(Mask_Attack, nameof(Mask_Attack));
        Mess_Attack = Obj(Mess_Attack, nameof(Mess_Attack));
        Mask_Loot = Obj(Mask_Loot, nameof(Mask_Loot));
        Mess_Loot = Obj(Mess_Loot, nameof(Mess_Loot));
        Mask_LvSelect = Obj(Mask_LvSelect, nameof(Mask_LvSelect));
        Mess_LvSelect = Obj(Mess_LvSelect, nameof(Mess_LvSelect));
        Mess_CloudSave = Obj(Mess_CloudSave, nameof(Mess_CloudSave));
        Mask_OpenMenu = Obj(Mask_OpenMenu, nameof(Mask_OpenMenu));
        Mess_OpenMenu = Obj(Mess_OpenMenu, nameof(Mess_OpenMenu));
        Mask_WeaponSlot = Obj(Mask_WeaponSlot, nameof(Mask_WeaponSlot));
        Mess_WeaponSlot = Obj(Mess_WeaponSlot, nameof(Mess_WeaponSlot));
        Mask_Menu_Inven ??= Obj(null, nameof(Mask_Menu_Inven))?.GetComponent<UIImage>();
        Mask_Menu_Shop ??= Obj(null, nameof(Mask_Menu_Shop))?.GetComponent<UIImage>();
        Mask_Menu_Skill ??= Obj(null, nameof(Mask_Menu_Skill))?.GetComponent<UIImage>();
        Mask_Menu_Merc ??= Obj(null, nameof(Mask_Menu_Merc))?.GetComponent<UIImage>();
        Mess_Menu_Inven = Obj(Mess_Menu_Inven, nameof(Mess_Menu_Inven));
        Mess_Menu_Shop = Obj(Mess_Menu_Shop, nameof(Mess_Menu_Shop));
        Mess_Menu_Skill = Obj(Mess_Menu_Skill, nameof(Mess_Menu_Skill));
        Mess_Menu_Merc = Obj(Mess_Menu_Merc, nameof(Mess_Menu_Merc));
    }

    private GameObject? Obj(GameObject? current, string name)
    {
        if (current != null) return current;
        var own = ShellBinding.FindObject(Transform, name);
        if (own != null) return own;
        var roots = GameObject.Scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].Name == name) return roots[i];
            var hit = ShellBinding.FindObject(roots[i].Transform, name);
            if (hit != null) return hit;
        }
        return null;
    }

    private static _CharacterInfo? Character => MyInfo.Instance.currentCharInfo;

    private static void On(GameObject? go) => go?.SetActive(true);

    private static void Off(GameObject? go) => go?.SetActive(false);

    private static void Tint(UIImage? image, Vector4 color)
    {
        if (image != null) image.Color = color;
    }

    // The routine runs on the tutorials object; a switched-off object starts nothing (the engine logs it).
    private void Run(System.Collections.IEnumerator routine) => StartRoutine(routine);
}
