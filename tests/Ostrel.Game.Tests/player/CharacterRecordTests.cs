/*
 * Pins the JSON text of a character record as CharacterText writes and reads it, and the record's
 * lookup of an item by id. Writing is checked against two tables of expected key names, which
 * serve as the reference for the stored format. Reading is checked with small hand-written texts
 * that leave out, add or spoil one thing at a time, so a failure points at one reading rule.
 * PlayerHost.Sample() supplies the filled record for the writing and round-trip tests, and each
 * test builds its own record, so the tests can run in any order.
 */
using System.Text.Json;
using Ostrel.Game.Items;
using Ostrel.Game.Player;

namespace Ostrel.Game.Tests.Player;

public class CharacterRecordTests
{
    /// <summary>
    /// Compared as a sequence, so position matters as well as spelling. Related keys are not always
    /// neighbours: bEnable_SetItem comes after nCurrentWave, far from the other bEnable_ flags. A
    /// newly stored field needs its name here at the place where it is written.
    /// </summary>
    private static readonly string[] StoredOrder =
    {
        "stat", "nLevel", "nXp", "nSex", "nMode", "nMoney", "nSP", "nRuby", "nMaxFloor", "nCurrentFloor", "nLastUniqueID",
        "nNumCanMerc", "nNumInven", "bNoAds", "bEnable_NormalItem", "bEnable_EpicItem", "bEnable_RareItem",
        "bEnable_UniqueItem", "bSell_NormalItem", "bSell_EpicItem", "bSell_RareItem", "bSell_UniqueItem", "bSell_SetItem",
        "bTutorial_Movement", "bTutorial_Attack", "bTutorial_Loot", "bTutorial_Cloud", "bTutorial_WeaponSlot",
        "bTutorial_OpenInven", "bTutorial_Menu", "bTutorial_LevelSelect", "nLanguage", "WeaponType", "bJoystic_Fix",
        "bDamgeHide", "potion", "mMoney", "mSP", "mRuby", "nSetWeaponLevel", "nSetArmorLevel", "nPorterType", "loadTime",
        "randomBoxTime", "rubyBoxTime", "nRandomBoostSec", "bPresent", "MyItemList", "MyAvatarList", "MyMercenaryList",
        "MySkillList", "BoostList", "RelicList", "MyPorterBagList", "nMaxWave", "nCurrentWave", "bEnable_SetItem",
        "bAutoEat_NormalItem", "bAutoEat_EpicItem", "bAutoEat_RareItem", "bAutoEat_UniqueItem", "bAutoEat_SetItem",
    };

    /// <summary>
    /// fMaxHP, fMaxMP, fDefenceBuff and UniquePropertyAllList are absent on purpose: they are not
    /// stored, and the round-trip test expects them back as zero or null.
    /// </summary>
    private static readonly string[] StatOrder =
    {
        "strName", "nAttackPower", "fAttackPowerbyLevel", "fAttackSpeed", "fCritProb", "fCritPower", "fStunProb",
        "fColdEffectProb", "nPhixDefence", "fAvoidProb", "fCurHP", "fDestHP", "fCurMP", "nRecoveryHP", "nRecoveryMANA",
        "fHitRecoveryHP", "fHitRecoveryMANA", "fAddHPbyLevel", "nAddHPRatio", "fAddMANAbyLevel", "nAddMANARatio",
        "nDecreaseSkillCoolTime", "nAllSkillIncrease", "nIncDmgRatio", "nIncDefRatio", "nDropGoldIncRatio", "nMagicChanceRatio",
    };

