/*
 * Checks how the hero chooses targets: a sensor's choice among its child volumes, the search
 * through the hero's PossibleTarget list, and the rays that test for walls. The tests before the
 * line of fire write TestEnemy objects into the lists by hand and query them at once, so physics
 * has no part in the result. The line-of-fire test stands a wall collider in the way, and the last
 * two tests let colliders fill and empty the lists, so these run frames before they assert. Ranges
 * and compared distances are squared, which is why an enemy 3 away is found with a range of 9.
 */
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Game.World.Breakables;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>An enemy for the hero's queries: only the state and the champion flag.</summary>
internal sealed class TestEnemy : EnemyBase
{
    /// <summary>An enemy object at a place, on the enemy layer with a body collider.</summary>
    public static TestEnemy At(Vector3 position, bool champion = false, bool dead = false, string name = "enemy")
    {
        // The layer and the collider matter to the tests that let a sensor or the target sphere
        // find the enemy; where a test fills a list by hand, the state and the champion flag
        // decide.
        var go = new GameObject(name) { Layer = GameLayers.Index(GameLayers.Coll_Enemy) };
        go.Transform.Position = position;
        var c = go.AddComponent<CapsuleCollider>();
        c.Radius = 0.5f;
        c.Height = 2f;
        // Height 2 around a centre at y = 1 makes the capsule reach from 0 to 2, so the given
        // position is where the enemy's feet stand.
        c.Center = new Vector3(0f, 1f, 0f);
        var e = go.AddComponent<TestEnemy>();
        e.useChampSkill = champion;
        // Death is just this state: the object stays active and stays in whatever list holds it,
        // so a query has to look at the state to skip it.
        e.state = dead ? eEnemyState.State_Die : eEnemyState.State_Idle;
        return e;
    }
}

/// <summary>
/// Names carry the results here: volumes are called V0, V1 and so on in array order, and the
/// distance test calls its enemies E0, E1 and so on, so an expected index turns into a name and -1
/// into null.
/// </summary>
public class HeroTargetQueryTests
{
    // A sensor whose volumes list the enemies the codes give: n ordinary, c champion, d dead, D dead champion.
    private static CollTargets Sensor(HeroFixture f, params string[] volumes)
    {
        // The volumes become children of the sensor in the order of the array, and the tests on
        // ties and on the first champion depend on that order.
        var sensor = new GameObject("Sensor", f.Hero.Transform).AddComponent<CollTargets>();
        for (int v = 0; v < volumes.Length; v++)
        {
            var volume = new GameObject("V" + v, sensor.Transform).AddComponent<CollTarget>();
            int k = 0;
            foreach (char code in volumes[v])
            {
                // Both 'c' and 'D' set the champion flag and both 'd' and 'D' the dead state,
                // while 'n' sets neither. Volumes lie 10 apart in x and enemies 3 apart in z: the
                // second enemy of V1 stands at (110, 0, 3).
                var e = TestEnemy.At(new Vector3(100f + v * 10f, 0f, k++ * 3f), champion: code is 'c' or 'D', dead: code is 'd' or 'D');
                volume.Targets.Add(e.GameObject);
            }
        }
        return sensor;
    }

    /// <summary>
    /// The count is 1 for an ordinary enemy and 2 for a champion, and the highest count wins, the
    /// earlier volume on a tie. Third row: 3, then 2 + 1 + 1 = 4, then 4, so V1 is chosen. In the
    /// fourth row V0 already meets the minimum of 1, yet V1 wins with 4. A dead champion still
    /// counts 2, and without volumes the answer is null even for a minimum of 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "nnnn", "nnnn", "nnn" }, 4, 0)]   // the first of the two with 4
    [InlineData(new[] { "nnnn", "nnnn", "nnn" }, 5, -1)]  // none reaches 5
    [InlineData(new[] { "nnn", "cnn", "nnnn" }, 4, 1)]    // a champion counts 2: 4 ties with the later 4
    [InlineData(new[] { "nn", "cc", "nnn" }, 1, 1)]       // the highest count wins
    [InlineData(new[] { "dd", "n" }, 2, 0)]               // dead enemies still listed count
    [InlineData(new[] { "D" }, 2, 0)]
    [InlineData(new string[0], 0, -1)]
    public void The_volume_with_the_most_enemies_is_chosen_when_it_reaches_the_minimum(string[] volumes, int min, int expected)
    {
        using var f = new HeroFixture(1);
        var sensor = Sensor(f, volumes);
        var chosen = sensor.GetTargetObj(min);
        // A null result gives a null name through the ?. operator, so the row value -1 matches
        // exactly when no volume was chosen.
        Assert.Equal(expected < 0 ? null : "V" + expected, chosen?.Name);
    }

