using Ostrel.Game.Items;
using Ostrel.Game.SkillPanels;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Player;

public sealed partial class CharacterSelect
{
    // The starting items: database id, whether it is worn. The last is the potion stack of 30.
    private static readonly (int Id, bool Worn)[] StartingItems = { (1, true), (2, true), (3, true), (7, true), (4, true), (5, true), (6, true) };

    /// <summary>The stackable starting item and its count.</summary>
    public const int StartingPotionId = 11000, StartingPotionCount = 30;

    /// <summary>Opens the control-mode creation window with man chosen.</summary>
    public void ShowCreateCharacterControlMode() => ShowCreateWindow(characterCreateMenu_ModeC);

    /// <summary>Opens the auto-mode creation window with man chosen.</summary>
    public void ShowCreateCharacterAutoMode() => ShowCreateWindow(characterCreateMenu_ModeA);

    private void ShowCreateWindow(Ostrel.Platform.Core.GameObject? window)
    {
        nSex = 1;
        ModeWindow?.SetActive(false);
        window?.SetActive(true);
    }

    public void SelectMan() => nSex = 1;

    public void SelectWoman() => nSex = 0;

    /// <summary>Creates, saves and shows a new control-mode character.</summary>
    public void CreateCharacterControlMode() => CreateInMode(0);

    /// <summary>Creates, saves and shows a new auto-mode character.</summary>
    public void CreateCharacterAutoMode() => CreateInMode(1);

    private void CreateInMode(int mode)
    {
        var before = (Control: CharInfo_ControlMode, Auto: CharInfo_AutoMode, Current: MyInfo.Instance.currentCharInfo, Mode: Options.nLastPlayMode);
        var info = new _CharacterInfo { nSex = nSex, nMode = mode };
        if (mode == 0) CharInfo_ControlMode = info; else CharInfo_AutoMode = info;
        InitCharacterStat(info);
        Options.nLastPlayMode = mode;
        var other = mode == 0 ? CharInfo_AutoMode : CharInfo_ControlMode;
        if (other != null)
        {
            info.nNumInven = other.nNumInven;
            info.bNoAds = other.bNoAds;
        }
        if (!TrySaveNew(info, mode == 0 ? ControlModeFileUnusable || ControlModeFileForeign : AutoModeFileUnusable || AutoModeFileForeign))
        {
            // Nothing was saved: the screen stays as it was before the press, the creation window still open.
            CharInfo_ControlMode = before.Control;
            CharInfo_AutoMode = before.Auto;
            MyInfo.Instance.currentCharInfo = before.Current;
            Options.nLastPlayMode = before.Mode;
            return;
        }
        if (mode == 0) ControlModeFileUnusable = ControlModeFileForeign = false;
        else AutoModeFileUnusable = AutoModeFileForeign = false;
        MyInfo.Instance.currentCharInfo = info;

        (mode == 0 ? characterCreateMenu_ModeC : characterCreateMenu_ModeA)?.SetActive(false);
        StartGameMenu?.SetActive(true);
        var panel = mode == 0 ? ModeC : ModeA;
        panel.ShowCharacter(true);
        (mode == 0 ? ModeA : ModeC).Overlay?.SetActive(false);
        panel.Overlay?.SetActive(true);
        ModeWindow?.SetActive(true);
        if (mode == 0) UpdateCharacterInfo_CMode(); else UpdateCharacterInfo_AMode();
        LoadCharacter();
    }

    /// <summary>
    /// Saves a new character. A file of this mode that could not be used is first kept under a dated name rather
    /// than replaced. When the disk refuses (full, read-only, a folder in the way) the old file is put back where
    /// it was, the player is shown <see cref="SaveFailKey"/> and false is returned.
    /// </summary>
    private static bool TrySaveNew(_CharacterInfo info, bool keepOldFile)
    {
        string? backup = null;
        try
        {
            if (keepOldFile)
            {
                backup = MyInfo.Instance.MoveAside(info.nMode);
                if (backup != null) Log("the unusable character file was kept as " + backup);
            }
            MyInfo.Instance.Save_CharacterInfo(info);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn("the new character could not be saved: " + e.Message);
            if (backup != null) PutBack(backup, MyInfo.FileOfMode(info.nMode));
            ShowNotice("Notice", SaveFailKey);
            return false;
        }
    }

    private static void PutBack(string backup, string file)
    {
        try
        {
            Runtime.Current.Files.Move(backup, file);
            Log("the unusable character file is back under its own name");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn("the unusable character file stays kept as " + backup + ": " + e.Message);
        }
    }

