using Ostrel.Platform.Core;

namespace Ostrel.Game.Shop;

/// <summary>
/// The window or world object that asked for a rewarded video and receives its reward: a shop dialog (the
/// random box, the ruby box), a skill panel (a free reset) or a treasure chest. A target whose object is
/// gone when the reward falls due receives nothing.
/// </summary>
public interface IAdvertRewardTarget
{
    /// <summary>The target's object.</summary>
    GameObject GameObject { get; }

    /// <summary>Grants the reward of a watched video of that kind.</summary>
    void GrantAdvertReward(eRewardType kind);
}
