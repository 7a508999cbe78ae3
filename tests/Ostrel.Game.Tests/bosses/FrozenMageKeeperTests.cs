/*
 * Checks the frozen mage's meteor shower, its voice and weapon events and its death. The shower
 * helper fires the event, then steps frame by frame and notes when and where each meteor leaves
 * its pool, optionally moving the hero as it goes. Mode 0 gives the long shower and mode 1 a
 * single meteor, and in both the end of the shower sends the mage back to idle. Other tests take a
 * meteor straight from the pool, kill the mage partway or unbind the pools to see that the shower
 * keeps its course.
 */
using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Bosses;

public sealed class FrozenMageKeeperTests
{
    // Where each meteor of a shower landed its mark, and when (seconds after the event).
    private static List<(float At, Vector3 Where)> Shower(EnemyFixture fx, Demon_FrozenMage mage, float seconds, Func<int, Vector3>? heroAt = null)
    {
        var meteors = ObjectPool.Instance!.Demon_IceMeteo!;
        var taken = new List<(float, Vector3)>();
        // Copies are told apart by identity, because one pool hands the same few objects out
        // repeatedly and two of them might otherwise compare as equal.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        // Rounded up, and the loop below adds one more frame: 0.95 seconds gives 48 and runs 49
        // frames, which is 0.98 seconds.
        int frames = (int)MathF.Ceiling(seconds / EnemyFixture.Frame);
        mage.IceMeteo();
        // The look comes before the frame is run, so index 0 is the moment of the event itself and
        // the time noted is the index times the frame length.
        for (int i = 0; i <= frames; i++)
        {
            foreach (var m in KeeperFixture.Live(meteors))
            {
                var fall = m.GetComponent<DemonMeteoDisable>()!;
                // A copy seen again after it went back is a new meteor; the pool hands copies out again.
                if (seen.Add(fall)) taken.Add((i * EnemyFixture.Frame, m.Transform.Position));
            }
            // A copy that went back is forgotten, or its next use would not be counted. The loop
            // runs over a copied list because it removes from the set.
            foreach (var s in seen.ToList())
                if (s is DemonMeteoDisable f && !f.GameObject.ActiveSelf) seen.Remove(s);
            // The hero is moved before the frame runs, so a meteor taken in that frame aims at the
            // new spot but is noted one index later.
            if (heroAt != null) fx.Hero.Transform.Position = heroAt(i);
            fx.Host.RunFrames(1);
        }
        return taken;
    }

    [Fact]
    public void In_control_mode_one_shower_drops_six_meteors_0_8_s_apart_from_0_2_s_each_over_the_heros_spot_of_its_moment()
    {
        using var fx = new EnemyFixture(nMode: 0);
        var mage = fx.Keeper<Demon_FrozenMage>(FrozenMageLook.Id, KeeperFixture.Far, hold: false);
        // The hero walks along x at 2 units a second while the meteors come down.
        var taken = Shower(fx, mage, 5f, i => new Vector3(i * EnemyFixture.Frame * 2f, 0f, 0f));

        Assert.Equal(Demon_FrozenMage.ControlMeteors, taken.Count);
        for (int k = 0; k < taken.Count; k++)
        {
            float expected = Demon_FrozenMage.ShowerDelay + k * Demon_FrozenMage.MeteorGap;
            // Each wait ends on a frame, and the lateness adds up along the shower, so the
            // allowance grows with k. The sixth meteor is due at 0.2 + 5 * 0.8 = 4.2 and may come
            // up to six frames after that.
            Assert.InRange(taken[k].At, expected - 0.001f, expected + (k + 1) * EnemyFixture.Frame + 0.001f);
            // Taken 15 above the hero's spot of that frame.
            Assert.InRange(taken[k].Where.X, 2f * taken[k].At - 0.05f, 2f * taken[k].At + 0.05f);
            // The meteor may already have begun to fall when it is noted, so up to half a unit
            // below the full height is accepted.
            Assert.InRange(taken[k].Where.Y, DemonMeteoDisable.FallHeight - 0.5f, DemonMeteoDisable.FallHeight + 0.01f);
        }
    }

    [Fact]
    public void In_auto_mode_one_shower_drops_one_meteor_and_the_mage_thinks_again_a_second_after_the_event()
    {
        using var fx = new EnemyFixture(nMode: 1);
        var mage = fx.Keeper<Demon_FrozenMage>(FrozenMageLook.Id, KeeperFixture.Far, hold: false);
        // Chasing from far off, the mage would not stop by itself: the shower's end makes it think again.
        fx.Enter(mage, eEnemyState.State_Chase);
        var taken = Shower(fx, mage, 0.95f);
        // 0.98 seconds have run by now, just short of the second at which the shower ends, so the
        // mage must still be chasing.
        Assert.Equal(eEnemyState.State_Chase, mage.state);
        Assert.True(fx.RunUntil(() => mage.state != eEnemyState.State_Chase, 0.1f));
        Assert.Equal(eEnemyState.State_Idle, mage.state);
        fx.Host.RunSeconds(1f);
        var single = Assert.Single(taken);
        Assert.InRange(single.At, 0.2f - 0.001f, 0.2f + EnemyFixture.Frame + 0.001f);
    }

