namespace Ostrel.Game.Floor;

// The navigation mesh of a dungeon floor, from its props' colliders.
public sealed partial class Gamemanager
{
    /// <summary>Builds and adds the navigation data of the current floor.</summary>
    public void BuildNavMesh() => throw new NotImplementedException();
}
