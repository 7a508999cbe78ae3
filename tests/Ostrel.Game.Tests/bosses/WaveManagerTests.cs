/*
 * Plays a wave floor in game time and checks when its phases open, what its portals bring, how the
 * progress bar and phase marks move, and how the wave clears or runs out. Each test owns a
 * WaveFixture; apart from the set-up test, they call StartWave, advance time with RunSeconds and
 * kill enemies, because a later phase opens only after the earlier ones are cleared. An object
 * named ExitPortal is the sign of a clear. Tests that count a phase's enemies gather them step by
 * step into their own collection, so the count does not depend on how long spawnEnemies keeps an
 * entry.
 */
using Ostrel.Game.Bosses;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Items;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Bosses;

public class WaveManagerTests
{
    [Fact]
    public void Setting_up_puts_the_marks_in_their_row_and_makes_five_phases_and_the_hidden_chest()
    {
        using var f = new WaveFixture();
        var w = f.Wave;
        Assert.Equal([1, 2, 3, 4, 5], w.phaseInfo.Select(p => p.nPhase));
        // Phase 1 alone has a second to open at; the later ones hold 0 because they follow the
        // clearing of the phases before them.
        Assert.Equal([3, 0, 0, 0, 0], w.phaseInfo.Select(p => p.nSpawnSec));
        for (int k = 1; k <= 5; k++)
        {
            var mark = w.Mark(k)!;
            Assert.Equal(new System.Numerics.Vector2(WaveRules.MarkStartX(k), -89f), mark.AnchoredPosition);
            Assert.False(mark.Transform.Find("Phase")!.GameObject.GetComponent<UIImage>()!.Enabled);
        }
        Assert.Equal(0f, w.ProgressImage!.FillAmount);
        Assert.False(f.Bar.ActiveSelf);
        var chest = w.BomulBox!;
        Assert.False(chest.ActiveSelf);
        Assert.Equal("DungeonItems", chest.Transform.Parent!.GameObject.Name);
        Assert.Equal(TreasureBox.eBoxType.Box_Wave, chest.GetComponent<TreasureBox>()!.boxType);
        Assert.Null(w.GetPhaseInfo(6));
    }

    [Fact]
    public void Phase_1_opens_at_the_third_unpaused_second_with_the_bar_and_its_first_enemy_at_once()
    {
        using var f = new WaveFixture(counter: 10);
        f.Wave.StartWave();
        // Stops just short of the third second: the clock counts whole seconds, so it reads 2 and
        // the fill is 2/300, not 2.9/300.
        f.RunSeconds(2.9f);
        Assert.Equal(0, f.Wave.currentPhase);
        Assert.Equal(2, f.Wave.currentTimeSec);
        Assert.Equal(2f / 300f, f.Wave.ProgressImage!.FillAmount, 5);
        Assert.False(f.Bar.ActiveSelf);
        Assert.Empty(f.Wave.spawnEnemies);

        f.RunSeconds(0.2f);
        Assert.Equal(1, f.Wave.currentPhase);
        Assert.True(f.Bar.ActiveSelf);
        Assert.Equal(1, f.ActivePortals); // counter 10: one portal whatever the group holds
        Assert.Single(f.Wave.spawnEnemies);
        Assert.Equal(1, f.Wave.spawnEnemies[0].wave_phase);
    }