    /// <summary>The older one-character flow: a new control-mode character replacing the current one.</summary>
    public void CreateCharacter()
    {
        var before = MyInfo.Instance.currentCharInfo;
        var info = new _CharacterInfo { nSex = nSex };
        InitCharacterStat(info);
        if (!TrySaveNew(info, ControlModeFileUnusable || ControlModeFileForeign))
        {
            MyInfo.Instance.currentCharInfo = before;
            return;
        }
        ControlModeFileUnusable = ControlModeFileForeign = false;
        MyInfo.Instance.currentCharInfo = info;
        characterCreateMenu?.SetActive(false);
        StartGameMenu?.SetActive(true);
        LoadCharacter();
    }

    /// <summary>The older one-character flow: back to the creation window; the character and its file stay.</summary>
    public void ReCreateCharacter()
    {
        characterCreateMenu?.SetActive(true);
        StartGameMenu?.SetActive(false);
        var model = HeroNode?.Find("Model");
        if (model != null) Ostrel.Platform.Core.GameObject.DestroyImmediate(model.GameObject);
    }

    /// <summary>
    /// Fills a new character (its sex and mode set) with the starting values, purchases carried over from the
    /// current character, the starting items, the first relics and the starting skills. The skills are created at
    /// the current prices (the price update applied at once), so the first reload changes nothing.
    /// </summary>
    public void InitCharacterStat(_CharacterInfo info)
    {
        bool auto = info.nMode != 0;
        info.nLevel = 1;
        float hp = MyInfo.Instance.GetInitHP();
        info.stat.fMaxHP = info.stat.fCurHP = info.stat.fDestHP = hp;
        info.stat.fMaxMP = info.stat.fCurMP = 120f;
        info.stat.fCritProb = info.stat.fCritPower = info.stat.fDefenceBuff = 0f;
        info.nSP = 0;
        info.bSell_NormalItem = info.bSell_RareItem = info.bSell_EpicItem = info.bSell_UniqueItem = true;
        info.bSell_SetItem = false;
        info.bEnable_NormalItem = info.bEnable_RareItem = info.bEnable_EpicItem = info.bEnable_UniqueItem = info.bEnable_SetItem = true;
        info.bAutoEat_NormalItem = info.bAutoEat_RareItem = false;
        info.bAutoEat_EpicItem = auto;
        info.bAutoEat_UniqueItem = info.bAutoEat_SetItem = true;
        info.bTutorial_Movement = info.bTutorial_Attack = info.bTutorial_Loot = info.bTutorial_WeaponSlot = auto;
        info.bTutorial_Cloud = info.bTutorial_OpenInven = info.bTutorial_Menu = info.bTutorial_LevelSelect = false;
        info.nLanguage = Language;
        info.loadTime = info.randomBoxTime = info.rubyBoxTime = 0;
        info.bDamgeHide = true;
        info.nMaxFloor = info.nCurrentFloor = 2;
        info.nMaxWave = info.nCurrentWave = 1;
        info.nNumCanMerc = 1;
        info.nSetWeaponLevel = info.nSetArmorLevel = 1;
        info.nPorterType = 0;
        info.nRandomBoostSec = 0;

        var current = MyInfo.Instance.currentCharInfo;
        info.nNumInven = current != null && current.nNumInven != 0 ? current.nNumInven : 0;
        info.bNoAds = current?.bNoAds ?? false;
        info.nLastUniqueID = 0;
        MyInfo.Instance.currentCharInfo = null;

        AddStartingItems(info);
        MyInfo.Instance.AddFirstRelicData(info);
        CreateSkillData(info);
        MyInfo.Instance.IncSkillPrice(info);
    }

    private static void AddStartingItems(_CharacterInfo info)
    {
        var items = ItemManager.Instance;
        foreach (var (id, worn) in StartingItems)
        {
            var item = items.GenerateItem(items.ItemDB?.GetItemByID(id), 1, eRarity.eRarity_Normal, true);
            if (item == null) { Warn("starting item " + id + " could not be made"); continue; }
            item.bEquip = worn;
            info.MyItemList.Add(item);
            if (id == 1) info.WeaponType = eWeaponType.eWeaponType_DoubleHand;
        }
        var potion = items.GenerateItem(items.ItemDB?.GetItemByID(StartingPotionId), 1, eRarity.eRarity_NONE, false);
        if (potion == null) { Warn("starting item " + StartingPotionId + " could not be made"); return; }
        potion.nStack = StartingPotionCount;
        info.MyItemList.Add(potion);
    }

    /// <summary>Appends the fourteen starting skills, chosen by the character's mode.</summary>
    public static void CreateSkillData(_CharacterInfo info) => StartingSkills.AppendTo(info.MySkillList, info.nMode);
}
