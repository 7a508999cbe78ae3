using System.Globalization;

namespace Ostrel.Game.Items;

public sealed partial class ItemManager
{
    /// <summary>The text key of a unique effect, "" for NONE and unknown values.</summary>
    public static string GetUniqueOptionKey(eItemUniquePropertyType type) => type switch
    {
        eItemUniquePropertyType.eItemUniquePropertyType_MeteoHitHPRecovery => "Unique_MeteoHitHPRecovery",
        eItemUniquePropertyType.eItemUniquePropertyType_BirdStunMPRecovery => "Unique_BirdStunMPRecovery",
        eItemUniquePropertyType.eItemUniquePropertyType_HydraHitHPRecovery => "Unique_HydraHitHPRecovery",
        eItemUniquePropertyType.eItemUniquePropertyType_WandLastComboOneMoreFB => "Unique_WandLastComboOneMoreFB",
        eItemUniquePropertyType.eItemUniquePropertyType_HPPotionIncrease => "Unique_HPPotionIncrease",
        eItemUniquePropertyType.eItemUniquePropertyType_SetEffectIncrease => "SetIncrease",
        eItemUniquePropertyType.eItemUniquePropertyType_Herricane => "Unique_Hurricane",
        eItemUniquePropertyType.eItemUniquePropertyType_MercOmniMode => "Unique_MercOmni",
        eItemUniquePropertyType.eItemUniquePropertyType_BombLava => "Unique_BombFire",
        eItemUniquePropertyType.eItemUniquePropertyType_JumpAttDef => "Unique_JumpAttDmg",
        eItemUniquePropertyType.eItemUniquePropertyType_WandSpeed => "Unique_WandAttSpeed",
        eItemUniquePropertyType.eItemUniquePropertyType_AddHydra => "Unique_AddHydra",
        eItemUniquePropertyType.eItemUniquePropertyType_MercDefInc => "Unique_MercDmgDown",
        eItemUniquePropertyType.eItemUniquePropertyType_MaxHPCrit => "Unique_MaxHPCrit",
        eItemUniquePropertyType.eItemUniquePropertyType_ComboMeteo => "Unique_Meteo",
        _ => "",
    };

    /// <summary>The localised text of a unique effect; "" for NONE and unknown values.</summary>
    public string GetUniqueOptionString(eItemUniquePropertyType type)
    {
        string key = GetUniqueOptionKey(type);
        return key.Length == 0 ? "" : Context.GetText(key);
    }

    private static readonly string[,] SetBonusKeys =
    {
        { "Item_SET01_1", "Item_SET01_2", "Item_SET01_3", "Item_SET01_4" },
        { "Item_SET02_1", "Item_SET02_2", "Item_SET02_3", "Item_SET02_4" },
        { "Item_SET03_1", "Item_SET03_2", "Item_SET03_3", "Item_SET03_4" },
        { "SET4_2", "SET4_3", "SET4_4", "SET4_5" },
        { "SET5_2", "SET5_3", "SET5_4", "SET5_5" },
        { "SET6_2", "SET6_3", "SET6_4", "SET6_5" },
    };

    /// <summary>
    /// The bonus key of a set at <paramref name="nNumSet"/> pieces (2 to 5), with the auto-mode variants
    /// (SET02 at 4 pieces, SET05 at 2); null outside SET01 to SET06 or 2 to 5.
    /// </summary>
    public static string? GetSetOptionKey(eItemSetType type, int nNumSet, bool autoMode)
    {
        int set = (int)type;
        if (set < 1 || set > 6 || nNumSet < 2 || nNumSet > 5) return null;
        if (autoMode && type == eItemSetType.eItemSetType_SET02 && nNumSet == 4) return "Unique_Meteo";
        if (autoMode && type == eItemSetType.eItemSetType_SET05 && nNumSet == 2) return "Unique_BombFire";
        return SetBonusKeys[set - 1, nNumSet - 2];
    }

    /// <summary>
    /// One set-bonus line of a tooltip: green when at least <paramref name="nNumSet"/> pieces are worn, grey
    /// otherwise, with the piece count, the "Item_SETEFFECT" text and the bonus text on the next line.
    /// </summary>
    public string GetSetOptionString(eItemSetType type, int nNumSet)
    {
        string? key = GetSetOptionKey(type, nNumSet, Context.nMode == 1);
        if (key == null) return "";
        int worn = Context.NumSetItem(type);
        string prefix = worn < nNumSet ? "<size=12><color=#888888ff>" : "<size=12><color=#00ff00ff>";
        return prefix + "<color=#00aa00ff>" + nNumSet.ToString(CultureInfo.InvariantCulture) + " "
               + Context.GetText(TextKeys.Item_SETEFFECT) + "</color>\r\n" + Context.GetText(key) + "</color></size>";
    }

    /// <summary>
    /// Shortens a number for damage texts and stat panels: values up to 1000 as whole numbers; above, divided
    /// by 1000 while above 1000, cut to two decimals and followed by K, M, B, T, aa to zz, or U.
    /// </summary>
    public string GetCountAlphbat(decimal _d)
    {
        Span<char> chars = stackalloc char[CountAlphbatMaxLength];
        return new string(chars[..WriteCountAlphbat(_d, chars)]);
    }

    /// <summary>The most characters <see cref="WriteCountAlphbat"/> writes.</summary>
    public const int CountAlphbatMaxLength = 40;

    /// <summary>
    /// Writes the shortened number of <see cref="GetCountAlphbat"/> into <paramref name="into"/> (at least
    /// <see cref="CountAlphbatMaxLength"/> characters) without making a string; returns the count written.
    /// </summary>
    public int WriteCountAlphbat(decimal _d, Span<char> into)
    {
        int n = 0;
        decimal value = _d;
        while (value > 1000m)
        {
            value /= 1000m;
            n++;
        }
        int written;
        if (n == 0)
        {
            decimal.Truncate(value).TryFormat(into, out written, default, CultureInfo.InvariantCulture);
            return written;
        }
        float cut = (float)decimal.Truncate(value * 100m) / 100f;
        ((decimal)cut).TryFormat(into, out written, default, CultureInfo.InvariantCulture);
        string suffix = surffixes[n <= 30 ? n - 1 : 30];
        suffix.AsSpan().CopyTo(into[written..]);
        return written + suffix.Length;
    }
}
