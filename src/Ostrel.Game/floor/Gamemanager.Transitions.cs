namespace Ostrel.Game.Floor;

// The moves between floors.
public sealed partial class Gamemanager
{
    /// <summary>The next floor after a cleared one.</summary>
    public void BuildNextLevel() => throw new NotImplementedException();

    /// <summary>A challenge run on a shown floor.</summary>
    public void BuildChallenge(int nFloor) => throw new NotImplementedException();

    /// <summary>Builds the floor now in the floor counter afresh.</summary>
    public void BuildCurrentLevel() => throw new NotImplementedException();

    /// <summary>Retries the current floor with the same layout.</summary>
    public void reBuildCurrentLevel() => throw new NotImplementedException();
}
