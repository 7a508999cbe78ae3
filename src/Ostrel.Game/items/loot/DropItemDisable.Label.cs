using System.Collections;
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Items;

// The name label, the rarity effects, the display rule and the zoom of the label in reach.
public sealed partial class DropItemDisable
{
    /// <summary>The blanks before a label's name: room for its icon.</summary>
    public const string IconRoom = "     ";

    /// <summary>
    /// A label's text: a set item shows its level after a plus sign, an enchanted item "Enchanted" before its
    /// name, any other item its name; the name is the localised text of the item's name key.
    /// </summary>
    public static string LabelText(ItemBase item)
    {
        string name = LocalizationText.GetText(item.ItemName ?? "");
        if (item.Rarity == eRarity.eRarity_Set)
            return IconRoom + "+" + item.nItemLevel.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + name;
        if (item.nSPIncRatio >= 1) return IconRoom + LocalizationText.GetText(TextKeys.Enchanted) + name;
        return IconRoom + name;
    }

    /// <summary>The label's icon by the item's kind; none for kinds that are never dropped as items.</summary>
    public static string? DropIcon(ItemBase item) => item.ItemType switch
    {
        eItemType.eItemType_Weapon => item.weaponType switch
        {
            eWeaponType.eWeaponType_DoubleHand or eWeaponType.eWeaponType_TwoHand => "Icon/DropItem/Sword",
            eWeaponType.eWeaponType_Pistol or eWeaponType.eWeaponType_HeavyGun => "Icon/DropItem/Gun",
            eWeaponType.eWeaponType_Wand or eWeaponType.eWeaponType_Staff => "Icon/DropItem/Staff",
            _ => null,
        },
        eItemType.eItemType_Armor => "Icon/DropItem/Armor",
        eItemType.eItemType_Leg => "Icon/DropItem/LegArmor",
        eItemType.eItemType_Helm => "Icon/DropItem/Helm",
        eItemType.eItemType_Gauntlet => "Icon/DropItem/Hand",
        eItemType.eItemType_Belt => "Icon/DropItem/Belt",
        eItemType.eItemType_Boots => "Icon/DropItem/Boots",
        eItemType.eItemType_Amulet => "Icon/DropItem/Amulet",
        eItemType.eItemType_Ring => "Icon/DropItem/Ring",
        eItemType.eItemType_Relic or eItemType.eItemType_WeaponEnchant or eItemType.eItemType_ArmorEnchant => "Icon/DropItem/Relic",
        _ => null,
    };

    private IEnumerator DrawTooltip()
    {
        var pool = ObjectPool.Instance?.ItemNameToolTip;
        GameObject? tip = null;
        if (pool == null || !pool.TryTake(Transform.Position + Vector3.UnitY, Quaternion.Identity, out tip) || tip == null)
        {
            LogOnce.Warn("items", "item label pool", "no free item label; the item lies unlabelled and keeps its place on the floor");
            EndLanding();
            yield break;
        }
        TooltipOBJ = tip;
        label = tip.GetComponent<ItemNameDisable>();
        if (label != null && Item != null)
        {
            label.SetBackground(blackZero);
            label.SetText(LabelText(Item), blackZero);
            label.SetIconActive(false);
        }
        SetItemCollEnabled(false);
        tip.Transform.LocalScale = InitTooltipSize;
        yield return null;

        if (Item == null) yield break;
        label?.Fit();
        ShowEffect();
        PlaySound();
        if (label != null)
        {
            label.SetIconActive(true);
            label.SetIcon(DropIcon(Item));
            label.SetText(null, ItemManager.GetItemColor(Item));
            label.SetBackground(blackOne);
        }
        EndLanding();
    }

    // The label is drawn (or there is none to draw): the filters decide the collider and the floor lists the item.
    private void EndLanding()
    {
        if (CheckItemNameVisable() || Character?.nPorterType == 1) SetItemCollEnabled(true);
        Gamemanager.Instance?.AddDropItem(this);
    }

    private void PlaySound()
    {
        if (Item?.Rarity is eRarity.eRarity_Unique or eRarity.eRarity_Set) SoundManager.Instance?.PlaySound(SoundNames.Item_Unique, true);
    }

