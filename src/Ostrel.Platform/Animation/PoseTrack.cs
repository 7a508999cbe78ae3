using System.Numerics;

namespace Ostrel.Platform.Animation;

/// <summary>
/// A swing of one part of an actor over a clip: the child at <see cref="PartPath"/> turns about
/// <see cref="Axis"/> by <see cref="Degrees"/> × sin(2π × (cycles × phase + offset)), on top of its rest pose.
/// Primitive actors get their walk, swing and cast motions from these.
/// </summary>
public sealed class PoseTrack
{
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
}