    [Fact]
    public void A_volume_counts_a_champion_twice_and_a_switched_off_volume_is_passed_over()
    {
        using var f = new HeroFixture(1);
        var sensor = Sensor(f, "cnn", "nnnnnn");
        Assert.Equal(4, sensor.Transform.Find("V0")!.GameObject.GetComponent<CollTarget>()!.enemyCount());
        // V1 holds six enemies against V0's count of 4 and would win; with it inactive the choice
        // falls to V0.
        sensor.Transform.Find("V1")!.GameObject.SetActive(false);
        Assert.Equal("V0", sensor.GetTargetObj(1)?.Name);
    }

    /// <summary>
    /// In the last row the squared distance 100000 lies above the nearest search's starting value,
    /// so E0 could not become the nearest there, but it is still the farthest.
    /// </summary>
    [Theory]
    // squared distances of the listed enemies from the hero, dead ones marked; expected nearest and farthest
    [InlineData(new[] { 9f, 4f, 16f }, new[] { false, false, false }, 1, 2)]
    [InlineData(new[] { 4f, 4f, 9f }, new[] { false, false, false }, 0, 2)]   // ties: the first
    [InlineData(new[] { 1f, 25f, 9f }, new[] { true, true, false }, 2, 2)]    // the dead are skipped
    [InlineData(new[] { 1f }, new[] { true }, -1, -1)]
    [InlineData(new[] { 100000f, 4f }, new[] { false, false }, 1, 0)]        // the nearest search starts at 99999
    public void The_nearest_and_the_farthest_living_enemy_of_a_volume(float[] squared, bool[] dead, int nearest, int farthest)
    {
        using var f = new HeroFixture(1);
        // With the hero at the origin, an enemy's squared distance is simply its x squared.
        f.Hero.Transform.Position = Vector3.Zero;
        var sensor = new GameObject("Sensor", f.Hero.Transform).AddComponent<CollTargets>();
        var volume = new GameObject("V", sensor.Transform).AddComponent<CollTarget>();
        var enemies = new List<GameObject>();
        for (int i = 0; i < squared.Length; i++)
        {
            // The root turns the row's squared distance back into a position: 16 puts the enemy at
            // x = 4. The dead ones are listed too, so the search itself must skip them.
            var e = TestEnemy.At(new Vector3(MathF.Sqrt(squared[i]), 0f, 0f), dead: dead[i], name: "E" + i);
            volume.Targets.Add(e.GameObject);
        }
        Assert.Equal(nearest < 0 ? null : "E" + nearest, sensor.GetCloseEnemyFromColl(volume.GameObject, f.Hero)?.Name);
        Assert.Equal(farthest < 0 ? null : "E" + farthest, sensor.GetDistantEnemyFromColl(volume.GameObject, f.Hero)?.Name);
        // A missing volume is a permitted argument and gives null, so the result of GetTargetObj
        // can be passed on without a check.
        Assert.Null(sensor.GetCloseEnemyFromColl(null, f.Hero));
        Assert.Null(sensor.GetDistantEnemyFromColl(null, f.Hero));
    }

    /// <summary>
    /// The expected text is the volume's index, a slash, and the enemy's index in that volume's
    /// list. In the second row the champion at V0/1 is dead, so the search goes on to V1/1 and ends
    /// there, before the champion in V2.
    /// </summary>
    [Theory]
    [InlineData(new[] { "nn", "nc" }, "V1/1")]
    [InlineData(new[] { "nD", "nc", "c" }, "V1/1")] // a dead champion does not count
    [InlineData(new[] { "nnn", "d" }, null)]
    public void The_first_living_champion_inside_is_found_in_volume_order(string[] volumes, string? expected)
    {
        using var f = new HeroFixture(1);
        var sensor = Sensor(f, volumes);
        var found = sensor.GetInculdeCampEnemy();
        string? where = null;
        // The enemies made by Sensor share one name, so the found one is identified by where it is
        // listed. The loop stops at the first volume that holds it; a null result leaves the place
        // null.
        if (found != null)
        {
            var vs = new List<CollTarget>();
            sensor.CollectVolumes(vs);
            for (int v = 0; v < vs.Count && where == null; v++)
            {
                int k = vs[v].Targets.IndexOf(found.GameObject);
                if (k >= 0) where = "V" + v + "/" + k;
            }
        }
        Assert.Equal(expected, where);
    }

