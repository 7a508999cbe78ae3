namespace Ostrel.Game.Items;

/// <summary>
/// The world side of <see cref="ItemManager.Drop"/>: takes the next free object of the order's pool
/// (none free: the throw is skipped) and throws it. A dropped item carries the item, its landing sound,
/// torque and the force; a pickup carries the reward record, its gem and ruby flags from the kind, bursts
/// out and plays the sound at once.
/// </summary>
public interface IItemDropWorld
{
    void Throw(in DropOrder order);
}
