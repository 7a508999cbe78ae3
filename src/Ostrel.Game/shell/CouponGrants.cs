using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Shell;

/// <summary>
/// Applies a coupon reply to the current character: the first number names a service grant (1 to 7) or is
/// an amount of gold that comes with gems and rubies. An item grant that finds no room in the inventory
/// tells the player so instead of vanishing.
/// </summary>
public static partial class CouponGrants
{
    public const int WeaponScrollID = 21000;
    public const int ArmorScrollID = 22000;
    public const int FirstWingID = 17005;
    public const int SecondWingID = 17006;

    /// <summary>
    /// Applies <paramref name="reply"/>; <paramref name="bPromotion"/> for a code containing "-". A reply whose
    /// values fall outside what the character may hold (<see cref="IsInRange"/>) changes and saves nothing and
    /// returns false; every other reply returns true.
    /// </summary>
    public static bool Apply(CouponReply reply, bool bPromotion)
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null)
        {
            Log.Warn("coupon reply " + reply + " arrived with no current character; nothing granted");
            return true;
        }
        if (!IsInRange(reply, info, out string why))
        {
            Log.Warn("coupon reply " + reply + " refused: " + why);
            return false;
        }
        int second = reply.Second, third = reply.Third;
        switch (reply.First)
        {
            case 1:
                info.nLevel = second;
                info.nMaxFloor = third;
                info.nCurrentFloor = third;
                break;
            case 2:
                SetRelic(eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend, second, r => r.fAttackFriend = unchecked(second * 55) / 100f);
                SetRelic(eItemRelicPropertyType.eItemRelicPropertyType_AttacPower, second, r => r.nAttackPower = unchecked(second * 10));
                SetRelic(eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg, second, r => r.fSkillDmg = unchecked(second * 55) / 100f);
                SetRelic(eItemRelicPropertyType.eItemRelicPropertyType_XP, second, r => r.fXP = unchecked(second * 40) / 100f);
                break;
            case 3:
                SetRelic(eItemRelicPropertyType.eItemRelicPropertyType_CritDmg, second, r => r.fCritDmg = unchecked(second * 100) / 100f);
                SetRelic(eItemRelicPropertyType.eItemRelicPropertyType_HP, second, r => r.nHP = unchecked(second * 3));
                SetRelic(eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt, second, r => r.fNormalDmg = unchecked(second * 55) / 100f);
                break;
            case 4:
                info.nNumInven = 4;
                info.bNoAds = true;
                break;
            case 5:
                TempWing();
                return true; // the wings save the character themselves
            case 6:
                if (second >= 1) AddScroll(WeaponScrollID, eItemType.eItemType_WeaponEnchant, second);
                if (third >= 1) AddScroll(ArmorScrollID, eItemType.eItemType_ArmorEnchant, third);
                break;
            case 7:
                info.nSetWeaponLevel = second;
                info.nSetArmorLevel = third;
                foreach (var item in info.MyItemList)
                    if (item.Rarity == eRarity.eRarity_Set)
                        item.nItemLevel = item.ItemType == eItemType.eItemType_Weapon ? second : third;
                break;
            default:
                GrantCurrencies(info, reply, bPromotion);
                return true; // each currency item saves through the inventory
        }
        MyInfo.Instance.Save_currentCharInfo();
        return true;
    }

    /// <summary>
    /// Whether the reply leaves <paramref name="info"/> within what play can produce: a level of at least 1 and
    /// floor counters of at least 2 (reply 1), relic stacks from 0 to the cap of each kind set (replies 2 and 3),
    /// set levels of at least 0 (reply 7), and for an amount every purse from 0 to the largest 32-bit value after
    /// the grant. <paramref name="why"/> names the value refused.
    /// </summary>
    public static bool IsInRange(CouponReply reply, _CharacterInfo info, out string why)
    {
        int second = reply.Second, third = reply.Third;
        why = reply.First switch
        {
            1 when second < CharacterRepair.MinLevel => "level below " + CharacterRepair.MinLevel,
            1 when third < CharacterRepair.MinFloor => "floor counter below " + CharacterRepair.MinFloor,
            2 when second < 0 || second > RelicCap(GroupTwo) => "relic stack outside 0 to " + RelicCap(GroupTwo),
            3 when second < 0 || second > RelicCap(GroupThree) => "relic stack outside 0 to " + RelicCap(GroupThree),
            7 when second < 0 || third < 0 => "negative set level",
            >= 1 and <= 7 => "",
            _ => PurseProblem(info, reply),
        };
        return why.Length == 0;
    }

    private static readonly eItemRelicPropertyType[] GroupTwo =
    {
        eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend, eItemRelicPropertyType.eItemRelicPropertyType_AttacPower,
        eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg, eItemRelicPropertyType.eItemRelicPropertyType_XP,
    };

    private static readonly eItemRelicPropertyType[] GroupThree =
    {
        eItemRelicPropertyType.eItemRelicPropertyType_CritDmg, eItemRelicPropertyType.eItemRelicPropertyType_HP,
        eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt,
    };

    // One stack value is written into every kind of the group, so the smallest cap of the group bounds it.
    private static int RelicCap(eItemRelicPropertyType[] group)
    {
        int cap = int.MaxValue;
        foreach (var kind in group) cap = Math.Min(cap, RelicBase.GetStackCap(kind));
        return cap;
    }

    private static string PurseProblem(_CharacterInfo info, CouponReply reply)
    {
        if (!PurseFits(info.nMoney, reply.First)) return "gold purse outside 0 to " + int.MaxValue + " after the grant";
        if (!PurseFits(info.nSP, reply.Second)) return "gem purse outside 0 to " + int.MaxValue + " after the grant";
        if (!PurseFits(info.nRuby, reply.Third)) return "ruby purse outside 0 to " + int.MaxValue + " after the grant";
        return "";
    }

    private static bool PurseFits(int purse, int grant) => (long)purse + grant is >= 0 and <= int.MaxValue;

    private static void SetRelic(eItemRelicPropertyType type, int nStack, Action<RelicBase> set)
    {
        var relic = MyInfo.Instance.GetRelic(type);
        if (relic == null)
        {
            Log.Warn("coupon relic grant: the character has no relic record of kind " + type);
            return;
        }
        set(relic);
        relic.nStack = nStack;
    }

    private static void GrantCurrencies(_CharacterInfo info, CouponReply reply, bool bPromotion)
    {
        if (bPromotion) info.bPresent = true;
        info.bNoAds = true;
        if (reply.First != 0) Grant(new Item_Gold(reply.First));
        if (reply.Second != 0) Grant(new Item_Gem(reply.Second, false));
        if (reply.Third != 0) Grant(new Item_Gem(reply.Third, true));
    }

    private static void Grant(ItemBase item)
    {
        var hooks = ShellHooks.Instance;
        if (!AddOrTell(item)) return;
        hooks.Inventory.ShowScrollItem(item);
        hooks.Game.UpdateFotuneText();
    }

    /// <summary>Adds with registration; an item that finds no room is named in the log and the player is told.</summary>
    private static bool AddOrTell(ItemBase item)
    {
        if (ShellHooks.Instance.Inventory.AddItem(item, true)) return true;
        Log.Warn("coupon grant " + item.ItemType + " " + item.nItemID + " found no room in the inventory");
        Notices.Open("Notice", "Message_InvenFull");
        return false;
    }
}
