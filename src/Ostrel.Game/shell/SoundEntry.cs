namespace Ostrel.Game.Shell;

/// <summary>One row of the sound data: a sound's name and the kind its generator is shaped after.</summary>
public sealed class SoundEntry
{
    public string name = "";
    public string kind = "";

    /// <summary>A music track ("BGM_" and a number), played looping through the music group.</summary>
    public bool IsMusic => kind == "music";

    /// <summary>A sound of a scene object found by path ("Managers/UISound/BuyItem").</summary>
    public bool IsObjectSound => name.Contains('/', StringComparison.Ordinal);
}
