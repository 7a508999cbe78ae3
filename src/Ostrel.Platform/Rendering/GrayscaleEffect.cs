using Ostrel.Platform.Core;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// The grey-scale image effect of a camera: while enabled, the camera's picture is blended toward its
/// luminance by <see cref="Amount"/> (0 keeps the colours, 1 is fully grey). Put it on the camera's object.
/// </summary>
public class GrayscaleEffect : Component
{
    /// <summary>How grey the picture is, 0 to 1.</summary>
    public float Amount = 1f;

    /// <summary>The amount the backend applies: 0 while disabled, otherwise <see cref="Amount"/> clamped.</summary>
    public float EffectiveAmount => IsActiveAndEnabled ? Math.Clamp(Amount, 0f, 1f) : 0f;

    /// <summary>The grey of a colour (Rec. 601 luminance), the target of the blend.</summary>
    public static float Luminance(float r, float g, float b) => 0.299f * r + 0.587f * g + 0.114f * b;
}
