using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Items;

/// <summary>
/// The game scene's inventory: keeps its item, costume, relic and equipment slots in step with the current
/// character's lists (the only source of truth) and applies every gain and loss of carried items to the
/// character. Capacity is 35 item slots plus 5 per extension owned (at most 4, so 55); stacks have no upper
/// bound. The window draws from the slots through <see cref="Window"/>.
/// </summary>
public sealed partial class Inventory : Component, IShellInventory
{
    /// <summary>Item slots open without extensions.</summary>
    public const int BaseItemSlots = 35;

    /// <summary>Item slots each extension opens.</summary>
    public const int SlotsPerExtension = 5;

    /// <summary>The most extensions a character can own.</summary>
    public const int MaxExtensions = CharacterRepair.MaxInventoryExtensions;

    /// <summary>The item grid: enough slots for every extension.</summary>
    public const int ItemGridSize = BaseItemSlots + SlotsPerExtension * MaxExtensions;

    /// <summary>The costume grid.</summary>
    public const int CostumeGridSize = 20;

    /// <summary>The inventory of the loaded game scene, or none outside it.</summary>
    public static Inventory? Instance => Runtime.Current.Services.Scene<Inventory>();

    /// <summary>The item slots in grid order; the first 35 + 5 × extensions are open.</summary>
    public List<InventoryItemSlot> UIItemSlotList { get; } = new(ItemGridSize);

    /// <summary>The costume slots.</summary>
    public List<InventoryItemSlot> UIAvatarSlotList { get; } = new(CostumeGridSize);

    /// <summary>The relic slots: one per relic record of the character, in list order, filled by <see cref="Init"/>.</summary>
    public List<RelicBase> UIRelicSlotList { get; } = new();

    /// <summary>The equipment slots: three hands (one per weapon family), the shield hand, armour to rings, costume and wing.</summary>
    public List<InventoryEquipSlot> UIEquipSlotList { get; } = new();

    /// <summary>The carried item whose tooltip is open, or none.</summary>
    public ItemBase? m_SelectedInvenItem;

    /// <summary>The equipped item selected or compared with, or none.</summary>
    public ItemBase? m_SelectedEquipItem;

    /// <summary>The HUD counter of healing potions.</summary>
    public UIText? textHealingPosionCount;

    /// <summary>The HUD counter of mana potions.</summary>
    public UIText? textManaPosionCount;

    /// <summary>True while the dismantle window is open; that window sets it.</summary>
    public bool bDisassembleMode;

    /// <summary>The window that draws the inventory; a stand-in until the window binds itself.</summary>
    public IInventoryWindow Window { get; set; } = new LoggingInventoryWindow();

    /// <summary>The dismantle window's list; none until that window binds itself.</summary>
    public IInventoryDisassemble? disassemble;

    /// <summary>The porter's bag; none until the porter binds itself.</summary>
    public IInventoryPorterBag? porterBag;

    private bool initialised;

    /// <summary>Creates the grids: item and costume slots closed, equipment slots empty.</summary>
    public Inventory()
    {
        for (int i = 0; i < ItemGridSize; i++) UIItemSlotList.Add(new InventoryItemSlot(i, open: false));
        for (int i = 0; i < CostumeGridSize; i++) UIAvatarSlotList.Add(new InventoryItemSlot(i, open: true));
        UIEquipSlotList.Add(new InventoryEquipSlot(eEquipType.eEquipType_LHand, eWeaponType.eWeaponType_DoubleHand));
        UIEquipSlotList.Add(new InventoryEquipSlot(eEquipType.eEquipType_LHand, eWeaponType.eWeaponType_Pistol));
        UIEquipSlotList.Add(new InventoryEquipSlot(eEquipType.eEquipType_LHand, eWeaponType.eWeaponType_Wand));
        foreach (var kind in EquipKinds) UIEquipSlotList.Add(new InventoryEquipSlot(kind));
    }

    private static readonly eEquipType[] EquipKinds =
    [
        eEquipType.eEquipType_RHand, eEquipType.eEquipType_Armor, eEquipType.eEquipType_Helm, eEquipType.eEquipType_Gauntlet,
        eEquipType.eEquipType_Belt, eEquipType.eEquipType_Leg, eEquipType.eEquipType_Boots, eEquipType.eEquipType_Amulet,
        eEquipType.eEquipType_LRing, eEquipType.eEquipType_RRing, eEquipType.eEquipType_Avatar, eEquipType.eEquipType_Wing,
    ];

