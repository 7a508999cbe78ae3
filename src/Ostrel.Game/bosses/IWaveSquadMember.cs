using Ostrel.Game.Floor;
using Ostrel.Game.Items;

namespace Ostrel.Game.Bosses;

/// <summary>A mercenary of the wave squad, as the wave floor makes it from its item.</summary>
public interface IWaveSquadMember : IFloorFriend
{
    /// <summary>Binds the mercenary to its item and takes its stats and grade from it.</summary>
    void SetItem(ItemBase item);

    /// <summary>The formation slot round the hero.</summary>
    int nPosition { get; set; }
}
