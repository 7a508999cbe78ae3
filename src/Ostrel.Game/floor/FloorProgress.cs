using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>
/// The floor's countdown and kill bar, on the game manager's object. Both are widgets of the play screen that
/// the scene's builder hands over; a kill on a dungeon floor moves the bar by one step.
/// </summary>
public sealed class FloorProgress : Component, IFloorProgress, INotifyKilled
{
    private FloorFlow? flow;

    /// <inheritdoc />
    public DungeonTimer? dungeonTimer { get; set; }

    /// <inheritdoc />
    public StepBar? stepBar { get; set; }

    /// <summary>A kill moves the bar, unless the enemy was summoned.</summary>
    public void Killed(in KillNotice kill)
    {
        if (kill.Summoned) return;
        flow ??= GameObject.GetComponent<FloorFlow>();
        IncreaseStepBar(flow?.currentGameMode ?? GameMode.GameMode_Floor);
    }

    /// <summary>One kill of the floor: nothing on a wave floor, whose phases count their own.</summary>
    public void IncreaseStepBar(GameMode mode)
    {
        if (mode == GameMode.GameMode_Wave) return;
        stepBar?.IncreaseStep();
    }
}
