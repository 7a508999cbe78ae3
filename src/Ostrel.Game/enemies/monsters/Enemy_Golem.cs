namespace Ostrel.Game.Enemies;

/// <summary>The golem: a blow with its weapon collider and a slam with its second one.</summary>
public sealed class Enemy_Golem : EnemyMonster
{
}
