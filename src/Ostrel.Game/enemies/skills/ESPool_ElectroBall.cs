using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Enemies;

/// <summary>
/// An electric ball: it hangs where it was cast for a second, then drifts toward a point a unit above the hero
/// at 1.5 units a second, its collider live 0.14 s out of every 0.28 s while its sparks play. After five
/// seconds it stops sparking and goes back to its pool once the last spark has died.
/// </summary>
public sealed class ESPool_ElectroBall : EnemySkillObject
{
    /// <summary>Seconds before the drift and the first pulse.</summary>
    public const float Delay = 1f;

    /// <summary>Drift speed, units per second.</summary>
    public const float DriftSpeed = 1.5f;

    /// <summary>Seconds off and on of a pulse.</summary>
    public const float PulseOff = 0.14f, PulseOn = 0.14f;

    public float fDurationTime = 5f;
    public float fAccumTime;
    /// <summary>The sparks; the ball lives while they play.</summary>
    public ParticleSystem? Particle;
    public Rigidbody? rg;
    public EnemyBase? enemy;
    public bool bStop;

    /// <summary>The glowing core, hidden when the ball stops sparking.</summary>
    public GameObject? Body;

    /// <summary>The other particle systems of the look, stopped with <see cref="Particle"/>.</summary>
    public ParticleSystem[] Trails = [];

    private SkillPulses pulses;

    /// <summary>Whether the collider's pulses still run.</summary>
    public bool Pulsing => pulses.Running;

    /// <inheritdoc />
    public override void StartSkill(EnemyBase caster, Vector3 dir)
    {
        Particle?.Play();
        for (int i = 0; i < Trails.Length; i++) Trails[i].Play();
        Body?.SetActive(true);
        enemy = caster;
        ArmColl(caster);
        rg = GameObject.GetComponent<Rigidbody>();
        if (rg != null) rg.Velocity = Vector3.Zero;
        bStop = false;
        fAccumTime = 0f;
        pulses.Start(Delay, PulseOff, PulseOn);
    }

    private bool Playing => Particle?.IsPlaying ?? !bStop;

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        fAccumTime += dt;
        if (fAccumTime > Delay && rg != null && Hero.Instance is { } hero)
        {
            var to = hero.Transform.Position + Vector3.UnitY - Transform.Position;
            float d = to.Length();
            rg.Velocity = d > 1e-4f ? to / d * DriftSpeed : Vector3.Zero;
        }
        if (fAccumTime > fDurationTime && !bStop)
        {
            bStop = true;
            Particle?.Stop();
            for (int i = 0; i < Trails.Length; i++) Trails[i].Stop();
            Body?.SetActive(false);
        }
        if (bStop && !Playing)
        {
            Disable();
            return;
        }
        pulses.Step(dt, Playing, Coll);
    }

    /// <inheritdoc />
    protected override void OnReturned()
    {
        pulses.Stop();
        SetColl(false);
        if (rg != null) rg.Velocity = Vector3.Zero;
        enemy = null; // a dead caster is not kept in memory by its pool's copy
    }
}