    [Fact]
    public void An_inactive_champion_is_not_found()
    {
        using var f = new HeroFixture(1);
        var sensor = Sensor(f, "c");
        var champion = sensor.Transform.Find("V0")!.GameObject.GetComponent<CollTarget>()!.Targets[0];
        // The champion's state is still idle, so being inactive is what keeps it from being found.
        champion.SetActive(false);
        Assert.Null(sensor.GetInculdeCampEnemy());
    }

    [Fact]
    public void The_nearest_target_is_a_living_enemy_before_any_prop_and_the_prop_only_once_no_enemy_lives()
    {
        using var f = new HeroFixture(1);
        f.Hero.Transform.Position = Vector3.Zero;
        var enemy = TestEnemy.At(new Vector3(8f, 0f, 0f));
        var prop = new GameObject("prop") { Layer = GameLayers.Index(GameLayers.BreakableObj) };
        prop.Transform.Position = new Vector3(2f, 0f, 0f);
        prop.AddComponent<BreakableObject>();
        // The prop is listed first and is nearer, 4 squared against the enemy's 64, so neither
        // order nor distance can explain why the enemy is returned.
        f.Hero.PossibleTarget.Add(prop);
        f.Hero.PossibleTarget.Add(enemy.GameObject);
        Assert.Same(enemy.GameObject, f.Hero.FindCloseEnemy(99999f));
        // The dead enemy stays on the list; the search must pass over it before it falls back to
        // the prop.
        enemy.state = EnemyBase.eEnemyState.State_Die;
        Assert.Same(prop, f.Hero.FindCloseEnemy(99999f));
        Assert.Null(f.Hero.FindCloseEnemy(3f)); // the prop is 4 away (squared)
        f.Hero.PossibleTarget.Clear();
        Assert.Null(f.Hero.FindCloseEnemy(99999f));
    }

    [Theory]
    [InlineData(4f, 13f, false)]  // squared 16 is beyond 13
    [InlineData(3f, 13f, true)]
    [InlineData(3f, 9f, true)]    // exactly the range still counts
    public void The_nearest_target_must_lie_within_the_range(float distance, float range, bool found)
    {
        using var f = new HeroFixture(1);
        f.Hero.Transform.Position = Vector3.Zero;
        var enemy = TestEnemy.At(new Vector3(0f, 0f, distance));
        f.Hero.PossibleTarget.Add(enemy.GameObject);
        Assert.Equal(found, f.Hero.FindCloseEnemy(range) == enemy.GameObject);
    }

    [Fact]
    public void Inactive_and_destroyed_entries_are_passed_over()
    {
        using var f = new HeroFixture(1);
        f.Hero.Transform.Position = Vector3.Zero;
        var near = TestEnemy.At(new Vector3(1f, 0f, 0f));
        var gone = TestEnemy.At(new Vector3(2f, 0f, 0f));
        var far = TestEnemy.At(new Vector3(5f, 0f, 0f));
        f.Hero.PossibleTarget.AddRange([near.GameObject, gone.GameObject, far.GameObject]);
        // No frame runs after these two changes, so the search meets an inactive entry at squared
        // distance 1 and a destroyed one at 4 before the usable one at 25.
        near.GameObject.SetActive(false);
        GameObject.DestroyImmediate(gone.GameObject);
        Assert.Same(far.GameObject, f.Hero.FindCloseEnemy(99999f));
    }

    // A thin wall on layer 17 standing at x = 2 from z0 to z1.
    private static void Wall(float z0, float z1)
    {
        var wall = new GameObject("Wall") { Layer = 17 };
        // The box is centred between z0 and z1 and as long as their difference: 0.15 to 1 gives a
        // centre at 0.575 and a length of 0.85. In x it fills 1.9 to 2.1, between the hero and the
        // target at x = 5.
        wall.Transform.Position = new Vector3(2f, 1f, (z0 + z1) / 2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 4f, z1 - z0);
    }

