namespace Ostrel.Game.Floor;

/// <summary>Told of every level the hero gains, at once when the level is counted.</summary>
public interface INotifyLevelUp
{
    /// <summary>The character reached a new level.</summary>
    void LeveledUp(int nLevel);
}
