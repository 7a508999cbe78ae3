/*
 * Checks what particular monsters add to the common enemy behaviour: the tree scorpion's defence
 * stance, the debris of bursting monsters, the bomber's lobbed bomb and the events placed on
 * animation clips. Most tests place a monster in an EnemyFixture, let a few frames run, trigger
 * the behaviour and then advance the host by frames or seconds before reading the monster's
 * fields. The stance tests share the Scorpion helper, which fixes the stance's length and defence
 * numbers.
 */
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Enemies;

public sealed class SpecialMonsterTests
{
    /// <summary>
    /// Places a scorpion and gives it known stance numbers. Equal minimum and maximum times leave
    /// no chance in the length, and the values are set after three frames so that nothing done in
    /// those frames overwrites them.
    /// </summary>
    private static Enemy_TreeScorpion Scorpion(EnemyFixture fx, float length, float away = 20f)
    {
        var s = fx.Monster<Enemy_TreeScorpion>("Enemy_TreeScorpion", new Vector3(0, 0, away));
        fx.Host.RunFrames(3);
        s.fMinDefenseTime = s.fMaxDefenseTime = length;
        s.fIncreaseDefense = 2f;
        s.stat.nPhixDefRtioByFloor = 10f;
        return s;
    }

    [Fact]
    public void The_scorpions_stance_shrugs_off_flinching_raises_its_defence_and_ends_on_the_first_frame_past_its_length()
    {
        using var fx = new EnemyFixture();
        var s = Scorpion(fx, 0.5f);
        s.Defense();
        // The stance is reached by running frames after the call, so the test waits for the
        // running state before it reads the numbers.
        Assert.True(fx.RunUntil(() => s.RunningState == eEnemyState.State_SpecialAttack01, 1f));
        // The factor 2 turns the defence of 10 into 20, while fOrgDefense keeps the 10 that is put
        // back later.
        Assert.Equal((1f, 20f, 10f), (s.stat.fHitResist, s.stat.nPhixDefRtioByFloor, s.fOrgDefense));

        float begun = fx.Host.Runtime.GameTime;
        Assert.True(fx.RunUntil(() => s.state != eEnemyState.State_SpecialAttack01, 2f));
        Assert.Equal(eEnemyState.State_Idle, s.state);
        // The stance ends on the first frame whose accumulated time passes 0.5, so it overshoots
        // by one frame at most; the extra hundredth covers rounding.
        Assert.True(s.fAccumDefenseTime > 0.5f && s.fAccumDefenseTime <= 0.5f + EnemyFixture.Frame * 1.01f, "ended after " + s.fAccumDefenseTime);
        // The game clock gets a wider margin than the stance's own timer, since its start and end
        // are read between frames.
        Assert.InRange(fx.Host.Runtime.GameTime - begun, 0.5f, 0.5f + 3 * EnemyFixture.Frame);
        // The state turns idle first; two more frames give the monster time to put its numbers
        // back.
        fx.Host.RunFrames(2);
        Assert.Equal((0f, 10f), (s.stat.fHitResist, s.stat.nPhixDefRtioByFloor));
    }

    [Theory]
    [InlineData(eEnemyState.State_Stun, true)]
    [InlineData(eEnemyState.State_Hit, true)]
    [InlineData(eEnemyState.State_Die, false)]
    public void A_stance_cut_short_puts_the_defence_back_except_by_death(eEnemyState by, bool restored)
    {
        using var fx = new EnemyFixture();
        // Five seconds is far longer than the frames run below, so the stance cannot end by itself
        // and hide the effect of the interruption.
        var s = Scorpion(fx, 5f);
        s.Defense();
        Assert.True(fx.RunUntil(() => s.RunningState == eEnemyState.State_SpecialAttack01, 1f));
        if (by == eEnemyState.State_Die) fx.Kill(s);
        else
        {
            s.fStunTime = 1f;
            fx.Enter(s, by);
        }
        fx.Host.RunFrames(3);
        // Stun and hit restore (0, 10); death leaves the raised (1, 20) in place.
        Assert.Equal(restored ? (0f, 10f) : (1f, 20f), (s.stat.fHitResist, s.stat.nPhixDefRtioByFloor));
    }

