using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Content;

/// <summary>
/// A showcase of the champions' skill objects and buff auras, started with the desktop option --scene
/// ChampionSkills: five rimmed champions stand in a row, each casting its skill again and again from the
/// game's pools at a hero figure in front of it (electric ball, electric beam, fire shield, frost, ground fire),
/// and three more wear the health, attack and speed auras. The picture docs/champion-skills.png is taken here.
/// </summary>
public static class ChampionSkillsDemo
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "ChampionSkills";

    /// <summary>Seconds between two casts of a skill.</summary>
    public const float Period = 6f;

    /// <summary>Distance between the columns.</summary>
    public const float Spacing = 7f;

    private static readonly string[] Casters = ["Enemy_Golem", "Enemy_Lich", "Enemy_Minotaur01", "Enemy_Yeti", "Enemy_Vulcan"];
    private static readonly string[] Wearers = ["Enemy_Werwolf", "Enemy_MaskedOrc", "Enemy_Wolf"];
    private static readonly string[] Auras = [EnemySkillTemplates.HealthUP, EnemySkillTemplates.PowerUP, EnemySkillTemplates.SpeedUP];

    /// <summary>Registers the scene.</summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneName, _ => Build());

    private static void Build()
    {
        var rt = Runtime.Current;
        AmbientLight.Of(rt).Color = new Vector4(0.5f, 0.48f, 0.55f, 1f);
        var centre = new Vector3(2f * Spacing, 0f, -1f);
        var floorColour = DungeonLooks.All[0].FloorA;
        PrimitiveParts.Add(null, "Floor", PrimitiveType.Cube, centre - new Vector3(0f, 0.05f, 0f), new Vector3(6f * Spacing, 0.1f, 24f), floorColour);
        // The monsters stand on a navigation floor, as on a dungeon's.
        var source = NavMeshBuildSource.CreateBox(Matrix4x4.CreateTranslation(centre - new Vector3(0f, 0.25f, 0f)), new Vector3(6f * Spacing, 0.5f, 24f));
        NavMesh.AddNavMeshData(NavMeshBuilder.BuildNavMeshData(NavMesh.GetSettingsByID(0), new List<NavMeshBuildSource> { source },
            NavBounds.FromMinMax(centre - new Vector3(3f * Spacing + 1f, 2f, 13f), centre + new Vector3(3f * Spacing + 1f, 4f, 13f)), Vector3.Zero, Quaternion.Identity));
        ObjectPoolTree.Build();

        var show = new GameObject("Showcase").AddComponent<SkillShowcase>();
        for (int i = 0; i < Casters.Length; i++)
        {
            float x = i * Spacing;
            show.Casters[i] = Champion(Casters[i], new Vector3(x, 0f, 4f));
            var target = HeroBody.Build();
            target.Transform.Position = new Vector3(x, 0f, -1f);
            show.Targets[i] = target.Transform.Position;
        }
        for (int i = 0; i < Wearers.Length; i++)
        {
            var wearer = Champion(Wearers[i], new Vector3((0.75f + 1.25f * i) * Spacing, 0f, -7f));
            if (wearer != null) show.Wearers[i] = wearer;
        }

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = centre + GameScene.CameraOffset;
        cam.Transform.LookAt(centre);
        var c = cam.AddComponent<Camera>();
        c.Projection = CameraProjection.Orthographic;
        c.OrthographicSize = 10.5f;
        c.NearClip = 0.5f;
        c.FarClip = 200f;
        c.ClearColor = new Vector4(0.07f, 0.07f, 0.1f, 1f);
    }

    // A monster of the kind made a champion to look at: champion size and the blue rim, turned to the camera.
    private static EnemyBase? Champion(string kind, Vector3 at)
    {
        var go = Templates.Instantiate(EnemyKind.TemplatePrefix + kind, at, Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f));
        if (go.GetComponent<EnemyBase>() is not { } e) return null;
        e.EnsureSetUp();
        e.Transform.LocalScale = new Vector3(1.6f);
        e.ApplyRimLight();
        return e;
    }

    /// <summary>Casts each champion's skill object at its hero figure every few seconds and gives the wearers their auras.</summary>
    public sealed class SkillShowcase : Component
    {
        public readonly EnemyBase?[] Casters = new EnemyBase?[5];
        public readonly Vector3[] Targets = new Vector3[5];
        public readonly EnemyBase?[] Wearers = new EnemyBase?[3];
        private readonly Pool?[] pools = new Pool?[5];
        private float clock, next = 0.3f;
        private bool dressed;

        /// <inheritdoc />
        protected override void Start()
        {
            var root = ObjectPool.Instance;
            if (root == null) return;
            pools[0] = root.ES_ElectroBall;
            pools[1] = root.ES_ElectroBeam;
            pools[2] = root.ES_FireShield;
            pools[3] = root.ES_Frost;
            pools[4] = root.ES_GroundFire;
        }

        /// <inheritdoc />
        protected override void Update()
        {
            clock += Time.DeltaTime;
            if (!dressed)
            {
                dressed = true;
                for (int i = 0; i < Wearers.Length; i++)
                    if (Wearers[i] is { } w) Templates.Instantiate(Auras[i], w.Transform).GetComponent<EnemySkillBase>()?.Init(w);
            }
            if (clock < next) return;
            next = clock + Period;
            for (int i = 0; i < Casters.Length; i++)
            {
                if (Casters[i] is not { } caster) continue;
                var t = Targets[i];
                var point = i switch
                {
                    0 => t + new Vector3(2.5f, 1f, 0f), // the ball hangs beside the hero
                    1 => t + new Vector3(0f, 1f, 0f),   // the beam sweeps round the hero
                    2 => caster.Transform.Position,      // the shield wraps the caster
                    _ => t,                              // frost and fire under the hero
                };
                EnemyActiveSkill.CastFrom(pools[i], pools[i]?.Name ?? "", point, caster, t - caster.Transform.Position);
            }
        }
    }
}
