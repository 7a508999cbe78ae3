using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>A pooled puff that switches itself off once its particles have died out.</summary>
public sealed class MonsterDie : PooledObject
{
    /// <summary>The particle system that says when it is over.</summary>
    public ParticleSystem? Particles;

    private bool found, endNow;

    /// <inheritdoc />
    protected override void Awake() => Find();

    private void Find()
    {
        if (found) return;
        found = true;
        Particles ??= EffectEnd.FindParticles(GameObject, children: true);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Find();
        endNow = Particles == null;
        if (endNow) EffectEnd.ReportNoParticles(GameObject);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (endNow || !Particles!.IsAlive()) Disable();
    }
}
