using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>
/// One enemy's death: the enemy, the experience ratio of its kind, and whether it was summoned by another
/// (a summoned enemy drops nothing and is worth neither experience nor a kill step).
/// </summary>
public readonly record struct KillNotice(GameObject Enemy, float XpRatio, bool Summoned);
