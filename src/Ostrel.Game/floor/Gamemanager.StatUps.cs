namespace Ostrel.Game.Floor;

// The stat-increase notices of a level-up.
public sealed partial class Gamemanager
{
    /// <summary>Queues one stat-increase notice.</summary>
    public void ShowScrollStatUp(string strTitle, bool bIncrease, decimal nNumber)
        => experienceLog.Once("level-up", "the stat-increase notices");
}
