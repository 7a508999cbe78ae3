using Ostrel.Platform.Curves;

namespace Ostrel.Game.Player;

/// <summary>
/// The game's attack-speed-by-level curve, from level × 0.01 to a speed fraction: no bonus at level 0, rising
/// evenly to +30 % at level 100, held beyond.
/// </summary>
public static class AttackSpeedByLevel
{
    /// <summary>The curve the game scene uses unless it brings its own.</summary>
    public static readonly FloatCurve Default = FloatCurve.Linear(0f, 0f, 1f, 0.3f);
}
