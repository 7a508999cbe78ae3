using System.Numerics;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>The configuration of a city layout: the size of one city cell on the ground (x and z).</summary>
public sealed class CityDungeonConfig : DungeonConfig
{
    /// <summary>Size of one city cell: x along the world x axis, y along the world z axis.</summary>
    public Vector2 CellSize = new(8, 8);

    /// <inheritdoc />
    public override DungeonConfig Clone() => (CityDungeonConfig)MemberwiseClone();
}

/// <summary>
/// A city layout: a block of <see cref="Width"/> by <see cref="Length"/> city cells from the dungeon's origin.
/// The grid generator makes none; city templates bring their own builder, and listeners that only make sense
/// on a city test for this kind.
/// </summary>
public sealed class CityDungeonModel : DungeonModel
{
    /// <summary>Name of the marker a city builder emits for a house plot.</summary>
    public const string HouseMarker = "House";

    /// <summary>The layout's configuration.</summary>
    public CityDungeonConfig CityConfig { get; }

    /// <inheritdoc />
    public override DungeonConfig Config => CityConfig;

    /// <summary>Cells along the world x axis.</summary>
    public int Width { get; }

    /// <summary>Cells along the world z axis.</summary>
    public int Length { get; }

    /// <summary>A city of <paramref name="width"/> by <paramref name="length"/> cells.</summary>
    public CityDungeonModel(CityDungeonConfig config, int width, int length)
    {
        CityConfig = config ?? throw new ArgumentNullException(nameof(config));
        Width = width;
        Length = length;
    }
}
