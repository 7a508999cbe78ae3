using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Heroes;

// The hero's looks that go with damage and buffs: the hit flash, the rim light of the berserk mode and the
// freeze. Materials are matched by name (the renderer's object name): the first time a name is seen its
// surface program and main texture are remembered, and "back to its own" means those. On our renderer a
// surface program is drawn as its look on the renderer (the flash pushes toward white, the rim light lights
// the rim in the flash colour) and the frozen texture as an ice tint of the base colour.
public abstract partial class Hero
{
    /// <summary>The surface program of the rim light.</summary>
    public const string RimShaderName = "Quorvane/RimLight";

    /// <summary>The surface program a material has when nothing else was remembered.</summary>
    public const string OwnSurfaceName = "Quorvane/Lit";

    /// <summary>Seconds of game time the hit flash lasts.</summary>
    public const float FlashSeconds = 0.08f;

    /// <summary>The colour the frozen texture gives a surface.</summary>
    public static readonly Vector4 FrozenTint = new(0.55f, 0.8f, 1f, 1f);

    // What each renderer shows now (surface program, main texture as base colour), by renderer.
    private readonly Dictionary<MeshRenderer, string> surfaceNow = new();
    private readonly Dictionary<string, Vector4> orgColours = new(StringComparer.Ordinal);
    private readonly List<MeshRenderer> rendererScratch = new();
    private Routine? frostRoutine;
    private Routine? flashRoutine;

    /// <summary>The surface program a renderer of the hero shows now (its own one unless a look is on).</summary>
    public string SurfaceOf(MeshRenderer r) => surfaceNow.TryGetValue(r, out var s) ? s : OwnSurfaceName;

    /// <summary>
    /// Collects the renderers whose looks change (not the shadow, the ground planes or particles), remembers the
    /// surface program and texture of every material name not seen yet, sets the rim properties, and puts the
    /// rim light back on when the berserk look is on. Called at set-up and after each weapon or dress change.
    /// </summary>
    public virtual void InitHitRimShader()
    {
        if (renderers.Length > 0) RestoreSurfaces();
        renderers = [];
        orgShaders.Clear();
        rendererScratch.Clear();
        GameObject.GetComponentsInChildren(rendererScratch);
        int n = 0;
        for (int i = 0; i < rendererScratch.Count; i++)
            if (Counts(rendererScratch[i])) n++;
        var list = new MeshRenderer[n];
        n = 0;
        for (int i = 0; i < rendererScratch.Count; i++)
        {
            var r = rendererScratch[i];
            if (!Counts(r)) continue;
            list[n++] = r;
            string name = r.GameObject.Name;
            orgShaders.TryAdd(name, SurfaceOf(r));
            if (orgTextures.TryAdd(name, null)) orgColours[name] = r.BaseColor;
        }
        rendererScratch.Clear();
        renderers = list;
        rimShader = RimShaderName;
        foreach (var r in renderers)
        {
            r.RimColor = new Vector4(flashColor.X, flashColor.Y, flashColor.Z, 1f); // "_RimColor", "_RimPower" 1
            Apply(r, rimShader);
        }
        RestoreSurfaces();
        if (bBersekShader) ApplyAll(rimShader);
    }

    private static bool Counts(MeshRenderer r)
    {
        if (!r.IsActiveAndEnabled) return false;
        string n = r.GameObject.Name;
        return n != "shadow" && n != "Plane01" && n != "Plane02" && r.GameObject.GetComponent<ParticleSystem>() == null;
    }

    /// <summary>The berserk look on: every material gets the rim light.</summary>
    public void StartBersekShader()
    {
        ApplyAll(rimShader);
        bBersekShader = true;
    }

    /// <summary>The berserk look off: every material gets its own surface program back.</summary>
    public void EndBersekShader()
    {
        if (bBersekShader) RestoreSurfaces();
        bBersekShader = false;
    }

    /// <summary>Starts the hit flash.</summary>
    public void ApplyFlash()
    {
        StopRoutine(flashRoutine);
        flashRoutine = StartRoutine(AnimFlash());
    }

    /// <summary>The hit flash: the flash program, then after a moment the rim light (berserk) or each own program.</summary>
    public IEnumerator AnimFlash()
    {
        ApplyAll(flashShader);
        yield return Wait.Seconds(FlashSeconds);
        if (bBersekShader) ApplyAll(rimShader);
        else RestoreSurfaces();
        flashRoutine = null;
    }

    /// <summary>Starts the freeze anew (a running one is stopped first), lasting <see cref="fFrostTime"/> seconds.</summary>
    public void StartFrost()
    {
        StopRoutine(frostRoutine);
        frostRoutine = StartRoutine(Frost());
    }

    /// <summary>The freeze: paused and frozen-looking for <see cref="fFrostTime"/> seconds of game time.</summary>
    public IEnumerator Frost()
    {
        PauseHero();
        bFrost = true;
        foreach (var r in renderers) r.BaseColor = FrozenTint;
        yield return Wait.Seconds(fFrostTime);
        RestoreTextures();
        bFrost = false;
        frostRoutine = null;
        UnPauseHero();
    }

    /// <summary>Ends a running freeze at once (the magician's teleport out of it).</summary>
    public void unFrost()
    {
        StopRoutine(frostRoutine);
        frostRoutine = null;
        bFrost = false;
        RestoreTextures();
        UnPauseHero();
    }

    private void ApplyAll(string program)
    {
        foreach (var r in renderers) Apply(r, program);
    }

    private void Apply(MeshRenderer r, string program)
    {
        surfaceNow[r] = program;
        r.FlashAmount = program == flashShader ? 1f : 0f;
        bool rim = program == rimShader;
        var c = r.RimColor;
        // The rim colour stays set on the material; only the rim program shows it.
        r.RimColor = new Vector4(c.X, c.Y, c.Z, rim ? 1f : 0f);
    }

    // Materials whose name has a remembered program get it back; the others keep what they show.
    private void RestoreSurfaces()
    {
        foreach (var r in renderers)
            if (orgShaders.TryGetValue(r.GameObject.Name, out var own)) Apply(r, own);
    }

    private void RestoreTextures()
    {
        foreach (var r in renderers)
            if (orgColours.TryGetValue(r.GameObject.Name, out var c)) r.BaseColor = c;
    }
}
