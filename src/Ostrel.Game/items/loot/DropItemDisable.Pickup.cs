using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Items;

// Touching, picking up, bouncing back from a full inventory, and the sale to the advanced porter.
public sealed partial class DropItemDisable
{
    // The run's listeners of pick-ups, looked up once per dropped-item object.
    private PickUpNotices? pickUps;

    /// <summary>
    /// Whether touching the item picks it up: relics always, enchant scrolls in auto mode, otherwise the
    /// character's pick-up flag of its rarity (none for any other rarity).
    /// </summary>
    public bool CheckAutoEatItem()
    {
        if (Item == null) return false;
        if (Item.eRelicType != eItemRelicPropertyType.NONE) return true;
        var info = Character;
        if (info == null) return false;
        if (info.nMode == 1 && Inventory.IsEnchantScroll(Item)) return true;
        return Item.Rarity switch
        {
            eRarity.eRarity_Normal => info.bAutoEat_NormalItem,
            eRarity.eRarity_Rare => info.bAutoEat_RareItem,
            eRarity.eRarity_Epic => info.bAutoEat_EpicItem,
            eRarity.eRarity_Unique => info.bAutoEat_UniqueItem,
            eRarity.eRarity_Set => info.bAutoEat_SetItem,
            _ => false,
        };
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (!bDropEnd) return;
        if (other.GameObject.Layer == GameLayers.Index(GameLayers.Water))
        {
            if (Character?.nPorterType == 1 && !CheckItemNameVisable()) SellItem();
            return;
        }
        if (!CheckItemNameVisable()) return;
        if (CheckAutoEatItem())
        {
            EatItem();
            if (Character is { bTutorial_OpenInven: false }) Tutorials.Instance?.Start_Tuto_Menu();
        }
        else Gamemanager.Instance?.SortColliDropedItem(this);
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (!bDropEnd || other.GameObject.Layer == GameLayers.Index(GameLayers.Water)) return;
        Gamemanager.Instance?.RemoveTooltip(this);
    }

    /// <summary>
    /// Picks the item up. Into the inventory: its notice is queued, it leaves the floor's lists and its pool
    /// takes it back; Epic, Unique and Set items save the character. A full inventory throws it back up with
    /// "Game_InvenFull": nothing is lost, it lands again with a new label.
    /// </summary>
    public void EatItem()
    {
        StopAllRoutines();
        IsZoominTooltip = IsZoomoutTooltip = false;
        DisableToolTip();
        HideEffect();
        if (Item == null) return;
        Item.bNew = true;
        var inventory = Inventory.Instance;
        var gm = Gamemanager.Instance;
        if (inventory != null && inventory.AddItem(Item, true))
        {
            inventory.ShowScrollItem(Item);
            Ostrel.Platform.Diagnostics.Log.Info("pick-up: item " + (Item.ItemName ?? Item.ItemType.ToString()) + " (" + Item.Rarity + ")");
            gm?.Loot.Forget(this);
            pickUps ??= PickUpNotices.Instance;
            pickUps.Raise(new PickUpNotice(Item, DropPickupKind.DroppedItem));
            InitRigidbody();
            var rarity = Item.Rarity;
            Disable();
            if (rarity is eRarity.eRarity_Epic or eRarity.eRarity_Unique or eRarity.eRarity_Set) MyInfo.Instance.Save_currentCharInfo();
            return;
        }
        if (inventory == null) LogOnce.Warn("items", "pick-up without inventory", "no inventory in the scene; a picked item bounces back");
        MessageLine.Instance?.AddMessage(LocalizationText.GetText(TextKeys.Game_InvenFull), 0);
        SoundManager.Instance?.PlaySound(SoundNames.Item_Drop, true);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, orgPostionY, p.Z);
        bDropEnd = false;
        InitRigidbody();
        var random = ItemManager.Instance.Random;
        rg?.AddForce(Vector3.UnitY * 300f);
        rg?.AddTorque(new Vector3(random.Range(0f, 1f), random.Range(0f, 1f), random.Range(0f, 1f)) * 500f);
        gm?.Loot.ForgetInReach(this);
        dropPoint = Transform.Position;
        RunRoutine(WatchFall());
    }

    /// <summary>
    /// What the porter pays for an item of a rarity: gold, gems and the coin's size class; auto mode pays half,
    /// rounded down.
    /// </summary>
    public static (int Gold, int Gems, int Size) SalePrice(eRarity rarity, int nMode)
    {
        var (gold, gems, size) = rarity switch
        {
            eRarity.eRarity_Normal => (4, 0, 0),
            eRarity.eRarity_Rare => (10, 0, 0),
            eRarity.eRarity_Epic => (20, 0, 1),
            eRarity.eRarity_Unique => (40, 40, 2),
            eRarity.eRarity_Set => (80, 80, 2),
            _ => (4, 0, 2),
        };
        return nMode == 1 ? (gold / 2, gems / 2, size) : (gold, gems, size);
    }

    /// <summary>
    /// Sells the item to the advanced porter where it lies: a gold pickup (and a gem pickup for Unique and Set)
    /// bursts out to be collected, and the item goes back to its pool.
    /// </summary>
    public void SellItem()
    {
        if (Item == null) return;
        var (gold, gems, size) = SalePrice(Item.Rarity, Character?.nMode ?? 0);
        var at = Transform.Position + new Vector3(0f, 1.5f, 0f);
        var pools = ObjectPool.Instance;
        FotuneEffectDisable.ThrowReward(pools?.DropItem_Coin01, at, new Item_Gold(gold), false, false, size, SoundNames.Coin_Flip);
        if (gems > 0) FotuneEffectDisable.ThrowReward(pools?.DropItem_Gem, at, new Item_Gem(gems, false), true, false, 2, SoundNames.Gem_Flip);
        StopAllRoutines();
        IsZoominTooltip = IsZoomoutTooltip = false;
        DisableToolTip();
        HideEffect();
        var gm = Gamemanager.Instance;
        gm?.Loot.Forget(this);
        InitRigidbody();
        Disable();
    }
}
