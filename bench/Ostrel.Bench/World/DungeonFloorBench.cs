/*
 * Times the dungeon floor build in two passes over the same fixed seeds. The first calls
 * BuildOnce, which runs layout, markers, theme and navigation mesh as plain data and splits the
 * time into generation and navigation. The second lets a DungeonGenerator build the same seeds as
 * scene objects under a headless host. Both use the theme from DungeonBenchTheme, and the totals
 * end in one result line.
 */
using System.Diagnostics;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Bench.World;

/// <summary>
/// A floor build as the game does it: layout, markers, themes and navigation data from the props' boxes, over
/// the floor seeds of the game; then the same with the props made as scene objects.
/// </summary>
public static class DungeonFloorBench
{
    private static readonly uint[] Seeds = { 830143872, 491941952, 210525216, 1328333440, 269869088, 1774351104, 344587808, 626494528, 149753872, 332418848 };

    public static void Run()
    {
        var settings = NavMeshBuildSettings.Default;
        // Three discarded builds get the code compiled before any time is added up.
        for (int warm = 0; warm < 3; warm++) BuildOnce(Seeds[warm], settings, out _, out _);
        double genTotal = 0, navTotal = 0, worst = 0;
        int cells = 0, minCells = int.MaxValue, maxCells = 0, props = 0, walk = 0, regions = 0;
        foreach (uint seed in Seeds)
        {
            var (gen, nav) = BuildOnce(seed, settings, out var model, out var info);
            // The worst figure is the slowest single floor, both stages together, not the sum of
            // the two stages' separate worsts.
            genTotal += gen; navTotal += nav; worst = Math.Max(worst, gen + nav);
            cells += model.Cells.Count; minCells = Math.Min(minCells, model.Cells.Count); maxCells = Math.Max(maxCells, model.Cells.Count);
            props += info.props; walk += info.walk; regions += info.regions;
        }
        int n = Seeds.Length;
        Console.WriteLine($"floor build over {n} seeds: cells {minCells}..{maxCells} (mean {cells / n}), props {props / n}, walkable cells {walk / n}, regions {regions / n}");
        Console.WriteLine($"  generation (layout + markers + themes) {genTotal / n:F2} ms, navigation build {navTotal / n:F2} ms, together {(genTotal + navTotal) / n:F2} ms mean, {worst:F2} ms worst");

        using var host = new HeadlessHost();
        new GameObject("DungeonItems");
        var dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
        dungeon.Themes.Add(DungeonBenchTheme.Create(dungeon.Config.GridCellSize));
        double sceneTotal = 0;
        int objects = 0;
        for (int i = 0; i < n; i++)
        {
            dungeon.Config.Seed = Seeds[i];
            var sw = Stopwatch.StartNew();
            dungeon.Build();
            // The time is read before the teardown and the frame after it, so neither counts
            // towards the scene build. The object count is likewise taken while the floor still
            // stands.
            sceneTotal += sw.Elapsed.TotalMilliseconds;
            objects += dungeon.SpawnedObjects.Count;
            dungeon.DestroyDungeon();
            host.RunFrames(1);
        }
        Console.WriteLine($"  with the props as scene objects: {sceneTotal / n:F2} ms mean per build ({objects / n} objects each)");
        Console.WriteLine(FormattableString.Invariant($"result: mean_ms={(genTotal + navTotal) / n:F2} worst_ms={worst:F2} generation_ms={genTotal / n:F2} navigation_ms={navTotal / n:F2} scene_build_ms={sceneTotal / n:F2}"));
    }

    /// <summary>
    /// Each step feeds the next: the model gives markers, the theme turns markers into placed
    /// props, and the props become navigation sources. The theme's random source comes from the
    /// seed as well, so a seed fixes the inputs of a run.
    /// </summary>
    private static (double gen, double nav) BuildOnce(uint seed, NavMeshBuildSettings settings, out GridDungeonModel model, out (int props, int walk, int regions) info)
    {
        var config = new GridDungeonConfig { Seed = seed };
        var sw = Stopwatch.StartNew();
        model = GridDungeonLayout.Build(config);
        var markers = new List<PropSocket>();
        GridDungeonLayout.EmitMarkers(model, new DungeonBuilder(model, markers));
        var placed = new List<PlacedProp>();
        ThemeApplier.Apply(markers, new[] { DungeonBenchTheme.Create(config.GridCellSize) }, Array.Empty<ThemeVolume>(), model, GridDungeonLayout.ThemeRandom(seed), placed);
        double gen = sw.Elapsed.TotalMilliseconds;
        sw.Restart();
        // Turning props into boxes and working out the bounds are arguments here, so they count as
        // navigation time, not generation.
        var data = NavMeshBuilder.BuildNavMeshData(settings, DungeonBenchTheme.Sources(placed, config), Bounds(model), Vector3.Zero, Quaternion.Identity);
        double nav = sw.Elapsed.TotalMilliseconds;
        info = (placed.Count, data.WalkableCellCount, data.RegionCount);
        return (gen, nav);
    }

    /// <summary>
    /// Turns the model's cell limits into world units, with one cell of room below and two above.
    /// With a scaled cell height of 2 and y limits 0 to 1, the box spans -2 to 6.
    /// </summary>
    internal static NavBounds Bounds(GridDungeonModel model)
    {
        var s = model.GridConfig.GridCellSize * model.GridConfig.vWorldScale;
        return NavBounds.FromMinMax(new Vector3(model.Min.x * s.X, (model.Min.y - 1) * s.Y, model.Min.z * s.Z),
            new Vector3(model.Max.x * s.X, (model.Max.y + 2) * s.Y, model.Max.z * s.Z));
    }
}