    [Fact]
    public void While_the_hero_is_dead_the_clock_the_bar_and_the_portals_stand_still()
    {
        using var f = new WaveFixture();
        f.Wave.StartWave();
        // Phase 1 opens at 3 s and no wait in it is longer than 1.3 s, so a second enemy is due by
        // about 4.3 s.
        f.RunSeconds(6.1f);
        int sec = f.Wave.currentTimeSec, made = f.Wave.spawnEnemies.Count;
        Assert.True(made >= 2);
        f.Wave.bPause = true;
        // 1.5 s outlasts the longest wait of 1.3 s, so the count taken next is the one that must
        // hold for the 8 s after it.
        f.RunSeconds(1.5f); // a wait already begun runs out; the spawn after it waits
        made = f.Wave.spawnEnemies.Count;
        float fill = f.Wave.ProgressImage!.FillAmount;
        f.RunSeconds(8f);
        Assert.Equal(made, f.Wave.spawnEnemies.Count);
        // One more tick is allowed, for a second already under way when the pause began.
        Assert.InRange(f.Wave.currentTimeSec, sec, sec + 1);
        int held = f.Wave.currentTimeSec;
        Assert.Equal(fill, f.Wave.ProgressImage.FillAmount);

        f.Wave.bPause = false;
        f.RunSeconds(3f);
        Assert.True(f.Wave.currentTimeSec > held);
        Assert.True(f.Wave.spawnEnemies.Count > made);
    }

    [Fact]
    public void A_phase_waits_for_the_last_living_enemy_and_the_last_active_portal_of_the_phases_before()
    {
        using var f = new WaveFixture();
        f.Wave.StartWave();
        f.RunSeconds(3.1f);
        // Everything but the newest killed as it comes: the portal still spawning holds phase 2 back.
        for (int i = 0; i < 30 && f.ActivePortals > 0; i++)
        {
            // The newest enemy is spared so that somebody is alive at every check. The loop walks
            // a copy, so a kill that changes the list cannot upset it.
            foreach (var e in f.Wave.spawnEnemies.SkipLast(1).ToArray()) if (!e.IsDead) f.World.Kill(e);
            f.RunSeconds(1f);
            Assert.Equal(1, f.Wave.currentPhase);
        }
        int alive = f.Wave.spawnEnemies.Count(e => !e.IsDead), listed = f.Wave.spawnEnemies.Count;
        f.RunSeconds(2f);
        Assert.True(1 == f.Wave.currentPhase, $"alive {alive} of {listed}, portals {f.ActivePortals}"); // the portal is done but its last enemies live
        Assert.Equal(0, f.ActivePortals);
        var last = f.Wave.spawnEnemies.First(e => !e.IsDead);
        // Leaves exactly one enemy alive with no portal active, so that this enemy alone can be
        // what holds phase 2 back.
        foreach (var e in f.Wave.spawnEnemies.ToArray()) if (e != last && !e.IsDead) f.World.Kill(e);
        f.RunSeconds(2f);
        Assert.Equal(1, f.Wave.currentPhase);
        f.World.Kill(last);
        f.RunSeconds(1.05f);
        Assert.Equal(2, f.Wave.currentPhase);
        // Single also proves that phase 2 has brought its first enemy, and only that one, by the
        // time it is seen open.
        Assert.Equal(2, f.Wave.spawnEnemies.Single(e => !e.IsDead).wave_phase);
    }

    [Fact]
    public void Five_phases_bring_twenty_enemies_a_portal_with_their_champions_and_the_keeper_then_the_clear()
    {
        using var f = new WaveFixture(counter: 10);
        var byPhase = new Dictionary<int, List<EnemyBase>>();
        f.Wave.StartWave();
        // Steps of 0.5 s are shorter than the shortest spawn wait of 0.6 s, so enemies are
        // recorded before KillAll reaches them. The 290 s cap stays under the 300 s at which the
        // wave ends without a clear.
        for (float t = 0; t < 290f && f.Wave.currentPhase <= 5 && GameObject.Find("ExitPortal") == null; t += 0.5f)
        {
            foreach (var e in f.Wave.spawnEnemies)
            {
                var list = byPhase.TryGetValue(e.wave_phase, out var l) ? l : byPhase[e.wave_phase] = new();
                if (!list.Contains(e)) list.Add(e);
            }
            f.KillAll();
            f.RunSeconds(0.5f);
        }
        Assert.NotNull(GameObject.Find("ExitPortal"));
        // One portal brings 20 enemies in each phase, and the keeper makes 21 in phase 5.
        Assert.Equal([20, 20, 20, 20, 21], Enumerable.Range(1, 5).Select(p => byPhase[p].Count));
        // A champion is told by its size. Phase 2 has two, at steps 5 and 10, and phase 4 has
        // three, at steps 0, 7 and 14.
        int Champions(int p) => byPhase[p].Count(e => e.Transform.LocalScale.X > 1.5f);
        // Phase 3 has no unique to bring here: a champion takes its place.
        Assert.Equal([0, 2, 1, 3, 0], Enumerable.Range(1, 5).Select(Champions));
        // The keeper follows the twentieth enemy of the portal.
        Assert.Equal(WaveFixture.KeeperName, byPhase[5][^1].GameObject.Name);
        Assert.Single(byPhase[5], e => e.GameObject.Name == WaveFixture.KeeperName);
        Assert.True(f.Wave.BomulBox!.ActiveSelf);
        // No enemy the wave listed may be in the escort of another enemy; escorts are kept apart
        // from the wave's own count.
        Assert.All(byPhase.Values.SelectMany(s => s), e => Assert.DoesNotContain(e, f.Made().Where(m => m.juniorList.Count > 0).SelectMany(m => m.juniorList).Select(j => j.GetComponent<EnemyBase>())));
    }

