/*
 * Checks how an enemy chooses its target and when it may strike. ApplyAggro adds a hit's damage to
 * its attacker's row in the enemy's own table, and SetTargetByAggro then points Target at the
 * attacker with the most. AttackerDie marks a row dead and chooses again by itself, while after
 * ApplyAggro the tests must call SetTargetByAggro. The order of the rows matters, because the
 * first one is the fallback and wins ties.
 */
using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Tests.Enemies;

public sealed class EnemyAggroTests
{
    /// <summary>
    /// Builds a hit with just the two values the aggro table needs; a null attacker is allowed and
    /// counts as the hero.
    /// </summary>
    private static HeroWeaponInfo Hit(Transform? attacker, decimal damage)
    {
        var w = new GameObject("hit").AddComponent<HeroWeaponInfo>();
        w.Attacker = attacker;
        w.nDamage = damage;
        return w;
    }

    private static Transform Companion(string name) => new GameObject(name).Transform;

    [Fact]
    public void A_new_enemy_targets_the_hero_through_a_single_empty_row()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(20, 0, 0), active: false);
        // With no hit taken the table is empty, so the call itself adds the hero's row at 0 aggro.
        e.SetTargetByAggro();
        var row = Assert.Single(e.aggroTable);
        Assert.Same(fx.Hero.Transform, row.Attacker);
        Assert.Equal((0f, false), (row.fAggro, row.bDie));
        Assert.Same(fx.Hero.Transform, e.Target);
    }

    [Theory]
    // hero's damage, companion's damage, the companion is the target
    [InlineData(10, 20, true)]
    [InlineData(20, 10, false)]
    [InlineData(15, 15, false)] // a tie keeps the earlier row
    public void The_attacker_with_the_most_damage_is_the_target(int hero, int companion, bool companionWins)
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(20, 0, 0), active: false);
        var merc = Companion("merc");
        e.ApplyAggro(Hit(null, hero)); // no attacker counts as the hero
        e.ApplyAggro(Hit(merc, companion));
        e.SetTargetByAggro();
        Assert.Same(companionWins ? merc : fx.Hero.Transform, e.Target);
        Assert.Equal(2, e.aggroTable.Count);
    }

    [Fact]
    public void A_companion_killed_by_the_enemy_stops_being_its_target_while_others_keep_its_row()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(20, 0, 0), active: false);
        var other = fx.Spawn(new Vector3(-20, 0, 0), active: false);
        var merc = Companion("merc");
        // Both enemies get the same rows, hero first with 5 and companion second with 50, so a
        // difference afterwards comes from AttackerDie on one of them.
        foreach (var enemy in new[] { e, other })
        {
            enemy.ApplyAggro(Hit(fx.Hero.Transform, 5));
            enemy.ApplyAggro(Hit(merc, 50));
            enemy.SetTargetByAggro();
        }
        e.AttackerDie(merc);
        Assert.Same(fx.Hero.Transform, e.Target);
        Assert.Equal((-1f, true), (e.aggroTable[1].fAggro, e.aggroTable[1].bDie));
        Assert.Same(merc, other.Target);
        Assert.False(other.aggroTable[1].bDie);
        // Later hits add to the marked row, but a dead winner yields the first row's attacker.
        e.ApplyAggro(Hit(merc, 100));
        e.SetTargetByAggro();
        // The mark set the row to -1, and 100 more make 99. That beats the hero's 5, but bDie
        // stays set and the choice falls back to row 0.
        Assert.Equal(99f, e.aggroTable[1].fAggro);
        Assert.Same(fx.Hero.Transform, e.Target);
    }

    [Fact]
    public void After_leaving_combat_the_first_hitter_is_the_fallback_even_once_marked_dead()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(20, 0, 0), active: false);
        e.SetTargetByAggro();
        // Empties the table, including the hero's row; otherwise the companion would land in row 1
        // and could not be the fallback.
        e.ClearAggro();
        var merc = Companion("merc");
        e.ApplyAggro(Hit(merc, 10));
        e.SetTargetByAggro();
        Assert.Same(merc, e.aggroTable[0].Attacker);
        e.ApplyAggro(Hit(fx.Hero.Transform, 5));
        e.AttackerDie(merc);
        // Marked dead, its row holds -1: the hero has more.
        Assert.Same(fx.Hero.Transform, e.Target);
        // Winning again on damage, the dead row gives way to the first row: the same companion.
        e.ApplyAggro(Hit(merc, 100));
        e.SetTargetByAggro();
        Assert.Same(merc, e.Target);
    }

    [Fact]
    public void A_destroyed_attacker_is_passed_over()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(20, 0, 0), active: false);
        var merc = Companion("merc");
        e.ApplyAggro(Hit(fx.Hero.Transform, 1));
        e.ApplyAggro(Hit(merc, 50));
        // Its row stays behind with 50 against the hero's 1, so the target must be chosen by
        // whether the attacker still exists, not by damage alone.
        GameObject.DestroyImmediate(merc.GameObject);
        e.SetTargetByAggro();
        Assert.Same(fx.Hero.Transform, e.Target);
    }

    [Theory]
    // squared melee range, a wall between, may attack
    [InlineData(9f, true, true)]   // short reach: no line test
    [InlineData(12f, true, false)]
    [InlineData(12f, false, true)]
    public void A_long_reach_needs_a_line_clear_of_walls(float range, bool wall, bool expected)
    {
        using var fx = new EnemyFixture();
        // The enemy stands 6 away, beyond a reach of 3 (squared 9), and is still expected to pass:
        // this check judges the line and not the distance.
        var e = fx.Spawn(new Vector3(6, 0, 0), active: false);
        if (wall)
        {
            var w = new GameObject("wall") { Layer = 17 };
            // Halfway between the enemy and the hero at the origin, so the wall cuts the line.
            w.Transform.Position = new Vector3(3, 1, 0);
            w.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 3, 4);
            fx.Host.RunFrames(1);
        }
        e.SetTargetByAggro();
        e.fAttackRange = range;
        Assert.Equal(expected, e.CanAttak());
    }
}
