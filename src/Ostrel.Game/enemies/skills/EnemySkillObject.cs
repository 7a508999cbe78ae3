using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Enemies;

/// <summary>
/// A pooled object a champion skill casts (an electric ball or beam, a fire shield, frost, ground fire): taken
/// from its pool at the cast point and started with its caster; it switches itself off when it is done, which
/// returns it to its pool. The objects that hurt do so through their hit collider <see cref="Coll"/>, whose
/// hit descriptor names the caster; a start sets everything the object's behaviour reads, so a reused object
/// carries nothing over.
/// </summary>
public abstract class EnemySkillObject : PooledObject
{
    /// <summary>The hit collider with its <see cref="EnemyWeaponInfo"/>; switched on in short pulses.</summary>
    public GameObject? Coll;

    /// <summary>Starts the object for <paramref name="caster"/>; <paramref name="dir"/> points from the caster to the hero.</summary>
    public abstract void StartSkill(EnemyBase caster, Vector3 dir);

    /// <summary>Makes <paramref name="caster"/> the attacker of the hit collider's descriptor and switches the collider off.</summary>
    protected void ArmColl(EnemyBase? caster)
    {
        if (Coll == null) return;
        if (Coll.GetComponent<EnemyWeaponInfo>() is { } info) info.enemy = caster;
        Coll.SetActive(false);
    }

    /// <summary>Switches the hit collider on or off.</summary>
    protected void SetColl(bool on)
    {
        if (Coll != null && Coll.ActiveSelf != on) Coll.SetActive(on);
    }

    /// <summary>Height, radius and centre of an enemy's body capsule (a plain capsule of height 2 when it has none).</summary>
    public static (float Height, float Radius, Vector3 Center) Capsule(EnemyBase enemy)
        => enemy.GameObject.GetComponent<CapsuleCollider>() is { } c ? (c.Height, c.Radius, c.Center) : (2f, 0.5f, new Vector3(0f, 1f, 0f));
}
