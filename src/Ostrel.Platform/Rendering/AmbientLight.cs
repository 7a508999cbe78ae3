using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Rendering;

/// <summary>The scene lighting of a run: the ambient colour, one sun (a directional light) and a height fog.</summary>
public sealed class AmbientLight
{
    /// <summary>The ambient light colour added to every lit surface (RGBA, 0 to 1).</summary>
    public Vector4 Color = new(0.45f, 0.45f, 0.5f, 1f);

    /// <summary>The direction the sunlight travels in (pointing away from the sun).</summary>
    public Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));

    /// <summary>The sun's colour and intensity.</summary>
    public Vector4 SunColor = new(0.75f, 0.72f, 0.65f, 1f);

    /// <summary>
    /// The colour surfaces fade toward as they lie lower (RGB) and the fog's strength at and below
    /// <see cref="FogBottom"/> (A, 0 to 1); a strength of 0 shows no fog.
    /// </summary>
    public Vector4 FogColor = Vector4.Zero;

    /// <summary>The world height above which there is no fog.</summary>
    public float FogTop;

    /// <summary>The world height at and below which the fog has its full strength.</summary>
    public float FogBottom = -10f;

    /// <summary>The lighting of a run.</summary>
    public static AmbientLight Of(Runtime runtime) => runtime.Services.Get<AmbientLight>();

    /// <summary>The lighting of the current run.</summary>
    public static AmbientLight Current => Of(Runtime.Current);
}
