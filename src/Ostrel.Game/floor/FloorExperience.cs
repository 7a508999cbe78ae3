using System.Collections;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Shop;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;
using HeroComponent = Ostrel.Game.Heroes.Hero;

namespace Ostrel.Game.Floor;

/// <summary>
/// Experience and level, on the game manager's object: the experience of a kill, the level-up with its
/// notices and unlocks, the growth of worn unique items, and the experience bar and purse texts of the
/// scene. The game manager's operations of the same names forward here.
/// </summary>
public sealed class FloorExperience : Component, INotifyKilled
{
    public UIImage? fillXP;                                 // (scene)
    public UIText? stringXP;                                // (scene)
    public UIText[] TextFotune_Gold = [];                   // (scene)
    public UIText[] TextFotune_SpGem = [];                  // (scene)
    public UIText[] TextFotune_Ruby = [];                   // (scene)
    /// <summary>(scene) The banners of the skills of level 5, 10, 15 and 20, in that order.</summary>
    public UITween?[] LvOpen = new UITween?[4];

    private Gamemanager? manager;

    // The manager on the same object: the level-up runs and queues its notices there.
    private Gamemanager Manager => manager ??= GameObject.GetComponent<Gamemanager>() ?? throw new InvalidOperationException("the floor's experience has no game manager on its object");
    private readonly List<ItemBase> xpWorn = new();

    /// <summary>A kill is worth the experience of its kind; a summoned enemy is worth none.</summary>
    public void Killed(in KillNotice kill)
    {
        if (!kill.Summoned) AddXP(kill.XpRatio);
    }

