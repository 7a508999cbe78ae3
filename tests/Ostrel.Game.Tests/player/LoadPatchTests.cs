/*
 * Checks the steps that bring a loaded character record up to date: creating missing relics,
 * cutting relics over their cap, setting the mercenary allowance, deriving set levels and raising
 * skill prices. Most tests build a _CharacterInfo in memory, call one MyInfo step on it and read
 * the changed fields, since the steps work in place. The tests that go through MyInfo.Instance
 * first create a PlayerHost, while the static steps run on a bare record. The last two tests join
 * the parts: a record is stored, loaded and passed through UpdatePatchData as a whole.
 */
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.SkillPanels;
using Ostrel.Platform.Crypto;

namespace Ostrel.Game.Tests.Player;

public class LoadPatchTests
{
    /// <summary>
    /// Single throws when the kind is missing or present twice, so each lookup also checks that the
    /// list holds one relic of that kind.
    /// </summary>
    private static RelicBase Relic(_CharacterInfo info, eItemRelicPropertyType kind) => info.RelicList.Single(r => r.etype == kind);

    /// <summary>
    /// A record that never left floor 0 gets every kind with an empty stack. At floor 100 the stack
    /// is 10, and the bonus field of each kind is filled to match: 100 attack power, 4.0 experience
    /// and 10.0 critical damage.
    /// </summary>
    [Fact]
    public void Missing_relics_are_created_in_kind_order_from_the_best_floor()
    {
        using var host = PlayerHost.Create();
        var zero = new _CharacterInfo();
        MyInfo.Instance.AddFirstRelicData(zero);
        Assert.Equal(RelicStandard.Kinds, zero.RelicList.Select(r => r.etype));
        Assert.All(zero.RelicList, r => { Assert.Equal(0, r.nStack); Assert.Equal(999999, r.nMaxStack); });

        var floor100 = new _CharacterInfo { nMaxFloor = 100 };
        MyInfo.Instance.AddFirstRelicData(floor100);
        Assert.Equal(10, Relic(floor100, eItemRelicPropertyType.eItemRelicPropertyType_AttacPower).nStack);
        Assert.Equal(100, Relic(floor100, eItemRelicPropertyType.eItemRelicPropertyType_AttacPower).nAttackPower);
        Assert.Equal(4.0f, Relic(floor100, eItemRelicPropertyType.eItemRelicPropertyType_XP).fXP);
        Assert.Equal(10.0f, Relic(floor100, eItemRelicPropertyType.eItemRelicPropertyType_CritDmg).fCritDmg);
        Assert.Equal("Relic_CritDmg", Relic(floor100, eItemRelicPropertyType.eItemRelicPropertyType_CritDmg).ItemName);
    }

    /// <summary>
    /// Below floor 510 the stack is a tenth of the best floor, rounded down, so 505 and 509 both
    /// give 50. From 510 on it stays at 49, one less than just before, and floor 4000 gives no
    /// more.
    /// </summary>
    [Theory]
    [InlineData(505, 50)]
    [InlineData(509, 50)]
    [InlineData(510, 49)]
    [InlineData(4000, 49)]
    public void Relic_stacks_from_high_floors(int nMaxFloor, int stack)
    {
        using var host = PlayerHost.Create();
        var info = new _CharacterInfo { nMaxFloor = nMaxFloor };
        MyInfo.Instance.AddFirstRelicData(info);
        Assert.All(info.RelicList, r => Assert.Equal(stack, r.nStack));
    }

    /// <summary>
    /// The relic already held keeps its stack of 77, though floor 100 would give a new one 10. It
    /// also keeps its place at index 0, because the missing kinds are appended after it to make
    /// seven.
    /// </summary>
    [Fact]
    public void Existing_relics_are_kept_and_only_missing_kinds_added()
    {
        using var host = PlayerHost.Create();
        var info = new _CharacterInfo { nMaxFloor = 100 };
        info.RelicList.Add(new RelicBase { etype = eItemRelicPropertyType.eItemRelicPropertyType_HP, nStack = 77, nHP = 5 });
        MyInfo.Instance.AddFirstRelicData(info);
        Assert.Equal(7, info.RelicList.Count);
        Assert.Equal(77, info.RelicList[0].nStack);
    }

    /// <summary>
    /// The total shrinks in the same ratio as the stack. Attack is cut from 1200 to 1000, so its
    /// power becomes 1200 * 1000 / 1200 = 1000; critical damage is cut from 4000 to 3000, so 400
    /// becomes 300. Health at 3000 is left as it is, which shows that the attack cap of 1000 does
    /// not hold for all kinds.
    /// </summary>
    [Fact]
    public void Over_capped_relics_are_cut_to_the_cap_with_their_totals_scaled()
    {
        using var host = PlayerHost.Create();
        var info = new _CharacterInfo();
        MyInfo.Instance.AddFirstRelicData(info);
        var attack = Relic(info, eItemRelicPropertyType.eItemRelicPropertyType_AttacPower);
        attack.nStack = 1200; attack.nAttackPower = 1200;
        var crit = Relic(info, eItemRelicPropertyType.eItemRelicPropertyType_CritDmg);
        crit.nStack = 4000; crit.fCritDmg = 400f;
        var hp = Relic(info, eItemRelicPropertyType.eItemRelicPropertyType_HP);
        hp.nStack = 3000; hp.nHP = 9000;
        MyInfo.Instance.DelRelicData(info);
        Assert.Equal((1000, 1000), (attack.nStack, attack.nAttackPower));
        Assert.Equal(3000, crit.nStack);
        Assert.Equal(300f, crit.fCritDmg, 3);
        Assert.Equal((3000, 9000), (hp.nStack, hp.nHP));
    }

