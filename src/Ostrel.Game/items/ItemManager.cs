using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Items;

/// <summary>
/// The item service of the run: holds the item database and the shop catalogue, makes item records from
/// rows, rolls drops from drop tables, hands thrown drops to the world and answers the value and text
/// questions windows ask about items. Split by concern over the ItemManager.*.cs files.
/// </summary>
public sealed partial class ItemManager
{
    private Rng? random;
    private bool warnedNoWorld;

    /// <summary>The service of the current run, made on first use.</summary>
    public static ItemManager Instance => Runtime.Current.Services.Get<ItemManager>();

    /// <summary>The item database; set by <see cref="LoadDB()"/>.</summary>
    public ItemDataBase? ItemDB;

    /// <summary>The shop catalogue, or null when its asset is missing; set by <see cref="LoadDB()"/>.</summary>
    public Ostrel.Game.Shop.ShopDataBase? ShopDB;

    /// <summary>Both assets were loaded.</summary>
    public bool bIsLoaded;

    /// <summary>Suffixes of the number shortening: entry n - 1 belongs to the n-th power of 1000.</summary>
    public readonly string[] surffixes;

    public ItemManager()
    {
        surffixes = new string[31];
        surffixes[0] = "K";
        surffixes[1] = "M";
        surffixes[2] = "B";
        surffixes[3] = "T";
        for (int i = 0; i < 26; i++)
        {
            char c = (char)('a' + i);
            surffixes[4 + i] = new string(c, 2);
        }
        surffixes[30] = "U";
    }

    /// <summary>The random source of every roll; the run's shared generator unless a test sets its own.</summary>
    public Rng Random
    {
        get => random ??= Rng.Shared;
        set => random = value;
    }

    /// <summary>The game state the rolls read: the running game's (a test or a bench sets a fixed one).</summary>
    public IItemContext Context { get; set; } = new LiveItemContext();

    /// <summary>Where <see cref="Drop"/> hands its throws: the pools of the floor world (none drops nothing, logged).</summary>
    public IItemDropWorld? DropWorld { get; set; } = new LootWorld();

    /// <summary>The row of an id in the loaded database, or null (logged) when there is none.</summary>
    public ItemDBClass? GetItemRow(int id) => ItemDB?.GetItemByID(id);

    /// <summary>Sets the record's icon from the row of its id; a missing row leaves it and is logged.</summary>
    public void LoadIcon(ItemBase item)
    {
        var row = ItemDB?.GetItemByID(item.nItemID);
        if (row != null) item.Icon = row.Icon_sprite;
        else Log.Warn("아이템 DB 오류 : " + item.nItemID);
    }

    /// <summary>Sets the relic record's icon from the row of its id; a missing row leaves it and is logged.</summary>
    public void LoadIcon(RelicBase relic)
    {
        var row = ItemDB?.GetItemByID(relic.nItemID);
        if (row != null) relic.Icon = row.Icon_sprite;
        else Log.Warn("아이템 DB 오류 : " + relic.nItemID);
    }
}
