using System.Numerics;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// Turns an icon path ("Icon/Weapon/Sword_03", "Skill/Fireball") into a drawing: the shape from the first
/// kind word found in the path, the colour from the rarity when one is given (or named in the path) and
/// otherwise a hue from the path's hash, plus a mark from the hash, so different paths look different.
/// The same path always gives the same drawing.
/// </summary>
public static class IconPainter
{
    private static readonly (string Word, IconShape Shape)[] kinds =
    [
        ("sword", IconShape.Blade), ("blade", IconShape.Blade), ("dagger", IconShape.Blade), ("knife", IconShape.Blade), ("axe", IconShape.Blade),
        ("pistol", IconShape.Gun), ("gun", IconShape.Gun), ("rifle", IconShape.Gun), ("cannon", IconShape.Gun),
        ("bow", IconShape.Bow), ("arrow", IconShape.Bow),
        ("staff", IconShape.Staff), ("wand", IconShape.Staff), ("rod", IconShape.Staff),
        ("helm", IconShape.Helmet), ("hat", IconShape.Helmet), ("head", IconShape.Helmet),
        ("armor", IconShape.Armor), ("armour", IconShape.Armor), ("robe", IconShape.Armor), ("body", IconShape.Armor), ("chest", IconShape.Armor),
        ("shield", IconShape.Shield),
        ("boot", IconShape.Boots), ("shoe", IconShape.Boots), ("feet", IconShape.Boots),
        ("glove", IconShape.Glove), ("gauntlet", IconShape.Glove), ("hand", IconShape.Glove),
        ("belt", IconShape.Belt), ("waist", IconShape.Belt),
        ("ring", IconShape.Ring),
        ("amulet", IconShape.Amulet), ("necklace", IconShape.Amulet), ("neck", IconShape.Amulet),
        ("gem", IconShape.Gem), ("jewel", IconShape.Gem), ("ruby", IconShape.Gem), ("stone", IconShape.Gem), ("crystal", IconShape.Gem),
        ("gold", IconShape.Coin), ("coin", IconShape.Coin),
        ("potion", IconShape.Potion), ("flask", IconShape.Potion), ("elixir", IconShape.Potion),
        ("scroll", IconShape.Scroll), ("book", IconShape.Scroll),
        ("skill", IconShape.Star), ("buff", IconShape.Star), ("spell", IconShape.Star),
        ("relic", IconShape.Relic), ("rune", IconShape.Relic),
        ("box", IconShape.Chest), ("treasure", IconShape.Chest),
        ("weapon", IconShape.Blade),
    ];

    private static readonly (string Word, int Rarity)[] rarityWords =
    [
        ("normal", 0), ("common", 0), ("magic", 1), ("rare", 2), ("unique", 3), ("legend", 4), ("set", 5),
    ];

    /// <summary>The colours of the rarities 0 (normal) to 5 (set).</summary>
    public static readonly Vector4[] RarityColors =
    [
        new(0.85f, 0.85f, 0.85f, 1f), // normal: white
        new(0.35f, 0.55f, 1f, 1f),    // magic: blue
        new(1f, 0.85f, 0.2f, 1f),     // rare: yellow
        new(0.85f, 0.55f, 0.25f, 1f), // unique: gold-brown
        new(1f, 0.45f, 0.1f, 1f),     // legendary: orange
        new(0.3f, 0.9f, 0.35f, 1f),   // set: green
    ];

    /// <summary>
    /// The drawing of an icon path. <paramref name="rarity"/> 0 to 5 picks the rarity colour; a negative
    /// value takes a rarity word from the path, or else a hue from the hash.
    /// </summary>
    public static IconDrawing Paint(string? path, int rarity = -1)
    {
        path ??= "";
        uint hash = StableHash.Of(path);
        string lower = path.ToLowerInvariant();
        var shape = ShapeOf(lower, hash);
        if (rarity < 0) rarity = RarityOf(lower);
        Vector4 fill = rarity >= 0 && rarity < RarityColors.Length
            ? RarityColors[rarity]
            : Colors.FromHsv((hash >> 8) % 360 / 360f, 0.55f + (hash >> 20) % 30 / 100f, 0.9f);
        var edge = new Vector4(fill.X * 0.35f, fill.Y * 0.35f, fill.Z * 0.35f, 1f);
        // A dim tile tinted with the fill, so shape and colour read at a glance.
        var background = new Vector4(0.12f + fill.X * 0.12f, 0.12f + fill.Y * 0.12f, 0.14f + fill.Z * 0.12f, 1f);
        int marks = (int)(hash % 4);
        var markColor = Colors.FromHsv(((hash >> 3) % 360 + 180) % 360 / 360f, 0.4f, 1f);
        return new IconDrawing(shape, fill, edge, background, marks, markColor);
    }

    private static IconShape ShapeOf(string lower, uint hash)
    {
        // The last path segment names the thing; folders only say the family.
        int slash = lower.LastIndexOf('/');
        var leaf = slash >= 0 ? lower[(slash + 1)..] : lower;
        foreach (var (word, shape) in kinds)
            if (leaf.Contains(word, StringComparison.Ordinal)) return shape;
        foreach (var (word, shape) in kinds)
            if (lower.Contains(word, StringComparison.Ordinal)) return shape;
        // Unnamed kinds still differ from each other: a shape from the hash.
        return (IconShape)(hash % (uint)IconShape.Tile);
    }

    private static int RarityOf(string lower)
    {
        foreach (var (word, rarity) in rarityWords)
        {
            int i = lower.IndexOf(word, StringComparison.Ordinal);
            // Whole words only ("set" in "asset" is no rarity).
            while (i >= 0)
            {
                bool startOk = i == 0 || !char.IsLetter(lower[i - 1]);
                bool endOk = i + word.Length == lower.Length || !char.IsLetter(lower[i + word.Length]);
                if (startOk && endOk) return rarity;
                i = lower.IndexOf(word, i + 1, StringComparison.Ordinal);
            }
        }
        return -1;
    }
}
