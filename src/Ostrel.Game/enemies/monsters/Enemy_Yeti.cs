namespace Ostrel.Game.Enemies;

/// <summary>The yeti: two swipes.</summary>
public sealed class Enemy_Yeti : EnemyMonster
{
}
