namespace Ostrel.Platform.Curves;

/// <summary>
/// One key of a <see cref="FloatCurve"/>: at <c>Time</c> the curve has <c>Value</c>; <c>InTangent</c> is its
/// slope arriving from the previous key and <c>OutTangent</c> its slope leaving toward the next (value per
/// unit of time).
/// </summary>
/// <param name="Time">Where the key lies.</param>
/// <param name="Value">The curve's value there.</param>
/// <param name="InTangent">The slope arriving at the key.</param>
/// <param name="OutTangent">The slope leaving the key.</param>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
