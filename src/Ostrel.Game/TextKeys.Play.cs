namespace Ostrel.Game;

public static partial class TextKeys
{
    // Message log: refusals, warnings and small gains during play.
    /// <summary>"Message_NoGold"</summary>
    public const string Message_NoGold = "Message_NoGold";

    /// <summary>"Message_Resufailed"</summary>
    public const string Message_Resufailed = "Message_Resufailed";

    /// <summary>"Message_NoRuby"</summary>
    public const string Message_NoRuby = "Message_NoRuby";

    /// <summary>"Message_NoGem"</summary>
    public const string Message_NoGem = "Message_NoGem";

    /// <summary>"Message_MaxSkill"</summary>
    public const string Message_MaxSkill = "Message_MaxSkill";

    /// <summary>"Message_NoSP"</summary>
    public const string Message_NoSP = "Message_NoSP";

    /// <summary>"Message_InvenFull"</summary>
    public const string Message_InvenFull = "Message_InvenFull";

    /// <summary>"Message_MoreWeapon"</summary>
    public const string Message_MoreWeapon = "Message_MoreWeapon";

    /// <summary>"Message_maxMerc"</summary>
    public const string Message_maxMerc = "Message_maxMerc";

    /// <summary>"Message_UnlockMerc"</summary>
    public const string Message_UnlockMerc = "Message_UnlockMerc";

    /// <summary>"Nomore_WaveMerc"</summary>
    public const string Nomore_WaveMerc = "Nomore_WaveMerc";

    /// <summary>"Message_DropGold"</summary>
    public const string Message_DropGold = "Message_DropGold";

    /// <summary>"Message_DropGem"</summary>
    public const string Message_DropGem = "Message_DropGem";

    /// <summary>"Game_Enchant_sucessWeapon"</summary>
    public const string Game_Enchant_sucessWeapon = "Game_Enchant_sucessWeapon";

    /// <summary>"Game_Enchant_sucessArmor"</summary>
    public const string Game_Enchant_sucessArmor = "Game_Enchant_sucessArmor";

    /// <summary>"Message_BuyPotion"</summary>
    public const string Message_BuyPotion = "Message_BuyPotion";

    /// <summary>"Message_NowNot"</summary>
    public const string Message_NowNot = "Message_NowNot";

    /// <summary>"Message_YetNot"</summary>
    public const string Message_YetNot = "Message_YetNot";

    /// <summary>"Message_NotMana"</summary>
    public const string Message_NotMana = "Message_NotMana";

    /// <summary>"Message_OverHP"</summary>
    public const string Message_OverHP = "Message_OverHP";

    /// <summary>"Message_Melee"</summary>
    public const string Message_Melee = "Message_Melee";

    /// <summary>"Message_GunnerItem"</summary>
    public const string Message_GunnerItem = "Message_GunnerItem";

    /// <summary>"Message_MagicianItem"</summary>
    public const string Message_MagicianItem = "Message_MagicianItem";

    /// <summary>"Game_InvenFull"</summary>
    public const string Game_InvenFull = "Game_InvenFull";

    /// <summary>"Message_AddInven"</summary>
    public const string Message_AddInven = "Message_AddInven";

    /// <summary>"Message_MercSlot"</summary>
    public const string Message_MercSlot = "Message_MercSlot";

    /// <summary>"Game_Disappear"</summary>
    public const string Game_Disappear = "Game_Disappear";

    // Tutorials and the menu entries they point at.
    /// <summary>"Game_Tuto_Movement"</summary>
    public const string Game_Tuto_Movement = "Game_Tuto_Movement";

    /// <summary>"Game_Tuto_ConMovement"</summary>
    public const string Game_Tuto_ConMovement = "Game_Tuto_ConMovement";

    /// <summary>"Game_Tuto_Attack"</summary>
    public const string Game_Tuto_Attack = "Game_Tuto_Attack";

    /// <summary>"Game_Tuto_ConAttack"</summary>
    public const string Game_Tuto_ConAttack = "Game_Tuto_ConAttack";

    /// <summary>"Game_Tuto_Loot"</summary>
    public const string Game_Tuto_Loot = "Game_Tuto_Loot";

    /// <summary>"Game_Tuto_ConLoot"</summary>
    public const string Game_Tuto_ConLoot = "Game_Tuto_ConLoot";

    /// <summary>"Game_Tuto_Inven"</summary>
    public const string Game_Tuto_Inven = "Game_Tuto_Inven";

    /// <summary>"Game_Tuto_EatItem"</summary>
    public const string Game_Tuto_EatItem = "Game_Tuto_EatItem";

    /// <summary>"Game_Tuto_ConInven"</summary>
    public const string Game_Tuto_ConInven = "Game_Tuto_ConInven";

    /// <summary>"Game_Tuto_WeaponSlot"</summary>
    public const string Game_Tuto_WeaponSlot = "Game_Tuto_WeaponSlot";

    /// <summary>"Game_Tuto_ConWeaponSlot"</summary>
    public const string Game_Tuto_ConWeaponSlot = "Game_Tuto_ConWeaponSlot";

    /// <summary>"Menu_Inve"</summary>
    public const string Menu_Inve = "Menu_Inve";

    /// <summary>"Game_Tuto_ConBag"</summary>
    public const string Game_Tuto_ConBag = "Game_Tuto_ConBag";

    /// <summary>"Menu_Shop"</summary>
    public const string Menu_Shop = "Menu_Shop";

    /// <summary>"Game_Tuto_ConShop"</summary>
    public const string Game_Tuto_ConShop = "Game_Tuto_ConShop";

    /// <summary>"Menu_Skill"</summary>
    public const string Menu_Skill = "Menu_Skill";

    /// <summary>"Game_Tuto_ConSkill"</summary>
    public const string Game_Tuto_ConSkill = "Game_Tuto_ConSkill";

    /// <summary>"Menu_Merc"</summary>
    public const string Menu_Merc = "Menu_Merc";

    /// <summary>"Game_Tuto_ConMerc"</summary>
    public const string Game_Tuto_ConMerc = "Game_Tuto_ConMerc";

    /// <summary>"Game_LevelSelect"</summary>
    public const string Game_LevelSelect = "Game_LevelSelect";

    /// <summary>"Game_Tuto_ConLvSelect"</summary>
    public const string Game_Tuto_ConLvSelect = "Game_Tuto_ConLvSelect";

    /// <summary>"Game_Tuto_Cloud"</summary>
    public const string Game_Tuto_Cloud = "Game_Tuto_Cloud";

    /// <summary>"Game_Tuto_ConCloud"</summary>
    public const string Game_Tuto_ConCloud = "Game_Tuto_ConCloud";

    // Date and time suffixes of the options window and the result window.
    /// <summary>"Game_Result_Day"</summary>
    public const string Game_Result_Day = "Game_Result_Day";

    /// <summary>"Game_Result_Hour"</summary>
    public const string Game_Result_Hour = "Game_Result_Hour";

    /// <summary>"Game_Result_Min"</summary>
    public const string Game_Result_Min = "Game_Result_Min";

    /// <summary>"Item_SETEFFECT": the heading of a set-bonus line of the item tooltip.</summary>
    public const string Item_SETEFFECT = "Item_SETEFFECT";
}
