namespace Ostrel.Game;

public static partial class TextKeys
{
    // Shown names of the dungeon floor templates (floor title, minimap caption).
    /// <summary>"Dungeon_StoneHalls"</summary>
    public const string Dungeon_StoneHalls = "Dungeon_StoneHalls";

    /// <summary>"Dungeon_Cave"</summary>
    public const string Dungeon_Cave = "Dungeon_Cave";

    /// <summary>"Dungeon_Crypt"</summary>
    public const string Dungeon_Crypt = "Dungeon_Crypt";

    /// <summary>"Dungeon_ForestRuin"</summary>
    public const string Dungeon_ForestRuin = "Dungeon_ForestRuin";

    /// <summary>"Dungeon_IceCavern"</summary>
    public const string Dungeon_IceCavern = "Dungeon_IceCavern";

    /// <summary>"Dungeon_LavaForge"</summary>
    public const string Dungeon_LavaForge = "Dungeon_LavaForge";

    /// <summary>"Dungeon_SandTomb"</summary>
    public const string Dungeon_SandTomb = "Dungeon_SandTomb";

    /// <summary>"Dungeon_SunkenShrine"</summary>
    public const string Dungeon_SunkenShrine = "Dungeon_SunkenShrine";

    /// <summary>"Dungeon_CrystalMine"</summary>
    public const string Dungeon_CrystalMine = "Dungeon_CrystalMine";
}
