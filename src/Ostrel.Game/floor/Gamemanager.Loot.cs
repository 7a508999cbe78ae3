using System.Collections;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

// The items lying on the floor and the items in the hero's reach: every frame the nearest one in reach is
// zoomed in and focused, every other one zoomed out.
public sealed partial class Gamemanager
{
    /// <summary>Squared distance no item in reach is preferred from: all farther, the first in the list wins.</summary>
    public const float FarthestReachSq = 99999f;

    /// <summary>An item's label was drawn after it landed: it joins the floor's list once.</summary>
    public void AddDropItem(IDroppedItem item)
    {
        if (!DropItems.Contains(item)) DropItems.Add(item);
    }

    /// <summary>The hero reached an item it does not pick up by itself: it joins the items in reach.</summary>
    public void SortColliDropedItem(IDroppedItem item)
    {
        ColliDropedItem.Add(item);
        if (!bToolTipRoutine) RunRoutine(cSortTooltip());
    }

    /// <summary>The hero left an item's reach: its label zooms out on the routine's next step.</summary>
    public void RemoveTooltip(IDroppedItem item)
    {
        if (ColliDropedItem.Contains(item)) RemovingToolTip.Add(item);
    }

    /// <summary>
    /// The item in reach nearest to a point: strictly nearer wins, so of equal distances the earlier one; none
    /// nearer than <see cref="FarthestReachSq"/> gives the first. -1 for an empty list.
    /// </summary>
    public static int NearestInReach(List<IDroppedItem> items, System.Numerics.Vector3 from)
    {
        if (items.Count == 0) return -1;
        int best = 0;
        float bestSq = FarthestReachSq;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is not Component c || c.IsDestroyed) continue;
            float sq = System.Numerics.Vector3.DistanceSquared(from, c.Transform.Position);
            if (sq < bestSq)
            {
                bestSq = sq;
                best = i;
            }
        }
        return best;
    }

    private IEnumerator cSortTooltip()
    {
        bToolTipRoutine = true;
        while (true)
        {
            for (int i = 0; i < ColliDropedItem.Count; i++)
            {
                if (ColliDropedItem[i] is not DropItemDisable item || !RemovingToolTip.Contains(item)) continue;
                item.LeaveReach();
            }
            for (int i = 0; i < RemovingToolTip.Count; i++) ColliDropedItem.Remove(RemovingToolTip[i]);
            RemovingToolTip.Clear();
            if (ColliDropedItem.Count == 0) break;

            var hero = Hero;
            int chosen = hero == null || hero.GameObject.IsDestroyed ? 0 : NearestInReach(ColliDropedItem, hero.GameObject.Transform.Position);
            for (int i = 0; i < ColliDropedItem.Count; i++)
            {
                if (ColliDropedItem[i] is not DropItemDisable item || item.IsDestroyed) continue;
                if (i == chosen) item.ZoomInTooltip();
                else item.ZoomOutTooltip();
            }
            yield return null;
        }
        bToolTipRoutine = false;
    }
}
