using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Tests.Enemies;

/// <summary>
/// An enemy of the base class alone plus a weapon collider that its attack clip's events switch on and off:
/// what every monster family shares, without a family's own looks or sounds.
/// </summary>
public sealed class PlainEnemy : EnemyBase
{
    /// <summary>The weapon collider (child "Coll_Weapon").</summary>
    public Collider? weapon;

    /// <inheritdoc />
    public override void SetUp()
    {
        base.SetUp();
        weapon = Transform.Find("Coll_Weapon")?.GameObject.GetComponent<Collider>();
        if (weapon?.GameObject.GetComponent<EnemyWeaponInfo>() is { } info) info.enemy = this;
        Disable_Coll();
    }

    /// <inheritdoc />
    public override void Disable_Coll()
    {
        if (weapon != null) weapon.Enabled = false;
    }

    /// <summary>Clip event: the blow lands.</summary>
    public void WeaponOn()
    {
        if (weapon != null) weapon.Enabled = true;
    }

    /// <summary>Clip event: the blow is over.</summary>
    public void WeaponOff() => Disable_Coll();
}

/// <summary>
/// The plain kind's template "Enemy/Plain": a capsule body on the enemy layer with a kinematic body, a navigation
/// agent and obstacle, an animator whose poses cover every "state" band (attacks tagged "Attack", hits "Hit"),
/// the named children and a bar. The kind's values are those of a default kind row.
/// </summary>
public static class PlainEnemyTemplate
{
    public const string Path = "Enemy/Plain";
    public const string Controller = "PlainEnemy";
    public const float AttackLength = 0.8f, HitLength = 0.4f;

    /// <summary>Registers the template, its clips and its controller with the current run (once).</summary>
    public static void Register(Runtime rt)
    {
        EnemyBarTemplate.Register(rt);
        var lib = rt.Services.Get<AnimationLibrary>();
        if (lib.FindController(Controller) == null) lib.Add(BuildController(lib));
        if (!rt.Templates.Exists(Path)) rt.Templates.Register(Path, parent => Build(parent, new EnemyKind { Id = "Plain", Family = "Plain" }));
    }

    private static AnimatorController BuildController(AnimationLibrary lib)
    {
        var c = new AnimatorController(Controller);
        void State(string clip, int value, float length, bool loop, string tag = "")
        {
            lib.Add(new AnimationClip(clip, length, loop));
            var s = c.AddState(clip, clip, value, tag);
            s.SpeedParameter = value == 10 ? EnemyBase.AnimMoveSpeed : tag == EnemyBase.TagAttack ? EnemyBase.AnimAttackSpeed : null;
        }
        State("plain_idle", 0, 1f, true);
        State("plain_idle2", 1, 1f, true);
        State("plain_walk", 10, 0.8f, true);
        State("plain_attack", 20, AttackLength, false, EnemyBase.TagAttack);
        State("plain_attack2", 21, AttackLength, false, EnemyBase.TagAttack);
        State("plain_skill", 30, AttackLength, false, EnemyBase.TagAttack);
        State("plain_shoot", 40, AttackLength, false, EnemyBase.TagAttack);
        for (int n = 0; n < 5; n++) State("plain_special" + n, 50 + 10 * n, AttackLength, false, EnemyBase.TagAttack);
        State("plain_hit", 100, HitLength, false, EnemyBase.TagHit);
        State("plain_die", 1000, 1f, false);
        c.Floats[EnemyBase.AnimMoveSpeed] = 1f;
        c.Floats[EnemyBase.AnimAttackSpeed] = 1f;
        foreach (var name in (string[])["plain_attack", "plain_attack2", "plain_skill"])
        {
            var clip = lib.FindClip(name)!;
            clip.AddEvent(new AnimationEvent { Time = 0.3f, FunctionName = nameof(PlainEnemy.WeaponOn) });
            clip.AddEvent(new AnimationEvent { Time = 0.45f, FunctionName = nameof(PlainEnemy.WeaponOff) });
        }
        return c;
    }

    /// <summary>Builds one enemy switched off, with the kind's values, then sets it up.</summary>
    public static GameObject Build(Transform? parent, EnemyKind kind)
    {
        var root = new GameObject("Plain", parent);
        root.SetActive(false);
        root.Layer = GameLayers.Index(GameLayers.Coll_Enemy);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 1, 0);
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 3.5f;
        agent.Radius = 0.4f;
        agent.StoppingDistance = 1f;
        var obstacle = root.AddComponent<NavMeshObstacle>();
        obstacle.Radius = 0.5f;
        root.AddComponent<Animator>().Controller = Runtime.Current.Services.Get<AnimationLibrary>().FindController(Controller);

        var look = new GameObject("Body", root.Transform).AddComponent<MeshRenderer>();
        look.Mesh = Mesh.Primitive(PrimitiveType.Capsule);
        look.Material = new Material("plain_body", SurfacePrograms.Lit, new Vector4(0.6f, 0.3f, 0.2f, 1));
        var shadow = new GameObject(EnemyBase.ShadowName, root.Transform).AddComponent<MeshRenderer>();
        shadow.Mesh = Mesh.Primitive(PrimitiveType.Cube);
        var hitAt = new GameObject("dummy", root.Transform);
        hitAt.Transform.LocalPosition = new Vector3(0, 1, 0);
        var statusAt = new GameObject("Status", root.Transform);
        statusAt.Transform.LocalPosition = new Vector3(0, 2.2f, 0);

        var weaponGo = new GameObject("Coll_Weapon", root.Transform) { Layer = GameLayers.Index(GameLayers.Coll_EnemyWeapon) };
        weaponGo.Transform.LocalPosition = new Vector3(0, 1, 1f);
        var sphere = weaponGo.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.8f;
        weaponGo.AddComponent<EnemyWeaponInfo>();

        var enemy = root.AddComponent<PlainEnemy>();
        enemy.ApplyKind(kind);
        enemy.HitPostion = hitAt.Transform;
        enemy.StatusPostion = statusAt.Transform;
        enemy.HealthBarPrefab = EnemyBarTemplate.Path;
        enemy.EnsureSetUp();
        return root;
    }
}
