using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// An explosion: its damage collider is on for its first 0.2 s, and the effect switches itself off when its
/// particles have died out.
/// </summary>
public sealed class Explosion01Disable : Component
{
    /// <summary>Seconds the damage collider stays on.</summary>
    public const float CollTime = 0.2f;

    /// <summary>The particle system that says when it is over.</summary>
    public ParticleSystem? Particles;

    /// <summary>The damage collider's object.</summary>
    public GameObject? Coll;

    /// <summary>Seconds on.</summary>
    public float fTime;

    private bool found, endNow;

    /// <inheritdoc />
    protected override void Awake() => Find();

    private void Find()
    {
        if (found) return;
        found = true;
        Particles ??= EffectEnd.FindParticles(GameObject, children: true);
        fTime = 0f;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Find();
        fTime = 0f;
        Coll?.SetActive(true);
        endNow = Particles == null;
        if (endNow) EffectEnd.ReportNoParticles(GameObject);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (endNow)
        {
            EffectEnd.SwitchOff(GameObject);
            return;
        }
        fTime += Time.DeltaTime;
        if (fTime > CollTime && Coll != null && Coll.ActiveSelf) Coll.SetActive(false);
        if (!Particles!.IsAlive()) EffectEnd.SwitchOff(GameObject);
    }
}
