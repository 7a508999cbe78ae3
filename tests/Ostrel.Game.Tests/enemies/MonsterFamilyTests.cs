/*
 * Runs monsters of chosen kinds in an EnemyFixture and checks what their kind decides: collider
 * windows, the fall and push of a corpse, sounds, and the garbage a fight makes. A test builds its
 * own fixture and calls Sounds or Pools before it spawns a monster, where its checks need them. It
 * then waits with RunUntil for the monster to act by itself, or forces a state through Enter or
 * Kill and runs frames where the effect needs them. Sounds are judged by the voices sounding at
 * that moment, by exact name with MonsterFixture.Playing or by prefix with Sounding.
 */
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Physics;
using Ostrel.Tests.Shared;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Enemies;

public sealed class MonsterFamilyTests
{
    [Fact]
    public void A_wolfs_bite_lands_between_its_clip_events_and_never_once_it_is_dying()
    {
        using var fx = new EnemyFixture();
        var wolf = fx.Monster<Enemy_Wolf>("Enemy_Wolf", new Vector3(0, 0, 2.2f));
        // The collider's EnemyWeaponInfo must point back at this very wolf, not merely at some
        // wolf.
        Assert.Same(wolf, wolf.Coll_Weapon!.GetComponent<EnemyWeaponInfo>()!.enemy);
        Assert.False(wolf.Coll_Weapon.ActiveSelf);

        // The bite clip's on event (0.56 s) and off event (0.76 s) open a window of about 0.2 s.
        Assert.True(fx.RunUntil(() => wolf.Coll_Weapon.ActiveSelf, 8f), "the bite never landed; state " + wolf.state);
        Assert.Equal(eEnemyState.State_Attack, wolf.state);
        float opened = fx.Host.Runtime.GameTime;
        Assert.True(fx.RunUntil(() => !wolf.Coll_Weapon.ActiveSelf, 1f));
        // The bounds leave room on both sides of 0.76 - 0.56 = 0.2 s, because the opening and the
        // closing are only noticed between frames.
        Assert.InRange(fx.Host.Runtime.GameTime - opened, 0.15f, 0.3f);

        fx.Kill(wolf);
        // Calls the handler by hand, as a clip event arriving after death would, so the refusal is
        // tested whatever the animator still plays.
        wolf.Enable_Coll_NormalAttack();
        Assert.False(wolf.Coll_Weapon.ActiveSelf);
    }

    [Theory]
    [InlineData(eEnemyState.State_Hit)]
    [InlineData(eEnemyState.State_HitNHit)]
    [InlineData(eEnemyState.State_Stun)]
    [InlineData(eEnemyState.State_Die)]
    public void A_reaction_that_cuts_a_blow_short_switches_both_colliders_off(eEnemyState reaction)
    {
        using var fx = new EnemyFixture();
        var golem = fx.Monster<Enemy_Golem>("Enemy_Golem", new Vector3(0, 0, 3f));
        fx.Host.RunFrames(2);
        // Both colliders are opened by hand, so the test does not depend on when a clip would open
        // them. The check after it makes sure there is something to switch off.
        golem.Enable_Coll_NormalAttack();
        golem.Enable_Coll_Skill01();
        Assert.True(golem.Coll_Weapon!.ActiveSelf && golem.Coll_Skill01!.ActiveSelf);

        // Death goes through Kill, which stops the routines and starts the death routine itself;
        // the other reactions only need the state set, and Enter runs a frame for the running
        // routine to see it.
        if (reaction == eEnemyState.State_Die) fx.Kill(golem);
        else fx.Enter(golem, reaction);
        fx.Host.RunFrames(1);
        Assert.False(golem.Coll_Weapon.ActiveSelf);
        Assert.False(golem.Coll_Skill01.ActiveSelf);
    }

