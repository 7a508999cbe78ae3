namespace Ostrel.Game.Items;

/// <summary>What the inventory uses of the dismantle window's list.</summary>
public interface IInventoryDisassemble
{
    /// <summary>Puts an item into the first free list slot; false when there is none.</summary>
    bool InsertUIItemSlot(ItemBase item);

    /// <summary>Takes an item off the list.</summary>
    void DeleteUIItemSlot(ItemBase item);
}

/// <summary>What the inventory uses of the porter's bag.</summary>
public interface IInventoryPorterBag
{
    /// <summary>Puts an item into the bag; false when the bag refuses it.</summary>
    bool AddItem(ItemBase item);

    /// <summary>Takes an item out of the bag.</summary>
    void DelItem(ItemBase item);

    /// <summary>Marks the bag as changed (it saves and redraws).</summary>
    void SetChanged();

    /// <summary>Redraws the protect mark of an item in the bag.</summary>
    void UpdateProtectImage(ItemBase item);

    /// <summary>Redraws the level texts of the bag.</summary>
    void UpdateItemLevel();
}
