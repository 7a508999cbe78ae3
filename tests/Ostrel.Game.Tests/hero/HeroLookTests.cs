/*
 * Checks how the hero's materials look during a hit flash, berserk and a freeze. Dressed builds
 * the fixture's hero and runs InitHitRimShader, which has to come before the effects: it fills
 * renderers and LookMaterials and remembers the programs in orgShaders under the material's name.
 * The flash and the rim light change a material's Shader, while the freeze changes its MainTexture
 * and the renderer's BaseColor, so the two kinds can overlap and end apart. The tests start an
 * effect, run frames of 0.02 s and compare the materials, often through AllShow.
 */
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Tests.Shared;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>
/// The hero's hit flash, rim light and freeze on the real hero body: they switch the surface programs and main
/// textures of the materials its renderers wear, give each its own back, and leave the shadow alone.
/// </summary>
public class HeroLookTests
{
    // The fixture's hero with its renderers collected, as the hero's creation does.
    private static HeroStatsFixture Dressed()
    {
        // The caller owns the fixture and has to dispose it, hence the using in the tests.
        var f = new HeroStatsFixture();
        f.Hero.InitHitRimShader();
        return f;
    }

    private static MeshRenderer Shadow(Hero hero)
    {
        // The search goes through the hierarchy because hero.renderers leaves the shadow out;
        // Single throws unless exactly one renderer has that name.
        var list = new List<MeshRenderer>();
        hero.GameObject.GetComponentsInChildren(list);
        return list.Single(r => r.GameObject.Name == "shadow");
    }

    private static void AllShow(Hero hero, string program)
    {
        // Without this an empty list would let the loop pass with nothing checked.
        Assert.NotEmpty(hero.LookMaterials);
        foreach (var m in hero.LookMaterials) Assert.True(m.Shader == program, $"material {m.Name} shows {m.Shader}, not {program}");
    }

    [Fact]
    public void Collecting_leaves_out_the_shadow_remembers_each_program_and_sets_the_rim_properties()
    {
        using var f = Dressed();
        var hero = f.Hero;
        Assert.DoesNotContain(Shadow(hero), hero.renderers);
        // A material worn by several renderers must be listed only once.
        Assert.Equal(hero.LookMaterials.Count, hero.LookMaterials.Distinct().Count());
        foreach (var m in hero.LookMaterials)
        {
            Assert.Equal(SurfacePrograms.Lit, hero.orgShaders[m.Name]);
            Assert.Equal(SurfacePrograms.Lit, m.Shader); // back on its own after the rim pass
            Assert.Equal(1f, m.GetFloat("_RimPower"));
            Assert.Equal(hero.flashColor, m.GetColor("_RimColor"));
        }
        // The body's parts under "Model" are among them.
        Assert.Contains(hero.LookMaterials, m => m.Name == "Torso");
    }

    [Theory]
    [InlineData(false, SurfacePrograms.Lit)]
    [InlineData(true, SurfacePrograms.RimLight)]
    public void A_hit_flashes_every_material_for_a_moment_and_ends_on_the_rim_light_while_berserk(bool berserk, string after)
    {
        using var f = Dressed();
        var hero = f.Hero;
        var shadow = Shadow(hero);
        var shadowLook = (shadow.BaseColor, shadow.FlashAmount);
        f.Stat.fCurHP = f.Stat.fDestHP = f.Stat.fMaxHP = 100000f;
        // Berserk starts first, so the end of the flash has to choose the rim light over the
        // material's own program.
        if (berserk) hero.StartBersekShader();
        hero.ApplyDamage(HeroStatsFixture.Hit(1m));
        AllShow(hero, SurfacePrograms.HeroFlash);
        Assert.All(hero.renderers.Where(r => r.Material != null), r => Assert.Equal(1f, r.FlashAmount));
        f.Host.RunFrames(3); // 0.06 s
        AllShow(hero, SurfacePrograms.HeroFlash);
        // The flash still shows after 0.06 s and is gone after 0.1 s; the frame counts in the
        // later tests rest on that span.
        f.Host.RunFrames(2); // 0.1 s
        AllShow(hero, after);
        Assert.Equal(shadowLook, (shadow.BaseColor, shadow.FlashAmount));
        hero.EndBersekShader();
        AllShow(hero, SurfacePrograms.Lit);
    }

    [Fact]
    public void The_flash_waits_on_game_time_and_a_second_hit_starts_it_again()
    {
        using var f = Dressed();
        var hero = f.Hero;
        hero.ApplyFlash();
        // At a time scale of 0, ten frames add no game time and the flash stays. TimeScale is
        // static, so it is put back to 1 below.
        Time.TimeScale = 0f;
        f.Host.RunFrames(10);
        AllShow(hero, SurfacePrograms.HeroFlash);
        Time.TimeScale = 1f;
        f.Host.RunFrames(3);
        hero.ApplyFlash();
        // This is 0.12 s after the first flash but 0.06 s after the second, so the flash shows
        // only if the second call restarted its time.
        f.Host.RunFrames(3);
        AllShow(hero, SurfacePrograms.HeroFlash);
        f.Host.RunFrames(2);
        AllShow(hero, SurfacePrograms.Lit);
    }

