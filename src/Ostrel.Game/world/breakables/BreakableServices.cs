using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.World.Breakables;

/// <summary>
/// The props' calls as the game answers them: rolls and throws by the item service (which says once when no
/// floor world takes its throws), the relic from the current character, and the target list of the hero when
/// the hero keeps one (on its object); until it does, the call is logged once and skipped.
/// </summary>
public sealed class BreakableServices : IBreakableServices
{
    private bool toldNoTargets;

    /// <inheritdoc />
    public ItemBase? RandomGenerateItem(TreasureClass tc) => ItemManager.Instance.RandomGenerateItem(tc);

    /// <inheritdoc />
    public void Drop(ItemBase item, Vector3 pos, float force) => ItemManager.Instance.Drop(item, pos, force);

    /// <inheritdoc />
    public int XpRelicStack => MyInfo.Instance.GetRelic(eItemRelicPropertyType.eItemRelicPropertyType_XP)?.nStack ?? -1;

    /// <inheritdoc />
    public void DelPossibleTarget(GameObject target)
    {
        var hero = FloorHooks.Instance.Hero;
        var list = hero as IPossibleTargets ?? hero?.GameObject.GetComponent<IPossibleTargets>();
        if (list != null)
        {
            list.DelPossibleTarget(target);
            return;
        }
        if (hero == null || toldNoTargets) return; // no hero, no list to leave
        toldNoTargets = true;
        Log.Info("BreakableObject: the hero keeps no list of possible targets yet; DelPossibleTarget is skipped");
    }
}