    /// <summary>
    /// The allowance steps up at levels 50, 100 and 200, and each row pair sits on both sides of a
    /// step. The record starts with 9, so the test also shows that the value is replaced, even
    /// downwards, and not raised from what was there.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(99, 2)]
    [InlineData(100, 3)]
    [InlineData(199, 3)]
    [InlineData(200, 4)]
    public void The_mercenary_allowance_follows_the_level(int level, int allowance)
    {
        var info = new _CharacterInfo { nLevel = level, nNumCanMerc = 9 };
        MyInfo.UpdateMerc(info);
        Assert.Equal(allowance, info.nNumCanMerc);
    }

    /// <summary>
    /// With both levels at zero they follow the best floor, and the rows agree with nMaxFloor / 30
    /// + 1 in whole numbers: 59 gives 2 and 90 gives 4. One level above zero is enough to stop the
    /// step, so the other then stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 1)]
    [InlineData(59, 0, 0, 2, 2)]
    [InlineData(90, 0, 0, 4, 4)]
    [InlineData(90, 3, 0, 3, 0)]
    [InlineData(90, 0, 5, 0, 5)]
    public void Set_levels_are_derived_only_when_both_are_zero(int maxFloor, int weapon, int armour, int wantWeapon, int wantArmour)
    {
        var info = new _CharacterInfo { nMaxFloor = maxFloor, nSetWeaponLevel = weapon, nSetArmorLevel = armour };
        MyInfo.CalcSetItemLevel(info);
        Assert.Equal((wantWeapon, wantArmour), (info.nSetWeaponLevel, info.nSetArmorLevel));
    }

    /// <summary>
    /// The second call must return false and change nothing; doubling again would make the factor
    /// 4. The untouched fresh list is the base for comparison.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_price_update_doubles_the_active_skills_once_and_leaves_the_passives(int nMode)
    {
        using var host = PlayerHost.Create();
        var info = new _CharacterInfo { nMode = nMode };
        StartingSkills.AppendTo(info.MySkillList, nMode);
        var fresh = new List<SkillBase>();
        StartingSkills.AppendTo(fresh, nMode);

        Assert.True(MyInfo.Instance.IncSkillPrice(info));
        Assert.False(MyInfo.Instance.IncSkillPrice(info));
        for (int s = 0; s < 14; s++)
            for (int r = 0; r < fresh[s].subSkill.Count; r++)
            {
                // Indexes 0 to 11 are the active skills and 12 and 13 the passives, so the order
                // in which StartingSkills appends them matters here.
                int factor = s < 12 ? 2 : 1;
                Assert.Equal(fresh[s].subSkill[r].nPrice * factor, info.MySkillList[s].subSkill[r].nPrice);
                Assert.Equal(fresh[s].subSkill[r].nIncPrice * factor, info.MySkillList[s].subSkill[r].nIncPrice);
            }
        // Fixed numbers guard against an error shared by both lists: the first price is 200
        // doubled, and its step is 20 doubled in mode 0 or 50 doubled in mode 1.
        Assert.Equal(400, info.MySkillList[0].subSkill[0].nPrice);
        Assert.Equal(nMode == 0 ? 40 : 100, info.MySkillList[0].subSkill[0].nIncPrice);
    }

    [Fact]
    public void A_file_without_the_newer_keys_loads_with_defaults_and_the_patch_sets_the_boost_counter()
    {
        using var host = PlayerHost.Create();
        var my = MyInfo.Instance;
        // The text is encrypted with the key the host was given, as the load has to decrypt it
        // before it can read the two fields.
        my.Save_CharacterInfoString_CMode(AesText.Encrypt("{\"nLevel\":12,\"nMaxFloor\":100}", PlayerHost.Key));
        var info = my.LoadCharInfo_ControlMode()!;
        // The load leaves -1 for an absent counter, and UpdatePatchData turns that into 800 below.
        Assert.Equal(-1, info.nRandomBoostSec);
        Assert.True(info.bEnable_SetItem && info.bAutoEat_UniqueItem && info.bAutoEat_SetItem);
        Assert.Equal((1, 1), (info.nMaxWave, info.nCurrentWave));
        my.UpdatePatchData(info);
        Assert.Equal(800, info.nRandomBoostSec);
        Assert.Equal((4, 4), (info.nSetWeaponLevel, info.nSetArmorLevel));
    }

    /// <summary>
    /// Patching must be repeatable, since a saved record can meet it again on a later load. The
    /// relics are cleared so that the first pass has something to create; the whole record is then
    /// compared as JSON, which catches a change in any field that is written.
    /// </summary>
    [Fact]
    public void A_patched_and_saved_record_passes_the_patch_again_unchanged()
    {
        using var host = PlayerHost.Create();
        var my = MyInfo.Instance;
        var info = PlayerHost.Sample();
        info.RelicList.Clear();
        my.UpdatePatchData(info);
        my.Save_CharacterInfo(info);
        var reread = my.LoadCharInfo_ControlMode()!;
        string once = CharacterText.ToJson(reread);
        my.UpdatePatchData(reread);
        Assert.Equal(once, CharacterText.ToJson(reread));
    }
}
