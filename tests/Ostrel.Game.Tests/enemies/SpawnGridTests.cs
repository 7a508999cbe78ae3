/*
 * Checks the grid of offsets the spawner scatters monsters with, and the snapping of a point to
 * the navigation mesh. The grid is a static list that outlives a single test, so each grid test
 * first refills it, runs a pass or empties it. The snapping test relies on the flat floor that
 * SpawnFixture builds.
 */
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Tests.Enemies;

public class SpawnGridTests
{
    /// <summary>
    /// Entry i lies in column i % 5 and row i / 5, at x = -3 + 1.5 * column and z = 3 - 1.5 * row.
    /// Entry 7 is column 2, row 1, which gives (0, 1.5).
    /// </summary>
    [Theory]
    [InlineData(0, -3f, 3f)]
    [InlineData(4, 3f, 3f)]
    [InlineData(7, 0f, 1.5f)]
    [InlineData(12, 0f, 0f)]
    [InlineData(13, 1.5f, 0f)]
    [InlineData(20, -3f, -3f)]
    [InlineData(24, 3f, -3f)]
    public void The_refilled_grid_holds_25_offsets_row_by_row_from_the_far_left_corner(int entry, float x, float z)
    {
        using var f = new SpawnFixture();
        EnemySpawner.ResetSpawnPoint();
        Assert.Equal(EnemySpawner.nMaxSpwanPoint, EnemySpawner.SpwanPosList.Count);
        Assert.Equal(new Vector3(x, 0, z), EnemySpawner.SpwanPosList[entry]);
        // The count alone would accept repeated offsets.
        Assert.Equal(25, EnemySpawner.SpwanPosList.Distinct().Count());
    }

    [Fact]
    public void Between_passes_a_random_offset_is_any_of_the_25_and_the_grid_stays_full()
    {
        using var f = new SpawnFixture(floorCounter: 40);
        var a = f.Node(CellType.Room, 0, 0);
        var b = f.Node(CellType.Corridor, 10, 0);
        f.List(a, b);
        // Whatever the pass does to the shared list, all 25 offsets must be back when it returns.
        f.Spawner.BuildEnemy();
        Assert.Equal(25, EnemySpawner.SpwanPosList.Count);

        var seen = new HashSet<Vector3>();
        // About 80 draws per offset make a missing one very unlikely; the full count afterwards
        // shows that a draw between passes removes nothing.
        for (int i = 0; i < 2000; i++) seen.Add(EnemySpawner.GetRandomSpwnPoint());
        Assert.Equal(25, seen.Count);
        Assert.Equal(25, EnemySpawner.SpwanPosList.Count);
    }

    [Fact]
    public void A_first_draw_fills_the_empty_grid()
    {
        using var f = new SpawnFixture();
        // Emptied by hand, because an earlier test may have left the static list full.
        EnemySpawner.SpwanPosList.Clear();
        var offset = EnemySpawner.GetRandomSpwnPoint();
        Assert.Equal(25, EnemySpawner.SpwanPosList.Count);
        Assert.Contains(offset, EnemySpawner.SpwanPosList);
    }

    /// <summary>
    /// The floor's top is at height 0 and its edge at 20, so the failing points are 2.5 above it
    /// and 5 beside it.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 4, true)]     // a waypoint's height above the floor
    [InlineData(-19.5f, 0.5f, 19.5f, true)]
    [InlineData(3, 2.5f, 4, false)]  // too high above it
    [InlineData(25, 0, 0, false)]    // beside the square
    public void A_point_snaps_to_the_mesh_within_one_unit_or_stays_where_it_was(float x, float y, float z, bool found)
    {
        using var f = new SpawnFixture();
        var asked = new Vector3(x, y, z);
        var point = EnemySpawner.GetValidPointOnNavMesh(asked, out bool isPoint);
        Assert.Equal(found, isPoint);
        if (!found) Assert.Equal(asked, point);
        else
        {
            // The small excess over one unit absorbs float rounding.
            Assert.InRange(Vector3.Distance(point, asked), 0, 1.0001f);
            Assert.InRange(point.Y, -0.3f, 0.3f);
        }
    }
}
