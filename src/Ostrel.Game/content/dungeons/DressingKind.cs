namespace Ostrel.Game.Content;

/// <summary>The themed dressing of a dungeon look: small props on room tiles that never shape navigation.</summary>
public enum DressingKind
{
    Stalagmite,
    Mushroom,
    Grave,
    Bones,
    Roots,
    Bush,
    IceCrystal,
    Snowdrift,
    LavaPool,
    Obsidian,
    Urn,
    Obelisk,
    Puddle,
    Coral,
    Crystal,
    Cart,
}
