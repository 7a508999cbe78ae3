using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Platform.Core;

namespace Ostrel.Game.World.Breakables;

/// <summary>What a breaking prop calls of the item service, the current character and the hero.</summary>
public interface IBreakableServices
{
    /// <summary>One roll of a drop table: an item, or none.</summary>
    ItemBase? RandomGenerateItem(TreasureClass tc);

    /// <summary>Throws an item into the world at a position with a force.</summary>
    void Drop(ItemBase item, Vector3 pos, float force);

    /// <summary>The stack of the current character's experience relic, or -1 when it has none.</summary>
    int XpRelicStack { get; }

    /// <summary>Takes a prop off the hero's list of possible targets.</summary>
    void DelPossibleTarget(GameObject target);
}
