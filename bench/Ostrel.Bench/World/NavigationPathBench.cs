/*
 * Measures path queries on three generated floors, each built from its seed through layout,
 * markers, theme and navigation mesh and placed in its own NavigationWorld. One NavMeshPath is
 * reused for a warm-up, for all pairs of cell centres and for the route between the two furthest
 * rooms. Times are averaged over the seeds, while allocated bytes are summed.
 */
using System.Diagnostics;
using System.Numerics;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Bench.World;

/// <summary>Path queries across generated floors: mean time per query and bytes allocated in steady state.</summary>
public static class NavigationPathBench
{
    public static void Run()
    {
        double sumMicro = 0, sumFar = 0;
        long totalBytes = 0;
        int seeds = 0;
        foreach (uint seed in new uint[] { 830143872, 491941952, 1774351104 })
        {
            var config = new GridDungeonConfig { Seed = seed };
            var model = GridDungeonLayout.Build(config);
            var markers = new List<PropSocket>();
            GridDungeonLayout.EmitMarkers(model, new DungeonBuilder(model, markers));
            var placed = new List<PlacedProp>();
            ThemeApplier.Apply(markers, new[] { DungeonBenchTheme.Create(config.GridCellSize) }, Array.Empty<ThemeVolume>(), model, GridDungeonLayout.ThemeRandom(seed), placed);
            var world = new NavigationWorld();
            world.AddNavMeshData(NavMeshBuilder.BuildNavMeshData(NavMeshBuildSettings.Default, DungeonBenchTheme.Sources(placed, config),
                DungeonFloorBench.Bounds(model), Vector3.Zero, Quaternion.Identity));

            // Every pair of cell centres: the far pairs cross the whole floor.
            var points = new List<Vector3>();
            // Cell centres are in cell units, so they are multiplied by the same scaled cell size
            // that DungeonFloorBench.Bounds uses. The points sit 0.1 above the cell's height.
            var s = config.GridCellSize * config.vWorldScale;
            foreach (var c in model.Cells) if (c.CellType != CellType.CorridorPadding) points.Add(c.Center * s + new Vector3(0, 0.1f, 0));
            var far = model.FindFurthestRooms();
            var a = far[0]!.Center * s; var b = far[1]!.Center * s;
            var path = new NavMeshPath();
            // Warm-up with scattered pairs, so that first-call compilation and growth of reused
            // storage happen before bytes and time are taken.
            for (int i = 0; i < 200; i++) world.CalculatePath(points[i % points.Count], points[(i * 7 + 3) % points.Count], path);

            int queries = 0, complete = 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            // Each point is also paired with itself and both directions are asked, so 100 points
            // make 10,000 queries.
            for (int i = 0; i < points.Count; i++)
                for (int j = 0; j < points.Count; j++)
                {
                    world.CalculatePath(points[i], points[j], path);
                    queries++;
                    if (path.Status == NavMeshPathStatus.PathComplete) complete++;
                }
            double allMicro = sw.Elapsed.TotalMilliseconds * 1000 / queries;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            const int farRuns = 2000;
            sw.Restart();
            // This loop runs after the byte count was read, so it affects time only. It leaves the
            // far route in path, which is where the printed corners and length come from.
            for (int i = 0; i < farRuns; i++) world.CalculatePath(a, b, path);
            double farMicro = sw.Elapsed.TotalMilliseconds * 1000 / farRuns;
            Console.WriteLine($"seed {seed}: {queries} queries between cell centres, {complete} complete, {allMicro:F1} us mean, {allocated} bytes allocated; "
                + $"farthest rooms ({path.CornerCount} corners, {path.Length:F0} units) {farMicro:F1} us");
            // Each seed weighs the same in the mean, however many queries its floor gave.
            sumMicro += allMicro; sumFar += farMicro; totalBytes += allocated; seeds++;
        }
        Console.WriteLine(FormattableString.Invariant($"result: mean_us={sumMicro / seeds:F1} farthest_us={sumFar / seeds:F1} bytes={totalBytes}"));
    }
}
