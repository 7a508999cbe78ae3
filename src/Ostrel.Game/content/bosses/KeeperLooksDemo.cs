using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// A showcase of the keepers' looks, started with the desktop option --scene KeeperLooks: every keeper's body
/// on a tile of a dungeon's floor colour, beside the two largest monsters and the hero for scale, seen through
/// the game's camera angle. In "KeeperLooks" each keeper goes through its idle, run, poses and death in turn;
/// "KeeperLooks/" + a "state" value holds every keeper in that animator state (50 the first special, 90 the
/// rage ...). The pictures docs/keepers.png and docs/keepers-attack.png are taken from this scene.
/// </summary>
public static class KeeperLooksDemo
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "KeeperLooks";

    /// <summary>The monsters shown beside the keepers, so their size reads.</summary>
    public static readonly string[] ScaleKinds = ["Enemy_Minotaur01", "Enemy_Yeti"];

    private static readonly int[] HeldStates = [0, 10, 20, 30, 50, 60, 70, 80, 90, 1000];

    private const int Columns = 4;
    private const float Spacing = 9f;

    /// <summary>Registers the scene and its held-state variants.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(SceneName, _ => Build(-1));
        foreach (int s in HeldStates) runtime.Scenes.Register(SceneName + "/" + s, _ => Build(s));
    }

    private static void Build(int held)
    {
        var rt = Runtime.Current;
        AmbientLight.Of(rt).Color = new Vector4(0.55f, 0.52f, 0.6f, 1f);
        var tables = KindTables.Instance;
        var keepers = BossLooks.All;
        int count = keepers.Count + ScaleKinds.Length + 1;
        int rows = (count + Columns - 1) / Columns;
        var centre = new Vector3((Columns - 1) * Spacing * 0.5f, 0f, (rows - 1) * Spacing * 0.5f);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3((i % Columns) * Spacing, 0f, (i / Columns) * Spacing);
            var floorColour = DungeonLooks.All[i % DungeonLooks.All.Count].FloorA;
            PrimitiveParts.Add(null, "Tile" + i, PrimitiveType.Cube, at - new Vector3(0f, 0.05f, 0f), new Vector3(Spacing - 0.2f, 0.1f, Spacing - 0.2f), floorColour);
            var turn = Quaternion.CreateFromYawPitchRoll(MathF.PI + 0.5f, 0f, 0f);
            if (i == count - 1)
            {
                var hero = HeroBody.Build();
                hero.Transform.Position = at;
                hero.Transform.Rotation = turn;
                continue;
            }
            var root = new GameObject(i < keepers.Count ? keepers[i].Id : ScaleKinds[i - keepers.Count]);
            root.Transform.Position = at;
            root.Transform.Rotation = turn;
            var animator = root.AddComponent<Animator>();
            var show = root.AddComponent<KeeperShowcase>();
            show.Held = held;
            show.Clock = i * 0.41f;
            if (i < keepers.Count)
            {
                var look = keepers[i];
                BossTemplates.BuildBody(look, root.Transform);
                animator.Controller = BossLooks.Controller(look, tables.Bosses.TryGet(look.Id, out var kind) ? kind : new BossKind { Id = look.Id });
                show.States = [.. Enumerable.Range(0, look.Body.Idles.Length), 10, .. look.Poses.Select(p => p.Value), 1000];
            }
            else
            {
                MonsterLooks.BuildBody(root, ScaleKinds[i - keepers.Count]);
                animator.Controller = MonsterLooks.Controller(ScaleKinds[i - keepers.Count]);
                show.States = [0, 10, 20, 1000];
            }
        }

        ShowcaseCamera.Place(centre + DungeonLookScene.CameraOffset * 1.6f, centre,
            MathF.Max(rows * Spacing * 0.5f * 0.9f, Columns * Spacing / (2f * 16f / 9f)) + 1f, 300f);
    }

    /// <summary>Plays a body's states in turn, or holds one (a keeper without that pose stands idle).</summary>
    public sealed class KeeperShowcase : Component
    {
        public int Held = -1;
        public float Clock;
        public int[] States = [0];
        private Animator? animator;
        private int step = -1;

        /// <inheritdoc />
        protected override void Start() => animator = GameObject.GetComponent<Animator>();

        /// <inheritdoc />
        protected override void Update()
        {
            if (animator == null) return;
            if (Held >= 0)
            {
                animator.SetInteger("state", Array.IndexOf(States, Held) >= 0 ? Held : 0);
                return;
            }
            Clock += Time.DeltaTime;
            int s = (int)(Clock / 2.4f) % States.Length;
            if (s == step) return;
            step = s;
            animator.SetInteger("state", States[s]);
        }
    }
}
