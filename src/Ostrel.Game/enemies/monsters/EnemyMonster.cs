using System.Collections;
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The regular monster family: what every monster kind adds to the enemy base, read from its kind row. It binds
/// the weapon colliders the kind names (children "Coll_Weapon" and "Coll_Skill01") and marks itself as their
/// attacker, switches them on and off at its clips' events, plays the kind's sounds at an attack start, at the
/// two hit reactions and at death, and lets the body fall as the kind says: a push away from the hero that
/// throws the corpse, or nothing. A kind class adds only its own handlers and attacks.
/// </summary>
public abstract class EnemyMonster : EnemyKindFamily
{
    /// <summary>The child name of the second weapon collider (the blow's is <see cref="EnemyKindFamily.WeaponName"/>).</summary>
    public const string Skill01Name = "Coll_Skill01";

    /// <summary>The second attack clip's collider, for the kinds that have one.</summary>
    public GameObject? Coll_Skill01;

    /// <inheritdoc />
    public override void SetUp()
    {
        base.SetUp();
        BindWeapons();
        if (ObjectPool.Instance is { } pools) { shotPools = pools; ReserveShots(pools, 1); }
    }

    private ObjectPool? shotPools;

    /// <summary>
    /// Asks the pools this kind fires from for room for the shots it can have in the air at once, times
    /// <paramref name="sign"/> (1 when the monster is made, -1 when it goes): a crowd of shooters has its shots
    /// made with it, not at a shot in the middle of a fight. Kinds that shoot override it.
    /// </summary>
    protected virtual void ReserveShots(ObjectPool pools, int sign) { }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (shotPools != null) ReserveShots(shotPools, -1);
        shotPools = null;
    }

    /// <summary>Finds the kind's weapon colliders among the direct children and makes this monster their attacker.</summary>
    protected void BindWeapons()
    {
        Coll_Weapon = Kind.HasCollider(WeaponName) ? BindWeapon(WeaponName) : null;
        Coll_Skill01 = Kind.HasCollider(Skill01Name) ? BindWeapon(Skill01Name) : null;
    }

    private GameObject? BindWeapon(string name)
    {
        var child = DirectChildNamed(name);
        if (child == null)
        {
            // A template without the child its kind names is broken: the monster fights without that blow.
            LogOnce.Warn("monsters", Kind.Id + " " + name, Kind.Id + " has no child \"" + name + "\"; that blow never lands");
            return null;
        }
        var info = child.GetComponent<EnemyWeaponInfo>();
        if (info != null) info.enemy = this;
        return child;
    }

    /// <summary>The direct child of this monster named <paramref name="name"/>, or none.</summary>
    protected GameObject? DirectChildNamed(string name)
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.Name == name) return t.GetChild(i).GameObject;
        return null;
    }

    // ---- Clip handlers -------------------------------------------------------------------------------

    /// <summary>The second collider on, unless the monster is dying.</summary>
    public void Enable_Coll_Skill01()
    {
        if (state != eEnemyState.State_Die) Coll_Skill01?.SetActive(true);
    }

    /// <summary>The second collider off, in every state.</summary>
    public void Disable_Coll_Skill01() => Coll_Skill01?.SetActive(false);

    /// <summary>Places the kind's clip events on its clips (each once per run); the template runs it after the set-up.</summary>
    public virtual void AddEventAnimationClip() => MonsterClipEvents.Place(this);

    // ---- States --------------------------------------------------------------------------------------

    /// <inheritdoc />
    public override void Disable_Coll()
    {
        base.Disable_Coll();
        Coll_Skill01?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Begin_Die()
    {
        // The colliders go off before anything else of the death (the base's start does it too).
        Disable_Coll();
        base.Begin_Die();
        if (Kind.Fall == MonsterFall.Flight) FlyAway();
        else if (Kind.Fall == MonsterFall.None) fDissolveWaitTime = Kind.fDissolveWaitTime;
        if (Kind.Fall != MonsterFall.Debris) PlayKindSound(Kind.DeathSound);
    }

    /// <summary>
    /// The knock-back flight: the corpse lies its wait before the dissolve, moves to "GSW" unless the kind keeps
    /// it on its death layer, takes its physics back and is pushed once away from the hero (in 3D) with a force
    /// drawn between the kind's bounds.
    /// </summary>
    private void FlyAway()
    {
        fDissolveWaitTime = Kind.fDissolveWaitTime;
        if (Kind.bFlightOnGSW) GameObject.Layer = Layers.NameToLayer(GameLayers.GSW);
        PushAwayFromHero();
    }

    // ---- Shared by the kinds -------------------------------------------------------------------------

    /// <summary>
    /// One shot: the next free copy of <paramref name="pool"/> at the start position and rotation, this monster
    /// as the attacker of its hit descriptors (if it carries any), its rigid body flying at
    /// <paramref name="velocity"/>, then the sound ("" for none). With no free copy nothing is fired and
    /// nothing plays. Returns the shot, or none.
    /// </summary>
    protected GameObject? FireShot(Pool? pool, Vector3 position, Quaternion rotation, Vector3 velocity, string sound)
    {
        var shot = pool.TakeOrNone(position, rotation);
        if (shot == null) return null;
        MarkAttacker(shot);
        var body = shot.GetComponent<Rigidbody>();
        if (body != null) body.Velocity = velocity;
        PlayKindSound(sound);
        return shot;
    }

    // The hit descriptors of a shot found without allocating: a shot carries one on each collider that hurts.
    // One list per thread, as every run steps on its own thread.
    [ThreadStatic] private static List<EnemyWeaponInfo>? shotInfoList;

    /// <summary>Makes this monster the attacker of every hit descriptor on <paramref name="shot"/> (its own and its blast's).</summary>
    protected void MarkAttacker(GameObject shot)
    {
        var shotInfos = shotInfoList ??= new List<EnemyWeaponInfo>();
        shotInfos.Clear();
        shot.GetComponentsInChildren(shotInfos, true);
        for (int i = 0; i < shotInfos.Count; i++) shotInfos[i].enemy = this;
        shotInfos.Clear();
    }

    /// <summary>
    /// The attack start of the kinds that shoot from where they stand: agent off, obstacle on, face the target,
    /// one of the attack clips, the bar over the head. It never picks a skill clip, keeps the think timer and
    /// does not join the hero's combat list.
    /// </summary>
    protected void BeginStandingShot()
    {
        if (agent != null) agent.Enabled = false;
        if (obstacle != null) obstacle.Enabled = true;
        LookAtTarget();
        AnimatorControl?.SetInteger(AnimState, 20 + Rng.Shared.Range(0, NumAnimation_Attack));
        BillboardHealthBar();
    }

    private IEnumerator? shotLoop;

    /// <summary>
    /// The attack loop of the same kinds: back to idle once the "Attack" clip has played to
    /// <paramref name="endMark"/> of its length (tested in transitions too), one check per frame while
    /// attacking. One loop per monster serves every attack.
    /// </summary>
    protected IEnumerator StandingShotLoop(float endMark) => shotLoop ??= ShotLoop(endMark);

    private IEnumerator ShotLoop(float endMark)
    {
        while (true)
        {
            while (state == eEnemyState.State_Attack)
            {
                if (AnimatorControl != null)
                {
                    var info = AnimatorControl.GetCurrentAnimatorStateInfo(0);
                    if (info.IsTag(TagAttack) && info.NormalizedTime >= endMark && state != eEnemyState.State_Die)
                        state = eEnemyState.State_Idle;
                }
                yield return null;
            }
            yield return ProcessDone;
        }
    }

    /// <summary>The child a bomb or a missile starts from.</summary>
    public const string DummyName = "dummy";

    /// <summary>The child holding the body that debris replaces.</summary>
    public const string ModelName = "Model";

    /// <summary>The debris death: the body (child "Model") and its capsule go and the debris is thrown; no sound, no push, no wait.</summary>
    protected void BurstIntoDebris(Fragmenet? frag)
    {
        DirectChildNamed(ModelName)?.SetActive(false);
        // The body is gone: its capsule would only shove the pieces that burst out of it.
        if (collider != null) collider.Enabled = false;
        if (frag != null) frag.Explore();
        else LogOnce.Warn("monsters", Kind.Id + " frag", Kind.Id + " has no debris; its body just vanishes");
    }
}
