/*
 * Sets up a headless player host, a character and an Inventory component for the inventory tests,
 * and offers small factories for items. The order in the constructor matters: the character is
 * prepared and made current before Init reads it, and the window spy is attached first too.
 */
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Items;

/// <summary>A headless run with a current character and the inventory made and filled from it.</summary>
internal sealed class InventoryFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly _CharacterInfo Info;
    public readonly Inventory Inventory;
    public readonly InventoryWindowSpy Window = new();

    public InventoryFixture(int nNumInven = 0, int nMode = 0, Action<_CharacterInfo>? prepare = null)
    {
        Host = PlayerHost.Create();
        Info = new _CharacterInfo { nLevel = 1, nMode = nMode, nNumInven = nNumInven };
        MyInfo.Instance.AddFirstRelicData(Info);
        // The callback runs before Init, so items and flags set in it are what the inventory is
        // built from. Changes to the lists made later do not pass through that step.
        prepare?.Invoke(Info);
        MyInfo.Instance.currentCharInfo = Info;
        Inventory = new GameObject("Inventory").AddComponent<Inventory>();
        Inventory.Window = Window;
        Inventory.Init();
    }

    public void Dispose() => Host.Dispose();

    public static ItemBase Plain(int id, eItemType kind = eItemType.eItemType_Armor, eRarity rarity = eRarity.eRarity_Normal)
        => new() { nItemID = id, ItemType = kind, Rarity = rarity, Icon = "icon" };

    public static ItemBase Stack(int id, int count, eItemType kind = eItemType.eItemType_HealingPosion)
        => new() { nItemID = id, ItemType = kind, nStack = count, nMaxStack = 9999, Icon = "icon" };

    public static ItemBase Weapon(int id, eWeaponType type, bool worn = false)
        => new()
        {
            nItemID = id,
            ItemType = eItemType.eItemType_Weapon,
            weaponType = type,
            EquipedType = eEquipType.eEquipType_LHand,
            bEquip = worn,
            Icon = "icon",
        };

    /// <summary>Fills the open item slots with distinct unstackable items.</summary>
    public void Fill(int count)
    {
        // Ids run upward from 5000. Asserting every add makes a test that asks for more than the
        // free slots fail here, not later.
        for (int i = 0; i < count; i++) Assert.True(Inventory.AddItem(Plain(5000 + i), true));
    }
}
