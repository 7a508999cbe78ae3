/*
 * Checks the making of a champion from an ordinary enemy: its stats, loot and look, the grid of
 * juniors round it, its skills with the routine that runs them, and the auras and pooled casts.
 * The tests that need an enemy spawn it through an EnemyFixture, usually switched off so that its
 * own behaviour does not disturb the numbers. ChangeChampionMonster is the whole promotion, while
 * CreateJuniors, CreateSkills, ChampSkillProcess and CastFrom are called directly to test one step
 * alone. Stats change on the enemy itself, so a baseline is read before the call or from a second
 * enemy left plain.
 */
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Enemies;

public sealed class ChampionTests
{
    // Far enough from the hero at the origin to stay dormant while the tests look at it.
    private static readonly Vector3 Away = new(20, 0, 20);

    /// <summary>
    /// The grid is 5 by 5 with a step of 1.5, read from x = -3 to 3 and from z = 3 down to -3. Up
    /// to k = 11 the index is the cell; from 12 on it is the cell before, because the centre is
    /// left out. So k = 14 is cell 15, the first of the fourth row: (-3, -1.5).
    /// </summary>
    [Theory]
    [InlineData(0, -3f, 3f)]
    [InlineData(4, 3f, 3f)]
    [InlineData(10, -3f, 0f)]
    [InlineData(11, -1.5f, 0f)]
    [InlineData(12, 1.5f, 0f)]
    [InlineData(13, 3f, 0f)]
    [InlineData(14, -3f, -1.5f)]
    [InlineData(23, 3f, -3f)]
    public void Junior_offsets_fill_the_grid_round_the_champion_row_by_row_without_its_centre(int k, float x, float z)
        => Assert.Equal(new Vector3(x, 0, z), EnemyBase.JuniorOffset(k));

    /// <summary>
    /// Two equal offsets would stack two juniors on one spot, and a zero offset would put one
    /// inside the champion. 25 cells less the centre leave 24.
    /// </summary>
    [Fact]
    public void The_24_offsets_are_distinct_and_none_is_the_champions_own_place()
    {
        var all = Enumerable.Range(0, EnemyBase.JuniorOffsetCount).Select(EnemyBase.JuniorOffset).ToList();
        Assert.Equal(24, all.Distinct().Count());
        Assert.DoesNotContain(Vector3.Zero, all);
    }

    /// <summary>
    /// Truncation shows where the product has a fraction: 4 gives 5.6 and so 5, 17 gives 23.8 and
    /// so 23. 5 and 15 give whole products, 7 and 21, where a result a hair too low would lose a
    /// junior.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 5)]
    [InlineData(5, 7)]
    [InlineData(15, 21)]
    [InlineData(17, 23)]
    public void An_escort_is_n_times_1_4_truncated(int n, int juniors) => Assert.Equal(juniors, EnemyBase.EscortSize(n));

