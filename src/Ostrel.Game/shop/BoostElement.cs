namespace Ostrel.Game.Shop;

/// <summary>One active boost of a character, saved with it: its kind and the seconds of play left.</summary>
public class BoostElement
{
    public BoostType type;
    public float fRemainTime;
}
