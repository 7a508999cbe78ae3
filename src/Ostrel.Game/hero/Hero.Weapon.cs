using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Heroes;

/// <summary>The weapon model in the hero's hands.</summary>
public abstract partial class Hero
{
    /// <summary>The folder of the weapon templates.</summary>
    public const string WeaponTemplateFolder = "Item/WeaponPrefab/";

    /// <summary>
    /// Removes the old models and loads the model of the weapon of the family in hand: one under the left
    /// hand, a second under the right for two-handed rows. A weapon without a row loads nothing and keeps
    /// <see cref="currentWeapon"/>; with no weapon of the family nothing changes after the removal.
    /// </summary>
    protected void LoadWeaponModel()
    {
        DetachWeapon();
        var weapon = ShellHooks.Instance.Inventory.GetEquipItem(eEquipType.eEquipType_LHand, WeaponType);
        if (weapon == null) return;
        var row = ItemManager.Instance.GetItemRow(weapon.nItemID);
        if (row != null)
        {
            string path = WeaponTemplateFolder + row.prefabPath;
            if (Templates.Exists(path))
            {
                if (Dummy_LeftHand != null) Templates.Instantiate(path, Dummy_LeftHand);
                if (row.bDoubleHand && Dummy_RightHand != null) Templates.Instantiate(path, Dummy_RightHand);
            }
            else LogOnce.Info("hero", "weapon model " + path, "the weapon template " + path + " is missing; the weapon is carried without a model");
            currentWeapon = weapon;
        }
        AnimatorControl?.SetInteger("WeaponType", (int)weapon.weaponType - 1);
    }

    /// <summary>Destroys at once every child of both hand points.</summary>
    public void DetachWeapon()
    {
        Clear(Dummy_LeftHand);
        Clear(Dummy_RightHand);
    }

    private static void Clear(Transform? hand)
    {
        if (hand == null) return;
        for (int i = hand.ChildCount - 1; i >= 0; i--) GameObject.DestroyImmediate(hand.GetChild(i).GameObject);
    }
}
