/*
 * Exercises six unique elites, and the champion gargoyle that escorts one of them, as they come
 * out of their real templates inside a simulated game host. A test builds an EnemyFixture,
 * instantiates creatures through the two Unique helpers, calls the handlers their animation clips
 * would call, advances frames or seconds, and then reads colliders, effects and sounds. Time moves
 * only when the host is run, so the order of call, run and assertion carries the meaning. Relic
 * drops are observed by putting Throws in as the item service's drop world before the kill.
 */
using System.Numerics;
using System.Reflection;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Tests.Shared;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Enemies;

/// <summary>The six unique elites from their real templates: bodies, wiring, special attacks, death and relics.</summary>
public class UniqueKindTests
{
    /// <summary>
    /// The theory data is filled from the template list itself, so a family added there is covered
    /// by the construction test with no edit here.
    /// </summary>
    public static TheoryData<string> Families() => [.. UniqueTemplates.Families];

    /// <summary>The item service's throws.</summary>
    private sealed class Throws : IItemDropWorld
    {
        /// <summary>
        /// Kept in call order and owned by one test, since a new recorder is made for the test that
        /// needs it.
        /// </summary>
        public readonly List<(DropOrder Order, float At)> All = new();
        /// <summary>
        /// A throw is only recorded, with the game time of the call, so the tests count orders
        /// rather than look for items lying in the scene.
        /// </summary>
        public void Throw(in DropOrder order) => All.Add((order, Time.GameTime));
    }

    // A unique of its template at a point, facing +Z, the hero made to outlast any fight.
    private static T Unique<T>(EnemyFixture fx, Vector3 at) where T : EnemyDKBase
    {
        // Maximum, current and destined health are set to the same value, so the hero starts full
        // and several seconds of blows cannot end the fight under test.
        fx.Info.stat.fMaxHP = fx.Info.stat.fCurHP = fx.Info.stat.fDestHP = 1e9f;
        // The template's name is the prefix plus the class name, so the class and its template
        // must be renamed together. The construction test checks that they agree.
        var go = fx.Host.Runtime.Templates.Instantiate(EnemyKind.TemplatePrefix + typeof(T).Name, at, Quaternion.Identity);
        return go.GetComponent<T>()!;
    }

    /// <summary>
    /// Serves the tests that take the family as a string. The component is fetched by its base
    /// class, and unlike the generic helper this one leaves the hero's health as the fixture made
    /// it.
    /// </summary>
    private static EnemyDKBase Unique(EnemyFixture fx, string family, Vector3 at)
    {
        var go = fx.Host.Runtime.Templates.Instantiate(EnemyKind.TemplatePrefix + family, at, Quaternion.Identity);
        return go.GetComponent<EnemyDKBase>()!;
    }

