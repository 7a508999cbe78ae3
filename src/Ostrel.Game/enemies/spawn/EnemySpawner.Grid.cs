using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Random;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Enemies;

// The shared 5 x 5 grid of offsets around a point: the floor spawner takes its entries one by one to stand a
// group around its waypoint, and a patrolling enemy draws its next target from it. One grid per run, shared
// by every spawner and every enemy of that run.
public sealed partial class EnemySpawner
{
    /// <summary>The entries of the full grid.</summary>
    public const int nMaxSpwanPoint = 25;

    /// <summary>The spacing of the grid's rows and columns.</summary>
    public const float GridStep = 1.5f;

    /// <summary>The grid entry a unique or a champion stands at: (1.5, 0, 0).</summary>
    public const int EliteGridEntry = 13;

    /// <summary>How far from a point the navigation mesh is searched for a place to stand.</summary>
    public const float NavSampleDistance = 1f;

    /// <summary>The run's grid: the offsets still free in the running pass, full between passes.</summary>
    public static List<Vector3> SpwanPosList => Runtime.Current.Services.Get<SpawnGrid>().Offsets;

    /// <summary>Grid entry <paramref name="k"/> (row k / 5, column k % 5), whether or not the list holds it now.</summary>
    public static Vector3 GridOffset(int k) => new(GridStep * (k % 5 - 2), 0, GridStep * (2 - k / 5));

    /// <summary>Empties the grid and refills it with the 25 offsets in entry order.</summary>
    public static void ResetSpawnPoint()
    {
        var list = SpwanPosList;
        list.Clear();
        for (int k = 0; k < nMaxSpwanPoint; k++) list.Add(GridOffset(k));
    }

    /// <summary>
    /// A random offset of the grid, refilled first when empty. Between passes the grid is always full; inside a
    /// pass (where entries are taken) the index is kept within what is left, so a patrol never reads past it.
    /// </summary>
    public static Vector3 GetRandomSpwnPoint()
    {
        var list = SpwanPosList;
        if (list.Count == 0) ResetSpawnPoint();
        return list[Rng.Shared.Range(0, Math.Min(nMaxSpwanPoint, list.Count))];
    }

    /// <summary>
    /// The nearest point of the navigation mesh (any area) within <see cref="NavSampleDistance"/> of
    /// <paramref name="position"/>, with <paramref name="isPoint"/> true; else the position unchanged and false.
    /// </summary>
    public static Vector3 GetValidPointOnNavMesh(Vector3 position, out bool isPoint)
    {
        isPoint = NavMesh.SamplePosition(position, out var hit, NavSampleDistance);
        return isPoint ? hit.Position : position;
    }

    /// <summary>The run's grid list, made empty with the run.</summary>
    private sealed class SpawnGrid
    {
        public readonly List<Vector3> Offsets = new(nMaxSpwanPoint);
    }
}
