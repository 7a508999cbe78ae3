using Ostrel.Game.Tests.Seams.Lamps;

namespace Ostrel.Game.Tests.Seams.Switches;

/// <summary>A lamp kind of the "switches" folder: its inherited fields are its own state.</summary>
public sealed class DimmerLamp : Lamp
{
    public void Dim()
    {
        lit = false;
        Brightness = 0.1f;
    }
}
