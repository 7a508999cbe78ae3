namespace Ostrel.Game.Floor;

/// <summary>The kind of the floor being played: a generated dungeon floor or a wave floor (every fifth).</summary>
public enum GameMode
{
    GameMode_Floor = 0,
    GameMode_Wave = 1,
}
