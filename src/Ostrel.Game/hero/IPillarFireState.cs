namespace Ostrel.Game.Heroes;

/// <summary>The fury skill as the auto loop asks it: whether its pillar still stands.</summary>
public interface IPillarFireState
{
    /// <summary>The pillar is out and has not ended.</summary>
    bool IsPillarStanding { get; }
}
