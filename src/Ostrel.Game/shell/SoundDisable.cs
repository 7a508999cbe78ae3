using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Shell;

/// <summary>On every sound copy: once its audio source has stopped playing, the copy switches itself off and goes back to its pool.</summary>
public sealed class SoundDisable : Component
{
    public AudioSource? audiosrc;

    /// <inheritdoc />
    protected override void Awake() => audiosrc ??= GameObject.GetComponent<AudioSource>();

    /// <inheritdoc />
    protected override void Update()
    {
        if (audiosrc == null || !audiosrc.IsPlaying) GameObject.SetActive(false);
    }
}
