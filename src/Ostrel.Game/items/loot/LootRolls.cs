using System.Collections;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Items;

/// <summary>
/// The loot routine of an owner that drops once at a time (an enemy at its death, a prop at its break): a
/// number of rolls, each after the same wait; a gold or gem result is thrown as its piles, anything else as
/// one drop. One object, made with its owner and started over at each drop, so a drop in the middle of a fight
/// makes no iterator.
/// </summary>
public sealed class LootRolls(Component owner, Func<ItemBase?> roll, FortunePiles piles, Action<ItemBase> drop) : StepRoutine
{
    private int count, made;
    private float wait;
    private bool waited;

    /// <summary>Starts over with <paramref name="rolls"/> rolls, each <paramref name="seconds"/> after the last (the first after the start).</summary>
    public IEnumerator Start(int rolls, float seconds)
    {
        count = rolls;
        wait = seconds;
        return Begin();
    }

    /// <inheritdoc />
    protected override void OnBegin()
    {
        made = 0;
        waited = false;
    }

    /// <inheritdoc />
    protected override bool Step()
    {
        if (waited)
        {
            waited = false;
            if (roll() is { } item)
            {
                if (item.ItemType is eItemType.eItemType_Gold or eItemType.eItemType_Gem) owner.RunRoutine(piles.Throw(item));
                else
                {
                    // An item drop is rare and makes a new item anyway; gold and gems, which a death throws without
                    // allocating, go unlogged.
                    Ostrel.Platform.Diagnostics.Log.Info("loot: " + owner.GameObject.Name + " dropped " + (item.ItemName ?? item.ItemType.ToString()));
                    drop(item);
                }
            }
            made++;
        }
        if (made >= count) return Finish();
        waited = true;
        return Yield(Wait.Seconds(wait));
    }
}
