/*
 * Checks the starting values of two enemy data types: the drop table that EnemyDropTable.For picks
 * from play mode and floor mode, and the hit description of a newly added EnemyWeaponInfo.
 */
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Enemies;

public class DropTableTests
{
    [Theory]
    [InlineData(0, GameMode.GameMode_Floor, 1600, 1800, 150, 8, 25, 5)]
    [InlineData(1, GameMode.GameMode_Floor, 2000, 2000, 110, 6, 20, 3)]
    [InlineData(2, GameMode.GameMode_Floor, 2000, 2000, 110, 6, 20, 3)] // any mode but control plays as auto
    [InlineData(0, GameMode.GameMode_Wave, 1000, 500, 0, 0, 0, 0)]
    [InlineData(1, GameMode.GameMode_Wave, 1000, 500, 0, 0, 0, 0)]
    public void The_starting_table_follows_the_play_mode_and_a_wave_floor_drops_only_gold_or_nothing(
        int mode, GameMode floor, int noDrop, int gold, int weapon, int enchant, int epic, int set)
    {
        var tc = EnemyDropTable.For(mode, floor, nAddLevel: 3);
        Assert.Equal((noDrop, gold, weapon, enchant, epic, set), (tc.NoDrop, tc.Gold, tc.Weapon, tc.Enchant, tc.nEpic, tc.nSet));
        Assert.Equal(0, tc.Relic);
        Assert.Equal(3, tc.nAddLevel); // the template's extra level passes through
        // On a wave floor these add up to 0, which leaves NoDrop at 1000 and Gold at 500: with a
        // pick by weight, gold one time in three.
        if (floor == GameMode.GameMode_Wave)
            Assert.Equal(0, tc.Armor + tc.Accessory + tc.nNormal + tc.nRare + tc.nUnique);
    }

    [Fact]
    public void A_fresh_enemy_hit_is_dodgeable_without_debuff_with_the_sword_sound_3_s_of_frost_and_full_damage()
    {
        // The component is read right after it is added, before a frame runs or an enemy is
        // assigned, so these are its bare defaults.
        using var host = new HeadlessHost();
        var w = new GameObject("blade").AddComponent<EnemyWeaponInfo>();
        Assert.Equal((false, (EnemyBase?)null, DeBuffType.DeBuffType_NONE, HitSoundType.HitSoundType_Sword, 3f, 1f),
            (w.bSkillDamage, w.enemy, w.debuffType, w.soundType, w.fFrostTime, w.fDamageRatio));
    }
}
