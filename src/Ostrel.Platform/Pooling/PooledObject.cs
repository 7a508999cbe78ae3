using Ostrel.Platform.Core;

namespace Ostrel.Platform.Pooling;

/// <summary>
/// The base of every pooled copy. The return path belongs to this class and cannot be overridden: switching the
/// copy's object off (by <see cref="Disable"/> or by anyone calling <c>SetActive(false)</c>) returns it to its
/// pool, stops the routines and cancels the pending invokes of every component of the copy, then calls
/// <see cref="OnReturned"/>. Taking a copy calls <see cref="OnTaken"/> once it stands switched on at its place.
/// Subclasses reset their state (health, velocity, timers) in those two hooks; neither needs a base call.
/// </summary>
public class PooledObject : Component
{
    internal Pool? pool;
    internal bool isFree, isLive;
    private bool disabling;

    /// <summary>The parent a copy taken under a parent follows; its own business to follow it.</summary>
    public Transform? FollowTarget { get; set; }

    /// <summary>The pool this copy belongs to.</summary>
    public Pool? Pool => pool;

    /// <summary>Whether the copy is in its pool, free to be taken.</summary>
    public bool IsFree => isFree;

    /// <summary>
    /// Switches the copy off, returning it to its pool. Returning a copy that is already free is reported as a
    /// warning and changes nothing.
    /// </summary>
    public void Disable()
    {
        if (pool != null && isFree && !GameObject.ActiveSelf)
        {
            Runtime.Log.Warn($"'{GameObject.Name}' returned to pool '{pool.Name}' twice");
            return;
        }
        // The return waits until every component of the copy has had its switch-off call, so the return hook
        // sees the whole copy off. Under a switched-off parent no switch-off call runs: it returns here too.
        disabling = true;
        try { GameObject.SetActive(false); }
        finally { disabling = false; }
        if (pool != null && !isFree && !GameObject.ActiveSelf && !IsDestroyed) pool.Return(this);
    }

    /// <summary>Called when the copy has been taken: switched on at its place, its follow target set.</summary>
    protected virtual void OnTaken() { }

    /// <summary>
    /// Called when the copy is back in its pool: switched off, its routines stopped and its invokes cancelled.
    /// </summary>
    protected virtual void OnReturned() { }

    /// <summary>Called when the copy is destroyed (with its pool's object or on its own).</summary>
    protected virtual void OnCopyDestroyed() { }

    internal void CallOnTaken() => OnTaken();

    internal void CallOnReturned() => OnReturned();

    /// <summary>
    /// The switch-off call: the copy goes back only when its own object is switched off; a switched-off parent
    /// or a disabled component leaves it in use.
    /// </summary>
    protected sealed override void OnDisable()
    {
        if (!disabling && pool != null && !isFree && !GameObject.ActiveSelf && !IsDestroyed) pool.Return(this);
    }

    /// <inheritdoc />
    protected sealed override void OnDestroy()
    {
        pool?.Forget(this);
        OnCopyDestroyed();
    }
}
