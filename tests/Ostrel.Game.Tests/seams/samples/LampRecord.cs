namespace Ostrel.Game.Tests.Seams.Lamps;

/// <summary>Plain data of the "lamps" folder: anyone may fill it.</summary>
public sealed class LampRecord
{
    public int nHours;
}
