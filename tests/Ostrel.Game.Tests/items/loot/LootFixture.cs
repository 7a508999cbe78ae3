using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Tests.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Items.Loot;

/// <summary>
/// The floor tests' game scene with the real hero, the item labels under the world canvas, the inventory and a
/// message log, and a "Ground" slab under the hero's floor for loot to land on. Items are thrown by the item
/// service, as the killers throw them.
/// </summary>
internal sealed class LootFixture : IDisposable
{
    public readonly GameSceneFixture Game;
    public readonly Hero_Main Hero;
    public readonly Inventory Inventory;
    public readonly MessageLine Messages;

    public LootFixture(int nMode = 0, Action<_CharacterInfo>? character = null)
    {
        Game = new GameSceneFixture(nMode, realHero: true)
        {
            Wire = gm => TextPools.Build(gm.Canvas_World!.Transform),
        };
        var info = GameSceneFixture.Character;
        info.bEnable_NormalItem = info.bEnable_RareItem = info.bEnable_EpicItem = info.bEnable_UniqueItem = info.bEnable_SetItem = true;
        character?.Invoke(info);
        Game.Enter();
        Game.PlayFloor();
        Hero = Assert.IsType<Hero_Main>(Gamemanager.Hero);
        Inventory = Ostrel.Game.Items.Inventory.Instance ?? new GameObject("Inventory").AddComponent<Inventory>();
        if (!Inventory.IsInitialised) Inventory.Init();
        Inventory.Window = new InventoryWindowSpy();
        var log = new GameObject("MessageLine");
        for (int i = 0; i < 6; i++) new GameObject("Line" + i, log.Transform).AddComponent<UIText>();
        Messages = log.AddComponent<MessageLine>();
        var ground = new GameObject("LootGround") { Layer = GameLayers.Index(GameLayers.Ground) };
        ground.Transform.Position = Hero.Transform.Position + new Vector3(0f, -0.08f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 0.2f, 60f);
        Game.Host.RunFrames(2);
    }

    public Ostrel.Platform.Hosting.HeadlessHost Host => Game.Host;

    /// <summary>
    /// A character of auto mode in front of a hero that stands still: the scene plays in control mode and the
    /// character turns to auto mode once play has begun, so only the loot's own auto-mode rules run.
    /// </summary>
    public static LootFixture StandingAutoMode(Action<_CharacterInfo>? character = null)
    {
        var f = new LootFixture(0, character);
        Character.nMode = 1;
        return f;
    }

    public static _CharacterInfo Character => GameSceneFixture.Character;

    public static Gamemanager Manager => GameSceneFixture.Manager;

    /// <summary>An item of a kind and rarity with a name key.</summary>
    public static ItemBase Item(eRarity rarity = eRarity.eRarity_Rare, eItemType kind = eItemType.eItemType_Armor, int id = 2)
        => new() { nItemID = id, ItemType = kind, Rarity = rarity, ItemName = "Item_Name_" + id, Icon = "Icon/Armor", nItemLevel = 3 };

    /// <summary>Throws an item from a point beside the hero and runs until it has landed with its label.</summary>
    public DropItemDisable ThrowAndLand(ItemBase item, Vector3 offset)
    {
        var pool = ObjectPool.Instance!.DropItem_Armor!;
        int before = pool.LiveCount;
        ItemManager.Instance.Drop(item, Hero.Transform.Position + offset, 1f);
        Assert.Equal(before + 1, pool.LiveCount);
        var dropped = Live(item);
        Assert.True(Host.RunUntil(() => dropped.bDropEnd && Manager.DropItems.Contains(dropped) || !dropped.GameObject.ActiveSelf, 600), "the item never landed");
        return dropped;
    }

    /// <summary>The live dropped item carrying <paramref name="item"/>.</summary>
    public static DropItemDisable Live(ItemBase item)
    {
        foreach (var copy in ObjectPool.Instance!.DropItem_Armor!.Copies)
            if (copy.GameObject.ActiveSelf && copy.GameObject.GetComponent<DropItemDisable>() is { } d && ReferenceEquals(d.Item, item)) return d;
        throw new InvalidOperationException("no dropped item carries the item");
    }

    /// <summary>Moves the hero onto a point of the floor (its height kept) and lets the triggers see it.</summary>
    public void HeroTo(Vector3 point, int frames = 3)
    {
        var p = Hero.Transform.Position;
        Hero.Transform.Position = new Vector3(point.X, p.Y, point.Z);
        Host.RunFrames(frames);
    }

    public void Dispose() => Game.Dispose();
}
