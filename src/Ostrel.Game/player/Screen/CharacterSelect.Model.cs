using Ostrel.Game.Items;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Player;

public sealed partial class CharacterSelect
{
    /// <summary>The default bodies: man and woman.</summary>
    public const string ManModel = "Hero/Man/MDress_00", WomanModel = "Hero/Woman/WDress_00";

    /// <summary>The prefix of weapon model templates.</summary>
    public const string WeaponPrefix = "Item/WeaponPrefab/";

    /// <summary>Shows the current character on the stand: body or costume, wing and the weapon of its group.</summary>
    public void LoadCharacter()
    {
        if (HeroNode == null) return;
        var old = HeroNode.Find("Model");
        if (old != null) GameObject.DestroyImmediate(old.GameObject);
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null) return;

        string path;
        var costume = GetEquipAvrtarItem();
        if (costume != null) path = ItemManager.Instance.ItemDB?.GetItemByID(costume.nItemID)?.prefabPath ?? "";
        else path = info.nSex != 0 ? ManModel : WomanModel;
        var model = TryInstantiate(path, HeroNode);
        if (model == null) return;
        model.Name = "Model";
        ResetLocal(model.Transform);
        // The stand's animator drives the new body from now on, not the parts of the one just destroyed.
        var animator = HeroNode.GameObject.GetComponent<Animator>();
        animator?.Rebind();

        var wing = GetEquipItem(info, eEquipType.eEquipType_Wing, eWeaponType.eWeaponType_NONE);
        var wingPoint = FindDeep(model.Transform, "Dummy_Wing");
        if (wing != null && wingPoint != null)
        {
            var row = ItemManager.Instance.ItemDB?.GetItemByID(wing.nItemID);
            var copy = row?.prefabPath == null ? null : TryInstantiate(row.prefabPath, wingPoint);
            if (copy != null)
            {
                copy.Name = "Wing_Root";
                ResetLocal(copy.Transform);
            }
        }

        var weapon = GetEquipItem(info, eEquipType.eEquipType_LHand, info.WeaponType);
        if (weapon == null) return;
        var weaponRow = ItemManager.Instance.ItemDB?.GetItemByID(weapon.nItemID);
        var left = FindDeep(model.Transform, "Dummy_LeftHand");
        if (weaponRow?.prefabPath != null && left != null && TryInstantiate(WeaponPrefix + weaponRow.prefabPath, left) != null && weaponRow.bDoubleHand)
        {
            var right = FindDeep(model.Transform, "Dummy_RightHand");
            if (right != null) TryInstantiate(WeaponPrefix + weaponRow.prefabPath, right);
        }
        animator?.SetInteger("WeaponType", (int)weapon.weaponType - 1);
    }

    /// <summary>The first worn costume of the current character, or none.</summary>
    public ItemBase? GetEquipAvrtarItem()
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null) return null;
        foreach (var item in info.MyAvatarList)
            if (item.bEquip) return item;
        return null;
    }

    /// <summary>The first worn item of a slot in the character's items; for the left hand, of the same weapon family.</summary>
    public static ItemBase? GetEquipItem(_CharacterInfo info, eEquipType slot, eWeaponType weapon)
    {
        foreach (var item in info.MyItemList)
        {
            if (!item.bEquip || item.EquipedType != slot) continue;
            if (slot == eEquipType.eEquipType_LHand && !isSameWeaponType(item.weaponType, weapon)) continue;
            return item;
        }
        return null;
    }

    /// <summary>True when the types are equal or of one family.</summary>
    public static bool isSameWeaponType(eWeaponType a, eWeaponType b) => WeaponFamily.IsSame(a, b);

    private static GameObject? TryInstantiate(string path, Transform parent)
    {
        if (string.IsNullOrEmpty(path) || !Templates.Exists(path))
        {
            Warn("no model template at '" + path + "'");
            return null;
        }
        return Templates.Instantiate(path, parent);
    }

    private static void ResetLocal(Transform t)
    {
        t.LocalPosition = System.Numerics.Vector3.Zero;
        t.LocalRotation = System.Numerics.Quaternion.Identity;
        t.LocalScale = System.Numerics.Vector3.One;
    }

    private static Transform? FindDeep(Transform root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.GameObject.Name == name) return child;
            var found = FindDeep(child, name);
            if (found != null) return found;
        }
        return null;
    }
}