    /// <summary>The label goes back to its pool at its first size.</summary>
    public void DisableToolTip()
    {
        if (TooltipOBJ != null)
        {
            label?.ResetSize();
            if (TooltipOBJ.ActiveSelf) TooltipOBJ.SetActive(false);
        }
        TooltipOBJ = null;
        label = null;
    }

    /// <summary>
    /// The display rule: the character's filter of the item's rarity (any other rarity shows), always shown for
    /// enchant scrolls and relics. Hides or shows the label; hiding the hero's focused item takes the focus.
    /// </summary>
    public bool CheckItemNameVisable()
    {
        bool shown = IsShownByFilters();
        // Still falling: nothing to hide yet. Landed without a label (none was free): the filters alone decide.
        if (TooltipOBJ == null || label == null) return !bDropEnd || shown;
        label.SetShown(shown);
        if (shown) return true;
        Hero.Instance?.LoseLootFocus(this);
        return false;
    }

    /// <summary>Whether the filters show the item (no label is touched).</summary>
    public bool IsShownByFilters()
    {
        if (Item == null) return false;
        if (Inventory.IsEnchantScroll(Item)) return true;
        if (Item.eRelicType != eItemRelicPropertyType.NONE) return true;
        var info = Character;
        if (info == null) return true;
        return Item.Rarity switch
        {
            eRarity.eRarity_Normal => info.bEnable_NormalItem,
            eRarity.eRarity_Rare => info.bEnable_RareItem,
            eRarity.eRarity_Epic => info.bEnable_EpicItem,
            eRarity.eRarity_Unique => info.bEnable_UniqueItem,
            eRarity.eRarity_Set => info.bEnable_SetItem,
            _ => true,
        };
    }

    /// <summary>The silhouette of an item's kind.</summary>
    public static DropItemLook LookOf(ItemBase item) => item.ItemType switch
    {
        eItemType.eItemType_Weapon => item.weaponType switch
        {
            eWeaponType.eWeaponType_Pistol or eWeaponType.eWeaponType_HeavyGun => DropItemLook.Gun,
            eWeaponType.eWeaponType_Wand or eWeaponType.eWeaponType_Staff => DropItemLook.Staff,
            _ => DropItemLook.Blade,
        },
        eItemType.eItemType_Armor or eItemType.eItemType_Leg or eItemType.eItemType_Helm or eItemType.eItemType_Gauntlet
            or eItemType.eItemType_Belt or eItemType.eItemType_Boots or eItemType.eItemType_Shield => DropItemLook.Armour,
        eItemType.eItemType_Ring or eItemType.eItemType_Amulet => DropItemLook.Jewel,
        _ => DropItemLook.Charm,
    };

    /// <summary>The child object of a silhouette.</summary>
    public static string LookName(DropItemLook look) => LookNames[(int)look];

    private static readonly string[] LookNames = ["Look_Blade", "Look_Gun", "Look_Staff", "Look_Armour", "Look_Jewel", "Look_Charm"];

    /// <summary>The orb at the item's heart, in its rarity's colour.</summary>
    public MeshRenderer? Orb;

    // Shows the silhouette of the carried item's kind and colours the orb by its rarity.
    private void Dress()
    {
        if (Item == null) return;
        var look = LookOf(Item);
        for (int i = 0; i < LookNames.Length; i++) Transform.Find(LookNames[i])?.GameObject.SetActive(i == (int)look);
        if (Orb != null) Orb.BaseColor = ItemManager.GetItemColor(Item);
    }

    /// <summary>The drawn body entered a camera's view.</summary>
    public void BecameVisible() => OnBecameVisible();

    /// <summary>The drawn body left every camera's view.</summary>
    public void BecameInvisible() => OnBecameInvisible();

    /// <inheritdoc />
    protected override void OnBecameInvisible()
    {
        bHide = true;
        if (TooltipOBJ == null || label == null) return;
        label.SetShown(false);
        if (bDropEnd && Character?.nPorterType == 0) SetItemCollEnabled(false);
        HideEffect();
    }

    /// <inheritdoc />
    protected override void OnBecameVisible()
    {
        if (TooltipOBJ == null || label == null) return;
        if (CheckItemNameVisable()) SetItemCollEnabled(true);
        if (bHide) ShowEffect();
        bHide = false;
    }

