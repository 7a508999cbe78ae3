using System.Numerics;

namespace Ostrel.Game.Shell;

/// <summary>A dropped item lying in the world, as the drop filter of the options window sees it.</summary>
public interface IDroppedItem
{
    /// <summary>Whether the item passes the drop filter; also shows or hides its label.</summary>
    bool CheckItemNameVisable();

    /// <summary>Whether the item has landed.</summary>
    bool bDropEnd { get; }

    /// <summary>Switches the item's pick-up collider on or off.</summary>
    void SetItemCollEnabled(bool enabled);

    /// <summary>Sets the local scale of the item's label.</summary>
    void SetTooltipScale(Vector3 scale);
}