    [Theory]
    [InlineData(20, 3, 2, 1)]
    [InlineData(40, 3, 3, 2)]
    public void The_floor_counter_sets_how_many_portals_of_the_group_open(int counter, int points, int early, int last)
    {
        using var f = new WaveFixture(counter, points);
        f.Wave.StartWave();
        f.RunSeconds(3.1f);
        Assert.Equal(early, f.ActivePortals);
        Assert.Equal(early, f.Wave.spawnEnemies.Count);
        Assert.True(f.RunToPhase(5, 280f));
        // Portals of phase 4 still active at this moment are taken off, so that only those of
        // phase 5 are compared.
        Assert.Equal(last, f.ActivePortals - CountOfPhase(f, 4));
    }

    private static int CountOfPhase(WaveFixture f, int phase)
    {
        int n = 0;
        for (int i = 0; i < f.Portals.ChildCount; i++)
        {
            var p = f.Portals.GetChild(i).GameObject;
            // ActiveSelf is tested first, so the phase is read from active portals only; an active
            // child must carry a SpawnEnemyPortal.
            if (p.ActiveSelf && p.GetComponent<SpawnEnemyPortal>()!.phase == phase) n++;
        }
        return n;
    }

    [Fact]
    public void The_300th_second_ends_the_wave_without_a_clear_even_when_its_last_enemy_has_just_died()
    {
        using var f = new WaveFixture();
        f.Wave.StartWave();
        f.RunSeconds(3.5f);
        // Jumps the clock close to its end while phase 1 is still running; the next 4.5 s hold the
        // four ticks up to 300.
        f.Wave.currentTimeSec = 296;
        f.RunSeconds(4.5f);
        Assert.Equal(300, f.Wave.currentTimeSec);
        Assert.Equal(1f, f.Wave.ProgressImage!.FillAmount);
        f.KillAll();
        // 30 s is longer than a portal needs for its 20 enemies (19 waits of at most 1.3 s, about
        // 25 s), so the second KillAll would also catch late arrivals. Even then no phase opens
        // and no exit appears.
        f.RunSeconds(30f);
        f.KillAll();
        f.RunSeconds(5f);
        Assert.Equal(300, f.Wave.currentTimeSec);
        Assert.Equal(1, f.Wave.currentPhase);
        Assert.Null(GameObject.Find("ExitPortal"));
    }

    [Fact]
    public void A_keeper_list_with_no_keeper_ends_phase_5_with_a_champion_and_the_wave_still_clears()
    {
        using var f = new WaveFixture(keeper: false);
        f.Wave.StartWave();
        Assert.True(f.RunToPhase(5, 280f));
        var fifth = new HashSet<EnemyBase>();
        // Sixty half seconds give 30 s, enough for 20 waits of at most 1 s in phase 5.
        for (int i = 0; i < 60 && GameObject.Find("ExitPortal") == null; i++)
        {
            foreach (var e in f.Wave.spawnEnemies) if (e.wave_phase == 5) fifth.Add(e);
            f.KillAll();
            f.RunSeconds(0.5f);
        }
        Assert.NotNull(GameObject.Find("ExitPortal"));
        // The champion comes in the keeper's place after the 20 ordinary enemies, so the total is
        // the same as with a keeper.
        Assert.Equal(21, fifth.Count);
        Assert.Single(fifth, e => e.Transform.LocalScale.X > 1.5f);
    }

