namespace Ostrel.Game.Content;

/// <summary>How the pillars of a dungeon look stand against its walls.</summary>
public enum PillarShape
{
    /// <summary>A square shaft with a base and a cap.</summary>
    Square,
    /// <summary>A round column with a base and a cap.</summary>
    Round,
    /// <summary>A rough rock column, wider at the foot.</summary>
    Rock,
    /// <summary>A wooden post with a beam across the top.</summary>
    Timber,
}
