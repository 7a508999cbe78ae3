namespace Ostrel.Game.Items;

/// <summary>The six item sets. SET01/SET04 pair with melee, SET02/SET05 with guns, SET03/SET06 with magic.</summary>
public enum eItemSetType
{
    NONE = 0,
    eItemSetType_SET01 = 1,
    eItemSetType_SET02 = 2,
    eItemSetType_SET03 = 3,
    eItemSetType_SET04 = 4,
    eItemSetType_SET05 = 5,
    eItemSetType_SET06 = 6,
}
