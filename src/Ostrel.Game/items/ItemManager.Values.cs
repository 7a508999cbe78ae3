using System.Numerics;

namespace Ostrel.Game.Items;

public sealed partial class ItemManager
{
    public static readonly Vector4 GoldColor = new(0.976f, 0.956f, 0.615f, 1f);
    public static readonly Vector4 RelicColor = new(1f, 0.15f, 0f, 1f);
    public static readonly Vector4 NormalColor = new(1f, 1f, 1f, 1f);
    public static readonly Vector4 RareColor = new(0.972f, 0.921f, 0f, 1f);
    public static readonly Vector4 EpicColor = new(0.72f, 0.06f, 0.91f, 1f);
    public static readonly Vector4 UniqueColor = new(1f, 0.5f, 0f, 1f);
    public static readonly Vector4 SetColor = new(0f, 1f, 0f, 1f);
    public static readonly Vector4 UnknownColor = new(0f, 0f, 0f, 1f);

    /// <summary>The label colour of an item (red, green, blue, alpha): fixed for gold and relics, else by rarity.</summary>
    public static Vector4 GetItemColor(ItemBase item)
    {
        if (item.ItemType == eItemType.eItemType_Gold) return GoldColor;
        if (item.ItemType == eItemType.eItemType_Relic) return RelicColor;
        return item.Rarity switch
        {
            eRarity.eRarity_Normal => NormalColor,
            eRarity.eRarity_Rare => RareColor,
            eRarity.eRarity_Epic => EpicColor,
            eRarity.eRarity_Unique => UniqueColor,
            eRarity.eRarity_Set => SetColor,
            _ => UnknownColor,
        };
    }

    private static bool IsLevelledKind(eItemType kind) => (int)kind >= 1 && (int)kind <= 10;

    /// <summary>Wearable: kinds 1 to 10, costumes and wings.</summary>
    public static bool isEquipItem(ItemBase item)
        => IsLevelledKind(item.ItemType) || item.ItemType is eItemType.eItemType_Avatar or eItemType.eItemType_Wing;

    /// <summary>Dismantlable: kinds 1 to 10, relics and wings.</summary>
    public static bool isDisassembleItem(ItemBase item)
        => IsLevelledKind(item.ItemType) || item.ItemType is eItemType.eItemType_Relic or eItemType.eItemType_Wing;

    /// <summary>Gains levels: kinds 1 to 10.</summary>
    public static bool isLevelUpItem(ItemBase item) => IsLevelledKind(item.ItemType);

    /// <summary>Attack-speed factor of a speed class: 1.2 (VeryFast) down to 0.7 (VeryVerySlow); 1 otherwise.</summary>
    public static float GetAttackSpeedByType(eWeaponSpeedType speedType) => speedType switch
    {
        eWeaponSpeedType.eWeaponSpeedType_VeryFast => 1.2f,
        eWeaponSpeedType.eWeaponSpeedType_Fast => 1.1f,
        eWeaponSpeedType.eWeaponSpeedType_Normal => 1.0f,
        eWeaponSpeedType.eWeaponSpeedType_Slow => 0.9f,
        eWeaponSpeedType.eWeaponSpeedType_VerySlow => 0.8f,
        eWeaponSpeedType.eWeaponSpeedType_VeryVerySlow => 0.7f,
        _ => 1f,
    };

    // The level of the level factors and the attack power the scores use (set items by their item level).
    private static float ScoreLevel(ItemBase item)
        => item.Rarity == eRarity.eRarity_Set ? item.nItemLevel * 30f : item.nItemLevel + 2 * item.nMagicChanceRatio;

    private static float ScoreAttackPower(ItemBase item)
        => item.Rarity == eRarity.eRarity_Set ? (float)item.nAttackPower * item.nItemLevel : item.nAttackPower;

