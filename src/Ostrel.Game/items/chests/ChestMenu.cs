using Ostrel.Game.Floor;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Items;

/// <summary>
/// The pop-up of a large or epic chest: each time it is shown it binds its two buttons to the floor's chest of
/// its kind ("DungeonItems/LargeBox" or "DungeonItems/EpicBox"): OK opens (epic) or asks for the video
/// (large), Cancel declines. Without such a chest the buttons are left as they were.
/// </summary>
public abstract class ChestMenu : Component
{
    public Button? OkButton;
    public Button? CancelButton;

    /// <summary>The chest's object name under the floor's props.</summary>
    protected abstract string ChestName { get; }

    /// <summary>What OK does to the chest.</summary>
    protected abstract void Ok(TreasureBox chest);

    /// <summary>The chest the buttons are bound to, or none.</summary>
    public TreasureBox? Chest { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var chest = GameObject.Find(GameScenePaths.DungeonItems + "/" + ChestName)?.GetComponent<TreasureBox>();
        if (chest == null) return;
        Chest = chest;
        if (OkButton != null)
        {
            OkButton.OnClick.RemoveAllListeners();
            OkButton.OnClick.AddListener(() => Ok(chest));
        }
        if (CancelButton != null)
        {
            CancelButton.OnClick.RemoveAllListeners();
            CancelButton.OnClick.AddListener(chest.Close);
        }
    }
}

/// <summary>The epic chest's pop-up: OK pays 4000 gold and opens it.</summary>
public sealed class UI_EpicTreasureBox : ChestMenu
{
    /// <inheritdoc />
    protected override string ChestName => TreasureBox.EpicName;

    /// <inheritdoc />
    protected override void Ok(TreasureBox chest) => chest.Open();
}

/// <summary>The large chest's pop-up: OK asks for a rewarded video that opens it.</summary>
public sealed class UI_LargeTreasureBox : ChestMenu
{
    /// <inheritdoc />
    protected override string ChestName => TreasureBox.LargeName;

    /// <inheritdoc />
    protected override void Ok(TreasureBox chest) => chest.ViewVideo();
}
