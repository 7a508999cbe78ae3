/*
 * Checks the item record as data: its defaults, the JSON it is saved as, how it loads and clones,
 * and how gold and gem rewards name themselves. Saving and loading go through `JsonRecord`, and
 * the tests compare either the JSON text or single fields. The key names, their order and the
 * numeric enum values are part of the save format, so a change to the record's fields can fail
 * here even when the code still compiles.
 */
using System.Text.Json;
using Ostrel.Game.Items;
using Ostrel.Platform.Json;

namespace Ostrel.Game.Tests.Items;

public class ItemBaseTests
{
    /// <summary>
    /// The exact keys of a saved item, in order. Adding, removing, renaming or moving a saved field
    /// breaks the comparison, and the odd spellings are part of the stored names.
    /// </summary>
    private static readonly string[] StoredOrder =
    {
        "ItemType", "weaponType", "nItemID", "ItemName", "nStack", "nMaxStack", "bProtect", "nItemLevel",
        "eSetType", "nUniqueID", "nRelicAvil", "Rarity", "bEquip", "EquipedType", "nWeaponDmgMin",
        "nWeaponDmgMax", "bTwoHand", "bDoubleHand", "WeaponSpeedType", "nArmorDefense", "nAddDmg",
        "nAttackPower", "fAttackPowerbyLevel", "fAddHPbyLevel", "fAddMANAbyLevel", "fAddHPRatio",
        "fAddMANARatio", "nIncDmgRatio", "nIncDefRatio", "nRecoveryHP", "nRecoveryMana", "nAllSkillIncrease",
        "fHitRecoveryHP", "fHitRecoveryMana", "nDecreaseSkillCoolTimDe", "nAddDmgRatio", "fCritRatio",
        "nCritPower", "fAttckSpeed", "nThroughRatio", "nMoveSpeed", "fStunRatio", "nDropGoldIncRatio",
        "nMagicChanceRatio", "fAvoidRatio", "nSPIncRatio", "fColdEffectRatio",
    };

    [Fact]
    public void New_record_has_the_documented_defaults()
    {
        var item = new ItemBase();
        Assert.Equal(eItemType.eItemType_None, item.ItemType);
        // The number is checked as well as the name because enums are saved as numbers, so
        // renumbering the enum would change what existing data means.
        Assert.Equal(23, (int)item.ItemType);
        Assert.Equal(eWeaponType.eWeaponType_DoubleHand, item.weaponType);
        Assert.Equal(-1, item.nItemID);
        Assert.Equal(1, item.nStack);
        Assert.Equal(1, item.nMaxStack);
        Assert.Equal(1, item.nItemLevel);
        Assert.Equal(eRarity.eRarity_Normal, item.Rarity);
        Assert.Null(item.ItemName);
        Assert.Equal(0, item.nAttackPower);
    }

    [Fact]
    public void Saved_keys_follow_the_stored_order_and_skip_run_time_fields()
    {
        // These run-time fields are given non-default values, so they would appear among the keys
        // if they were ever serialised.
        var item = new ItemBase { bNew = true, Icon = "icon", prefab = "model", eRelicType = eItemRelicPropertyType.eItemRelicPropertyType_HP };
        using var doc = JsonDocument.Parse(JsonRecord.ToJson(item));
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Equal(StoredOrder, keys);
        Assert.Equal(JsonValueKind.Number, doc.RootElement.GetProperty("ItemType").ValueKind);
    }

    [Fact]
    public void Loading_keeps_defaults_for_missing_keys_and_ignores_unknown_ones()
    {
        // Only three known keys are given. The fields left out must keep the constructor's values,
        // such as a stack of 1 and not 0, and the unknown key must not stop the load.
        var item = JsonRecord.FromJson<ItemBase>("{\"ItemType\":1,\"nItemID\":1201,\"nWeaponDmgMax\":17,\"futureField\":5}");
        Assert.Equal(eItemType.eItemType_Weapon, item.ItemType);
        Assert.Equal(1201, item.nItemID);
        Assert.Equal(17, item.nWeaponDmgMax);
        Assert.Equal(1, item.nStack);
        Assert.Equal(1, item.nItemLevel);
        Assert.Equal(eRarity.eRarity_Normal, item.Rarity);
    }

    [Fact]
    public void A_full_record_survives_a_save_and_load()
    {
        var item = new ItemBase
        {
            ItemType = eItemType.eItemType_Ring, nItemID = 1901, ItemName = "Item_Ring_01", nItemLevel = 84,
            Rarity = eRarity.eRarity_Unique, EquipedType = eEquipType.eEquipType_RRing, bEquip = true,
            fCritRatio = 2.35f, nCritPower = 17, nAddDmg = 9, nMagicChanceRatio = 3, nSPIncRatio = 1,
            fColdEffectRatio = 1.5f, nDecreaseSkillCoolTimDe = 4, fAddHPRatio = 0.25f,
        };
        var back = JsonRecord.FromJson<ItemBase>(JsonRecord.ToJson(item));
        // Comparing the two JSON texts covers all the saved fields in one assertion, so a field
        // that is lost or altered on loading makes them differ.
        Assert.Equal(JsonRecord.ToJson(item), JsonRecord.ToJson(back));
        Assert.Equal(2.35f, back.fCritRatio);
    }

    [Fact]
    public void Clone_copies_every_field_and_shares_references()
    {
        var item = new ItemBase { ItemName = "Item_Sword_01", Icon = "Icon/Sword", nAttackPower = 12, bNew = true };
        var copy = item.Clone();
        Assert.NotSame(item, copy);
        // The clone is shallow: reference fields point to the same objects, while value fields are
        // separate, so setting the copy's attack power to 1 leaves the source at 12.
        Assert.Same(item.ItemName, copy.ItemName);
        Assert.Same(item.Icon, copy.Icon);
        Assert.Equal(12, copy.nAttackPower);
        Assert.True(copy.bNew);
        copy.nAttackPower = 1;
        Assert.Equal(12, item.nAttackPower);
    }

    /// <summary>
    /// The name is the amount with commas between thousands, and an amount of 0 gives an empty name
    /// instead of "0". Gold and gem records must follow the same rule.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    public void Reward_records_are_named_by_their_amount(int amount, string name)
    {
        var gold = new Item_Gold(amount);
        Assert.Equal(eItemType.eItemType_Gold, gold.ItemType);
        Assert.Equal(amount, gold.Gold);
        Assert.Equal(name, gold.ItemName);
        Assert.Equal(-1, gold.nItemID);
        Assert.Equal(eRarity.eRarity_Normal, gold.Rarity);

        // The ruby flag changes neither the item type nor the name, so code that tells rubies from
        // gems has to read `bRuby`.
        var gem = new Item_Gem(amount, true);
        Assert.Equal(eItemType.eItemType_Gem, gem.ItemType);
        Assert.Equal(amount, gem.GemCount);
        Assert.True(gem.bRuby);
        Assert.Equal(name, gem.ItemName);
    }
}
