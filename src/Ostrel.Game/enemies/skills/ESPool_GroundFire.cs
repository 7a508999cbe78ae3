using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Enemies;

/// <summary>
/// A patch of ground fire under the hero: a scorch glows up where it will burn, a second later flames rise and its
/// collider is live 0.14 s out of every 0.28 s while they burn; when the scorch has faded the fire goes out and the
/// object goes back to its pool. How long it burns is the scorch's fade.
/// </summary>
public sealed class ESPool_GroundFire : EnemySkillObject
{
    /// <summary>Seconds from the cast to the flames.</summary>
    public const float Delay = 1f;

    /// <summary>Seconds off and on of a pulse.</summary>
    public const float PulseOff = 0.14f, PulseOn = 0.14f;

    public ParticleSystem? FireParticle;
    public SkillFade? Decal;

    /// <summary>The flames shown while the fire burns (the holder of <see cref="FireParticle"/>).</summary>
    public GameObject? Flames;

    private EnemyBase? caster;
    private float clock;
    private bool burning;
    private SkillPulses pulses;

    /// <summary>Whether the flames are up.</summary>
    public bool Burning => burning;

    /// <inheritdoc />
    public override void StartSkill(EnemyBase caster, Vector3 dir)
    {
        this.caster = caster;
        clock = 0f;
        burning = false;
        pulses.Stop();
        SetColl(false);
        Flames?.SetActive(false);
        FireParticle?.Stop(true);
        Decal?.Restart();
    }

    private void Ignite()
    {
        burning = true;
        Flames?.SetActive(true);
        FireParticle?.Play();
        ArmColl(caster);
        pulses.Start(0f, PulseOff, PulseOn);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Decal == null || Decal.IsFadeOutComplete)
        {
            pulses.Stop();
            FireParticle?.Stop();
            Disable();
            return;
        }
        clock += dt;
        if (!burning && clock + 1e-4f >= Delay)
        {
            // The pulses' first wait starts in the frame the flames rise.
            Ignite();
            dt = 0f;
        }
        pulses.Step(dt, FireParticle?.IsPlaying ?? burning, Coll);
    }

    /// <inheritdoc />
    protected override void OnReturned()
    {
        pulses.Stop();
        SetColl(false);
        caster = null; // a dead caster is not kept in memory by its pool's copy
    }
}
