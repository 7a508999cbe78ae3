using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.World;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;
using Ostrel.Tests.Shared;

namespace Ostrel.Game.Tests.Enemies;

public class MonsterLooksTests
{
    public static TheoryData<string> Families() => [.. MonsterLooks.All.Select(l => l.Family)];

    /// <summary>Counts the calls of the handlers monster clips name.</summary>
    private sealed class Handlers : Component
    {
        public readonly List<(string Name, float At)> Calls = new();
        private void Note(string name) => Calls.Add((name, Time.GameTime));
        public void Enable_Coll_NormalAttack() => Note(nameof(Enable_Coll_NormalAttack));
        public void Disable_Coll_NormalAttack() => Note(nameof(Disable_Coll_NormalAttack));
        public void Enable_Coll_Skill01() => Note(nameof(Enable_Coll_Skill01));
        public void Disable_Coll_Skill01() => Note(nameof(Disable_Coll_Skill01));
        public void Shot() => Note(nameof(Shot));
        public void Bomb() => Note(nameof(Bomb));
        public void MagicShot() => Note(nameof(MagicShot));
        public void Defense() => Note(nameof(Defense));
        public void Attack_Sound() => Note(nameof(Attack_Sound));
        public void Attack1_Sound() => Note(nameof(Attack1_Sound));
        public void Attack2_Sound() => Note(nameof(Attack2_Sound));
    }

