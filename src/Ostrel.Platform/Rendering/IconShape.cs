namespace Ostrel.Platform.Rendering;

/// <summary>The outline an icon is drawn with, chosen by the kind of thing it shows.</summary>
public enum IconShape
{
    /// <summary>A blade pointing up-right (swords, blades, daggers).</summary>
    Blade,
    /// <summary>A gun barrel and grip (pistols, guns, rifles).</summary>
    Gun,
    /// <summary>A bow arc with its string (bows, arrows).</summary>
    Bow,
    /// <summary>A staff with a knob (staves, wands).</summary>
    Staff,
    /// <summary>A body armour outline (armour, robes).</summary>
    Armor,
    /// <summary>A helmet dome (helmets, hats).</summary>
    Helmet,
    /// <summary>A shield (shields).</summary>
    Shield,
    /// <summary>A pair of boots.</summary>
    Boots,
    /// <summary>A glove.</summary>
    Glove,
    /// <summary>A belt band with a buckle.</summary>
    Belt,
    /// <summary>A ring (rings).</summary>
    Ring,
    /// <summary>An amulet on its chain (amulets, necklaces).</summary>
    Amulet,
    /// <summary>A cut gem (gems, jewels, stones).</summary>
    Gem,
    /// <summary>A coin (gold, coins).</summary>
    Coin,
    /// <summary>A potion flask.</summary>
    Potion,
    /// <summary>A scroll or book.</summary>
    Scroll,
    /// <summary>A star burst (skills, buffs).</summary>
    Star,
    /// <summary>A relic: a diamond inside a circle.</summary>
    Relic,
    /// <summary>A chest or box.</summary>
    Chest,
    /// <summary>A plain rounded tile, for anything not named.</summary>
    Tile,
}