    [Fact]
    public void Each_meteor_is_marked_blue_under_it_for_half_a_second_and_hurts_for_the_mage()
    {
        using var fx = new EnemyFixture(nMode: 1);
        var mage = fx.Keeper<Demon_FrozenMage>(FrozenMageLook.Id, KeeperFixture.Far, hold: false);
        fx.Hero.Transform.Position = new Vector3(3f, 0f, -2f);
        mage.IceMeteo();
        // Late enough for the meteor due at 0.2 and early enough that its mark, held for half a
        // second, is still out.
        fx.Host.RunSeconds(0.25f);
        var sign = Assert.Single(KeeperFixture.Live(ObjectPool.Instance!.Sign_Magic!)).GetComponent<FadeDisable>()!;
        Assert.Equal(new Vector3(3f, 0f, -2f), sign.Transform.Position);
        Assert.Equal(Demon_FrozenMage.MarkHold, sign.fFreezeTime);
        // Only the colour is compared. The fourth component is left out.
        Assert.Equal(FadeDisable.Blue, new Vector3(sign.TintColor.X, sign.TintColor.Y, sign.TintColor.Z));
        var meteor = Assert.Single(KeeperFixture.Live(ObjectPool.Instance!.Demon_IceMeteo!));
        var coll = meteor.Transform.Find(DemonMeteoDisable.CollName)!.GameObject;
        Assert.Same(mage, coll.GetComponent<EnemyWeaponInfo>()!.enemy);
    }

    [Fact]
    public void An_ice_meteor_falls_onto_its_mark_hurts_there_for_a_fifth_of_a_second_and_goes_back_to_its_pool()
    {
        using var fx = new EnemyFixture();
        fx.Pools();
        // Taken straight from the pool without a mage, so the fall, the hit and the return are
        // shown to be the meteor's own work.
        var meteor = ObjectPool.Instance!.Demon_IceMeteo!.Take(new Vector3(2f, DemonMeteoDisable.FallHeight, 1f), Quaternion.Identity)!;
        var fall = meteor.GetComponent<DemonMeteoDisable>()!;
        var coll = fall.Coll!;
        Assert.Equal(DeBuffType.DeBuffType_Frost, coll.GetComponent<EnemyWeaponInfo>()!.debuffType);
        Assert.False(coll.ActiveSelf);
        // The fall is at constant speed, so height divided by speed gives the moment of landing,
        // when the collider should open.
        float fallTime = DemonMeteoDisable.FallHeight / DemonMeteoDisable.FallSpeed;
        var hits = fx.Switches(() => coll.ActiveSelf, fallTime + DemonMeteoDisable.BlastTime + 0.1f);
        Assert.Equal(2, hits.Count);
        Assert.InRange(hits[0].At, fallTime - 0.001f, fallTime + 2 * EnemyFixture.Frame);
        Assert.InRange(hits[1].At - hits[0].At, DemonMeteoDisable.HitTime - 0.001f, DemonMeteoDisable.HitTime + 2 * EnemyFixture.Frame);
        // The copy keeps its last position after it goes back, so the landing spot can still be
        // read: straight below the start, on the ground.
        Assert.Equal(new Vector3(2f, 0f, 1f), meteor.Transform.Position);
        Assert.False(meteor.ActiveSelf);
    }

    [Fact]
    public void A_mage_that_dies_during_the_shower_drops_no_further_meteor_and_stays_dead()
    {
        using var fx = new EnemyFixture(nMode: 0);
        var mage = fx.Keeper<Demon_FrozenMage>(FrozenMageLook.Id, KeeperFixture.Far, hold: false);
        var meteors = ObjectPool.Instance!.Demon_IceMeteo!;
        mage.IceMeteo();
        // Meteors are due at 0.2, 1.0 and 1.8, so 1.1 seconds lies between the second and the
        // third.
        fx.Host.RunSeconds(1.1f);
        int taken = meteors.Copies.Count(c => !c.IsFree);
        Assert.Equal(2, taken);
        fx.Kill(mage);
        // The whole shower would have been over by 4.2, and 5.1 have now passed, so a drop after
        // the death would have had its time.
        fx.Host.RunSeconds(4f);
        Assert.Equal(eEnemyState.State_Die, mage.state);
        // The two meteors already falling are not cut off by the death. They finish and return,
        // leaving every copy free.
        Assert.All(meteors.Copies, c => Assert.True(c.IsFree));
    }