    /// <summary>Experience for one kill of an enemy of that experience ratio; 0 only redraws the bar (or levels up when due).</summary>
    public void AddXP(float fRatio)
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null) return;
        var my = MyInfo.Instance;
        bool costume = my.StatScene.GetEquipItem(eEquipType.eEquipType_Avatar, eWeaponType.eWeaponType_NONE) != null;
        float? relic = my.GetRelic(eItemRelicPropertyType.eItemRelicPropertyType_XP) is { } r ? r.fXP : null;
        int x = ExperienceRules.KillXP(info.nCurrentFloor, fRatio, Gamemanager.Services.Boost_isBoost(BoostType.Boost_Experience), costume, relic);
        info.nXp += x;
        // A worn item's level-up may recompute the worn list; walk a copy.
        xpWorn.Clear();
        xpWorn.AddRange(info.MyEquipedList);
        for (int i = 0; i < xpWorn.Count; i++) AddUniqueItemXP(xpWorn[i], x);
        xpWorn.Clear();
        int need = ExperienceRules.Need(info.nLevel);
        // A record below level 1 needs nothing for its next level; it is not levelled up from nothing.
        if (need > 0 && info.nXp >= need) Manager.RunRoutine(LevelUP(need));
        float fill = LevelNeed.Share(info.nXp, info.nLevel);
        if (fillXP != null) fillXP.FillAmount = fill;
        if (stringXP != null) stringXP.Text = ExperienceRules.XPText(fill);
    }

    /// <summary>
    /// One level-up: level, experience, mercenary places and the save at once; then the effects, the stat
    /// notices and the skill unlocks over the next seconds of game time.
    /// </summary>
    public IEnumerator LevelUP(int nNeedXp)
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null) yield break;
        var my = MyInfo.Instance;
        UpdateStatInfomation();
        decimal dpsBefore = WeaponDPS();
        float hpBefore = my.GetAddHPByLevel();
        float speedBefore = my.GetAttackSpeedByLevel();

        info.nLevel += 1;
        info.nXp -= nNeedXp;
        Log.Info("level up: level " + info.nLevel + ", experience " + info.nXp);
        info.nNumCanMerc = ExperienceRules.MercPlaces(info.nLevel, info.nNumCanMerc, out bool opened);
        if (opened) LogOnce.NotYet("level-up", "the mercenary window's new places", "it is skipped");
        my.Save_currentCharInfo();

        UpdateStatInfomation();
        decimal attackGain = WeaponDPS() - dpsBefore + 10m;
        float hpGain = my.GetAddHPByLevel() - hpBefore;
        float speedGain = my.GetAttackSpeedByLevel() - speedBefore;
        LevelUpNotices.Instance.Raise(info.nLevel);
        yield return Wait.Seconds(0.5f);

        var hero = HeroComponent.Instance;
        hero?.PlayLevelUpEffect();
        SoundManager.Instance?.PlaySound(SoundNames.LevelUp, true);
        if (hero != null && World.ObjectPool.Instance?.AnimTextPool?.TakeUnder(hero.Transform) is { } text)
            text.GetComponent<AnimTextDisable>()?.LevelUp();

        if (attackGain > 0m)
        {
            yield return Wait.Seconds(1f);
            Manager.ShowScrollStatUp(LocalizationText.GetText(TextKeys.Bag_Attack), true, attackGain);
        }
        if (speedGain > 0f)
        {
            yield return Wait.Seconds(1f);
            Manager.ShowScrollStatUp(LocalizationText.GetText(TextKeys.Item_Option_AS), true, (decimal)(speedGain * 100f));
        }
        if (hpGain > 0f)
        {
            yield return Wait.Seconds(1f);
            Manager.ShowScrollStatUp(LocalizationText.GetText(TextKeys.Bag_Max), true, (decimal)hpGain);
        }
        my.UpdateStat();

        for (int u = 0; u < ExperienceRules.UnlockLevels.Length; u++)
        {
            if (!UnlockDue(info, u)) continue;
            foreach (int at in ExperienceRules.UnlockSkills[u])
                if (at < info.MySkillList.Count && info.MySkillList[at] != null) info.MySkillList[at].bBuySkill = true;
            my.Save_currentCharInfo();
            yield return Wait.Seconds(1.5f);
            var banner = u < LvOpen.Length ? LvOpen[u] : null;
            banner?.Transform.Parent?.GameObject.SetActive(true);
            banner?.Play();
            yield return Wait.Seconds(0.5f);
            HeroComponent.Instance?.LockSkillIcon();
            yield return Wait.Seconds(2f);
            banner?.Play();
            yield return Wait.Seconds(0.5f);
            banner?.Transform.Parent?.GameObject.SetActive(false);
        }

        if (info.nLevel == 50)
        {
            yield return Wait.Seconds(2f);
            MessageLine.Instance?.AddMessage(LocalizationText.GetText(TextKeys.Message_MercSlot), 0);
        }
        if (info.nLevel == 200)
        {
            yield return Wait.Seconds(2f);
            MessageLine.Instance?.AddMessage(LocalizationText.GetText(TextKeys.Message_MercSlot), 0);
        }
    }

    /// <summary>An unlock fires when the level reaches it and its melee skill is not bought yet, so a loaded character catches up.</summary>
    public static bool UnlockDue(_CharacterInfo info, int unlock)
    {
        int first = ExperienceRules.UnlockSkills[unlock][0];
        if (info.nLevel < ExperienceRules.UnlockLevels[unlock]) return false;
        return first < info.MySkillList.Count && info.MySkillList[first] is { bBuySkill: false };
    }

    /// <summary>Experience for one worn item: only a unique item below its growth cap gathers it, one growth per call.</summary>
    public void AddUniqueItemXP(ItemBase item, int nXP)
    {
        if (item.Rarity != eRarity.eRarity_Unique || item.nMagicChanceRatio >= item.nAddDmg) return;
        item.nDropGoldIncRatio += nXP;
        int need = ExperienceRules.ItemNeed(item.nMagicChanceRatio, item.nItemLevel);
        if (item.nDropGoldIncRatio >= need) LevelUPItem(item, need);
    }

    /// <summary>One growth of a unique item; it is stored with the next save of the character.</summary>
    public void LevelUPItem(ItemBase item, int nNeedXp)
    {
        item.nMagicChanceRatio += 1;
        item.nDropGoldIncRatio -= nNeedXp;
        ItemManager.Instance.ReCalcItemStat(item);
        LogOnce.NotYet("unique item growth", "the inventory's slot redraw", "it is skipped");
        UpdateStatInfomation();
        MyInfo.Instance.UpdateStat();
        Inventory.Instance?.ShowScrollLevelUPItem(item);
    }

    /// <summary>Redraws every currency text of the scene's windows (the play screen's purses follow the record).</summary>
    public void UpdateFotuneText()
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null) return;
        Write(TextFotune_Gold, info.nMoney);
        Write(TextFotune_SpGem, info.nSP);
        Write(TextFotune_Ruby, info.nRuby);
    }

    /// <summary>A purse as the texts show it: "0" for zero, else thousands grouped the language's way ("1,234,567").</summary>
    public static string FotuneText(int amount) => LanguageFormat.Grouped(amount);

    private static void Write(UIText[] texts, int amount)
    {
        if (texts.Length == 0) return;
        string s = FotuneText(amount);
        for (int i = 0; i < texts.Length; i++)
            if (texts[i] != null) texts[i].Text = s;
    }

    // The inventory window's stat panel is not built yet.
    private void UpdateStatInfomation() => LogOnce.NotYet("level-up", "the inventory's stat panel", "it is skipped");

    // Damage per second of the weapon in hand, 0 without one.
    private static decimal WeaponDPS()
    {
        var scene = MyInfo.Instance.StatScene;
        var weapon = scene.GetEquipItem(eEquipType.eEquipType_LHand, scene.HeroWeaponType);
        return weapon == null ? 0m : ItemManager.Instance.CalcWeaponDPS(weapon);
    }
}
