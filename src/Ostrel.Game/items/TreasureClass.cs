namespace Ostrel.Game.Items;

/// <summary>
/// A drop table: weights of the drop kinds, weights of the five rarities and an extra item level. Every
/// dropper fills its own copy. Enchant and set weights count only from floor counter 28 (shown floor 14) on.
/// </summary>
public struct TreasureClass
{
    public int NoDrop;
    public int Gold;
    public int Weapon;
    public int Armor;
    public int Accessory;
    public int Relic;
    public int Enchant;
    public int nNormal;
    public int nRare;
    public int nEpic;
    public int nUnique;
    public int nSet;
    public int nAddLevel;
}
