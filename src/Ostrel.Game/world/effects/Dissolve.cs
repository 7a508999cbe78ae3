using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Random;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// The dissolve of a dying body: its renderers take the dissolve program with a glowing edge, and the power falls
/// from 0.65 at <see cref="dissolveSpeed"/> until it is below 0.2 (about 5.7 s from a fresh start at the default
/// speed). The slice is never reset: a second pass goes on from where the first ended.
/// </summary>
public sealed class Dissolve : Component
{
    /// <summary>The power at a slice of 0.</summary>
    public const float PowerAtZero = 0.65f;

    /// <summary>The power per unit of slice.</summary>
    public const float PowerPerSlice = 0.7833269f;

    /// <summary>The power below which the dissolve is over.</summary>
    public const float EndPower = 0.2f;

    /// <summary>The surface program.</summary>
    public string dissolveShader = "Dissolve";

    /// <summary>The pattern.</summary>
    public string dissolvePattern = "DissolveNoise";

    /// <summary>The glow of the edge.</summary>
    public Vector4 dissolveEmissionColor = new(1f, 0.5f, 0.1f, 1f);

    /// <summary>Slice per second.</summary>
    public float dissolveSpeed = 0.1f;

    /// <summary>The renderers that dissolve.</summary>
    public MeshRenderer[] MeshRenderer = [];

    /// <summary>The slice, falling.</summary>
    public float sliceAmount;

    /// <summary>Whether it is dissolving.</summary>
    public bool bDissolve;

    /// <summary>The pattern offset drawn for each renderer, 1 to 10 on both axes.</summary>
    public Vector2[] PatternOffsets = [];

    /// <summary>The edge thickness the program was given.</summary>
    public float EmissionThickness { get; private set; }

    /// <summary>The power written last (what the material reads back).</summary>
    public float DissolvePower { get; private set; } = PowerAtZero;

    /// <summary>The program set on the renderers, or none before the first start.</summary>
    public string? Program { get; private set; }

    // Every body dies once, in the middle of play: the pass is one object made with the component, and the
    // offsets are sized when it wakes (a template sets the renderers before that).
    private readonly Pass pass;

    /// <summary>Makes the component with its pass.</summary>
    public Dissolve() => pass = new Pass(this);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (PatternOffsets.Length != MeshRenderer.Length) PatternOffsets = new Vector2[MeshRenderer.Length];
    }

    /// <summary>Starts a pass.</summary>
    public void StartDissolve()
    {
        Program = dissolveShader;
        EmissionThickness = -0.05f;
        if (PatternOffsets.Length != MeshRenderer.Length) PatternOffsets = new Vector2[MeshRenderer.Length];
        var rand = Rng.Cosmetic;
        for (int i = 0; i < MeshRenderer.Length; i++)
        {
            PatternOffsets[i] = new Vector2(rand.Range(1f, 10f), rand.Range(1f, 10f));
            if (MeshRenderer[i] != null) MeshRenderer[i].MaterialKey = dissolveShader;
        }
        bDissolve = true;
        RunRoutine(pass);
    }

    // One frame of the pass.
    private void Step()
    {
        sliceAmount -= Time.DeltaTime * dissolveSpeed;
        DissolvePower = PowerAtZero + sliceAmount * PowerPerSlice;
        float gone = Math.Clamp((PowerAtZero - DissolvePower) / (PowerAtZero - EndPower), 0f, 1f);
        for (int i = 0; i < MeshRenderer.Length; i++)
            if (MeshRenderer[i] != null) DissolveLook.Apply(MeshRenderer[i], gone, DissolveLook.Threshold(PatternOffsets[i]), dissolveEmissionColor);
        if (DissolvePower < EndPower) bDissolve = false;
    }

    /// <summary>
    /// The pass: a step each frame while dissolving. It keeps no place of its own, so a second start during a
    /// pass steps it twice a frame, as two running passes do.
    /// </summary>
    private sealed class Pass(Dissolve owner) : StepRoutine
    {
        protected override bool Step()
        {
            if (!owner.bDissolve) return Finish();
            owner.Step();
            return NextFrame();
        }
    }
}
