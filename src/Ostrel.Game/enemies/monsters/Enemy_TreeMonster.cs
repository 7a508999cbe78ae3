namespace Ostrel.Game.Enemies;

/// <summary>The tree monster: one slow branch blow.</summary>
public sealed class Enemy_TreeMonster : EnemyMonster
{
}
