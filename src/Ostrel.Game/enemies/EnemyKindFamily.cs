using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Heroes;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Enemies;

/// <summary>
/// What every enemy built from a kind row shares, the regular monsters and the unique elites alike: the kind
/// row, the blow's collider "Coll_Weapon" switched by its clips' events, the kind's sounds at an attack start
/// and at the two hit reactions, the weapons off when a reaction cuts a blow short, and the corpse's push away
/// from the hero.
/// </summary>
public abstract class EnemyKindFamily : EnemyBase
{
    /// <summary>The child name of the blow's collider.</summary>
    public const string WeaponName = "Coll_Weapon";

    /// <summary>The blow's collider, switched on only while a blow lands; none for the kinds that only shoot.</summary>
    public GameObject? Coll_Weapon;

    /// <summary>The kind row the template was built from.</summary>
    public EnemyKind Kind = new();

    /// <summary>The blow's collider on, unless the enemy is dying.</summary>
    public void Enable_Coll_NormalAttack()
    {
        if (state != eEnemyState.State_Die) Coll_Weapon?.SetActive(true);
    }

    /// <summary>The blow's collider off, in every state.</summary>
    public void Disable_Coll_NormalAttack() => Coll_Weapon?.SetActive(false);

    /// <summary>The weapons off: the blow's collider here, the kinds' other colliders in their overrides.</summary>
    public override void Disable_Coll()
    {
        base.Disable_Coll();
        Coll_Weapon?.SetActive(false);
    }

    // ---- States --------------------------------------------------------------------------------------

    /// <inheritdoc />
    protected override void Begin_Attack()
    {
        base.Begin_Attack();
        PlayKindSound(Kind.AttackSound);
    }

    // A reaction cuts the running blow short before its off event: the weapons go off with it, so an
    // interrupted swing or leap cannot keep hurting whoever walks into it.
    /// <inheritdoc />
    protected override void Begin_Hit()
    {
        Disable_Coll();
        base.Begin_Hit();
        PlayKindSound(Kind.HitSound);
    }

    /// <inheritdoc />
    protected override void Begin_HitNHit()
    {
        Disable_Coll();
        base.Begin_HitNHit();
        PlayKindSound(Kind.HitNHitSound);
    }

    /// <inheritdoc />
    protected override void Begin_Stun()
    {
        Disable_Coll();
        base.Begin_Stun();
    }

    // ---- Shared by the kinds -------------------------------------------------------------------------

    /// <summary>
    /// The corpse's push: its physics back, and one push away from the hero (in 3D) with a force drawn between
    /// the kind's bounds. Nothing without a rigid body.
    /// </summary>
    protected void PushAwayFromHero()
    {
        if (rg == null) return;
        rg.IsKinematic = false;
        rg.UseGravity = true;
        var hero = Hero.Instance;
        var away = hero == null ? Transform.Forward * -1f : Transform.Position - hero.Transform.Position;
        if (away.LengthSquared() < 1e-8f) away = Transform.Forward * -1f;
        rg.AddForce(Vector3.Normalize(away) * Rng.Shared.Range(Kind.fFlightMinForce, Kind.fFlightMaxForce), ForceMode.Force);
    }

    /// <summary>Plays a one-shot sound of the kind, held back when it played within the last 0.15 s; "" plays nothing.</summary>
    protected static void PlayKindSound(string name)
    {
        if (name.Length > 0) SoundManager.Instance?.PlaySound(name, true);
    }
}
