using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The fade of a skill object's part: from a restart it fades its renderers in over <see cref="FadeIn"/>, holds
/// for <see cref="Hold"/>, fades out over <see cref="FadeOut"/> and then reports <see cref="IsFadeOutComplete"/>.
/// With <see cref="Grow"/> other than 1 its object also swells from <see cref="BaseScale"/> over the whole cycle
/// (a frost wave racing out). The fade lives in each renderer's base-colour alpha, so the look's own throb and
/// turn (which write the renderers' alpha and the parts' scale) go on under it.
/// </summary>
public sealed class SkillFade : Component
{
    /// <summary>Seconds of the fade in, the hold and the fade out.</summary>
    public float FadeIn = 0.3f, Hold = 1f, FadeOut = 0.5f;

    /// <summary>The scale factor reached at the end of the cycle; 1 leaves the object's scale alone.</summary>
    public float Grow = 1f;

    /// <summary>The object's local scale at the start of a growing cycle.</summary>
    public Vector3 BaseScale = Vector3.One;

    /// <summary>The renderers faded.</summary>
    public MeshRenderer[] Renderers = [];

    // Room for a few renderers' full alphas made with the fade (a pool's copy is built with the floor), so that
    // its first restart in the middle of play reads them without allocating.
    private float[] fullAlpha = new float[4];
    private int alphasRead = -1;
    private bool running, complete;

    /// <summary>Seconds since the last restart.</summary>
    public float Age { get; private set; }

    /// <summary>Seconds of a whole cycle.</summary>
    public float Length => FadeIn + Hold + FadeOut;

    /// <summary>Whether the fade out of the last restart has ended (false until a cycle ends).</summary>
    public bool IsFadeOutComplete => complete;

    /// <summary>The strength now: 0 to 1 while fading in, 1 while holding, down to 0 while fading out.</summary>
    public float Strength => StrengthAt(Age);

    /// <summary>The strength <paramref name="age"/> seconds into a cycle.</summary>
    public float StrengthAt(float age)
    {
        if (age <= 0f) return FadeIn > 0f ? 0f : 1f;
        if (age < FadeIn) return age / FadeIn;
        if (age <= FadeIn + Hold) return 1f;
        return FadeOut > 0f ? Math.Clamp(1f - (age - FadeIn - Hold) / FadeOut, 0f, 1f) : 0f;
    }

    /// <summary>Starts the cycle again from transparent.</summary>
    public void Restart()
    {
        if (alphasRead != Renderers.Length)
        {
            // The renderers' own alphas are their full strength; read once.
            if (fullAlpha.Length < Renderers.Length) fullAlpha = new float[Renderers.Length];
            for (int i = 0; i < Renderers.Length; i++) fullAlpha[i] = Renderers[i].BaseColor.W;
            alphasRead = Renderers.Length;
        }
        Age = 0f;
        running = true;
        complete = false;
        Pose();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!running) return;
        Age += Time.DeltaTime;
        if (Age >= Length)
        {
            Age = Length;
            running = false;
            complete = true;
        }
        Pose();
    }

    private void Pose()
    {
        float s = Strength;
        for (int i = 0; i < Renderers.Length; i++)
        {
            var r = Renderers[i];
            r.BaseColor = r.BaseColor with { W = fullAlpha[i] * s };
        }
        if (Grow != 1f)
        {
            float t = Length > 0f ? Age / Length : 1f;
            Transform.LocalScale = BaseScale * (1f + (Grow - 1f) * t);
        }
    }
}