    /// <summary>Damage per second of a weapon at the current hero level.</summary>
    public decimal CalcWeaponDPS(ItemBase weapon)
    {
        float L = ScoreLevel(weapon);
        float AP = ScoreAttackPower(weapon);
        float H = Context.nLevel;
        float dps = (weapon.nWeaponDmgMin + (weapon.nWeaponDmgMax - weapon.nWeaponDmgMin) * 0.5f)
                    * (1f + L * L * 0.003f)
                    * (1f + weapon.nAddDmgRatio / 100f)
                    * GetAttackSpeedByType(weapon.WeaponSpeedType)
                    * (1f + weapon.fAttckSpeed / 100f)
                    * (1f + (weapon.fAttackPowerbyLevel * H + AP) / 200f)
                    * (1f + weapon.fCritRatio / 100f)
                    * (1f + weapon.nCritPower / 100f);
        return (decimal)dps;
    }

    /// <summary>The attack score by which windows compare two items; 0 for none.</summary>
    public float CalculateAttackPoint(ItemBase? item)
    {
        if (item == null) return 0f;
        float L = ScoreLevel(item);
        float AP = ScoreAttackPower(item);
        float H = Context.nLevel;
        float b = item.nWeaponDmgMin + (item.nWeaponDmgMax - item.nWeaponDmgMin) * 0.5f;
        if (b < 1f) b = 1f;
        else b *= 1f + L * L * 0.003f;
        float t = item.ItemType == eItemType.eItemType_Weapon ? GetAttackSpeedByType(item.WeaponSpeedType) : 1f;
        return (1f + item.nRecoveryMana / 100f)
               * (1f + item.fColdEffectRatio / 100f * 0.5f)
               * (1f + item.nThroughRatio / 100f * 0.5f)
               * t
               * (1f + item.fAttckSpeed / 100f)
               * (1f + item.nCritPower / 100f)
               * b
               * (1f + item.nAddDmgRatio / 100f)
               * (1f + (item.fAttackPowerbyLevel * H + AP) / 200f)
               * (1f + item.nAllSkillIncrease * 5 / 100f)
               * (1f + item.fCritRatio / 100f)
               * (1f + item.fHitRecoveryMana / 50f)
               * (1f + item.fAddMANARatio * (1f + item.nItemLevel * 0.1f) / 100f);
    }

    /// <summary>The defence score by which windows compare two items; 0 for none.</summary>
    public static float CalculateDefencePoint(ItemBase? item)
    {
        if (item == null) return 0f;
        float L = ScoreLevel(item);
        float b = item.nArmorDefense == 0 ? 1f : (1f + L * 0.015f) * item.nArmorDefense;
        return (1f + item.fAddHPRatio * (1f + item.nItemLevel * 0.1f) / 100f)
               * b
               * (1f + item.fAddHPbyLevel / 10f)
               * (1f + item.nRecoveryHP / 100f)
               * (1f + item.fHitRecoveryHP / 50f)
               * (1f + item.fAvoidRatio / 100f);
    }

    /// <summary>Gold to raise an item by some levels: 5/10/15/20 a level by rarity (1 otherwise), doubled for weapons.</summary>
    public static int GetNeedMoneyLevelUp(ItemBase item, int nNumLevel)
    {
        int per = item.Rarity switch
        {
            eRarity.eRarity_Normal => 5,
            eRarity.eRarity_Rare => 10,
            eRarity.eRarity_Epic => 15,
            eRarity.eRarity_Unique => 20,
            _ => 1,
        };
        return LevelUpPrice(item, nNumLevel, per);
    }

    /// <summary>Gems to raise an item by some levels: 5/3/2 a level by rarity (1 otherwise), doubled for weapons.</summary>
    public static int GetNeedGemLevelUp(ItemBase item, int nNumLevel)
    {
        int per = item.Rarity switch
        {
            eRarity.eRarity_Normal => 5,
            eRarity.eRarity_Rare => 3,
            eRarity.eRarity_Epic => 2,
            _ => 1,
        };
        return LevelUpPrice(item, nNumLevel, per);
    }

    // The levels times the price of one, doubled for weapons.
    private static int LevelUpPrice(ItemBase item, int nNumLevel, int per)
    {
        int price = nNumLevel * per;
        return item.ItemType == eItemType.eItemType_Weapon ? price * 2 : price;
    }
}
