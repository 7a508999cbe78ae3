using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Rendering;

/// <summary>The scene lighting of a run: the ambient colour and one sun (a directional light).</summary>
public sealed class AmbientLight
{
    /// <summary>The ambient light colour added to every lit surface (RGBA, 0 to 1).</summary>
    public Vector4 Color = new(0.45f, 0.45f, 0.5f, 1f);

    /// <summary>The direction the sunlight travels in (pointing away from the sun).</summary>
    public Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));

    /// <summary>The sun's colour and intensity.</summary>
    public Vector4 SunColor = new(0.75f, 0.72f, 0.65f, 1f);

    /// <summary>The lighting of a run.</summary>
    public static AmbientLight Of(Runtime runtime) => runtime.Services.Get<AmbientLight>();

    /// <summary>The lighting of the current run.</summary>
    public static AmbientLight Current => Of(Runtime.Current);
}