    // The hero stands at the origin facing +x: its left check point is on the +z side, its right one on -z.
    [Theory]
    [InlineData(-0.2f, 0.2f, true, true)]    // a slim pillar straight ahead: the body's ray is blocked, both fire rays pass beside it
    [InlineData(0.15f, 1f, false, false)]    // blocks the left point's ray only
    [InlineData(-2f, 2f, false, true)]
    [InlineData(10f, 11f, true, false)]      // out of the way
    public void The_line_of_fire_needs_both_rays_clear_and_the_wall_test_looks_from_the_body(float z0, float z1, bool fire, bool wallHit)
    {
        using var f = new HeroFixture(1);
        f.Hero.Transform.Position = Vector3.Zero;
        f.Hero.Transform.Forward = Vector3.UnitX;
        Wall(z0, z1);
        // The wall has to be known to physics before rays can hit it, hence a frame between
        // building it and asking.
        f.Host.RunFrames(1);
        var target = new Vector3(5f, 0f, 0f);
        // The two answers have opposite senses: CanRangeAttack is true when the way is clear,
        // WallCheck is true when something blocks it. A wall from 0.15 to 1 therefore gives false
        // for both, as it stops the left ray but misses the body's ray at z = 0.
        Assert.Equal(fire, f.Hero.CanRangeAttack(target));
        Assert.Equal(wallHit, f.Hero.WallCheck(target));
    }

    [Fact]
    public void A_switched_on_sensor_lists_the_enemies_in_its_volumes_after_one_physics_step_and_forgets_them_when_off()
    {
        using var f = new HeroFixture(1);
        f.Hero.Transform.Position = Vector3.Zero;
        f.Hero.Transform.Forward = Vector3.UnitZ;
        var sensor = f.Hero.CollSkillTargets_WhirlWind!;
        Assert.False(sensor.GameObject.ActiveSelf);
        var near = TestEnemy.At(new Vector3(2f, 0f, 0f), champion: true);
        TestEnemy.At(new Vector3(20f, 0f, 0f));
        var prop = new GameObject("prop") { Layer = GameLayers.Index(GameLayers.BreakableObj) };
        prop.Transform.Position = new Vector3(-1f, 0f, 0f);
        prop.AddComponent<BoxCollider>().Size = Vector3.One;
        prop.AddComponent<BreakableObject>();
        f.Host.RunFrames(1);

        sensor.GameObject.SetActive(true);
        // The sensor was off during the earlier frame, so its list can only come from the frames
        // run here.
        f.Host.RunFrames(2);
        var volume = sensor.Transform.GetChild(0).GameObject.GetComponent<CollTarget>()!;
        // The comparison covers the whole list, so it also shows that the enemy 20 away and the
        // prop beside the hero were left out.
        Assert.Equal([near.GameObject], volume.Targets);
        Assert.Equal(2, volume.enemyCount());
        Assert.Same(volume.GameObject, sensor.GetTargetObj(2));
        Assert.False(prop.GetComponent<BreakableObject>()!.isBoom); // a sensor never breaks a prop
        sensor.GameObject.SetActive(false);
        // No frame runs between switching off and this check, so the list must be emptied by the
        // deactivation itself and not by a later physics step.
        Assert.Empty(volume.Targets);
    }

    [Fact]
    public void The_target_sphere_keeps_the_enemies_and_props_inside_it_on_the_possible_target_list()
    {
        using var f = new HeroFixture(1);
        f.Hero.Transform.Position = Vector3.Zero;
        var enemy = TestEnemy.At(new Vector3(4f, 0f, 0f));
        var prop = new GameObject("prop") { Layer = GameLayers.Index(GameLayers.BreakableObj) };
        prop.Transform.Position = new Vector3(0f, 0f, 3f);
        prop.AddComponent<BoxCollider>().Size = Vector3.One;
        prop.AddComponent<BreakableObject>();
        var outside = TestEnemy.At(new Vector3(30f, 0f, 0f));
        // The hero walks in among them.
        f.Hero.Transform.Position = new Vector3(0f, 0f, -0.5f);
        f.Host.RunFrames(2);
        Assert.Contains(enemy.GameObject, f.Hero.PossibleTarget);
        Assert.Contains(prop, f.Hero.PossibleTarget);
        Assert.DoesNotContain(outside.GameObject, f.Hero.PossibleTarget);
        // Seen from the hero at z = -0.5 the prop is nearer, 12.25 squared against 16.25, and the
        // living enemy still comes first.
        Assert.Same(enemy.GameObject, f.Hero.FindCloseEnemy(99999f));
        Assert.False(prop.GetComponent<BreakableObject>()!.isBoom);
        // At x = 40 the enemy is still within the search range of 99999, so the prop can be
        // returned below only because the sphere has dropped the enemy from the list.
        enemy.Transform.Position = new Vector3(40f, 0f, 0f);
        f.Host.RunFrames(2);
        Assert.DoesNotContain(enemy.GameObject, f.Hero.PossibleTarget);
        Assert.Same(prop, f.Hero.FindCloseEnemy(99999f));
    }
}