    /// <summary>
    /// Checks the wiring that the other tests take for granted. The emptiness checks matter,
    /// because Assert.All passes on an empty list and a unique with no weapon or no body would
    /// otherwise slip through.
    /// </summary>
    [Theory]
    [MemberData(nameof(Families))]
    public void Every_unique_is_built_from_its_row_bigger_than_the_regular_monsters_of_its_build_glowing_and_wired(string family)
    {
        using var fx = new EnemyFixture(nCurrentFloor: 10);
        var kind = KindTables.Instance.Enemies.Get(family);
        Assert.Equal(EnemyTier.Unique, kind.Tier);
        var unique = Unique(fx, family, new Vector3(0, 0, 8));
        Assert.Equal(family, unique.GetType().Name);

        // Its blow's collider waits off and names it; so does every other hurting object it carries.
        var weapon = Assert.IsType<GameObject>(unique.Coll_Weapon);
        Assert.False(weapon.ActiveSelf);
        var infos = new List<EnemyWeaponInfo>();
        // The second argument takes in switched-off objects as well. The weapon was just seen to
        // be off, so an active-only search would miss it.
        unique.GameObject.GetComponentsInChildren(infos, true);
        Assert.NotEmpty(infos);
        Assert.All(infos, i => Assert.Same(unique, i.enemy));
        Assert.All(infos, i => Assert.Equal(GameLayers.Index(GameLayers.Coll_EnemyWeapon), i.GameObject.Layer));

        // The orange rim on its body, the aura under it, the five-second corpse, juniors of kinds that exist.
        Assert.True(unique.useRimShader);
        // Renderer slots may be null or lack a material, and those are left out before the shader
        // is compared.
        var body = unique.renderers.Where(r => r?.Material != null).ToList();
        Assert.NotEmpty(body);
        Assert.All(body, r => Assert.Equal(SurfacePrograms.RimLight, r!.Material!.Shader));
        Assert.True(unique.Transform.Find(EnemyDKBase.AuraName)!.GameObject.ActiveSelf);
        Assert.Equal(EnemyDKBase.DissolveWait, unique.fDissolveWaitTime);
        Assert.NotEmpty(unique.juniorSoldier);
        Assert.All(unique.juniorSoldier, j => Assert.True(Templates.Exists(j), j));
        Assert.True(unique.Kind.nRelicItemID > 0);

        // Bigger than every regular monster of the same build.
        var look = MonsterLooks.Get(family);
        // Heights come from bodies built on throwaway probe objects, so no living monster or its
        // scale in the scene plays a part. Only looks with the same Plan are compared, and equal
        // height counts as a failure.
        float height = MonsterLooks.BuildBody(new GameObject("probe"), family).Size.Height;
        foreach (var regular in MonsterLooks.All.Where(l => l.Plan == look.Plan))
            Assert.True(height > MonsterLooks.BuildBody(new GameObject("probe"), regular.Family).Size.Height, $"{family} is not taller than {regular.Family}");

        // Every event on its clips calls a public handler of its class and lies within its clip.
        var controller = unique.AnimatorControl!.Controller!;
        // Counted so that a controller whose clips carry no events fails instead of passing
        // through an empty loop.
        int events = 0;
        foreach (var state in controller.States)
        {
            var clip = unique.AnimatorControl.ClipOf(state.Clip)!;
            foreach (var e in clip.Events)
            {
                events++;
                // Clips name their handlers as strings, which the compiler cannot check. The
                // lookup finds inherited public methods too, but an overloaded handler name would
                // make GetMethod throw.
                Assert.True(unique.GetType().GetMethod(e.FunctionName, BindingFlags.Public | BindingFlags.Instance) != null, $"{clip.Name}: no handler {e.FunctionName}");
                // Both ends are allowed, so an event at 0 or exactly at the clip's length is
                // valid.
                Assert.InRange(e.Time, 0f, clip.Length);
            }
        }
        Assert.True(events > 0);
        // A few frames of running bring out errors that show only once the unique starts to
        // update, and the log then has to be free of them.
        fx.Host.RunFrames(5);
        Assert.Equal(0, fx.Host.Log.ErrorCount);
    }

    /// <summary>
    /// Each period of 0.33 s is shut for its first half and open for its second. Window k, from 0,
    /// is open from 0.165 + 0.33k to 0.33(k + 1): 0.58 falls in 0.495 to 0.66 and is open, 1.07
    /// falls between 0.99 and 1.155 and is shut. The sixth ends at 6 x 0.33 = 1.98 s, which is also
    /// when IsBreathing turns false.
    /// </summary>
    [Theory]
    // seconds after the breath starts, whether its box is open: six windows of 0.165 s, 0.33 s apart
    [InlineData(0.10f, false)]
    [InlineData(0.25f, true)]
    [InlineData(0.40f, false)]
    [InlineData(0.58f, true)]
    [InlineData(0.91f, true)]
    [InlineData(1.07f, false)]
    [InlineData(1.90f, true)]
    [InlineData(2.05f, false)]
    public void The_dragons_breath_burns_in_six_short_windows(float at, bool open)
    {
        using var fx = new EnemyFixture(nCurrentFloor: 10);
        var dragon = Unique<Enemy_DK_DarkDragon>(fx, new Vector3(0, 0, 15));
        fx.Host.RunFrames(2);
        dragon.StartFire();
        Assert.True(dragon.FireParticle!.GameObject.ActiveSelf);
        fx.Host.RunSeconds(at);
        Assert.Equal(open, dragon.coll_Fire!.Enabled);
        Assert.Equal(at < 1.98f, dragon.IsBreathing);
    }

