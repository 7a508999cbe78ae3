using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Random;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// Emits particles from its object in a cone around the object's forward axis, in world space, simulated
/// on game time by the render world each frame (headless too). It plays for <see cref="Duration"/>
/// seconds (again and again when <see cref="Looping"/>); after it stops emitting, it is alive until its
/// last particle dies. The backend draws the particles as camera-facing squares.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] particles = new Particle[64];
    private int count;
    private float time, emitCarry;
    private bool playing, emitting, burstDone;
    internal int worldSlot = -1;

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration = 1f;

    /// <summary>Whether emission starts a new cycle at the end of each one.</summary>
    public bool Looping;

    /// <summary>Whether it starts playing when switched on.</summary>
    public bool PlayOnAwake = true;

    /// <summary>Particles emitted per second while emitting.</summary>
    public float EmissionRate = 20f;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount;

    /// <summary>The colour of a new particle.</summary>
    public Vector4 StartColor = Vector4.One;

    /// <summary>The size of a new particle in world units.</summary>
    public float StartSize = 0.2f;

    /// <summary>The speed of a new particle in world units per second.</summary>
    public float StartSpeed = 2f;

    /// <summary>Seconds a new particle lives.</summary>
    public float StartLifetime = 1f;

    /// <summary>Half-angle of the emission cone in degrees; 180 emits in every direction.</summary>
    public float ConeAngle = 25f;

    /// <summary>Gravity applied to the particles, as a multiple of 9.81 downward.</summary>
    public float GravityModifier;

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles = 1000;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>The number of live particles.</summary>
    public int ParticleCount => count;

    /// <summary>Whether the system is playing (emitting or waiting for its particles to die).</summary>
    public bool IsPlaying => playing;

    /// <summary>Whether it is emitting new particles.</summary>
    public bool IsEmitting => emitting;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;

    /// <summary>Whether it still emits or has live particles.</summary>
    public bool IsAlive() => emitting || count > 0;

    /// <summary>Starts playing from the beginning of a cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        if (emitting) return;
        playing = true;
        emitting = true;
        time = 0;
        emitCarry = 0;
        burstDone = false;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go at once too.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) Clear();
        if (count == 0) playing = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        count = 0;
        if (!emitting) playing = false;
    }

    /// <summary>Emits <paramref name="n"/> particles at once.</summary>
    public void Emit(int n)
    {
        // Particles are only seen: they draw from the cosmetic generator, never from the gameplay one.
        var rand = Runtime.CosmeticRandom;
        var t = Transform;
        var origin = t.Position;
        var rot = t.Rotation;
        int max = Math.Max(0, MaxParticles);
        for (int i = 0; i < n && count < max; i++)
        {
            if (count == particles.Length) Array.Resize(ref particles, Math.Min(max, particles.Length * 2));
            var dir = ConeDirection(rand, ConeAngle);
            dir = Vector3.Transform(dir, rot);
            particles[count++] = new Particle
            {
                Position = origin,
                Velocity = dir * StartSpeed,
                Lifetime = MathF.Max(StartLifetime, 1e-3f),
                Size = StartSize,
                Color = StartColor,
            };
        }
    }

    private static Vector3 ConeDirection(Rng rand, float halfAngleDegrees)
    {
        // Uniform over the spherical cap around +Z.
        float cosMax = MathF.Cos(Math.Clamp(halfAngleDegrees, 0f, 180f) * MathEx.Deg2Rad);
        float z = 1f - rand.Range(0f, 1f) * (1f - cosMax);
        float phi = rand.Range(0f, 2f * MathF.PI);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    /// <summary>Advances the system by <paramref name="dt"/> seconds of game time.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        var gravity = new Vector3(0, -9.81f * GravityModifier, 0);
        int w = 0;
        for (int i = 0; i < count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            particles[w++] = p;
        }
        count = w;
        if (emitting) Emitting(dt);
        if (!emitting && count == 0) playing = false;
    }

    private void Emitting(float dt)
    {
        if (!burstDone) { burstDone = true; if (BurstCount > 0) Emit(BurstCount); }
        float duration = MathF.Max(Duration, 1e-3f);
        float step = MathF.Min(dt, duration - time);
        emitCarry += EmissionRate * MathF.Max(step, 0f);
        int n = (int)emitCarry;
        emitCarry -= n;
        if (n > 0) Emit(n);
        time += dt;
        if (time < duration) return;
        if (Looping)
        {
            time %= duration;
            burstDone = false;
        }
        else emitting = false;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        RenderWorld.Of(Runtime).Add(this);
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        RenderWorld.Of(Runtime).Remove(this);
        emitting = false;
        playing = false;
        count = 0;
    }
}
