namespace Ostrel.Game;

public static partial class TextKeys
{
    // Floor title: the wave floor's name (the floor suffix is the build's key).
    /// <summary>"WaveMode"</summary>
    public const string WaveMode = "WaveMode";
}
