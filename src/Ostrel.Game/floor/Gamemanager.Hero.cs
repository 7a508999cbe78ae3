using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using HeroComponent = Ostrel.Game.Heroes.Hero;

namespace Ostrel.Game.Floor;

/// <summary>The manager's operations for the hero's weapon change, death and revival.</summary>
public sealed partial class Gamemanager
{
    /// <summary>The gold and gems at stake on death, by the character's level.</summary>
    public static int numDropFortune
    {
        get
        {
            int level = MyInfo.Instance.currentCharInfo?.nLevel ?? 1;
            return level switch
            {
                < 5 => 20,
                < 10 => 40,
                < 15 => 80,
                < 25 => 120,
                < 40 => 160,
                < 60 => 200,
                < 80 => 240,
                < 100 => 280,
                _ => 300,
            };
        }
    }

    /// <summary>
    /// Reserves a change to weapon family n (0 melee, 1 gun, 2 magic): nothing above 2 or for the family in
    /// hand; else the hero and the character take family 2n + 1 and the weapon tabs wait for the change.
    /// </summary>
    public void ReserveChangeWeapon(int n)
    {
        var hero = HeroComponent.Instance;
        var info = MyInfo.Instance.currentCharInfo;
        if (hero == null || info == null || n < 0 || n > 2) return;
        var family = (eWeaponType)(2 * n + 1);
        if (WeaponFamily.IsSame(family, hero.WeaponType)) return;
        hero.ReserveWeapon(family);
        info.WeaponType = family;
        HeroHooks.Instance.Services.WeaponTabEnabled(false);
    }

    /// <summary>The reserved change happens: the family's selection sound, the new weapon, the reservation cleared.</summary>
    public void ChangeWeapon()
    {
        var hero = HeroComponent.Instance;
        if (hero == null) return;
        string? sound = hero.WeaponType switch
        {
            eWeaponType.eWeaponType_DoubleHand => "Managers/UISound/Select_Sword",
            eWeaponType.eWeaponType_Pistol => "Managers/UISound/Select_Pistol",
            eWeaponType.eWeaponType_Wand => "Managers/UISound/Select_Staff",
            _ => null,
        };
        if (sound != null) GameObject.Find(sound)?.GetComponent<Platform.Audio.AudioSource>()?.Play();
        hero.LoadEquipWeaponNShield();
        hero.WeaponChanged();
    }

    /// <summary>Revives the hero through its revival state.</summary>
    public void RevivalHero() => HeroComponent.Instance?.Revival();

    /// <summary>Switches the death window and its backdrop off.</summary>
    public void closeDiePanel()
    {
        if (Canvas_Overlay == null) return;
        Canvas_Overlay.Transform.Find("Die")?.GameObject.SetActive(false);
        Canvas_Overlay.Transform.Find("DiePanel")?.GameObject.SetActive(false);
    }

    /// <summary>After a time-out in control mode: the window and the countdown go, the hero explores on.</summary>
    public void ContinueExplore()
    {
        closeDiePanel();
        dungeonTimer?.HideTimer();
        HeroComponent.Instance?.SetIdle();
    }

    /// <summary>
    /// Revival for gold at half the death stake: with too little gold a notice and nothing else; otherwise the
    /// price is taken and saved, the purses shown again, the death window closed and the hero revived.
    /// </summary>
    public void UseRevivalStone()
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null) return;
        int price = numDropFortune / 2;
        if (info.nMoney < price)
        {
            (MessageBox ?? Shell.UIMessageBox.Instance)?.Open_Notice(TextKeys.Message_Resufailed, TextKeys.Message_NoGold);
            return;
        }
        info.nMoney -= price;
        MyInfo.Instance.Save_currentCharInfo();
        HeroHooks.Instance.Services.ShowPurse(UI_GoldEffect, info.nMoney);
        closeDiePanel();
        HeroComponent.Instance?.Revival();
    }

    /// <summary>
    /// Revival for a rewarded video; with the no-adverts purchase at once. The advert service completes it
    /// through <see cref="closeDiePanel"/> and <see cref="RevivalHero"/>.
    /// </summary>
    public void ShowRivivalAD()
    {
        if (MyInfo.Instance.currentCharInfo?.bNoAds == true)
        {
            closeDiePanel();
            RevivalHero();
            return;
        }
        Shop.VideoAdsManager.Instance.RequestReward(Shop.eRewardType.eType_Revival, null);
    }

    /// <summary>The free boost's button: a random boost for a rewarded video; with the no-adverts purchase at once.</summary>
    public void ShowBoostAD()
    {
        Shop.BoostManager.Instance?.ShowFreeBoost(false);
        Shop.VideoAdsManager.Instance.RequestReward(Shop.eRewardType.eType_Boost, null);
    }
}