    [Fact]
    public void The_idle_clip_idle_Defense_calls_the_stance()
    {
        using var fx = new EnemyFixture();
        // Far from the hero it lies dormant; its animator, switched on, plays the guarded idle.
        var s = Scorpion(fx, 1f, away: 40f);
        var clip = s.AnimatorControl!.ClipOf("idle_Defense")!;
        Assert.Contains(clip.Events, e => e.FunctionName == nameof(Enemy_TreeScorpion.Defense) && e.Time == 0.05f);
        s.AnimatorControl.Enabled = true;
        s.AnimatorControl.SetInteger(AnimState, 1);
        // Nothing here calls Defense directly, so reaching the stance shows that the clip's event
        // did.
        Assert.True(fx.RunUntil(() => s.RunningState == eEnemyState.State_SpecialAttack01, 1f), "state " + s.state);
    }

    [Theory]
    [InlineData("Enemy_Skeleton01")]
    [InlineData("Enemy_FlyingGolem")]
    public void A_bursting_monster_throws_its_pieces_upward_and_they_fade_out_in_three_and_a_half_seconds(string id)
    {
        using var fx = new EnemyFixture();
        var m = fx.Monster<EnemyMonster>(id, new Vector3(0, 0, 20f));
        fx.Host.RunFrames(2);
        var frag = m.GameObject.GetComponentInChildren<Fragmenet>(true)!;
        // The pieces stay switched off until the burst, which hides the whole model and leaves no
        // dissolve wait.
        Assert.All(frag.rg, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.Equal((350f, 400f), (frag.fMinForce, frag.fMaxForce));

        fx.Kill(m);
        Assert.False(m.Transform.Find("Model")!.GameObject.ActiveSelf);
        Assert.Equal(0f, m.fDissolveWaitTime);
        fx.Host.RunFrames(1);
        Assert.NotEmpty(frag.rg);
        foreach (var piece in frag.rg)
        {
            Assert.True(piece.GameObject.ActiveSelf);
            // After one frame the velocity already holds one frame of gravity; taking it away
            // leaves the throw alone.
            var push = piece.Velocity - PhysicsSettings.Gravity * EnemyFixture.Frame;
            Assert.True(push.Y > 0f, "a piece was thrown down: " + push);
            // Pieces that start touching push each other a little, so only the upper bound is sharp.
            float force = push.Length() * piece.Mass / EnemyFixture.Frame;
            // The lower bound sits well under fMinForce because touching pieces can slow each
            // other; the upper one allows two percent over fMaxForce.
            Assert.InRange(force, 150f, 400f * 1.02f);
        }
        // The debris is still fully opaque after 1.4 seconds and gone after 3.6, which brackets
        // both the wait and the fade.
        fx.Host.RunSeconds(1.4f);
        Assert.Equal(1f, frag.fAlpha);
        fx.Host.RunSeconds(2.2f);
        Assert.Equal(0f, frag.fAlpha);
        Assert.All(frag.rg, p => Assert.False(p.GameObject.ActiveSelf));
    }

    [Fact]
    public void Debris_whose_fade_is_stopped_on_the_way_keeps_its_pieces_where_the_stop_found_them()
    {
        using var fx = new EnemyFixture();
        var m = fx.Monster<EnemyMonster>("Enemy_Skeleton01", new Vector3(0, 0, 20f));
        fx.Host.RunFrames(2);
        var frag = m.GameObject.GetComponentInChildren<Fragmenet>(true)!;
        fx.Kill(m);
        fx.Host.RunSeconds(2f);
        // Two seconds falls between the full opacity seen at 1.4 seconds and the end at 3.6, so
        // the fade is caught part way.
        Assert.InRange(frag.fAlpha, 0.6f, 0.9f);
        frag.bFade = false;
        // This runs to 4.5 seconds, past the normal end. The pieces are still active because the
        // stopped fade never reaches the point where they are switched off.
        fx.Host.RunSeconds(2.5f);
        Assert.InRange(frag.fAlpha, 0.6f, 0.9f);
        Assert.All(frag.rg, p => Assert.True(p.GameObject.ActiveSelf));
    }

    [Fact]
    public void Debris_without_pieces_still_fades_and_ends()
    {
        using var fx = new EnemyFixture();
        var frag = new GameObject("Fragments").AddComponent<Fragmenet>();
        // Called by hand, since no monster owns this debris. With an empty piece list the fade
        // must still run down to zero on the usual timing.
        frag.Explore();
        fx.Host.RunSeconds(3.6f);
        Assert.Empty(frag.rg);
        Assert.Equal(0f, frag.fAlpha);
    }

    [Fact]
    public void The_bomber_lobs_a_bomb_from_its_satchel_only_at_a_target()
    {
        using var fx = new EnemyFixture();
        var bombs = fx.Pools().Enemy_Bomb!;
        var bomber = fx.Monster<Enemy_Bomber>("Enemy_Bomber", new Vector3(0, 0, 8f));
        fx.Host.RunFrames(2);
        // Without a target the call must return without taking a bomb from the pool.
        bomber.Target = null;
        bomber.Bomb();
        Assert.Equal(0, bombs.LiveCount);

        bomber.Target = fx.Hero.Transform;
        // Read before the throw, so the start point is not affected by anything the throw sets
        // off.
        var from = bomber.dummy!.Transform.Position;
        bomber.Bomb();
        Assert.Equal(1, bombs.LiveCount);
        // The pool also holds idle copies; with a live count of one, the active copy is the bomb
        // just thrown.
        var bomb = bombs.Copies.First(c => c.GameObject.ActiveSelf).GameObject.GetComponent<EnemyBombDisable>()!;
        Assert.Same(bomber, bomb.enemy);
        Assert.Equal((1, 40f, 22f), (bomb.nType, bomb.firingAngle, bomb.gravity));
        Assert.True(Vector3.Distance(from, bomb.Transform.Position) < 0.5f);
    }

    [Fact]
    public void A_kinds_events_are_placed_once_on_its_own_clips_whatever_another_kind_names_its_clips()
    {
        using var fx = new EnemyFixture();
        var hound = fx.Monster<Enemy_HellHound>("Enemy_HellHound", new Vector3(0, 0, 30f));
        var spider = fx.Monster<Enemy_Spider>("Enemy_Spider", new Vector3(5, 0, 30f));
        var second = fx.Monster<Enemy_Spider>("Enemy_Spider", new Vector3(-5, 0, 30f));
        // Place returns how many events it added. Zero shows that creating the monsters had
        // already placed them, for a second spider as well as for the hound.
        Assert.Equal(0, MonsterClipEvents.Place(second));
        Assert.Equal(0, MonsterClipEvents.Place(hound));

        AnimationClip Clip(EnemyMonster m) => m.AnimatorControl!.ClipOf("attack1")!;
        // Both kinds have a clip named attack1, yet each kind owns a separate one, while two
        // spiders share theirs. Placing events per monster would therefore double the spider's two
        // times, and placing them by clip name would mix the two kinds.
        Assert.NotSame(Clip(hound), Clip(spider));
        Assert.Same(Clip(spider), Clip(second));
        Assert.Equal([0.266f, 0.366f], Clip(spider).Events.Select(e => e.Time));
        Assert.Equal([0.366f, 0.466f, 0.833f, 0.933f], Clip(hound).Events.Select(e => e.Time));
    }
}
