namespace Ostrel.Game.Content;

/// <summary>What an enemy kind is on the floor: a regular monster, a champion bringing its escort, or a unique elite.</summary>
public enum EnemyTier
{
    Regular = 0,
    Champion = 1,
    Unique = 2,
}
