using Ostrel.Game.Floor;
using Ostrel.Game.World.Minimap;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.World;

/// <summary>
/// A minimap marker that follows a transform (the keeper, the wave floor's enemies and exit portal): each
/// frame its local position is the followed object's world position. On a wave floor the dot goes off when its
/// enemy dies; on a dungeon floor it stays. A dot whose object was returned to its pool (switched off) or
/// destroyed goes off and lets go, so it never follows the copy's next use somewhere else. A wave mark back in its
/// pool (its enemy dead, the wave over) and the keeper's dot at the floor's teardown let go too: held by a dot
/// waiting for its next use, a destroyed enemy would keep its whole floor in memory.
/// </summary>
public sealed class MiniMapEnemyDots : Component, IPoolReturnListener
{
    /// <summary>The transform the marker follows, or none.</summary>
    public Transform? trackingTransform;

    private Transform? resolvedFor;
    private IMiniMapEnemy? enemy;

    /// <summary>Follows <paramref name="enemy"/> from now on; none lets go of what the dot followed.</summary>
    public void SettrackingTransform(Transform? enemy)
    {
        trackingTransform = enemy;
        if (enemy != null) return;
        resolvedFor = null;
        this.enemy = null;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var target = trackingTransform;
        if (target == null) return;
        if (target.IsDestroyed || !target.GameObject.ActiveInHierarchy)
        {
            SettrackingTransform(null);
            GameObject.SetActive(false);
            return;
        }
        Transform.LocalPosition = target.Position;
        if (resolvedFor != target)
        {
            // Resolved once per followed object, not looked up every frame.
            resolvedFor = target;
            enemy = target.GameObject.GetComponent<IMiniMapEnemy>();
        }
        if (enemy != null && enemy.IsDead && Gamemanager.Instance?.currentGameMode == GameMode.GameMode_Wave)
            GameObject.SetActive(false);
    }

    /// <inheritdoc />
    public void OnCopyReturned() => SettrackingTransform(null);
}
