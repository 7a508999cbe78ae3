namespace Ostrel.Platform.World.Dungeon;

/// <summary>The grid generator's entry points, usable without scene objects.</summary>
public static class GridDungeonLayout
{
    /// <summary>Builds the layout of a configuration; the same configuration gives the same layout everywhere.</summary>
    public static GridDungeonModel Build(GridDungeonConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        return new GridLayoutBuilder(config).Build();
    }

    /// <summary>Emits the grid builder's own markers of a layout into the builder.</summary>
    public static void EmitMarkers(GridDungeonModel model, DungeonBuilder builder) => GridMarkerEmitter.Emit(model, builder);

    /// <summary>The seeded source the themes of a build draw from (apart from the layout's own).</summary>
    public static DungeonRandom ThemeRandom(uint seed) => new(seed ^ 0x5EED7E3Eu);
}
