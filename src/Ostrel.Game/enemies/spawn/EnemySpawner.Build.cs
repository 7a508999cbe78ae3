using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Random;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Enemies;

// The pass that fills the listed waypoints: at most one of the epic chest, a unique, a champion or a regular
// group per waypoint, every enemy switched off and registered with its waypoint.
public sealed partial class EnemySpawner
{
    /// <summary>The template of the floor's epic chest.</summary>
    public const string EpicChestTemplate = "Item/chest_Epic";

    /// <summary>The name of the placed epic chest under "DungeonItems".</summary>
    public const string EpicBoxName = "EpicBox";

    // Reused from floor to floor.
    private readonly List<int> drawPool = new();
    private readonly HashSet<int> championAt = new();
    private readonly HashSet<int> uniqueAt = new();
    private readonly HashSet<string> missingTemplates = new(StringComparer.Ordinal);

    /// <summary>Whether the last pass placed the epic chest.</summary>
    public bool EpicChestPlaced { get; private set; }

    /// <summary>The floor counter the pass reads: the current character's, 0 without one.</summary>
    private static int FloorCounter => MyInfo.Instance.currentCharInfo?.nCurrentFloor ?? 0;

    /// <inheritdoc />
    public void BuildEnemy()
    {
        if (SpwanInfo.Length == 0) return;
        Init();
        EpicChestPlaced = false;
        var rng = Rng.Shared;
        var elites = EliteSpawn.Current;

        int mode = MyInfo.Instance.currentCharInfo?.nMode ?? 0;
        bool challenge = Gamemanager.Instance?.bChalangeMode ?? false;
        bool chestWanted = WantsEpicChest(FloorCounter, rng.Range(0, 9), challenge, mode);
        int champions = GetNumChampByLevel(FloorCounter);
        int uniques = NumUnique(FloorCounter, rng.Range(1, 4));
        champions = FitChampions(champions, uniques, chestWanted, listWaypoint.Count);
        DrawSpecials(champions, uniques);

        for (int i = 0; i < listWaypoint.Count; i++)
        {
            var waypoint = listWaypoint[i];
            if (waypoint == null || waypoint.IsDestroyed) continue;
            if (chestWanted && !EpicChestPlaced && waypoint.type == CellType.Room)
            {
                PlaceEpicChest(waypoint);
                continue;
            }
            if (uniqueAt.Contains(i)) PlaceUnique(waypoint, elites);
            else if (championAt.Contains(i)) PlaceChampion(waypoint, elites);
            else PlaceGroup(waypoint);
        }
        ResetSpawnPoint();
    }

    // The champions' and then the uniques' waypoints, drawn without repetition from the list's indices.
    private void DrawSpecials(int champions, int uniques)
    {
        var rng = Rng.Shared;
        drawPool.Clear();
        championAt.Clear();
        uniqueAt.Clear();
        for (int i = 0; i < listWaypoint.Count; i++) drawPool.Add(i);
        for (int n = 0; n < champions && drawPool.Count > 0; n++) championAt.Add(TakeRandom(drawPool, rng));
        for (int n = 0; n < uniques && drawPool.Count > 0; n++) uniqueAt.Add(TakeRandom(drawPool, rng));
    }

    private static int TakeRandom(List<int> pool, Rng rng)
    {
        int at = rng.Range(0, pool.Count);
        int value = pool[at];
        pool.RemoveAt(at);
        return value;
    }

