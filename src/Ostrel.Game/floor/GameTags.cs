namespace Ostrel.Game.Floor;

/// <summary>Tags by which the game finds its objects.</summary>
public static class GameTags
{
    /// <summary>The tag of the hero's object.</summary>
    public const string Player = "Player";
}