    [Fact]
    public void Keys_are_written_in_the_stored_order_with_nested_records_in_theirs()
    {
        // JsonDocument enumerates properties in the order of the text, which is what lets the
        // comparisons below check order and not just presence.
        using var doc = JsonDocument.Parse(CharacterText.ToJson(PlayerHost.Sample()));
        var root = doc.RootElement;
        Assert.Equal(StoredOrder, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(StatOrder, root.GetProperty("stat").EnumerateObject().Select(p => p.Name));
        // Index 0 needs the sample to hold at least one skill with one sub-skill, and one boost
        // further down; an empty list would make the test throw before it compares anything.
        Assert.Equal(new[] { "skillType", "nPrice", "bBuySkill", "nManaCost", "subSkill" },
            root.GetProperty("MySkillList")[0].EnumerateObject().Select(p => p.Name));
        Assert.Equal(new[] { "nMaxStat", "nCurStat", "fInitDescNumber", "fIncDescNumber", "nIncManaCost", "nIncPrice", "nPrice" },
            root.GetProperty("MySkillList")[0].GetProperty("subSkill")[0].EnumerateObject().Select(p => p.Name));
        Assert.Equal(new[] { "type", "fRemainTime" }, root.GetProperty("BoostList")[0].EnumerateObject().Select(p => p.Name));
        // Enums are stored as numbers, so renumbering a weapon type would change the meaning of
        // saved records.
        Assert.Equal(JsonValueKind.Number, root.GetProperty("WeaponType").ValueKind);
        Assert.Equal(638_700_000_000_000_000L, root.GetProperty("loadTime").GetInt64());
        Assert.DoesNotContain('\n', CharacterText.ToJson(PlayerHost.Sample()));
    }

    /// <summary>
    /// A key missing from the text leaves the value set by the constructor, and those values differ
    /// within one family of flags: bEnable_SetItem starts true, bEnable_NormalItem false. Changing
    /// a constructor default therefore changes how texts without that key are read.
    /// </summary>
    [Fact]
    public void Missing_keys_read_as_the_constructor_defaults()
    {
        var info = CharacterText.FromJson("{\"nLevel\":3}");
        Assert.Equal(3, info.nLevel);
        Assert.True(info.bEnable_SetItem);
        Assert.True(info.bAutoEat_UniqueItem);
        Assert.True(info.bAutoEat_SetItem);
        Assert.Equal(1, info.nMaxWave);
        Assert.Equal(1, info.nCurrentWave);
        // -1 is the value of a bare record; a character created on the selection screen gets 0
        // instead.
        Assert.Equal(-1, info.nRandomBoostSec);
        Assert.False(info.bEnable_NormalItem);
        Assert.False(info.bAutoEat_EpicItem);
        Assert.Equal(0, info.nMoney);
        Assert.Equal(0L, info.loadTime);
        Assert.Null(info.stat.strName);
        Assert.Empty(info.MyItemList);
        Assert.Empty(info.RelicList);
        Assert.Empty(info.MySkillList);
    }

    [Fact]
    public void Unknown_keys_are_ignored_and_gone_after_the_next_write()
    {
        // Places one unknown key at the top level and one inside stat, because the nested record
        // has to skip strangers too.
        var info = CharacterText.FromJson("{\"nLevel\":3,\"futureField\":{\"a\":[1,2]},\"stat\":{\"nAttackPower\":5,\"extra\":1}}");
        Assert.Equal(3, info.nLevel);
        Assert.Equal(5, info.stat.nAttackPower);
        string again = CharacterText.ToJson(info);
        Assert.DoesNotContain("futureField", again);
        Assert.DoesNotContain("extra", again);
    }

    [Fact]
    public void A_round_trip_keeps_every_stored_field_and_drops_the_run_time_ones()
    {
        var before = PlayerHost.Sample();
        // Gives the unsaved fields values other than their defaults, so that finding them empty or
        // zero afterwards proves they were left out of the text.
        before.MyEquipedList.Add(before.MyItemList[0]);
        before.MySetList.Add(eItemSetType.eItemSetType_SET02);
        before.stat.fDefenceBuff = 0.5f;
        before.stat.fMaxMP = 200f;
        before.stat.UniquePropertyAllList = new() { (eItemUniquePropertyType)1 };

        var after = CharacterText.FromJson(CharacterText.ToJson(before));

        // Comparing the two texts covers all stored fields at once, but cannot notice a run-time
        // field, since neither text contains one; hence the separate checks below.
        Assert.Equal(CharacterText.ToJson(before), CharacterText.ToJson(after));
        Assert.Empty(after.MyEquipedList);
        Assert.Empty(after.MySetList);
        Assert.Equal(0f, after.stat.fMaxHP);
        Assert.Equal(0f, after.stat.fMaxMP);
        Assert.Equal(0f, after.stat.fDefenceBuff);
        Assert.Null(after.stat.UniquePropertyAllList);
        Assert.Equal(88.5f, after.stat.fCurHP);
    }

    /// <summary>
    /// The cases are an array, a bare string, a value of the wrong type and a cut-off object.
    /// Assert.Throws accepts only the exact exception type, so a JsonException escaping from the
    /// parser would fail the test.
    /// </summary>
    [Theory]
    [InlineData("[1,2,3]")]
    [InlineData("\"text\"")]
    [InlineData("{\"nLevel\":\"three\"}")]
    [InlineData("{\"nLevel\":3")]
    public void Json_that_is_not_a_record_object_is_refused(string json)
        => Assert.Throws<CharacterTextException>(() => CharacterText.FromJson(json));

    [Fact]
    public void A_list_written_as_null_reads_as_empty()
    {
        // Here the key is present with null, which would overwrite the constructor's empty list if
        // reading did not turn it back into one.
        var info = CharacterText.FromJson("{\"MyItemList\":null,\"RelicList\":null}");
        Assert.Empty(info.MyItemList);
        Assert.Empty(info.RelicList);
    }

    [Fact]
    public void GetItemByID_finds_the_first_match_in_the_item_list_only()
    {
        // Two items share id 5, and Assert.Same compares references, so a copy or the later item
        // with stack 2 would fail. Ids 9 and 8 exist only in the avatar and mercenary lists, and
        // looking them up must give null.
        var info = new _CharacterInfo();
        var first = new ItemBase { nItemID = 5, nStack = 1 };
        info.MyItemList.Add(new ItemBase { nItemID = 4 });
        info.MyItemList.Add(first);
        info.MyItemList.Add(new ItemBase { nItemID = 5, nStack = 2 });
        info.MyAvatarList.Add(new ItemBase { nItemID = 9 });
        info.MyMercenaryList.Add(new ItemBase { nItemID = 8 });
        Assert.Same(first, info.GetItemByID(5));
        Assert.Null(info.GetItemByID(9));
        Assert.Null(info.GetItemByID(8));
    }
}
