namespace Ostrel.Game.Items;

// The two notice queues: an obtained item and a levelled-up item, each shown one after the other.
public sealed partial class Inventory
{
    /// <summary>Items waiting for (or showing) the obtained-item notice.</summary>
    public readonly List<ItemBase> scroll_Items = new();

    /// <summary>Items waiting for (or showing) the level-up notice.</summary>
    public readonly List<ItemBase> scroll_LevelUPItems = new();

    /// <summary>An obtained-item notice is on screen.</summary>
    public bool bShowScrollItem;

    /// <summary>A level-up notice is on screen.</summary>
    public bool bShowScrollLevelUPItem;

    /// <summary>(scene) The obtained-item notice widget; none leaves the notices to the window.</summary>
    public ScrollItemDisable? scrollItem;

    /// <summary>(scene) The level-up notice widget; none leaves the notices to the window.</summary>
    public ScrollLevelUPItemDisable? scrollLevelUPItem;

    /// <summary>Queues the obtained-item notice of an item; shown at once when none is on screen.</summary>
    public void ShowScrollItem(ItemBase item)
    {
        scroll_Items.Add(item);
        if (!bShowScrollItem) Show(item, levelUp: false);
    }

    /// <summary>Queues the level-up notice of an item; shown at once when none is on screen.</summary>
    public void ShowScrollLevelUPItem(ItemBase item)
    {
        scroll_LevelUPItems.Add(item);
        if (!bShowScrollLevelUPItem) Show(item, levelUp: true);
    }

    /// <summary>Drops both queues (the game scene is ending).</summary>
    public void ClearNotices()
    {
        scroll_Items.Clear();
        scroll_LevelUPItems.Clear();
        bShowScrollItem = bShowScrollLevelUPItem = false;
        itemShowing = levelUpShowing = null;
    }

    private void Show(ItemBase item, bool levelUp)
    {
        SetShowing(levelUp, true);
        // The routine looks from the next frame on whether the widget has switched itself off.
        if (levelUp)
        {
            levelUpShowing = item;
            levelUpShownThisFrame = true;
        }
        else
        {
            itemShowing = item;
            itemShownThisFrame = true;
        }
        if (levelUp && scrollLevelUPItem != null)
        {
            scrollLevelUPItem.GameObject.SetActive(true);
            scrollLevelUPItem.Show(item);
        }
        else if (!levelUp && scrollItem != null)
        {
            scrollItem.GameObject.SetActive(true);
            scrollItem.Show(item);
        }
        else Window.ShowNotice(item, levelUp);
    }

    private bool IsNoticeShowing(bool levelUp)
    {
        if (levelUp && scrollLevelUPItem != null) return !scrollLevelUPItem.IsDestroyed && scrollLevelUPItem.GameObject.ActiveSelf;
        if (!levelUp && scrollItem != null) return !scrollItem.IsDestroyed && scrollItem.GameObject.ActiveSelf;
        return Window.IsNoticeShowing(levelUp);
    }

    private bool itemShownThisFrame, levelUpShownThisFrame;
    private ItemBase? itemShowing, levelUpShowing;

    private void SetShowing(bool levelUp, bool on)
    {
        if (levelUp) bShowScrollLevelUPItem = on;
        else bShowScrollItem = on;
    }

    // Once a frame: a notice whose widget has gone takes its item off the queue and the next one starts.
    private void StepNotices()
    {
        Step(scroll_Items, false, ref itemShownThisFrame, ref itemShowing, bShowScrollItem);
        Step(scroll_LevelUPItems, true, ref levelUpShownThisFrame, ref levelUpShowing, bShowScrollLevelUPItem);
    }

    private void Step(List<ItemBase> queue, bool levelUp, ref bool shownThisFrame, ref ItemBase? shown, bool showing)
    {
        if (!showing) return;
        if (shownThisFrame)
        {
            shownThisFrame = false;
            return;
        }
        if (IsNoticeShowing(levelUp)) return;
        if (shown != null) queue.Remove(shown);
        shown = null;
        if (queue.Count > 0) Show(queue[0], levelUp);
        else SetShowing(levelUp, false);
    }
}
