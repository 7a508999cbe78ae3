namespace Ostrel.Game.Floor;

// The hero's first dressing, the porter, the joystick, the game speed and leaving the scene.
public sealed partial class Gamemanager
{
    /// <summary>Gives the hero its default body and sets it up for the run.</summary>
    public void CreateHero() => throw new NotImplementedException();

    /// <summary>Replaces the porter (0 basic, 1 advanced); <paramref name="bSpawn"/> places it next to the hero.</summary>
    public void CreatePorter(int nType, bool bSpawn) => throw new NotImplementedException();

    /// <summary>Applies the character's fixed-joystick option.</summary>
    public void Joystick_Fix() => throw new NotImplementedException();

    /// <summary>Leaves for the character screen, saving the character first when asked.</summary>
    public void GoCharacterSelect(bool bSave) => throw new NotImplementedException();

    /// <summary>Silences the music.</summary>
    public void StopMusic() => throw new NotImplementedException();

    /// <summary>The game speed: 1, 1.05 in auto mode, 1.3 or 1.5 under a fast-time boost.</summary>
    public float GetTS() => throw new NotImplementedException();
}
