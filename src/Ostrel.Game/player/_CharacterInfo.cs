using System.Text.Json.Serialization;
using Ostrel.Game.Items;
using Ostrel.Game.Shop;
using Ostrel.Game.SkillPanels;

namespace Ostrel.Game.Player;

/// <summary>
/// The saved character, one per play mode (<see cref="nMode"/> 0 control mode, 1 auto mode). Fields are
/// written in declaration order, which is part of the file format: the filter flags stand in the order
/// normal, epic, rare, unique, and the set filter and the auto pick-up flags come last. Defaults are those a
/// file without the key reads as; a new character's starting values are set by the character screen.
/// </summary>
public class _CharacterInfo
{
    public heroStat stat;
    [JsonInclude, JsonPropertyName("nLevel")] private int level;
    [JsonInclude, JsonPropertyName("nXp")] private int xp;
    public int nSex;
    public int nMode;
    [JsonInclude, JsonPropertyName("nMoney")] private int money;
    [JsonInclude, JsonPropertyName("nSP")] private int sp;
    [JsonInclude, JsonPropertyName("nRuby")] private int ruby;
    public int nMaxFloor;
    public int nCurrentFloor;
    public int nLastUniqueID;
    public int nNumCanMerc;
    public int nNumInven;
    public bool bNoAds;
    public bool bEnable_NormalItem;
    public bool bEnable_EpicItem;
    public bool bEnable_RareItem;
    public bool bEnable_UniqueItem;
    public bool bSell_NormalItem;
    public bool bSell_EpicItem;
    public bool bSell_RareItem;
    public bool bSell_UniqueItem;
    public bool bSell_SetItem;
    public bool bTutorial_Movement;
    public bool bTutorial_Attack;
    public bool bTutorial_Loot;
    public bool bTutorial_Cloud;
    public bool bTutorial_WeaponSlot;
    public bool bTutorial_OpenInven;
    public bool bTutorial_Menu;
    public bool bTutorial_LevelSelect;
    public int nLanguage;
    public eWeaponType WeaponType;
    public bool bJoystic_Fix;
    public bool bDamgeHide;
    public int potion;
    public int mMoney;
    public int mSP;
    public int mRuby;
    public int nSetWeaponLevel;
    public int nSetArmorLevel;
    public int nPorterType;
    public long loadTime;
    public long randomBoxTime;
    public long rubyBoxTime;
    public int nRandomBoostSec = -1;
    public bool bPresent;
    public List<ItemBase> MyItemList = new();
    public List<ItemBase> MyAvatarList = new();
    public List<ItemBase> MyMercenaryList = new();
    public List<SkillBase> MySkillList = new();
    public List<BoostElement> BoostList = new();
    public List<RelicBase> RelicList = new();
    public List<ItemBase> MyPorterBagList = new();

    /// <summary>The items worn; rebuilt by the game scene's inventory, not stored.</summary>
    [JsonIgnore] public List<ItemBase> MyEquipedList = new();

    /// <summary>One entry per worn set piece; kept by equipping and unequipping, not stored.</summary>
    [JsonIgnore] public List<eItemSetType> MySetList = new();

    public int nMaxWave = 1;
    public int nCurrentWave = 1;
    public bool bEnable_SetItem = true;
    public bool bAutoEat_NormalItem;
    public bool bAutoEat_EpicItem;
    public bool bAutoEat_RareItem;
    public bool bAutoEat_UniqueItem = true;
    public bool bAutoEat_SetItem = true;

    // The purses, the experience and the level tell the record's watchers of each change (the HUD follows them
    // so); their stored fields keep their names and places in the file.
    private INotifyPurseChanged? purseWatcher;
    private INotifyExperienceChanged? experienceWatcher;

    [JsonIgnore]
    public int nLevel
    {
        get => level;
        set { if (level != value) { level = value; experienceWatcher?.ExperienceChanged(this); } }
    }

    [JsonIgnore]
    public int nXp
    {
        get => xp;
        set { if (xp != value) { xp = value; experienceWatcher?.ExperienceChanged(this); } }
    }

    [JsonIgnore]
    public int nMoney
    {
        get => money;
        set { if (money != value) { money = value; purseWatcher?.PurseChanged(this); } }
    }

    [JsonIgnore]
    public int nSP
    {
        get => sp;
        set { if (sp != value) { sp = value; purseWatcher?.PurseChanged(this); } }
    }

    [JsonIgnore]
    public int nRuby
    {
        get => ruby;
        set { if (ruby != value) { ruby = value; purseWatcher?.PurseChanged(this); } }
    }

    /// <summary>Who is told of the purses' and the experience's changes (none: nobody); one watcher each, the player-data service's.</summary>
    public void Watch(INotifyPurseChanged? purse, INotifyExperienceChanged? experience)
    {
        purseWatcher = purse;
        experienceWatcher = experience;
    }

    /// <summary>The first item of <see cref="MyItemList"/> with this id, or null; other lists are not searched.</summary>
    public ItemBase? GetItemByID(int nItemID)
    {
        for (int i = 0; i < MyItemList.Count; i++)
            if (MyItemList[i].nItemID == nItemID) return MyItemList[i];
        return null;
    }
}
