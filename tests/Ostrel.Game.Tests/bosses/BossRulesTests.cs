using Ostrel.Game.Bosses;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Bosses;

public class BossRulesTests
{
    // The table each set-up starts from, then a keeper's: nothing halved, item kinds and relics tripled,
    // enchants and the better rarities doubled; gold, the common rarities and the level bonus kept.
    [Theory]
    [InlineData(0, GameMode.GameMode_Floor, false, 800, 1800, 450, 600, 180, 0, 16, 260, 175, 50, 30, 10, 15)]
    [InlineData(1, GameMode.GameMode_Floor, false, 1000, 2000, 330, 480, 144, 0, 12, 260, 175, 40, 24, 6, 15)]
    // A challenge run leaves gold as a pick's only outcome, over 40 picks.
    [InlineData(0, GameMode.GameMode_Floor, true, 0, 1800, 0, 0, 0, 0, 0, 260, 175, 50, 30, 10, 40)]
    // On a wave floor the base's wave table becomes 500 of nothing and 500 of gold.
    [InlineData(1, GameMode.GameMode_Wave, false, 500, 500, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 15)]
    public void A_keepers_loot_is_the_base_table_scaled_and_in_a_challenge_run_gold_only(int nMode, GameMode mode, bool challenge,
        int noDrop, int gold, int weapon, int armor, int accessory, int relic, int enchant, int normal, int rare, int epic, int unique, int set, int picks)
    {
        var tc = BossRules.ScaleDrops(EnemyDropTable.For(nMode, mode, 3), challenge);
        Assert.Equal((noDrop, gold, weapon, armor, accessory, relic, enchant), (tc.NoDrop, tc.Gold, tc.Weapon, tc.Armor, tc.Accessory, tc.Relic, tc.Enchant));
        Assert.Equal((normal, rare, epic, unique, set, 3), (tc.nNormal, tc.nRare, tc.nEpic, tc.nUnique, tc.nSet, tc.nAddLevel));
        Assert.Equal(picks, challenge ? BossRules.ChallengePicks : BossRules.Picks);
    }

    [Theory]
    [InlineData(ePhaseState.PhaseState_01, 0.9f, ePhaseState.PhaseState_01)]
    [InlineData(ePhaseState.PhaseState_01, 0.85f, ePhaseState.PhaseState_01)] // exactly 0.85 leaves the phase
    [InlineData(ePhaseState.PhaseState_01, 0.84f, ePhaseState.PhaseState_02)]
    [InlineData(ePhaseState.PhaseState_02, 0.51f, ePhaseState.PhaseState_02)]
    [InlineData(ePhaseState.PhaseState_02, 0.5f, ePhaseState.PhaseState_03)] // exactly half is the third phase
    [InlineData(ePhaseState.PhaseState_01, 0.3f, ePhaseState.PhaseState_03)] // one big hit skips the second
    [InlineData(ePhaseState.PhaseState_00, 0.7f, ePhaseState.PhaseState_02)] // hit from out of sight, never engaged
    [InlineData(ePhaseState.PhaseState_00, 0.95f, ePhaseState.PhaseState_00)]
    [InlineData(ePhaseState.PhaseState_03, 0.9f, ePhaseState.PhaseState_03)] // phases never go back
    public void The_phase_after_a_hit_follows_the_health_left(ePhaseState before, float ratio, ePhaseState after)
        => Assert.Equal(after, BossRules.PhaseAfterHit(before, ratio));

    [Theory]
    [InlineData(10, 10, 65)]
    [InlineData(12, 10, 62)]
    [InlineData(13, 10, 62)] // counters come in twos: an odd gap rounds down
    [InlineData(30, 10, 35)]
    public void The_relic_chance_loses_3_percent_for_every_floor_below_the_best(int best, int floor, int chance)
        => Assert.Equal(chance, BossRules.RelicChance(best, floor));

    [Theory]
    [InlineData(10, 10, 0, 1)] // the best floor: one roll
    [InlineData(8, 10, 0, 0)] // below the best: none
    [InlineData(9, 10, 0, 1)] // one counter below: (−1)/2 + 1 = 1
    [InlineData(14, 10, 0, 3)] // above the best: one more for every two counters
    [InlineData(14, 10, 999, 1)] // never past 1000
    [InlineData(10, 10, 1000, 0)] // at 1000 no roll is made
    [InlineData(10, 10, 1500, 0)]
    public void The_relic_rolls_count_floors_above_the_best_and_never_take_the_stack_past_1000(int floor, int best, int stack, int rolls)
        => Assert.Equal(rolls, BossRules.RelicRolls(floor, best, stack));

    [Fact]
    public void A_special_outcome_names_its_special_state_and_no_other_outcome_does()
    {
        Assert.Equal(eEnemyState.State_SpecialAttack01, DemonBase.SpecialState(BossIdleOutcome.Special01));
        Assert.Equal(eEnemyState.State_SpecialAttack05, DemonBase.SpecialState(BossIdleOutcome.Special05));
        Assert.Throws<ArgumentOutOfRangeException>(() => DemonBase.SpecialState(BossIdleOutcome.Attack));
    }

    [Fact]
    public void Every_boss_row_carries_its_relic_kind_and_the_cyclops_its_fixed_clip_events()
    {
        var kinds = Ostrel.Game.Content.KindTables.Load(Ostrel.Platform.Text.TextTable.DefaultDataFolder);
        var cyclops = kinds.Bosses.Get("Demon_Cyclops");
        Assert.Equal((25f, 30f), (cyclops.HealthMultiplier(0), cyclops.HealthMultiplier(1)));
        Assert.Equal((eItemRelicPropertyType.eItemRelicPropertyType_XP, 16002), (cyclops.RelicKind, cyclops.nRelicItemID));
        Assert.Equal(["Coll_Weapon", "Coll_Skill02"], cyclops.Colliders.Select(c => c.Name));
        var fixedEvents = new (string, float, string)[]
        {
            ("Attack1", 0.43f, "Enable_Coll_NormalAttack"), ("Attack1", 0.63f, "Disable_Coll_NormalAttack"),
            ("Attack1", 1.0f, "Enable_Coll_NormalAttack"), ("Attack1", 1.33f, "Disable_Coll_NormalAttack"),
            ("Attack3", 0.56f, "Enable_Coll_NormalAttack"), ("Attack3", 0.66f, "Disable_Coll_NormalAttack"),
            ("Attack7", 0.833f, "Enable_Coll_Skill02"), ("Attack7", 0.933f, "Disable_Coll_Skill02"),
            ("Attack7", 1.1f, "Enable_Coll_Skill02"), ("Attack7", 1.17f, "Disable_Coll_Skill02"),
            ("SpinAttack", 0.37f, "Enable_Coll_Skill02"), ("SpinAttack", 0.44f, "Disable_Coll_Skill02"),
            ("SpinAttack", 0.5f, "Enable_Coll_Skill02"), ("SpinAttack", 0.63f, "Disable_Coll_Skill02"),
            ("Roar", 0.46f, "Rage"), ("Attack2", 1.1f, "Spike"),
        };
        Assert.Equal(fixedEvents, cyclops.Events.Take(fixedEvents.Length).Select(e => (e.Clip, e.Time, e.Handler)));
    }
}
