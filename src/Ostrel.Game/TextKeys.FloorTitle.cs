namespace Ostrel.Game;

public static partial class TextKeys
{
    // Floor title: the wave floor's name and the floor suffix.
    /// <summary>"WaveMode"</summary>
    public const string WaveMode = "WaveMode";

    /// <summary>"Game_Die_Floor"</summary>
    public const string Game_Die_Floor = "Game_Die_Floor";
}
