using System.Collections;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Heroes;

// The hero's looks that go with damage and buffs: the hit flash, the rim light of the berserk mode and the
// freeze. They switch the surface program and the main texture of the materials the hero's renderers wear;
// materials are matched by name: the first time a name is seen its program and main texture are remembered,
// and "back to its own" means those. A renderer without a material has nothing to switch and keeps its look.
public abstract partial class Hero
{
    /// <summary>The surface program of the rim light.</summary>
    public const string RimShaderName = SurfacePrograms.RimLight;

    /// <summary>Seconds of game time the hit flash lasts.</summary>
    public const float FlashSeconds = 0.08f;

    // The materials of `renderers`, gathered when they are collected, so a look change walks an array.
    private Material[] lookMaterials = [];
    private readonly List<MeshRenderer> rendererScratch = new();
    private readonly List<Material> materialScratch = new();
    private Routine? frostRoutine;
    // Made with the hero, so that not even its first freeze makes them in the middle of a fight.
    private Routine? frostHandle = Routine.Spare();
    private FrostSteps? frostSteps;
    // The hit flash ends at this game time; it is ticked by the per-frame step rather than run as a routine,
    // so a hit costs no allocation.
    private float flashUntil = -1f;

    /// <summary>The materials whose looks change (those of <see cref="renderers"/>).</summary>
    public IReadOnlyList<Material> LookMaterials => lookMaterials;

    /// <summary>Whether the hit flash is showing.</summary>
    public bool IsFlashing => flashUntil >= 0f;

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
        materialScratch.Clear();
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
            if (r.Material is not { } m || materialScratch.Contains(m)) continue;
            materialScratch.Add(m);
            orgShaders.TryAdd(m.Name, m.Shader);
            orgTextures.TryAdd(m.Name, m.MainTexture);
        }
        rendererScratch.Clear();
        renderers = list;
        lookMaterials = materialScratch.ToArray();
        materialScratch.Clear();
        rimShader = RimShaderName;
        foreach (var m in lookMaterials)
        {
            m.Shader = rimShader;
            m.SetFloat("_RimPower", 1f);
            m.SetColor("_RimColor", flashColor);
        }
        RestoreSurfaces();
        if (bBersekShader) ApplyAll(rimShader);
        // A flash or a freeze running over a dress change carries on over the new materials.
        if (IsFlashing) ApplyAll(flashShader);
        if (bFrost) ShowFrozen();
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

    /// <summary>The hit flash: the flash program, then after <see cref="FlashSeconds"/> of game time the rim
    /// light (berserk) or each material's own program. A flash during a flash starts it again.</summary>
    public void ApplyFlash()
    {
        ApplyAll(flashShader);
        flashUntil = Time.GameTime + FlashSeconds;
    }

    // Ends the flash once its game time has passed; called at the start of every per-frame step.
    private void TickFlash()
    {
        if (flashUntil < 0f || Time.GameTime < flashUntil) return;
        flashUntil = -1f;
        if (bBersekShader) ApplyAll(rimShader);
        else RestoreSurfaces();
    }

    /// <summary>Starts the freeze anew (a running one is stopped first), lasting <see cref="fFrostTime"/> seconds.</summary>
    public void StartFrost()
    {
        StopRoutine(frostRoutine);
        // A freeze comes with a blow and may come often: its steps and its handle are the hero's own.
        frostRoutine = frostHandle = StartRoutine((frostSteps ??= new FrostSteps(this)).Begin(), frostHandle);
    }

    /// <summary>
    /// The freeze: paused and frozen-looking for <see cref="fFrostTime"/> seconds of game time, then thawed. One
    /// object the hero starts again at each freeze; a freeze stopped part-way is not thawed by it.
    /// </summary>
    private sealed class FrostSteps(Hero hero) : StepRoutine
    {
        protected override bool Step()
        {
            switch (Stage)
            {
                case 0:
                    hero.PauseHero();
                    hero.bFrost = true;
                    hero.ShowFrozen();
                    Stage = 1;
                    return Yield(Wait.Seconds(hero.fFrostTime));
                case 1:
                    Stage = 2;
                    hero.RestoreTextures();
                    hero.bFrost = false;
                    hero.frostRoutine = null;
                    hero.UnPauseHero();
                    return Finish();
                default:
                    return Finish();
            }
        }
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

    private void ShowFrozen()
    {
        foreach (var m in lookMaterials) m.MainTexture = FrozenTexture;
    }

    private void ApplyAll(string program)
    {
        foreach (var m in lookMaterials) m.Shader = program;
    }

    // Materials whose name has a remembered program get it back; the others keep what they show.
    private void RestoreSurfaces()
    {
        foreach (var m in lookMaterials)
            if (orgShaders.TryGetValue(m.Name, out var own)) m.Shader = own;
    }

    private void RestoreTextures()
    {
        foreach (var m in lookMaterials)
            if (orgTextures.TryGetValue(m.Name, out var own)) m.MainTexture = own;
    }
}
