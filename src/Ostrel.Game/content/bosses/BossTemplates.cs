using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// The templates "Enemy/" + id of the keepers that have a look and a row of the boss table. A keeper is built
/// as a monster is (its class at the root on the enemy layer, a kinematic body, the capsule weapons hit, an
/// agent and a carving obstacle, its animator, bar and dissolve) with what a keeper adds: its weapon colliders
/// from its row (trigger boxes with their hit descriptors, off until a blow lands), its sound children, the
/// spike row on "Spike" for the keepers that have one, and its row's values. The set-up runs when the whole
/// template is switched on.
/// </summary>
public static class BossTemplates
{
    /// <summary>Seconds of dissolve per unit of slice.</summary>
    public const float DissolveSpeed = 0.17f;

    /// <summary>Registers every keeper that has a look and a row, unless its path has a template already.</summary>
    public static void Register(Runtime runtime)
    {
        BossSpikeTemplates.Register(runtime);
        var tables = runtime.Services.Find<KindTables>();
        if (tables == null)
        {
            tables = KindTables.Load(Ostrel.Platform.Text.TextTable.DefaultDataFolder);
            runtime.Services.Register(tables);
        }
        foreach (var look in BossLooks.All)
        {
            if (!tables.Bosses.TryGet(look.Id, out var kind) || runtime.Templates.Exists(kind.Template)) continue;
            var (l, k) = (look, kind);
            runtime.Templates.Register(kind.Template, parent => Build(l, k, parent));
        }
    }

    /// <summary>Builds one keeper of <paramref name="look"/> and <paramref name="kind"/> under <paramref name="parent"/>, set up and switched on.</summary>
    public static GameObject Build(BossLook look, BossKind kind, Transform? parent)
    {
        var root = new GameObject(kind.Id, parent);
        root.SetActive(false);
        root.Layer = GameLayers.Index(GameLayers.Coll_Enemy);
        var t = root.Transform;
        // The keeper's class comes first among the root's own components: placement takes the first as the keeper.
        var boss = look.Behaviour(root);

        var (model, size) = BuildBody(look, t);
        float radius = Math.Clamp(size.Radius, 0.8f, 2.2f);
        float height = MathF.Max(size.Height, 2f * radius);

        MonsterTemplates.AddMover(root, radius, height, kind.fMass, kind.fAgentSpeed, 1f);

        root.AddComponent<Animator>().Controller = BossLooks.Controller(look, kind);

        float reach = MathF.Sqrt(kind.fAttackMaxRange);
        foreach (var row in kind.Colliders) Weapon(t, row, look, size, reach);
        foreach (var s in look.Sounds)
        {
            var child = new GameObject(s.Child, t);
            child.AddComponent<BossSoundObject>().sound = s.Sound;
            child.SetActive(false);
        }

        var hitPos = Point(t, MonsterTemplates.HitPosName, new Vector3(0f, height * 0.5f, 0f));
        var statusPos = Point(t, MonsterRig.StatusPos, new Vector3(0f, height + 0.3f, 0f));
        Point(t, MonsterRig.InfoTextPos, new Vector3(0f, height + 0.7f, 0f));

        var dissolve = root.AddComponent<Dissolve>();
        dissolve.dissolveSpeed = DissolveSpeed;
        var looks = new List<MeshRenderer>();
        model.GetComponentsInChildren(looks, true);
        dissolve.MeshRenderer = [.. looks];

        boss.ApplyBoss(kind);
        boss.HealthBarPrefab = EnemyBarTemplate.Path;
        boss.HealthBarOffset = new Vector3(0f, height + 0.5f, 0f);
        boss.HitPostion = hitPos;
        boss.StatusPostion = statusPos;

        if (kind.bSpike)
        {
            var spikeGo = new GameObject(DemonBase.SpikeName, t);
            spikeGo.Transform.LocalPosition = look.SpikeOffset;
            var row = spikeGo.AddComponent<LinearSpike>();
            row.enemy = boss;
            row.spikeTemplate = look.SpikeTemplate;
            var sound = spikeGo.AddComponent<AudioSource>();
            sound.Clip = BossSpikeTemplates.Sound;
            sound.Group = AudioGroup.Effect;
        }

        root.SetActive(true);
        boss.EnsureSetUp();
        // The keeper's clip events find their handlers as it is made, not at its first blow in the fight.
        root.GetComponent<Animator>()?.PrepareEvents();
        return root;
    }

    /// <summary>
    /// The keeper's visible body under <paramref name="root"/>: the monster build of its look under the child
    /// "Model" at the look's scale, the keeper's own features, and its blob shadow. Returns the model and its measures.
    /// </summary>
    public static (GameObject Model, MonsterSize Size) BuildBody(BossLook look, Transform root)
    {
        var model = new GameObject(MonsterRig.ModelName, root);
        var size = MonsterBodies.Build(look.Body, model.Transform);
        model.Transform.LocalScale = new Vector3(look.Body.Scale);
        look.Dress?.Invoke(model.Transform, size);
        ShadowPlane.Create(root, Math.Clamp(size.Radius * 0.3f, 0.3f, 0.6f));
        return (model, size);
    }

    // A weapon collider: the look's box (or one in front of the body out to the keeper's reach), a trigger on
    // the enemy weapon layer carrying the row's hit factor, switched off.
    private static void Weapon(Transform root, BossColliderRow row, BossLook look, MonsterSize size, float reach)
    {
        Vector3 centre, box;
        var shape = Array.Find(look.Weapons, w => w.Name == row.Name);
        if (shape != null)
        {
            centre = shape.Centre;
            box = shape.Size;
        }
        else
        {
            float near = size.Radius * 0.4f, far = MathF.Max(size.Reach + 0.8f, reach + 0.5f);
            float top = MathF.Min(size.Height, 3f);
            box = new Vector3(MathF.Max(1.8f, size.Radius * 2.2f), top, far - near);
            centre = new Vector3(0f, top * 0.5f, (near + far) * 0.5f);
        }
        var point = Point(root, row.Name, centre).GameObject;
        point.Layer = GameLayers.Index(GameLayers.Coll_EnemyWeapon);
        var trigger = point.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = box;
        point.AddComponent<EnemyWeaponInfo>().fDamageRatio = row.fDamageRatio;
        point.SetActive(false);
    }

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }
}
