using System.Collections;
using System.Numerics;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Random;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Enemies;

/// <summary>
/// A monster's debris: the pieces (every rigid body under this object) start switched off; at the monster's
/// death <see cref="Explore"/> throws each piece upward and outward with a spin, and after
/// <see cref="fFadeTime"/> seconds the pieces fade out at half their opacity per second and switch off.
/// </summary>
public sealed class Fragmenet : Component
{
    /// <summary>Spin put on every piece.</summary>
    public const float TorqueScale = 5000f;

    /// <summary>Opacity lost per second while fading.</summary>
    public const float FadeRate = 0.5f;

    /// <summary>The pieces.</summary>
    public Rigidbody[] rg = [];

    /// <summary>Direction of the piece being thrown.</summary>
    public Vector3 dir;

    /// <summary>Spin of the piece being thrown.</summary>
    public Vector3 torque;

    /// <summary>Bounds of the throwing force; the set-up makes them 350 and 400.</summary>
    public float fMinForce = 300f, fMaxForce = 350f;

    /// <summary>Seconds between the throw and the start of the fade.</summary>
    public float fFadeTime = 1.5f;

    /// <summary>Whether the fade runs.</summary>
    public bool bFade = true;

    /// <summary>Current opacity of the pieces.</summary>
    public float fAlpha = 1f;

    private MeshRenderer?[] pieceRenderers = [];
    private bool collected;

    /// <inheritdoc />
    protected override void Awake() => Collect();

    /// <summary>Collects the pieces and their looks and switches the pieces off (once; the first call does it).</summary>
    public void Collect()
    {
        if (collected) return;
        collected = true;
        var bodies = new List<Rigidbody>();
        GameObject.GetComponentsInChildren(bodies, true);
        rg = bodies.ToArray();
        pieceRenderers = new MeshRenderer?[rg.Length];
        for (int i = 0; i < rg.Length; i++)
        {
            pieceRenderers[i] = rg[i].GameObject.GetComponent<MeshRenderer>();
            rg[i].GameObject.SetActive(false);
        }
        fMinForce = 350f;
        fMaxForce = 400f;
    }

    /// <summary>Throws every piece and starts the fade.</summary>
    public void Explore()
    {
        Collect();
        var rng = Rng.Shared;
        for (int i = 0; i < rg.Length; i++)
        {
            var piece = rg[i];
            piece.GameObject.SetActive(true);
            float x = rng.Range(-1.3f, 1.3f), y = rng.Range(0.5f, 3f), z = rng.Range(-1.3f, 1.3f);
            dir = Vector3.Normalize(new Vector3(x, y, z));
            piece.AddForce(dir * rng.Range(fMinForce, fMaxForce), ForceMode.Force);
            float tx = rng.Range(-1f, 1f), ty = rng.Range(-1f, 1f), tz = rng.Range(-1f, 1f);
            torque = new Vector3(tx, ty, tz);
            piece.AddTorque(torque * TorqueScale, ForceMode.Force);
        }
        RunRoutine(Fade());
    }

    /// <summary>Waits, then fades the pieces to nothing and switches them off.</summary>
    public IEnumerator Fade()
    {
        fadeSteps.Reset();
        return fadeSteps;
    }

    // The fade is an object made with the debris and started over at each burst: the monster bursts in the middle
    // of a fight, where an iterator made for it was garbage.
    private readonly FadeSteps fadeSteps;

    /// <summary>Makes the debris with its fade.</summary>
    public Fragmenet() => fadeSteps = new FadeSteps(this);

    private sealed class FadeSteps(Fragmenet debris) : PieceFade
    {
        protected override float Delay => debris.fFadeTime;
        protected override float Rate => FadeRate;
        protected override bool Fading { get => debris.bFade; set => debris.bFade = value; }
        protected override float Alpha { get => debris.fAlpha; set => debris.fAlpha = value; }
        protected override void ShowAlpha(float alpha) => debris.SetAlpha(alpha);

        // The pieces start at full opacity: the last burst may have left them faded.
        protected override void Started() => debris.SetAlpha(1f);

        // Faded to nothing: the pieces switch off; a fade stopped on the way leaves them as they are.
        protected override void Faded()
        {
            if (debris.fAlpha != 0f) return;
            for (int i = 0; i < debris.rg.Length; i++) debris.rg[i].GameObject.SetActive(false);
        }
    }

    // The pieces' opacity (the "_TexAlpha" of their look): each piece's own renderer, so a material other
    // monsters wear is left alone.
    private void SetAlpha(float a)
    {
        for (int i = 0; i < pieceRenderers.Length; i++)
            if (pieceRenderers[i] is { } r) r.Alpha = a;
    }
}
