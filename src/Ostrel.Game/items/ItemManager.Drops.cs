using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Items;

public sealed partial class ItemManager
{
    /// <summary>Floor counter from which enchant scrolls and set items can drop (shown floor 14).</summary>
    public const int EnchantAndSetFloor = 28;

    /// <summary>The kind of one drop: a draw from 1 to the sum of the kind weights (enchant only from floor counter 28).</summary>
    public eTreasureClassType DecisionTCType(TreasureClass tc)
    {
        int g = tc.NoDrop + tc.Gold;
        int w = g + tc.Weapon;
        int a = w + tc.Armor;
        int c = a + tc.Accessory;
        int r = c + tc.Relic;
        int total = Context.nCurrentFloor > 27 ? r + tc.Enchant : r;
        int o = Random.Range(1, total + 1);
        if (o <= tc.NoDrop) return eTreasureClassType.eTCType_NoDrop;
        if (o <= g) return eTreasureClassType.eTCType_Gold;
        if (o <= w) return eTreasureClassType.eTCType_Weapon;
        if (o <= a) return eTreasureClassType.eTCType_Armor;
        if (o <= c) return eTreasureClassType.eTCType_Accessory;
        if (o <= r) return eTreasureClassType.eTCType_Relic;
        if (o <= total) return eTreasureClassType.eTCType_Enchant;
        Log.Warn("DecisionTCType 이상");
        return eTreasureClassType.eTCType_NoDrop;
    }

    /// <summary>The rarity of an item drop; only the set weight changes (costume +2, boost +2, 0 below floor counter 28).</summary>
    public eRarity DecisionTCRatiry(TreasureClass tc)
    {
        int s = tc.nSet;
        if (Context.IsCostumeWorn) s += 2;
        if (Context.IsItemRarityBoost) s += 2;
        if (Context.nCurrentFloor < EnchantAndSetFloor) s = 0;
        return CalculateRarity(tc.nNormal, tc.nRare, tc.nEpic, tc.nUnique, s);
    }

    /// <summary>
    /// One roll of a drop table: nothing, a gold or gem reward worth 1, or a new item of the rolled kind,
    /// rarity and level. Challenge runs drop rewards only; auto mode drops no Normal or Rare equipment.
    /// </summary>
    public ItemBase? RandomGenerateItem(TreasureClass tc)
    {
        var kind = DecisionTCType(tc);
        var rarity = eRarity.eRarity_Normal;
        if (kind >= eTreasureClassType.eTCType_Weapon) rarity = DecisionTCRatiry(tc);

        var ctx = Context;
        int level = ctx.nCurrentFloor + tc.nAddLevel;
        var db = ItemDB;
        switch (kind)
        {
            case eTreasureClassType.eTCType_Gold:
                return Random.Range(0, 100) < 45 ? OneGem() : OneGold();
            case eTreasureClassType.eTCType_Weapon:
                if (RefusedEquipment(rarity) || db == null) return null;
                return rarity == eRarity.eRarity_Set
                    ? FromView(db.set_weapon, "set_weapon", ctx.nSetWeaponLevel, rarity)
                    : FromView(db.weapon, "weapon", level, rarity);
            case eTreasureClassType.eTCType_Armor:
                if (RefusedEquipment(rarity) || db == null) return null;
                return rarity == eRarity.eRarity_Set
                    ? FromView(db.set_Armor, "set_Armor", ctx.nSetArmorLevel, rarity)
                    : FromView(db.Armor, "Armor", level, rarity);
            case eTreasureClassType.eTCType_Accessory:
                if (RefusedEquipment(rarity) || db == null) return null;
                // No set accessory drops: a set roll gives a unique one.
                if (rarity == eRarity.eRarity_Set) rarity = eRarity.eRarity_Unique;
                return FromView(db.Accessory, "Accessory", level, rarity);
            case eTreasureClassType.eTCType_Relic:
                if (ctx.bChalangeMode || db == null) return null;
                return FromView(db.Relic, "Relic", level, rarity);
            case eTreasureClassType.eTCType_Enchant:
            {
                if (ctx.bChalangeMode || db == null) return null;
                int id = Random.Range(0, 3) == 0 ? 21000 : 22000;
                var row = db.GetItemByID(id);
                return row == null ? null : GenerateItem(row, 1, eRarity.eRarity_Unique, false);
            }
            default:
                return null;
        }
    }

