/*
 * Plays one whole fight in an EnemyFixture: with the attack key held down, the enemy must first
 * lose health, then enter its dying state, and at last have its object switched off, each within
 * its own time limit.
 */
using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Platform.Input;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Enemies;

public class HeroFightsEnemyTests
{
    [Fact]
    public void The_heros_held_attack_wears_an_enemy_down_through_its_hit_trigger_until_it_dies()
    {
        using var fx = new EnemyFixture();
        fx.Info.stat.fCurHP = fx.Info.stat.fDestHP = fx.Info.stat.fMaxHP = 1_000_000f;
        fx.Info.WeaponType = fx.Hero.WeaponType = eWeaponType.eWeaponType_DoubleHand; // a sword in hand
        fx.Info.MyEquipedList.Add(new ItemBase
        {
            ItemType = eItemType.eItemType_Weapon, weaponType = eWeaponType.eWeaponType_DoubleHand, EquipedType = eEquipType.eEquipType_LHand,
            nWeaponDmgMin = 3, nWeaponDmgMax = 3, WeaponSpeedType = eWeaponSpeedType.eWeaponSpeedType_Normal,
        });
        fx.Hero.CreateHero(); // its clip events, as the game scene gives them
        var e = fx.Spawn(new Vector3(0, 0, 1.8f));
        e.stat.nAttackPower = 0m; // the enemy's blows do not end the test
        Assert.True(fx.RunUntil(() => e.state != eEnemyState.State_NONE && e.collider!.Enabled, 2f));
        // Set only after the enemy has left State_NONE with its collider on, so the health
        // compared below starts from a known 20.
        e.stat.nMaxHP = e.currentHP = 20m;
        fx.Host.Input.Hold(Key.Digit1); // the attack key held down
        // Two separate waits tell a hero who never connects from one who connects but cannot
        // finish the enemy.
        Assert.True(fx.RunUntil(() => e.currentHP < 20m, 5f), $"no blow of the hero reached the enemy: hero {fx.Hero.currentState?.GetType().Name} weapon {fx.Hero.WeaponType} slot {fx.Hero.NormalSlot?.GetType().Name} enemy {e.state}");
        Assert.True(fx.RunUntil(() => e.state == eEnemyState.State_Die, 60f), $"the enemy still has {e.currentHP} of 20");
        Assert.True(fx.RunUntil(() => !e.GameObject.ActiveSelf, 6f));
    }
}
