using Ostrel.Game.Player;

namespace Ostrel.Game.Floor;

/// <summary>
/// The numbers of experience and level-up: the experience of a kill, the need of a level and of a unique
/// item's growth, the mercenary places by level and the skills each unlock level opens. Single-precision
/// arithmetic, conversions cut toward zero.
/// </summary>
public static class ExperienceRules
{
    /// <summary>Experience each level needs per level: the next level needs the current level × 1000.</summary>
    public const int PerLevel = LevelNeed.PerLevel;

    /// <summary>
    /// The experience of one kill: (100 + floor shown × 0.1) × ratio, doubled under the experience boost, × 1.5
    /// with a costume worn, × (1 + relic total / 200) with an experience relic.
    /// </summary>
    public static int KillXP(int nCurrentFloor, float fRatio, bool boost, bool costume, float? relicXP)
    {
        int x = (int)((100f + nCurrentFloor / 2 * 0.1f) * fRatio);
        if (boost) x *= 2;
        if (costume) x = (int)(x * 1.5f);
        if (relicXP is { } xp) x = (int)(x * (1f + xp / 200f));
        return x;
    }

    /// <summary>Experience the next level needs.</summary>
    public static int Need(int nLevel) => LevelNeed.Of(nLevel);

    /// <summary>Experience a unique item needs for its next growth: (growths taken + item level / 2) × 1000.</summary>
    public static int ItemNeed(int nTaken, int nItemLevel) => (int)((nTaken + nItemLevel / 2) * (float)PerLevel);

    /// <summary>The mercenary places a level opens, tested in order: 2 from 50, 3 from 100, 4 from 200; never fewer than held.</summary>
    public static int MercPlaces(int nLevel, int nNumCanMerc, out bool opened)
    {
        opened = false;
        if (nLevel >= 50 && nNumCanMerc <= 1) { nNumCanMerc = 2; opened = true; }
        if (nLevel >= 100 && nNumCanMerc <= 2) { nNumCanMerc = 3; opened = true; }
        if (nLevel >= 200 && nNumCanMerc <= 3) { nNumCanMerc = 4; opened = true; }
        return nNumCanMerc;
    }

    /// <summary>The unlock levels, in the order they are tested.</summary>
    public static readonly int[] UnlockLevels = [5, 10, 15, 20];

    /// <summary>Positions in the skill list each unlock level marks bought (melee, gunner, magician).</summary>
    public static readonly int[][] UnlockSkills = [[0, 7, 8], [1, 6, 10], [2, 5, 9], [3, 4, 11]];

    /// <summary>The message-log line of a new mercenary place comes at exactly these levels (100 opens one silently).</summary>
    public static bool MercSlotLine(int nLevel) => nLevel is 50 or 200;

    /// <summary>The experience text beside the bar, in the language's writing: "xp 45.20 %".</summary>
    public static string XPText(float fill) => Shell.LanguageFormat.Experience(fill);
}
