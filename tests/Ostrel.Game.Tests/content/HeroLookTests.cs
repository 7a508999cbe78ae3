using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Content.Hero;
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
    private static readonly Lazy<ItemManager> Items = new(() =>
    {
        var m = new ItemManager();
        m.LoadDB(TextTable.DefaultDataFolder);
        return m;
    });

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
            Assert.True(silhouettes.Add(torso + "|" + head), path + " looks like another costume");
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
            string path = Ostrel.Game.Heroes.Hero.WeaponTemplateFolder + row.prefabPath;
            Assert.True(host.Runtime.Templates.Exists(path), path);
            var model = host.Runtime.Templates.Instantiate(path);
            bool ranged = row.weaponType is eWeaponType.eWeaponType_Pistol or eWeaponType.eWeaponType_HeavyGun
                or eWeaponType.eWeaponType_Wand or eWeaponType.eWeaponType_Staff;
            Assert.Equal(ranged, model.Transform.Find(HeroWeapons.MuzzleName) != null);
            var renderers = Renderers(model);
            Assert.NotEmpty(renderers);
            families.Add(row.weaponType);
            var b = renderers.Select(r => r.WorldBounds).Aggregate((x, y) => x.Encapsulate(y.Min).Encapsulate(y.Max));
            lengths[row.weaponType] = Math.Max(b.Size.Y, b.Size.Z);
            GameObject.DestroyImmediate(model);
        }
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
            var before = left.LocalRotation;
            host.RunFrames(10);
            Assert.NotEqual(before, left.LocalRotation);
            GameObject.DestroyImmediate(wing);
        }
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Theory]
    [InlineData(0, "cha_a")]
    [InlineData(1, "cha_a2")]
    [InlineData(2, "cha_b")]
    [InlineData(3, "cha_b2")]
    [InlineData(4, "cha_c")]
    [InlineData(5, "cha_c2")]
    public void The_hero_animator_plays_the_weapon_s_clips_by_state_and_the_shared_ones_for_swap_and_death(int weaponType, string prefix)
    {
        using var host = Host();
        var hero = HeroBody.Build();
        var animator = hero.GetComponent<Animator>()!;
        animator.SetInteger("WeaponType", weaponType);
        host.RunFrames(10);
        (string Clip, string Tag) Now()
        {
            var info = animator.GetCurrentAnimatorStateInfo();
            return (animator.Controller!.States.First(s => s.Name == info.Name).Clip, info.Tag);
        }
        Assert.Equal((prefix + "_idle", "Idle"), Now());
        animator.SetInteger("state", 1);
        host.RunFrames(10);
        Assert.Equal((prefix + "_run", "Run"), Now());
        animator.SetInteger("state", 10);
        host.RunFrames(10);
        Assert.Equal((prefix + "_atk01", "Combo1"), Now());
        animator.SetInteger("state", 2);
        host.RunFrames(10);
        Assert.Equal((HeroClips.ChangeWeapon, "CW"), Now());
        animator.SetInteger("state", HeroClips.StateDodge);
        host.RunFrames(10);
        Assert.Equal((prefix + "_evasion", "Avoid"), Now());
        animator.SetInteger("state", HeroClips.StateDie);
        host.RunFrames(10);
        Assert.Equal((HeroClips.Die, "Die"), Now());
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
        host.RunFrames(2);
        var rest = arm.LocalRotation;
        animator.SetInteger("state", 10);
        host.RunSeconds(0.25f);
        Assert.True(Angle(rest, arm.LocalRotation) > 45f, "arm turned " + Angle(rest, arm.LocalRotation));
        animator.SetInteger("state", HeroClips.StateDie);
        host.RunSeconds(2f);
        Assert.True(Angle(Quaternion.Identity, body.LocalRotation) > 60f);
    }

    [Fact]
    public void Every_clip_the_hero_s_events_name_is_in_the_library()
    {
        using var host = Host();
        var lib = host.Runtime.Services.Get<AnimationLibrary>();
        HeroClips.Register(lib);
        string[] named =
        [
            "cha_a_atk01", "cha_a_atk02", "cha_a_atk03", "cha_a_atk04", "cha_a_run", "cha_a_atk_skill01", "cha_a_atk_skill02_2", "cha_a_atk_skill03",
            "cha_a2_atk01", "cha_a2_atk02", "cha_a2_atk03", "cha_a2_run", "cha_a2_atk_skill01", "cha_a2_atk_skill02_0", "cha_a2_atk_skill02_2", "cha_a2_atk_skill03",
            "cha_b_atk01", "cha_b_atk02", "cha_b_atk03", "cha_b_run", "cha_b_evasion", "cha_b2_atk01", "cha_b2_atk02", "cha_b2_run", "cha_b2_evasion",
            "cha_c_atk01", "cha_c_atk02", "cha_c_atk03", "cha_c_atk04", "cha_c_run", "cha_c2_atk01", "cha_c2_atk02", "cha_c2_atk03", "cha_c2_run",
        ];
        Assert.All(named, n => Assert.NotNull(lib.FindClip(n)));
        Assert.Same(lib.FindController(HeroClips.ControllerName), HeroClips.Register(lib));
    }

    [Fact]
    public void The_hero_s_parts_wear_their_own_named_materials_and_the_ring_and_shadow_wear_none()
    {
        using var host = Host();
        var hero = HeroBody.Build();
        var worn = Renderers(hero).Where(r => r.Material != null).ToList();
        Assert.True(worn.Count > 15);
        Assert.All(worn, r => Assert.Equal(r.GameObject.Name, r.Material!.Name));
        Assert.Null(hero.Transform.Find("Ring")!.GameObject.GetComponent<MeshRenderer>()!.Material);
        Assert.Null(hero.Transform.Find("Shadow")!.GameObject.GetComponent<MeshRenderer>()!.Material);
    }

    private static List<MeshRenderer> Renderers(GameObject go)
    {
        var list = new List<MeshRenderer>();
        go.GetComponentsInChildren(list);
        return list;
    }

    private static float Angle(Quaternion a, Quaternion b)
    {
        float d = Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f);
        return 2f * MathF.Acos(d) * 180f / MathF.PI;
    }
}