    [Fact]
    public void A_dragon_hit_in_the_middle_of_its_breath_stops_the_flames_and_never_burns_again_until_its_next_breath()
    {
        using var fx = new EnemyFixture(nCurrentFloor: 10);
        var dragon = Unique<Enemy_DK_DarkDragon>(fx, new Vector3(0, 0, 6));
        fx.Host.RunFrames(10);
        dragon.StartFire();
        fx.Host.RunSeconds(0.2f);

        // Hit as it closes in on the hero.
        Assert.True(fx.RunUntil(() => dragon.RunningState is eEnemyState.State_Chase or eEnemyState.State_Attack, 2f));
        // The wait above may last up to 2 s while a whole breath takes 1.98 s, so this proves that
        // the hit really lands during the breath.
        Assert.True(dragon.IsBreathing);
        dragon.state = eEnemyState.State_Hit;
        // Writing state only asks for the change. RunningState shows the state whose routine is
        // running, so the test waits for it before it looks at what the hit stopped.
        Assert.True(fx.RunUntil(() => dragon.RunningState == eEnemyState.State_Hit, 1f));
        Assert.False(dragon.coll_Fire!.Enabled);
        Assert.False(dragon.IsBreathing);
        Assert.False(dragon.FireParticle!.IsEmitting);
        // The windows still due stay shut; the flames' object goes out once the last of them has died.
        for (int i = 0; i < 100; i++)
        {
            // Frames are run singly, since a window is open for only 0.165 s and a longer step
            // could jump over one that opened by mistake.
            fx.Host.RunFrames(1);
            Assert.False(dragon.coll_Fire.Enabled);
        }
        Assert.False(dragon.FireParticle.GameObject.ActiveSelf);

        // A new breath must work after a broken one: at 0.25 s its first window, 0.165 to 0.33 s,
        // is open.
        dragon.StartFire();
        fx.Host.RunSeconds(0.25f);
        Assert.True(dragon.coll_Fire.Enabled);
    }

