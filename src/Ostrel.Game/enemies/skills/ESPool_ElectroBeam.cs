using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Enemies;

/// <summary>
/// An electric beam: it grows out from its point near the hero for a second at a random heading, then sweeps
/// round at 30 degrees a second one way or the other, its collider live 0.125 s out of every 0.25 s. After five
/// seconds it shrinks back in a quarter of a second (one pulse already due may still land) and goes back to its pool.
/// </summary>
public sealed class ESPool_ElectroBeam : EnemySkillObject
{
    /// <summary>Degrees per second of the sweep.</summary>
    public const float TurnSpeed = 30f;

    /// <summary>Length ratio lost per second while shrinking.</summary>
    public const float ShrinkSpeed = 4f;

    /// <summary>Seconds off and on of a pulse.</summary>
    public const float PulseOff = 0.125f, PulseOn = 0.125f;

    private enum Stage : byte { Growing, Full, Shrinking, Gone }

    public float fDurationTime = 5f;
    public float fAccumTime;
    /// <summary>The beam, scaled along its local z.</summary>
    public Transform? Line;
    public GameObject? Spark;
    public float fInitLineSize = 1f;
    public float fLineSizeRatio;
    public Vector3 LineScale = new(1f, 1.2f, 0f);
    public bool bLineMaxScale;
    public EnemyBase? enemy;
    public bool bStop;
    /// <summary>Heading of the beam, degrees.</summary>
    public float fYRot;
    /// <summary>1 sweeps one way, 0 the other.</summary>
    public int nDir;

    private Stage stage = Stage.Gone;
    private SkillPulses pulses;

    /// <summary>Whether the collider's pulses still run.</summary>
    public bool Pulsing => pulses.Running;

    /// <inheritdoc />
    public override void StartSkill(EnemyBase caster, Vector3 dir)
    {
        enemy = caster;
        ArmColl(caster);
        bStop = false;
        fAccumTime = 0f;
        var rng = Rng.Shared;
        fYRot = rng.Range(0, 360);
        Transform.Rotation = Turn(fYRot);
        nDir = rng.Range(0, 2);
        fLineSizeRatio = 0f;
        if (Line != null) Line.LocalScale = new Vector3(LineScale.X, LineScale.Y, 0f);
        bLineMaxScale = false;
        Spark?.SetActive(true);
        pulses.Stop();
        stage = Stage.Growing;
    }

    private static Quaternion Turn(float yDegrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, yDegrees * MathEx.Deg2Rad);

    private void SetLength(float ratio)
    {
        fLineSizeRatio = ratio;
        if (Line != null) Line.LocalScale = new Vector3(LineScale.X, LineScale.Y, fInitLineSize * ratio);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (stage == Stage.Gone)
        {
            // Shrunk to nothing last frame.
            Disable();
            return;
        }
        fAccumTime += dt;
        bool fullNow = false;
        if (stage == Stage.Growing)
        {
            // Within a hair of full length is full (sums of frame times fall just short).
            float r = fLineSizeRatio + dt;
            SetLength(r > 1f - 1e-4f ? 1f : r);
            if (fLineSizeRatio >= 1f)
            {
                bLineMaxScale = true;
                pulses.Start(0f, PulseOff, PulseOn);
                stage = Stage.Full;
                fullNow = true;
            }
        }
        if (bLineMaxScale)
        {
            fYRot += (nDir == 1 ? TurnSpeed : -TurnSpeed) * dt;
            Transform.Rotation = Turn(fYRot);
        }
        if (fAccumTime > fDurationTime && !bStop)
        {
            bStop = true;
            Spark?.SetActive(false);
            SetColl(false);
            stage = Stage.Shrinking;
        }
        else if (stage == Stage.Shrinking)
        {
            SetLength(MathF.Max(fLineSizeRatio - ShrinkSpeed * dt, 0f));
            if (fLineSizeRatio <= 0f) stage = Stage.Gone;
        }
        // The pulses' first wait starts in the frame the beam reaches its length.
        pulses.Step(fullNow ? 0f : dt, !bStop, Coll);
    }

    /// <inheritdoc />
    protected override void OnReturned()
    {
        pulses.Stop();
        SetColl(false);
        stage = Stage.Gone;
        enemy = null; // a dead caster is not kept in memory by its pool's copy
    }
}
