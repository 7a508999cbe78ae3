namespace Ostrel.Game.Enemies;

/// <summary>The cow warrior: one blow.</summary>
public sealed class Enemy_Cow : EnemyMonster
{
}
