/*
 * Holds the fixed arena data from which WaveScenes and WaveLookScene build their scenes. Every map
 * needs at least one 'S', 'C' and 'E', since the scene build takes the first of each by index and
 * would throw on an empty list; the showcase needs a portal group as well. An Id serves both as
 * the scene name and as the key of the wave table row. All must stay below the three arenas:
 * static fields initialise in text order, and earlier it would collect nulls.
 */
using System.Numerics;

namespace Ostrel.Game.Content;

/// <summary>
/// The three wave arenas: an ember pit of black stone split by glowing seams, a frozen cross of pale ice and
/// crystal, and a sunken grove of moss and trees. Each keeps cell (8, 8), world (30, 0, -30), free for the
/// guardian of auto mode.
/// </summary>
public static class WaveArenas
{
    /// <summary>
    /// Group b has three points, (0, 4), (11, 4) and (8, 11), because PortalGroups gathers a letter
    /// wherever it occurs in the map.
    /// </summary>
    public static readonly WaveArena EmberPit = new()
    {
        Id = "WaveScene_01",
        Map =
        [
            "..XXaXXXaX..",
            ".XXXXXXXXXX.",
            "XXPXXXXXXPXX",
            "XXXXLXXLXXXX",
            "bXXXXXXXXXXb",
            "XXXXXXCXXXEX",
            "XXXXXXXXXXXX",
            "cXXXXXXXXXXc",
            "XXPXLXXXXPXX",
            "XXXXXXXXXXXX",
            ".XXXXSXXXXX.",
            "..XXcXXXbX..",
        ],
        Floor = Rgb(0x2e2422), FloorAlt = Rgb(0x3a2c27), Seam = Rgb(0xff7a1a), SeamsGlow = true,
        Wall = Rgb(0x5a2e22), Trim = Rgb(0x8a4a26), Pillar = ArenaPillar.Obsidian, PillarColor = Rgb(0x1c181e),
        Glow = Rgb(0xff8a2a), LightColor = Rgb(0xff9a50),
        KeyLight = Rgb(0xc08060), Fog = Rgb(0x2a0c06) with { W = 0.85f }, Underlay = Rgb(0x3a1206),
    };

    /// <summary>
    /// The '.' blocks in the corners cut the cross: rows 3 to 8 run the full width, the others only
    /// columns 3 to 8.
    /// </summary>
    public static readonly WaveArena FrozenCross = new()
    {
        Id = "WaveScene_02",
        Map =
        [
            "...XXaXXX...",
            "...XXXXXX...",
            "...XPXXPX...",
            "XXXXXXXXXXXX",
            "bXXXLXXLXXXb",
            "XXXXXXCXXXXX",
            "XXPXXXXXXPEX",
            "cXXXXXXXXXXc",
            "XXXXXXXXXXXX",
            "...XPXXPX...",
            "...XXSXXX...",
            "...XXaXcX...",
        ],
        Floor = Rgb(0xb4cde0), FloorAlt = Rgb(0x9fbdd6), Seam = Rgb(0xe8f6ff), SeamsGlow = false,
        Wall = Rgb(0xdfe9f4), Trim = Rgb(0x7fa8d0), Pillar = ArenaPillar.Crystal, PillarColor = Rgb(0x6fb8f0),
        Glow = Rgb(0x9fe0ff), LightColor = Rgb(0x8ab8ff), WallHeight = 2.2f,
        KeyLight = Rgb(0xc0d8f0), KeyDirection = new(-0.5f, -1f, 0.4f), Fog = Rgb(0x101a2a) with { W = 0.85f }, Underlay = Rgb(0x0c1626),
    };

    /// <summary>
    /// With no '.' in the map, walls rise only along its outer border. The brazier at (8, 9) stands
    /// directly south of the guardian's cell.
    /// </summary>
    public static readonly WaveArena SunkenGrove = new()
    {
        Id = "WaveScene_03",
        Map =
        [
            "XXXXaXXXXaXX",
            "XPXXXXXPXXXX",
            "XXXLXXXXXLXX",
            "bXXXXPXXXXXb",
            "XXXXXXXXPXXX",
            "XPXXXCXXXXEX",
            "XXXXXXXXXXXX",
            "cXXXPXXXXXXc",
            "XXXXXXXXXXPX",
            "XXPXLXXXLXXX",
            "XXXXXSXXXXXX",
            "XXXXaXXcXXaX",
        ],
        Floor = Rgb(0x4a6a32), FloorAlt = Rgb(0x3f5c2c), Seam = Rgb(0x5a4630), SeamsGlow = false,
        Wall = Rgb(0x6a6c5c), Trim = Rgb(0x4e7a3a), Pillar = ArenaPillar.Tree, PillarColor = Rgb(0x5a3a22),
        Glow = Rgb(0xd8ff70), LightColor = Rgb(0xe0f0a0),
        KeyLight = Rgb(0xd8d0a0), KeyDirection = new(-0.3f, -1f, 0.5f), Fog = Rgb(0x12240e) with { W = 0.8f }, Underlay = Rgb(0x1a3014),
    };

    /// <summary>The arenas in the order of the game scene's wave scene list.</summary>
    public static readonly IReadOnlyList<WaveArena> All = [EmberPit, FrozenCross, SunkenGrove];

    /// <summary>
    /// Reads 0xRRGGBB into channels from 0 to 1 with alpha 1, ignoring higher bits: 0xff7a1a gives
    /// about (1, 0.48, 0.10, 1). Fog colours replace the alpha afterwards through W.
    /// </summary>
    private static Vector4 Rgb(uint rgb) => new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, 1f);
}