    [Fact]
    public void The_opening_phases_mark_rises_and_slides_to_the_fill_and_lights_while_the_waiting_marks_move_one_place_up()
    {
        using var f = new WaveFixture();
        f.Wave.StartWave();
        f.RunSeconds(3.05f);
        Assert.Equal(1, f.Wave.currentPhase);
        float fillAtSlide = 0f;
        for (int i = 0; i < 200; i++)
        {
            f.World.Host.RunFrames(1);
            var p = f.Wave.Mark(1)!.AnchoredPosition;
            if (p.Y == 0f && fillAtSlide == 0f) fillAtSlide = f.Wave.ProgressImage!.FillAmount;
        }
        // The mark must end level with the bar at Y 0. A full bar is 915 units, so 3 s gives 9.15
        // and 5 s gives 15.25, cut to 9 and 15 as the bounds for X.
        var first = f.Wave.Mark(1)!;
        Assert.Equal(0f, first.AnchoredPosition.Y);
        // The slide aims at where the fill stood half a second after the rise: the bar's fill in whole units.
        Assert.InRange(first.AnchoredPosition.X, (int)(3f / 300f * 915f), (int)(5f / 300f * 915f));
        Assert.True(first.Transform.Find("Phase")!.GameObject.GetComponent<UIImage>()!.Enabled);
        for (int k = 2; k <= 5; k++)
        {
            var mark = f.Wave.Mark(k)!;
            // Waiting marks shift along X by a single MarkStep; their height and unlit image stay
            // as set up.
            Assert.Equal(WaveRules.MarkStartX(k) + WaveRules.MarkStep, mark.AnchoredPosition.X, 3);
            Assert.Equal(-89f, mark.AnchoredPosition.Y);
            Assert.False(mark.Transform.Find("Phase")!.GameObject.GetComponent<UIImage>()!.Enabled);
        }
    }

    [Fact]
    public void A_minimap_without_free_marks_leaves_the_later_enemies_unmarked_but_spawned_and_counted()
    {
        using var f = new WaveFixture(marks: 3);
        f.Wave.StartWave();
        f.RunSeconds(3.1f);
        // Nobody is killed here, so all 20 enemies stay alive and phase 2 cannot open, however
        // long the loop runs.
        for (int i = 0; i < 30 && f.ActivePortals > 0; i++) f.RunSeconds(1f);
        Assert.Equal(20, f.Wave.spawnEnemies.Count);
        Assert.Equal(3, f.EnemyMarks.LiveCount);
        var followed = f.EnemyMarks.Copies.Select(c => c.GameObject.GetComponent<MiniMapEnemyDots>()!.trackingTransform).ToList();
        // Marks go to the first three enemies in spawn order; sets are compared because which mark
        // follows which enemy does not matter.
        Assert.Equal(f.Wave.spawnEnemies.Take(3).Select(e => e.Transform).ToHashSet(), followed.Select(t => t!).ToHashSet());
        Assert.Equal(1, f.Wave.currentPhase);
    }

