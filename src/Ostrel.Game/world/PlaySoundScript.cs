using Ostrel.Platform.Animation;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;

namespace Ostrel.Game.World;

/// <summary>
/// Plays a sound once each time the animator on the same object enters a given state. The animator has no
/// hooks of its own for state entries, so the component watches the state shown after each frame's update
/// (the frame a cross-fade into the state begins counts as the entry).
/// </summary>
public sealed class PlaySoundScript : Component
{
    /// <summary>The sound played (scene): a name of the sound bank.</summary>
    public string soundClip = "";

    /// <summary>The animator state that carries the sound (scene).</summary>
    public string stateName = "";

    private Animator? animator;
    private bool inState;

    /// <inheritdoc />
    protected override void Start() => animator = GameObject.GetComponent<Animator>();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (animator == null || stateName.Length == 0) return;
        bool now = animator.IsInTransition(0)
            ? animator.GetNextAnimatorStateInfo(0).IsName(stateName)
            : animator.GetCurrentAnimatorStateInfo(0).IsName(stateName);
        if (now && !inState && soundClip.Length > 0)
            // The game's sounds are not placed in space: played at the listener, as at the main camera.
            AudioSystem.Of(Runtime).Play(soundClip, AudioGroup.Effect);
        inState = now;
    }

    /// <inheritdoc />
    protected override void OnDisable() => inState = false;
}