    [Theory]
    [InlineData(0, 4f)]
    [InlineData(1, 5f)]
    public void Promotion_makes_a_bigger_stronger_champion_with_better_loot_by_mode(int mode, float healthFactor)
    {
        using var fx = new EnemyFixture(nMode: mode);
        var e = fx.Spawn(Away, active: false);
        // Read before the promotion, as the factors below apply to these values.
        var before = (e.stat, e.TC, e.fFindRange, e.HealthBarOffset);

        e.ChangeChampionMonster(PlainEnemyTemplate.Path, null, 2);

        // The passive buff given with the promotion multiplies once more.
        bool health = e.Skills.Any(s => s is EnemySkill_HealthUP), power = e.Skills.Any(s => s is EnemySkill_PowerUP);
        // The expected numbers take the same steps as the game: to float, times one factor, back
        // to decimal. The conversion rounds, so merging the factors or working in decimal could
        // miss the exact equality. With 100 health in mode 0 the promotion gives 400, and the
        // health buff, if drawn, 800.
        decimal hp = (decimal)((float)before.stat.nMaxHP * healthFactor);
        if (health) hp = (decimal)((float)hp * 2f);
        decimal attack = (decimal)((float)before.stat.nAttackPower * 1.1f);
        if (power) attack = (decimal)((float)attack * 1.2f);
        Assert.Equal(hp, e.stat.nMaxHP);
        Assert.Equal(attack, e.stat.nAttackPower);
        Assert.Equal(new Vector3(1.6f), e.Transform.LocalScale);
        Assert.Equal(0.5f, e.stat.fHitResist);
        Assert.Equal(before.fFindRange * 1.2f, e.fFindRange, 3);
        Assert.Equal(10f, e.stat.fXpRatio);
        Assert.Equal(5, e.nNumTCPick);

        var tc = e.TC;
        var was = before.TC;
        // Gear entries triple and the better rarities double while NoDrop and Gold stay, so gear
        // gains on them: 150 for Weapon beside 1600 for NoDrop would become 450 beside the same
        // 1600.
        Assert.Equal((was.Weapon * 3, was.Armor * 3, was.Accessory * 3, was.Relic * 3), (tc.Weapon, tc.Armor, tc.Accessory, tc.Relic));
        Assert.Equal((was.Enchant * 2, was.nEpic * 2, was.nUnique * 2, was.nSet * 2), (tc.Enchant, tc.nEpic, tc.nUnique, tc.nSet));
        Assert.Equal((was.NoDrop, was.Gold, was.nNormal, was.nRare, was.nAddLevel), (tc.NoDrop, tc.Gold, tc.nNormal, tc.nRare, tc.nAddLevel));

        Assert.Equal(EnemyHealthBar.ChampionColor, e.HealthBar!.HealthImage!.Color);
        Assert.Equal(before.HealthBarOffset.Y * 1.5f, e.HealthBarOffset.Y, 4);
        // HealthBarSize is read after the promotion, so the doubling belongs to the width of the
        // bar's rectangle and not to HealthBarSize itself.
        Assert.Equal(e.HealthBarSize * 2f, e.HealthBar.GameObject.GetComponent<RectTransform>()!.SizeDelta.X, 4);

        // The list of renderers may hold empty entries, hence the null check in the search.
        var body = e.renderers.First(r => r?.GameObject.Name == "Body")!.Material!;
        Assert.Equal(SurfacePrograms.RimLight, body.Shader);
        Assert.Equal(EnemyBase.ChampionRimColor, body.GetColor("_RimColor"));
        Assert.Equal(1.5f, body.GetFloat("_RimPower"));
        Assert.True(e.useRimShader);
        // The shader remembered for the body is the rim one too, so putting the body back from
        // this table keeps the champion's look.
        Assert.Equal(SurfacePrograms.RimLight, e.orgShaders["plain_body"]);
        Assert.True(e.useChampSkill);
    }

    [Fact]
    public void An_escort_of_4_is_5_juniors_on_the_first_row_with_junior_stats_waiting_at_the_waypoint()
    {
        using var fx = new EnemyFixture(nMode: 1);
        // Never promoted, this enemy supplies the plain stats, speed and loot table for the
        // juniors' factors. It stands 8 behind the champion, clear of the grid, which reaches 3.
        var plain = fx.Spawn(Away + new Vector3(0, 0, -8), active: false);
        var champ = fx.Spawn(Away, active: false);
        var way = new GameObject("Waypoint").AddComponent<Waypoint>();

        champ.ChangeChampionMonster(PlainEnemyTemplate.Path, way, 4);

        Assert.Equal(5, champ.juniorList.Count);
        // The waypoint must list the same juniors in the same order, since it is the one they wait
        // at.
        Assert.Equal(champ.juniorList, way.EnemyList);
        for (int k = 0; k < 5; k++)
        {
            var go = champ.juniorList[k];
            Assert.False(go.ActiveSelf);
            // Taken relative to the champion, the position is its grid offset. All five share z =
            // 3, as the first row has five places; two decimals leave room for the snap to the
            // mesh.
            var p = go.Transform.Position - Away;
            Assert.Equal(EnemyBase.JuniorOffset(k).X, p.X, 2);
            Assert.Equal(3f, p.Z, 2);

            var j = go.GetComponent<EnemyBase>()!;
            Assert.Equal(new Vector3(1.1f), go.Transform.LocalScale);
            Assert.Equal((decimal)((float)plain.stat.nMaxHP * 1.5f), j.stat.nMaxHP);
            Assert.Equal((decimal)((float)plain.stat.nAttackPower * 1.05f), j.stat.nAttackPower);
            Assert.Equal(plain.agent!.Speed * 1.3f, j.agent!.Speed, 3);
            Assert.Equal((2, 2f), (j.nNumTCPick, j.stat.fXpRatio));
            // Juniors keep the plain loot table; their better loot comes from the two picks
            // checked above.
            Assert.Equal(plain.TC, j.TC);
            Assert.True(j.useRimShader);
            Assert.False(j.useChampSkill);
        }
    }

