using System.Collections;
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Bosses;

// The gatling giant's clip handlers: its fist, its sound objects, the homing rocket and the bullet burst, all
// fired from the gun's muzzle.
public sealed partial class Demon_GatlingGiant
{
    /// <summary>Bullets of one burst in control mode and in auto mode.</summary>
    public const int ControlBullets = 9, AutoBullets = 3;
    /// <summary>Seconds between the bullets of a burst.</summary>
    public const float BulletGap = 0.12f;
    /// <summary>A bullet's speed.</summary>
    public const float BulletSpeed = 30f;

    /// <summary>The bullets the running burst has fired.</summary>
    public int nNum;

    /// <summary>The fist's collider on, unless dying.</summary>
    public void Enable_Coll_NormalAttack() => EnableCollider(Coll_Weapon);

    /// <summary>The fist's collider off, in every state.</summary>
    public void Disable_Coll_NormalAttack() => Coll_Weapon?.SetActive(false);

    /// <summary>One of the six sound objects by 1 to 6 (reload, two shots, the spin-down, death, stomp); another number does nothing.</summary>
    public void sound(int nNum)
    {
        switch (nNum)
        {
            case 1: Play(sound_Reload); break;
            case 2: Play(sound_Attack01); break;
            case 3: Play(sound_Attack02F); break;
            case 4: Play(sound_Attack02T); break;
            case 5: Play(sound_Die); break;
            case 6: Play(sound_ST); break;
        }
    }

    /// <summary>A homing rocket from the muzzle at the hero, whoever the keeper's target is.</summary>
    public void RocketShot()
    {
        var muzzle = MuzzlePosition;
        var pools = ObjectPool.Instance;
        pools?.Effect_Muzzle03.TakeOrNone(muzzle, Transform.Rotation);
        var rocket = pools?.Enemy_Rocket.TakeOrNone(muzzle, Transform.LocalRotation);
        if (rocket == null) return;
        var info = rocket.GetComponent<EnemyWeaponInfo>();
        if (info != null) info.SetAttacker(this);
        rocket.GetComponent<EnemyRocketDisable>()?.SetTarget(Hero.Instance?.Transform);
    }

    /// <summary>One burst from the muzzle: nine bullets in control mode, three in auto mode.</summary>
    public void GatlingShot() => StartRoutine(_GatlingShot());

    private IEnumerator _GatlingShot()
    {
        nNum = 0;
        int bullets = Character?.nMode == 1 ? AutoBullets : ControlBullets;
        while (true)
        {
            FireBullet();
            nNum++;
            if (nNum >= bullets) break;
            yield return Wait.Seconds(BulletGap);
        }
        bLookAtAttacking = false;
    }

    // One bullet, level at the muzzle's height toward the target's x and z, or straight ahead without one.
    // With none free the flash still shows and the burst goes on.
    private void FireBullet()
    {
        var muzzle = MuzzlePosition;
        var pools = ObjectPool.Instance;
        pools?.Effect_Muzzle02.TakeOrNone(muzzle, Transform.Rotation);
        var bullet = pools?.Bullet_Enemy01.TakeOrNone(muzzle, Transform.LocalRotation);
        if (bullet == null) return;
        var info = bullet.GetComponent<EnemyWeaponInfo>();
        if (info != null) info.SetAttacker(this);
        var body = bullet.GetComponent<Rigidbody>();
        if (body != null) body.Velocity = ShotDirection(muzzle) * BulletSpeed;
    }

    /// <summary>The direction of a bullet leaving <paramref name="muzzle"/>: level toward the target, else the keeper's facing.</summary>
    public Vector3 ShotDirection(Vector3 muzzle)
    {
        if (!HasTarget) return Transform.Forward;
        var at = Target!.Position;
        var to = new Vector3(at.X, muzzle.Y, at.Z) - muzzle;
        return to.LengthSquared() < 1e-10f ? Transform.Forward : Vector3.Normalize(to);
    }

    private Vector3 MuzzlePosition => (dummy_Shot ?? Transform).Position;
}
