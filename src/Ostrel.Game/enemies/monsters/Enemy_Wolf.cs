namespace Ostrel.Game.Enemies;

/// <summary>The wolf: one bite.</summary>
public sealed class Enemy_Wolf : EnemyMonster
{
}
