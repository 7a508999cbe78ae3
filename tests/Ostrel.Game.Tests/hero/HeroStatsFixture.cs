using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.SkillPanels;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Random;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>An enemy that only carries stats.</summary>
internal sealed class StatEnemy : EnemyBase { }

/// <summary>The real hero that counts its dodge-button presses.</summary>
internal sealed class DodgeCountingHero : Hero_Main
{
    public int Dodges;
    public override bool OnDown_Skill01(bool bClick)
    {
        Dodges++;
        return base.OnDown_Skill01(bClick);
    }
}

/// <summary>Potions counted out of a bag of a given size.</summary>
internal sealed class CountedSupplies : IHeroSupplies
{
    public int Healing, Mana;
    public bool UseHealingPosion() => Healing-- > 0;
    public bool UseManaPosion() => Mana-- > 0;
}

/// <summary>
/// A headless run with the real hero (no floor, no manager), a character in a chosen mode with a melee weapon
/// worn, and potions from a counted bag.
/// </summary>
internal sealed class HeroStatsFixture : IDisposable
{
    public const float Frame = 0.02f;
    public HeadlessHost Host { get; }
    public DodgeCountingHero Hero { get; }
    public CountedSupplies Bag { get; } = new();
    public _CharacterInfo Info => MyInfo.Instance.currentCharInfo!;
    public ref heroStat Stat => ref Info.stat;

    public HeroStatsFixture(int nMode = 0)
    {
        Host = new HeadlessHost(Frame);
        Host.Runtime.FixedDeltaTime = Frame;
        var info = new _CharacterInfo { nMode = nMode, nLevel = 1, nCurrentFloor = 2, nMaxFloor = 2 };
        info.MyEquipedList.Add(new ItemBase { ItemType = eItemType.eItemType_Weapon, EquipedType = eEquipType.eEquipType_LHand, weaponType = eWeaponType.eWeaponType_DoubleHand, nWeaponDmgMin = 10, nWeaponDmgMax = 10 });
        MyInfo.Instance.currentCharInfo = info;
        MyInfo.Instance.UpdateStat();
        HeroSupplyHooks.Instance.Supplies = Bag;

        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 30, 0);
        eye.AddComponent<Camera>();
        eye.AddComponent<GrayscaleEffect>().Enabled = false;

        Hero = HeroBody.Build().AddComponent<DodgeCountingHero>();
        Hero.Commands = new ScriptedCommands();
        Hero.WeaponType = eWeaponType.eWeaponType_DoubleHand;
        Hero.DamageRolls = new Rng(7);
        Host.RunFrames(2);
        Stat.fCurHP = Stat.fDestHP = Stat.fMaxHP;
        Stat.fCurMP = Stat.fMaxMP;
    }

    /// <summary>A skill record of the character.</summary>
    public SkillBase AddSkill(eSkillTpye type, bool bought, int manaCost = 0)
    {
        var s = new SkillBase { skillType = type, bBuySkill = bought, nManaCost = manaCost };
        Info.MySkillList.Add(s);
        return s;
    }

    /// <summary>An enemy hit of the given attack.</summary>
    public static EnemyWeaponInfo Hit(decimal attack, bool skill = false, DeBuffType debuff = DeBuffType.DeBuffType_NONE, float frost = 3f)
    {
        var enemy = new GameObject("enemy").AddComponent<StatEnemy>();
        enemy.stat.nAttackPower = attack;
        var w = new GameObject("enemy weapon").AddComponent<EnemyWeaponInfo>();
        w.enemy = enemy;
        w.bSkillDamage = skill;
        w.debuffType = debuff;
        w.fFrostTime = frost;
        return w;
    }

    public void Dispose() => Host.Dispose();
}
