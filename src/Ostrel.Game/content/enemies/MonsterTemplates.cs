using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Content;

/// <summary>
/// The templates "Enemy/" + id of the monster kinds of the enemy table. A monster is its kind's class at the
/// root, on the enemy layer, with a kinematic rigid body, the body capsule that weapons hit, a navigation agent
/// and a carving obstacle (never on together), an animator playing its look's controller, the body and its
/// named points from its look, its weapon colliders (a trigger box on the enemy weapon layer with its hit
/// descriptor, off until a blow lands), its bar, its dissolve and, for the kinds that burst, its debris. The
/// set-up runs when the whole template is switched on, then the kind's clip events are placed.
/// </summary>
public static class MonsterTemplates
{
    /// <summary>
    /// The moving body of every monster and keeper template: a kinematic rigid body of <paramref name="mass"/>, the
    /// body capsule (<paramref name="radius"/>, <paramref name="height"/>, standing on the ground) that weapons
    /// hit, a navigation agent at <paramref name="speed"/> no wider than <paramref name="agentRadius"/>, and a
    /// carving obstacle of the capsule's size; agent and obstacle both off until the set-up.
    /// </summary>
    public static void AddMover(GameObject root, float radius, float height, float mass, float speed, float agentRadius)
    {
        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        rb.Mass = mass;

        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = new Vector3(0f, height * 0.5f, 0f);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        agent.Radius = MathF.Min(radius, agentRadius);
        agent.Enabled = false;
        var obstacle = root.AddComponent<NavMeshObstacle>();
        obstacle.Shape = NavObstacleShape.Capsule;
        obstacle.Radius = radius;
        obstacle.Height = height;
        obstacle.Center = new Vector3(0f, height * 0.5f, 0f);
        obstacle.Carving = true;
        obstacle.Enabled = false;
    }

    /// <summary>The point hit effects and the death splat appear at.</summary>
    public const string HitPosName = "HitPos";

    /// <summary>Seconds of dissolve per unit of slice, so that the body is gone before it is switched off.</summary>
    public const float DissolveSpeed = 0.17f;

    /// <summary>
    /// Registers the template of every kind of the enemy table that has a look (the unique elites' built by
    /// <see cref="UniqueTemplates"/>), unless its path has one already (a test's own model stands).
    /// </summary>
    public static void Register(Runtime runtime)
    {
        MonsterShotTemplates.Register(runtime);
        foreach (var kind in KindTablesOf(runtime).Enemies)
        {
            if (MonsterLooks.Find(kind.Family) == null) continue;
            if (runtime.Templates.Exists(kind.Template)) continue;
            var k = kind;
            if (kind.Tier == EnemyTier.Unique) runtime.Templates.Register(kind.Template, parent => UniqueTemplates.Build(k, parent));
            else runtime.Templates.Register(kind.Template, parent => Build(k, parent));
        }
    }

    private static KindTables KindTablesOf(Runtime runtime)
    {
        var tables = runtime.Services.Find<KindTables>();
        if (tables != null) return tables;
        tables = KindTables.Load(Ostrel.Platform.Text.TextTable.DefaultDataFolder);
        runtime.Services.Register(tables);
        return tables;
    }

    /// <summary>Builds one monster of <paramref name="kind"/> under <paramref name="parent"/>, set up and switched on.</summary>
    public static GameObject Build(EnemyKind kind, Transform? parent)
    {
        var (root, body, hitPos) = Frame(kind, parent);
        var monster = AddKind(root, kind.Family);
        monster.Kind = kind;
        monster.ApplyKind(kind);
        monster.crushType = (CrushEffectType)kind.crushType;
        monster.HealthBarPrefab = EnemyBarTemplate.Path;
        monster.HealthBarOffset = body.HealthBarOffset;
        monster.HitPostion = hitPos;
        monster.StatusPostion = Child(root.Transform, MonsterRig.StatusPos);
        Authored(monster, kind, body);

        // Switching the finished object on runs its set-up (renderers, bar, stats); its state machine starts on
        // its first frame on, which a spawner that switches it off at once puts off until it wakes.
        root.SetActive(true);
        monster.EnsureSetUp();
        monster.AddEventAnimationClip();
        return root;
    }

