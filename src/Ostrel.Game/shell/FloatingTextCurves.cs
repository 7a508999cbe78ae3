using Ostrel.Platform.Curves;

namespace Ostrel.Game.Shell;

/// <summary>Curves the floating-text templates start with; a template may replace any of them.</summary>
public static class FloatingTextCurves
{
    /// <summary>A rise from 0 to 1 that slows toward its end.</summary>
    public static FloatCurve Rise(float seconds) => new(new Keyframe(0f, 0f, 0f, 2f / seconds), new Keyframe(seconds, 1f, 0f, 0f));

    /// <summary>A pop: from nothing to <paramref name="peak"/> quickly, settling at 1, gone at the end.</summary>
    public static FloatCurve Pop(float seconds, float peak) => new(
        new Keyframe(0f, 0f),
        new Keyframe(seconds * 0.12f, peak),
        new Keyframe(seconds * 0.3f, 1f),
        new Keyframe(seconds * 0.85f, 1f),
        new Keyframe(seconds, 0f));

    /// <summary>Opaque from the start, fading out over the last third.</summary>
    public static FloatCurve FadeOut(float seconds) => new(new Keyframe(0f, 1f), new Keyframe(seconds * 0.66f, 1f), new Keyframe(seconds, 0f));

    /// <summary>The start delay of a letter by its index: 0.03 per letter.</summary>
    public static FloatCurve Delay() => FloatCurve.Linear(0f, 0f, 10f, 0.3f);
}
