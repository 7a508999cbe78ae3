namespace Ostrel.Game.Floor;

// Experience and the purse display: served by stand-ins until the level-up and purse display are built.
public sealed partial class Gamemanager
{
    private readonly HeroStandInLog experienceLog = new();

    /// <summary>Experience for one kill of an enemy of that experience ratio; 0 only redraws the bar.</summary>
    public void AddXP(float fRatio) => experienceLog.Once("game scene", "experience and level-up");

    /// <summary>Redraws every currency text.</summary>
    public void UpdateFotuneText() => experienceLog.Once("game scene", "purse display");
}