    [Fact]
    public void Without_a_waypoint_the_juniors_stay_switched_off_and_an_offset_off_the_mesh_is_skipped()
    {
        // The floor ends at x = 30: offsets 3 and 4 of the first row lie 0.5 and 2 beyond it, only the first snaps back.
        using var fx = new EnemyFixture();
        var champ = fx.Spawn(new Vector3(29, 0, 20), active: false);
        champ.ChangeChampionMonster(PlainEnemyTemplate.Path, null, 4);
        // Frames pass before the checks so that anything that would wake the juniors has its
        // chance. The escort of 4 asked for five places, at x = 26, 27.5, 29, 30.5 and 32, and the
        // last one is dropped rather than moved elsewhere.
        fx.Host.RunFrames(3);
        Assert.Equal(4, champ.juniorList.Count);
        Assert.All(champ.juniorList, j => Assert.False(j.ActiveSelf));
        Assert.All(champ.juniorList, j => Assert.Equal(EnemyBase.eEnemyState.State_NONE, j.GetComponent<EnemyBase>()!.state));
    }

    [Fact]
    public void A_champion_with_fragments_wears_the_rim_elsewhere_and_gets_no_rim_fade()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(Away, active: false);
        // The name decides: renderers below a child called FragmentsName are left out of the rim
        // change.
        var fragments = new GameObject(EnemyBase.FragmentsName, e.Transform);
        var piece = new GameObject("Piece", fragments.Transform).AddComponent<MeshRenderer>();
        piece.Material = new Material("piece", SurfacePrograms.Lit);
        // The piece has to be among the enemy's renderers, or its unchanged shader would prove
        // nothing.
        e.renderers = [.. e.renderers, piece];

        e.ChangeChampionMonster(PlainEnemyTemplate.Path, null, 0);

