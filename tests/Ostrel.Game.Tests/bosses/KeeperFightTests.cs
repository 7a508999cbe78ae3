using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Items;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Input;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Bosses;

public sealed class KeeperFightTests
{
    // The hero holds its attack against the keeper in front of it: the keeper runs its whole state machine
    // (its hurt phases, its specials, its clip events) until it falls and goes, with no error on the way.
    [Theory]
    [InlineData("Demon_Juggernaut")]
    [InlineData("Demon_Necromancer")]
    [InlineData("Demon_Wolf")]
    [InlineData("Demon_Evil")]
    [InlineData("Demon_FrozenMage")]
    [InlineData("Demon_GatlingGiant")]
    public void A_keeper_fights_through_its_phases_and_specials_until_the_heros_blows_fell_it(string id)
    {
        using var fx = new EnemyFixture();
        new GameObject(Demon_Wolf.EnemiesNode);
        fx.Info.WeaponType = fx.Hero.WeaponType = eWeaponType.eWeaponType_DoubleHand;
        fx.Info.MyEquipedList.Add(new ItemBase
        {
            ItemType = eItemType.eItemType_Weapon, weaponType = eWeaponType.eWeaponType_DoubleHand, EquipedType = eEquipType.eEquipType_LHand,
            nWeaponDmgMin = 12, nWeaponDmgMax = 12, WeaponSpeedType = eWeaponSpeedType.eWeaponSpeedType_Normal,
        });
        fx.Hero.CreateHero();
        var k = fx.Keeper<DemonBase>(id, new Vector3(0, 0, 4f), hold: false);
        k.stat.nAttackPower = 1m;
        k.stat.nMaxHP = k.currentHP = 400m;
        var seen = new HashSet<eEnemyState>();
        var phases = new HashSet<ePhaseState>();
        fx.Host.Input.Hold(Key.Digit1); // the attack key held down
        Assert.True(fx.RunUntil(() =>
        {
            seen.Add(k.state);
            phases.Add(k.phaseState);
            fx.Hero.Transform.Position = new Vector3(0, 0, 0); // the hero stands its ground
            return k.IsDead;
        }, 180f), $"{id} still stands in {k.state}, {k.phaseState}, {k.currentHP} of {k.stat.nMaxHP}; it was in {string.Join(", ", seen)}");
        Assert.Contains(ePhaseState.PhaseState_03, phases);
        Assert.Contains(seen, s => s >= eEnemyState.State_SpecialAttack01 && s <= eEnemyState.State_SpecialAttack05);
        Assert.True(fx.RunUntil(() => !k.GameObject.ActiveSelf, 20f), id + " never went after its fall");
        Assert.DoesNotContain(fx.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    // A keeper that chases, strikes and uses its chase specials at a hero that stands and takes it allocates
    // nothing frame by frame (the wolf calls no wolves here: a new enemy is made, not pooled).
    [Theory]
    [InlineData("Demon_Juggernaut")]
    [InlineData("Demon_Necromancer")]
    [InlineData("Demon_Wolf")]
    [InlineData("Demon_Evil")]
    [InlineData("Demon_FrozenMage")]
    [InlineData("Demon_GatlingGiant")]
    public void A_keeper_in_steady_fight_allocates_nothing_a_frame(string id)
    {
        using var fx = new EnemyFixture();
        var k = fx.Keeper<DemonBase>(id, new Vector3(0, 0, 9f), hold: false);
        if (k is Demon_Wolf w) w.nMaxSummonWolf = 0;
        k.stat.nAttackPower = 1m;
        fx.Host.RunSeconds(6f); // it has seen the hero, chased and struck, and its pools and loops are made
        Assert.Equal(0, Ostrel.Tests.Shared.Allocations.Least(() => fx.Host.RunFrames(20)));
    }
}
