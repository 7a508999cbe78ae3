namespace Ostrel.Game.Items;

/// <summary>Weapon kind; the family (melee, gun, magic) decides the hero's class while the weapon is in hand.</summary>
public enum eWeaponType
{
    eWeaponType_NONE = 0,
    eWeaponType_DoubleHand = 1,
    eWeaponType_TwoHand = 2,
    eWeaponType_Pistol = 3,
    eWeaponType_HeavyGun = 4,
    eWeaponType_Wand = 5,
    eWeaponType_Staff = 6,
}
