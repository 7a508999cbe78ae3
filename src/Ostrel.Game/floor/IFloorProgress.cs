namespace Ostrel.Game.Floor;

/// <summary>The floor's countdown and kill bar as other subsystems see them.</summary>
public interface IFloorProgress
{
    /// <summary>The floor countdown.</summary>
    DungeonTimer? dungeonTimer { get; }

    /// <summary>The kill progress bar.</summary>
    StepBar? stepBar { get; }
}
