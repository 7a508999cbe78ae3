namespace Ostrel.Game.Floor;

/// <summary>
/// The floor's flags and flow as other subsystems see them: read freely, changed only through these operations.
/// </summary>
public interface IFloorFlow
{
    /// <summary>Play of the current floor has begun.</summary>
    bool bStartGame { get; }

    /// <summary>The current floor is cleared.</summary>
    bool bClearStage { get; }

    /// <summary>A challenge run is being played.</summary>
    bool bChalangeMode { get; }

    /// <summary>Kind of the current floor.</summary>
    GameMode currentGameMode { get; }

    /// <summary>Auto-mode power saving is on.</summary>
    bool bPowerSavingMode { get; }

    /// <summary>Gold and gems gathered on the current floor.</summary>
    int nGoldInDungeon { get; }

    /// <inheritdoc cref="nGoldInDungeon"/>
    int nSPInDungeon { get; }

    /// <summary>The floor is cleared: by the keeper's death, the last wave phase, or the hero at the exit.</summary>
    void ClearStage();

    /// <summary>The challenge run is over: the floors that follow are ordinary ones.</summary>
    void LeaveChallenge();

    /// <summary>The boost shop opens when the next floor starts.</summary>
    void OpenBoostShopAtNextFloor();
}
