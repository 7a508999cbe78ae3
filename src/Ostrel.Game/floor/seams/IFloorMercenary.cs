using Ostrel.Game.Items;

namespace Ostrel.Game.Floor;

/// <summary>A mercenary in play: the companion of a mercenary item of the character, which it can cure.</summary>
public interface IFloorMercenary : IFloorFriend
{
    /// <summary>The mercenary item the companion stands for.</summary>
    ItemBase? Item { get; }

    /// <summary>Comes back from death: clears the item's dead flag, saves the character and starts its cure.</summary>
    void Cure();
}