    private static (GameObject Root, Animator Animator, MonsterBody Body) Make(string family)
    {
        var root = new GameObject(family);
        var body = MonsterLooks.BuildBody(root, family);
        var animator = root.AddComponent<Animator>();
        animator.Controller = MonsterLooks.Controller(family);
        return (root, animator, body);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_kind_builds_its_named_children_and_its_clips_move_parts_it_has(string family)
    {
        using var host = new HeadlessHost();
        var look = MonsterLooks.Get(family);
        var (root, _, body) = Make(family);
        var t = root.Transform;
        Assert.Same(body.Model, t.Find(MonsterRig.ModelName)!.GameObject);
        Assert.NotNull(t.Find("shadow")!.GameObject.GetComponent<ShadowPlane>());
        Assert.NotNull(t.Find(MonsterRig.StatusPos));
        Assert.Equal(look.WeaponCollider, t.Find(MonsterRig.Coll_Weapon) != null);
        Assert.Equal(look.SkillCollider, t.Find(MonsterRig.Coll_Skill01) != null);
        // The weapon points wait switched off until a blow's event, in front of the body.
        foreach (var name in new[] { MonsterRig.Coll_Weapon, MonsterRig.Coll_Skill01 })
            if (t.Find(name) is { } w)
            {
                Assert.False(w.GameObject.ActiveSelf, name);
                Assert.True(w.LocalPosition.Z > 0f, name);
            }
        foreach (var name in look.LaunchPoints) Assert.NotNull(t.Find(name));
        var renderers = new List<MeshRenderer>();
        body.Model.GetComponentsInChildren(renderers, true);
        // The body's parts are baked onto its bones: fewer renderers than parts, each in its own material.
        var bake = MonsterLooks.BodyBake(family);
        Assert.True(bake.PartCount >= 8, $"{bake.PartCount} parts");
        Assert.Equal(bake.RendererCount, renderers.Count);
        Assert.True(renderers.Count < bake.PartCount, $"{renderers.Count} renderers for {bake.PartCount} parts");
        Assert.All(renderers, r => Assert.NotNull(r.Material));
        Assert.Equal(renderers.Count, renderers.Select(r => r.Material).Distinct().Count());
        Assert.True(body.Size.Height > 0.5f && body.HealthBarOffset.Y > body.Size.Height);

        // Every track of every clip names a pivot this body has, and every state plays a clip of its own.
        var controller = MonsterLooks.Controller(family);
        foreach (var state in controller.States)
        {
            var clip = controller.FindClip(state.Clip);
            Assert.True(clip != null, $"{state.Name} plays '{state.Clip}', which the controller does not have");
            foreach (var track in clip!.Tracks) Assert.True(t.Find(track.PartPath) != null, $"{clip.Name}: no part '{track.PartPath}'");
            Assert.NotEmpty(clip.Tracks);
        }
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void The_state_bands_map_to_tagged_states_and_attacks_and_hits_end(string family)
    {
        using var host = new HeadlessHost(1f / 60f);
        var look = MonsterLooks.Get(family);
        var (root, animator, _) = Make(family);
        root.AddComponent<Handlers>();
        var cases = new List<(int State, string Tag, float Length)>();
        for (int i = 0; i < look.Idles.Length; i++) cases.Add((i, "", look.Idles[i].Length));
        cases.Add((10, "", look.Walk.Length));
        for (int i = 0; i < look.Attacks.Length; i++) cases.Add((20 + i, MonsterLooks.TagAttack, look.Attacks[i].Length));
        for (int i = 0; i < look.Skills.Length; i++) cases.Add((30 + i, MonsterLooks.TagAttack, look.Skills[i].Length));
        cases.Add((40, MonsterLooks.TagAttack, look.Attacks[0].Length));
        for (int i = 0; i < 5; i++) cases.Add((50 + 10 * i, MonsterLooks.TagAttack, i == 0 && look.Special != null ? look.Special.Length : look.Attacks[0].Length));
        for (int i = 0; i < look.Hits.Length; i++) cases.Add((100 + i, MonsterLooks.TagHit, look.Hits[i].Length));
        for (int i = 0; i < look.Dies.Length; i++) cases.Add((1000 + i, MonsterLooks.TagDie, look.Dies[i].Length));
        foreach (var (state, tag, length) in cases)
        {
            animator.SetInteger("state", 0);
            host.RunFrames(2);
            animator.SetInteger("state", state);
            host.RunFrames(12);
            var info = animator.GetCurrentAnimatorStateInfo(0);
            Assert.Equal(tag, info.Tag);
            Assert.Equal(length, info.Length, 3);
            // An attack or a hit reaches the end the state machine waits for (normalised time 1) within its length.
            if (tag is MonsterLooks.TagAttack or MonsterLooks.TagHit)
            {
                host.RunSeconds(length);
                Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f, $"state {state}");
            }
        }
        Assert.Equal(0, host.Log.ErrorCount);
    }

    // The clips the kinds' event rows name, with the latest event time on each: every clip must be longer.
    [Theory]
    [InlineData("Enemy_HellHound", "attack1", 0.933f)]
    [InlineData("Enemy_HellHound", "attack2", 0.933f)]
    [InlineData("Enemy_Lich", "attack", 0.666f)]
    [InlineData("Enemy_MaskedOrc", "attack01", 0.76f)]
    [InlineData("Enemy_MatPig", "Attack1", 0.7f)]
    [InlineData("Enemy_MatPig", "Attack2", 1.93f)]
    [InlineData("Enemy_Minotaur01", "Attack1", 0.95f)]
    [InlineData("Enemy_Minotaur01", "Attack2", 1.75f)]
    [InlineData("Enemy_Skeleton01", "Attack", 0.95f)]
    [InlineData("Enemy_Spider", "attack1", 0.366f)]
    [InlineData("Enemy_Spider", "attack2", 0.333f)]
    [InlineData("Enemy_TreeScorpion", "attack", 0.7f)]
    [InlineData("Enemy_TreeScorpion", "idle_Defense", 0.05f)]
    [InlineData("Enemy_UndeadWarrior", "Undead_Attack_Melee", 0.7f)]
    [InlineData("Enemy_Vulcan", "punch", 0.7f)]
    [InlineData("Enemy_Vulcan", "punch_round", 0.7f)]
    [InlineData("Enemy_Werwolf", "Attack1", 0.7f)]
    [InlineData("Enemy_Werwolf", "Attack2", 1.93f)]
    [InlineData("Enemy_Wolf", "Bite Attack", 0.76f)]
    [InlineData("Enemy_Yeti", "attack1", 0.7f)]
    [InlineData("Enemy_Yeti", "attack2", 0.7f)]
    [InlineData("Enemy_BraveArcher", "Attack1", 0.5f)]
    [InlineData("Enemy_BraveArcher", "Attack2", 0.666f)]
    [InlineData("Enemy_Champ_Gargoyle", "attack", 1.25f)]
    [InlineData("Enemy_Cow", "Attack01", 0.7f)]
    [InlineData("Enemy_FlyingGolem", "Attack(1)", 0.7f)]
    [InlineData("Enemy_FlyingGolem", "Attack(2)", 0.7f)]
    [InlineData("Enemy_GoblinWizard", "Attack01", 0.22f)]
    [InlineData("Enemy_GoblinWizard", "Attack02", 0.19f)]
    [InlineData("Enemy_Golem", "Attack1", 0.466f)]
    [InlineData("Enemy_Golem", "Attack2", 0.866f)]
    public void Clips_named_by_the_event_rows_exist_and_outlast_their_last_event(string family, string clip, float lastEvent)
    {
        using var host = new HeadlessHost();
        var c = MonsterLooks.Controller(family);
        var found = c.FindClip(clip);
        Assert.NotNull(found);
        Assert.True(found!.Length > lastEvent + 0.05f, $"{family} '{clip}' is {found.Length} s");
        // The clip is one a state plays, not a stray.
        Assert.Contains(c.States, s => s.Clip == clip);
    }

    // The events the clips come with fire their handlers once per play, in order.
    [Theory]
    [InlineData("Enemy_Gargoyle", 20, "Enable_Coll_NormalAttack,Disable_Coll_NormalAttack")]
    [InlineData("Enemy_TreeMonster", 20, "Enable_Coll_NormalAttack,Disable_Coll_NormalAttack")]
    [InlineData("Enemy_Bomber", 20, "Bomb")]
    [InlineData("Enemy_Bomber", 30, "Enable_Coll_NormalAttack,Disable_Coll_NormalAttack")]
    [InlineData("Enemy_FallenGuardian", 20, "Enable_Coll_NormalAttack,Disable_Coll_NormalAttack")]
    [InlineData("Enemy_FallenGuardian", 30, "MagicShot")]
    [InlineData("Enemy_Queen", 20, "Shot")]
    [InlineData("Enemy_RedBat", 20, "Shot")]
    [InlineData("Enemy_Skeleton01", 20, "Attack_Sound")]
    [InlineData("Enemy_Werwolf", 20, "Attack1_Sound")]
    [InlineData("Enemy_Werwolf", 21, "Attack2_Sound")]
    [InlineData("Enemy_Wolf", 20, "")] // its events are placed by the kind itself, not authored on the clip
    public void Authored_clip_events_fire_once_per_play(string family, int state, string expected)
    {
        using var host = new HeadlessHost(1f / 60f);
        var (root, animator, _) = Make(family);
        var handlers = root.AddComponent<Handlers>();
        host.RunFrames(2);
        animator.SetInteger("state", state);
        host.RunSeconds(3f); // a clip that does not loop plays once and holds
        Assert.Equal(expected, string.Join(",", handlers.Calls.Select(c => c.Name)));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warn);
    }

