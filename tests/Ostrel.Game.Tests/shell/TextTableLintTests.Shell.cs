/*
 * Checks that each text key the shell relies on can be looked up in each language. It goes through
 * the game's own TextTable and LabelTable instead of parsing the JSON files as the other half of
 * this class does, so it also covers how the game loads them. The keys come from two places: the
 * hand-kept list here, for lookups made in code, and the label table, for window labels.
 */
using Ostrel.Game.Shell;
using Ostrel.Platform.Text;

namespace Ostrel.Game.Tests.Shell;

public partial class TextTableLintTests
{
    /// <summary>Keys the shell looks up itself: notices, message-log lines, tutorial messages, the options window and coupons.</summary>
    private static readonly string[] ShellKeys =
    [
        "Notice", "OK", "Notice_Cancel", "Load_Content", "Message_NoGold", "Message_Resufailed", "Message_NoRuby",
        "Message_NoGem", "Message_MaxSkill", "Message_NoSP", "Message_InvenFull", "Message_MoreWeapon", "Notice_Later",
        "Message_maxMerc", "Message_UnlockMerc", "Nomore_WaveMerc", "NoNetwork", "Message_SaveSuccess", "Message_SaveFail",
        "Message_NoLoadData", "Message_ServiceFail", "Message_LoginFail", "NoLast", "Message_ReportFail", "Message_BuyFail",
        "Message_ModuleError", "Message_NoItem", "Message_BuyError1", "Message_ModuleError3",
        "Message_DropGold", "Message_DropGem", "Game_Enchant_sucessWeapon", "Game_Enchant_sucessArmor", "Message_BuyPotion",
        "BuyComplete", "Message_NowNot", "Message_YetNot", "Message_NotMana", "Message_OverHP", "Message_Melee",
        "Message_GunnerItem", "Message_MagicianItem", "Game_InvenFull", "Message_AddInven", "Message_MercSlot", "Game_Disappear",
        "Game_Tuto_Movement", "Game_Tuto_ConMovement", "Game_Tuto_Attack", "Game_Tuto_ConAttack", "Game_Tuto_Loot",
        "Game_Tuto_ConLoot", "Game_Tuto_Inven", "Game_Tuto_EatItem", "Game_Tuto_ConInven", "Game_Tuto_WeaponSlot",
        "Game_Tuto_ConWeaponSlot", "Menu_Inve", "Game_Tuto_ConBag", "Menu_Shop", "Game_Tuto_ConShop", "Menu_Skill",
        "Game_Tuto_ConSkill", "Menu_Merc", "Game_Tuto_ConMerc", "Game_LevelSelect", "Game_Tuto_ConLvSelect", "Game_Tuto_Cloud",
        "Game_Tuto_ConCloud", "Game_Result_Day", "Game_Result_Hour", "Game_Result_Min", "Option_LoadTime", "Option_NeedLogin",
        "Option_Coupon_ReTry",
    ];

    /// <summary>
    /// A key newly used by shell code must be added to ShellKeys by hand to be covered; label keys
    /// are picked up from their table.
    /// </summary>
    [Fact]
    public void Every_key_the_shell_and_its_window_labels_use_has_a_text_in_every_language()
    {
        var table = new TextTable(TextTable.DefaultDataFolder);
        var labels = LabelTable.Load(TextTable.DefaultDataFolder);
        // Gaps are gathered as "code:key" across all languages, so one run names them all instead
        // of stopping at the first.
        var missing = new List<string>();
        foreach (string code in LanguageCodes.All)
        {
            // A key may be both in the list and on a label; Distinct keeps it from being reported
            // twice for a language.
            foreach (string key in ShellKeys.Concat(labels.Keys()).Distinct())
                if (!table.HasText(code, key)) missing.Add(code + ":" + key);
        }
        Assert.True(missing.Count == 0, "keys without text: " + string.Join(", ", missing));
    }
}
