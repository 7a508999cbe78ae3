using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Items;

/// <summary>
/// The three weapon tabs of the skill bar, one per weapon family (melee, gun, magic). A tab can be pressed
/// while a weapon of its family is worn and the tabs are enabled; it shows that weapon's icon in a frame of the
/// weapon's rarity colour (a plain mark and a black frame while none is worn), the active mark while its family
/// is in hand, and a veil while the tabs are disabled (from a weapon change's reservation until it is done).
/// What is worn and what is in hand are read each frame and redrawn only when they change, so equipping,
/// unequipping and the weapon change show on the tabs whoever makes them.
/// </summary>
public sealed class WeaponTab : Component
{
    /// <summary>The families of the tabs, in tab order (the weapon change's group numbers 0, 1, 2).</summary>
    public static readonly eWeaponType[] Families = [eWeaponType.eWeaponType_DoubleHand, eWeaponType.eWeaponType_Pistol, eWeaponType.eWeaponType_Wand];

    /// <summary>The colour of a frame with no weapon worn.</summary>
    public static readonly Vector4 EmptyFrame = new(0f, 0f, 0f, 1f);

    // The six parts of each family's tab, named as the skill bar names them.
    public Button? MeleeTab, GunTab, MagicTab;
    public UIImage? MeleeIcon, GunIcon, MagicIcon;
    public UIImage? MeleeRarity, GunRarity, MagicRarity;
    public GameObject? MeleeBasic, GunBasic, MagicBasic;
    public GameObject? MeleeActive, GunActive, MagicActive;
    public GameObject? MeleeDisabled, GunDisabled, MagicDisabled;

    private readonly ItemBase?[] shown = new ItemBase?[3];
    private readonly bool[] drawn = new bool[3];
    private eWeaponType shownActive = (eWeaponType)(-1);
    private bool enabledTabs = true;

    /// <summary>Whether the tabs take presses (false while a weapon change is on its way).</summary>
    public bool TabsEnabled => enabledTabs;

    /// <summary>Enables or disables the three tabs.</summary>
    public void SetTabsEnabled(bool enable)
    {
        enabledTabs = enable;
        for (int i = 0; i < 3; i++)
        {
            Disabled(i)?.SetActive(!enable);
            if (Tab(i) is { } tab) tab.Interactable = enable && shown[i] != null;
        }
    }

    /// <summary>Shows the active mark of the family of <paramref name="inHand"/> only.</summary>
    public void ShowActive(eWeaponType inHand)
    {
        shownActive = inHand;
        for (int i = 0; i < 3; i++) Active(i)?.SetActive(WeaponFamily.IsSame(Families[i], inHand));
    }

    /// <summary>Draws one family's tab for the weapon worn (or none).</summary>
    public void ShowWeapon(int family, ItemBase? worn)
    {
        shown[family] = worn;
        drawn[family] = true;
        if (Icon(family) is { } icon)
        {
            icon.GameObject.SetActive(worn != null);
            if (worn != null) icon.Sprite = worn.Icon;
        }
        if (Rarity(family) is { } frame) frame.Color = worn != null ? ItemManager.GetItemColor(worn) : EmptyFrame;
        Basic(family)?.SetActive(worn == null);
        if (Tab(family) is { } tab) tab.Interactable = enabledTabs && worn != null;
    }

    /// <summary>A press of a tab: the weapon change to that family (0 melee, 1 gun, 2 magic).</summary>
    public static void Press(int family) => Floor.Gamemanager.Instance?.ReserveChangeWeapon(family);

    /// <inheritdoc />
    protected override void Update()
    {
        var inventory = Inventory.Instance;
        for (int i = 0; i < 3; i++)
        {
            var worn = inventory?.GetEquipItem(eEquipType.eEquipType_LHand, Families[i]);
            if (!drawn[i] || !ReferenceEquals(worn, shown[i])) ShowWeapon(i, worn);
        }
        var hero = Hero.Instance;
        if (hero != null && hero.WeaponType != shownActive) ShowActive(hero.WeaponType);
    }

    private Button? Tab(int i) => i switch { 0 => MeleeTab, 1 => GunTab, _ => MagicTab };
    private UIImage? Icon(int i) => i switch { 0 => MeleeIcon, 1 => GunIcon, _ => MagicIcon };
    private UIImage? Rarity(int i) => i switch { 0 => MeleeRarity, 1 => GunRarity, _ => MagicRarity };
    private GameObject? Basic(int i) => i switch { 0 => MeleeBasic, 1 => GunBasic, _ => MagicBasic };
    private GameObject? Active(int i) => i switch { 0 => MeleeActive, 1 => GunActive, _ => MagicActive };
    private GameObject? Disabled(int i) => i switch { 0 => MeleeDisabled, 1 => GunDisabled, _ => MagicDisabled };
}
