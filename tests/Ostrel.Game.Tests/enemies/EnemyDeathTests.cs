using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Tests.Shared;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Enemies;

public class EnemyDeathTests
{
    /// <summary>The item service's throws, with the game time of each.</summary>
    private sealed class Throws : IItemDropWorld
    {
        public readonly List<(DropOrder Order, float At)> All = new();
        public void Throw(in DropOrder order) => All.Add((order, Time.GameTime));
    }

    private static (PlainEnemy Enemy, Throws Throws) Dying(EnemyFixture fx, TreasureClass tc, int picks = 1, bool summon = false)
    {
        var throws = new Throws();
        ItemManager.Instance.DropWorld = throws;
        var e = fx.Spawn(new Vector3(0, 0, 3));
        fx.Host.RunFrames(3);
        e.TC = tc;
        e.nNumTCPick = picks;
        e.isSummon = summon;
        return (e, throws);
    }

    private static HeroWeaponInfo Killer(EnemyFixture fx, PlainEnemy e)
    {
        var go = new GameObject("sword") { Layer = GameLayers.Index(GameLayers.Coll_PlayerWeapon) };
        e.currentHP = 0.0001m; // any hit kills
        return go.AddComponent<HeroWeaponInfo>();
    }

    private static readonly TreasureClass GoldOnly = new() { Gold = 1 };

    [Theory]
    [InlineData(true, 2, false, -1, 6)]    // floor 1: 1 to 5 piles
    [InlineData(true, 30, false, -1, 4)]   // from counter 30: 1 to 3
    [InlineData(true, 30, true, 100, 10)]  // boosted, with a relic of 100: 1 to 9
    [InlineData(true, 12, false, 10, 7)]   // gold counts the relic from 10
    [InlineData(false, 12, false, 10, 5)]  // a gem only from 50
    [InlineData(false, 40, true, 50, 8)]
    [InlineData(false, 9, false, 99, 8)]
    public void Gold_and_gems_come_as_piles_bounded_by_boost_floor_and_experience_relic(bool gold, int counter, bool boost, int relic, int bound)
        => Assert.Equal(bound, PileBound(gold, boost, counter, relic));

    [Theory]
    [InlineData(CrushEffectType.CrusType_None, null, null)]
    [InlineData(CrushEffectType.CrusType_Blood, "Splat_Blood", SoundNames.Crush_Blood)]
    [InlineData(CrushEffectType.CrusType_Dust, "Splat_Dust", SoundNames.Crush_Dust)]
    [InlineData(CrushEffectType.CrusType_Ice, "Splat_Ice", SoundNames.Crush_Ice)]
    [InlineData(CrushEffectType.CrusType_Stone, "Splat_Dust", SoundNames.Crush_Stone)] // no stone pool: dust with the stone sound
    public void Each_splat_kind_has_its_pool_and_sound(CrushEffectType kind, string? pool, string? sound)
        => Assert.Equal((pool, sound), CrushOf(kind));

