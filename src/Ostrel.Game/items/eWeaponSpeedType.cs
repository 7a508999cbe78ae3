namespace Ostrel.Game.Items;

/// <summary>Weapon speed class; see <see cref="ItemManager.GetAttackSpeedByType"/> for the factor of each.</summary>
public enum eWeaponSpeedType
{
    eWeaponSpeedType_VeryFast = 0,
    eWeaponSpeedType_Fast = 1,
    eWeaponSpeedType_Normal = 2,
    eWeaponSpeedType_Slow = 3,
    eWeaponSpeedType_VerySlow = 4,
    eWeaponSpeedType_VeryVerySlow = 5,
}
