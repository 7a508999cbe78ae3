/*
 * Checks that a material's program, colours, floats and texture show on the renderers wearing it,
 * read back through BaseColor, RimColor, FlashAmount and EffectiveAlpha. Renderer() supplies a
 * host and a cube renderer; a test puts a material on it, then edits the material and reads the
 * renderer again. The link lasts while the material is worn, which the shared-material test checks
 * by taking it off.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;

namespace Ostrel.Platform.Tests.Rendering;

public class MaterialTests
{
    /// <summary>
    /// Creates the host before the object and hands it back, because the caller owns it: `using var
    /// _ = host` disposes it when the test ends.
    /// </summary>
    private static (HeadlessHost Host, MeshRenderer R) Renderer()
    {
        var host = new HeadlessHost();
        var go = new GameObject("Part");
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(PrimitiveType.Cube);
        return (host, r);
    }

    [Fact]
    public void Switching_to_the_flash_program_and_back_restores_the_lit_look_and_keeps_the_rim_properties()
    {
        var (host, r) = Renderer();
        using var _ = host;
        var colour = new Vector4(0.2f, 0.4f, 0.9f, 1f);
        var m = new Material("Torso", SurfacePrograms.Lit, colour);
        m.SetColor("_OutlineColor", new Vector4(1f, 1f, 0.5f, 0.5f));
        r.Material = m;
        var lit = (r.BaseColor, r.RimColor, r.FlashAmount);
        Assert.Equal(colour, r.BaseColor);
        Assert.Equal(0.5f, r.RimColor.W);

        m.SetColor("_RimColor", new Vector4(1f, 0f, 0f, 1f));
        m.SetFloat("_RimPower", 1f);
        Assert.Equal(lit, (r.BaseColor, r.RimColor, r.FlashAmount)); // only the rim program shows them

        m.Shader = SurfacePrograms.HeroFlash;
        Assert.Equal(1f, r.FlashAmount);
        // The rim properties were set while the lit program was worn and did not show then; they
        // appear now without being set again.
        m.Shader = SurfacePrograms.RimLight;
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), r.RimColor);
        Assert.Equal(0f, r.FlashAmount);
        m.Shader = SurfacePrograms.Lit;
        Assert.Equal(lit, (r.BaseColor, r.RimColor, r.FlashAmount));
    }

    [Theory]
    [InlineData(SurfacePrograms.Flash, true)]
    [InlineData(SurfacePrograms.HeroFlash, false)]
    public void A_hit_colour_tints_the_flash_and_without_one_the_flash_is_white(string program, bool hitColour)
    {
        var (host, r) = Renderer();
        using var _ = host;
        var m = new Material("Body", program, new Vector4(0.3f, 0.3f, 0.3f, 1f));
        if (hitColour) m.SetColor("_HitColor", new Vector4(0.65f, 0f, 0f, 1f));
        r.Material = m;
        if (hitColour)
        {
            Assert.Equal(new Vector4(0.65f, 0f, 0f, 1f), r.BaseColor);
            // With a hit colour the flash is only partial, above zero and at most one half,
            // whereas the white flash is full at 1.
            Assert.InRange(r.FlashAmount, 0.01f, 0.5f);
        }
        else Assert.Equal(1f, r.FlashAmount);
    }

    [Fact]
    public void The_frozen_texture_tints_the_surface_and_its_removal_gives_the_colour_back()
    {
        var (host, r) = Renderer();
        using var _ = host;
        var m = new Material("Arm", SurfacePrograms.Lit, new Vector4(1f, 0.5f, 0.5f, 1f));
        r.Material = m;
        m.MainTexture = SurfacePrograms.FrozenTexture;
        // The product is taken per component: green is 0.5 times the tint's green. Later steps
        // expect the untinted colour, so the tint must not be written into the material's own
        // colour.
        Assert.Equal(new Vector4(1f, 0.5f, 0.5f, 1f) * SurfacePrograms.IceTint, r.BaseColor);
        m.MainTexture = null;
        Assert.Equal(new Vector4(1f, 0.5f, 0.5f, 1f), r.BaseColor);
        m.MainTexture = "Textures/NobodyKnowsThis";
        Assert.Equal(new Vector4(1f, 0.5f, 0.5f, 1f), r.BaseColor);
    }

    [Fact]
    public void The_dissolve_takes_opacity_away_with_a_glowing_edge_and_the_cold_program_tints_icy()
    {
        var (host, r) = Renderer();
        using var _ = host;
        var m = new Material("Body", SurfacePrograms.Dissolve);
        r.Material = m;
        Assert.Equal(1f, r.EffectiveAlpha);
        Assert.Equal(0f, r.RimColor.W);
        m.SetFloat("_DissolveAmount", 0.75f);
        Assert.Equal(0.25f, r.EffectiveAlpha, 4);
        Assert.True(r.RimColor.W > 0f);
        // Opacity is one minus the amount, so 0.75 leaves 0.25; an amount of 3 would give -2 and
        // has to stop at 0.
        m.SetFloat("_DissolveAmount", 3f);
        Assert.Equal(0f, r.EffectiveAlpha);

        m.Shader = SurfacePrograms.Cold;
        // The dissolve amount is still 3 here, yet the cold program shows full opacity.
        Assert.Equal(1f, r.EffectiveAlpha);
        Assert.Equal(SurfacePrograms.IceTint, r.BaseColor);
    }

    [Fact]
    public void A_shared_material_reaches_every_wearer_until_one_takes_it_off_or_is_destroyed()
    {
        var (host, a) = Renderer();
        using var _ = host;
        var b = new GameObject("Other").AddComponent<MeshRenderer>();
        var m = new Material("Shared");
        a.Material = m;
        b.Material = m;
        m.Shader = SurfacePrograms.HeroFlash;
        Assert.Equal(1f, a.FlashAmount);
        Assert.Equal(1f, b.FlashAmount);
        b.Material = null;
        GameObject.DestroyImmediate(a.GameObject);
        // Both renderers have left the material by now, one by taking it off and one by
        // destruction, so this change must reach neither.
        m.Shader = SurfacePrograms.Lit;
        Assert.Equal(1f, b.FlashAmount); // no longer worn: keeps its last look

        var copy = m.Copy("Copy");
        Assert.Equal("Copy", copy.Name);
        Assert.Equal(m.Shader, copy.Shader);
        b.Material = copy;
        Assert.Equal(0f, b.FlashAmount);
    }
}
