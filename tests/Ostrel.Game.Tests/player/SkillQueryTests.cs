/*
 * Builds a headless player host and a hand-made character, then checks what `MyInfo` answers about
 * skills, relics and enchant items. Most queries read `MyInfo.Instance.currentCharInfo`, so a test
 * fills a `_CharacterInfo` and assigns it before asking. The singleton is only used while a host
 * from `PlayerHost.Create` is alive, which is why the host comes first.
 */
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.SkillPanels;

namespace Ostrel.Game.Tests.Player;

public class SkillQueryTests
{
    private static SkillBase Skill() => new()
    {
        skillType = eSkillTpye.skillType_Fury,
        nManaCost = 60,
        subSkill =
        {
            new subSkillstat { nCurStat = 3, nIncManaCost = 1 },
            new subSkillstat { nCurStat = 2, nIncManaCost = 0, fIncDescNumber = 5 },
        },
    };

    /// <summary>
    /// A stack of -1 means no relic record at all, and 9 must cost the same as none. The base
    /// result agrees with 60 + 3 × 1 = 63, less 2 × 5 = 10 percent, which is 56.7 and is cut to 56.
    /// Stacks of 10 and 50 lower it to 53 and 47.
    /// </summary>
    [Theory]
    [InlineData(-1, 56)]
    [InlineData(9, 56)]
    [InlineData(10, 53)]
    [InlineData(49, 53)]
    [InlineData(50, 47)]
    public void Mana_cost_is_cut_after_each_factor(int relicStack, int cost)
    {
        using var host = PlayerHost.Create();
        var info = new _CharacterInfo();
        info.MySkillList.Add(Skill());
        if (relicStack >= 0)
            info.RelicList.Add(new RelicBase { etype = eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg, nStack = relicStack });
        MyInfo.Instance.currentCharInfo = info;
        Assert.Equal(cost, MyInfo.Instance.CalcManaCost(info.MySkillList[0]));
        // This overload gets only the type, so it has to find the skill in the current character;
        // both ways must give one cost.
        Assert.Equal(cost, MyInfo.Instance.CalcManaCost(eSkillTpye.skillType_Fury));
    }

    [Fact]
    public void Lookups_find_the_first_record_and_none_without_one()
    {
        using var host = PlayerHost.Create();
        var my = MyInfo.Instance;
        // No character is current yet, so the lookups must give null instead of throwing.
        Assert.Null(my.GetSkillList(eSkillTpye.skillType_Fury));
        Assert.Null(MyInfo.GetSkillList(null, eSkillTpye.skillType_Fury));
        Assert.Null(my.GetRelic(eItemRelicPropertyType.eItemRelicPropertyType_HP));
        Assert.Null(my.GetWeaponEnchantItem());

        var info = new _CharacterInfo();
        StartingSkills.AppendTo(info.MySkillList, 0);
        // The armour enchant goes in first, so a weapon lookup that merely took the first item
        // would fail.
        info.MyItemList.Add(new ItemBase { ItemType = eItemType.eItemType_ArmorEnchant, nItemID = 22000 });
        info.MyItemList.Add(new ItemBase { ItemType = eItemType.eItemType_WeaponEnchant, nItemID = 21000 });
        my.currentCharInfo = info;
        Assert.Same(info.MySkillList[7], my.GetSkillList(eSkillTpye.skillType_Grenade));
        Assert.Same(info.MySkillList[7], my.GetSkill(eSkillTpye.skillType_Grenade));
        Assert.Equal(21000, my.GetWeaponEnchantItem()!.nItemID);
        Assert.Equal(22000, my.GetArmorEnchantItem()!.nItemID);
        var other = new _CharacterInfo();
        other.RelicList.Add(new RelicBase { etype = eItemRelicPropertyType.eItemRelicPropertyType_XP, nStack = 3 });
        Assert.Equal(3, my.GetRelic(eItemRelicPropertyType.eItemRelicPropertyType_XP, other)!.nStack);
        // The current character has no XP relic; the one just found belongs to `other` alone.
        Assert.Null(my.GetRelic(eItemRelicPropertyType.eItemRelicPropertyType_XP));
    }

    /// <summary>
    /// The cap is 3000: from 2999 the stack gains one and `nHP` gains the item's 7, while at the
    /// cap neither changes.
    /// </summary>
    [Theory]
    [InlineData(2999, 3000, 7)]
    [InlineData(3000, 3000, 0)]
    public void A_relic_item_grows_its_record_below_the_cap(int stack, int after, int added)
    {
        using var host = PlayerHost.Create();
        var info = new _CharacterInfo();
        info.RelicList.Add(new RelicBase { etype = eItemRelicPropertyType.eItemRelicPropertyType_HP, nStack = stack });
        MyInfo.Instance.currentCharInfo = info;
        MyInfo.Instance.AddRelic(new ItemBase { ItemType = eItemType.eItemType_Relic, eRelicType = eItemRelicPropertyType.eItemRelicPropertyType_HP, nRelicAvil = 7 });
        Assert.Equal(after, info.RelicList[0].nStack);
        Assert.Equal(added, info.RelicList[0].nHP);
        // No XP record exists, and adding such an item must not create one.
        MyInfo.Instance.AddRelic(new ItemBase { ItemType = eItemType.eItemType_Relic, eRelicType = eItemRelicPropertyType.eItemRelicPropertyType_XP, nRelicAvil = 7 });
        Assert.Single(info.RelicList);
    }
}
