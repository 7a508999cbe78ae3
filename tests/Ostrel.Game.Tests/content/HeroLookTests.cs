/*
 * Checks that hero costumes, weapons and wings build from the prefab paths in the item table,
 * carry the named child objects the game looks up, and move when animated. A test opens its own
 * HeadlessHost through Host(), which registers the hero templates on that host's runtime, then
 * builds a model, steps frames where motion matters and reads the transforms back. The item table
 * is loaded once and shared through Items, so tests must only read it. Several tests end on an
 * error count of zero, so a problem that was logged rather than thrown still fails them.
 */
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.Text;

namespace Ostrel.Game.Tests.Content;

public class HeroLookTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the table is static to
    /// avoid loading it again every time; the load runs on the first read of Value.
    /// </summary>
    private static readonly Lazy<ItemManager> Items = new(() =>
    {
        var m = new ItemManager();
        m.LoadDB(TextTable.DefaultDataFolder);
        return m;
    });

    /// <summary>
    /// The caller owns the host and disposes it. Templates must be looked up on the runtime of the
    /// same host, because that is where they were registered.
    /// </summary>
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        HeroTemplates.Register(host.Runtime);
        return host;
    }

    private static IEnumerable<ItemDBClass> Rows(eItemType type) => Items.Value.ItemDB!.database!.Where(r => r.ItemType == type);

    [Fact]
    public void Every_costume_row_and_both_defaults_build_a_body_with_its_hand_and_wing_points()
    {
        using var host = Host();
        var paths = Rows(eItemType.eItemType_Avatar).Select(r => r.prefabPath!).Append(HeroCostumes.ManDress).Append(HeroCostumes.WomanDress).ToList();
        // The two default dresses count towards the twelve, so the table must supply at least ten
        // avatar rows. This also stops an empty filter from passing with nothing checked.
        Assert.True(paths.Count >= 12);
        var silhouettes = new HashSet<string>();
        foreach (string path in paths)
        {
            Assert.True(host.Runtime.Templates.Exists(path), path);
            var model = host.Runtime.Templates.Instantiate(path);
            var list = model.GetComponent<DummyList>();
            Assert.NotNull(list);
            Assert.NotNull(list!.model);
            Assert.NotNull(list.Dummy_LeftHand);
            Assert.NotNull(list.Dummy_RightHand);
            Assert.NotNull(list.Dummy_Wing);
            // The poses move these pivots; a costume without them would stand still.
            foreach (string part in new[] { "Body", "Body/Head", "Body/ArmL", "Body/ArmR", "LegL", "LegR" })
                Assert.NotNull(model.Transform.Find(part));
            var renderers = Renderers(model);
            Assert.All(renderers, r => Assert.NotNull(r.Material));
            // Told apart at a glance: the torso colour and the head's outline differ from costume to costume.
            var torso = model.Transform.Find("Body/Torso")!.GameObject.GetComponent<MeshRenderer>()!.Material!.Color;
            var head = string.Join(",", Renderers(model.Transform.Find("Body/Head")!.GameObject).Select(r => r.GameObject.Name));
            // Add returns false for a key already in the set. The key joins both traits, so two
            // costumes may share a torso colour if their head parts have different names, and the
            // reverse.
            Assert.True(silhouettes.Add(torso + "|" + head), path + " looks like another costume");
            // No frame runs inside this loop, so the model is removed at once, before the next
            // costume is built.
            GameObject.DestroyImmediate(model);
        }
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void The_woman_wears_a_skirt_and_the_man_does_not()
    {
        using var host = Host();
        var man = host.Runtime.Templates.Instantiate(HeroCostumes.ManDress);
        var woman = host.Runtime.Templates.Instantiate(HeroCostumes.WomanDress);
        // The same path is found on the woman below, so a null here means there is no skirt and
        // not that the path is misspelt.
        Assert.Null(man.Transform.Find("Body/Skirt"));
        Assert.NotNull(woman.Transform.Find("Body/Skirt"));
        Assert.NotNull(woman.Transform.Find("Body/Head/Ponytail"));
    }

    [Fact]
    public void Every_weapon_row_builds_at_its_template_path_and_guns_and_magic_have_their_muzzle()
    {
        using var host = Host();
        var families = new HashSet<eWeaponType>();
        var lengths = new Dictionary<eWeaponType, float>();
        foreach (var row in Rows(eItemType.eItemType_Weapon))
        {
            // Weapon rows hold a path relative to the template folder, unlike avatar and wing
            // rows, whose prefabPath is used whole.
            string path = Ostrel.Game.Heroes.Hero.WeaponTemplateFolder + row.prefabPath;
            Assert.True(host.Runtime.Templates.Exists(path), path);
            var model = host.Runtime.Templates.Instantiate(path);
            bool ranged = row.weaponType is eWeaponType.eWeaponType_Pistol or eWeaponType.eWeaponType_HeavyGun
                or eWeaponType.eWeaponType_Wand or eWeaponType.eWeaponType_Staff;
            // The equality tests both directions: a pistol without a muzzle fails, and so does a
            // two-hand weapon that has one.
            Assert.Equal(ranged, model.Transform.Find(HeroWeapons.MuzzleName) != null);
            var renderers = Renderers(model);
            Assert.NotEmpty(renderers);
            families.Add(row.weaponType);
            // Grows one box over the renderers by adding the two corners of each. Aggregate
            // without a seed throws on an empty list, so the NotEmpty check has to come first.
            var b = renderers.Select(r => r.WorldBounds).Aggregate((x, y) => x.Encapsulate(y.Min).Encapsulate(y.Max));
            // Takes the longer of height and depth and ignores the width in X. A later row of the
            // same weapon type overwrites the earlier one, so the comparisons after the loop use
            // the last row of each type.
            lengths[row.weaponType] = Math.Max(b.Size.Y, b.Size.Z);
            GameObject.DestroyImmediate(model);
        }
        // The comparisons below index lengths by six weapon types, and a type without a row would
        // throw there.
        Assert.Equal(6, families.Count);
        // The two-handed weapon of each pair is the bigger one.
        Assert.True(lengths[eWeaponType.eWeaponType_TwoHand] > lengths[eWeaponType.eWeaponType_DoubleHand]);
        Assert.True(lengths[eWeaponType.eWeaponType_HeavyGun] > lengths[eWeaponType.eWeaponType_Pistol]);
        Assert.True(lengths[eWeaponType.eWeaponType_Staff] > lengths[eWeaponType.eWeaponType_Wand]);
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void Every_wing_row_builds_two_halves_that_flap()
    {
        using var host = Host();
        foreach (var row in Rows(eItemType.eItemType_Wing))
        {
            Assert.True(host.Runtime.Templates.Exists(row.prefabPath!), row.prefabPath);
            var wing = host.Runtime.Templates.Instantiate(row.prefabPath!);
            var left = wing.Transform.Find("WingL")!;
            Assert.NotNull(wing.Transform.Find("WingR"));
            // Taken before any frame runs, since the flap advances only with frames. Only the left
            // half is measured; the right one just has to exist.
            var before = left.LocalRotation;
            host.RunFrames(10);
            Assert.NotEqual(before, left.LocalRotation);
            GameObject.DestroyImmediate(wing);
        }
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Theory]
    [InlineData(eWeaponType.eWeaponType_DoubleHand, "cha_a")]
    [InlineData(eWeaponType.eWeaponType_TwoHand, "cha_a2")]
    [InlineData(eWeaponType.eWeaponType_Pistol, "cha_b")]
    [InlineData(eWeaponType.eWeaponType_HeavyGun, "cha_b2")]
    [InlineData(eWeaponType.eWeaponType_Wand, "cha_c")]
    [InlineData(eWeaponType.eWeaponType_Staff, "cha_c2")]
    public void The_hero_animator_plays_the_weapon_s_own_posed_clips_for_every_common_state(eWeaponType type, string prefix)
    {
        using var host = Host();
        var hero = HeroBody.Build();
        var animator = hero.GetComponent<Animator>()!;
        var lib = host.Runtime.Services.Get<AnimationLibrary>();
        // The controller keeps its states and tags for every weapon; the override changes which
        // clip a state resolves to.
        animator.Override = HeroAnimations.Override(animator.Controller!, lib, type);
        (string Clip, string Tag) Now()
        {
            // Finds the current state's definition by name and resolves its clip through the
            // override, so the result names the weapon's clip and not the controller's own. A clip
            // without tracks would pose nothing, so it fails here.
            var info = animator.GetCurrentAnimatorStateInfo();
            var clip = animator.ClipOf(animator.Controller!.States.First(s => s.Name == info.Name).Clip)!;
            Assert.NotEmpty(clip.Tracks);
            return (clip.Name, info.Tag);
        }
        (int State, string Clip, string Tag)[] steps =
        [
            (1, prefix + "_run", ""), (10, prefix + "_atk01", "Combo1"), (2, prefix + "_change", "CW"),
            (100, prefix + "_hit", "Hit"), (10000, prefix + "_die", "Die"), (10001, prefix + "_revival", "Revival"), (0, prefix + "_idle", ""),
        ];
        // One animator runs through the steps in this order, so each state is entered from the one
        // before it, such as revival from death. Reordering the steps changes which transitions
        // are tested.
        foreach (var (state, clip, tag) in steps)
        {
            animator.SetInteger("state", state);
            host.RunFrames(10);
            Assert.Equal((clip, tag), Now());
        }
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void A_combo_swing_moves_the_weapon_arm_and_the_death_clip_ends_lying_down()
    {
        using var host = Host();
        var hero = HeroBody.Build();
        var animator = hero.GetComponent<Animator>()!;
        var arm = hero.Transform.Find("Model/Body/ArmL")!;
        var body = hero.Transform.Find("Model/Body")!;
        // Lets the starting pose be applied before the arm's rest rotation is read.
        host.RunFrames(2);
        var rest = arm.LocalRotation;
        // 10 is the Combo1 state and 10000 the Die state, as in the steps of the test above.
        animator.SetInteger("state", 10);
        host.RunSeconds(0.25f);
        Assert.True(Angle(rest, arm.LocalRotation) > 45f, "arm turned " + Angle(rest, arm.LocalRotation));
        animator.SetInteger("state", 10000);
        host.RunSeconds(2f);
        // Measured from the unrotated pose and not from an earlier reading, so this is the body's
        // own tilt once two seconds have passed.
        Assert.True(Angle(Quaternion.Identity, body.LocalRotation) > 60f);
    }

    [Fact]
    public void The_hero_s_parts_wear_their_own_named_materials_and_the_ring_and_shadow_wear_none()
    {
        using var host = Host();
        var hero = HeroBody.Build();
        var worn = Renderers(hero).Where(r => r.Material != null).ToList();
        // Assert.All passes on an empty list, so the count makes sure there are parts to compare.
        Assert.True(worn.Count > 15);
        Assert.All(worn, r => Assert.Equal(r.GameObject.Name, r.Material!.Name));
        Assert.Null(hero.Transform.Find("Ring")!.GameObject.GetComponent<MeshRenderer>()!.Material);
        Assert.Null(hero.Transform.Find("shadow")!.GameObject.GetComponent<MeshRenderer>()!.Material);
    }

    private static List<MeshRenderer> Renderers(GameObject go)
    {
        var list = new List<MeshRenderer>();
        go.GetComponentsInChildren(list);
        return list;
    }

    /// <summary>
    /// Angle between two rotations in degrees, from 0 to 180. The dot product of unit quaternions
    /// is the cosine of half the angle: for a quarter turn it is 0.7071, Acos gives 45 degrees, and
    /// doubling gives 90. Abs is needed because q and -q are the same rotation, and the clamp
    /// because rounding can push the value just above 1, where Acos returns NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b)
    {
        float d = Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f);
        return 2f * MathF.Acos(d) * 180f / MathF.PI;
    }
}
