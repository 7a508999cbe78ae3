using System.Numerics;

namespace Ostrel.Game.Content;

/// <summary>
/// One dungeon look (a row of <see cref="DungeonLooks.All"/>): everything that tells one floor template from
/// another — its layout settings, colours, prop shapes, lights and dressing. The props are built from these
/// values by <see cref="DungeonThemeFactory"/>; no look has code of its own.
/// </summary>
public sealed record DungeonLook
{
    /// <summary>The template name under "Dungeons/".</summary>
    public required string Name { get; init; }

    /// <summary>The text key of the shown name.</summary>
    public required string NameKey { get; init; }

    /// <summary>The music track ("BGM_" + number) of the look's floors.</summary>
    public required int Bgm { get; init; }

    // Layout.
    /// <summary>Size of one grid unit in layout units (tile width, height step, tile length).</summary>
    public Vector3 CellSize { get; init; } = new(4, 2, 4);
    /// <summary>Scale of the built layout in the world (uniform, so stairs keep their slope).</summary>
    public float WorldScale { get; init; } = 1f;
    public int RoomCount { get; init; } = 8;
    public int MinRoomSize { get; init; } = 3;
    public int MaxRoomSize { get; init; } = 7;
    public int RoomSpacing { get; init; } = 3;
    public int CorridorPadding { get; init; } = 1;
    public int MaxHeight { get; init; } = 2;
    public float LoopProbability { get; init; } = 0.15f;
    public float HeightVariationProbability { get; init; } = 0.35f;

    // Light.
    /// <summary>The ambient light of the floor (written into the generator's configuration).</summary>
    public required Vector4 Ambient { get; init; }
    /// <summary>The background colour a camera clears to on this look.</summary>
    public required Vector4 Backdrop { get; init; }
    /// <summary>The colour of the point lights on the light props, for the later baking.</summary>
    public required Vector4 LightColor { get; init; }
    public float LightRange { get; init; } = 9f;
    public float LightIntensity { get; init; } = 1f;
    /// <summary>The colour of the key light (the scene's sun) over the floor.</summary>
    public Vector4 KeyLight { get; init; } = new(0.6f, 0.58f, 0.55f, 1f);
    /// <summary>The direction the key light travels in.</summary>
    public Vector3 KeyDirection { get; init; } = new(-0.45f, -1f, 0.35f);
    /// <summary>The colour what lies below the floors fades toward (the height fog); its alpha is the fog's strength.</summary>
    public required Vector4 Fog { get; init; }
    /// <summary>The ground far below the layout, seen past ledges and outer walls.</summary>
    public required Vector4 Underlay { get; init; }
    /// <summary>Whether the underlay glows (a sea of lava, a lit lake).</summary>
    public bool UnderlayGlows { get; init; }
    /// <summary>What stands on the underlay.</summary>
    public SceneryKind Scenery { get; init; }

    // Colours.
    /// <summary>How the floor tiles are laid.</summary>
    public FloorPattern FloorPattern { get; init; } = FloorPattern.Slabs;
    /// <summary>The joints between the stones of a floor tile.</summary>
    public required Vector4 Grout { get; init; }
    /// <summary>Whether the joints glow (lava in the cracks, lit moss).</summary>
    public bool GroutGlows { get; init; }
    /// <summary>The stones of floor tiles are tinted between these two, stone by stone.</summary>
    public required Vector4 FloorA { get; init; }
    public required Vector4 FloorB { get; init; }
    public required Vector4 Wall { get; init; }
    /// <summary>The wall caps and skirting, door lintels and stair edges.</summary>
    public required Vector4 Trim { get; init; }
    public required Vector4 Door { get; init; }
    public required Vector4 Pillar { get; init; }
    public required Vector4 Rubble { get; init; }
    /// <summary>The glowing part of the light props (flame, ember, crystal).</summary>
    public required Vector4 Glow { get; init; }
    /// <summary>The main colour of the themed dressing.</summary>
    public required Vector4 Dressing { get; init; }
    /// <summary>The second colour of the themed dressing (caps, tips, inlays).</summary>
    public required Vector4 DressingAccent { get; init; }

    // Shapes.
    public float WallHeight { get; init; } = 3f;
    public WallStyle WallStyle { get; init; } = WallStyle.Ashlar;
    public PillarShape PillarShape { get; init; } = PillarShape.Square;
    public LightShape LightShape { get; init; } = LightShape.WallTorch;
    /// <summary>The themed dressing kinds, tried in order on floor tiles of rooms.</summary>
    public required DressingKind[] DressingKinds { get; init; }

    /// <summary>The breakable props of the look (template paths), tried in order on the border tiles of rooms.</summary>
    public string[] Breakables { get; init; } = [];

    // How much of it there is (chances per marker).
    public float PillarChance { get; init; } = 0.12f;
    public float LightChance { get; init; } = 0.14f;
    public float RubbleChance { get; init; } = 0.05f;
    public float DressingChance { get; init; } = 0.06f;
    public float BreakableChance { get; init; } = 0.05f;

    /// <summary>The resource path of the look's template.</summary>
    public string TemplatePath => DungeonTemplates.Prefix + Name;
}