    [Fact]
    public void A_killed_enemy_leaves_every_list_falls_on_the_default_layer_throws_its_loot_and_switches_off_4_s_later()
    {
        using var fx = new EnemyFixture();
        var pools = ObjectPoolTree.Build()!;
        var (e, throws) = Dying(fx, GoldOnly);
        e.crushType = CrushEffectType.CrusType_Blood;
        if (!fx.Hero.PossibleTarget.Contains(e.GameObject)) fx.Hero.PossibleTarget.Add(e.GameObject); // in the hero's reach
        e.SetDamage(Killer(fx, e));
        Assert.DoesNotContain(e.GameObject, fx.Hero.PossibleTarget);
        Assert.Equal(0, e.GameObject.Layer);
        Assert.True(e.GameObject.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(e.shadow!.ActiveSelf);
        Assert.Equal(1, pools.Splat_Blood!.LiveCount);
        Assert.Equal(DiePose, e.AnimatorControl!.GetInteger(AnimState));

        fx.Host.RunSeconds(1f);
        Assert.NotEmpty(throws.All); // gold or a gem, as 1 to 5 piles of one reward
        Assert.InRange(throws.All.Count, 1, 5);
        Assert.All(throws.All, t => Assert.Same(throws.All[0].Order.Item, t.Order.Item));
        Assert.True(e.GameObject.ActiveSelf);
        Assert.True(fx.RunUntil(() => !e.GameObject.ActiveSelf, 3.2f));
    }

    [Fact]
    public void A_summoned_enemy_dies_with_splat_and_pose_but_gives_no_loot()
    {
        using var fx = new EnemyFixture();
        var (e, throws) = Dying(fx, GoldOnly, picks: 5, summon: true);
        e.SetDamage(Killer(fx, e));
        Assert.Equal(DiePose, e.AnimatorControl!.GetInteger(AnimState));
        fx.Host.RunSeconds(2f);
        Assert.Empty(throws.All);
    }

    [Fact]
    public void A_five_pick_enemy_in_auto_mode_rolls_a_tenth_of_a_second_apart_from_a_tenth_after_death()
    {
        using var fx = new EnemyFixture(nMode: 1);
        var (e, throws) = Dying(fx, GoldOnly, picks: 5);
        // The loot routine stepped by hand: every step waits a tenth of a second and the step after it rolls once.
        // Every gold roll hands out the same reward record, so a roll shows as the one pile thrown at the roll
        // itself (its other piles follow in later frames).
        var loot = e.DropItem();
        for (int roll = 0; roll < 5; roll++)
        {
            Assert.True(loot.MoveNext());
            Assert.Equal(AutoPickWait, Assert.IsType<WaitForSeconds>(loot.Current).Seconds);
            Assert.Equal(roll, throws.All.Count);
        }
        Assert.False(loot.MoveNext());
        Assert.Equal(5, throws.All.Count);

        // Played through a death: the first roll comes a tenth of a second after it, to within a frame, and the
        // fifth half a second after it, its piles following. The piles of the rolls above land first.
        fx.Host.RunSeconds(1.5f);
        var (dying, deathThrows) = Dying(fx, GoldOnly, picks: 5);
        dying.SetDamage(Killer(fx, dying));
        float death = Time.GameTime;
        fx.Host.RunSeconds(1.5f);
        Assert.NotEmpty(deathThrows.All);
        Assert.InRange(deathThrows.All[0].At - death, AutoPickWait - 1e-3f, AutoPickWait + EnemyFixture.Frame + 1e-3f);
        Assert.True(deathThrows.All.Count >= 5, $"{deathThrows.All.Count} piles thrown");
        Assert.InRange(deathThrows.All[^1].At - death, 5 * AutoPickWait - 1e-3f, 5 * AutoPickWait + 4 * PileWait + 5 * EnemyFixture.Frame + 1e-3f);
    }

    [Fact]
    public void The_dissolve_waits_for_the_hit_flash_and_starts_the_frame_after_it_ends()
    {
        using var fx = new EnemyFixture();
        var (e, _) = Dying(fx, default);
        var dissolve = e.GameObject.AddComponent<Dissolve>();
        e.SetDamage(Killer(fx, e));
        e.ApplyFlash(); // the killing hit's flash
        int flashEnd = -1;
        while (!dissolve.bDissolve && Time.FrameCount < 200)
        {
            fx.Host.RunFrames(1);
            if (flashEnd < 0 && !e.isFlashing) flashEnd = Time.FrameCount;
        }
        Assert.True(dissolve.bDissolve);
        Assert.Equal(flashEnd + 1, Time.FrameCount);
    }

    [Fact]
    public void The_rim_of_a_rimmed_enemy_fades_by_half_a_second_while_it_dies_and_stops_where_it_is_at_the_dissolve()
    {
        using var fx = new EnemyFixture();
        var (e, _) = Dying(fx, default);
        var m = e.renderers[0]!.Material!;
        m.SetColor(RimColorProperty, new Vector4(1f, 0.5f, 0.2f, 1f));
        e.useRimShader = true;
        e.fDissolveWaitTime = 1f;
        e.SetDamage(Killer(fx, e));
        fx.Host.RunSeconds(1f);
        var c = m.GetColor(RimColorProperty);
        Assert.InRange(c.X, 0.58f, 0.64f); // e^-0.5 of the way after a second
        fx.Host.RunSeconds(0.2f);
        Assert.False(e.bRimSlowOff);
        var stopped = m.GetColor(RimColorProperty);
        fx.Host.RunSeconds(0.3f);
        Assert.Equal(stopped, m.GetColor(RimColorProperty));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    public void Waking_dying_and_throwing_loot_cost_nothing_but_the_items_dropped(bool die, int goldRolls)
    {
        // Enemies are made while the floor is built, switched off until the hero comes; each round wakes the
        // next one and, when asked, kills it and waits out its loot, its dissolve and its switch-off.
        using var fx = new EnemyFixture();
        ObjectPoolTree.Build();
        var throws = new Throws();
        ItemManager.Instance.DropWorld = throws;
        var made = new List<PlainEnemy>();
        for (int i = 0; i < 10; i++)
        {
            var e = fx.Spawn(new Vector3(0, 0, 3));
            e.GameObject.SetActive(false);
            e.TC = GoldOnly;
            e.nNumTCPick = goldRolls;
            made.Add(e);
        }
        var sword = new GameObject("sword") { Layer = GameLayers.Index(GameLayers.Coll_PlayerWeapon) }.AddComponent<HeroWeaponInfo>();
        int next = 0;
        void Round()
        {
            var e = made[next++];
            e.GameObject.SetActive(true);
            fx.Host.RunFrames(3);
            if (!die) return;
            e.currentHP = 0.0001m;
            e.SetDamage(sword);
            fx.Host.RunSeconds(7f);
        }
        Round();
        long bytes = Allocations.Least(Round);
        Assert.All(made.Take(next), e => Assert.NotEqual(eEnemyState.State_Init, e.state));
        Assert.All(made.Take(next), e => Assert.Equal(!die, e.GameObject.ActiveSelf));
        // What one gold roll makes of its own: the reward it throws.
        long perRoll = Allocations.Least(() => ItemManager.Instance.RandomGenerateItem(GoldOnly));
        Assert.InRange(bytes, 0, goldRolls * perRoll);
        if (goldRolls > 0) Assert.True(throws.All.Count >= 6 * goldRolls, $"{throws.All.Count} piles thrown");
    }
}
