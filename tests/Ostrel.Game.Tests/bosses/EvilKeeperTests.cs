/*
 * Checks the attacks of the evil keeper by calling the methods its clip events would call and
 * watching what switches on and off afterwards. Time is read through recorded switches of an
 * object's active state, each with its moment, so both the number of changes and the gaps between
 * them can be checked. Pooled objects such as the warning circle and the devil horse are looked
 * for among the live copies of their pool. Further tests cover death in the middle of an attack, a
 * destroyed target and unbound pools.
 */
using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Audio;

namespace Ostrel.Game.Tests.Bosses;

public sealed class EvilKeeperTests
{
    // One frame either side, two for waits that follow one another.
    private const float Slack = 0.03f, Slack2 = 0.05f;

    [Fact]
    public void The_whirlwind_opens_its_collider_three_times_for_a_seventh_of_a_second_and_plays_its_effect()
    {
        using var fx = new EnemyFixture();
        var evil = fx.Keeper<Demon_Evil>(EvilLook.Id, KeeperFixture.Far, hold: false);
        // The event is called directly, so time zero of the switches below is the moment of the
        // call and no clip has to play.
        evil.WhirlWind();
        Assert.True(evil.effect_WhirlWind!.ActiveSelf);

        // Each wait of 0.14 s ends on the first frame at or past it: at 50 frames a second that is 7 or 8 frames.
        var changes = fx.Switches(() => evil.Coll_WhirlWind!.ActiveSelf, 1.2f);
        // Three openings and three closings. Even if each of the six waits ran a frame over, the
        // last would end at 6 * 0.16 = 0.96, inside the 1.2 seconds recorded.
        Assert.Equal(6, changes.Count);
        float at = 0f;
        for (int i = 0; i < changes.Count; i++)
        {
            Assert.Equal(i % 2 == 0, changes[i].On);
            // Each gap is measured from the change before it, so frames lost on earlier waits do
            // not add up: every gap must be 0.14 to 0.16.
            Assert.InRange(changes[i].At - at, Demon_Evil.PulseGap - 0.001f, Demon_Evil.PulseGap + EnemyFixture.Frame + 0.001f);
            at = changes[i].At;
        }
    }

    [Fact]
    public void A_keeper_killed_mid_whirlwind_closes_it_and_opens_it_no_more()
    {
        using var fx = new EnemyFixture();
        var evil = fx.Keeper<Demon_Evil>(EvilLook.Id, KeeperFixture.Far, hold: false);
        evil.WhirlWind();
        // The first opening is due after one wait, so 0.3 seconds is ample. The keeper must die
        // while the collider is open, or the closing at death would go untested.
        Assert.True(fx.RunUntil(() => evil.Coll_WhirlWind!.ActiveSelf, 0.3f));
        fx.Kill(evil);
        Assert.False(evil.Coll_WhirlWind!.ActiveSelf);
        // One second is longer than what was left of the whirlwind, so a pulse that had outlived
        // the keeper would show here.
        Assert.Empty(fx.Switches(() => evil.Coll_WhirlWind!.ActiveSelf, 1f));
        // The blade's events cannot open it again on a dead keeper either.
        evil.Enable_Coll_NormalAttack();
        Assert.False(evil.Coll_Weapon!.ActiveSelf);
    }

    [Fact]
    public void The_warning_circle_lies_round_the_keeper_for_one_second_at_size_2_3()
    {
        using var fx = new EnemyFixture();
        // A place away from the origin, so that a circle left at a default position would fail the
        // check.
        var evil = fx.Keeper<Demon_Evil>(EvilLook.Id, new Vector3(3f, 0f, 40f), hold: false);
        var pool = ObjectPool.Instance!.Sign_Magic!;
        evil.StartWhirlWind();

        // No frame is run in between: the circle is taken within the call itself.
        var sign = Assert.Single(KeeperFixture.Live(pool));
        Assert.Equal(evil.Transform.Position, sign.Transform.Position);
        Assert.Equal(new Vector3(2.3f, 1f, 2.3f), sign.Transform.LocalScale);
        Assert.Equal(1f, sign.GetComponent<FadeDisable>()!.fFreezeTime);
    }

