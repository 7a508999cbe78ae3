using Ostrel.Game.Tests.Seams.Lamps;

namespace Ostrel.Game.Tests.Seams.Switches;

/// <summary>Code of the "switches" folder that reaches a lamp every way the scan tells apart.</summary>
public static class Switcher
{
    public static void Direct(Lamp lamp) => lamp.lit = true;

    public static void ThroughProperty(Lamp lamp) => lamp.Brightness = 0.5f;

    public static void Asked(Lamp lamp) => lamp.Light();

    public static Action Later(Lamp lamp) => () => lamp.lit = false;

    public static void Logged(LampRecord record) => record.nHours++;
}
