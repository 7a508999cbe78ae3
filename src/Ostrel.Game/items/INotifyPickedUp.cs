namespace Ostrel.Game.Items;

/// <summary>Told of every pick-up from the floor: a gold, gem or ruby pile, or an item taken into the bag.</summary>
public interface INotifyPickedUp
{
    /// <summary>Something was picked up.</summary>
    void PickedUp(in PickUpNotice pickUp);
}
