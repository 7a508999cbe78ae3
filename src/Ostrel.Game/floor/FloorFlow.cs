using Ostrel.Game.Items;

namespace Ostrel.Game.Floor;

/// <summary>
/// The floor's flags and flow, on the game manager's object: which floor is played and how, whether play has
/// begun and the floor is cleared, and what it has gathered. The floor's own operations write it; every other
/// subsystem reads it through <see cref="IFloorFlow"/> and changes it only by that interface's operations.
/// </summary>
public sealed class FloorFlow : Platform.Core.Component, IFloorFlow, INotifyPickedUp
{
    public int nSelectDungeonIndex;
    public string currentWaveSceneNamae = "";
    public string curDungeonName = "";
    public uint curDungeonSeed;
    public bool bClickBuyBoostPack;

    /// <inheritdoc />
    public bool bStartGame { get; set; }

    /// <inheritdoc />
    public bool bClearStage { get; set; }

    /// <inheritdoc />
    public bool bChalangeMode { get; set; }

    /// <inheritdoc />
    public GameMode currentGameMode { get; set; }

    /// <inheritdoc />
    public bool bPowerSavingMode { get; set; }

    /// <inheritdoc />
    public int nGoldInDungeon { get; set; }

    /// <inheritdoc />
    public int nSPInDungeon { get; set; }

    /// <summary>A single gold coin or a single gem picked up counts toward the floor's totals; rubies and items do not.</summary>
    public void PickedUp(in PickUpNotice pickUp)
    {
        if (pickUp.Kind == DropPickupKind.Coin && pickUp.Item is Item_Gold { Gold: 1 }) nGoldInDungeon++;
        else if (pickUp.Kind == DropPickupKind.Gem && pickUp.Item is Item_Gem { GemCount: 1 }) nSPInDungeon++;
    }

    /// <inheritdoc />
    public void ClearStage() => bClearStage = true;

    /// <inheritdoc />
    public void LeaveChallenge() => bChalangeMode = false;

    /// <inheritdoc />
    public void OpenBoostShopAtNextFloor() => bClickBuyBoostPack = true;
}
