using System.Diagnostics;
using System.Numerics;
using Ostrel.Bench.Core;
using Ostrel.Game.Content;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Bench.Items;

/// <summary>
/// A floor strewn with loot: 100 dropped items of every kind and rarity and 200 gold coins are thrown through the
/// item service onto a 60 × 60 floor, land, take their labels and come to rest under the camera; then 1,200
/// frames of the floor lying there are measured (physics, the pickups' per-frame checks, labels, visibility).
/// Prints the frame logic time (the thread's processor time, so other work on the machine does not count) and the
/// bytes allocated per frame.
/// </summary>
public static class LootFloorBench
{
    private const int Items = 100, Coins = 200, Frames = 1_200;

    public static void Run()
    {
        Measure(out _, out _, out _, out _, out _); // warm-up: JIT
        Measure(out double meanMs, out double wallMs, out long bytesPerFrame, out int labels, out int resting);
        Console.WriteLine($"loot floor: {Items} items ({labels} labelled) and {Coins} coins ({resting} at rest): {meanMs * 1000:F1} us of processor time "
            + $"per frame ({wallMs * 1000:F1} us on the wall clock), {bytesPerFrame} bytes per frame");
        Console.WriteLine($"result: mean_ms={meanMs:F4} bytes_per_frame={bytesPerFrame} wall_ms={wallMs:F4} labels={labels} coins_resting={resting}");
    }

    private static void Measure(out double meanMs, out double wallMs, out long bytesPerFrame, out int labels, out int resting)
    {
        using var host = new HeadlessHost(1f / 60f);
        var rt = host.Runtime;
        WorldTemplates.Register(rt);
        MyInfo.Instance.currentCharInfo = new _CharacterInfo
        {
            nLevel = 10, nCurrentFloor = 20, bEnable_NormalItem = true, bEnable_RareItem = true,
            bEnable_EpicItem = true, bEnable_UniqueItem = true, bEnable_SetItem = true
        };
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 40, -30);
        eye.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
        eye.AddComponent<Camera>();
        var canvas = new GameObject(Ostrel.Game.Floor.GameScenePaths.WorldCanvas);
        canvas.Transform.LocalScale = new Vector3(GameSceneWorldTexts.UnitScale);
        TextPools.Build(canvas.Transform);
        var pools = ObjectPoolTree.Build()!;
        pools.SetObjectsInGame();
        var ground = new GameObject("Ground") { Layer = GameLayers.Index(GameLayers.Ground) };
        ground.Transform.Position = new Vector3(0, -0.1f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(80f, 0.2f, 80f);

        var service = ItemManager.Instance;
        var kinds = new[] { eItemType.eItemType_Weapon, eItemType.eItemType_Armor, eItemType.eItemType_Helm, eItemType.eItemType_Ring, eItemType.eItemType_Amulet, eItemType.eItemType_Relic };
        for (int i = 0; i < Items; i++)
        {
            var item = new ItemBase
            {
                nItemID = 1 + i % 9, ItemType = kinds[i % kinds.Length], weaponType = (eWeaponType)(1 + i % 6), Rarity = (eRarity)(1 + i % 5),
                ItemName = "Item_" + i, nItemLevel = 4,
            };
            service.Drop(item, Spot(i, Items, 24f), 1f);
        }
        for (int i = 0; i < Coins; i++) service.Drop(new Item_Gold(1), Spot(i, Coins, 28f), 1f);
        host.RunSeconds(6f); // everything lands, labels itself and comes to rest

        labels = pools.ItemNameToolTip!.LiveCount;
        resting = 0;
        foreach (var copy in pools.DropItem_Coin01!.Copies)
            if (copy.GameObject.ActiveSelf && copy.GameObject.GetComponent<FotuneEffectDisable>() is { LayerChange: true }) resting++;

        host.RunFrames(60);
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        double cpu0 = ThreadCpuClock.Milliseconds;
        host.RunFrames(Frames);
        meanMs = (ThreadCpuClock.Milliseconds - cpu0) / Frames;
        wallMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds / Frames;
        if (double.IsNaN(meanMs)) meanMs = wallMs;
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes0) / Frames;
    }

    // Points on a square grid around the floor's middle.
    private static Vector3 Spot(int i, int count, float size)
    {
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        float step = size / side;
        return new Vector3((i % side) * step - size / 2, 0f, (i / side) * step - size / 2);
    }
}
