namespace Ostrel.Game.Enemies;

/// <summary>The vulcan: a punch and a round punch.</summary>
public sealed class Enemy_Vulcan : EnemyMonster
{
}