    [Fact]
    public void The_scorpions_second_idle_leads_into_a_stance_that_holds()
    {
        using var host = new HeadlessHost(1f / 60f);
        var (_, animator, _) = Make("Enemy_TreeScorpion");
        host.RunFrames(2);
        animator.SetInteger("state", 1);
        host.RunFrames(10);
        Assert.Equal("idle_Defense", ClipOf(animator));
        // The stance lasts as long as the kind wants: its clip loops, so the state never ends by itself.
        animator.SetInteger("state", 50);
        host.RunSeconds(2.5f);
        Assert.Equal("defense", ClipOf(animator));
        Assert.True(animator.Controller!.FindClip("defense")!.Loop);
    }

    private static string ClipOf(Animator animator)
    {
        var name = animator.GetCurrentAnimatorStateInfo(0).Name;
        return animator.Controller!.States.First(s => s.Name == name).Clip;
    }

    [Theory]
    [InlineData("Enemy_Wolf", 2.83f)]
    [InlineData("Enemy_MaskedOrc", 3.0f)]
    [InlineData("Enemy_Golem", 3.74f)]
    [InlineData("Enemy_Minotaur01", 0f)] // no striking distance given: the kind's greatest attack range from the enemy table
    [InlineData("Enemy_MatPig", 0f)]
    public void The_weapon_box_reaches_a_target_at_striking_distance(string family, float attackReach)
    {
        using var host = new HeadlessHost();
        var root = new GameObject(family);
        var body = MonsterLooks.BuildBody(root, family, attackReach);
        if (attackReach == 0f) attackReach = MathF.Sqrt(KindTables.Instance.Enemies.Get(family).fAttackMaxRange);
        float near = body.WeaponCentre.Z - body.WeaponSize.Z * 0.5f, far = body.WeaponCentre.Z + body.WeaponSize.Z * 0.5f;
        Assert.Equal(body.WeaponCentre, root.Transform.Find(MonsterRig.Coll_Weapon)!.LocalPosition);
        // From the chest out past the reach; a target's near side (a hero's radius 0.4 short of the distance) is inside.
        Assert.True(near <= body.Size.Radius, $"starts at {near}");
        Assert.True(far >= MathF.Max(attackReach - 0.4f, body.Size.Reach), $"ends at {far}");
        // It spans the height of a man's body from the knee to the chest.
        Assert.True(body.WeaponCentre.Y - body.WeaponSize.Y * 0.5f < 0.5f && body.WeaponCentre.Y + body.WeaponSize.Y * 0.5f > 1.1f, "knee to chest");
    }

    [Fact]
    public void Every_kind_walking_striking_and_reeling_allocates_nothing_per_frame()
    {
        using var host = new HeadlessHost(1f / 60f);
        var animators = MonsterLooks.All.Select(l => Make(l.Family).Animator).ToArray();
        int[] cycle = [10, 20, 100, 1000, 0];
        int step = 0;
        void Round()
        {
            // Each round every body changes state, so posing a new clip's parts is measured too, not only holding one.
            int s = cycle[step++ % cycle.Length];
            foreach (var a in animators) a.SetInteger("state", s);
            host.RunFrames(20);
        }
        for (int i = 0; i < cycle.Length; i++) Round(); // every clip's parts looked up once
        Assert.Equal(0, Allocations.Least(Round, cycle.Length));
    }

