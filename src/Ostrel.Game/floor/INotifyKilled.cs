namespace Ostrel.Game.Floor;

/// <summary>Told of every enemy's death, once, at the start of its death.</summary>
public interface INotifyKilled
{
    /// <summary>An enemy died.</summary>
    void Killed(in KillNotice kill);
}
