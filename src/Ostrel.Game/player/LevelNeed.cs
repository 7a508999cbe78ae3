namespace Ostrel.Game.Player;

/// <summary>What a level needs: the next level needs the current level × 1000 experience.</summary>
public static class LevelNeed
{
    /// <summary>Experience each level needs per level.</summary>
    public const int PerLevel = 1000;

    /// <summary>Experience the next level needs (0 below level 1).</summary>
    public static int Of(int nLevel) => (int)(nLevel * (float)PerLevel);

    /// <summary>The share of the next level reached (past 1 when a level is due; 0 when nothing is needed).</summary>
    public static float Share(int nXp, int nLevel)
    {
        int need = Of(nLevel);
        return need > 0 ? nXp / (float)need : 0f;
    }
}
