namespace Ostrel.Game.Floor;

// The kill progress bar's calls and the keeper's appearance.
public sealed partial class Gamemanager
{
    /// <summary>One kill of the floor (nothing on a wave floor).</summary>
    public void IncreaseStepBar() => throw new NotImplementedException();

    /// <summary>The keeper's call: it shows up, the music stops, the banner and its sound announce it.</summary>
    public void DungeonKeeper_Gen() => throw new NotImplementedException();

    /// <summary>Dims the ambient light for a moment (not under power saving).</summary>
    public void Black_Light() => throw new NotImplementedException();
}
