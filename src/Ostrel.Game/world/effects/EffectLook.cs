using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// Moves the primitives of an effect over its own clock, from the moment it is switched on: each part swells,
/// fades, turns and throbs as its row says. Only the look: how the effect ends is its self-ending class's business.
/// </summary>
public sealed class EffectLook : Component
{
    /// <summary>The rows of the parts, in the order of <see cref="Renderers"/>.</summary>
    public LookPart[] Parts = [];

    /// <summary>The parts' renderers.</summary>
    public MeshRenderer[] Renderers = [];

    /// <summary>Seconds over which the parts grow and fade.</summary>
    public float LookTime = 0.3f;

    /// <summary>Seconds of game time since it was switched on.</summary>
    public float Age { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Age = 0f;
        Pose();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        Age += Time.DeltaTime;
        Pose();
    }

    private void Pose()
    {
        float t = Math.Clamp(Age / MathF.Max(LookTime, 1e-3f), 0f, 1f);
        int n = Math.Min(Parts.Length, Renderers.Length);
        for (int i = 0; i < n; i++)
        {
            var part = Parts[i];
            var r = Renderers[i];
            float scale = 1f + (part.Grow - 1f) * t;
            if (part.Pulse != 0f) scale *= 1f + 0.15f * MathF.Sin(2f * MathF.PI * part.Pulse * Age);
            var tf = r.Transform;
            tf.LocalScale = part.Size * scale;
            if (part.Spin != 0f)
                tf.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, part.Spin * MathEx.Deg2Rad * Age) * MathEx.Euler(part.Turn);
            if (part.Orbit != 0f)
                tf.LocalPosition = Vector3.Transform(part.Offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, part.Orbit * MathEx.Deg2Rad * Age));
            r.Alpha = part.Color.W * Fade(t, part.FadeFrom);
        }
    }

    /// <summary>The strength of a part at time <paramref name="t"/> (0 to 1) that fades out from <paramref name="from"/> on.</summary>
    public static float Fade(float t, float from) => from >= 1f || t <= from ? 1f : Math.Clamp(1f - (t - from) / (1f - from), 0f, 1f);
}
