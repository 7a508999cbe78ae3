using Ostrel.Platform.UI;

namespace Ostrel.Game.Heroes;

// Health, mana, regeneration, potions and the hero's looks. Owner: HERO-STATS fills these bodies; until then
// each logs once that its behaviour is still to come.
public abstract partial class Hero
{
    /// <summary>Redraws the health bars. Still to come: the HUD bars and their texts.</summary>
    public virtual void UpdateHPBar() => HeroLog.NotYet("the health bar");

    /// <summary>Redraws the mana bar and the slots' no-mana marks. Still to come: the HUD bar and marks.</summary>
    public virtual void UpdateMPBar() => HeroLog.NotYet("the mana bar");

    /// <summary>Shows the character's level. Still to come: the level text.</summary>
    public virtual void UpdateLevelText() => HeroLog.NotYet("the level text");

    /// <summary>Regeneration, every second. Still to come: health and mana regeneration.</summary>
    public virtual void RecoveryHPMP() => HeroLog.NotYet("regeneration of health and mana");

    /// <summary>Drinks a healing potion. Still to come: potions and their cooldown.</summary>
    public virtual void UseHealingPostion() => HeroLog.NotYet("the healing potion");

    /// <summary>Finds the renderers whose looks change. Still to come: the flash, rim and freeze looks.</summary>
    public virtual void InitHitRimShader() => HeroLog.NotYet("the hit flash and rim looks");

    /// <summary>Binds the inventory's potion-count text. Still to come: the inventory's potion count.</summary>
    protected virtual void BindPotionCount(UIText? text) { }
}
