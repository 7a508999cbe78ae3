using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Shop;

namespace Ostrel.Game.Items;

/// <summary>
/// The item service's view of the running game: the current character, the scene manager's challenge flag
/// and rarity curve, the inventory's costume slot, the item-rarity boost, the worn set pieces and the text
/// table. Without a character (the character screen) it reads as a run with none.
/// </summary>
public sealed class LiveItemContext : IItemContext
{
    private static _CharacterInfo? Info => MyInfo.Instance.currentCharInfo;

    public bool HasCharacter => Info != null;
    public int nCurrentFloor => Info?.nCurrentFloor ?? 0;
    public int nMode => Info?.nMode ?? 0;
    public int nLevel => Info?.nLevel ?? 1;
    public int nSetWeaponLevel => Info?.nSetWeaponLevel ?? 0;
    public int nSetArmorLevel => Info?.nSetArmorLevel ?? 0;
    public bool bChalangeMode => Gamemanager.Instance?.bChalangeMode ?? false;

    public bool IsCostumeWorn
        => Inventory.Instance?.GetEquipItem(eEquipType.eEquipType_Avatar, eWeaponType.eWeaponType_NONE) != null;

    public bool IsItemRarityBoost => Info != null && Gamemanager.Services.Boost_isBoost(BoostType.Boost_ItemRarity);

    public float EvaluateItemRarityByFloor(float x) => Gamemanager.Instance?.ItemRarityByFloor_Curve?.Evaluate(x) ?? 0f;

    public int NumSetItem(eItemSetType set) => Info != null ? MyInfo.Instance.nNumSetItem(set) : 0;

    public string GetText(string key) => LocalizationText.GetText(key);
}
