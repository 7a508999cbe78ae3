using Ostrel.Platform.Core;

namespace Ostrel.Platform.Pooling;

/// <summary>
/// The base of every pooled copy. <see cref="Disable"/> switches the copy off; the switch-off hook
/// (<see cref="OnDisable"/>) runs whoever switches it off and returns the copy to its pool. Subclasses that
/// override the hook call the base first, then do their own clean-up.
/// </summary>
public class PooledObject : Component
{
    internal Pool? pool;
    internal bool isFree;

    /// <summary>The parent a copy taken under a parent follows; its own business to follow it.</summary>
    public Transform? FollowTarget { get; set; }

    /// <summary>The pool this copy belongs to.</summary>
    public Pool? Pool => pool;

    /// <summary>Switches the copy off, returning it to its pool.</summary>
    public virtual void Disable() => GameObject.SetActive(false);

    /// <summary>The switch-off hook: returns the copy to its pool.</summary>
    protected override void OnDisable() => pool?.Return(this);
}
