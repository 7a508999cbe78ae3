/*
 * Checks the keepers' content against the game's tables and rules: sound names against the sound
 * table, health and relics against the level formula and the item rows, and the meteor and thrown
 * shots against the hero and their pools. The sound test reads data only; the others build an
 * EnemyFixture and run its host, because falls, hits and returns to the pool happen over frames.
 * Expected values come from the game's own constants and formulas where these exist.
 */
using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Content;
using Ostrel.Game.Shell;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Platform.Text;

namespace Ostrel.Game.Tests.Bosses;

public sealed class KeeperContentTests
{
    [Fact]
    public void Every_sound_of_the_three_keepers_is_a_one_shot_row_of_the_sound_table()
    {
        var table = SoundTable.Load(TextTable.DefaultDataFolder);
        // The names are gathered from the type's constants, so a newly added sound name is checked
        // without touching this test.
        foreach (var name in Constants.Of(typeof(KeeperSoundNames)))
        {
            var row = table.Entries.FirstOrDefault(e => e.name == name);
            Assert.True(row != null, name + " is not a row of sounds.json");
            // One-shot is defined by exclusion here: a row that is neither music nor an object
            // sound.
            Assert.False(row.IsMusic || row.IsObjectSound, name + " is not a one-shot sound");
        }
    }

    [Fact]
    public void A_meteor_falls_15_units_onto_its_spot_hurts_there_for_a_moment_and_goes_back_to_its_pool()
    {
        using var fx = new EnemyFixture();
        var pool = fx.Pools().Demon_Meteo!;
        var spot = new Vector3(3, 0, 4);
        var m = pool.Take(DemonMeteoDisable.DropPoint(spot), System.Numerics.Quaternion.Identity)!.GetComponent<DemonMeteoDisable>()!;
        float t0 = fx.Host.Runtime.GameTime;
        Assert.True(fx.RunUntil(() => m.Landed, 2f));
        // The fall is timed on the game clock, and the 0.05 s either way covers the frames on
        // which the start and the landing are noticed.
        Assert.InRange(fx.Host.Runtime.GameTime - t0, 15f / DemonMeteoDisable.FallSpeed - 0.05f, 15f / DemonMeteoDisable.FallSpeed + 0.05f);
        Assert.Equal(spot, m.Transform.Position);
        Assert.True(m.Coll!.ActiveSelf);
        // The collider is on at landing and must be off once HitTime has passed, while the meteor
        // itself may stay visible a little longer before it goes back.
        fx.Host.RunSeconds(DemonMeteoDisable.HitTime + 0.05f);
        Assert.False(m.Coll.ActiveSelf);
        Assert.True(fx.RunUntil(() => !m.GameObject.ActiveSelf, 1.5f));
        Assert.True(m.IsFree);
    }

    // The keeper, the play mode, its health multiplier and the relic it drops (kind and item row).
    [Theory]
    [InlineData("Demon_Juggernaut", 0, 25f, Ostrel.Game.Items.eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend, 16004)]
    [InlineData("Demon_Juggernaut", 1, 25f, Ostrel.Game.Items.eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend, 16004)]
    [InlineData("Demon_Necromancer", 0, 25f, Ostrel.Game.Items.eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg, 16005)]
    [InlineData("Demon_Necromancer", 1, 25f, Ostrel.Game.Items.eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg, 16005)]
    [InlineData("Demon_Wolf", 0, 25f, Ostrel.Game.Items.eItemRelicPropertyType.eItemRelicPropertyType_AttacPower, 16000)]
    [InlineData("Demon_Wolf", 1, 25f, Ostrel.Game.Items.eItemRelicPropertyType.eItemRelicPropertyType_AttacPower, 16000)]
    [InlineData("Demon_Evil", 0, 25f, Ostrel.Game.Items.eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg, 16005)]
    [InlineData("Demon_Evil", 1, 25f, Ostrel.Game.Items.eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg, 16005)]
    [InlineData("Demon_FrozenMage", 0, 25f, Ostrel.Game.Items.eItemRelicPropertyType.eItemRelicPropertyType_XP, 16002)]
    [InlineData("Demon_FrozenMage", 1, 25f, Ostrel.Game.Items.eItemRelicPropertyType.eItemRelicPropertyType_XP, 16002)]
    [InlineData("Demon_GatlingGiant", 0, 25f, Ostrel.Game.Items.eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend, 16004)]
    [InlineData("Demon_GatlingGiant", 1, 25f, Ostrel.Game.Items.eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend, 16004)]
    public void Each_keeper_takes_its_health_multiplier_by_mode_and_drops_its_relic(string id, int nMode, float multiplier,
        Ostrel.Game.Items.eItemRelicPropertyType relic, int row)
    {
        using var fx = new EnemyFixture(nMode, nCurrentFloor: 2);
        var k = fx.Keeper<DemonBase>(id, new Vector3(0, 0, 20));
        // Both modes use the same multiplier of 25; the mode acts through the base health at level
        // 2, which HealthByLevel works out before BossRules.Times scales it.
        Assert.Equal(BossRules.Times(Ostrel.Game.Enemies.EnemyBase.HealthByLevel(2, nMode), multiplier), k.stat.nMaxHP);
        Assert.Equal((relic, row), (k.Boss.RelicKind, k.Boss.nRelicItemID));
        // The item rows have to be loaded before GetItemRow can confirm that the relic's number
        // really belongs to a relic.
        Ostrel.Game.Items.ItemManager.Instance.LoadDB();
        Assert.Equal(Ostrel.Game.Items.eItemType.eItemType_Relic, Ostrel.Game.Items.ItemManager.Instance.GetItemRow(row)!.ItemType);
    }

    // The necromancer's fire ball and the juggernaut's punch, thrown from 8 units, strike the hero once.
    [Theory]
    [InlineData("Demon_Necromancer")]
    [InlineData("Demon_Juggernaut")]
    public void A_thrown_fire_ball_or_punch_strikes_the_hero_once(string id)
    {
        using var fx = new EnemyFixture();
        var k = fx.Keeper<DemonBase>(id, new Vector3(0, 0, 8));
        // With no chance to avoid, a miss can only come from the shot itself and not from a lucky
        // dodge.
        fx.Info.stat.fAvoidProb = 0f;
        k.Target = fx.Hero.Transform;
        var hits = new List<float>();
        float last = fx.Info.stat.fDestHP;
        // The other branch casts straight to the juggernaut, so a new id in the rows above needs a
        // branch of its own.
        if (k is Demon_Necromancer n) n.FireBall();
        else ((Demon_Juggernaut)k).Punch();
        for (int i = 0; i < 100; i++)
        {
            fx.Host.RunFrames(1);
            // Hits are read from the hero's health: each frame in which it falls adds one entry.
            // The loop goes on for all 100 frames, so a shot that lingered and struck again later
            // would add a second entry and fail.
            if (fx.Info.stat.fDestHP < last) hits.Add(last - fx.Info.stat.fDestHP);
            last = fx.Info.stat.fDestHP;
        }
        Assert.Single(hits);
    }
}
