using Ostrel.Game.Items;

namespace Ostrel.Game.Player;

/// <summary>The three weapon families: melee (double-handed, two-handed), guns (pistol, heavy gun), magic (wand, staff).</summary>
public static class WeaponFamily
{
    /// <summary>True when the two types are equal or of one family.</summary>
    public static bool IsSame(eWeaponType a, eWeaponType b)
    {
        if (a == b) return true;
        return Family(a) != 0 && Family(a) == Family(b);
    }

    private static int Family(eWeaponType t) => t switch
    {
        eWeaponType.eWeaponType_DoubleHand or eWeaponType.eWeaponType_TwoHand => 1,
        eWeaponType.eWeaponType_Pistol or eWeaponType.eWeaponType_HeavyGun => 2,
        eWeaponType.eWeaponType_Wand or eWeaponType.eWeaponType_Staff => 3,
        _ => 0,
    };
}