    /// <summary>The current character, or none.</summary>
    private static _CharacterInfo? Character => MyInfo.Instance.currentCharInfo;

    /// <inheritdoc />
    protected override void Awake()
    {
        Runtime.Services.SetScene(this);
        // The shell's grants and the stat computation reach the carried items through this object while the scene stands.
        ShellHooks.Instance.Inventory = this;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        StepNotices();
    }

    /// <summary>Whether <see cref="Init"/> has run.</summary>
    public bool IsInitialised => initialised;

    /// <summary>
    /// Rebuilds every slot from the current character: opens the item slots its extensions pay for, rebuilds
    /// the worn lists from the items' equip flags, and shows each carried item, costume and relic in its slot.
    /// Once per game scene, after the character is loaded and before play.
    /// </summary>
    public void Init()
    {
        if (initialisedByScene) Log.Warn("inventory: initialised again; the slots are rebuilt");
        initialisedByScene = true;
        Fill();
    }

    private bool initialisedByScene;

    // A query before the scene's start (the hero loads its weapon as it is made) fills the slots early; the
    // start's Init fills them again from the same lists.
    private void EnsureFilled()
    {
        if (!initialised && Character != null) Fill();
    }

    private void Fill()
    {
        initialised = true;
        foreach (var slot in UIItemSlotList) slot.Unassign();
        foreach (var slot in UIAvatarSlotList) slot.Unassign();
        foreach (var slot in UIEquipSlotList) slot.Item = null;
        UIRelicSlotList.Clear();
        ClearNotices();

        var info = Character;
        if (info == null)
        {
            Log.Warn("inventory: no current character; the slots stay empty");
            return;
        }
        UpdateNumInventory();
        UpdatePorterSlot();
        UpdatePotionSlot();

        MergeDuplicateStacks(info.MyItemList);
        int unshown = 0;
        foreach (var item in info.MyItemList)
        {
            if (item.nStack < 0) item.nStack = 0;
            if (InsertUIItemSlot(item) == null) unshown++;
        }
        if (unshown > 0)
            Log.Warn("inventory: " + unshown + " carried items do not fit the open slots; they stay carried but are not shown");
        foreach (var item in info.MyAvatarList)
            if (!InsertUIAvatarSlot(item)) Log.Warn("inventory: no costume slot left for " + item.nItemID);
        UIRelicSlotList.AddRange(info.RelicList);
        RebuildEquipped(info);
        // Wearing the items again counts them in the stats, as putting them on one by one does. The passives read
        // the all-skills bonus of the pass before, so a second pass settles what the worn items grant.
        MyInfo.Instance.UpdateStat();
        if (info.MyEquipedList.Count > 0) MyInfo.Instance.UpdateStat();
        Window.UpdateStatsPanel();
        UpdateHealingPosionCount();
        UpdateManaPosionCount();
    }

    // Two carried stacks of one id would leave one of them without a slot and without its count; they become one.
    private static void MergeDuplicateStacks(List<ItemBase> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var first = items[i];
            if (first.nMaxStack < 2) continue;
            for (int j = items.Count - 1; j > i; j--)
            {
                var other = items[j];
                if (other.nMaxStack < 2 || other.nItemID != first.nItemID) continue;
                first.nStack = SaturatingAdd(Math.Max(0, first.nStack), Math.Max(0, other.nStack));
                items.RemoveAt(j);
                Log.Warn("inventory: two stacks of item " + first.nItemID + " were carried; they are one now");
            }
        }
    }

    internal static int SaturatingAdd(int a, int b)
    {
        long sum = (long)a + b;
        return sum > int.MaxValue ? int.MaxValue : sum < int.MinValue ? int.MinValue : (int)sum;
    }

    /// <summary>Number of extensions the character owns, brought within 0 to 4.</summary>
    public static int ClampedExtensions(_CharacterInfo info) => Math.Clamp(info.nNumInven, 0, MaxExtensions);

    /// <summary>The item capacity of a character: 35 + 5 × extensions.</summary>
    public static int Capacity(_CharacterInfo info) => BaseItemSlots + SlotsPerExtension * ClampedExtensions(info);
}
