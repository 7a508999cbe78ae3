using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Bosses;

/// <summary>
/// A keeper's sound child: switching it on plays its sound once, and it switches itself off on the next frame,
/// so the next switch plays it again. The sound plays on after the object is off.
/// </summary>
public sealed class BossSoundObject : Component
{
    /// <summary>The sound played: a name of the sound bank.</summary>
    public string sound = "";

    private int onSince = -1;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        onSince = Time.FrameCount;
        if (sound.Length > 0) AudioSystem.Of(Runtime).Play(sound, AudioGroup.Effect);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Time.FrameCount > onSince) GameObject.SetActive(false);
    }
}
