using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The base of every enemy. The enemy subsystem fills it (record, states, aggro, damage, death); the hero
/// only lists the enemies that fight it.
/// </summary>
public abstract partial class EnemyBase : Component
{
}
