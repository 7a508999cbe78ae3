/*
 * Plays the loot showcase for four seconds at 30 frames a second without a display, then counts
 * the live pickups and labels in the object pools.
 */
using Ostrel.Game.Content;
using Ostrel.Game.Items;
using Ostrel.Game.World;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Content;

public class LootDemoTests
{
    [Fact]
    public void The_showcase_throws_a_row_of_labelled_items_and_its_pickups_come_to_rest()
    {
        using var host = new HeadlessHost(1f / 30f);
        WorldTemplates.Register(host.Runtime);
        LootDemo.Register(host.Runtime);
        // Both registrations come first, since the scene is loaded by its name.
        host.Runtime.Scenes.Load(LootDemo.SceneName);
        host.RunSeconds(4f);
        var pools = ObjectPool.Instance!;
        Assert.Equal(10, pools.DropItem_Armor!.LiveCount);
        Assert.Equal(10, pools.ItemNameToolTip!.LiveCount);
        // Switched-off copies are skipped, because only pickups in the scene must have finished
        // dropping.
        Assert.All(pools.DropItem_Armor.Copies.Where(c => c.GameObject.ActiveSelf), c => Assert.True(c.GameObject.GetComponent<DropItemDisable>()!.bDropEnd));
        Assert.Equal(8, pools.DropItem_Coin01!.LiveCount);
        Assert.Equal(3, pools.DropItem_Gem!.LiveCount);
        Assert.Equal(1, pools.DropItem_Ruby!.LiveCount);
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