    [Theory]
    [InlineData(1, "Werwolf_Attack1")]
    [InlineData(2, "Werwolf_Attack2")]
    [InlineData(3, "Minotaur_Attack1")]
    [InlineData(7, null)]
    public void The_voice_event_plays_the_sound_of_its_number(int n, string? sound)
    {
        using var fx = new EnemyFixture();
        fx.Sounds();
        var mage = fx.Keeper<Demon_FrozenMage>(FrozenMageLook.Id, KeeperFixture.Far, hold: false);
        string[] all = ["Werwolf_Attack1", "Werwolf_Attack2", "Minotaur_Attack1"];
        mage.sound(n);
        // Each of the three is counted, so a wrong extra sound fails as well as a missing one.
        // Number 7 has no sound, and all counts must be zero.
        foreach (var name in all) Assert.Equal(name == sound ? 1 : 0, MonsterFixture.Playing(name));
    }

    [Fact]
    public void The_normal_and_the_slash_blow_open_the_one_collider_but_not_on_a_dead_mage()
    {
        using var fx = new EnemyFixture();
        var mage = fx.Keeper<Demon_FrozenMage>(FrozenMageLook.Id, KeeperFixture.Far, hold: false);
        mage.Enable_Coll_NormalAttack();
        Assert.True(mage.Coll_Weapon!.ActiveSelf);
        // Closed in between, so that the slash event has to open the collider itself.
        mage.Disable_Coll_NormalAttack();
        mage.Enable_Coll_SlashAttack();
        Assert.True(mage.Coll_Weapon.ActiveSelf);
        fx.Kill(mage);
        Assert.False(mage.Coll_Weapon.ActiveSelf);
        mage.Enable_Coll_SlashAttack();
        mage.Enable_Coll_NormalAttack();
        Assert.False(mage.Coll_Weapon.ActiveSelf);
    }

    [Fact]
    public void At_death_the_mage_is_thrown_away_from_the_hero_with_700_to_1100_and_falls_under_gravity()
    {
        using var fx = new EnemyFixture();
        fx.Sounds();
        var mage = fx.Keeper<Demon_FrozenMage>(FrozenMageLook.Id, new Vector3(30f, 0f, 30f), hold: false);
        var body = mage.GameObject.GetComponent<Ostrel.Platform.Physics.Rigidbody>()!;
        // Worked out before the kill, from the place where the mage is standing when the push is
        // given.
        var away = Vector3.Normalize(mage.Transform.Position - fx.Hero.Transform.Position);
        fx.Kill(mage);
        Assert.False(body.IsKinematic);
        Assert.True(body.UseGravity);
        Assert.Equal(1, MonsterFixture.Playing(Ostrel.Game.Shell.SoundNames.Lich_Die));
        // The force only turns into velocity in a physics step, so one frame is run before the
        // body is read.
        fx.Host.RunFrames(1);
        var v = body.Velocity;
        // Height is dropped, because gravity adds to Y and would spoil both the direction and the
        // speed checked below.
        var flat = new Vector3(v.X, 0f, v.Z);
        // A dot product above 0.999 keeps the throw within about 2.6 degrees of straight away from
        // the hero.
        Assert.True(Vector3.Dot(Vector3.Normalize(flat), away) > 0.999f);
        // One physics step of the force: F / m seconds of it.
        float dt = fx.Host.Runtime.FixedDeltaTime;
        // Dividing the smallest and the largest push by the mass and multiplying by the step gives
        // the slowest and fastest speed. One percent each way covers rounding and small losses.
        Assert.InRange(flat.Length(), Demon_FrozenMage.PushMin / body.Mass * dt * 0.99f, Demon_FrozenMage.PushMax / body.Mass * dt * 1.01f);
        fx.Host.RunSeconds(0.5f);
        Assert.True(body.Velocity.Y < 0f);
    }

    [Fact]
    public void Without_marks_or_meteors_to_take_the_shower_still_runs_its_course_and_returns_the_mage_to_thinking()
    {
        using var fx = new EnemyFixture(nMode: 0);
        var mage = fx.Keeper<Demon_FrozenMage>(FrozenMageLook.Id, KeeperFixture.Far, hold: false);
        var pools = ObjectPool.Instance!;
        // Both pools are unbound before the event, so no drop of this shower finds a mark or a
        // meteor to take.
        pools.Sign_Magic = null;
        pools.Demon_IceMeteo = null;
        fx.Enter(mage, eEnemyState.State_Chase);
        mage.IceMeteo();
        // The last drop is due at 4.2, so at 4.1 the shower must still be running, and the mage
        // may think again only in the 0.3 seconds that follow.
        fx.Host.RunSeconds(4.1f);
        Assert.Equal(eEnemyState.State_Chase, mage.state);
        Assert.True(fx.RunUntil(() => mage.state != eEnemyState.State_Chase, 0.3f));
        // The count reaches the full number although nothing was taken: a drop that finds no copy
        // still counts, and that is what lets the shower end.
        Assert.Equal(Demon_FrozenMage.ControlMeteors, mage.nNum);
    }
}
