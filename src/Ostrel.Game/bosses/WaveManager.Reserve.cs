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
        for (int depth = 0; depth < ReserveDepth && made.Count > 0; depth++)
        {
            copies.Clear();
            foreach (var go in made) CountEscort(go, copies);
            made.Clear();
            ReserveCopies(copies, made);
        }
        if (Templates.Exists(enemyPortalprefab)) Reserve(enemyPortalprefab, Plan.PortalTotal(), null);
        if (Templates.Exists(ExitPortal)) Reserve(ExitPortal, 1, null);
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
        if (reserveNode != null) foreach (string path in reservedPaths) Templates.ClearReserve(path, reserveNode);
        reservedPaths.Clear();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => ForgetReserve();
}