    private void PlaceEpicChest(Waypoint waypoint)
    {
        var point = GetValidPointOnNavMesh(waypoint.Transform.Position, out bool onMesh);
        if (!onMesh)
        {
            Log.Info("spawner: no place on the navigation mesh for the epic chest at waypoint " + waypoint);
            return;
        }
        if (!Templates.Exists(EpicChestTemplate))
        {
            // Without the chest's template the floor goes without it; the waypoint stays empty as it would.
            TellMissing(EpicChestTemplate);
            EpicChestPlaced = true;
            return;
        }
        var items = GameObject.Find(GameScenePaths.DungeonItems)?.Transform;
        var chest = Templates.Instantiate(EpicChestTemplate, point, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), items);
        chest.Name = EpicBoxName;
        EpicChestPlaced = true;
    }

    private void PlaceUnique(Waypoint waypoint, IEliteSpawn elites)
    {
        if (UniqueMonList.Length == 0) return;
        if (!PlaceNear(waypoint, GridOffset(EliteGridEntry), out var point))
        {
            Log.Info("spawner: no place on the navigation mesh for a unique monster at waypoint " + waypoint);
            return;
        }
        string template = EnemyTemplatePrefix + UniqueMonList[Rng.Shared.Range(0, UniqueMonList.Length)];
        var unique = Make(template, point);
        if (unique == null) return;
        if (!elites.MakeUnique(unique, point))
        {
            GameObject.Destroy(unique);
            return;
        }
        Register(unique, waypoint);
    }

    private void PlaceChampion(Waypoint waypoint, IEliteSpawn elites)
    {
        if (!PlaceNear(waypoint, GridOffset(EliteGridEntry), out var point))
        {
            Log.Info("spawner: no place on the navigation mesh for a champion at waypoint " + waypoint);
            return;
        }
        string template = SpwanInfo[Rng.Shared.Range(0, SpwanInfo.Length)].EnemyTemplate;
        var champion = Make(template, point);
        if (champion == null) return;
        var enemy = champion.GetComponent<EnemyBase>();
        if (enemy == null || !elites.MakeChampion(enemy, template, waypoint, GetNumSpawnMonsterByLevel(FloorCounter)))
        {
            GameObject.Destroy(champion);
            return;
        }
        Register(champion, waypoint);
    }

    private void PlaceGroup(Waypoint waypoint)
    {
        var rng = Rng.Shared;
        bool room = waypoint.type == CellType.Room;
        EnemySpawnList.Clear();
        int rows = room ? rng.Range(2, 4) : rng.Range(1, 3);
        for (int r = 0; r < rows; r++) EnemySpawnList.Add(SpwanInfo[rng.Range(0, SpwanInfo.Length)]);

        int n = GetNumSpawnMonsterByLevel(FloorCounter);
        if (room) n = (int)(n * rng.Range(1.3f, 1.7f));

        var grid = SpwanPosList;
        for (int m = 0; m < n && grid.Count > 0; m++)
        {
            var row = EnemySpawnList[rng.Range(0, EnemySpawnList.Count)];
            int k = rng.Range(0, grid.Count);
            var offset = grid[k];
            grid.RemoveAt(k);
            if (!PlaceNear(waypoint, offset, out var point))
            {
                Log.Info("spawner: no place on the navigation mesh for a monster at waypoint " + waypoint);
                continue;
            }
            var monster = Make(row.EnemyTemplate, point);
            if (monster == null) continue;
            Register(monster, waypoint);
            // A full waypoint ends its own group only; the pass goes on with the next waypoint.
            if (waypoint.GetEnemyCount() >= nLimitGenByWaypoint) break;
        }
        ResetSpawnPoint();
    }

    /// <summary>
    /// The place on the navigation mesh for an enemy at <paramref name="offset"/> from the waypoint, when there is
    /// one within reach of the sample and it can be walked to from the waypoint without a detour. The sample
    /// alone may snap through a thin wall onto the floor of the next room or corridor, where the monster would
    /// stand beside the hero, out of reach, with the whole way round between them.
    /// </summary>
    private bool PlaceNear(Waypoint waypoint, Vector3 offset, out Vector3 point)
    {
        var at = waypoint.Transform.Position;
        point = GetValidPointOnNavMesh(at + offset, out bool onMesh);
        if (!onMesh) return false;
        if (!NavMesh.CalculatePath(at, point, walk) || walk.Status != NavMeshPathStatus.PathComplete) return false;
        float straight = Vector3.Distance(new Vector3(at.X, 0, at.Z), new Vector3(point.X, 0, point.Z));
        return walk.Length <= straight * MaxDetour + DetourSlack;
    }

    // A walk from the waypoint to its monster's place may bend around a pillar or a prop, not around a wall.
    private const float MaxDetour = 1.5f, DetourSlack = 1.5f;

    private readonly NavMeshPath walk = new();

    /// <summary>A copy of <paramref name="template"/> at <paramref name="point"/> under the enemies' node, or none when the template is missing.</summary>
    private GameObject? Make(string template, Vector3 point)
    {
        if (!Templates.Exists(template))
        {
            TellMissing(template);
            return null;
        }
        return Templates.Instantiate(template, point, Quaternion.Identity, parentNode?.Transform);
    }

    // Switched off until the waypoint is touched, and counted.
    private void Register(GameObject enemy, Waypoint waypoint)
    {
        enemy.SetActive(false);
        waypoint.AddEnemy(enemy);
        AllEnemyCount++;
    }

    // A template that is not registered (a kind whose body is not built yet) places nothing; told once per spawner.
    private void TellMissing(string template)
    {
        if (missingTemplates.Add(template)) Log.Info("spawner: no template \"" + template + "\"; nothing is placed for it");
    }

    private const string EnemyTemplatePrefix = Content.EnemyKind.TemplatePrefix;
}