    [Fact]
    public void The_devil_horse_rises_where_the_target_stood_shows_its_hand_after_1_5_s_and_strikes_for_0_1_s_at_2_s()
    {
        using var fx = new EnemyFixture();
        var evil = fx.Keeper<Demon_Evil>(EvilLook.Id, KeeperFixture.Far, hold: false);
        var target = new Ostrel.Platform.Core.GameObject("Target").Transform;
        target.Position = new Vector3(4f, 0f, 5f);
        evil.Target = target;
        evil.DevilHorse();
        // The target walks off at once: the horse stays where it stood.
        target.Position = new Vector3(-8f, 0f, 0f);

        var horse = Assert.Single(KeeperFixture.Live(ObjectPool.Instance!.DevilHorse!));
        Assert.Equal(new Vector3(4f, 0f, 5f), horse.Transform.Position);
        var hand = horse.Transform.Find(DevilHorseLife.HandName)!.GameObject;
        var coll = horse.Transform.Find(DevilHorseLife.CollName)!.GameObject;
        Assert.Same(evil, coll.GetComponent<EnemyWeaponInfo>()!.enemy);
        Assert.False(hand.ActiveSelf);
        Assert.False(coll.ActiveSelf);

        var handAt = fx.Switches(() => hand.ActiveSelf, 1.6f);
        // Just one change in 1.6 seconds: the hand comes on and stays on. A second entry would
        // mean that it flickered.
        Assert.InRange(Assert.Single(handAt).At, 1.5f - Slack, 1.5f + Slack);
        // It rises out of the ground.
        Assert.True(hand.Transform.LocalPosition.Y < -0.5f, "hand at " + hand.Transform.LocalPosition);
        var strike = fx.Switches(() => coll.ActiveSelf, 0.8f);
        Assert.Equal(2, strike.Count);
        // This recording began when the first one ended, so its times lack 1.6 seconds. A strike
        // at 2.0 is therefore seen at about 0.4. The wider slack covers two waits in a row.
        Assert.InRange(strike[0].At + 1.6f, 2.0f - Slack2, 2.0f + Slack2);
        Assert.InRange(strike[1].At - strike[0].At, 0.1f - Slack, 0.1f + Slack);
        // By now 2.4 seconds have passed and the hand has finished rising, at exactly ground
        // level.
        Assert.Equal(0f, hand.Transform.LocalPosition.Y);
        // The horse goes back to its pool by itself.
        Assert.True(fx.RunUntil(() => !horse.ActiveSelf, 1.5f));
    }

    [Fact]
    public void Without_a_target_or_a_bound_pool_the_devil_horse_is_skipped_and_the_keeper_fights_on()
    {
        using var fx = new EnemyFixture();
        var evil = fx.Keeper<Demon_Evil>(EvilLook.Id, KeeperFixture.Far, hold: false);
        var pools = ObjectPool.Instance!;
        var horses = pools.DevilHorse!;
        var noTarget = new Ostrel.Platform.Core.GameObject("Gone").Transform;
        evil.Target = noTarget;
        // The keeper still holds a reference to the destroyed target, which is a different case
        // from having none set. The horse must be skipped here too.
        Ostrel.Platform.Core.GameObject.DestroyImmediate(noTarget.GameObject);
        fx.Host.RunFrames(1);
        evil.DevilHorse();
        Assert.Empty(KeeperFixture.Live(horses));

        // A good target again, so the missing pool is now the only reason to skip the horse.
        evil.Target = fx.Hero.Transform;
        pools.DevilHorse = null;
        pools.Sign_Magic = null;
        evil.DevilHorse();
        evil.StartWhirlWind();
        evil.WhirlWind();
        // The whirlwind opening on time shows that neither the missing circle nor the missing
        // horse broke the keeper off.
        Assert.True(fx.RunUntil(() => evil.Coll_WhirlWind!.ActiveSelf, 0.3f));
    }

    [Fact]
    public void The_war_cry_sounds_at_once_and_tints_the_rim_red_orange_a_second_later()
    {
        using var fx = new EnemyFixture();
        fx.Sounds();
        var evil = fx.Keeper<Demon_Evil>(EvilLook.Id, KeeperFixture.Far, hold: false);
        var parts = evil.renderers.Where(r => r != null && r.Material != null).ToList();
        // Assert.All passes on an empty list, so this makes sure there is a tinted part to look
        // at.
        Assert.NotEmpty(parts);
        // ToList reads the colours now. Left lazy, the query would read them again after the tint
        // and compare the new colours with themselves.
        var before = parts.Select(r => r!.Material!.GetColor(EnemyBase.RimColorProperty)).ToList();
        evil.Rage();
        Assert.True(evil.sound_WarCry!.ActiveSelf);
        Assert.Equal(1, MonsterFixture.Playing(Ostrel.Game.Shell.SoundNames.Evil_WarCry));

        // The two looks fall either side of the one second wait: at 0.9 nothing has changed, at
        // 1.05 the rim and the effect are both on.
        fx.Host.RunSeconds(0.9f);
        Assert.Equal(before, parts.Select(r => r!.Material!.GetColor(EnemyBase.RimColorProperty)).ToList());
        Assert.False(evil.effect_WarCry!.ActiveSelf);
        fx.Host.RunSeconds(0.15f);
        Assert.All(parts, r => Assert.Equal(Demon_Evil.RageRim, r!.Material!.GetColor(EnemyBase.RimColorProperty)));
        Assert.True(evil.effect_WarCry.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "sound_Swing01")]
    [InlineData(2, "sound_Swing02")]
    [InlineData(3, "sound_Swing03")]
    [InlineData(0, null)]
    [InlineData(4, null)]
    public void A_swing_sound_event_plays_the_sound_object_of_its_number(int index, string? child)
    {
        using var fx = new EnemyFixture();
        var evil = fx.Keeper<Demon_Evil>(EvilLook.Id, KeeperFixture.Far, hold: false);
        string[] names = ["sound_Swing01", "sound_Swing02", "sound_Swing03"];
        evil.SwingSound(index);
        // With a null child no name matches, so for 0 and 4, just outside the valid numbers, all
        // three sound objects must stay off.
        foreach (var name in names)
            Assert.Equal(name == child, evil.Transform.Find(name)!.GameObject.ActiveSelf);
    }
}