    [Fact]
    public void Phase_3_brings_one_unique_elite_among_its_first_fifteen_with_an_escort_the_wave_does_not_count()
    {
        using var f = new WaveFixture();
        // Must be set before StartWave, which draws from the lists. With a unique to bring, no
        // champion has to take its place.
        f.Wave.UniqueMonList = ["Enemy_DK_Gargoyle"];
        f.Wave.StartWave();
        Assert.True(f.RunToPhase(3, 200f));
        var third = new List<EnemyBase>();
        // The second condition keeps the loop going until a phase 3 enemy has been seen, even if
        // no portal is active yet.
        for (int i = 0; i < 60 && (f.ActivePortals > 0 || third.Count == 0); i++)
        {
            foreach (var e in f.Wave.spawnEnemies) if (e.wave_phase == 3 && !third.Contains(e)) third.Add(e);
            f.RunSeconds(0.5f);
        }
        // Picks up enemies that came during the loop's last half second, after its last look at
        // the list.
        foreach (var e in f.Wave.spawnEnemies) if (e.wave_phase == 3 && !third.Contains(e)) third.Add(e);
        Assert.Equal(20, third.Count);
        var unique = Assert.Single(third.OfType<EnemyDKBase>());
        // The list is in order of arrival, so the index is the spawn step, and the unique's step
        // is drawn from 0 to 14.
        Assert.InRange(third.IndexOf(unique), 0, 14);
        Assert.NotEmpty(unique.juniorList);
        var juniors = unique.juniorList.Select(j => j.GetComponent<EnemyBase>()).ToList();
        Assert.All(juniors, j => Assert.DoesNotContain(j, f.Wave.spawnEnemies));
    }

    [Theory]
    [InlineData(10, 3)]
    [InlineData(40, 3)]
    public void Every_monster_and_portal_of_the_wave_is_made_while_its_floor_is_built(int counter, int points)
    {
        using var f = new WaveFixture(counter, points);
        var rt = f.World.Host.Runtime;
        var builds = new Dictionary<string, int>();
        // Registers a template that counts each build under its path before handing over to the
        // real builder.
        void Counted(string path, Func<Transform?, GameObject> build)
            => rt.Templates.Register(path, parent => { builds[path] = builds.GetValueOrDefault(path) + 1; return build(parent); });
        Counted("Enemy/A", parent => PlainEnemyTemplate.Build(parent, new EnemyKind { Id = "A", Family = "Plain" }));
        Counted("Enemy/B", parent => PlainEnemyTemplate.Build(parent, new EnemyKind { Id = "B", Family = "Plain" }));
        Counted("Enemy/Boss", parent => PlainEnemyTemplate.Build(parent, new EnemyKind { Id = "Boss", Family = "Plain" }));
        Counted("Wave/CountedPortal", WavePortalTemplate.Build);
        f.Wave.enemy_melee_prefabs = ["Enemy/A", "Enemy/B"];
        f.Wave.DKNameList = ["Boss"];
        f.Wave.enemyPortalprefab = "Wave/CountedPortal";
        // The lists set after the set-up are drawn from when the wave starts; that is the floor's build here.
        f.Wave.StartWave();
        // A copy, because builds goes on counting; comparing the two at the end shows whether
        // anything was built during play.
        var atStart = new Dictionary<string, int>(builds);
        // The smaller case has one portal in each of five phases, 5 x 20 = 100 enemies.
        Assert.True(atStart.GetValueOrDefault("Enemy/A") + atStart.GetValueOrDefault("Enemy/B") >= 100);

        var brought = new HashSet<EnemyBase>();
        for (float t = 0; t < 290f && GameObject.Find("ExitPortal") == null; t += 0.5f)
        {
            brought.UnionWith(f.Wave.spawnEnemies);
            f.KillAll();
            f.RunSeconds(0.5f);
        }
        Assert.NotNull(GameObject.Find("ExitPortal"));
        int portals = Enumerable.Range(1, 5).Sum(p => f.Wave.Plan!.Portals(p).Count);
        // Each portal brings 20 and each phase 5 portal adds a keeper: 5 x 20 + 1 = 101 for
        // counter 10, and 14 x 20 + 2 = 282 for counter 40, with portals 3, 3, 3, 3 and 2.
        Assert.Equal(portals * 20 + f.Wave.Plan!.Portals(5).Count, brought.Count);
        Assert.Equal(atStart, builds);
        Assert.Equal(portals, atStart["Wave/CountedPortal"]);
    }
}
