/*
 * Loads the shipped tables once into a static field that the tests only read, and narrows them to
 * the kinds outside the Unique tier. The theories take one kind's id per case from Kinds and look
 * up its row in the table and its look by family. Where many entries are checked, faults are
 * gathered in a list and asserted empty at the end, so one run names them all instead of stopping
 * at the first.
 */
using System.Reflection;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Shell;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Text;

namespace Ostrel.Game.Tests.Enemies;

/// <summary>
/// The shipped monster kinds against their classes, their looks and the sound table: every kind has a class
/// and a look, its sounds are one-shot rows, its animation counts are its controller's clips, and its clip
/// events (placed by the table or authored with the clips) name handlers of its class, lie within their clips
/// and open no collider window they do not close.
/// </summary>
public class MonsterKindTableTests
{
    private static readonly KindTables Tables = KindTables.Load(TextTable.DefaultDataFolder);

    private static IEnumerable<EnemyKind> Monsters => Tables.Enemies.Where(k => k.Tier != EnemyTier.Unique);

    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var k in Monsters) data.Add(k.Id);
        return data;
    }

    [Fact]
    public void The_table_holds_the_25_monster_kinds_each_of_its_own_class()
    {
        var families = Monsters.Select(k => k.Family).ToList();
        Assert.Equal(25, families.Count);
        Assert.Equal(families.Count, families.Distinct().Count());
        // Both sides are sorted, so the order of the table's rows does not matter, only that the
        // same families are in both.
        Assert.Equal(MonsterTemplates.Families.OrderBy(f => f), families.OrderBy(f => f));
        // Tests here use the id and the family for different lookups, and this keeps the two names
        // interchangeable.
        foreach (var k in Monsters) Assert.Equal(k.Family, k.Id);
    }

    [Fact]
    public void Every_sound_a_kind_names_is_a_one_shot_row_of_the_sound_table()
    {
        var table = SoundTable.Load(TextTable.DefaultDataFolder);
        var faults = new List<string>();
        foreach (var k in Monsters)
            foreach (string name in new[] { k.AttackSound, k.HitSound, k.HitNHitSound, k.DeathSound })
            {
                // An empty name means the kind has no sound of that sort, which is allowed.
                if (name.Length == 0) continue;
                var row = table.Entries.FirstOrDefault(e => e.name == name);
                if (row == null || row.IsMusic || row.IsObjectSound) faults.Add(k.Id + ": " + name);
            }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    [Fact]
    public void Every_monster_sound_the_kinds_and_their_handlers_play_sounds_unlike_every_other()
    {
        var table = SoundTable.Load(TextTable.DefaultDataFolder);
        // The names listed by hand are played from code, so the table alone would miss them.
        // Distinct comes before the comparison because kinds may share a sound, and a shared name
        // must not count as a clash.
        var names = Monsters.SelectMany(k => new[] { k.AttackSound, k.HitSound, k.HitNHitSound, k.DeathSound })
            .Concat([SoundNames.Minotaur_Attack1, SoundNames.Minotaur_Attack2, SoundNames.Skeleton01_Attack, SoundNames.Werwolf_Attack1, SoundNames.Werwolf_Attack2, SoundNames.Lich_Attack])
            .Where(n => n.Length > 0).Distinct().ToList();
        var recipes = names.Select(n => SoundRecipes.For(n, table.Entries.First(e => e.name == n).kind)).ToList();
        Assert.DoesNotContain(null, recipes);
        // Two names with equal recipes would leave fewer distinct recipes than names.
        Assert.Equal(names.Count, recipes.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kinds_animation_counts_are_its_controllers_clips(string id)
    {
        var kind = Tables.Enemies.Get(id);
        var look = MonsterLooks.Get(kind.Family);
        // Comparing the five counts as one tuple makes a failure show them all side by side.
        Assert.Equal(
            (look.Idles.Length, look.Attacks.Length, look.Skills.Length, look.Hits.Length, look.Dies.Length),
            (kind.NumAnimation_Idle, kind.NumAnimation_Attack, kind.NumAnimation_Skill, kind.NumAnimation_Hit, kind.NumAnimation_Die));
        Assert.Equal(look.WeaponCollider, kind.HasCollider(EnemyMonster.WeaponName));
        Assert.Equal(look.SkillCollider, kind.HasCollider(EnemyMonster.Skill01Name));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kinds_clip_events_call_its_handlers_within_their_clips_and_close_every_collider_window(string id)
    {
        var kind = Tables.Enemies.Get(id);
        var look = MonsterLooks.Get(kind.Family);
        var type = typeof(EnemyMonster).Assembly.GetType("Ostrel.Game.Enemies." + kind.Family)!;
        // A kind without a row of placed events gets an empty list, and its clips' own events are
        // still checked.
        var placed = Tables.EnemyEvents.TryGet(id, out var row) ? row.Events.Select(e => (e.Clip, e.Time, e.Handler)) : [];
        var events = placed.Concat(look.Events.Select(e => (e.Clip, e.Time, e.Handler))).ToList();
        // ToDictionary throws on a repeated key, so a clip name used twice within one look fails
        // the test here.
        var clips = look.Idles.Concat(look.Attacks).Concat(look.Skills).Concat(look.Hits).Concat(look.Dies).Append(look.Walk)
            .Concat(look.Special is { } s ? [s] : []).ToDictionary(c => c.Name, c => c.Length);

        var faults = new List<string>();
        foreach (var (clip, time, handler) in events)
        {
            // An event exactly at the clip's end counts as a fault too.
            if (!clips.TryGetValue(clip, out float length)) faults.Add("no clip \"" + clip + "\"");
            else if (time >= length) faults.Add(clip + " at " + time + " s is past its end " + length);
            // Finds public instance methods without parameters, inherited ones included, so a
            // handler may live in a base class of the kind.
            var method = type.GetMethod(handler, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            if (method == null) faults.Add("no handler " + handler);
        }
        // The same clip, time and handler in both the table and the authored clip would show up
        // here as a duplicate.
        if (events.Count != events.Distinct().Count()) faults.Add("an event is placed twice");
        // Every "on" of a collider on a clip is followed on that clip by its "off", before the next "on".
        foreach (var (on, off) in new[] { ("Enable_Coll_NormalAttack", "Disable_Coll_NormalAttack"), ("Enable_Coll_Skill01", "Disable_Coll_Skill01") })
            foreach (var clip in events.Select(e => e.Clip).Distinct())
            {
                // Walks one clip's switches in time order. On at 0.56 and off at 0.76 ends closed
                // with no fault; on, on, off reports the second "on" as coming while open; a lone
                // "on" is reported after the loop.
                bool open = false;
                foreach (var e in events.Where(e => e.Clip == clip && (e.Handler == on || e.Handler == off)).OrderBy(e => e.Time))
                {
                    if (e.Handler == on && open) faults.Add(clip + ": " + on + " at " + e.Time + " while open");
                    if (e.Handler == off && !open) faults.Add(clip + ": " + off + " at " + e.Time + " with nothing open");
                    open = e.Handler == on;
                }
                if (open) faults.Add(clip + ": " + on + " is never closed");
            }
        Assert.True(faults.Count == 0, id + ": " + string.Join("; ", faults));
    }

    [Fact]
    public void The_kinds_that_shoot_or_throw_have_their_launch_points_and_the_melee_kinds_strike()
    {
        // Launch points are compared by exact spelling, so "Dummy" and "dummy" are different names
        // here.
        var points = new Dictionary<string, string>
        {
            ["Enemy_Queen"] = "MagicStartPos", ["Enemy_RedBat"] = "Dummy", ["Enemy_GoblinWizard"] = "Dummy",
            ["Enemy_BraveArcher"] = "ArrowStartPos", ["Enemy_Bomber"] = "dummy", ["Enemy_FallenGuardian"] = "dummy",
        };
        foreach (var (family, point) in points) Assert.Contains(point, MonsterLooks.Get(family).LaunchPoints);
        foreach (var k in Monsters)
        {
            bool shooter = k.Family is "Enemy_Lich" or "Enemy_Queen" or "Enemy_RedBat" or "Enemy_GoblinWizard" or "Enemy_BraveArcher";
            // Exactly one of the two must hold: a kind is a listed shooter or has a weapon
            // collider, never both or neither. The bomber and the fallen guardian have launch
            // points but are not listed, so they need the collider as well.
            Assert.True(shooter != k.HasCollider(EnemyMonster.WeaponName), k.Id);
        }
    }
}
