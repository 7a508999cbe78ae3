namespace Ostrel.Game.Items;

/// <summary>
/// What the item service reads of the rest of the game: the current character, the floor flow, the
/// worn costume, the item-rarity boost, the set counts and the text table. The game binds it to its
/// services; <see cref="ItemContext"/> is a plain snapshot (no character by default).
/// </summary>
public interface IItemContext
{
    /// <summary>A character is loaded (false on the character screen).</summary>
    bool HasCharacter { get; }

    /// <summary>The floor counter, twice the floor shown; 0 without a character.</summary>
    int nCurrentFloor { get; }

    /// <summary>Play mode: 0 control mode, 1 auto mode.</summary>
    int nMode { get; }

    /// <summary>The hero's level.</summary>
    int nLevel { get; }

    /// <summary>The level given to dropped set weapons.</summary>
    int nSetWeaponLevel { get; }

    /// <summary>The level given to dropped set armour.</summary>
    int nSetArmorLevel { get; }

    /// <summary>A challenge run is in progress.</summary>
    bool bChalangeMode { get; }

    /// <summary>A costume is worn (the inventory's Avatar slot holds an item).</summary>
    bool IsCostumeWorn { get; }

    /// <summary>An item-rarity boost is running.</summary>
    bool IsItemRarityBoost { get; }

    /// <summary>The scene's authored curve weighting Epic and Unique rarities, at floor counter x 0.1.</summary>
    float EvaluateItemRarityByFloor(float x);

    /// <summary>Worn pieces counted for a set (enchanted items included); 0 without a character.</summary>
    int NumSetItem(eItemSetType set);

    /// <summary>The text of a key in the current language.</summary>
    string GetText(string key);
}
