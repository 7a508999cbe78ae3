namespace Ostrel.Game.Enemies;

/// <summary>The undead warrior: one blade blow; its corpse flies but stays on its death layer and dissolves at once.</summary>
public sealed class Enemy_UndeadWarrior : EnemyMonster
{
}
