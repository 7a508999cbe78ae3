/*
 * Starts the game through the character screen in both modes and checks that the scene's inventory
 * agrees with the character record. The hero, the shell hooks and the stat computation must all
 * see the same inventory and the same worn weapon.
 */
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Tests.Items;

/// <summary>The inventory of the real game scene, entered from the character screen with a new character.</summary>
public class InventoryOnGameSceneTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_game_scene_fills_its_inventory_from_the_new_character_and_answers_the_hero(int nMode)
    {
        using var host = ScreenHost.Create();
        ScreenHost.NewCharacter(host, nMode);
        ScreenHost.StartGame(host);
        host.RunFrames(2);
        var info = MyInfo.Instance.currentCharInfo!;
        var inventory = Inventory.Instance;
        Assert.NotNull(inventory);
        Assert.True(inventory.IsInitialised);
        Assert.Same(inventory, ShellHooks.Instance.Inventory);

        // A new character must already wear a weapon of its own type, or this lookup returns null.
        var weapon = inventory.GetEquipItem(eEquipType.eEquipType_LHand, info.WeaponType);
        Assert.NotNull(weapon);
        Assert.Contains(weapon, info.MyEquipedList);
        // Carried items each take up one slot, so the free count is the capacity less the length
        // of the item list.
        Assert.Equal(Inventory.Capacity(info) - info.MyItemList.Count, inventory.GetRemainingNumNoramlSlot());
        Assert.Equal(info.MyItemList.Where(i => i.ItemType == eItemType.eItemType_HealingPosion).Sum(i => i.nStack), inventory.HealingPotionCount);
        Assert.True(inventory.HealingPotionCount > 0);
        Assert.Same(weapon, MyInfo.Instance.StatScene.GetEquipItem(eEquipType.eEquipType_LHand, info.WeaponType));
        // Loading may log lesser messages, but no errors.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
