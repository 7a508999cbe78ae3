namespace Ostrel.Game.Items;

public sealed partial class ItemManager
{
    /// <summary>
    /// Rolls one of the five rarities by weight: a draw from 1 to the sum, Normal up to nNormal, then Rare,
    /// Epic, Unique, Set. NONE when every weight is 0.
    /// </summary>
    public eRarity CalculateRarity(int nNormal, int nRare, int nEpic, int nUnique, int nSet)
    {
        int sum = nNormal + nRare + nEpic + nUnique + nSet;
        if (nNormal == 0 && nRare == 0 && nEpic == 0 && nUnique == 0 && nSet == 0) return eRarity.eRarity_NONE;
        int a = Random.Range(1, sum + 1);
        if (a <= nNormal) return eRarity.eRarity_Normal;
        if (a <= nNormal + nRare) return eRarity.eRarity_Rare;
        if (a <= nNormal + nRare + nEpic) return eRarity.eRarity_Epic;
        if (a <= nNormal + nRare + nEpic + nUnique) return eRarity.eRarity_Unique;
        return eRarity.eRarity_Set;
    }

    /// <summary>The lift of a roll's lower bound for an integer range of width <paramref name="nSub"/> (truncated).</summary>
    public static int GetAddMinMax(eRarity rarity, int nSub) => rarity switch
    {
        eRarity.eRarity_Rare => nSub / 6,
        eRarity.eRarity_Epic => nSub / 3,
        eRarity.eRarity_Unique => nSub / 2,
        _ => 0,
    };

    /// <summary>The lift of a roll's lower bound for a float range of width <paramref name="nSub"/>.</summary>
    public static float GetAddMinMax(eRarity rarity, float nSub) => rarity switch
    {
        eRarity.eRarity_Rare => nSub / 6f,
        eRarity.eRarity_Epic => nSub / 3f,
        eRarity.eRarity_Unique => nSub * 0.5f,
        _ => 0f,
    };

    /// <summary>An integer value with its rarity bonus: v + trunc(v x k), k 0.05 / 0.15 / 0.25.</summary>
    public static int GetAddAbilityByRarity(eRarity rarity, int value) => rarity switch
    {
        eRarity.eRarity_Rare => value + (int)(value * 0.05f),
        eRarity.eRarity_Epic => value + (int)(value * 0.15f),
        eRarity.eRarity_Unique or eRarity.eRarity_Set => value + (int)(value * 0.25f),
        _ => value,
    };

    /// <summary>A float value with its rarity bonus: v + v x k, k 0.05 / 0.08 / 0.13.</summary>
    public static float GetAddAbilityByRarity(eRarity rarity, float value) => rarity switch
    {
        eRarity.eRarity_Rare => value + value * 0.05f,
        eRarity.eRarity_Epic => value + value * 0.08f,
        eRarity.eRarity_Unique or eRarity.eRarity_Set => value + value * 0.13f,
        _ => value,
    };

    /// <summary>Armour defence with its rarity bonus: d + trunc(d x k), k 0.03 / 0.06 / 0.09.</summary>
    public static int GetAddArmorByRarity(eRarity rarity, int nArmor) => rarity switch
    {
        eRarity.eRarity_Rare => nArmor + (int)(nArmor * 0.03f),
        eRarity.eRarity_Epic => nArmor + (int)(nArmor * 0.06f),
        eRarity.eRarity_Unique or eRarity.eRarity_Set => nArmor + (int)(nArmor * 0.09f),
        _ => nArmor,
    };

    /// <summary>Attack power of an item: trunc(level x per-level value), at least 1; 1 without a character.</summary>
    public int GetAttackPower(float fAttackPower, int nItemLevel)
    {
        if (!Context.HasCharacter) return 1;
        int value = (int)(nItemLevel * fAttackPower);
        return value < 1 ? 1 : value;
    }

    // Lower level bound of each growth-cap band, with the band's cap range.
    private static readonly int[] CapBandFrom = { 0, 5, 10, 20, 30, 50, 75, 100, 150, 200, 300, 500, 750, 1000, 1500, 2000, 2600, 3300, 4100, 5000, 6000, 7100, 8300, 9600, 11000, 12500, 15000 };
    private static readonly int[] CapBandMin = { 1, 2, 3, 4, 5, 6, 7, 10, 12, 15, 20, 25, 30, 35, 40, 45, 50, 55, 60, 65, 70, 75, 80, 85, 90, 95, 100 };
    private static readonly int[] CapBandMax = { 3, 5, 6, 7, 9, 11, 14, 19, 29, 39, 49, 59, 69, 79, 89, 99, 109, 119, 129, 139, 149, 159, 169, 179, 189, 199, 219 };

    /// <summary>The cap range of the growth band of level <paramref name="nItemLevel"/> (both ends included).</summary>
    public static (int Min, int Max) GetUniqueItemAddLevelBand(int nItemLevel)
    {
        int band = 0;
        for (int i = CapBandFrom.Length - 1; i > 0; i--)
            if (nItemLevel >= CapBandFrom[i]) { band = i; break; }
        return (CapBandMin[band], CapBandMax[band]);
    }

    /// <summary>A unique item's growth cap, drawn from the band of <paramref name="nItemLevel"/>.</summary>
    public int GetUniqueItemAddLevel(int nItemLevel)
    {
        var (min, max) = GetUniqueItemAddLevelBand(nItemLevel);
        return Random.Range(min, max + 1);
    }

    /// <summary>Weapon level factor 1 + L' x L' x 0.003, with L' = level x 30 for a set item.</summary>
    public static float GetWeaponWeight(int nLevel, bool bSet)
    {
        // In floats: a set level times 30, squared, would overflow a 32-bit integer for large set levels.
        float l = bSet ? nLevel * 30f : nLevel;
        return 1f + l * l * 0.003f;
    }

    /// <summary>Armour level factor 1 + L' x 0.015, with L' = level x 30 for a set item.</summary>
    public static float GetArmorWeight(int nLevel, bool bSet)
    {
        float l = bSet ? nLevel * 30f : nLevel;
        return 1f + l * 0.015f;
    }

    /// <summary>Accessory level factor 1 + level x 0.1 (no set rule).</summary>
    public static float GetAccWeight(int nLevel) => 1f + nLevel * 0.1f;
}
