/*
 * Numbers the special effects from 1 and keeps 0 for none, so a default-initialised value means no
 * effect.
 */
namespace Ostrel.Game.Items;

/// <summary>Special effects of unique items; an item does not store them, its database row lists them.</summary>
public enum eItemUniquePropertyType
{
    NONE = 0,
    eItemUniquePropertyType_MeteoHitHPRecovery = 1,
    eItemUniquePropertyType_BirdStunMPRecovery = 2,
    eItemUniquePropertyType_HydraHitHPRecovery = 3,
    eItemUniquePropertyType_WandLastComboOneMoreFB = 4,
    eItemUniquePropertyType_HPPotionIncrease = 5,
    eItemUniquePropertyType_SetEffectIncrease = 6,
    eItemUniquePropertyType_Herricane = 7,
    eItemUniquePropertyType_MercOmniMode = 8,
    eItemUniquePropertyType_BombLava = 9,
    eItemUniquePropertyType_JumpAttDef = 10,
    eItemUniquePropertyType_WandSpeed = 11,
    eItemUniquePropertyType_AddHydra = 12,
    eItemUniquePropertyType_MercDefInc = 13,
    eItemUniquePropertyType_MaxHPCrit = 14,
    /// <summary>
    /// The highest number in use: a new effect can take 16 and leave 0 to 15 as they are, whereas
    /// renumbering would change the meaning of values held as integers.
    /// </summary>
    eItemUniquePropertyType_ComboMeteo = 15,
}