    public static TheoryData<string, bool, bool, float, string> Falls => new()
    {
        // kind, flies, moves to "GSW", seconds before the dissolve, death sound
        { "Enemy_Wolf", true, true, 2f, "Orc_Die" },
        { "Enemy_Spider", true, true, 2f, "Orc_Die" },
        { "Enemy_UndeadWarrior", true, false, 0f, "Orc_Die" },
        { "Enemy_Champ_Gargoyle", true, false, 0f, "Orc_Die" },
        { "Enemy_HellHound", false, false, 2f, "Orc_Die" },
        { "Enemy_Lich", false, false, 0f, "Lich_Die" },
        { "Enemy_RedBat", true, true, 2f, "Bat_Die" },
        { "Enemy_TreeMonster", true, true, 2f, "" },
        { "Enemy_FallenGuardian", true, true, 2f, "Lich_Die" },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void A_monster_falls_as_its_kind_says(string id, bool flies, bool onGsw, float wait, string sound)
    {
        using var fx = new EnemyFixture();
        fx.Sounds();
        var m = fx.Monster<EnemyMonster>(id, new Vector3(4, 0, 3));
        fx.Host.RunFrames(2);
        fx.Kill(m);

        // A flying corpse is handed to physics, so it is not kinematic and has gravity; any other
        // stays kinematic without gravity. The two flags must flip together.
        Assert.Equal(!flies, m.rg!.IsKinematic);
        Assert.Equal(flies, m.rg.UseGravity);
        Assert.Equal(onGsw, m.GameObject.Layer == GameLayers.Index(GameLayers.GSW));
        Assert.Equal(wait, m.fDissolveWaitTime);
        // An empty name stands for a kind without a death sound, so for it two death sounds of
        // other kinds must be absent.
        if (sound.Length > 0) Assert.Equal(1, MonsterFixture.Playing(sound));
        else Assert.Equal(0, MonsterFixture.Playing("Orc_Die") + MonsterFixture.Playing("Lich_Die"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(-2f)]
    public void A_flying_corpse_is_pushed_once_away_from_the_hero_within_its_kinds_force(float above)
    {
        using var fx = new EnemyFixture();
        var spider = fx.Monster<Enemy_Spider>("Enemy_Spider", new Vector3(4, 0, 3));
        fx.Host.RunFrames(2);
        // Only the height relative to the hero changes between the cases, which decides whether
        // the push points level, up or down.
        spider.Transform.Position = new Vector3(4, fx.Hero.Transform.Position.Y + above, 3);
        fx.Kill(spider);
        fx.Host.RunFrames(1);

        // One physics step of the push and of gravity: what is left of the speed is the push, force x step / mass.
        var push = spider.rg!.Velocity - PhysicsSettings.Gravity * EnemyFixture.Frame;
        var away = Vector3.Normalize(spider.Transform.Position - fx.Hero.Transform.Position);
        Assert.True(Vector3.Dot(Vector3.Normalize(push), away) > 0.99f, "push " + push + " away " + away);
        // Solves speed = force x step / mass for the force. The 2 % at either end of 650 to 1000
        // absorbs rounding, so 637 to 1020 passes.
        float force = push.Length() * spider.rg.Mass / EnemyFixture.Frame;
        Assert.InRange(force, 650f * 0.98f, 1000f * 1.02f);
        // Rounding to three decimals turns a tiny leftover into 0, so the level case compares 0
        // with 0, while 2 and -2 give 1 and -1.
        Assert.Equal(MathF.Sign(above), MathF.Sign(MathF.Round(push.Y, 3)));
    }

    public static TheoryData<string, string, string> HitSounds => new()
    {
        { "Enemy_MaskedOrc", "Orc_Hit", "Lich_Hit" },
        { "Enemy_UndeadWarrior", "Orc_Hit", "Lich_Hit" },
        { "Enemy_Champ_Gargoyle", "Orc_Hit", "Lich_Hit" },
        { "Enemy_Gargoyle", "Orc_Hit", "Orc_Hit" },
        { "Enemy_Yeti", "Yeti_Hit", "Yeti_Hit" },
    };

    [Theory]
    [MemberData(nameof(HitSounds))]
    public void The_first_and_the_second_hit_reaction_play_the_kinds_sounds(string id, string first, string second)
    {
        using var fx = new EnemyFixture();
        fx.Sounds();
        var m = fx.Monster<EnemyMonster>(id, new Vector3(0, 0, 6));
        fx.Host.RunFrames(2);
        fx.Enter(m, eEnemyState.State_Hit);
        fx.Host.RunFrames(1);
        Assert.Equal(1, MonsterFixture.Playing(first));
        // The repeat guard holds a name back for 0.15 s of real time.
        fx.Host.RunSeconds(0.2f);
        // Some kinds use one sound for both reactions, and the first voice may still be sounding
        // here. Counting the rise by one, not a total of one, keeps such rows right.
        int before = MonsterFixture.Playing(second);
        fx.Enter(m, eEnemyState.State_HitNHit);
        fx.Host.RunFrames(1);
        Assert.Equal(before + 1, MonsterFixture.Playing(second));
    }

    [Theory]
    [InlineData("Enemy_Lich", eEnemyState.State_Attack)]             // a kind's own shooting loop
    [InlineData("Enemy_TreeScorpion", eEnemyState.State_SpecialAttack01)] // a kind's own special
    [InlineData("Enemy_Golem", eEnemyState.State_SpecialAttack01)]   // the base's special loop
    [InlineData("Enemy_Wolf", eEnemyState.State_RangeAttack)]
    public void A_monsters_first_attack_of_a_kind_in_the_middle_of_a_fight_makes_no_garbage(string id, eEnemyState attack)
    {
        using var fx = new EnemyFixture();
        fx.Pools();
        var first = fx.Monster<EnemyMonster>(id, new Vector3(0, 0, 3f));
        var second = fx.Monster<EnemyMonster>(id, new Vector3(3f, 0, 0));
        fx.Host.RunSeconds(1f);
        // The first one goes first and its shots run their course, so that the code's first use is behind the measure.
        fx.Enter(first, attack);
        fx.Host.RunSeconds(4f);
        // The counter covers this thread only. The measure takes in Enter's own frame and the
        // three after it, so the state change and the start of the attack are both inside.
        long before = GC.GetAllocatedBytesForCurrentThread();
        fx.Enter(second, attack);
        fx.Host.RunFrames(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves that the attack really was running; without this, a monster that ignored the
        // state would pass with zero bytes.
        Assert.Equal(attack, second.RunningState);
    }

    [Fact]
    public void Monsters_that_strike_shoot_and_lob_at_the_hero_allocate_nothing_from_frame_to_frame()
    {
        using var fx = new EnemyFixture();
        fx.Pools();
        fx.Sounds();
        fx.Monster<Enemy_Wolf>("Enemy_Wolf", new Vector3(0, 0, 2.5f));
        fx.Monster<Enemy_Golem>("Enemy_Golem", new Vector3(2.5f, 0, 0));
        fx.Monster<Enemy_Lich>("Enemy_Lich", new Vector3(-6, 0, 2));
        fx.Monster<Enemy_BraveArcher>("Enemy_BraveArcher", new Vector3(0, 0, -7));
        fx.Monster<Enemy_Bomber>("Enemy_Bomber", new Vector3(5, 0, 5));
        // Three seconds of fighting come first, so that what is allocated once, on first use,
        // stays out of the measure.
        fx.Host.RunSeconds(3f);
        Assert.Equal(0, Allocations.Least(() => fx.Host.RunSeconds(1.5f)));
    }

    [Theory]
    [InlineData("Enemy_Wolf", "Wlof_Attack", true)]
    [InlineData("Enemy_Cow", "Cow_Attack", true)]
    [InlineData("Enemy_Skeleton01", "Skeleton01_Attack", false)]
    [InlineData("Enemy_Werwolf", "Werwolf_Attack", false)]
    [InlineData("Enemy_Minotaur01", "Minotaur_Attack", true)]
    public void An_attack_sounds_once_at_its_start_or_only_from_its_clip(string id, string sound, bool atStart)
    {
        using var fx = new EnemyFixture();
        fx.Sounds();
        var m = fx.Monster<EnemyMonster>(id, new Vector3(0, 0, 2.5f));
        // RunningState is awaited rather than state, so the voices are counted once the attack
        // routine itself has begun.
        Assert.True(fx.RunUntil(() => m.RunningState == eEnemyState.State_Attack, 8f), "no attack; state " + m.state);
        // The minotaur's roar is its clip's event at 0 s; the skeleton's and the werwolf's come later in theirs.
        Assert.Equal(atStart ? 1 : 0, Sounding(sound));
        // Adds up the attack sounds of several kinds. A monster that played a shared sound such as
        // "Orc_Attack" beside its own would give 2 here, though the check above had passed.
        int roars = 0;
        foreach (string name in (string[])["Orc_Attack", "Wlof_Attack", "Cow_Attack", "Minotaur_Attack", "Skeleton01_Attack", "Werwolf_Attack", "Golem_Attack", "Yeti_Attack"])
            roars += Sounding(name);
        Assert.Equal(atStart ? 1 : 0, roars);
        if (!atStart) Assert.True(fx.RunUntil(() => Sounding(sound) == 1, 1.5f), "the clip's sound never played");
    }

    /// <summary>
    /// Matches the start of the name, unlike MonsterFixture.Playing, so "Werwolf_Attack" also
    /// counts a voice named "Werwolf_Attack1".
    /// </summary>
    private static int Sounding(string prefix)
    {
        int n = 0;
        foreach (var v in Ostrel.Platform.Audio.AudioSystem.Of(Ostrel.Platform.Core.Runtime.Current).Voices)
            if (v.Name.StartsWith(prefix, StringComparison.Ordinal)) n++;
        return n;
    }
}
