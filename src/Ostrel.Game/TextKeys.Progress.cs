namespace Ostrel.Game;

public static partial class TextKeys
{
    // Boosts: messages of start and end, and the remaining time.
    /// <summary>"Shop_Item_2xRare"</summary>
    public const string Shop_Item_2xRare = "Shop_Item_2xRare";

    /// <summary>"Shop_Item_2xRadius"</summary>
    public const string Shop_Item_2xRadius = "Shop_Item_2xRadius";

    /// <summary>"Shop_Item_2xEXP"</summary>
    public const string Shop_Item_2xEXP = "Shop_Item_2xEXP";

    /// <summary>"Shop_Item_2xG"</summary>
    public const string Shop_Item_2xG = "Shop_Item_2xG";

    /// <summary>"Shop_Item_2xGem"</summary>
    public const string Shop_Item_2xGem = "Shop_Item_2xGem";

    /// <summary>"RemainTime"</summary>
    public const string RemainTime = "RemainTime";

    // Level-up: the titles of the stat-increase notices.
    /// <summary>"Bag_Attack"</summary>
    public const string Bag_Attack = "Bag_Attack";

    /// <summary>"Item_Option_AS"</summary>
    public const string Item_Option_AS = "Item_Option_AS";

    /// <summary>"Bag_Max"</summary>
    public const string Bag_Max = "Bag_Max";

    // Floor result window.
    /// <summary>"Game_Result_Sec"</summary>
    public const string Game_Result_Sec = "Game_Result_Sec";

    /// <summary>"Game_Result_Clear"</summary>
    public const string Game_Result_Clear = "Game_Result_Clear";

    /// <summary>"Game_Result_Time"</summary>
    public const string Game_Result_Time = "Game_Result_Time";

    /// <summary>"Game_Result_EGold"</summary>
    public const string Game_Result_EGold = "Game_Result_EGold";

    /// <summary>"Game_Result_EGem"</summary>
    public const string Game_Result_EGem = "Game_Result_EGem";

    /// <summary>"Game_Result_RGold"</summary>
    public const string Game_Result_RGold = "Game_Result_RGold";

    /// <summary>"Game_Result_RGem"</summary>
    public const string Game_Result_RGem = "Game_Result_RGem";

    /// <summary>"Game_Result_Leader"</summary>
    public const string Game_Result_Leader = "Game_Result_Leader";

    /// <summary>"Game_Result_Next"</summary>
    public const string Game_Result_Next = "Game_Result_Next";

    /// <summary>"ChallengeAgain"</summary>
    public const string ChallengeAgain = "ChallengeAgain";

    /// <summary>"ClearBonus"</summary>
    public const string ClearBonus = "ClearBonus";

    /// <summary>"Game_Fail"</summary>
    public const string Game_Fail = "Game_Fail";

    // Treasure chests' pop-ups and the level-up banners.
    /// <summary>"Game_EpicChect_Title"</summary>
    public const string Game_EpicChect_Title = "Game_EpicChect_Title";

    /// <summary>"Game_EpicChect_Open"</summary>
    public const string Game_EpicChect_Open = "Game_EpicChect_Open";

    /// <summary>"Game_EpicChect_Con"</summary>
    public const string Game_EpicChect_Con = "Game_EpicChect_Con";

    /// <summary>"Game_LargeChect_Con"</summary>
    public const string Game_LargeChect_Con = "Game_LargeChect_Con";

    /// <summary>"Shop_Item_ViewAd"</summary>
    public const string Shop_Item_ViewAd = "Shop_Item_ViewAd";

    /// <summary>"Game_SkillOpen"</summary>
    public const string Game_SkillOpen = "Game_SkillOpen";

    /// <summary>"RandomFreeBoost"</summary>
    public const string RandomFreeBoost = "RandomFreeBoost";

    /// <summary>"BuyBoostPack"</summary>
    public const string BuyBoostPack = "BuyBoostPack";
}
