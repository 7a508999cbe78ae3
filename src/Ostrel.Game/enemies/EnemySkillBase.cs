using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

/// <summary>
/// A champion skill an enemy holds in <see cref="EnemyBase.Skills"/>, a component on the skill's own object
/// under the enemy. The enemy's champion-skill routine calls <see cref="Process"/> every frame it fights and
/// <see cref="End"/> when it stops fighting.
/// </summary>
public abstract class EnemySkillBase : Component
{
    /// <summary>The enemy that owns the skill.</summary>
    public EnemyBase? enemy;

    /// <summary>Stores the owner; the skill's set-up.</summary>
    public virtual void Init(EnemyBase owner) => enemy = owner;

    /// <summary>One frame of the skill while its owner fights.</summary>
    public virtual void Process() { }

    /// <summary>The owner stopped fighting.</summary>
    public virtual void End() { }
}
