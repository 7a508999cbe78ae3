using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// A showcase of every monster kind's look, started with the desktop option --scene MonsterLooks: the kinds in
/// rows on tiles of the dungeons' floor colours, the hero among them for scale, seen through the game's
/// camera angle. In "MonsterLooks" each body goes through its idle, walk, attacks, hit and death in turn;
/// "MonsterLooks/" + a "state" value holds every body in that animator state (20 its first attack, 10 the
/// walk ...). "UniqueLooks" shows the unique elites the same way, in their rim and aura, beside two regular
/// monsters. The pictures docs/enemies.png and docs/uniques.png are taken from these scenes.
/// </summary>
public static class MonsterLooksDemo
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "MonsterLooks";

    /// <summary>Columns of the grid and the distance between bodies.</summary>
    public const int Columns = 7;

    public const float Spacing = 4.6f;

    private static readonly int[] HeldStates = [0, 1, 10, 20, 21, 30, 50, 100, 1000];

    /// <summary>The scene of the unique elites: their six bodies in their aura, two regular monsters and the hero for scale.</summary>
    public const string UniqueSceneName = "UniqueLooks";

    /// <summary>The regular kinds shown beside the uniques, so their size reads.</summary>
    public static readonly string[] ScaleKinds = ["Enemy_Gargoyle", "Enemy_Werwolf"];

    /// <summary>Registers the scenes and their held-state variants.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(SceneName, _ => Build(MonsterLooks.All, -1, Columns));
        foreach (int s in HeldStates) runtime.Scenes.Register(SceneName + "/" + s, _ => Build(MonsterLooks.All, s, Columns));
        runtime.Scenes.Register(UniqueSceneName, _ => Build(UniqueRow(), -1, UniqueColumns));
        foreach (int s in HeldStates) runtime.Scenes.Register(UniqueSceneName + "/" + s, _ => Build(UniqueRow(), s, UniqueColumns));
    }

    private const int UniqueColumns = 3;

    private static List<MonsterLook> UniqueRow() => [.. MonsterLooks.Uniques, .. ScaleKinds.Select(MonsterLooks.Get)];

    private static void Build(IReadOnlyList<MonsterLook> looks, int held, int columns)
    {
        var rt = Runtime.Current;
        AmbientLight.Of(rt).Color = new Vector4(0.55f, 0.52f, 0.6f, 1f);
        int count = looks.Count + 1;
        int rows = (count + columns - 1) / columns;
        // The uniques are big: their tiles are wider apart.
        float spacing = columns == Columns ? Spacing : Spacing * 1.6f;
        var centre = new Vector3((columns - 1) * spacing * 0.5f, 0f, (rows - 1) * spacing * 0.5f);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3((i % columns) * spacing, 0f, (i / columns) * spacing);
            // Each tile wears one dungeon's floor colour, so every body is seen on several grounds.
            var floorColour = DungeonLooks.All[i % DungeonLooks.All.Count].FloorA;
            PrimitiveParts.Add(null, "Tile" + i, PrimitiveType.Cube, at - new Vector3(0f, 0.05f, 0f), new Vector3(spacing - 0.15f, 0.1f, spacing - 0.15f), floorColour);
            if (i == looks.Count)
            {
                var hero = HeroBody.Build();
                hero.Transform.Position = at;
                hero.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
                continue;
            }
            var look = looks[i];
            var root = new GameObject(look.Family);
            root.Transform.Position = at;
            // Turned a little toward the camera's side, so faces and profiles both show.
            root.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI + 0.5f, 0f, 0f);
            var body = MonsterLooks.BuildBody(root, look.Family);
            if (MonsterLooks.Uniques.Contains(look)) UniqueTemplates.Dress(root.Transform, look, body);
            var animator = root.AddComponent<Animator>();
            animator.Controller = MonsterLooks.Controller(look.Family);
            var show = root.AddComponent<MonsterShowcase>();
            show.Look = look;
            show.Held = held;
            show.Clock = i * 0.37f;
        }

        // Tall enough for the rows and wide enough (16:9) for the columns.
        ShowcaseCamera.Place(centre + DungeonLookScene.CameraOffset, centre,
            MathF.Max(rows * spacing * 0.5f * 0.86f, columns * spacing / (2f * 16f / 9f)) + 0.4f, 200f);
    }

    /// <summary>Plays a body's states in turn (idle, walk, each attack and skill, a hit, its death), or holds one.</summary>
    public sealed class MonsterShowcase : Component
    {
        public MonsterLook? Look;
        public int Held = -1;
        public float Clock;
        private Animator? animator;
        private int step = -1;

        /// <inheritdoc />
        protected override void Start() => animator = GameObject.GetComponent<Animator>();

        /// <inheritdoc />
        protected override void Update()
        {
            if (animator == null || Look == null) return;
            if (Held >= 0) { animator.SetInteger("state", Held); return; }
            Clock += Time.DeltaTime;
            int s = (int)(Clock / 2.2f) % Steps(Look);
            if (s == step) return;
            step = s;
            animator.SetInteger("state", StateOf(Look, s));
        }

        private static int Steps(MonsterLook l) => l.Idles.Length + 1 + l.Attacks.Length + l.Skills.Length + 2;

        private static int StateOf(MonsterLook l, int s)
        {
            if (s < l.Idles.Length) return s;
            s -= l.Idles.Length;
            if (s == 0) return 10;
            s--;
            if (s < l.Attacks.Length) return 20 + s;
            s -= l.Attacks.Length;
            if (s < l.Skills.Length) return 30 + s;
            s -= l.Skills.Length;
            return s == 0 ? 100 : 1000;
        }
    }
}
