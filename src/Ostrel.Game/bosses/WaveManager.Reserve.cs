using Ostrel.Game.Enemies;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Bosses;

// The wave drawn while its floor is built, and the copies it will ask for made then: the portals, the
// monsters with their champions' escorts, the uniques with their juniors, the keepers and the exit portal. A portal that asks for more than was made still gets a copy built on the spot.
public sealed partial class WaveManager
{
    /// <summary>The node under this manager that holds the copies made ahead until a portal takes them.</summary>
    public const string ReserveNode = "Reserve";

    // How deep a copy's own escort is followed (a unique's juniors).
    private const int ReserveDepth = 3;

    /// <summary>The wave drawn for this floor, or none before the set-up.</summary>
    public WavePlan? Plan { get; private set; }

    private Transform? reserveNode;
    private readonly List<string> reservedPaths = new();

    // Draws the wave from the lists as they stand and makes what it will bring.
    private void PlanAndReserve()
    {
        var points = new List<int>();
        if (portalGroups != null && !portalGroups.IsDestroyed)
            for (int i = 0; i < portalGroups.ChildCount; i++) points.Add(portalGroups.GetChild(i).ChildCount);
        int counter = MyInfo.Instance.currentCharInfo?.nCurrentFloor ?? 0;
        Plan = WavePlan.Draw(enemy_melee_prefabs, UniqueMonList, DKNameList, points, counter, Rng.Shared);

        reserveNode ??= new GameObject(ReserveNode, Transform).Transform;
        var copies = new Dictionary<string, int>();
        Plan.Count(copies);
        var made = new List<GameObject>();
        ReserveCopies(copies, made);
        // Any monster of the wave may be made a champion or a junior in play: its obstacle has room for the
        // champion's size from now.
        foreach (var go in made) go.GetComponent<EnemyBase>()?.obstacle?.ReserveCarving(EnemyBase.ChampionScale);
        for (int depth = 0; depth < ReserveDepth && made.Count > 0; depth++)
        {
            copies.Clear();
            foreach (var go in made) CountEscort(go, copies);
            made.Clear();
            ReserveCopies(copies, made);
        }
        if (Templates.Exists(enemyPortalprefab)) Reserve(enemyPortalprefab, Plan.PortalTotal(), null);
        if (Templates.Exists(ExitPortal)) Reserve(ExitPortal, 1, null);
        ReserveChampionSkills(Plan.ChampionTotal());
        ReserveMarks(Plan.EnemyTotal());
    }

    // A champion draws its skills as it is made in play: room for each champion to draw any of them. An active
    // skill is drawn only in control mode.
    private void ReserveChampionSkills(int champions)
    {
        if (champions == 0) return;
        if ((MyInfo.Instance.currentCharInfo?.nMode ?? 0) == 0)
            foreach (string skill in EnemyBase.ActiveSkillTemplates)
                if (Templates.Exists(skill)) Reserve(skill, champions, null);
        foreach (string skill in EnemyBase.PassiveSkillTemplates)
            if (Templates.Exists(skill)) Reserve(skill, champions, null);
    }

    private Ostrel.Platform.Pooling.Pool? markPool;
    private int marksReserved;

    // A minimap mark for every enemy the portals bring, made now rather than by the pool growing at a spawn.
    private void ReserveMarks(int enemies)
    {
        markPool ??= GameObject.Find(Ostrel.Game.Floor.GameScenePaths.MiniMap)?.Transform.Find(MiniMapEnemies)?.GameObject.GetComponent<Ostrel.Game.World.Minimap.MiniMapMarkPool>()?.Pool;
        if (markPool == null || enemies <= marksReserved) return;
        markPool.Reserve(enemies - marksReserved);
        marksReserved = enemies;
    }

    // What a copy brings of its own when it comes into play: a unique its juniors, of one kind of its list, so
    // enough of each. (A champion by its class makes its escort with itself.)
    private static void CountEscort(GameObject go, Dictionary<string, int> copies)
    {
        if (go.GetComponent<EnemyDKBase>() is not { } unique) return;
        int n = Math.Min(EnemyDKBase.JuniorCount, unique.SpawnPos.Length);
        foreach (string kind in unique.juniorSoldier) WavePlan.Add(copies, kind, n);
    }

    private void ReserveCopies(Dictionary<string, int> copies, List<GameObject> made)
    {
        foreach (var (path, n) in copies)
            if (Templates.Exists(path)) Reserve(path, n, made);
    }

    private void Reserve(string path, int n, List<GameObject>? made)
    {
        if (!reservedPaths.Contains(path)) reservedPaths.Add(path);
        Templates.Reserve(path, n, reserveNode!, made);
    }

    // The copies nobody took go with this manager's scene; the registry forgets them.
    private void ForgetReserve()
    {
        if (markPool != null && marksReserved > 0) markPool.Reserve(-marksReserved);
        marksReserved = 0;
        if (reserveNode != null) foreach (string path in reservedPaths) Templates.ClearReserve(path, reserveNode);
        reservedPaths.Clear();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => ForgetReserve();
}