    /// <summary>The rarity effect of the item: the relic's, Normal to Epic one tinted, Unique's or Set's.</summary>
    public GameObject? EffectOf(ItemBase item)
    {
        if (item.ItemType == eItemType.eItemType_Relic) return effect_Relic;
        return item.Rarity switch
        {
            eRarity.eRarity_Normal or eRarity.eRarity_Rare or eRarity.eRarity_Epic => effect_NormalRare,
            eRarity.eRarity_Unique => effect_Unique,
            eRarity.eRarity_Set => effect_Set,
            _ => null,
        };
    }

    /// <summary>Shows the item's rarity effect lying flat on the floor.</summary>
    public void ShowEffect()
    {
        if (Item == null || EffectOf(Item) is not { } effect) return;
        effect.SetActive(true);
        effect.Transform.Rotation = Quaternion.Identity;
        if (effect == effect_NormalRare) SetEffectcolor();
    }

    /// <summary>The tint of the Normal-to-Epic effect: the rarity colour, 0.3 opaque (0.5 for Epic).</summary>
    public static Vector4 EffectTint(ItemBase item)
    {
        var c = ItemManager.GetItemColor(item);
        c.W = item.Rarity == eRarity.eRarity_Epic ? 0.5f : 0.3f;
        return c;
    }

    private void SetEffectcolor()
    {
        if (Item == null || effect_NormalRare == null) return;
        var plane = effect_NormalRare.Transform.Find("Plane")?.GameObject.GetComponent<MeshRenderer>();
        if (plane != null) plane.BaseColor = EffectTint(Item);
    }

    /// <summary>Switches every effect off.</summary>
    public void HideEffect()
    {
        effect_NormalRare?.SetActive(false);
        effect_Unique?.SetActive(false);
        effect_Relic?.SetActive(false);
        effect_Set?.SetActive(false);
    }

    /// <summary>The label grows to its focused size and the item becomes the hero's loot focus.</summary>
    public void ZoomInTooltip()
    {
        if (IsZoomoutTooltip)
        {
            StopAllRoutines();
            IsZoomoutTooltip = false;
        }
        if (IsZoominTooltip || TooltipOBJ == null) return;
        if (TooltipOBJ.Transform.LocalScale.X >= fTooltipMaxSize) return;
        Hero.Instance?.FocusLoot(this);
        TooltipOBJ.Transform.SetAsLastSibling();
        RunRoutine(cZoominTooltip());
    }

    /// <summary>The item left the hero's reach: any zoom of its label stops where it is, and the label shrinks back.</summary>
    public void LeaveReach()
    {
        StopAllRoutines();
        IsZoominTooltip = IsZoomoutTooltip = false;
        ZoomOutTooltip();
    }

    /// <summary>The label shrinks back; the hero's loot focus is taken when it was this item.</summary>
    public void ZoomOutTooltip()
    {
        if (IsZoominTooltip)
        {
            StopAllRoutines();
            IsZoominTooltip = false;
        }
        if (IsZoomoutTooltip || TooltipOBJ == null) return;
        if (TooltipOBJ.Transform.LocalScale.X <= fTooltipMinSize) return;
        Hero.Instance?.LoseLootFocus(this);
        RunRoutine(cZoomOutTooltip());
    }

    private IEnumerator cZoominTooltip()
    {
        IsZoominTooltip = true;
        float s = fTooltipMinSize;
        while (true)
        {
            s = MathF.Min(s + Time.DeltaTime, fTooltipMaxSize);
            SetLabelScale(s);
            if (s >= fTooltipMaxSize) break;
            yield return null;
        }
        IsZoominTooltip = false;
    }

    private IEnumerator cZoomOutTooltip()
    {
        IsZoomoutTooltip = true;
        float s = TooltipOBJ?.Transform.LocalScale.X ?? fTooltipMinSize;
        while (true)
        {
            s = MathF.Max(s - Time.DeltaTime, fTooltipMinSize);
            SetLabelScale(s);
            if (s <= fTooltipMinSize) break;
            yield return null;
        }
        IsZoomoutTooltip = false;
    }

    private void SetLabelScale(float s)
    {
        if (TooltipOBJ == null) return;
        var t = TooltipOBJ.Transform;
        t.LocalScale = new Vector3(s, s, t.LocalScale.Z);
    }
}
