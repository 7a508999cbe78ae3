using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Shop;

// The boosts' icons, time texts and message-log lines.
public sealed partial class BoostManager
{
    /// <summary>The message key of a kind (rarity to gems), or none for the fast-time kinds and none.</summary>
    public static string? MessageKey(BoostType type) => type switch
    {
        BoostType.Boost_ItemRarity => TextKeys.Shop_Item_2xRare,
        BoostType.Boost_ItemDropProbability => TextKeys.Shop_Item_2xRadius,
        BoostType.Boost_Experience => TextKeys.Shop_Item_2xEXP,
        BoostType.Boost_Gold => TextKeys.Shop_Item_2xG,
        BoostType.Boost_Gem => TextKeys.Shop_Item_2xGem,
        _ => null,
    };

    private static bool IsFastTime(BoostType type) => type is BoostType.Boost_FastTime_I or BoostType.Boost_FastTime_II;

    /// <summary>The short time text in the language's units: whole hours, else whole minutes, else seconds ("1h", "59m", "59s").</summary>
    public static string Gethms(int nSec) => LanguageFormat.ShortTime(nSec);

    /// <summary>Shows or hides the icon of a boost and writes its time.</summary>
    public void ShowMainUI(BoostElement e, bool bShow)
    {
        int k = (int)e.type;
        if (e.type == BoostType.Boost_None || (uint)k >= (uint)MainUI_Image.Length) return;
        if (IsFastTime(e.type))
        {
            Button_FastTime?.SetActive(!bShow);
            MainUI_Image[(int)BoostType.Boost_FastTime_I]?.SetActive(bShow);
            MainUI_FastTimeII?.SetActive(e.type == BoostType.Boost_FastTime_II);
        }
        else MainUI_Image[k]?.SetActive(bShow);
        UpdateMainUIMinute(e);
    }

    /// <summary>Writes the remaining time of a boost beside its icon.</summary>
    public void UpdateMainUIMinute(BoostElement e)
    {
        int k = IsFastTime(e.type) ? (int)BoostType.Boost_FastTime_I : (int)e.type;
        if ((uint)k >= (uint)MainUI_Text.Length || MainUI_Text[k] is not { } text) return;
        text.SetText(TimeText(e.fRemainTime));
    }

    // Whole seconds, cut toward zero.
    private string TimeText(float remain)
    {
        int s = (int)remain;
        return s < 0 ? Gethms(0) : Gethms(s);
    }

    /// <summary>The message of a boost's start; a fast-time boost sets the game speed instead.</summary>
    public static void MessageStartBoost(BoostType type) => Message(type, TextKeysOrNull(type));

    /// <summary>The message of a boost's end; a fast-time boost sets the game speed back instead.</summary>
    public static void MessageEndBoost(BoostType type)
    {
        string? key = MessageKey(type);
        Message(type, key == null ? null : LocalizationText.GetText(key) + " " + LocalizationText.GetText(TextKeys.Game_Disappear));
    }

    // The game speed by the character's mode and fast-time boosts, for a scene without its manager.
    private static float GameSpeed()
        => Gamemanager.GameSpeed(Player.MyInfo.Instance.currentCharInfo?.nMode ?? 0, isBoost(BoostType.Boost_FastTime_I), isBoost(BoostType.Boost_FastTime_II));

    private static string? TextKeysOrNull(BoostType type) => MessageKey(type) is { } key ? LocalizationText.GetText(key) : null;

    private static void Message(BoostType type, string? line)
    {
        if (IsFastTime(type))
        {
            // A menu holding the game at 0 keeps it there; its closing applies the new speed.
            if (Time.TimeScale != 0f) Time.TimeScale = Gamemanager.Instance?.GetTS() ?? GameSpeed();
            return;
        }
        if (line != null) MessageLine.Instance?.AddMessage(line, 0);
    }
}
