using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Seams.Lamps;

/// <summary>A behaviour of the "lamps" folder of the scan's own sample.</summary>
public class Lamp : Component
{
    public bool lit;

    public float Brightness { get; set; }

    public void Light() => lit = true;
}
