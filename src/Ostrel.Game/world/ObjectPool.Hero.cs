using Ostrel.Platform.Pooling;

namespace Ostrel.Game.World;

// The hero's gunner shots and skill objects.
public sealed partial class ObjectPool
{
    /// <summary>Pistol shots (also the sentry turret's).</summary>
    public Pool? Bullet01;

    /// <summary>Diagonal pistol shots.</summary>
    public Pool? Bullet02;

    /// <summary>The flying attack's shots.</summary>
    public Pool? Bullet03;

    /// <summary>Special pistol shots.</summary>
    public Pool? Bullet04;

    /// <summary>Heavy-gun shots.</summary>
    public Pool? Bullet_HeavyGun;

    /// <summary>Special heavy-gun shots.</summary>
    public Pool? Bullet_HeavyGunSpecial;

    /// <summary>Pistol muzzle flashes (also the turret's).</summary>
    public Pool? Effect_Muzzle01;

    /// <summary>Heavy-gun muzzle flashes (also the drone's and the gatling keeper's gun).</summary>
    public Pool? Effect_Muzzle02;

    /// <summary>Special pistol muzzle flashes (also the gatling keeper's rocket shot).</summary>
    public Pool? Effect_Muzzle03;

    /// <summary>Thrown grenades.</summary>
    public Pool? Grenade;

    /// <summary>Heavy-gun barrage shells.</summary>
    public Pool? CannonNansa;

    /// <summary>Sentry turrets.</summary>
    public Pool? Turret;

    /// <summary>The special blasts of grenades, of the finish shot and of the flying attack.</summary>
    public Pool? FlyingAttackSpecial;

    /// <summary>Balls shot by the fire hydra.</summary>
    public Pool? HydraBall;

    /// <summary>Balls shot by the frost hydra.</summary>
    public Pool? FrostHydraBall;
}
