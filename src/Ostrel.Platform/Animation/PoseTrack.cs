using System.Numerics;

namespace Ostrel.Platform.Animation;

/// <summary>How a track's motion runs over the clip.</summary>
public enum PoseShape
{
    /// <summary>A steady swing: sin(2π × (cycles × phase + offset)).</summary>
    Sine,

    /// <summary>
    /// One bump: 0 until <see cref="PoseTrack.From"/>, easing up to 1 at <see cref="PoseTrack.Peak"/> and back
    /// to 0 at <see cref="PoseTrack.To"/>; with To at or before Peak it stays at 1 (a fall that holds). A blow
    /// winds up and lands at the moment its clip's events name.
    /// </summary>
    Pulse,
}

/// <summary>
/// A swing of one part of an actor over a clip: the child at <see cref="PartPath"/> turns about
/// <see cref="Axis"/> by <see cref="Degrees"/> × the track's wave (a sine of the clip's phase, or one pulse),
/// on top of its rest pose. Primitive actors get their walk, swing and cast motions from these.
/// </summary>
public sealed class PoseTrack
{
    /// <summary>The wave's form.</summary>
    public PoseShape Shape;

    /// <summary>Phases (0 to 1 of the clip) where a pulse starts, peaks and ends.</summary>
    public float From, Peak = 0.5f, To = 1f;

    /// <summary>The child's path under the animator's object ("Body/ArmL").</summary>
    public string PartPath = "";

    /// <summary>The local turning axis.</summary>
    public Vector3 Axis = Vector3.UnitX;

    /// <summary>The amplitude in degrees.</summary>
    public float Degrees = 30f;

    /// <summary>Swings per clip length.</summary>
    public float Cycles = 1f;

    /// <summary>Phase offset in cycles (0.5 swings the opposite way).</summary>
    public float Offset;

    /// <summary>An extra local lift along +Y in units, times the same wave (bobbing, jumps).</summary>
    public float Lift;

    /// <summary>An extra local move in units times the wave, either way (a lunge forward and back).</summary>
    public Vector3 Shift;

    /// <summary>The wave at a phase of the clip (0 to 1, or beyond for a looping clip).</summary>
    public float Wave(float phase)
    {
        if (Shape == PoseShape.Sine) return MathF.Sin(2f * MathF.PI * (Cycles * phase + Offset));
        // A looping clip's pulse comes again every cycle; a held clip stays at phase 1.
        if (phase > 1f) phase -= MathF.Floor(phase);
        if (phase <= From) return 0f;
        if (phase < Peak) return Ease((phase - From) / (Peak - From));
        if (To <= Peak || phase <= Peak) return 1f;
        return phase >= To ? 0f : Ease((To - phase) / (To - Peak));
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);
}
