namespace Ostrel.Game;

public static partial class TextKeys
{
    // Loot on the floor and the item notices.
    /// <summary>"Enchanted"</summary>
    public const string Enchanted = "Enchanted";
}
