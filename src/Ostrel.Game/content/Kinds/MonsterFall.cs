namespace Ostrel.Game.Content;

/// <summary>How a monster's body goes down when it dies.</summary>
public enum MonsterFall
{
    /// <summary>It lies where it died.</summary>
    None = 0,
    /// <summary>A push away from the hero throws the corpse with its physics on.</summary>
    Flight = 1,
    /// <summary>The body is hidden and its debris pieces fly apart and fade.</summary>
    Debris = 2,
}
