namespace Ostrel.Game.Heroes;

/// <summary>The death state. Its window, penalty and countdowns follow in the next change of this file.</summary>
public sealed partial class Hero_State_Die(Hero_Main hero) : IHeroState
{
    private readonly Hero_Main hero = hero;

    /// <inheritdoc />
    public override void InitState() => hero.AnimatorControl?.SetInteger("state", 10000);
}