    [Fact]
    public void The_take_off_sounds_its_wings_and_marks_the_ground_for_a_second()
    {
        using var fx = new EnemyFixture(nCurrentFloor: 10);
        // The pools are made before the wings sound, because the warning sign on the ground is
        // looked for under the Sign_Magic pool.
        var pools = fx.Pools();
        var dragon = Unique<Enemy_DK_DarkDragon>(fx, new Vector3(4, 0, 10));
        fx.Host.RunFrames(2);
        dragon.WingSound();
        Assert.True(dragon.wingSound!.ActiveSelf);
        var signs = new List<Ostrel.Game.World.Effects.FadeDisable>();
        // Only active signs are gathered, so idle ones waiting in the pool do not count and
        // Assert.Single means one sign was shown.
        pools.Sign_Magic!.Root.GetComponentsInChildren(signs, false);
        var sign = Assert.Single(signs);
        Assert.Equal(1f, sign.fFreezeTime);
        // The dragon stands at x = 4 so that a sign left at the origin would fail the comparison.
        Assert.Equal(new Vector3(4, 0, 10).X, sign.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData("Enemy_DK_DarkDragon")]
    [InlineData("Enemy_DK_DualBlade")]
    [InlineData("Enemy_DK_HumanBear")]
    public void A_leaps_blast_stops_hurting_when_its_attack_ends_though_it_still_shows(string family)
    {
        using var fx = new EnemyFixture(nCurrentFloor: 10);
        var unique = Unique(fx, family, new Vector3(0, 0, 15));
        fx.Host.RunFrames(2);
        // The unique is put into its attack first, so that the later switch to idle is a real end
        // of an attack and runs the clean-up being tested.
        fx.Enter(unique, eEnemyState.State_Attack);
        // The unique is held by its base type here, so the handler is found by name. It has to
        // stay public and without parameters in all three classes.
        unique.GetType().GetMethod("StartJumpAttack")!.Invoke(unique, null);
        var (blast, sphere) = JumpParts(unique);
        Assert.True(blast.ActiveSelf);
        Assert.True(sphere.Enabled);

        // Leaving the attack shuts only the hurting sphere. The blast's object stays on until its
        // own time runs out, so the two are checked separately.
        unique.state = eEnemyState.State_Idle;
        fx.Host.RunFrames(3);
        Assert.False(sphere.Enabled);
        Assert.True(blast.ActiveSelf);
        // The blast shows for under a second and goes by itself.
        fx.Host.RunSeconds(1f);
        Assert.False(blast.ActiveSelf);
    }

    /// <summary>
    /// The three classes name their blast and sphere differently, and this brings them to one
    /// shape. A family added to the leap theory needs an arm here, or the test throws
    /// ArgumentException.
    /// </summary>
    private static (GameObject Blast, Collider Sphere) JumpParts(EnemyDKBase unique) => unique switch
    {
        Enemy_DK_DarkDragon d => (d.JumpAttack!, d.coll_JumpAttack!),
        Enemy_DK_DualBlade b => (b.effect_JumpAttack!, b.coll_JumpAttack!),
        Enemy_DK_HumanBear h => (h.effect_JumpAttack!, h.coll_JumpAttack!),
        _ => throw new ArgumentException(unique.GetType().Name),
    };

    /// <summary>
    /// The indices 0 and 5 lie just outside the valid range 1 to 4 and must be silent without
    /// failing. The whirl's sound is in the checked list too, so no index may start it.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "sound_Swing01")]
    [InlineData(2, "sound_Swing02")]
    [InlineData(3, "sound_Swing03")]
    [InlineData(4, "sound_JumpAttack")]
    [InlineData(5, null)]
    public void The_blades_sound_a_swing_or_the_leap_by_index_and_nothing_for_any_other(int index, string? sounding)
    {
        using var fx = new EnemyFixture(nCurrentFloor: 10);
        var blades = Unique<Enemy_DK_DualBlade>(fx, new Vector3(0, 0, 15));
        blades.sound(index);
        GameObject[] all = [blades.sound_Swing01!, blades.sound_Swing02!, blades.sound_Swing03!, blades.sound_JumpAttack!, blades.sound_Whirl!];
        Assert.Equal(sounding == null ? [] : new[] { sounding }, all.Where(s => s.ActiveSelf).Select(s => s.Name));
    }

    [Fact]
    public void The_whirls_sound_lasts_from_its_start_to_its_end_or_to_the_end_of_the_attack()
    {
        using var fx = new EnemyFixture(nCurrentFloor: 10);
        var blades = Unique<Enemy_DK_DualBlade>(fx, new Vector3(0, 0, 15));
        fx.Host.RunFrames(2);
        fx.Enter(blades, eEnemyState.State_Attack);
        blades.sound_startWhirl();
        fx.Host.RunSeconds(1f);
        Assert.True(blades.sound_Whirl!.ActiveSelf);
        blades.sound_EndWhiel();
        Assert.False(blades.sound_Whirl.ActiveSelf);
        // The sound is started again after its normal end, so that only the switch to idle can
        // silence it the second time.
        blades.sound_startWhirl();
        blades.state = eEnemyState.State_Idle;
        fx.Host.RunFrames(3);
        Assert.False(blades.sound_Whirl.ActiveSelf);
    }

    /// <summary>
    /// The collider is on from 0.3 to 0.4, 0.5 to 0.6 and 0.7 to 0.8 s, so 0.55 is inside the
    /// second window and 0.65 in the gap after it. IsSinging covers the gaps as well and ends with
    /// the last window at 0.8 s.
    /// </summary>
    [Theory]
    // seconds after the song starts, whether its collider is on: windows of 0.1 s from 0.3, 0.5 and 0.7 s
    [InlineData(0.15f, false)]
    [InlineData(0.27f, false)]
    [InlineData(0.35f, true)]
    [InlineData(0.45f, false)]
    [InlineData(0.55f, true)]
    [InlineData(0.65f, false)]
    [InlineData(0.75f, true)]
    [InlineData(0.90f, false)]
    public void The_song_hurts_in_three_short_windows(float at, bool on)
    {
        using var fx = new EnemyFixture(nCurrentFloor: 10);
        var singer = Unique<Enemy_DK_NightSinger>(fx, new Vector3(0, 0, 15));
        fx.Host.RunFrames(2);
        singer.Shot();
        Assert.True(singer.Effect!.IsEmitting);
        Assert.True(singer.AttackSound!.ActiveSelf);
        fx.Host.RunSeconds(at);
        Assert.Equal(on, singer.Coll_Weapon!.ActiveSelf);
        Assert.Equal(at < 0.8f, singer.IsSinging);
    }

    [Fact]
    public void A_singer_that_dies_in_the_middle_of_its_song_never_opens_its_collider_again()
    {
        using var fx = new EnemyFixture(nCurrentFloor: 10);
        var singer = Unique<Enemy_DK_NightSinger>(fx, new Vector3(0, 0, 15));
        fx.Host.RunFrames(2);
        singer.Shot();
        // At 0.35 s the first window is open and those at 0.5 and 0.7 s are still due, so death
        // has both to shut the collider and to cancel what remains.
        fx.Host.RunSeconds(0.35f);
        Assert.True(singer.Coll_Weapon!.ActiveSelf);
        fx.Kill(singer);
        fx.Host.RunFrames(1);
        Assert.False(singer.IsSinging);
        Assert.False(singer.Effect!.IsEmitting);
        for (int i = 0; i < 50; i++)
        {
            fx.Host.RunFrames(1);
            Assert.False(singer.Coll_Weapon.ActiveSelf);
        }
        // Nor does a late event of its clip start it again.
        singer.Shot();
        Assert.False(singer.IsSinging);
    }

    /// <summary>
    /// The gargoyle is the control: the same hit goes to both, which shows that the debuff works at
    /// all and that the singer's resistance is what stops it.
    /// </summary>
    [Theory]
    [InlineData(DeBuffType.DeBuffType_Stun)]
    [InlineData(DeBuffType.DeBuffType_Slow)]
    [InlineData(DeBuffType.DeBuffType_NuckbackConstat)]
    public void No_debuff_reaches_the_singer_while_it_reaches_the_other_uniques(DeBuffType debuff)
    {
        using var fx = new EnemyFixture(nCurrentFloor: 10);
        // Raised to 100 so that the slow case does not hang on a roll.
        fx.Info.stat.fColdEffectProb = 100f;
        var singer = Unique<Enemy_DK_NightSinger>(fx, new Vector3(-4, 0, 6));
        var gargoyle = Unique<Enemy_DK_Gargoyle>(fx, new Vector3(4, 0, 6));
        fx.Host.RunFrames(3);
        Assert.Equal((1f, 1f), (singer.stat.fHitResist, singer.stat.fDebuffResist));
        // The gargoyle has the hit resistance common to uniques but no debuff resistance, so a
        // high fHitResist alone does not keep debuffs out.
        Assert.Equal((UniqueRules.HitResist, 0f), (gargoyle.stat.fHitResist, gargoyle.stat.fDebuffResist));

        var go = new GameObject("hit") { Layer = GameLayers.Index(GameLayers.Coll_PlayerWeapon) };
        // The hit lies midway between the two, 4 to each side, so distance favours neither.
        go.Transform.Position = new Vector3(0, 1, 6);
        var info = go.AddComponent<HeroWeaponInfo>();
        info.debuffType = debuff;
        info.Attacker = fx.Hero.Transform;
        singer.SetDebuff(info);
        gargoyle.SetDebuff(info);

        // Stunned, slowed or thrown: the gargoyle; the singer none of them.
        static (bool Stunned, bool Slowed, bool Thrown) Took(EnemyBase e)
            => (e.state == eEnemyState.State_Stun, e.AnimatorControl!.GetFloat(AnimMoveSpeed) < 1f, !e.rg!.IsKinematic);
        // Exactly one of the three is true in each case, so the gargoyle must also be free of the
        // two effects it was not given.
        var expected = (debuff == DeBuffType.DeBuffType_Stun, debuff == DeBuffType.DeBuffType_Slow, debuff == DeBuffType.DeBuffType_NuckbackConstat);
        Assert.Equal(expected, Took(gargoyle));
        Assert.Equal((false, false, false), Took(singer));
    }

    [Fact]
    public void The_blow_does_not_open_on_a_dying_unique()
    {
        using var fx = new EnemyFixture(nCurrentFloor: 10);
        var mermaid = Unique<Enemy_DK_Mermaid>(fx, new Vector3(0, 0, 15));
        fx.Host.RunFrames(2);
        // The handler is first seen to open the collider on a living mermaid, so its refusal after
        // death means something.
        mermaid.Enable_Coll_NormalAttack();
        Assert.True(mermaid.Coll_Weapon!.ActiveSelf);
        fx.Kill(mermaid);
        Assert.False(mermaid.Coll_Weapon.ActiveSelf);
        mermaid.Enable_Coll_NormalAttack();
        Assert.False(mermaid.Coll_Weapon.ActiveSelf);
    }

    /// <summary>
    /// All rows have the best floor 24 counter steps behind, which is 12 floors: 65 + 12 x 3 = 101
    /// % and 1 + 12 = 13 tries. Only the counter itself differs between the first two rows, so the
    /// 0 at counter 6 comes from the limit at 7 and not from the odds.
    /// </summary>
    [Theory]
    // floor counter, best counter: a best floor far behind makes every try certain (13 tries at 101 %)
    [InlineData(6, -18, 0)]   // below counter 7 the routine never starts
    [InlineData(7, -17, 13)]
    [InlineData(30, 6, 13)]
    public void A_dying_unique_is_thrown_away_from_the_hero_sounds_its_death_and_drops_relics_from_floor_counter_7(int c, int m, int relics)
    {
        using var fx = new EnemyFixture(nCurrentFloor: c);
        fx.Info.nMaxFloor = m;
        var throws = new Throws();
        // The item tables and the recorder are in place before the kill, since the drops that
        // death starts go through them.
        ItemManager.Instance.LoadDB();
        ItemManager.Instance.DropWorld = throws;
        fx.Sounds();
        var dragon = Unique<Enemy_DK_DarkDragon>(fx, new Vector3(0, 0, 10));
        fx.Host.RunFrames(2);
        // The ordinary loot picks are set to none, and the count at the end looks only at the
        // relic's item number.
        dragon.nNumTCPick = 0;
        fx.Kill(dragon);
        fx.Host.RunFrames(2);
        // Being thrown needs a body driven by physics, so death must turn the kinematic flag off
        // and gravity on. The dragon stands at positive Z, so a push away from the hero has a
        // positive Z velocity.
        Assert.False(dragon.rg!.IsKinematic);
        Assert.True(dragon.rg.UseGravity);
        Assert.True(dragon.rg.Velocity.Z > 0f, $"pushed toward {dragon.rg.Velocity}");
        Assert.False(dragon.Transform.Find(EnemyDKBase.AuraName)!.GameObject.ActiveSelf);
        Assert.True(MonsterFixture.Playing(SoundNames.Dragon_Die) > 0);
        // With the first throw after 0.65 s and one each 0.15 s, the thirteenth is due at about
        // 0.65 + 12 x 0.15 = 2.45 s, which 3 s covers.
        fx.Host.RunSeconds(3f);
        Assert.Equal(relics, throws.All.Count(t => t.Order.Item.nItemID == 16006));
    }

    [Fact]
    public void Uniques_that_strike_breathe_leap_whirl_and_sing_at_the_hero_allocate_nothing_from_frame_to_frame()
    {
        using var fx = new EnemyFixture(nCurrentFloor: 10);
        fx.Pools();
        fx.Sounds();
        var dragon = Unique<Enemy_DK_DarkDragon>(fx, new Vector3(0, 0, 4));
        var blades = Unique<Enemy_DK_DualBlade>(fx, new Vector3(3.5f, 0, 0));
        var singer = Unique<Enemy_DK_NightSinger>(fx, new Vector3(-3.5f, 0, 0));
        Unique<Enemy_DK_HumanBear>(fx, new Vector3(0, 0, -4));
        Unique<Enemy_DK_Mermaid>(fx, new Vector3(3, 0, 3));
        Unique<Enemy_DK_Gargoyle>(fx, new Vector3(-3, 0, -3));
        // A warm-up before measuring, so that work done once on first use is not charged to the
        // rounds.
        fx.Host.RunSeconds(3f);
        // Every special attack runs in each round, besides whatever the fight brings.
        void Round()
        {
            dragon.StartFire();
            dragon.WingSound();
            dragon.StartJumpAttack();
            blades.sound_startWhirl();
            blades.sound(2);
            singer.Shot();
            // Longer than the breath of 1.98 s and the song of 0.8 s, so each round starts them
            // afresh instead of on top of the last.
            fx.Host.RunSeconds(2.2f);
        }
        Assert.Equal(0, Allocations.Least(Round, 8));
    }

    [Fact]
    public void A_champion_gargoyle_brings_its_blue_rimmed_escort_where_it_first_wakes()
    {
        using var fx = new EnemyFixture(nCurrentFloor: 10);
        var enemies = new GameObject(GameScenePaths.Enemies);
        var go = fx.Host.Runtime.Templates.Instantiate("Enemy/Enemy_Champ_Gargoyle", new Vector3(8, 0, 8), Quaternion.Identity);
        // Switched off before any frame has run, so the champion has not had its first wake yet.
        go.SetActive(false);
        var champion = go.GetComponent<Enemy_Champ_Gargoyle>()!;
        Assert.Equal(["Enemy/Enemy_Gargoyle"], champion.juniorSoldier);
        Assert.Equal(24, champion.SpawnPos.Length);
        Assert.Equal(ChampionRimColor, champion.renderers.First(r => r?.Material != null)!.Material!.GetColor(RimColorProperty));
        // Made and placed, not yet woken: no escort; a template is built before it is placed.
        fx.Host.RunFrames(3);
        Assert.Empty(champion.juniorList);

        go.SetActive(true);
        fx.Host.RunFrames(2);
        Assert.InRange(champion.juniorList.Count, 1, 2);
        for (int k = 0; k < champion.juniorList.Count; k++)
        {
            var junior = champion.juniorList[k];
            Assert.True(junior.ActiveSelf);
            Assert.Same(enemies.Transform, junior.Transform.Parent);
            var offset = junior.Transform.Position - champion.Transform.Position;
            Assert.Equal(JuniorOffset(k).X, offset.X, 1);
            Assert.Equal(JuniorOffset(k).Z, offset.Z, 1);
            var gargoyle = junior.GetComponent<Enemy_Gargoyle>()!;
            Assert.True(gargoyle.useRimShader);
            Assert.Equal(ChampionRimColor, gargoyle.renderers.First(r => r?.Material != null)!.Material!.GetColor(RimColorProperty));
        }
        // Woken again later, it brings no second escort.
        go.SetActive(false);
        go.SetActive(true);
        fx.Host.RunFrames(2);
        Assert.InRange(champion.juniorList.Count, 1, 2);
    }

    [Fact]
    public void A_champion_gargoyles_escort_is_made_with_it_and_its_first_wake_in_a_fight_builds_nothing()
    {
        using var fx = new EnemyFixture(nCurrentFloor: 10);
        var enemies = new GameObject(GameScenePaths.Enemies);
        // The parent is passed at instantiation, unlike in the test before. Placed under the
        // enemies' object, the champion makes its escort straight away, switched off.
        var go = fx.Host.Runtime.Templates.Instantiate("Enemy/Enemy_Champ_Gargoyle", new Vector3(8, 0, 8), Quaternion.Identity, enemies.Transform);
        go.SetActive(false);
        var champion = go.GetComponent<Enemy_Champ_Gargoyle>()!;
        // The champion is itself a child of the same object, so it is taken out to leave only the
        // escort.
        var made = Enumerable.Range(0, enemies.Transform.ChildCount).Select(i => enemies.Transform.GetChild(i).GameObject).Where(g => g != go).ToList();
        Assert.InRange(made.Count, 1, 2);
        Assert.All(made, g => Assert.False(g.ActiveSelf));
        Assert.All(made, g => Assert.NotNull(g.GetComponent<Enemy_Gargoyle>()));

        go.SetActive(true);
        fx.Host.RunFrames(2);
        // The children are the escort plus the champion, the same number as before the wake, so
        // waking created nothing. The next line checks that the listed juniors are those very
        // objects in the same order.
        Assert.Equal(made.Count + 1, enemies.Transform.ChildCount);
        Assert.Equal(made, champion.juniorList);
        Assert.All(made, g => Assert.True(g.ActiveSelf));
    }

    [Fact]
    public void A_unique_placed_by_the_spawner_stands_beside_its_waypoint_with_four_rimmed_juniors_that_wake_with_it()
    {
        using var fx = new EnemyFixture(nMode: 1, nCurrentFloor: 10);
        var enemies = new GameObject(GameScenePaths.Enemies);
        var spawner = new GameObject("Dungeon").AddComponent<EnemySpawner>();
        spawner.SpwanInfo = [new SpawnEnemyInfo("Enemy/Enemy_Wolf")];
        // Unique kinds are listed by bare name, while SpwanInfo takes the full template path. With
        // one name in the list the choice is certain.
        spawner.UniqueMonList = ["Enemy_DK_Gargoyle"];
        var node = new GameObject("Waypoint0");
        node.Transform.Position = new Vector3(0, 1, 12);
        var waypoint = node.AddComponent<Waypoint>();
        waypoint.type = CellType.Room;
        // The spawner's waypoints are replaced by this one room, so there is a single place where
        // a unique can be put.
        spawner.listWaypoint.Clear();
        spawner.listWaypoint.Add(waypoint);
        spawner.BuildEnemy();

        // The four juniors count neither here nor in the waypoint's EnemyList; they are reached
        // only through the unique's own list.
        Assert.Equal(1, spawner.AllEnemyCount);
        var unique = Assert.Single(waypoint.EnemyList).GetComponent<Enemy_DK_Gargoyle>()!;
        Assert.False(unique.GameObject.ActiveSelf);
        Assert.Equal(1.5f, unique.Transform.Position.X, 2);
        Assert.Equal(4, unique.juniorList.Count);
        Assert.All(unique.juniorList, j => Assert.False(j.ActiveSelf));
        Assert.All(unique.juniorList, j => Assert.Same(enemies.Transform, j.Transform.Parent));
        var junior = unique.juniorList[0].GetComponent<Enemy_Champ_Gargoyle>()!;
        // These juniors are champions with a rim colour of their own, and the unique's junior
        // colour has to replace it.
        Assert.Equal(EnemyDKBase.JuniorRimColor, junior.renderers.First(r => r?.Material != null)!.Material!.GetColor(RimColorProperty));

        // The hero reaches the waypoint: the unique and its juniors wake, and each champion gargoyle brings its
        // own escort of one or two gargoyles round it.
        unique.GameObject.SetActive(true);
        // Waking passes down two levels, from the unique to its juniors and from each junior to
        // its escort, so a few frames are run before both are checked.
        fx.Host.RunFrames(3);
        Assert.All(unique.juniorList, j => Assert.True(j.ActiveSelf));
        foreach (var champion in unique.juniorList.Select(j => j.GetComponent<Enemy_Champ_Gargoyle>()!))
        {
            Assert.InRange(champion.juniorList.Count, 1, 2);
            Assert.All(champion.juniorList, g => Assert.NotNull(g.GetComponent<Enemy_Gargoyle>()));
            Assert.All(champion.juniorList, g => Assert.True(g.ActiveSelf));
            Assert.All(champion.juniorList, g => Assert.True(Vector3.Distance(g.Transform.Position, champion.Transform.Position) < 5f));
        }
        Assert.Equal(0, fx.Host.Log.ErrorCount);
    }
}