    [Fact]
    public void Looks_are_found_by_class_or_short_name_and_controllers_are_per_run()
    {
        Assert.Same(MonsterLooks.Find("Enemy_Wolf"), MonsterLooks.Find("Wolf"));
        Assert.Null(MonsterLooks.Find("Dragon"));
        Assert.Contains("Dragon", Assert.Throws<ArgumentException>(() => MonsterLooks.Get("Dragon")).Message);
        AnimatorController first;
        using (var host = new HeadlessHost())
        {
            first = MonsterLooks.Controller("Wolf");
            Assert.Same(first, MonsterLooks.Controller("Enemy_Wolf"));
            first.FindClip("Bite Attack")!.AddEvent(new AnimationEvent { FunctionName = "Enable_Coll_NormalAttack", Time = 0.56f });
        }
        // A new run makes its own clips, so events a kind placed in one run are not there twice in the next.
        using var next = new HeadlessHost();
        var second = MonsterLooks.Controller("Wolf");
        Assert.NotSame(first, second);
        Assert.Empty(second.FindClip("Bite Attack")!.Events);
    }

    [Fact]
    public void Every_pair_of_kinds_differs_in_build_size_or_colour()
    {
        using var host = new HeadlessHost();
        var sizes = MonsterLooks.All.ToDictionary(l => l.Family, l => MonsterLooks.BuildBody(new GameObject(l.Family), l.Family).Size);
        var all = MonsterLooks.All;
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
            {
                MonsterLook a = all[i], b = all[j];
                MonsterSize sa = sizes[a.Family], sb = sizes[b.Family];
                // Another build is another silhouette, which alone tells two kinds apart; otherwise two of gear, size and colour must differ.
                bool build = a.Plan != b.Plan;
                bool gear = a.Gear != b.Gear;
                bool size = Ratio(sa.Height, sb.Height) > 1.2f || Ratio(sa.Radius, sb.Radius) > 1.2f;
                // A glowing body (lava, green fire) reads apart from one that does not, whatever its main colour.
                bool colour = Vector4.Distance(a.Main, b.Main) > 0.3f || (a.Glow >= 0.6f) != (b.Glow >= 0.6f)
                    || (a.Glow >= 0.6f && Vector4.Distance(a.Accent, b.Accent) > 0.4f);
                // Features that change the outline (wings, a leaf crown, horns ...): two or more of them apart count as one difference.
                bool outline = BitOperations.PopCount((uint)((a.Traits ^ b.Traits) & OutlineTraits)) >= 2;
                // Opposite colours (black and white) alone tell two bodies apart, as another build does.
                bool opposite = Vector4.Distance(a.Main, b.Main) > 0.8f;
                int differences = (build ? 2 : 0) + (gear ? 1 : 0) + (size ? 1 : 0) + (opposite ? 2 : colour ? 1 : 0) + (outline ? 1 : 0);
                Assert.True(differences >= 2, $"{a.Family} and {b.Family} are too alike (gear {gear}, size {size}, colour {colour}, outline {outline})");
            }
    }

    private const MonsterTrait OutlineTraits = MonsterTrait.Wings | MonsterTrait.Leaves | MonsterTrait.Horns | MonsterTrait.Tail | MonsterTrait.Hood
        | MonsterTrait.Crown | MonsterTrait.Shield | MonsterTrait.Mane | MonsterTrait.Ribs | MonsterTrait.Blocky | MonsterTrait.Stones | MonsterTrait.Snout
        | MonsterTrait.Fur;

    private static float Ratio(float a, float b) => MathF.Max(a, b) / MathF.Min(a, b);

    [Fact]
    public void A_walking_body_moves_its_legs_and_a_dead_one_lies_still()
    {
        using var host = new HeadlessHost(1f / 60f);
        var (root, animator, _) = Make("Enemy_MaskedOrc");
        var leg = root.Transform.Find(MonsterRig.LegL)!;
        var model = root.Transform.Find(MonsterRig.Model)!;
        var rest = leg.LocalRotation;
        animator.SetInteger("state", 10);
        host.RunSeconds(0.2f);
        Assert.True(Quaternion.Dot(rest, leg.LocalRotation) < 0.995f, "the leg should swing");
        animator.SetInteger("state", 1000);
        host.RunSeconds(2f);
        var lying = model.LocalRotation;
        host.RunSeconds(1f);
        Assert.Equal(lying, model.LocalRotation);
        // Fallen: the body's up axis lies near the floor.
        Assert.True(MathF.Abs(Vector3.Transform(Vector3.UnitY, lying).Y) < 0.2f);
    }
}
