/*
 * Checks how relic records are created, grow and are saved. Standard records take their starting
 * stack from the best floor, and each gain adds one to the stack and its amount to the bonus of
 * the relic's kind until that kind's cap refuses it.
 */
using Ostrel.Game.Items;
using Ostrel.Platform.Json;

namespace Ostrel.Game.Tests.Items;

public class RelicBaseTests
{
    [Fact]
    public void Standard_records_start_from_the_best_floor()
    {
        // Records keep the order of Kinds, which the indexes below rely on. Floor 120 gives a
        // stack of 12, but floor 600 gives 49 and not 60, so the starting stack is limited.
        var records = RelicStandard.Kinds.Select(k => RelicStandard.Create(k, 120)).ToArray();
        Assert.All(records, r => Assert.Equal((12, 999999), (r.nStack, r.nMaxStack)));
        Assert.Equal((16000, "Relic_ATbyLevel", 120), (records[0].nItemID, records[0].ItemName, records[0].nAttackPower));
        Assert.Equal(36, records[1].nHP);
        Assert.Equal(4.8f, records[2].fXP, 5);
        Assert.Equal(16006, records[4].nItemID);
        Assert.Equal(49, RelicStandard.Create(eItemRelicPropertyType.eItemRelicPropertyType_HP, 600).nStack);
    }

    [Fact]
    public void Gains_stop_at_the_cap_of_the_kind()
    {
        var hp = new RelicBase { etype = eItemRelicPropertyType.eItemRelicPropertyType_HP, nStack = 2999 };
        Assert.True(hp.Gain(25));
        Assert.Equal((3000, 25), (hp.nStack, hp.nHP));
        // A refused gain must leave both stack and bonus untouched.
        Assert.False(hp.Gain(25));
        Assert.Equal((3000, 25), (hp.nStack, hp.nHP));

        var xp = new RelicBase { etype = eItemRelicPropertyType.eItemRelicPropertyType_XP, nStack = 999 };
        // XP gains are given in hundredths, so 50 adds 0.5.
        Assert.True(xp.Gain(50));
        Assert.Equal(0.5f, xp.fXP, 5);
        Assert.False(xp.Gain(50));
        Assert.False(new RelicBase().Gain(10));
        Assert.Equal(3000, RelicBase.GetStackCap(eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt));
        Assert.Equal(1000, RelicBase.GetStackCap(eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg));
    }

    /// <summary>
    /// The exact string pins names and order of the saved keys, so renaming or moving a field shows
    /// up here. Icon is filled in to prove that it is left out.
    /// </summary>
    [Fact]
    public void Saved_keys_skip_the_icon()
    {
        var relic = new RelicBase { Icon = "icon" };
        Assert.Equal("{\"etype\":0,\"nItemID\":0,\"ItemName\":\"\",\"nStack\":1,\"nMaxStack\":1,\"nAttackPower\":0,\"nHP\":0,\"fXP\":0,\"fAttackFriend\":0,\"fCritDmg\":0,\"fNormalDmg\":0,\"fSkillDmg\":0}",
            JsonRecord.ToJson(relic));
    }
}
