namespace Ostrel.Game.Heroes;

/// <summary>The time-out state. Its window and countdown follow in the next change of this file.</summary>
public sealed partial class Hero_State_TimeFail(Hero_Main hero) : IHeroState
{
    private readonly Hero_Main hero = hero;

    /// <inheritdoc />
    public override void InitState()
    {
        hero.bNonAttacking = true;
        hero.bTimeFail = true;
        hero.AnimatorControl?.SetInteger("state", 0);
    }
}
