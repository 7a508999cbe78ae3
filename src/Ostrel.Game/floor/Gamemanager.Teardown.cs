namespace Ostrel.Game.Floor;

// The floor teardown.
public sealed partial class Gamemanager
{
    /// <summary>Tears the current floor down at once; destroyed objects go at the end of the frame.</summary>
    public void DestroyDungeon() => throw new NotImplementedException();

    /// <summary>Destroys every enemy of the floor.</summary>
    public void DestroyOldEnemies() => throw new NotImplementedException();
}
