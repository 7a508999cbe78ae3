using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

/// <summary>
/// A champion skill an enemy holds in <see cref="EnemyBase.Skills"/>. Champions run them on their own timer;
/// the skills themselves derive from this base.
/// </summary>
public abstract class EnemySkillBase : Component
{
    /// <summary>The enemy that owns the skill.</summary>
    public EnemyBase? owner;
}