        Assert.Equal(SurfacePrograms.Lit, piece.Material.Shader);
        Assert.Equal(SurfacePrograms.RimLight, e.renderers.First(r => r?.GameObject.Name == "Body")!.Material!.Shader);
        // One fragment is enough to turn the flag off for the whole enemy, although its body does
        // wear the rim shader.
        Assert.False(e.useRimShader);
        Assert.Empty(e.juniorList);
    }

    [Fact]
    public void An_escort_larger_than_the_grid_fills_its_24_places()
    {
        using var fx = new EnemyFixture();
        var champ = fx.Spawn(Away, active: false);
        // 20 asks for 28 juniors, more than the grid has places, so the count stops at 24 instead
        // of running past the last offset.
        champ.CreateJuniors(PlainEnemyTemplate.Path, 20);
        Assert.Equal(24, champ.juniorList.Count);
    }

    [Theory]
    [InlineData(0, true, 2)]
    [InlineData(1, true, 1)]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 0)]
    public void Skills_by_mode_one_active_in_control_mode_and_the_passive_when_asked(int mode, bool passive, int count)
    {
        using var fx = new EnemyFixture(nMode: mode);
        var seen = new HashSet<Type>();
        // The skills are drawn at random, so a single enemy cannot show the whole list. With even
        // draws, forty miss one of five skills less than once in a thousand runs.
        for (int n = 0; n < 40; n++)
        {
            var e = fx.Spawn(Away, active: false);
            e.CreateSkills(passive);
            // Set even when no skill was given, as in mode 1 without the passive.
            Assert.True(e.useChampSkill);
            Assert.Equal(count, e.Skills.Count);
            Assert.Equal(mode == 0 ? 1 : 0, e.Skills.Count(s => s is EnemyActiveSkill));
            Assert.Equal(passive ? 1 : 0, e.Skills.Count(s => s is EnemyPassiveSkill));
            Assert.All(e.Skills, s => Assert.Same(e, s.enemy));
            Assert.All(e.Skills, s => Assert.Same(e.Transform, s.Transform.Parent));
            foreach (var s in e.Skills) seen.Add(s.GetType());
            // Takes the enemy and the skills parented to it away at once, so that forty of them do
            // not pile up on one spot.
            GameObject.DestroyImmediate(e.GameObject);
        }
        // Forty draws show every skill of the lists in play.
        Assert.Equal((mode == 0 ? 5 : 0) + (passive ? 3 : 0), seen.Count);
    }

    /// <summary>
    /// The bounds are 2 to 5 seconds times the skill's factor: 0.3 for the two electric skills
    /// gives 0.6 to 1.5, 0.1 for the fire shield gives 0.2 to 0.5, and 1 leaves the others as they
    /// are.
    /// </summary>
    [Theory]
    [InlineData(EnemySkillTemplates.ElectroBall, 0.6f, 1.5f)]
    [InlineData(EnemySkillTemplates.ElectroBeam, 0.6f, 1.5f)]
    [InlineData(EnemySkillTemplates.FireShield, 0.2f, 0.5f)]
    [InlineData(EnemySkillTemplates.Frost, 2f, 5f)]
    [InlineData(EnemySkillTemplates.GroundFire, 2f, 5f)]
    public void The_first_cast_comes_sooner_by_the_skills_factor_and_later_ones_2_to_5_seconds_apart(string template, float least, float most)
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(Away, active: false);
        var firsts = new List<float>();
        for (int n = 0; n < 30; n++)
        {
            var skill = Templates.Instantiate(template, e.Transform).GetComponent<EnemyActiveSkill>()!;
            skill.Init(e);
            firsts.Add(skill.fChampSkillTime);
            Assert.Equal(0f, skill.fAccumChampSkillTime);
            // Ending a cast rolls the next interval without the factor, which shortens the first
            // wait alone.
            skill.End();
            Assert.InRange(skill.fChampSkillTime, 2f, 5f);
        }
        Assert.All(firsts, t => Assert.InRange(t, least, most));
        // Guards against a constant that happens to lie in range. For the electric skills, 0.9
        // wide, the thirty draws must spread over more than 0.45.
        Assert.True(firsts.Max() - firsts.Min() > (most - least) * 0.5f, "the first interval hardly varies");
    }

    [Theory]
    [InlineData(EnemySkillTemplates.ElectroBall, nameof(ObjectPool.ES_ElectroBall))]
    [InlineData(EnemySkillTemplates.ElectroBeam, nameof(ObjectPool.ES_ElectroBeam))]
    [InlineData(EnemySkillTemplates.FireShield, nameof(ObjectPool.ES_FireShield))]
    [InlineData(EnemySkillTemplates.Frost, nameof(ObjectPool.ES_Frost))]
    [InlineData(EnemySkillTemplates.GroundFire, nameof(ObjectPool.ES_GroundFire))]
    public void A_champions_skill_has_room_for_its_casts_made_with_it_and_gives_it_back_when_it_goes(string template, string poolName)
    {
        using var fx = new EnemyFixture();
        var pool = (Ostrel.Platform.Pooling.Pool)typeof(ObjectPool).GetField(poolName)!.GetValue(fx.Pools())!;
        // Measured first, because the pool may hold reservations before these casters arrive; the
        // test counts the difference.
        int reserved = pool.Reserved;
        var e = fx.Spawn(Away, active: false);
        var holder = new GameObject("Champions' skills"); // awake, as a living champion's are
        var skills = new List<EnemyActiveSkill>();
        for (int n = 0; n < 6; n++)
        {
            var skill = Templates.Instantiate(template, holder.Transform).GetComponent<EnemyActiveSkill>()!;
            skill.Init(e);
            skill.Init(e); // set up again: still one caster's room
            skills.Add(skill);
        }
        // Six casters were set up twice each, yet six shares are reserved and not twelve.
        Assert.Equal(reserved + 6 * EnemyActiveSkill.CastsAtOnce, pool.Reserved);
        Assert.True(pool.Count >= pool.Reserved, $"{pool.Count} copies for {pool.Reserved} reserved");
        foreach (var skill in skills) GameObject.Destroy(skill.GameObject);
        // The frame lets the destruction happen, and with it the return of the reserved room.
        fx.Host.RunFrames(1);
        Assert.Equal(reserved, pool.Reserved);
    }

    /// <summary>
    /// Does nothing but count, so the routine's calls can be matched with the frames run.
    /// </summary>
    private sealed class CountingSkill : EnemySkillBase
    {
        public int Processed, Ended;
        public override void Process() => Processed++;
        public override void End() => Ended++;
    }

    [Fact]
    public void The_skill_routine_runs_while_fighting_stands_while_the_hero_cannot_fight_and_ends_the_frame_after_combat()
    {
        using var fx = new EnemyFixture();
        // The enemy stays switched off so that its own states leave its combat flag alone; the routine runs on the hero.
        var e = fx.Spawn(Away, active: false);
        var skill = new GameObject("Counting", e.Transform).AddComponent<CountingSkill>();
        e.Skills.Add(skill);
        e.bCombating = true;
        // The routine runs up to its first wait at once, which is why the flag is already up
        // before a frame has passed.
        fx.Hero.StartRoutine(e.ChampSkillProcess());
        Assert.True(e.bChampSkillProcess);

        fx.Host.RunFrames(10);
        int running = skill.Processed;
        // One frame either way is allowed for where the start falls within the frame.
        Assert.InRange(running, 9, 11);

        fx.Hero.bNonAttacking = true;
        // Ten frames pass without a call, and none is made up for afterwards: the next check
        // allows one more in total.
        fx.Host.RunFrames(10);
        Assert.Equal(running, skill.Processed);
        fx.Hero.bNonAttacking = false;

        e.bCombating = false;
        fx.Host.RunFrames(1);
        Assert.Equal(running + 1, skill.Processed); // the frame the stop is noted still runs the skills
        Assert.Equal(0, skill.Ended);
        Assert.True(e.bChampSkillProcess);
        fx.Host.RunFrames(1);
        Assert.Equal(1, skill.Ended);
        Assert.False(e.bChampSkillProcess);
        // Further frames change neither count, so the routine has really finished and End came
        // once.
        fx.Host.RunFrames(5);
        Assert.Equal((running + 1, 1), (skill.Processed, skill.Ended));
    }

    [Fact]
    public void An_active_skill_casts_when_its_interval_is_passed_and_rolls_the_next()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(Away, active: false);
        var skill = Templates.Instantiate(EnemySkillTemplates.Frost, e.Transform).GetComponent<EnemyActiveSkill>()!;
        skill.Init(e);
        skill.fChampSkillTime = 0.1f;
        e.Skills.Add(skill);
        e.bCombating = true;
        fx.Hero.StartRoutine(e.ChampSkillProcess());
        // Frames of 0.02: the clock counts up to 0.1, then starts again from 0 with a fresh interval.
        fx.Host.RunFrames(2);
        Assert.Equal(0.1f, skill.fChampSkillTime);
        // Two frames make 0.04; the range also admits a third, 0.06, and both are short of the 0.1
        // needed.
        Assert.InRange(skill.fAccumChampSkillTime, 0.035f, 0.065f);
        fx.Host.RunFrames(4);
        // After six frames the clock would stand at 0.12, so it has been reset and has counted two
        // frames at most since.
        Assert.InRange(skill.fAccumChampSkillTime, 0f, 0.045f);
        Assert.InRange(skill.fChampSkillTime, 2f, 5f);
    }

    [Theory]
    [InlineData(EnemySkillTemplates.HealthUP, 2f, 1f, 1f)]
    [InlineData(EnemySkillTemplates.PowerUP, 1f, 1.2f, 1f)]
    [InlineData(EnemySkillTemplates.SpeedUP, 1f, 1f, 1.5f)]
    public void Passive_buffs_act_once_when_given(string template, float health, float attack, float speed)
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(Away, active: false);
        var before = (e.stat.nMaxHP, e.stat.nAttackPower, e.agent!.Speed);
        var skill = Templates.Instantiate(template, e.Transform).GetComponent<EnemySkillBase>()!;
        skill.Init(e);
        // Process and End follow Init as in the skill routine, and the factor must still show
        // once: health doubles and does not quadruple.
        skill.Process();
        skill.End();
        Assert.Equal((decimal)((float)before.nMaxHP * health), e.stat.nMaxHP);
        // Without a factor the decimal is compared untouched, since a trip through float could
        // round it.
        Assert.Equal(attack == 1f ? before.nAttackPower : (decimal)((float)before.nAttackPower * attack), e.stat.nAttackPower);
        Assert.Equal(before.Speed * speed, e.agent.Speed, 3);
    }

    [Fact]
    public void An_aura_sizes_to_its_enemy_follows_it_and_goes_back_the_frame_it_dies()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(Away);
        e.Transform.LocalScale = new Vector3(1.6f);
        var ground = new GameObject("Ground").AddComponent<ESPool_Aura>();
        ground.StartGroundAura(e);
        Assert.Equal(new Vector3(3.2f), ground.Transform.LocalScale); // scale x capsule height 2
        var tall = new GameObject("Tall").AddComponent<ESPool_Aura>();
        var root = new GameObject("Look", tall.Transform);
        // Set before the aura starts, as this is the object the start sizes and raises.
        tall.effectRoot = root;
        tall.StartHeightAura(e);
        Assert.Equal(new Vector3(2f), root.Transform.LocalScale);         // 1.2 + 1.6 x radius 0.5
        // The height here is the capsule's own 2, without the enemy's scale of 1.6, so the look
        // sits at 1.
        Assert.Equal(new Vector3(0, 1f, 0), root.Transform.LocalPosition); // half the height

        e.Transform.Position = Away + new Vector3(1, 0, 0);
        fx.Host.RunFrames(1);
        Assert.Equal(e.Transform.Position, ground.Transform.Position);

        // The state is set directly: the auras watch it each frame and need no death sequence to
        // let go.
        e.state = EnemyBase.eEnemyState.State_Die;
        fx.Host.RunFrames(1);
        Assert.False(ground.GameObject.ActiveSelf);
        Assert.False(tall.GameObject.ActiveSelf);
        Assert.False(root.ActiveSelf);
    }

    [Fact]
    public void An_exhausted_pool_skips_the_cast_and_an_object_without_behaviour_goes_back()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(Away, active: false);
        // Room for one copy, and that copy is a bare object without a pool behaviour, so both
        // special cases can be shown.
        var pool = new Ostrel.Platform.Pooling.Pool("ES_Test", parent => new GameObject("Plain", parent), 1);

        var first = EnemyActiveSkill.CastFrom(pool, "ES_Test", Vector3.One, e, Vector3.UnitX);
        Assert.NotNull(first);
        // The cast still hands the object back to its caller, but already switched off and
        // returned to the pool.
        Assert.False(first!.ActiveSelf);
        Assert.Equal(1, pool.FreeCount);

        // Takes the one copy, so the next cast finds the pool empty and yields null, as does a
        // cast without a pool.
        pool.Take(Vector3.Zero, Quaternion.Identity);
        Assert.Null(EnemyActiveSkill.CastFrom(pool, "ES_Test", Vector3.One, e, Vector3.UnitX));
        Assert.Null(EnemyActiveSkill.CastFrom(null, "ES_None", Vector3.One, e, Vector3.UnitX));
    }
}
