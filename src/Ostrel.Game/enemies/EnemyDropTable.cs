using Ostrel.Game.Floor;
using Ostrel.Game.Items;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The drop table every enemy starts from at set-up: one set of weights for control mode and a leaner one for
/// auto mode (which plays far more floors an hour); on a wave floor only gold or nothing. The extra item level
/// is the template's own and passes through unchanged. Champions, uniques and bosses change the table after.
/// </summary>
public static class EnemyDropTable
{
    /// <summary>The weights in control mode.</summary>
    public static readonly TreasureClass Control = new()
    {
        NoDrop = 1600, Gold = 1800, Weapon = 150, Armor = 200, Accessory = 60, Relic = 0, Enchant = 8,
        nNormal = 260, nRare = 175, nEpic = 25, nUnique = 15, nSet = 5,
    };

    /// <summary>The weights in auto mode.</summary>
    public static readonly TreasureClass Auto = new()
    {
        NoDrop = 2000, Gold = 2000, Weapon = 110, Armor = 160, Accessory = 48, Relic = 0, Enchant = 6,
        nNormal = 260, nRare = 175, nEpic = 20, nUnique = 12, nSet = 3,
    };

    /// <summary>The weights on a wave floor, in either mode: no items, only gold or nothing.</summary>
    public static readonly TreasureClass Wave = new() { NoDrop = 1000, Gold = 500 };

    /// <summary>
    /// The table of an enemy set up in play mode <paramref name="nMode"/> (0 control, anything else auto) on a
    /// floor of kind <paramref name="floor"/>, keeping the template's <paramref name="nAddLevel"/>.
    /// </summary>
    public static TreasureClass For(int nMode, GameMode floor, int nAddLevel)
    {
        var tc = floor == GameMode.GameMode_Wave ? Wave : nMode == 0 ? Control : Auto;
        tc.nAddLevel = nAddLevel;
        return tc;
    }

    /// <summary>
    /// The drop table of a leader (a champion or a unique elite) from its enemy's: three times the item kinds
    /// and relics, twice enchants and the better rarities; gold, no-drop, normal, rare and the extra level
    /// unchanged.
    /// </summary>
    public static TreasureClass Leader(TreasureClass tc)
    {
        tc.Weapon *= 3;
        tc.Armor *= 3;
        tc.Accessory *= 3;
        tc.Relic *= 3;
        tc.Enchant *= 2;
        tc.nEpic *= 2;
        tc.nUnique *= 2;
        tc.nSet *= 2;
        return tc;
    }
}
