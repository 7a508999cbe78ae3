using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// The grey camera effect of the hero's death, time-out and revival: the camera's picture is drawn toward grey
/// by <see cref="effectAmount"/> (0 keeps the colours, 1 is grey) while the effect is switched on.
/// </summary>
public sealed class PostEffect_Grayscale : GrayscaleEffect
{
    /// <summary>How grey, written by its users (0 or 1).</summary>
    public float effectAmount
    {
        get => Amount;
        set => Amount = value;
    }

    /// <summary>The name of the ramp the grey is read through.</summary>
    public string textureRamp = "GrayscaleRamp";

    /// <summary>Where on the ramp the grey starts.</summary>
    public float rampOffset;
}
