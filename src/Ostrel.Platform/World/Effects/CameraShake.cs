using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.World.Effects;

/// <summary>
/// Shakes the object it sits on (a camera or its rig) around its rest pose. Each shake rises over its
/// fade-in, then dies away over its fade-out; roughness is how fast it trembles, magnitude how far, and the
/// influences scale the offset per axis (position in units, rotation in degrees). Shakes add up.
/// </summary>
public sealed class CameraShake : Component
{
    private struct Shake
    {
        public float Magnitude, Roughness, FadeIn, FadeOut, Age, Seed;
        public Vector3 PositionInfluence, RotationInfluence;
    }

    private readonly List<Shake> shakes = new(8);
    private Vector3 appliedPosition;
    private Quaternion appliedRotation = Quaternion.Identity;

    /// <summary>The shakes still running.</summary>
    public int ActiveCount => shakes.Count;

    /// <summary>The offset applied this frame.</summary>
    public Vector3 PositionOffset => appliedPosition;

    /// <summary>Whether shakes follow real time (menus stop game time); game time by default.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Shakes once.</summary>
    public void ShakeOnce(float magnitude, float roughness, float fadeInTime, float fadeOutTime, Vector3 positionInfluence, Vector3 rotationInfluence)
    {
        shakes.Add(new Shake
        {
            Magnitude = magnitude,
            Roughness = roughness,
            FadeIn = Math.Max(0f, fadeInTime),
            FadeOut = Math.Max(0.0001f, fadeOutTime),
            PositionInfluence = positionInfluence,
            RotationInfluence = rotationInfluence,
            Seed = shakes.Count * 17.31f + Runtime.CosmeticRandom.Range(0f, 100f),
        });
    }

    /// <summary>Shakes once with the default influences (0.15 position, 1 rotation on every axis).</summary>
    public void ShakeOnce(float magnitude, float roughness, float fadeInTime, float fadeOutTime)
        => ShakeOnce(magnitude, roughness, fadeInTime, fadeOutTime, new Vector3(0.15f), Vector3.One);

    /// <summary>The strength of a shake at an age: ramps up over the fade-in, then down over the fade-out.</summary>
    public static float Envelope(float age, float fadeIn, float fadeOut)
    {
        if (age < fadeIn) return age / fadeIn;
        float t = (age - fadeIn) / fadeOut;
        return t >= 1f ? 0f : 1f - t;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        // Undo last frame's offset first, so whatever moved the object this frame is kept.
        Transform.LocalPosition -= appliedPosition;
        Transform.LocalRotation *= Quaternion.Inverse(appliedRotation);
        appliedPosition = Vector3.Zero;
        appliedRotation = Quaternion.Identity;
        if (shakes.Count == 0) return;
        float dt = UseRealTime ? Runtime.RealDelta : Runtime.GameDelta;
        Vector3 pos = Vector3.Zero, rot = Vector3.Zero;
        for (int i = shakes.Count - 1; i >= 0; i--)
        {
            var s = shakes[i];
            s.Age += dt;
            float env = Envelope(s.Age, s.FadeIn, s.FadeOut);
            if (s.Age > s.FadeIn && env <= 0f) { shakes.RemoveAt(i); continue; }
            float t = s.Age * s.Roughness + s.Seed;
            var wave = new Vector3(Noise(t), Noise(t + 31.7f), Noise(t + 67.3f)) * (s.Magnitude * env);
            pos += wave * s.PositionInfluence;
            rot += wave * s.RotationInfluence;
            shakes[i] = s;
        }
        appliedPosition = pos;
        appliedRotation = MathEx.Euler(rot);
        Transform.LocalPosition += appliedPosition;
        Transform.LocalRotation *= appliedRotation;
    }

    /// <summary>Smooth value noise in -1..1.</summary>
    private static float Noise(float x)
    {
        float i = MathF.Floor(x), f = x - i;
        float a = Hash(i), b = Hash(i + 1f);
        float u = f * f * (3f - 2f * f);
        return a + (b - a) * u;
    }

    private static float Hash(float n)
    {
        float s = MathF.Sin(n * 127.1f) * 43758.5453f;
        return (s - MathF.Floor(s)) * 2f - 1f;
    }
}
