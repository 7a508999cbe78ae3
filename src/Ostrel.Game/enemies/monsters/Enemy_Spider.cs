namespace Ostrel.Game.Enemies;

/// <summary>The spider: two quick bites; it is thrown furthest of the small kinds when it dies.</summary>
public sealed class Enemy_Spider : EnemyMonster
{
}