    [Fact]
    public void A_freeze_lays_the_frozen_texture_over_every_material_and_gives_each_its_own_back_while_a_flash_runs_its_own_course()
    {
        using var f = Dressed();
        var hero = f.Hero;
        var m0 = hero.LookMaterials[0];
        m0.MainTexture = "Textures/Own";
        // Collecting already ran in Dressed, so the remembered texture has to be set by hand too;
        // thawing looks it up here by material name.
        hero.orgTextures[m0.Name] = "Textures/Own";
        var colourBefore = hero.renderers.First(r => r.Material == m0).BaseColor;
        hero.fFrostTime = 0.2f;
        hero.StartFrost();
        hero.ApplyFlash();
        Assert.All(hero.LookMaterials, m => Assert.Equal(SurfacePrograms.FrozenTexture, m.MainTexture));
        var frozen = hero.renderers.First(r => r.Material == m0);
        // The tint goes on the renderer: its BaseColor becomes the material's colour multiplied by
        // the ice tint.
        Assert.Equal(m0.Color * SurfacePrograms.IceTint, frozen.BaseColor);
        f.Host.RunFrames(5); // the flash is over, the freeze goes on
        AllShow(hero, SurfacePrograms.Lit);
        Assert.All(hero.LookMaterials, m => Assert.Equal(SurfacePrograms.FrozenTexture, m.MainTexture));
        Assert.True(hero.bFrost);
        // Eleven frames in total make 0.22 s, just past the 0.2 s freeze.
        f.Host.RunFrames(6);
        Assert.False(hero.bFrost || hero.bPause);
        Assert.Equal("Textures/Own", m0.MainTexture);
        // Materials are matched by name: those named like the first get its texture, the others none.
        Assert.All(hero.LookMaterials, m => Assert.Equal(m.Name == m0.Name ? "Textures/Own" : null, m.MainTexture));
        Assert.Equal(colourBefore, frozen.BaseColor);
    }

    [Fact]
    public void A_freeze_over_a_freeze_starts_its_time_anew_and_freezes_one_after_another_allocate_nothing()
    {
        using var f = Dressed();
        var hero = f.Hero;
        hero.fFrostTime = 0.2f; // 12 frames
        bool heldPastTheFirst = false, thawed = false;
        void Round()
        {
            hero.StartFrost();
            f.Host.RunFrames(8);
            hero.StartFrost(); // the second blow: its 12 frames count from here
            f.Host.RunFrames(8);
            // By now 0.32 s have passed since the first blow but 0.16 s since the second, so a 0.2
            // s freeze holds only if the second restarted it; six more frames make that 0.28 s and
            // the hero has thawed.
            heldPastTheFirst = hero.bFrost && hero.bPause;
            f.Host.RunFrames(6);
            thawed = !hero.bFrost && !hero.bPause;
        }
        Round();
        Assert.True(heldPastTheFirst);
        Assert.True(thawed);
        Assert.All(hero.LookMaterials, m => Assert.Null(m.MainTexture));
        Assert.Equal(0, Allocations.Least(Round));
        // Round writes both values afresh, so this shows that the measured rounds froze and thawed
        // as well.
        Assert.True(heldPastTheFirst && thawed);
    }

    [Fact]
    public void Thawing_ends_the_freeze_at_once()
    {
        using var f = Dressed();
        var hero = f.Hero;
        hero.StartFrost();
        f.Host.RunFrames(2);
        hero.unFrost();
        Assert.False(hero.bFrost || hero.bPause);
        Assert.All(hero.LookMaterials, m => Assert.Null(m.MainTexture));
        f.Host.RunFrames(200); // the stopped freeze does not come back to unpause or restore later
        Assert.False(hero.bFrost);
    }

    [Fact]
    public void Collecting_again_after_a_dress_change_puts_the_rim_light_on_the_new_parts_while_berserk_and_forgets_removed_ones()
    {
        using var f = Dressed();
        var hero = f.Hero;
        hero.StartBersekShader();
        // A copy, because collecting again changes the list.
        var old = hero.LookMaterials.ToArray();
        // A new part with a material of its own, as a weapon or a costume brings.
        var part = new GameObject("NewPart", hero.Transform).AddComponent<MeshRenderer>();
        part.Mesh = Mesh.Primitive(PrimitiveType.Cube);
        part.Material = new Material("NewPart", SurfacePrograms.Lit, new Vector4(0.3f, 0.6f, 0.2f, 1f));
        var gone = old[0];
        // Collecting passes over switched-off objects, so this has the effect of taking the part
        // away.
        hero.renderers.First(r => r.Material == gone).GameObject.SetActive(false);
        hero.InitHitRimShader();
        Assert.Contains(part.Material, hero.LookMaterials);
        Assert.DoesNotContain(gone, hero.LookMaterials);
        Assert.Equal(SurfacePrograms.Lit, gone.Shader); // given back its own before it was forgotten
        AllShow(hero, SurfacePrograms.RimLight);
        hero.EndBersekShader();
        AllShow(hero, SurfacePrograms.Lit);
    }

    [Fact]
    public void A_flash_and_its_end_allocate_nothing()
    {
        using var f = Dressed();
        f.Host.RunFrames(5);
        void Round()
        {
            // Six frames, 0.12 s, take in the end of the flash, so giving the programs back is
            // measured too.
            f.Hero.ApplyFlash();
            f.Host.RunFrames(6);
        }
        Assert.Equal(0, Allocations.Least(Round));
        AllShow(f.Hero, SurfacePrograms.Lit);
    }
}
