/*
 * Gives the one-shot sounds compile-time keys for SoundManager.PlaySound, so a mistyped name fails
 * to build instead of going silent. The text is the only link between the stages: SoundTable reads
 * it as a row name, SoundObjects.BuildService names a pool's object after it, and
 * SoundManager.Start indexes the pool by that object name. PlaySound then looks it up by ordinal
 * comparison, so case and underscores count. The class holds no state, and nothing depends on the
 * order of its constants.
 */
namespace Ostrel.Game.Shell;

/// <summary>
/// The names of the one-shot sounds the game plays (rows of data/sounds.json), as constants: code plays
/// these instead of name strings, and the data lint reflects over this class to prove each is a row.
/// </summary>
public static class SoundNames
{
    /// <summary>
    /// The text, not the identifier, is what must match the data row. PlaySound returns without a
    /// log line when no pool has the name, so changing one side alone silences the sound.
    /// </summary>
    public const string APSound = "APSound";
    public const string Bat_Die = "Bat_Die";
    public const string Break_Jar = "Break_Jar";
    public const string Break_Wood = "Break_Wood";
    public const string Bullfango_Attack = "Bullfango_Attack";
    public const string Bullfango_Hit = "Bullfango_Hit";
    public const string Chest_Hit = "Chest_Hit";
    public const string Chest_Open = "Chest_Open";
    public const string Coin_Flip = "Coin_Flip";
    public const string Cow_Attack = "Cow_Attack";
    public const string Cow_Hit = "Cow_Hit";
    public const string Crush_Blood = "Crush_Blood";
    public const string Crush_Dust = "Crush_Dust";
    public const string Crush_Ice = "Crush_Ice";
    public const string Crush_Stone = "Crush_Stone";
    public const string Dragon_Att = "Dragon_Att";
    public const string Dragon_Die = "Dragon_Die";
    public const string Eat_Coin = "Eat_Coin";
    public const string Eat_Gem = "Eat_Gem";
    public const string Explo01 = "Explo01";
    public const string Evil_Die = "Evil_Die";
    /// <summary>
    /// The three swings are separate keys with separate pools, and the repeat guard keeps its time
    /// per key. With the guard on, 01 followed by 02 after 0.05 s plays both, while 01 twice in
    /// that time plays once.
    /// </summary>
    public const string Evil_Swing01 = "Evil_Swing01";
    public const string Evil_Swing02 = "Evil_Swing02";
    public const string Evil_Swing03 = "Evil_Swing03";
    public const string Evil_WarCry = "Evil_WarCry";
    public const string FootStep_HeavyStone = "FootStep_HeavyStone";
    public const string Gatling_Attack01 = "Gatling_Attack01";
    public const string Gatling_Attack02F = "Gatling_Attack02F";
    public const string Gatling_Attack02T = "Gatling_Attack02T";
    public const string Gatling_Die = "Gatling_Die";
    public const string Gatling_Reload = "Gatling_Reload";
    public const string Gatling_ST = "Gatling_ST";
    public const string Gem_Flip = "Gem_Flip";
    public const string Golem_Attack = "Golem_Attack";
    public const string Golem_Hit = "Golem_Hit";
    public const string Gun_Mucine = "Gun_Mucine";
    public const string Gun_Revolver01 = "Gun_Revolver01";
    public const string Gun_Revolver02 = "Gun_Revolver02";
    public const string HeroHit_Axe = "HeroHit_Axe";
    public const string Hit_Axe = "Hit_Axe";
    public const string Hit_Cold = "Hit_Cold";
    public const string Hit_Fire = "Hit_Fire";
    public const string Hit_Lightning = "Hit_Lightning";
    public const string Hit_Normal = "Hit_Normal";
    public const string Hit_NormalArrow = "Hit_NormalArrow";
    public const string Item_Amul = "Item_Amul";
    public const string Item_Armor = "Item_Armor";
    public const string Item_Drop = "Item_Drop";
    public const string Item_Gun = "Item_Gun";
    public const string Item_Potion = "Item_Potion";
    public const string Item_Ring = "Item_Ring";
    public const string Item_Scroll = "Item_Scroll";
    public const string Item_Sword = "Item_Sword";
    public const string Item_Unique = "Item_Unique";
    public const string Item_Wand = "Item_Wand";
    public const string LevelUp = "LevelUp";
    public const string Lich_Attack = "Lich_Attack";
    public const string Lich_Die = "Lich_Die";
    public const string Lich_Hit = "Lich_Hit";
    /// <summary>
    /// Numbering differs between names: one digit here, two in Evil_Swing01. Use the constants
    /// rather than assembling a name from a prefix and a number.
    /// </summary>
    public const string Minotaur_Attack1 = "Minotaur_Attack1";
    public const string Minotaur_Attack2 = "Minotaur_Attack2";
    public const string Minotaur_Hit = "Minotaur_Hit";
    public const string NorArrow = "NorArrow";
    public const string Orc_Attack = "Orc_Attack";
    public const string Orc_Die = "Orc_Die";
    public const string Orc_Hit = "Orc_Hit";
    public const string PotionDrink = "PotionDrink";
    public const string Skeleton01_Attack = "Skeleton01_Attack";
    public const string Skeleton01_Hit = "Skeleton01_Hit";
    public const string Spider_Attack = "Spider_Attack";
    public const string Spider_Hit = "Spider_Hit";
    public const string TreeScorpion_Attack = "TreeScorpion_Attack";
    public const string TreeScorpion_Hit = "TreeScorpion_Hit";
    public const string Werwolf_Attack1 = "Werwolf_Attack1";
    public const string Werwolf_Attack2 = "Werwolf_Attack2";
    public const string Werwolf_Hit = "Werwolf_Hit";
    /// <summary>
    /// The spelling is part of the key, so it can change only together with the row. SoundRecipes
    /// also hashes the name for pitch, length and seed, so a renamed sound may sound different.
    /// </summary>
    public const string Wlof_Attack = "Wlof_Attack";
    public const string Wlof_Hit = "Wlof_Hit";
    public const string Yeti_Attack = "Yeti_Attack";
    /// <summary>
    /// A further constant needs a row whose kind SoundRecipes.For knows, or SoundTable.Load throws.
    /// A row of kind "music" or with a slash in its name gets no pool, so PlaySound could not play
    /// it.
    /// </summary>
    public const string Yeti_Hit = "Yeti_Hit";
}
