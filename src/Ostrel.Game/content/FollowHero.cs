using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Content;

/// <summary>
/// Keeps its object at the hero (the object tagged "Player") plus an offset, after every update: the
/// minimap camera and the hero's floating bars. The hero is looked up again once the one followed is gone.
/// </summary>
public sealed class FollowHero : Component
{
    private Transform? target;

    /// <summary>The offset from the hero's position, in world axes.</summary>
    public Vector3 Offset;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (target == null || target.GameObject.IsDestroyed)
        {
            target = GameObject.FindWithTag(GameTags.Player)?.Transform;
            if (target == null) return;
        }
        Transform.Position = target.Position + Offset;
    }
}
