namespace Ostrel.Game.Items;

/// <summary>One pick-up: what was taken and what kind of object it lay in (a pile of gold, gems or rubies, or a dropped item).</summary>
public readonly record struct PickUpNotice(ItemBase Item, DropPickupKind Kind);
