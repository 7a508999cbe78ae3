using System.Collections;

namespace Ostrel.Game.Floor;

// The loading screen's continue, the floor start sequence and the two fades.
public sealed partial class Gamemanager
{
    /// <summary>Continues from the loading screen to the floor.</summary>
    public void LoadEndAndContinue() => throw new NotImplementedException();

    /// <summary>Routine: the screen goes to black (real time, about half a second).</summary>
    public IEnumerator FadeIn() => throw new NotImplementedException();

    /// <summary>Routine: the black screen clears (real time, about half a second).</summary>
    public IEnumerator FadeOut() => throw new NotImplementedException();
}
