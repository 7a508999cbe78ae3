/*
 * Gives the player tests their common start: a headless host whose settings hold the
 * character-file key, and a filled record to save or patch. The caller disposes the host. Sample
 * builds a new record on each call, so a test may change it freely.
 */
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shop;
using Ostrel.Game.SkillPanels;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Settings;

namespace Ostrel.Game.Tests.Player;

/// <summary>A headless host with a temporary data folder and the character-file key set.</summary>
internal static class PlayerHost
{
    /// <summary>
    /// Text that a test encrypts itself must use this key to be readable in a host created with the
    /// default.
    /// </summary>
    public const string Key = "t3st-Key_0123456";
    public const string OtherKey = "another-key-9876";

    public static HeadlessHost Create(string key = Key, params (string Name, string Value)[] more)
    {
        var values = new Dictionary<string, string> { [PlayerSettingNames.CharacterFileKey] = key };
        // Extra settings are written after the key, so an entry of the same name replaces it.
        foreach (var (name, value) in more) values[name] = value;
        return new HeadlessHost(settings: AppSettings.FromValues(values));
    }

    /// <summary>A record with a few values of every kind set, for round trips.</summary>
    public static _CharacterInfo Sample(int nMode = 0)
    {
        // Most values differ from the defaults, so a field lost in a round trip shows up.
        var info = new _CharacterInfo
        {
            nLevel = 37, nXp = 1234, nSex = 1, nMode = nMode, nMoney = 1234567, nSP = 800, nRuby = 42,
            nMaxFloor = 61, nCurrentFloor = 60, bEnable_EpicItem = true, bSell_SetItem = true,
            nLanguage = 23, WeaponType = eWeaponType.eWeaponType_Pistol, loadTime = 638_700_000_000_000_000L,
            nRandomBoostSec = 321, nMaxWave = 4, bAutoEat_UniqueItem = false,
        };
        info.stat.nAttackPower = 77;
        info.stat.fCurHP = 88.5f;
        info.stat.fMaxHP = 500f;
        info.MyItemList.Add(new ItemBase { nItemID = 1, ItemType = eItemType.eItemType_Weapon, bEquip = true, nItemLevel = 3 });
        info.BoostList.Add(new BoostElement { type = BoostType.Boost_Gold, fRemainTime = 12.5f });
        // The skills depend on the mode, so they are taken for the same nMode as the record.
        StartingSkills.AppendTo(info.MySkillList, nMode);
        info.RelicList.Add(RelicStandard.Create(eItemRelicPropertyType.eItemRelicPropertyType_HP, 100));
        return info;
    }
}