    /// <summary>
    /// What every enemy body of the kind table shares, made switched off under <paramref name="parent"/>: the
    /// root on the enemy layer with its look's body, a kinematic rigid body, the body capsule, a navigation agent
    /// and a carving obstacle (both off), the animator on the look's controller, the kind's weapon colliders, the
    /// hit point and the dissolve over the body's parts. The kind's class is the caller's to add.
    /// </summary>
    public static (GameObject Root, MonsterBody Body, Transform HitPos) Frame(EnemyKind kind, Transform? parent)
    {
        var root = new GameObject(kind.Id, parent);
        // Nothing wakes before the template is whole: the set-up reads the finished object.
        root.SetActive(false);
        root.Layer = GameLayers.Index(GameLayers.Coll_Enemy);
        var body = MonsterLooks.BuildBody(root, kind.Family);
        float radius = Math.Clamp(body.Size.Radius, 0.3f, 1.5f);
        float height = MathF.Max(body.Size.Height, 2f * radius);

        AddMover(root, radius, height, kind.fMass, kind.fAgentSpeed, 0.8f);

        root.AddComponent<Animator>().Controller = MonsterLooks.Controller(kind.Family);

        foreach (string name in kind.Colliders) Weapon(root.Transform, name, kind, body);

        var hitPos = Child(root.Transform, HitPosName) ?? Point(root.Transform, HitPosName, new Vector3(0f, height * 0.5f, 0f));
        var dissolve = root.AddComponent<Dissolve>();
        dissolve.dissolveSpeed = DissolveSpeed;
        var looks = new List<MeshRenderer>();
        body.Model.GetComponentsInChildren(looks, true);
        dissolve.MeshRenderer = [.. looks];
        return (root, body, hitPos);
    }

    // The kind's own template values: launch points, the stance's bounds, the debris.
    private static void Authored(EnemyMonster monster, EnemyKind kind, MonsterBody body)
    {
        var t = monster.Transform;
        switch (monster)
        {
            case Enemy_Queen queen: queen.MagicStartPos = Child(t, "MagicStartPos"); break;
            case Enemy_RedBat bat: bat.Dummy = Child(t, "Dummy"); break;
            case Enemy_GoblinWizard wizard: wizard.Dummy = Child(t, "Dummy"); break;
            case Enemy_BraveArcher archer: archer.ArrowStartPos = Child(t, "ArrowStartPos"); break;
            case Enemy_TreeScorpion scorpion:
                scorpion.fMinDefenseTime = kind.fMinDefenseTime;
                scorpion.fMaxDefenseTime = kind.fMaxDefenseTime;
                scorpion.fIncreaseDefense = kind.fIncreaseDefense;
                break;
            case Enemy_Skeleton01 skeleton: skeleton.frag = MonsterDebris.Build(t, EnemyBase.FragmentsName, kind.Family, body, bones: true); break;
            case Enemy_FlyingGolem golem: golem.frag = MonsterDebris.Build(t, EnemyBase.FragmentsName, kind.Family, body, bones: false); break;
            case EnemyChampBase champion: UniqueTemplates.Escort(champion, kind, body); break;
        }
    }