    // A rolled gold or gem reward is worth 1 and only ever read: its piles carry it until they are picked up, and
    // picking one up adds its worth to the purse and keeps nothing. So every roll hands out the same record of its
    // kind, set back to a worth of 1 in case anyone changed it, instead of a new item at each drop in play.
    private readonly Item_Gold oneGold = new(1);
    private readonly Item_Gem oneGem = new(1, false);
    private static readonly string OneText = Item_Gold.GetThousandCommaText(1);

    private Item_Gold OneGold()
    {
        oneGold.ItemType = eItemType.eItemType_Gold;
        oneGold.Gold = 1;
        oneGold.ItemName = OneText;
        return oneGold;
    }

    private Item_Gem OneGem()
    {
        oneGem.ItemType = eItemType.eItemType_Gem;
        oneGem.GemCount = 1;
        oneGem.bRuby = false;
        oneGem.ItemName = OneText;
        return oneGem;
    }

    private bool RefusedEquipment(eRarity rarity)
        => Context.bChalangeMode
           || (Context.nMode == 1 && (rarity == eRarity.eRarity_Normal || rarity == eRarity.eRarity_Rare));

    private ItemBase? FromView(List<ItemDBClass> view, string name, int level, eRarity rarity)
    {
        if (view.Count == 0)
        {
            Log.Warn("the item database has no row in its " + name + " list; nothing drops");
            return null;
        }
        return GenerateItem(view[Random.Range(0, view.Count)], level, rarity, false);
    }

    /// <summary>
    /// What throwing an item means, or null for none and for kinds that are never thrown (shield, costume,
    /// wing, mercenary, revival and refining stones, none): a dropped item with its landing sound, or a
    /// coin, gem or ruby pickup with its throw sound, 1.5 above the dropper.
    /// </summary>
    public static DropOrder? PlanDrop(ItemBase? DropItem, Vector3 pos, float fDropForce)
    {
        if (DropItem == null) return null;
        var point = pos + new Vector3(0f, 1.5f, 0f);
        string? sound;
        switch (DropItem.ItemType)
        {
            case eItemType.eItemType_Weapon:
                sound = DropItem.weaponType switch
                {
                    eWeaponType.eWeaponType_DoubleHand or eWeaponType.eWeaponType_TwoHand => SoundNames.Item_Sword,
                    eWeaponType.eWeaponType_Pistol or eWeaponType.eWeaponType_HeavyGun => SoundNames.Item_Gun,
                    eWeaponType.eWeaponType_Wand or eWeaponType.eWeaponType_Staff => SoundNames.Item_Wand,
                    _ => null,
                };
                break;
            case eItemType.eItemType_Armor:
            case eItemType.eItemType_Leg:
            case eItemType.eItemType_Helm:
            case eItemType.eItemType_Gauntlet:
            case eItemType.eItemType_Belt:
            case eItemType.eItemType_Boots:
                sound = SoundNames.Item_Armor;
                break;
            case eItemType.eItemType_Amulet:
                sound = SoundNames.Item_Amul;
                break;
            case eItemType.eItemType_Ring:
            case eItemType.eItemType_Relic:
                sound = SoundNames.Item_Ring;
                break;
            case eItemType.eItemType_HealingPosion:
            case eItemType.eItemType_ManaPosion:
                sound = SoundNames.Item_Potion;
                break;
            case eItemType.eItemType_WeaponEnchant:
            case eItemType.eItemType_ArmorEnchant:
                sound = SoundNames.Item_Scroll;
                break;
            case eItemType.eItemType_Gold:
                return new DropOrder(DropItem, DropPickupKind.Coin, point, fDropForce, SoundNames.Coin_Flip);
            case eItemType.eItemType_Gem:
                var kind = DropItem is Item_Gem { bRuby: true } ? DropPickupKind.Ruby : DropPickupKind.Gem;
                return new DropOrder(DropItem, kind, point, fDropForce, SoundNames.Gem_Flip);
            default:
                return null;
        }
        return new DropOrder(DropItem, DropPickupKind.DroppedItem, point, fDropForce, sound);
    }

    /// <summary>Throws an item into the world at a dropper's position with a force; none does nothing.</summary>
    public void Drop(ItemBase? DropItem, Vector3 pos, float fDropForce)
    {
        if (PlanDrop(DropItem, pos, fDropForce) is not { } order) return;
        if (DropWorld == null)
        {
            if (!warnedNoWorld) Log.Warn("no floor world takes thrown items; drops are lost");
            warnedNoWorld = true;
            return;
        }
        DropWorld.Throw(order);
    }
}
