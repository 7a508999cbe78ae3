using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>The aura under a unique: its disc breathes in size and brightness and turns slowly.</summary>
public sealed class AuraPulse : Component
{
    /// <summary>The glowing disc.</summary>
    public MeshRenderer? Disc;

    /// <summary>Breaths per second and how much the disc grows and brightens with each.</summary>
    public float Rate = 0.8f, Swell = 0.12f;

    private float clock;
    private Vector3 size;

    /// <inheritdoc />
    protected override void Start() => size = Disc?.Transform.LocalScale ?? Vector3.One;

    /// <inheritdoc />
    protected override void Update()
    {
        if (Disc == null) return;
        clock += Time.DeltaTime;
        float wave = MathF.Sin(clock * Rate * MathF.Tau);
        Disc.Transform.LocalScale = new Vector3(size.X * (1f + Swell * wave), size.Y, size.Z * (1f + Swell * wave));
        Disc.Alpha = 0.26f + 0.1f * wave;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, clock * 0.6f);
    }
}

/// <summary>An effect whose object is on only while it burns: once its particles have stopped and died out, it switches itself off.</summary>
public sealed class OffWhenSpent : Component
{
    /// <summary>The effect's particles.</summary>
    public ParticleSystem? Particles;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Particles == null || !Particles.IsAlive()) GameObject.SetActive(false);
    }
}

/// <summary>A shown-once effect (a landing's blast): it widens over its life and switches itself off after <see cref="Seconds"/>.</summary>
public sealed class TimedOff : Component
{
    /// <summary>Seconds the effect shows.</summary>
    public float Seconds = 0.8f;

    /// <summary>The part that widens from half its size to its full size.</summary>
    public Transform? Grow;

    private float left;
    private Vector3 full;
    private bool measured;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        left = Seconds;
        if (!measured && Grow != null)
        {
            full = Grow.LocalScale;
            measured = true;
        }
        if (Grow != null) Grow.LocalScale = new Vector3(full.X * 0.5f, full.Y, full.Z * 0.5f);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        left -= Time.DeltaTime;
        if (Grow != null)
        {
            float f = 0.5f + 0.5f * Math.Clamp(1f - left / Seconds, 0f, 1f);
            Grow.LocalScale = new Vector3(full.X * f, full.Y, full.Z * f);
        }
        if (left <= 0f) GameObject.SetActive(false);
    }
}
