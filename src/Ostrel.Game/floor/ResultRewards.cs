namespace Ostrel.Game.Floor;

/// <summary>
/// The numbers of the floor result: the stars by the time left and the revivals spent, the reward factor of
/// the stars, the gold and gem rewards, the clear bonus in gems and the leaderboard score. Single precision,
/// conversions cut toward zero.
/// </summary>
public static class ResultRewards
{
    /// <summary>Immediate revivals a floor starts with.</summary>
    public const int Revivals = 3;

    /// <summary>
    /// Stars: none without a revival left; otherwise the revivals left, less 2 below a fifth of the time left,
    /// less 1 below two fifths, never below 0.
    /// </summary>
    public static int CalcNumStar(int nCanClearTime_Sec, int nTimeLeft_Sec, int nCanNumImmRevival)
    {
        int n = nCanNumImmRevival;
        if (n <= 0 || nCanClearTime_Sec <= 0) return 0;
        float r = nTimeLeft_Sec / (float)nCanClearTime_Sec;
        int stars = r < 0.2f ? n - 2 : r < 0.4f ? n - 1 : n;
        return Math.Clamp(stars, 0, 3);
    }

    /// <summary>The share of the floor's gatherings paid as a reward: 0.2, 0.4 or 0.6 for one to three stars.</summary>
    public static float Factor(int stars) => stars switch { 1 => 0.2f, 2 => 0.4f, 3 => 0.6f, _ => 0f };

    /// <summary>A reward of the factor of a gathered amount (0 on failure).</summary>
    public static int Reward(bool success, int stars, int gathered) => success ? (int)(Factor(stars) * gathered) : 0;

    /// <summary>
    /// The clear bonus in gems: the floor shown, 10 % less per revival spent from floor 10 on (0 on failure).
    /// </summary>
    public static int ClearBonus(bool success, int nCurrentFloor, int nCanNumImmRevival)
    {
        if (!success) return 0;
        float e = nCurrentFloor < 20 ? 1f : 1f - 0.1f * (Revivals - nCanNumImmRevival);
        return (int)(e * (nCurrentFloor / 2));
    }

    /// <summary>The leaderboard score: control mode floor × 1000 + seconds left, auto mode the floor.</summary>
    public static long Score(int nMode, int nCurrentFloor, int nTimeLeft_Sec)
        => nMode == 1 ? nCurrentFloor / 2 : nCurrentFloor / 2 * 1000L + nTimeLeft_Sec;
}
