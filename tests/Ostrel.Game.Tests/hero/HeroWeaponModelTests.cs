/*
 * Checks which weapon models LoadEquipWeaponNShield puts into the hero's hands, and when the back
 * key opens the quit prompt. The weapon tests go through Armed, which registers an inventory, two
 * item rows and their model templates before the hero loads anything. A load takes the worn item
 * from the inventory, finds its row by nItemID and builds the model under one hand point or both.
 * The back-key test needs a whole game scene, since the key depends on the floor having begun.
 */
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Game.Tests.Floor;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>The weapon model in the hero's hands and the back key's pause.</summary>
public class HeroWeaponModelTests
{
    private sealed class OneWeapon(ItemBase? weapon) : IShellInventory
    {
        /// <summary>
        /// Left writable so that a test can change or remove the worn weapon between two loads.
        /// </summary>
        public ItemBase? Weapon = weapon;
        public bool AddItem(ItemBase item, bool bRegist) => false;
        public void ShowScrollItem(ItemBase item) { }
        /// <summary>
        /// Answers for the left-hand slot whatever weapon type is asked for, so the type passed by
        /// the caller has no influence here.
        /// </summary>
        public ItemBase? GetEquipItem(eEquipType slot, eWeaponType type) => slot == eEquipType.eEquipType_LHand ? Weapon : null;
    }

    private static HeroFixture Armed(ItemBase? weapon, out OneWeapon inventory, out Transform left, out Transform right)
    {
        var f = new HeroFixture();
        inventory = new OneWeapon(weapon);
        ShellHooks.Instance.Inventory = inventory;
        ItemManager.Instance.ItemDB = new ItemDataBase();
        // Row 7 is for one hand and row 8 for both; an item with another id, such as 99, has no
        // row.
        ItemManager.Instance.ItemDB.Add(new ItemDBClass { nItemID = 7, prefabPath = "Sword", bDoubleHand = false });
        ItemManager.Instance.ItemDB.Add(new ItemDBClass { nItemID = 8, prefabPath = "Pistols", bDoubleHand = true });
        foreach (string model in new[] { "Sword", "Pistols" })
            Templates.Register(Hero.WeaponTemplateFolder + model, parent => new GameObject(model, parent));
        left = new GameObject("Dummy_LeftHand", f.Hero.Transform).Transform;
        right = new GameObject("Dummy_RightHand", f.Hero.Transform).Transform;
        f.Hero.Dummy_LeftHand = left;
        f.Hero.Dummy_RightHand = right;
        return f;
    }

    [Theory]
    [InlineData(7, eWeaponType.eWeaponType_TwoHand, 1, 0)]
    [InlineData(8, eWeaponType.eWeaponType_HeavyGun, 1, 1)]
    public void The_weapon_of_the_family_in_hand_is_loaded_once_or_in_both_hands(int id, eWeaponType type, int inLeft, int inRight)
    {
        var weapon = new ItemBase { nItemID = id, weaponType = type };
        using var f = Armed(weapon, out _, out var left, out var right);
        // A leftover model shows that loading replaces: if it stayed, the left hand would hold two
        // children instead of one.
        new GameObject("OldModel", left);
        f.Hero.LoadEquipWeaponNShield();
        Assert.Equal((inLeft, inRight), (left.ChildCount, right.ChildCount));
        Assert.Same(weapon, f.Hero.currentWeapon);
        // The animator numbers the weapon types one lower than the enum.
        Assert.Equal((int)type - 1, f.Hero.AnimatorControl!.GetInteger("WeaponType"));
    }

    [Fact]
    public void A_weapon_without_a_row_loads_nothing_and_keeps_the_weapon_but_sets_the_animator_and_no_weapon_changes_nothing()
    {
        var first = new ItemBase { nItemID = 7, weaponType = eWeaponType.eWeaponType_DoubleHand };
        using var f = Armed(first, out var inventory, out var left, out _);
        f.Hero.LoadEquipWeaponNShield();
        inventory.Weapon = new ItemBase { nItemID = 99, weaponType = eWeaponType.eWeaponType_Staff };
        f.Hero.LoadEquipWeaponNShield();
        // The sword of the first load is gone although nothing replaced it, so the hand is cleared
        // even when no row is found.
        Assert.Equal(0, left.ChildCount);
        Assert.Same(first, f.Hero.currentWeapon);
        Assert.Equal(5, f.Hero.AnimatorControl!.GetInteger("WeaponType"));

        inventory.Weapon = first;
        f.Hero.LoadEquipWeaponNShield();
        inventory.Weapon = null;
        f.Hero.LoadEquipWeaponNShield();
        // Without a weapon the hand is emptied again, but currentWeapon and the animator's number
        // remain those of the last load that had one.
        Assert.Equal(0, left.ChildCount);
        Assert.Same(first, f.Hero.currentWeapon);
        Assert.Equal(0, f.Hero.AnimatorControl.GetInteger("WeaponType"));
    }

    [Fact]
    public void The_back_key_pauses_and_asks_to_quit_only_once_play_has_begun_and_time_runs()
    {
        using var f = new GameSceneFixture(realHero: true);
        f.Enter();
        var hero = (Hero_Main)Hero.Instance!;
        var commands = new ScriptedCommands();
        hero.Commands = commands;
        hero.QuitGame = new GameObject("QuitGame");
        hero.QuitGame.SetActive(false);
        // Before play: nothing.
        Assert.False(GameSceneFixture.Manager.bStartGame);
        commands.Next = new HeroCommand { Back = true };
        f.Host.RunFrames(1);
        Assert.False(hero.QuitGame.ActiveSelf);
        // The key is released before play begins; a command left in Next would be read again in
        // later frames.
        commands.Next = default;
        f.PlayFloor();

        Time.TimeScale = 0f;
        commands.Next = new HeroCommand { Back = true };
        f.Host.RunFrames(1);
        Assert.False(hero.QuitGame.ActiveSelf);

        Time.TimeScale = 1f;
        // Next still holds the back key from the step above, so the restored time scale is the one
        // thing that changed.
        f.Host.RunFrames(1);
        Assert.True(hero.QuitGame.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }
}
