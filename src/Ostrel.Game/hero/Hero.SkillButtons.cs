namespace Ostrel.Game.Heroes;

// Skill buttons, cooldowns and mana costs. Owner: HERO-STATS fills these bodies; until then each logs once
// that its behaviour is still to come.
public abstract partial class Hero
{
    /// <summary>Runs the cooldowns of every slot, once a frame. Still to come: cooldown ticking and fills.</summary>
    public virtual void UpdateCoolTime() { }

    /// <summary>Shows or hides the skill buttons (and clears the pressed flags). Still to come: the HUD buttons.</summary>
    public virtual void Show_SkillButtons(bool show)
    {
        if (!show) bPressed_NormalAttack = bPressed_Skill01 = bPressed_Skill02 = bPressed_Skill03 = bPressed_Skill04 = bPressed_Skill05 = false;
        HeroLog.NotYet("showing and hiding the skill buttons");
    }

    /// <summary>Binds the class icons to the buttons. Still to come: the button icons.</summary>
    public virtual void SetUISkillIcon() => HeroLog.NotYet("the skill-button icons");

    /// <summary>Writes every slot's mana cost. Still to come: mana costs.</summary>
    public virtual void UpdateManaCost() => HeroLog.NotYet("the skill mana costs");

    /// <summary>Wires the buttons' press and release. Still to come: the button events.</summary>
    public virtual void AddEventTrigger() => HeroLog.NotYet("the skill-button events");

    /// <summary>
    /// The press gate of the attack button (slot 0) and skill buttons 1 to 5. Still to come: the cooldown,
    /// mana and lock rules; until then a press is refused only while the hero is paused, dead or may not act.
    /// </summary>
    protected virtual bool PressGate(int slot, bool bClick)
    {
        HeroLog.NotYet("the skill-button press gate (cooldown, mana, locks)");
        return !bPause && !bDie && !bNonAttacking;
    }
}
