using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>Switches its object off once the particle system on that same object has died out.</summary>
public sealed class SelfParticleSystemDisable : Component
{
    /// <summary>The particle system of its own object.</summary>
    public ParticleSystem? Particle;

    private bool found, endNow;

    /// <inheritdoc />
    protected override void Awake() => Find();

    private void Find()
    {
        if (found) return;
        found = true;
        Particle ??= EffectEnd.FindParticles(GameObject, children: false);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Find();
        endNow = Particle == null;
        if (endNow) EffectEnd.ReportNoParticles(GameObject);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (endNow || !Particle!.IsAlive()) EffectEnd.SwitchOff(GameObject);
    }
}