    /// <summary>The behaviour class of a family, added to <paramref name="root"/>.</summary>
    public static EnemyMonster AddKind(GameObject root, string family) => family switch
    {
        "Enemy_HellHound" => root.AddComponent<Enemy_HellHound>(),
        "Enemy_MaskedOrc" => root.AddComponent<Enemy_MaskedOrc>(),
        "Enemy_MatPig" => root.AddComponent<Enemy_MatPig>(),
        "Enemy_Minotaur01" => root.AddComponent<Enemy_Minotaur01>(),
        "Enemy_Skeleton01" => root.AddComponent<Enemy_Skeleton01>(),
        "Enemy_Spider" => root.AddComponent<Enemy_Spider>(),
        "Enemy_TreeMonster" => root.AddComponent<Enemy_TreeMonster>(),
        "Enemy_TreeScorpion" => root.AddComponent<Enemy_TreeScorpion>(),
        "Enemy_UndeadWarrior" => root.AddComponent<Enemy_UndeadWarrior>(),
        "Enemy_Vulcan" => root.AddComponent<Enemy_Vulcan>(),
        "Enemy_Werwolf" => root.AddComponent<Enemy_Werwolf>(),
        "Enemy_Wolf" => root.AddComponent<Enemy_Wolf>(),
        "Enemy_Yeti" => root.AddComponent<Enemy_Yeti>(),
        "Enemy_Cow" => root.AddComponent<Enemy_Cow>(),
        "Enemy_Gargoyle" => root.AddComponent<Enemy_Gargoyle>(),
        "Enemy_Golem" => root.AddComponent<Enemy_Golem>(),
        "Enemy_FlyingGolem" => root.AddComponent<Enemy_FlyingGolem>(),
        "Enemy_Champ_Gargoyle" => root.AddComponent<Enemy_Champ_Gargoyle>(),
        "Enemy_Bomber" => root.AddComponent<Enemy_Bomber>(),
        "Enemy_FallenGuardian" => root.AddComponent<Enemy_FallenGuardian>(),
        "Enemy_Lich" => root.AddComponent<Enemy_Lich>(),
        "Enemy_Queen" => root.AddComponent<Enemy_Queen>(),
        "Enemy_RedBat" => root.AddComponent<Enemy_RedBat>(),
        "Enemy_GoblinWizard" => root.AddComponent<Enemy_GoblinWizard>(),
        "Enemy_BraveArcher" => root.AddComponent<Enemy_BraveArcher>(),
        _ => throw new ArgumentException("no monster class \"" + family + "\"", nameof(family)),
    };

    /// <summary>Every family <see cref="AddKind"/> knows.</summary>
    public static readonly IReadOnlyList<string> Families =
    [
        "Enemy_HellHound", "Enemy_MaskedOrc", "Enemy_MatPig", "Enemy_Minotaur01", "Enemy_Skeleton01", "Enemy_Spider",
        "Enemy_TreeMonster", "Enemy_TreeScorpion", "Enemy_UndeadWarrior", "Enemy_Vulcan", "Enemy_Werwolf", "Enemy_Wolf",
        "Enemy_Yeti", "Enemy_Cow", "Enemy_Gargoyle", "Enemy_Golem", "Enemy_FlyingGolem", "Enemy_Champ_Gargoyle",
        "Enemy_Bomber", "Enemy_FallenGuardian", "Enemy_Lich", "Enemy_Queen", "Enemy_RedBat", "Enemy_GoblinWizard",
        "Enemy_BraveArcher",
    ];

    // A weapon collider: the look's point (or a new one in front of the body), a trigger box on the enemy
    // weapon layer carrying the kind's hit descriptor, switched off.
    private static void Weapon(Transform root, string name, EnemyKind kind, MonsterBody body)
    {
        var point = Child(root, name)?.GameObject ?? Point(root, name, body.WeaponCentre).GameObject;
        point.Layer = GameLayers.Index(GameLayers.Coll_EnemyWeapon);
        var box = point.GetComponent<BoxCollider>() ?? point.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = body.WeaponSize;
        var info = point.GetComponent<EnemyWeaponInfo>() ?? point.AddComponent<EnemyWeaponInfo>();
        info.fDamageRatio = name == EnemyMonster.Skill01Name ? kind.fSkill01DamageRatio : kind.fWeaponDamageRatio;
        point.SetActive(false);
    }

    /// <summary>The direct child of <paramref name="parent"/> named <paramref name="name"/>, or none.</summary>
    public static Transform? Child(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).GameObject.Name == name) return parent.GetChild(i);
        return null;
    }

    /// <summary>An empty point named <paramref name="name"/> at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public static Transform Point(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }
}
