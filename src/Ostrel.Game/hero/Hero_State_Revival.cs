namespace Ostrel.Game.Heroes;

/// <summary>The revival state. Its blink and colour fade follow in the next change of this file.</summary>
public sealed partial class Hero_State_Revival(Hero_Main hero) : IHeroState
{
    private readonly Hero_Main hero = hero;

    /// <inheritdoc />
    public override void InitState() => hero.RevivalImmediate();
}
