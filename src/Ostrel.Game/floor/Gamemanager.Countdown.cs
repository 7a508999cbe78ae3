namespace Ostrel.Game.Floor;

// What the countdown calls on the manager.
public sealed partial class Gamemanager
{
    /// <summary>The countdown ran out: the hero's time-out state.</summary>
    public void TimeFail() => Hero?.TimeFail();
}
