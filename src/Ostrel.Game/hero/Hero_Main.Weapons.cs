namespace Ostrel.Game.Heroes;

// Weapon loading, skill slots, dress, wing and the input handlers. Owner: HERO-MELEE fills these bodies;
// until then each logs once that its behaviour is still to come.
public partial class Hero_Main
{
    /// <summary>The base loading of the model, then the slots by the weapon in hand. Still to come: the slot wiring.</summary>
    public override void LoadEquipWeaponNShield()
    {
        base.LoadEquipWeaponNShield();
        HeroLog.NotYet("wiring the skill slots by the weapon in hand");
    }

    /// <summary>Sets the attack speed with the skills' bonus. Still to come: the attack-speed rules.</summary>
    public virtual void SetAttackSpeed(float fAdd) { }

    /// <inheritdoc />
    public override void DisableAllWeaponColl() { }

    /// <inheritdoc />
    public override void ChangeDress(string modelPath) => HeroLog.NotYet("changing the hero's dress");

    /// <inheritdoc />
    public override void ChangeWing(string modelPath) => HeroLog.NotYet("changing the hero's wing");
}
