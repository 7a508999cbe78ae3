using System.Globalization;

namespace Ostrel.Game.Player;

/// <summary>
/// A character's progress as one log line: mode, level, experience, purses, items in the bag and floor. The
/// character screen logs it for every character it reads and every save logs it, so a run's log tells what
/// was kept and what came back.
/// </summary>
public static class CharacterSummary
{
    /// <summary>The line of <paramref name="info"/>, with invariant numbers.</summary>
    public static string Of(_CharacterInfo info) => string.Create(CultureInfo.InvariantCulture,
        $"{(info.nMode == 0 ? "control" : "auto")} mode, level {info.nLevel}, experience {info.nXp}, gold {info.nMoney}, gems {info.nSP}, rubies {info.nRuby}, {info.MyItemList.Count} items, floor {info.nCurrentFloor}");
}
